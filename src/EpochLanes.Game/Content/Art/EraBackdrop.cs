using SkiaSharp;

namespace EpochLanes.Game.Content.Art;

/// <summary>What makes one era's battlefield its own: the far scenery, the near props and the ground's details.</summary>
public abstract class EraBackdrop
{
    public abstract string Era { get; }

    public abstract BackdropPalette Palette { get; }

    /// <summary>The distant layer, <see cref="BackdropArt.Width"/> × <see cref="BackdropArt.FarHeight"/>, the horizon at the bottom.</summary>
    public abstract void PaintFar(SKCanvas c);

    /// <summary>The near layer, <see cref="BackdropArt.Width"/> × <see cref="BackdropArt.NearHeight"/>, the horizon at the bottom.</summary>
    public abstract void PaintNear(SKCanvas c);

    /// <summary>
    /// Details on one tile of ground, <see cref="BackdropArt.GroundTileWidth"/> wide. It is painted three times a tile apart,
    /// so details may cross the tile's edges and still wrap.
    /// </summary>
    public abstract void PaintGroundDetail(SKCanvas c);

    /// <summary>The colour of the clouds drifting in the open sky.</summary>
    public virtual SKColor CloudColor => Paint.Hex(0xFFFFFF, 235);

    /// <summary>One cloud, <see cref="BackdropArt.CloudWidth"/> × <see cref="BackdropArt.CloudHeight"/>, reused across the sky.</summary>
    public virtual void PaintCloud(SKCanvas c)
    {
        ArgumentNullException.ThrowIfNull(c);
        var color = CloudColor;
        using var shade = Paint.Flat(Paint.Darken(color, 0.1f));
        using var body = Paint.Flat(color);
        using var light = Paint.Flat(Paint.Lighten(color, 0.5f));
        c.DrawRoundRect(18, 62, 204, 36, 18, 18, shade);
        c.DrawCircle(70, 64, 34, body);
        c.DrawCircle(122, 48, 44, body);
        c.DrawCircle(172, 66, 30, body);
        c.DrawRoundRect(18, 58, 204, 34, 17, 17, body);
        c.DrawCircle(110, 36, 18, light);
        c.DrawCircle(62, 56, 12, light);
    }

    /// <summary>Blends a colour into the sky at the horizon: the farther, the more.</summary>
    protected SKColor Haze(SKColor color, float amount)
    {
        var h = Palette.SkyHorizon;
        return new SKColor(
            (byte)(color.Red + ((h.Red - color.Red) * amount)),
            (byte)(color.Green + ((h.Green - color.Green) * amount)),
            (byte)(color.Blue + ((h.Blue - color.Blue) * amount)),
            color.Alpha);
    }

    /// <summary>A soft puffy cloud made of overlapping circles with a flat underside.</summary>
    protected static void Cloud(SKCanvas c, float x, float y, float scale, SKColor color)
    {
        ArgumentNullException.ThrowIfNull(c);
        using var shade = Paint.Flat(Paint.Darken(color, 0.08f));
        using var body = Paint.Flat(color);
        c.DrawRoundRect(x - (70 * scale), y - (8 * scale), 150 * scale, 26 * scale, 13 * scale, 13 * scale, shade);
        c.DrawCircle(x - (35 * scale), y, 30 * scale, body);
        c.DrawCircle(x + (10 * scale), y - (16 * scale), 40 * scale, body);
        c.DrawCircle(x + (52 * scale), y - (2 * scale), 28 * scale, body);
        c.DrawRoundRect(x - (70 * scale), y - (10 * scale), 150 * scale, 22 * scale, 11 * scale, 11 * scale, body);
    }

    /// <summary>A flock of distant birds: small open V shapes.</summary>
    protected static void Birds(SKCanvas c, float x, float y, SKColor color)
    {
        float[] at = [0, 0, 26, -10, 48, 6, 70, -4];
        for (var i = 0; i + 1 < at.Length; i += 2)
        {
            var bx = x + at[i];
            var by = y + at[i + 1];
            using var path = Shapes.Build(b =>
            {
                b.MoveTo(bx - 8, by - 3);
                b.QuadTo(bx - 4, by - 5, bx, by);
                b.QuadTo(bx + 4, by - 5, bx + 8, by - 3);
            });
            using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f, Color = color, StrokeCap = SKStrokeCap.Round };
            c.DrawPath(path, stroke);
        }
    }

    /// <summary>A tuft of grass blades.</summary>
    protected static void Tuft(SKCanvas c, float x, float y, float scale, SKColor color)
    {
        using var blade = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3f * scale, Color = color, StrokeCap = SKStrokeCap.Round };
        c.DrawLine(x, y, x - (7 * scale), y - (13 * scale), blade);
        c.DrawLine(x, y, x + (1 * scale), y - (17 * scale), blade);
        c.DrawLine(x, y, x + (8 * scale), y - (11 * scale), blade);
    }

    /// <summary>A flat pebble with a light top.</summary>
    protected static void Pebble(SKCanvas c, float x, float y, float rx, float ry, SKColor color)
    {
        using var dark = Paint.Flat(Paint.Darken(color, 0.3f));
        using var body = Paint.Flat(color);
        using var light = Paint.Flat(Paint.Lighten(color, 0.3f));
        c.DrawOval(x, y + 1.5f, rx + 1.5f, ry + 1.5f, dark);
        c.DrawOval(x, y, rx, ry, body);
        c.DrawOval(x - (rx * 0.3f), y - (ry * 0.35f), rx * 0.45f, ry * 0.35f, light);
    }
}
