using System.Numerics;
using SkiaSharp;

namespace EpochLanes.Game.Content.Art.Units;

/// <summary>
/// The house style in a part's own space: world units, y up, the part's joint at the origin. Every shape gets one
/// soft gradient lit from the top left and a darkened outline; the pen remembers how far its shapes reach.
/// </summary>
internal sealed class Pen
{
    public const float Px = 1f / UnitArt.PixelsPerUnit;
    public const float Edge = 3f * Px;
    public const float Thin = 2f * Px;

    private readonly SKCanvas canvas;
    private readonly bool lightFromRight;
    private SKRect bounds;
    private bool drawn;

    /// <param name="canvas">Already scaled to units, y up, joint at the origin.</param>
    /// <param name="lightFromRight">For pictures that are shown mirrored, so the light still falls from the left.</param>
    public Pen(SKCanvas canvas, bool lightFromRight)
    {
        this.canvas = canvas;
        this.lightFromRight = lightFromRight;
    }

    /// <summary>What the shapes drawn so far cover, outlines included; empty before the first.</summary>
    public SKRect Bounds => drawn ? bounds : SKRect.Empty;

    public bool LightFromRight => lightFromRight;

    /// <summary>Fills with the house gradient and outlines with a darker shade of the fill.</summary>
    public void Fill(SKPath path, SKColor color, float outline = Edge, float light = 0.22f)
    {
        var b = path.Bounds;
        using (var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill })
        {
            var x0 = lightFromRight ? b.Right : b.Left;
            var x1 = lightFromRight ? b.Right - (b.Width * 0.35f) : b.Left + (b.Width * 0.35f);
            fill.Shader = SKShader.CreateLinearGradient(
                new SKPoint(x0, b.Bottom), new SKPoint(x1, b.Top),
                [Paint.Lighten(color, light), Paint.Darken(color, light * 0.5f)],
                SKShaderTileMode.Clamp);
            canvas.DrawPath(path, fill);
        }

        if (outline > 0f)
        {
            using var stroke = StrokePaint(Paint.Darken(color, 0.45f), outline);
            canvas.DrawPath(path, stroke);
        }

