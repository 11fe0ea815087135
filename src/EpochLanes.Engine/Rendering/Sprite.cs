using System.Numerics;
using EpochLanes.Engine.Core;

namespace EpochLanes.Engine.Rendering;

/// <summary>A named region of a texture, with a pivot, a world scale and optional nine-slice borders.</summary>
public sealed class Sprite
{
    public Sprite(string name, Texture texture, RectF pixelRect, Vector2 pivot, float pixelsPerUnit = 100f, Vector4 border = default)
    {
        Name = name;
        Texture = texture;
        PixelRect = pixelRect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
        WorldSize = new(pixelRect.Width / pixelsPerUnit, pixelRect.Height / pixelsPerUnit);
        Uv = new(pixelRect.X / texture.Width, pixelRect.Y / texture.Height, pixelRect.Right / texture.Width, pixelRect.Bottom / texture.Height);
    }

    public string Name { get; }

    public Texture Texture { get; }

    /// <summary>The region in texture pixels, y down from the texture's top.</summary>
    public RectF PixelRect { get; }

    /// <summary>Pivot in 0..1 of the region, (0, 0) bottom-left, (0.5, 0.5) centre.</summary>
    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Nine-slice borders in pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; }

    public bool HasBorder => Border != Vector4.Zero;

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize { get; }

    /// <summary>Texture coordinates of the region: u0, v0 (top-left), u1, v1 (bottom-right).</summary>
    public Vector4 Uv { get; }
}
