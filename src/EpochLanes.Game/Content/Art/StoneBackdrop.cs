/*
 * Paints the Stone Age scenery in three separate layers: the far view, the near hills and the
 * details of the ground tile. Each override takes its colours from the same palette and draws from
 * back to front, so later calls cover earlier ones. The far and near layers use hand-placed
 * coordinates, while the ground detail takes its positions from a seeded Scatter and comes out the
 * same on every call. Tree and Boulder are scalable props for the near hills.
 */
using SkiaSharp;

namespace EpochLanes.Game.Content.Art;

/// <summary>Warm savanna: a smoking volcano far off, ochre hills with flat-topped trees, a dusty lane.</summary>
public sealed class StoneBackdrop : EraBackdrop
{
    public override string Era => "stone";

    public override SKColor CloudColor => Paint.Hex(0xFFF0D8, 235);

    public override BackdropPalette Palette => BackdropPalette.StoneAge;

    public override void PaintFar(SKCanvas c)
    {
        ArgumentNullException.ThrowIfNull(c);
        const float h = BackdropArt.FarHeight;
        var p = Palette;

        using (var sun = new SKPaint { IsAntialias = true })
        {
            // The brightest colours lie within 0.32 * 130, about 42 units, and form the disc; the
            // rest is halo. The alpha reaches 0 exactly at the radius of the circle drawn, so no
            // rim shows.
            sun.Shader = SKShader.CreateRadialGradient(new SKPoint(230, 150), 130,
                [Paint.Hex(0xFFF6DC), Paint.Hex(0xFFF0C4), Paint.Hex(0xFFE2A0, 120), Paint.Hex(0xFFE2A0, 0)], [0f, 0.32f, 0.5f, 1f], SKShaderTileMode.Clamp);
            c.DrawCircle(230, 150, 130, sun);
        }

        Birds(c, 380, 110, Paint.Hex(0x8A4E30, 160));

        // Smoke rising from the crater, leaning with the wind.
        using (var smoke = Paint.Flat(Paint.Hex(0x6E5A55, 120)))
        using (var smokeLight = Paint.Flat(Paint.Hex(0x9A8680, 110)))
        {
            // The puffs climb from (748, 128) to (884, 44). They are painted before the volcano so
            // that its rim hides the bottom of the lowest one, which reaches y = 158.
            c.DrawCircle(748, 128, 30, smoke);
            c.DrawCircle(778, 96, 38, smoke);
            c.DrawCircle(826, 66, 44, smoke);
            c.DrawCircle(884, 44, 40, smoke);
            c.DrawCircle(770, 88, 20, smokeLight);
            c.DrawCircle(816, 56, 24, smokeLight);
        }

        // Two ridges in haze, the farther one paler.
        Shapes.Fill(c, Shapes.Build(b =>
        {
            b.MoveTo(-4, h);
            b.LineTo(-4, 300);
            b.CubicTo(90, 262, 200, 290, 300, 270);
            b.CubicTo(400, 250, 470, 290, 560, 282);
            b.LineTo(1084, 272);
            b.LineTo(1084, h);
            b.Close();
        }), Haze(p.Far, 0.62f), 0f);
        Shapes.Fill(c, Shapes.Build(b =>
        {
            b.MoveTo(-4, h);
            b.LineTo(-4, 330);
            b.CubicTo(120, 300, 260, 336, 380, 318);
            b.CubicTo(470, 306, 520, 330, 600, 326);
            b.LineTo(1084, 336);
            b.LineTo(1084, h);
            b.Close();
        }), Haze(p.Far, 0.42f), 0f);

        // The volcano, its crater glowing and lava running down its flank.
        Shapes.Fill(c, Shapes.Build(b =>
        {
            // The rim runs from x = 712 to 808, and the glow, lip and lava below are placed to fit
            // it by hand. The haze amount falls from 0.62 and 0.42 on the ridges to 0.15 here,
            // which brings the mountain forward.
            b.MoveTo(470, h);
            b.CubicTo(590, 330, 660, 220, 712, 150);
            b.QuadTo(740, 138, 768, 142);
            b.QuadTo(790, 140, 808, 150);
            b.CubicTo(860, 230, 940, 330, 1060, h);
            b.Close();
        }), Haze(p.Far, 0.15f), 4f);
        Shapes.Flat(c, Shapes.Build(b =>
        {
            // Repeats the right slope of the volcano point for point so the shade ends on its
            // outline; change both curves together.
            b.MoveTo(808, 150);
            b.CubicTo(860, 230, 940, 330, 1060, h);
            b.LineTo(900, h);
            b.CubicTo(850, 320, 810, 230, 790, 150);
            b.Close();
        }), Paint.Darken(p.Far, 0.2f).WithAlpha(120));
        using (var glow = new SKPaint { IsAntialias = true })
        {
            glow.Shader = SKShader.CreateRadialGradient(new SKPoint(760, 148), 60,
                [Paint.Hex(0xFFB347, 220), Paint.Hex(0xF0642D, 90), Paint.Hex(0xF0642D, 0)], [0f, 0.4f, 1f], SKShaderTileMode.Clamp);
            c.DrawCircle(760, 148, 60, glow);
        }

        // The glowing lip covers y = 150 to 158 and the lava starts at 156, so the two overlap and
        // leave no gap.
        Shapes.Poly(c, Paint.Hex(0xF0642D), 0f, 722, 150, 798, 150, 790, 158, 730, 158);
        Shapes.Fill(c, Shapes.Build(b =>
        {
            // Goes down the left bank and back up the right one, narrowing from 36 units at the
            // crater to 10 at y = 360.
            b.MoveTo(742, 156);
            b.CubicTo(752, 210, 730, 250, 746, 300);
            b.CubicTo(750, 320, 742, 340, 748, 360);
            b.LineTo(758, 360);
            b.CubicTo(754, 330, 764, 300, 760, 280);
            b.CubicTo(756, 240, 776, 200, 778, 156);
            b.Close();
        }), Paint.Hex(0xF57A35), 0f);
        Shapes.Flat(c, Shapes.Build(b =>
        {
            // The hot core is 12 wide at the top against the stream's 36, and stops at y = 296,
            // well before the stream does.
            b.MoveTo(752, 160);
            b.CubicTo(758, 210, 742, 250, 752, 296);
            b.LineTo(756, 296);
            b.CubicTo(750, 250, 766, 210, 764, 160);
            b.Close();
        }), Paint.Hex(0xFFD27A));
    }

