using System.Numerics;
using EpochLanes.Engine.Core;

namespace EpochLanes.Engine.Rendering;

/// <summary>Draws a sprite at its object's transform, tinted and optionally flipped.</summary>
public sealed class SpriteRenderer : Renderer
{
    private Sprite? sprite;
    private Color color = Color.White;
    private bool flipX;
    private bool flipY;
    private float flash;

    public Sprite? Sprite
    {
        get => sprite;
        set
        {
            if (!ReferenceEquals(sprite, value))
            {
                sprite = value;
                Refresh();
            }
        }
    }

    public Color Color
    {
        get => color;
        set
        {
            color = value;
            Refresh();
        }
    }

    public bool FlipX
    {
        get => flipX;
        set
        {
            flipX = value;
            Refresh();
        }
    }

    public bool FlipY
    {
        get => flipY;
        set
        {
            flipY = value;
            Refresh();
        }
    }

    /// <summary>How far the sprite is lit towards white (0..1), over its tint: a hit's flash.</summary>
    public float Flash
    {
        get => flash;
        set
        {
            // A hit's flash changes every frame on every part of a struck figure: only the one number is passed on.
            flash = value;
            if (pass is not null && IsActiveAndEnabled)
            {
                pass.RefreshFlash(this, value);
            }
        }
    }

    internal override void Fill(ref DrawEntry entry, ref DrawQuad quad)
    {
        base.Fill(ref entry, ref quad);
        var s = sprite;
        quad.Color = color;
        quad.Flash = flash;
        quad.Texture = s?.Texture;
        quad.Kind = s is not null && !(color.A <= 0f) ? DrawQuadKind.Sprite : DrawQuadKind.Hidden;
        if (s is null)
        {
            return;
        }

        var size = s.WorldSize;
        var left = -s.Pivot.X * size.X;
        var bottom = -s.Pivot.Y * size.Y;
        entry.Rect = new Vector4(left, bottom, left + size.X, bottom + size.Y);
        quad.Uv = FlippedUv(s);
    }

    /// <summary>The pass places sprite quads itself; this places one the same way for a caller that draws it alone.</summary>
    internal override void Draw(DrawList drawList, in CameraView view)
    {
        var entry = default(DrawEntry);
        var quad = default(DrawQuad);
        Fill(ref entry, ref quad);
        if (quad.Kind == DrawQuadKind.Sprite)
        {
            WorldSpritePass.Place(ref quad, in Transform.World, entry.Rect, view);
            drawList.AddQuad(in quad);
        }
    }

    private Vector4 FlippedUv(Sprite s)
    {
        var uv = s.Uv;
        if (flipX)
        {
            uv = new Vector4(uv.Z, uv.Y, uv.X, uv.W);
        }

        if (flipY)
        {
            uv = new Vector4(uv.X, uv.W, uv.Z, uv.Y);
        }

        return uv;
    }
}
