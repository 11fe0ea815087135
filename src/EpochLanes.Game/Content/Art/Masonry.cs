using SkiaSharp;

namespace EpochLanes.Game.Content.Art;

/// <summary>Surface marks for walls: courses of stone, planks, the light edge of a slope.</summary>
public static class Masonry
{
    /// <summary>Staggered courses of blocks inside a rectangle, drawn as mortar lines.</summary>
    public static void Courses(SKCanvas c, SKRect area, float course, float block, SKColor wall)
    {
        ArgumentNullException.ThrowIfNull(c);
        using var mortar = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f, Color = Paint.Darken(wall, 0.25f), StrokeCap = SKStrokeCap.Round };
        c.Save();
        c.ClipRect(area);
        var row = 0;
        for (var y = area.Bottom - course; y > area.Top - course; y -= course)
        {
            c.DrawLine(area.Left, y, area.Right, y, mortar);
            var offset = row % 2 * (block / 2);
            for (var x = area.Left + offset; x < area.Right; x += block)
            {
                c.DrawLine(x, y, x, y + course, mortar);
            }

            row++;
        }

        c.Restore();
    }

    /// <summary>Upright planks inside a rectangle.</summary>
    public static void Planks(SKCanvas c, SKRect area, float width, SKColor wood)
    {
        ArgumentNullException.ThrowIfNull(c);
        using var seam = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f, Color = Paint.Darken(wood, 0.3f) };
        c.Save();
        c.ClipRect(area);
        for (var x = area.Left + width; x < area.Right; x += width)
        {
            c.DrawLine(x, area.Top, x, area.Bottom, seam);
        }

        c.Restore();
    }

    /// <summary>A soft highlight down the lit (left) side of a shape.</summary>
    public static void LitEdge(SKCanvas c, SKRect area, SKColor color)
    {
        ArgumentNullException.ThrowIfNull(c);
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(area.Left, 0), new SKPoint(area.Left + (area.Width * 0.35f), 0),
            [Paint.Lighten(color, 0.35f).WithAlpha(110), Paint.Lighten(color, 0.35f).WithAlpha(0)], SKShaderTileMode.Clamp);
        c.DrawRect(area, paint);
    }
}
