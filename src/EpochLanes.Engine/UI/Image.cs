using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Rendering;

namespace EpochLanes.Engine.UI;

/// <summary>Draws a sprite, or a plain tinted rectangle without one, stretched, nine-sliced or partly filled.</summary>
public sealed class Image : Graphic
{
    private static readonly Vector4 FullUv = new(0f, 0f, 1f, 1f);
    private float fillAmount = 1f;
    private float borderScale = 1f;

    /// <summary>The texture drawn when there is no sprite.</summary>
    internal static Texture WhiteTexture { get; } = Texture.CreateWhite();

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; }

    public FillMethod FillMethod { get; set; }

    public FillOrigin FillOrigin { get; set; }

    /// <summary>The share of a filled image that is drawn, 0..1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>
    /// Turns a simple or filled picture about the rectangle's pivot, in degrees, clockwise on the screen (a dial's
    /// needle). Layout, children and hit-testing keep the unturned rectangle.
    /// </summary>
    public float Angle { get; set; }

    /// <summary>Shrinks the picture inside the rectangle so that the sprite keeps its proportions (simple and filled images).</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Canvas units per sprite pixel for the borders of a sliced image.</summary>
    public float BorderScale
    {
        get => borderScale;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The border scale must be a positive number.");
            }

            borderScale = value;
        }
    }

    /// <summary>Sizes the rectangle to the sprite's pixels, one canvas unit each.</summary>
    public void SetNativeSize()
    {
        if (Sprite is { } sprite && RectTransform is { } rect)
        {
            rect.SetSize(sprite.PixelRect.Width, sprite.PixelRect.Height);
        }
    }

    internal override void Draw(DrawList drawList, RectTransform rect, float alpha, float flash)
    {
        var color = DrawColor(alpha);
        var area = rect.Rect;
        if (color.A <= 0f || area.Width <= 0f || area.Height <= 0f)
        {
            return;
        }

        var sprite = Sprite;
        if (Type == ImageType.Sliced && sprite is { HasBorder: true })
        {
            DrawSliced(drawList, area, sprite, rect.MapScale * borderScale, color, flash);
            return;
        }

        var uv = sprite?.Uv ?? FullUv;
        if (PreserveAspect && sprite is not null)
        {
            area = FitAspect(area, sprite.PixelRect.Width / sprite.PixelRect.Height);
        }

        if (Type == ImageType.Filled && !Crop(ref area, ref uv))
        {
            return;
        }

        var texture = sprite?.Texture ?? WhiteTexture;
        if (Angle == 0f || !float.IsFinite(Angle))
        {
            drawList.AddRect(texture, area, uv, color, flash);
            return;
        }

        var whole = rect.Rect;
        var pivot = new Vector2(whole.X + (rect.Pivot.X * whole.Width), whole.Y + (rect.Pivot.Y * whole.Height));
        var turn = Matrix3x2.CreateRotation(Angle * (MathF.PI / 180f), pivot);
        drawList.AddQuad(
            texture,
            Vector2.Transform(new Vector2(area.X, area.Y), turn),
            Vector2.Transform(new Vector2(area.Right, area.Y), turn),
            Vector2.Transform(new Vector2(area.Right, area.Bottom), turn),
            Vector2.Transform(new Vector2(area.X, area.Bottom), turn),
            uv,
            color,
            flash);
    }

    /// <summary>The largest rectangle of this aspect centred in the area.</summary>
    internal static RectF FitAspect(RectF area, float aspect)
    {
        if (!(aspect > 0f))
        {
            return area;
        }

        var width = area.Width;
        var height = width / aspect;
        if (height > area.Height)
        {
            height = area.Height;
            width = height * aspect;
        }

        return new RectF(area.X + ((area.Width - width) * 0.5f), area.Y + ((area.Height - height) * 0.5f), width, height);
    }

    private bool Crop(ref RectF area, ref Vector4 uv)
    {
        var a = fillAmount;
        if (a <= 0f)
        {
            return false;
        }

        if (FillMethod == FillMethod.Horizontal)
        {
            var width = area.Width * a;
            var du = (uv.Z - uv.X) * a;
            if (FillOrigin == FillOrigin.Start)
            {
                area = area with { Width = width };
                uv.Z = uv.X + du;
            }
            else
            {
                area = area with { X = area.Right - width, Width = width };
                uv.X = uv.Z - du;
            }
        }
        else
        {
            var height = area.Height * a;
            var dv = (uv.W - uv.Y) * a;
            if (FillOrigin == FillOrigin.Start)
            {
                area = area with { Y = area.Bottom - height, Height = height };
                uv.Y = uv.W - dv;
            }
            else
            {
                area = area with { Height = height };
                uv.W = uv.Y + dv;
            }
        }

        return true;
    }

    // Corners keep their size (shrunk together when the rectangle is smaller than both borders), edges stretch one way, the middle both.
    private static void DrawSliced(DrawList drawList, RectF area, Sprite sprite, Vector2 scale, Color color, float flash)
    {
        var border = sprite.Border;
        var left = border.X * scale.X;
        var bottom = border.Y * scale.Y;
        var right = border.Z * scale.X;
        var top = border.W * scale.Y;
        if (left + right > area.Width)
        {
            var k = area.Width / (left + right);
            left *= k;
            right *= k;
        }

        if (top + bottom > area.Height)
        {
            var k = area.Height / (top + bottom);
            top *= k;
            bottom *= k;
        }

        var uv = sprite.Uv;
        var texture = sprite.Texture;
        Span<float> xs = [area.X, area.X + left, area.Right - right, area.Right];
        Span<float> ys = [area.Y, area.Y + top, area.Bottom - bottom, area.Bottom];
        Span<float> us = [uv.X, uv.X + (border.X / texture.Width), uv.Z - (border.Z / texture.Width), uv.Z];
        Span<float> vs = [uv.Y, uv.Y + (border.W / texture.Height), uv.W - (border.Y / texture.Height), uv.W];
        for (var row = 0; row < 3; row++)
        {
            if (ys[row + 1] - ys[row] <= 0f)
            {
                continue;
            }

            for (var col = 0; col < 3; col++)
            {
                if (xs[col + 1] - xs[col] <= 0f)
                {
                    continue;
                }

                var cell = new RectF(xs[col], ys[row], xs[col + 1] - xs[col], ys[row + 1] - ys[row]);
                drawList.AddRect(texture, cell, new Vector4(us[col], vs[row], us[col + 1], vs[row + 1]), color, flash);
            }
        }
    }
}
