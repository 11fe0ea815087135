/*
 * Turns common shapes into single calls on a Skia canvas. Polygon, Oval and Build return a path
 * that the caller owns, while Fill and Flat draw a path and then dispose it, so the two kinds can
 * be nested without a variable. Poly, Circle, Ellipse and Box are such nestings, all ending in
 * Fill. A path that is needed twice, for instance as a clip, must not go through Fill or Flat.
 */
using SkiaSharp;

namespace EpochLanes.Game.Content.Art;

/// <summary>Short ways to paint the common shapes in the house style.</summary>
public static class Shapes
{
    /// <summary>A closed polygon through x, y pairs.</summary>
    public static SKPath Polygon(params float[] xy)
    {
        ArgumentNullException.ThrowIfNull(xy);
        using var b = new SKPathBuilder();
        b.MoveTo(xy[0], xy[1]);
        // Needs at least one pair for the starting point. Six values give that point and two
        // lines, hence a triangle once closed; an odd value left at the end is ignored.
        for (var i = 2; i + 1 < xy.Length; i += 2)
        {
            b.LineTo(xy[i], xy[i + 1]);
        }

        b.Close();
        return b.Detach();
    }

    public static SKPath Oval(SKRect rect)
    {
        using var b = new SKPathBuilder();
        b.AddOval(rect, SKPathDirection.Clockwise);
        return b.Detach();
    }

    public static SKPath Build(Action<SKPathBuilder> draw)
    {
        ArgumentNullException.ThrowIfNull(draw);
        using var b = new SKPathBuilder();
        // Runs before Build returns, so captured loop variables are read at once. The callback
        // must not keep the builder, which is disposed on the way out.
        draw(b);
        return b.Detach();
    }

    public static void Fill(SKCanvas c, SKPath path, SKColor color, float outline = Paint.Outline)
    {
        ArgumentNullException.ThrowIfNull(path);
        Paint.Shape(c, path, color, outline);
        path.Dispose();
    }

    /// <summary>
    /// The outline has no default because the coordinates follow it: if a caller left it out, the
    /// first x would be taken as the outline width.
    /// </summary>
    public static void Poly(SKCanvas c, SKColor color, float outline, params float[] xy) => Fill(c, Polygon(xy), color, outline);

    public static void Circle(SKCanvas c, float cx, float cy, float r, SKColor color, float outline = Paint.Outline) =>
        Fill(c, Oval(new SKRect(cx - r, cy - r, cx + r, cy + r)), color, outline);

    public static void Ellipse(SKCanvas c, float cx, float cy, float rx, float ry, SKColor color, float outline = Paint.Outline) =>
        Fill(c, Oval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry)), color, outline);

    public static void Box(SKCanvas c, SKRect rect, float radius, SKColor color, float outline = Paint.Outline) =>
        Fill(c, Paint.RoundRect(rect, radius), color, outline);

    /// <summary>A flat shape with no gradient and no outline: shading, highlights, haze.</summary>
    public static void Flat(SKCanvas c, SKPath path, SKColor color)
    {
        ArgumentNullException.ThrowIfNull(c);
        ArgumentNullException.ThrowIfNull(path);
        using var paint = Paint.Flat(color);
        c.DrawPath(path, paint);
        path.Dispose();
    }

    /// <summary>A line with round caps in a plain colour.</summary>
    public static void Line(SKCanvas c, float x0, float y0, float x1, float y1, SKColor color, float width)
    {
        ArgumentNullException.ThrowIfNull(c);
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, Color = color, StrokeWidth = width, StrokeCap = SKStrokeCap.Round };
        c.DrawLine(x0, y0, x1, y1, paint);
    }

    /// <summary>An outlined thick stroke: handles, poles, ropes.</summary>
    public static void Stick(SKCanvas c, float x0, float y0, float x1, float y1, SKColor color, float width)
    {
        // The darker, wider line goes first, so Paint.Outline of it stays visible on both sides
        // and around the caps.
        Line(c, x0, y0, x1, y1, Paint.Darken(color, 0.45f), width + (2 * Paint.Outline));
        Line(c, x0, y0, x1, y1, color, width);
    }

    /// <summary>A soft dark ellipse that seats a thing on the ground.</summary>
    public static void ContactShadow(SKCanvas c, float cx, float cy, float rx, float ry, byte alpha = 90)
    {
        ArgumentNullException.ThrowIfNull(c);
        using var paint = new SKPaint { IsAntialias = true };
        // The gradient is a unit circle, stretched to the radii and then moved to the centre;
        // moving first would scale the centre as well. Alpha 90 drops to 54 at 0.55 of the radius
        // and to 0 at the rim, so the oval shows no hard edge.
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(0, 0), 1f,
            [new SKColor(20, 14, 10, alpha), new SKColor(20, 14, 10, (byte)(alpha * 0.6f)), new SKColor(20, 14, 10, 0)],
            [0f, 0.55f, 1f], SKShaderTileMode.Clamp, SKMatrix.CreateScale(rx, ry).PostConcat(SKMatrix.CreateTranslation(cx, cy)));
        c.DrawOval(cx, cy, rx, ry, paint);
    }
}
