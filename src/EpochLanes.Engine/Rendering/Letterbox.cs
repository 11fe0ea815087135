using System.Numerics;
using EpochLanes.Engine.Core;

namespace EpochLanes.Engine.Rendering;

/// <summary>Fits the portrait canvas into a window of any size, keeping its aspect, with bars on the spare sides.</summary>
public readonly record struct Letterbox(float Scale, float OffsetX, float OffsetY, float CanvasWidth, float CanvasHeight)
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;

    public static Letterbox Fit(float windowWidth, float windowHeight, float canvasWidth = ReferenceWidth, float canvasHeight = ReferenceHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0)
        {
            return new Letterbox(0f, 0f, 0f, canvasWidth, canvasHeight);
        }

        var scale = MathF.Min(windowWidth / canvasWidth, windowHeight / canvasHeight);
        var offsetX = (windowWidth - (canvasWidth * scale)) * 0.5f;
        var offsetY = (windowHeight - (canvasHeight * scale)) * 0.5f;
        return new Letterbox(scale, offsetX, offsetY, canvasWidth, canvasHeight);
    }

    /// <summary>The picture's rectangle in window pixels.</summary>
    public RectF Viewport => new(OffsetX, OffsetY, CanvasWidth * Scale, CanvasHeight * Scale);

    public Vector2 WindowToCanvas(Vector2 window) =>
        Scale <= 0f ? Vector2.Zero : new((window.X - OffsetX) / Scale, (window.Y - OffsetY) / Scale);

    public Vector2 CanvasToWindow(Vector2 canvas) => new(OffsetX + (canvas.X * Scale), OffsetY + (canvas.Y * Scale));

    /// <summary>True when a window point falls on the picture, not on the bars.</summary>
    public bool IsOnCanvas(Vector2 window)
    {
        var c = WindowToCanvas(window);
        return Scale > 0f && c.X >= 0f && c.Y >= 0f && c.X < CanvasWidth && c.Y < CanvasHeight;
    }
}
