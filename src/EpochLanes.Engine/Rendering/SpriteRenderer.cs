using System.Numerics;
using EpochLanes.Engine.Core;

namespace EpochLanes.Engine.Rendering;

/// <summary>Draws a sprite at its object's transform, tinted and optionally flipped.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>How far the sprite is lit towards white (0..1), over its tint: a hit's flash.</summary>
    public float Flash { get; set; }

    internal override void Draw(DrawList drawList, in CameraView view)
    {
        var sprite = Sprite;
        if (sprite is null || Color.A <= 0f)
        {
            return;
        }

        var size = sprite.WorldSize;
        var left = -sprite.Pivot.X * size.X;
        var bottom = -sprite.Pivot.Y * size.Y;
        var right = left + size.X;
        var top = bottom + size.Y;
        var m = (drawTransform ?? Transform).LocalToWorld;
        var p0 = view.WorldToCanvas(Vector2.Transform(new Vector2(left, top), m));
        var p1 = view.WorldToCanvas(Vector2.Transform(new Vector2(right, top), m));
        var p2 = view.WorldToCanvas(Vector2.Transform(new Vector2(right, bottom), m));
        var p3 = view.WorldToCanvas(Vector2.Transform(new Vector2(left, bottom), m));
        var uv = sprite.Uv;
        if (FlipX)
        {
            uv = new Vector4(uv.Z, uv.Y, uv.X, uv.W);
        }

        if (FlipY)
        {
            uv = new Vector4(uv.X, uv.W, uv.Z, uv.Y);
        }

        drawList.AddQuad(sprite.Texture, p0, p1, p2, p3, uv, Color, Flash);
    }
}
