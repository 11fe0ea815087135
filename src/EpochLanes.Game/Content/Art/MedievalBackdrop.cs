/*
 * Paints the medieval scenery in three separate passes: a far layer, a near layer and the details
 * of the ground tile. Each pass takes its colours from Palette and works from back to front, so
 * later shapes hide the feet of earlier ones. The private helpers draw one object each from an
 * anchor on its base line, with y growing downwards, so heights are subtracted. Positions, sizes
 * and tints that vary come from a Scatter created inside the pass; since its draws are consumed in
 * sequence, adding or reordering a Next call alters what follows it.
 */
using SkiaSharp;

namespace EpochLanes.Game.Content.Art;

/// <summary>A cool sky over grey mountains, a castle on a far hill, a pine forest and a flagstone road.</summary>
public sealed class MedievalBackdrop : EraBackdrop
{
    public override string Era => "medieval";

    public override SKColor CloudColor => Paint.Hex(0xEEF2F6, 235);

    public override BackdropPalette Palette => BackdropPalette.MedievalAge;

    public override void PaintFar(SKCanvas c)
    {
        ArgumentNullException.ThrowIfNull(c);
        const float h = BackdropArt.FarHeight;
        var p = Palette;
        Cloud(c, 260, 60, 1.0f, Paint.Hex(0xEEF3F7, 200));
        Cloud(c, 880, 90, 0.8f, Paint.Hex(0xEEF3F7, 190));

        // Mountains with snow on their peaks.
        var mountain = Haze(p.Far, 0.35f);
        // The outline starts at x = -4, left of the canvas origin, and drops to h at both ends so
        // the silhouette is filled down to the layer's bottom. The snow and shade polygons below
        // repeat its peaks, such as (300, 150) and (820, 120), so moving a peak means moving them
        // too.
        Shapes.Fill(c, Shapes.Polygon(-4, h, -4, 250, 90, 190, 180, 236, 300, 150, 430, 250, 520, 212, 600, 270, 700, 180, 820, 120, 940, 220, 1084, 180, 1084, h), mountain, 0f);
        var snow = Paint.Hex(0xF4F7FA);
        Shapes.Flat(c, Shapes.Polygon(300, 150, 330, 172, 316, 176, 300, 166, 284, 180, 270, 172), snow);
        Shapes.Flat(c, Shapes.Polygon(820, 120, 856, 148, 840, 152, 826, 142, 808, 158, 790, 146), snow);
        Shapes.Flat(c, Shapes.Polygon(90, 190, 112, 206, 98, 210, 88, 202, 76, 208), snow);

        // The wedges use the peak and the next valley to its right, which darkens the right-hand
        // slopes and makes the light seem to come from the left.
        var shade = Paint.Darken(mountain, 0.1f);
        Shapes.Flat(c, Shapes.Polygon(300, 150, 430, 250, 360, 270, 330, 200), shade);
        Shapes.Flat(c, Shapes.Polygon(820, 120, 940, 220, 880, 250, 850, 170), shade);

        // A green hill with the castle on its top.
        Shapes.Fill(c, Shapes.Build(b =>
        {
            b.MoveTo(-4, h);
            b.LineTo(-4, 330);
            b.CubicTo(200, 300, 420, 296, 560, 300);
            // This middle curve is the castle's mound. Its crest is at about y = 271 near x = 698,
            // so a castle based at y = 276 sits slightly into the hill there.
            b.CubicTo(640, 262, 760, 262, 820, 298);
            b.CubicTo(920, 310, 1000, 320, 1084, 316);
            b.LineTo(1084, h);
            b.Close();
        }), Haze(p.Near, 0.45f), 0f);
        Castle(c, 690, 276, Haze(p.Accent, 0.3f));
    }

    public override void PaintNear(SKCanvas c)
    {
        ArgumentNullException.ThrowIfNull(c);
        const float h = BackdropArt.NearHeight;
        var p = Palette;
        var rng = new Scatter(5);
        var back = Paint.Lighten(p.Near, 0.12f);
        // Back row: trees are 46 apart and in a lighter green, so they read as a distant wood. The
        // division by 100f must stay in floating point, as whole-number division would drop the
        // size variation.
        for (var x = -20; x < 1100; x += 46)
        {
            Pine(c, x + rng.Next(20), 200, 0.75f + (rng.Next(30) / 100f), back);
        }

        // The ground goes over the back row and hides the trunk ends around y = 200. The front
        // trees and the rocks follow with larger y values, so they stand on it.
        Shapes.Fill(c, Shapes.Build(b =>
        {
            b.MoveTo(-4, h);
            b.LineTo(-4, 200);
            b.CubicTo(300, 180, 700, 210, 1084, 192);
            b.LineTo(1084, h);
            b.Close();
        }), Paint.Darken(p.Ground, 0.1f), 3f);
        for (var x = 10; x < 1100; x += 150)
        {
            Pine(c, x + rng.Next(40), 214, 1.0f + (rng.Next(25) / 100f), p.Near);
        }

        Rock(c, 420, 222, 1f);
        Rock(c, 860, 226, 0.8f);
    }