        Grow(b, outline);
    }

    /// <summary>A flat shape without outline: markings, shine and shade inside a larger shape.</summary>
    public void Flat(SKPath path, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill, Color = color };
        canvas.DrawPath(path, paint);
        Grow(path.Bounds, 0f);
    }

    /// <summary>A soft spot fading out to nothing at its rim: shadows and glows.</summary>
    public void Soft(float x, float y, float rx, float ry, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
        paint.Shader = SKShader.CreateRadialGradient(
            new SKPoint(0f, 0f), 1f, [color, color.WithAlpha((byte)(color.Alpha * 0.7f)), color.WithAlpha(0)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp,
            SKMatrix.CreateScale(rx, ry).PostConcat(SKMatrix.CreateTranslation(x, y)));
        canvas.DrawOval(new SKRect(x - rx, y - ry, x + rx, y + ry), paint);
        Grow(new SKRect(x - rx, y - ry, x + rx, y + ry), 0f);
    }

    public void Stroke(SKPath path, SKColor color, float width = Edge)
    {
        using var paint = StrokePaint(color, width);
        canvas.DrawPath(path, paint);
        Grow(path.Bounds, width);
    }

    public void Line(Vector2 a, Vector2 b, SKColor color, float width = Edge)
    {
        using var paint = StrokePaint(color, width);
        canvas.DrawLine(a.X, a.Y, b.X, b.Y, paint);
        Grow(new SKRect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)), width);
    }

    /// <summary>Draws <paramref name="inside"/> clipped to <paramref name="shape"/>: stripes, patches and shading.</summary>
    public void Within(SKPath shape, Action inside)
    {
        canvas.Save();
        canvas.ClipPath(shape, SKClipOperation.Intersect, true);
        inside();
        canvas.Restore();
    }

    public static SKPath Circle(float x, float y, float r) => Ellipse(x, y, r, r);

    public static SKPath Ellipse(float x, float y, float rx, float ry)
    {
        using var b = new SKPathBuilder();
        b.AddOval(new SKRect(x - rx, y - ry, x + rx, y + ry), SKPathDirection.Clockwise);
        return b.Detach();
    }

    public static SKPath RoundRect(float x0, float y0, float x1, float y1, float r)
    {
        using var b = new SKPathBuilder();
        b.AddRoundRect(new SKRoundRect(new SKRect(MathF.Min(x0, x1), MathF.Min(y0, y1), MathF.Max(x0, x1), MathF.Max(y0, y1)), r), SKPathDirection.Clockwise);
        return b.Detach();
    }

    public static SKPath Poly(params Vector2[] points)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(points[0].X, points[0].Y);
        for (var i = 1; i < points.Length; i++)
        {
            b.LineTo(points[i].X, points[i].Y);
        }

        b.Close();
        return b.Detach();
    }

    /// <summary>A smooth closed shape through the points (a closed Catmull-Rom curve).</summary>
    public static SKPath Blob(params Vector2[] points)
    {
        using var b = new SKPathBuilder();
        var n = points.Length;
        b.MoveTo(points[0].X, points[0].Y);
        for (var i = 0; i < n; i++)
        {
            var p0 = points[(i + n - 1) % n];
            var p1 = points[i];
            var p2 = points[(i + 1) % n];
            var p3 = points[(i + 2) % n];
            var c1 = p1 + ((p2 - p0) / 6f);
            var c2 = p2 - ((p3 - p1) / 6f);
            b.CubicTo(c1.X, c1.Y, c2.X, c2.Y, p2.X, p2.Y);
        }

        b.Close();
        return b.Detach();
    }

    /// <summary>An open smooth line through the points.</summary>
    public static SKPath Curve(params Vector2[] points)
    {
        using var b = new SKPathBuilder();
        var n = points.Length;
        b.MoveTo(points[0].X, points[0].Y);
        for (var i = 0; i < n - 1; i++)
        {
            var p0 = points[Math.Max(i - 1, 0)];
            var p1 = points[i];
            var p2 = points[i + 1];
            var p3 = points[Math.Min(i + 2, n - 1)];
            var c1 = p1 + ((p2 - p0) / 6f);
            var c2 = p2 - ((p3 - p1) / 6f);
            b.CubicTo(c1.X, c1.Y, c2.X, c2.Y, p2.X, p2.Y);
        }

        return b.Detach();
    }

    /// <summary>A limb: two circles and the band between them.</summary>
    public static SKPath Capsule(Vector2 a, Vector2 b, float ra, float rb)
    {
        var along = b - a;
        var length = along.Length();
        if (length < 1e-5f)
        {
            return Circle(a.X, a.Y, MathF.Max(ra, rb));
        }

        var d = along / length;
        var side = new Vector2(-d.Y, d.X);
        var s = Math.Clamp((ra - rb) / length, -0.99f, 0.99f);
        var c = MathF.Sqrt(1f - (s * s));
        var n1 = (d * s) + (side * c);
        var n2 = (d * s) - (side * c);
        using var band = Poly(a + (ra * n1), b + (rb * n1), b + (rb * n2), a + (ra * n2));
        using var ca = Circle(a.X, a.Y, ra);
        using var cb = Circle(b.X, b.Y, rb);
        return Union(band, ca, cb);
    }

    public static SKPath Capsule(Vector2 a, Vector2 b, float r) => Capsule(a, b, r, r);

    public static SKPath Union(params SKPath[] paths)
    {
        var result = new SKPath(paths[0]);
        for (var i = 1; i < paths.Length; i++)
        {
            var next = result.Op(paths[i], SKPathOp.Union) ?? result;
            if (!ReferenceEquals(next, result))
            {
                result.Dispose();
            }

            result = next;
        }

        return result;
    }

    public static SKPath Difference(SKPath a, SKPath b) => a.Op(b, SKPathOp.Difference) ?? new SKPath(a);

    public static SKPath Intersect(SKPath a, SKPath b) => a.Op(b, SKPathOp.Intersect) ?? new SKPath();

    public static SKPath Build(Action<SKPathBuilder> draw)
    {
        using var b = new SKPathBuilder();
        draw(b);
        return b.Detach();
    }

    private static SKPaint StrokePaint(SKColor color, float width) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        Color = color,
        StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = SKStrokeCap.Round,
    };

    private void Grow(SKRect shape, float outline)
    {
        var grown = SKRect.Inflate(shape, outline * 0.5f, outline * 0.5f);
        bounds = drawn ? SKRect.Union(bounds, grown) : grown;
        drawn = true;
    }
}
