/*
 * Paints the modern era's scenery in three independent passes: the distant skyline, the nearer
 * fence and defences, and the road surface. Each pass takes its main colours from the era palette
 * and draws back to front, so the order of calls decides what hides what. Scattered details come
 * from a Scatter created inside the pass with a constant argument, so no drawing state is carried
 * from one pass to the next. The private helpers draw single props around a centre x, standing on
 * a given base y.
 */
using SkiaSharp;

namespace EpochLanes.Game.Content.Art;

/// <summary>A city skyline at dusk, olive-drab barriers and sandbags nearby, a cracked concrete road.</summary>
public sealed class ModernBackdrop : EraBackdrop
{
    private static readonly SKColor Concrete = Paint.Hex(0xA9A99C);

    public override string Era => "modern";

    public override SKColor CloudColor => Paint.Hex(0xB58AA6, 235);

    public override BackdropPalette Palette => BackdropPalette.ModernAge;

    public override void PaintFar(SKCanvas c)
    {
        ArgumentNullException.ThrowIfNull(c);
        const float h = BackdropArt.FarHeight;
        var p = Palette;

        using (var star = Paint.Flat(Paint.Hex(0xFFFFFF, 170)))
        {
            var rng = new Scatter(17);
            for (var i = 0; i < 26; i++)
            {
                // Each star takes three draws in the order x, y, size. Adding or reordering a draw
                // moves the stars that follow. A size draw of 2 gives a radius of 1.2 + 1.0 = 2.2.
                c.DrawCircle(rng.Next(1080), rng.Next(150), 1.2f + (rng.Next(3) * 0.5f), star);
            }
        }

        using (var moon = Paint.Flat(Paint.Hex(0xFFF1CC)))
        {
            c.DrawCircle(880, 80, 30, moon);
        }

        // The crescent is made by overpainting, not by cutting. The centres are about 19 pixels
        // apart, so this circle of radius 26 reaches some 15 pixels past the moon's upper right
        // edge; its colour therefore has to blend with the sky there.
        using (var bite = Paint.Flat(Paint.Lighten(p.SkyTop, 0.15f)))
        {
            c.DrawCircle(896, 70, 26, bite);
        }

        // Two rows of towers, the farther one paler, with lit windows in the nearer row.
        var back = Haze(p.Far, 0.4f);
        // Each row of towers has its own Scatter, so changing the far row leaves the near one as
        // it was.
        var rngBack = new Scatter(8);
        for (var x = -10; x < 1090;)
        {
            var w = 40 + rngBack.Next(50);
            var top = 170 + rngBack.Next(110);
            Shapes.Fill(c, Shapes.Polygon(x, h, x, top, x + w, top, x + w, h), back, 0f);
            // Stepping 4 pixels less than the width makes neighbours overlap, so the pale row
            // reads as one unbroken mass.
            x += w - 4;
        }

        var front = p.Far;
        var rngFront = new Scatter(2);
        using var lit = Paint.Flat(Paint.Hex(0xFFD27A, 220));
        for (var x = -20; x < 1090;)
        {
            var w = 50 + rngFront.Next(60);
            var top = 230 + rngFront.Next(110);
            // A tower whose left edge falls from 561 to 639 becomes a tall mast tower. Its random
            // height has already been drawn and is discarded, but the taller wall holds more
            // window cells, each taking a draw, so the towers after it change too.
            if (x > 560 && x < 640)
            {
                top = 120;
                Shapes.Line(c, x + (w / 2f), top, x + (w / 2f), top - 60, front, 4f);
                using var beacon = Paint.Flat(Paint.Hex(0xFF4A3A));
                c.DrawCircle(x + (w / 2f), top - 62, 4, beacon);
            }

            Shapes.Fill(c, Shapes.Polygon(x, h, x, top, x + w, top, x + w, h), front, 3f);
            // Windows start 12 below the roof and 8 in from the side. A tower 50 wide gets columns
            // at 8, 22 and 36, since the next, at 50, is past the limit of 40.
            for (var wy = top + 12; wy < h - 10; wy += 18)
            {
                for (var wx = x + 8; wx < x + w - 10; wx += 14)
                {
                    // A draw is taken for unlit cells as well, from the same sequence that sets
                    // tower widths, so altering the grid reshapes the rest of the row.
                    if (rngFront.Next(5) == 0)
                    {
                        c.DrawRect(wx, wy, 6, 8, lit);
                    }
                }
            }

            // The 6 pixel gap lets the paler row show between the near towers.
            x += w + 6;
        }
    }