    public override void PaintNear(SKCanvas c)
    {
        ArgumentNullException.ThrowIfNull(c);
        const float h = BackdropArt.NearHeight;
        var p = Palette;
        Shapes.Fill(c, Shapes.Build(b =>
        {
            // Starts left of x = 0 so that the outline down the left side doesn't show as a line
            // there.
            b.MoveTo(-4, h);
            b.LineTo(-4, 150);
            b.CubicTo(150, 92, 300, 118, 420, 150);
            b.CubicTo(560, 188, 650, 112, 800, 118);
            b.CubicTo(930, 124, 1000, 160, 1084, 146);
            b.LineTo(1084, h);
            b.Close();
        }), p.Near, 3f);

        // A lighter fold along the hills' crest.
        Shapes.Flat(c, Shapes.Build(b =>
        {
            b.MoveTo(40, 140);
            b.CubicTo(160, 104, 290, 126, 400, 154);
            b.CubicTo(300, 140, 170, 124, 40, 150);
            b.Close();
            // A second contour in the same path. Each fold runs out along its upper edge and back
            // along the lower, 10 units thick at the left and pointed at the right.
            b.MoveTo(640, 132);
            b.CubicTo(700, 116, 780, 112, 880, 126);
            b.CubicTo(780, 124, 710, 128, 640, 142);
            b.Close();
        }), Paint.Lighten(p.Near, 0.3f));

        Boulder(c, 520, 178, 1.0f);
        // Overlaps the bigger boulder and stands 8 lower, so it has to be drawn second to look
        // nearer.
        Boulder(c, 560, 186, 0.6f);
        Tree(c, 170, 110, 1.05f);
        // Base heights are matched to the hill curve by hand: near x = 887 the crest lies at about
        // y = 127, and this tree stands on 126. If the hills are reshaped, the trees and tufts
        // have to move with them.
        Tree(c, 880, 126, 0.85f);
        Tree(c, 960, 140, 0.6f);
        Tuft(c, 330, 146, 1.2f, Paint.Darken(p.Accent, 0.1f));
        Tuft(c, 720, 128, 1.2f, Paint.Darken(p.Accent, 0.1f));
    }