    public override void PaintGroundDetail(SKCanvas c)
    {
        ArgumentNullException.ThrowIfNull(c);
        var p = Palette;

        // Worn flagstones down the road, of uneven sizes, grass between them.
        var rng = new Scatter(9);
        using var joint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f, Color = Paint.Darken(p.Path, 0.28f) };
        for (var row = 0; row < 4; row++)
        {
            var y = 110f + (row * 44);
            // Evaluated as (row * 23) % 60, so the rows start at -90, -67, -44 and -81. The
            // offsets keep the joints from lining up, and the negative starts leave no bare strip
            // on the left.
            var x = -90f + (row * 23 % 60);
            while (x < BackdropArt.GroundTileWidth)
            {
                // The width counts towards the spacing in full, while the stone is drawn 6
                // narrower to leave a gap. It is at least 52 as long as Next isn't negative, which
                // is also what ends the loop.
                var w = 52 + rng.Next(34);
                var stone = Paint.Lighten(p.Path, (rng.Next(16) - 4) / 100f);
                using var rect = Paint.RoundRect(SKRect.Create(x + 3, y + rng.Next(5), w - 6, 38), 12);
                using var fill = Paint.Fill(stone, rect.Bounds, 0.12f);
                c.DrawPath(rect, fill);
                c.DrawPath(rect, joint);
                x += w;
            }
        }

        for (var i = 0; i < 14; i++)
        {
            var x = rng.Next(BackdropArt.GroundTileWidth);
            // Even tufts go above the road and odd ones below it, from y = 30 and y = 310, to keep
            // their bases off the stone rows, which begin at y = 110.
            var y = i % 2 == 0 ? 30 + rng.Next(60) : 310 + rng.Next(90);
            Tuft(c, x, y, 1.1f, Paint.Darken(p.Ground, 0.25f));
        }
    }

    /// <summary>
    /// Here x is the middle and baseY the foot. The wall and its battlements come first, so the
    /// side towers cover the wall's ends, and the roofs come after the towers, overhanging them by
    /// 4 on each side.
    /// </summary>
    private static void Castle(SKCanvas c, float x, float baseY, SKColor stone)
    {
        var roof = Paint.Hex(0x5A6E9A);
        Shapes.Box(c, SKRect.Create(x - 44, baseY - 52, 88, 52), 2, stone, 3f);
        for (var i = 0; i < 4; i++)
        {
            // Each merlon reaches 2 below the wall's top edge at baseY - 52, so no gap shows
            // between them.
            Shapes.Box(c, SKRect.Create(x - 44 + (i * 24), baseY - 60, 14, 10), 1, stone, 2f);
        }

        Shapes.Box(c, SKRect.Create(x - 64, baseY - 84, 26, 84), 2, stone, 3f);
        Shapes.Box(c, SKRect.Create(x + 38, baseY - 84, 26, 84), 2, stone, 3f);
        Shapes.Box(c, SKRect.Create(x - 14, baseY - 104, 28, 60), 2, stone, 3f);
        Shapes.Poly(c, roof, 3f, x - 68, baseY - 84, x - 51, baseY - 118, x - 34, baseY - 84);
        Shapes.Poly(c, roof, 3f, x + 34, baseY - 84, x + 51, baseY - 118, x + 68, baseY - 84);
        Shapes.Poly(c, roof, 3f, x - 18, baseY - 104, x, baseY - 142, x + 18, baseY - 104);
        Shapes.Line(c, x, baseY - 142, x, baseY - 162, Paint.Hex(0x4A4A4A), 2f);
        Shapes.Poly(c, Paint.Hex(0xC94A3A), 0f, x + 1, baseY - 162, x + 20, baseY - 157, x + 1, baseY - 152);
        using var dark = Paint.Flat(Paint.Darken(stone, 0.45f));
        c.DrawRoundRect(x - 8, baseY - 26, 16, 26, 8, 8, dark);
        c.DrawRoundRect(x - 54, baseY - 66, 6, 12, 3, 3, dark);
        c.DrawRoundRect(x + 48, baseY - 66, 6, 12, 3, 3, dark);
    }

    /// <summary>
    /// Stacks three triangles from the bottom up, each narrower, lighter and overlapping the one
    /// below; the first two span 12 to 60 and 44 to 92 times s above the base. The outlines keep
    /// their width whatever s is.
    /// </summary>
    private static void Pine(SKCanvas c, float x, float baseY, float s, SKColor leaf)
    {
        Shapes.Box(c, SKRect.Create(x - (4 * s), baseY - (14 * s), 8 * s, 18 * s), 2, Paint.Hex(0x4A3222), 2f);
        Shapes.Poly(c, leaf, 3f, x - (34 * s), baseY - (12 * s), x, baseY - (60 * s), x + (34 * s), baseY - (12 * s));
        Shapes.Poly(c, Paint.Lighten(leaf, 0.06f), 3f, x - (27 * s), baseY - (44 * s), x, baseY - (92 * s), x + (27 * s), baseY - (44 * s));
        Shapes.Poly(c, Paint.Lighten(leaf, 0.12f), 3f, x - (19 * s), baseY - (74 * s), x, baseY - (118 * s), x + (19 * s), baseY - (74 * s));
    }

    private static void Rock(SKCanvas c, float x, float y, float s)
    {
        var grey = Paint.Hex(0x8E8F93);
        Shapes.Poly(c, grey, 3f, x - (38 * s), y, x - (30 * s), y - (26 * s), x - (6 * s), y - (38 * s), x + (24 * s), y - (30 * s), x + (40 * s), y);
        var light = Paint.Lighten(grey, 0.3f);
        // The light facet lies inside the outline towards the upper left and uses the same factor
        // s, so it stays within the rock at other sizes.
        Shapes.Flat(c, Shapes.Polygon(x - (26 * s), y - (24 * s), x - (6 * s), y - (34 * s), x + (4 * s), y - (24 * s), x - (14 * s), y - (18 * s)), light);
    }
}