    public override void PaintNear(SKCanvas c)
    {
        ArgumentNullException.ThrowIfNull(c);
        const float h = BackdropArt.NearHeight;
        var p = Palette;
        Shapes.Fill(c, Shapes.Build(b =>
        {
            // The sides run at -4 and 1084 so that their outlines fall outside the span from 0 to
            // 1080.
            b.MoveTo(-4, h);
            b.LineTo(-4, 196);
            b.CubicTo(300, 186, 700, 200, 1084, 190);
            b.LineTo(1084, h);
            b.Close();
        }), Paint.Darken(p.Near, 0.15f), 3f);

        // A chain-link fence on posts.
        using (var mesh = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.5f, Color = Paint.Hex(0x2E3140, 120) })
        {
            // Each step draws two crossing diagonals that lean 80 pixels. Starting at -100 and
            // running past 1080 keeps the mesh complete at both edges.
            for (var x = -100; x < 1180; x += 14)
            {
                c.DrawLine(x, 120, x + 80, 200, mesh);
                c.DrawLine(x + 80, 120, x, 200, mesh);
            }
        }

        for (var x = 0; x < 1100; x += 160)
        {
            Shapes.Stick(c, x, 110, x, 200, Paint.Hex(0x6F7380), 4f);
        }

        Shapes.Line(c, -4, 120, 1084, 120, Paint.Hex(0x6F7380), 3f);