    public override void PaintGroundDetail(SKCanvas c)
    {
        ArgumentNullException.ThrowIfNull(c);
        var p = Palette;
        // One generator serves both loops, so the order of the draws is part of the picture:
        // adding or removing a Next call shifts everything after it. Scatter is a struct, so a
        // copy handed to a helper would not advance this one.
        var rng = new Scatter(7);

        // Stones kicked to the lane's edges.
        for (var x = 8; x < BackdropArt.GroundTileWidth; x += 40 + rng.Next(30))
        {
            // Next(n) gives 0 to n - 1, so the upper stones lie from 6 above LaneTop to 1 below
            // it, and the columns are 40 to 69 apart.
            Pebble(c, x, BackdropArt.LaneTop - 6 + rng.Next(8), 5 + rng.Next(3), 3, Paint.Darken(p.Ground, 0.1f));
            Pebble(c, x + 20, BackdropArt.LaneBottom + rng.Next(8), 5 + rng.Next(3), 3, Paint.Darken(p.Ground, 0.1f));
        }

        for (var i = 0; i < 26; i++)
        {
            var x = rng.Next(BackdropArt.GroundTileWidth);
            // Keeps y between 24 and GroundHeight - 17, away from the tile's upper and lower
            // edges.
            var y = 24 + rng.Next(BackdropArt.GroundHeight - 40);
            // Gives 9 tufts and 17 pebbles. Pebbles draw two more numbers than tufts, so another
            // ratio also moves the later items.
            if (i % 3 == 0)
            {
                Tuft(c, x, y, 1f, p.Accent);
            }
            else
            {
                Pebble(c, x, y, 3 + rng.Next(4), 2 + rng.Next(2), Paint.Darken(p.Ground, 0.12f));
            }
        }
    }

    private static void Tree(SKCanvas c, float x, float baseY, float s)
    {
        var trunk = Paint.Hex(0x5B3A22);
        // A forked trunk, scaled about (x, baseY), except that its foot always sinks 4 units into
        // the hill.
        Shapes.Poly(c, trunk, 2f, x - (6 * s), baseY + 4, x - (3 * s), baseY - (58 * s), x - (26 * s), baseY - (80 * s), x - (22 * s), baseY - (84 * s),
            x, baseY - (66 * s), x + (22 * s), baseY - (86 * s), x + (26 * s), baseY - (82 * s), x + (4 * s), baseY - (58 * s), x + (6 * s), baseY + 4);
        var leaf = BackdropPalette.StoneAge.Accent;
        // Drawn after the trunk to hide the branch ends: at scale 1 the leaves reach down to 74
        // above the base, and the branches end at 80 to 86.
        Shapes.Ellipse(c, x, baseY - (94 * s), 76 * s, 20 * s, leaf);
        Shapes.Ellipse(c, x - (26 * s), baseY - (104 * s), 40 * s, 14 * s, Paint.Lighten(leaf, 0.15f), 2f);
    }

    private static void Boulder(SKCanvas c, float x, float y, float s)
    {
        var stone = Paint.Hex(0xA47A55);
        Shapes.Fill(c, Shapes.Build(b =>
        {
            // The flat underside lies on y and the scale works from there, but the outline stays 3
            // wide at any size.
            b.MoveTo(x - (40 * s), y);
            b.CubicTo(x - (44 * s), y - (30 * s), x - (10 * s), y - (46 * s), x + (14 * s), y - (40 * s));
            b.CubicTo(x + (40 * s), y - (34 * s), x + (46 * s), y - (10 * s), x + (42 * s), y);
            b.Close();
        }), stone, 3f);
    }
}
