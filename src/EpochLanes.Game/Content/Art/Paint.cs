/*
 * Provides the colour arithmetic and the paints and paths that give the artwork its common look.
 * Shape combines the pieces: it fills a path with the Fill gradient, then draws a Stroke outline
 * derived from the same colour. The methods keep no state, and whatever paint or path they return
 * belongs to the caller, who has to dispose it.
 */
using SkiaSharp;

namespace EpochLanes.Game.Content.Art;

/// <summary>The house style in code: gradient fills lit from the top left and darkened outlines.</summary>
public static class Paint
{
    public const float Outline = 3f;

    /// <summary>
    /// Each cast keeps the low eight bits, so 0xE0A872 splits into E0, A8 and 72. Bits above the
    /// lowest 24 are ignored; opacity comes only from alpha.
    /// </summary>
    public static SKColor Hex(uint rgb, byte alpha = 255) =>
        new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, alpha);

    /// <summary>
    /// Expects an amount from 0 to 1. Fractions are cut off and alpha is kept: 200 darkened by 0.25
    /// gives 150.
    /// </summary>
    public static SKColor Darken(SKColor c, float amount) => new(
        (byte)(c.Red * (1f - amount)), (byte)(c.Green * (1f - amount)), (byte)(c.Blue * (1f - amount)), c.Alpha);

    /// <summary>
    /// Moves each channel towards 255 by the given share: 200 lightened by 0.5 gives 227.5, stored
    /// as 227.
    /// </summary>
    public static SKColor Lighten(SKColor c, float amount) => new(
        (byte)(c.Red + ((255 - c.Red) * amount)), (byte)(c.Green + ((255 - c.Green) * amount)), (byte)(c.Blue + ((255 - c.Blue) * amount)), c.Alpha);

    /// <summary>A fill with one soft gradient, lighter at the top left of the bounds.</summary>
    public static SKPaint Fill(SKColor color, SKRect bounds, float light = 0.18f)
    {
        var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
        // The end point lies only 35% across the bottom edge, so the light falls mostly downwards
        // with a slight slant.
        paint.Shader = SKShader.CreateLinearGradient(
            new SKPoint(bounds.Left, bounds.Top),
            new SKPoint(bounds.Left + (bounds.Width * 0.35f), bounds.Bottom),
            [Lighten(color, light), Darken(color, light * 0.5f)],
            SKShaderTileMode.Clamp);
        return paint;
    }

    public static SKPaint Flat(SKColor color) => new() { IsAntialias = true, Style = SKPaintStyle.Fill, Color = color };

    public static SKPaint VerticalGradient(float top, float bottom, params SKColor[] colors)
    {
        var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom), colors, SKShaderTileMode.Clamp);
        return paint;
    }

    public static SKPaint Stroke(SKColor fill, float width = Outline) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        Color = Darken(fill, 0.45f),
        StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = SKStrokeCap.Round,
    };

    /// <summary>Fills a path with the house gradient and outlines it.</summary>
    public static void Shape(SKCanvas canvas, SKPath path, SKColor color, float outline = Outline)
    {
        using var fill = Fill(color, path.Bounds);
        canvas.DrawPath(path, fill);
        // Skia draws a stroke of width 0 as a hairline, so a shape without an outline has to skip
        // this step.
        if (outline > 0f)
        {
            using var stroke = Stroke(color, outline);
            canvas.DrawPath(path, stroke);
        }
    }

    public static SKPath RoundRect(SKRect rect, float radius)
    {
        using var builder = new SKPathBuilder();
        builder.AddRoundRect(new SKRoundRect(rect, radius), SKPathDirection.Clockwise);
        return builder.Detach();
    }
}