        // These props come after the fence so that they stand in front of it.
        Lamp(c, 300, 200);
        Barrier(c, 90, 226);
        Barrier(c, 190, 226);
        Sandbags(c, 520, 226, p.Near);
        Barrier(c, 860, 226);
        Sandbags(c, 990, 226, p.Near);
    }

    public override void PaintGroundDetail(SKCanvas c)
    {
        ArgumentNullException.ThrowIfNull(c);
        var p = Palette;

        // Asphalt with a dashed centre line and kerbs.
        using (var asphalt = Paint.VerticalGradient(BackdropArt.LaneTop, BackdropArt.LaneBottom, Paint.Lighten(p.Path, 0.05f), Paint.Darken(p.Path, 0.05f)))
        {
            c.DrawRect(-4, BackdropArt.LaneTop, BackdropArt.GroundTileWidth + 8, BackdropArt.LaneBottom - BackdropArt.LaneTop, asphalt);
        }

        // Each kerb overlaps the asphalt by 2 pixels, which hides the join, and its rounded ends
        // lie beyond the tile's sides.
        Shapes.Box(c, SKRect.Create(-8, BackdropArt.LaneTop - 10, BackdropArt.GroundTileWidth + 16, 12), 3, Concrete, 2.5f);
        Shapes.Box(c, SKRect.Create(-8, BackdropArt.LaneBottom - 2, BackdropArt.GroundTileWidth + 16, 12), 3, Concrete, 2.5f);
        var mid = (BackdropArt.LaneTop + BackdropArt.LaneBottom) / 2f;
        // The dashes cover 20 to 130 and 180 to 290, a gap of 50. Between two tiles laid side by
        // side the gap is GroundTileWidth - 270, so a new tile width calls for new dash positions.
        Shapes.Box(c, SKRect.Create(20, mid - 5, 110, 10), 4, p.Accent, 2f);
        Shapes.Box(c, SKRect.Create(180, mid - 5, 110, 10), 4, p.Accent, 2f);

        using var crack = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f, Color = Paint.Darken(p.Path, 0.35f), StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        using (var path = Shapes.Build(b =>
        {
            b.MoveTo(70, 128);
            b.LineTo(88, 142);
            b.LineTo(84, 160);
            b.LineTo(104, 172);
            // A second MoveTo starts a separate crack in the same path, with no line joining the
            // two.
            b.MoveTo(230, 230);
            b.LineTo(246, 222);
            b.LineTo(262, 236);
        }))
        {
            c.DrawPath(path, crack);
        }

        using var stain = Paint.Flat(Paint.Darken(p.Path, 0.25f).WithAlpha(90));
        c.DrawOval(150, 250, 26, 8, stain);

        // Slabs of concrete beside the road.
        using var seam = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f, Color = Paint.Darken(p.Ground, 0.25f) };
        c.DrawLine(0, 50, BackdropArt.GroundTileWidth, 50, seam);
        c.DrawLine(160, 4, 160, 50, seam);
        c.DrawLine(0, 360, BackdropArt.GroundTileWidth, 360, seam);
        c.DrawLine(80, 300, 80, 360, seam);
        c.DrawLine(240, 360, 240, 420, seam);
        var rng = new Scatter(19);
        for (var i = 0; i < 8; i++)
        {
            Pebble(c, rng.Next(BackdropArt.GroundTileWidth), 318 + rng.Next(90), 3, 2, Paint.Darken(p.Ground, 0.2f));
        }
    }

    private static void Lamp(SKCanvas c, float x, float baseY)
    {
        var pole = Paint.Hex(0x4A4E5C);
        Shapes.Stick(c, x, baseY, x, baseY - 150, pole, 5f);
        Shapes.Stick(c, x, baseY - 150, x + 30, baseY - 156, pole, 4f);
        using var glow = new SKPaint { IsAntialias = true };
        // The gradient and the circle drawn with it share a centre and a radius of 46, so the
        // light reaches zero alpha exactly at the rim and shows no hard edge. Change both
        // together.
        glow.Shader = SKShader.CreateRadialGradient(new SKPoint(x + 34, baseY - 150), 46, [Paint.Hex(0xFFE6A0, 170), Paint.Hex(0xFFE6A0, 0)], SKShaderTileMode.Clamp);
        c.DrawCircle(x + 34, baseY - 150, 46, glow);
        Shapes.Ellipse(c, x + 34, baseY - 154, 12, 6, Paint.Hex(0xFFE6A0), 2.5f);
    }

    private static void Barrier(SKCanvas c, float x, float baseY)
    {
        // Eight points mirrored about x give a block 92 wide and 48 high. Barriers placed 100
        // apart therefore leave a gap of 8.
        Shapes.Poly(c, Concrete, 3f, x - 46, baseY, x - 40, baseY - 14, x - 16, baseY - 26, x - 14, baseY - 48, x + 14, baseY - 48, x + 16, baseY - 26, x + 40, baseY - 14, x + 46, baseY);
        Shapes.Line(c, x - 10, baseY - 38, x + 10, baseY - 38, Paint.Hex(0xF5C04A), 5f);
    }

    private static void Sandbags(SKCanvas c, float x, float baseY, SKColor drab)
    {
        var bag = Paint.Lighten(drab, 0.25f);
        for (var row = 0; row < 3; row++)
        {
            var count = 3 - row;
            for (var i = 0; i < count; i++)
            {
                // Centres each row on x: three bags sit at -36, 0 and 36, two at -18 and 18, and
                // one at 0. Dividing by 2f matters, because integer division would push the row of
                // two off centre. Bags are 40 wide on a 36 pitch and 20 high on a 16 rise, so they
                // overlap by 4 both ways.
                var bx = x + ((i - ((count - 1) / 2f)) * 36);
                Shapes.Box(c, SKRect.Create(bx - 20, baseY - 18 - (row * 16), 40, 20), 9, bag, 3f);
            }
        }
    }
}
