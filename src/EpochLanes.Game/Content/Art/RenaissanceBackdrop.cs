/*
 * Paints the renaissance era's scenery in three independent passes: a harbour town across the
 * water, a shore wall with plants, and a tiled road. Within each pass shapes go from back to
 * front, so moving a call changes what covers what. Small variations come from Scatter objects
 * made inside the pass with constant arguments, and nothing is carried over between passes. The
 * private helpers each draw one landmark or plant at a given position; many of the town's colours
 * go through Haze, while the ships use theirs at full strength.
 */
using SkiaSharp;

namespace EpochLanes.Game.Content.Art;

/// <summary>A harbour town of cream walls and terracotta roofs across a bay, cypresses and a tiled road nearby.</summary>
public sealed class RenaissanceBackdrop : EraBackdrop
{
    private static readonly SKColor Cream = Paint.Hex(0xF3E6CC);
    private static readonly SKColor Terracotta = Paint.Hex(0xC9623F);

    public override string Era => "renaissance";

    public override BackdropPalette Palette => BackdropPalette.RenaissanceAge;

    public override void PaintFar(SKCanvas c)
    {
        ArgumentNullException.ThrowIfNull(c);
        const float h = BackdropArt.FarHeight;
        Cloud(c, 180, 80, 0.9f, Paint.Hex(0xFFFFFF, 210));
        Cloud(c, 760, 50, 1.1f, Paint.Hex(0xFFFFFF, 200));
        Birds(c, 560, 140, Paint.Hex(0x5A6A7A, 140));

        // Hills beyond the bay.
        Shapes.Fill(c, Shapes.Build(b =>
        {
            b.MoveTo(-4, 270);
            b.CubicTo(160, 200, 300, 210, 420, 234);
            b.CubicTo(560, 200, 760, 186, 900, 220);
            b.CubicTo(980, 240, 1040, 230, 1084, 226);
            // The hills reach down to 280 while the sea starts at 268, so the water covers their
            // foot and no sky shows between.
            b.LineTo(1084, 280);
            b.LineTo(-4, 280);
            b.Close();
        }), Haze(Paint.Hex(0x8FA36A), 0.5f), 0f);

        // The sea, with a few bright glints.
        using (var sea = Paint.VerticalGradient(268, h, Paint.Hex(0x6CC0D2), Paint.Hex(0x3E8FB0)))
        {
            c.DrawRect(-4, 268, 1088, h - 268 + 4, sea);
        }

        using (var glint = Paint.Flat(Paint.Hex(0xFFFFFF, 150)))
        {
            var rng = new Scatter(21);
            for (var i = 0; i < 18; i++)
            {
                // Every glint takes three draws in argument order: x, y, then width. Another draw
                // here would move the glints that follow.
                c.DrawRoundRect(rng.Next(1080), 284 + rng.Next(80), 14 + rng.Next(18), 3, 1.5f, 1.5f, glint);
            }
        }

        // The town along the far shore.
        var rngHouse = new Scatter(4);
        for (var x = 300; x < 1000; x += 34)
        {
            // Height is drawn before the width in the call below, and that order fixes the town's
            // shape. Walls are at least 30 wide and roofs add 3 on each side, so at a step of 34
            // neighbouring roofs overlap.
            var height = 26 + rngHouse.Next(30);
            House(c, x, 272, 30 + rngHouse.Next(8), height);
        }

        // The dome's walls extend 22 below the y it is given, so 250 puts its foot at 272, level
        // with the houses. The campanile takes 272 directly.
        Dome(c, 560, 250);
        Campanile(c, 760, 272);
        Ship(c, 170, 350, 1f);
        Ship(c, 430, 330, 0.7f);
        Ship(c, 880, 340, 0.8f);
        Lighthouse(c, 1010, 282);
    }

    public override void PaintNear(SKCanvas c)
    {
        ArgumentNullException.ThrowIfNull(c);
        const float h = BackdropArt.NearHeight;
        var p = Palette;

        // A low cream wall along the shore road with terracotta coping.
        Shapes.Box(c, SKRect.Create(-8, 212, 1100, 40), 4, Cream, 3f);
        // The coping spans 204 to 218 and is painted second, so it hides the wall's top edge at
        // 212.
        Shapes.Box(c, SKRect.Create(-8, 204, 1100, 14), 5, Terracotta, 3f);
        using (var joint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = Paint.Darken(Cream, 0.18f) })
        {
            for (var x = 30; x < 1080; x += 60)
            {
                c.DrawLine(x, 220, x, 232, joint);
                // Lower joints sit 30 to the side, half the spacing of 60, so the two courses look
                // bonded.
                c.DrawLine(x + 30, 232, x + 30, h, joint);
            }

            c.DrawLine(0, 232, 1080, 232, joint);
        }

        // The plants follow the wall and so overlap its coping. Scale sets the height: at 1.1 a
        // cypress rises 165 pixels, to y = 45. The urn's base of 204 is the top of the coping, so
        // it stands on the wall.
        Cypress(c, 90, 210, 1.1f, p.Near);
        Cypress(c, 130, 214, 0.8f, Paint.Lighten(p.Near, 0.08f));
        Cypress(c, 640, 210, 1.0f, p.Near);
        Cypress(c, 960, 212, 1.2f, p.Near);
        Cypress(c, 1000, 214, 0.85f, Paint.Lighten(p.Near, 0.08f));
        Olive(c, 360, 210);
        Urn(c, 800, 204);
    }

    public override void PaintGroundDetail(SKCanvas c)
    {
        ArgumentNullException.ThrowIfNull(c);
        var p = Palette;

        // Terracotta tiles in a running bond along the road, set in pale mortar.
        var rng = new Scatter(13);
        using (var mortar = Paint.Flat(Paint.Lighten(p.Path, 0.35f)))
        {
            // The mortar covers 104 to 276. Four rows of tiles, 39 high on a 43 pitch, fill 106 to
            // 274, leaving a 2 pixel margin above and below.
            c.DrawRect(-4, 104, BackdropArt.GroundTileWidth + 8, 172, mortar);
        }

        for (var row = 0; row < 4; row++)
        {
            var y = 106 + (row * 43);
            // Evaluates as (row % 2) * 40, so odd rows shift by half a tile.
            var offset = row % 2 * 40;
            // Starting one tile early fills the left edge of the shifted rows. The pattern repeats
            // every 80 pixels, so joints meet across tiles laid side by side only if
            // GroundTileWidth is a multiple of 80.
            for (var x = offset - 80; x < BackdropArt.GroundTileWidth; x += 80)
            {
                // Dividing by 100f keeps the fraction; integer division would give zero and make
                // every tile the same. Each tile takes a draw, and the pebbles go on with the same
                // sequence, so changing the tile count moves them.
                var tile = Paint.Lighten(p.Path, rng.Next(14) / 100f);
                using var rect = Paint.RoundRect(SKRect.Create(x + 3, y, 74, 39), 8);
                using var fill = Paint.Fill(tile, rect.Bounds, 0.12f);
                // Only the fill is drawn, with no outline, so the mortar left between tiles acts
                // as their border.
                c.DrawPath(rect, fill);
            }
        }

        for (var i = 0; i < 10; i++)
        {
            var x = rng.Next(BackdropArt.GroundTileWidth);
            // Even pebbles fall above the road and odd ones below it, clear of the tiles.
            var y = i % 2 == 0 ? 24 + rng.Next(56) : 310 + rng.Next(90);
            Pebble(c, x, y, 4, 2.5f, Paint.Darken(p.Ground, 0.15f));
        }
    }

    private void House(SKCanvas c, float x, float baseY, float w, float height)
    {
        // Here x is the left wall, whereas the other helpers treat x as the centre.
        Shapes.Box(c, SKRect.Create(x, baseY - height, w, height), 1, Haze(Cream, 0.15f), 2f);
        Shapes.Poly(c, Haze(Terracotta, 0.2f), 2f, x - 3, baseY - height, x + (w / 2), baseY - height - 12, x + w + 3, baseY - height);
        using var window = Paint.Flat(Haze(Paint.Hex(0x6B4A3A), 0.2f));
        c.DrawRect(x + 7, baseY - height + 8, 5, 7, window);
        // Mirrors the first window, 7 pixels in from the right wall. At the narrowest width of 30
        // the two are 6 apart.
        c.DrawRect(x + w - 12, baseY - height + 8, 5, 7, window);
    }

    private void Dome(SKCanvas c, float x, float baseY)
    {
        Shapes.Box(c, SKRect.Create(x - 40, baseY - 24, 80, 46), 2, Haze(Cream, 0.1f), 2.5f);
        Shapes.Fill(c, Shapes.Build(b =>
        {
            b.MoveTo(x - 34, baseY - 22);
            b.CubicTo(x - 34, baseY - 66, x + 34, baseY - 66, x + 34, baseY - 22);
            b.Close();
        }), Haze(Terracotta, 0.15f), 2.5f);
        Shapes.Box(c, SKRect.Create(x - 6, baseY - 72, 12, 14), 2, Haze(Cream, 0.1f), 2f);
        Shapes.Line(c, x, baseY - 72, x, baseY - 84, Haze(Paint.Hex(0x6B4A3A), 0.2f), 2f);
    }

    private void Campanile(SKCanvas c, float x, float baseY)
    {
        Shapes.Box(c, SKRect.Create(x - 11, baseY - 96, 22, 96), 1, Haze(Cream, 0.12f), 2.5f);
        Shapes.Poly(c, Haze(Terracotta, 0.15f), 2.5f, x - 14, baseY - 96, x, baseY - 118, x + 14, baseY - 96);
        using var arch = Paint.Flat(Haze(Paint.Hex(0x6B4A3A), 0.2f));
        // A corner radius of 5 on a width of 10 rounds both ends completely.
        c.DrawRoundRect(x - 5, baseY - 88, 10, 14, 5, 5, arch);
    }

    /// <summary>
    /// Hull, mast and sail offsets are multiplied by s about the point (x, y), so a ship shrinks in
    /// place. Outlines of hull and sail stay 2.5 wide at any scale.
    /// </summary>
    private static void Ship(SKCanvas c, float x, float y, float s)
    {
        var hull = Paint.Hex(0x7A4B2E);
        Shapes.Fill(c, Shapes.Build(b =>
        {
            b.MoveTo(x - (46 * s), y - (14 * s));
            b.LineTo(x + (52 * s), y - (14 * s));
            b.QuadTo(x + (40 * s), y + (6 * s), x + (24 * s), y + (6 * s));
            b.LineTo(x - (30 * s), y + (6 * s));
            b.QuadTo(x - (42 * s), y, x - (46 * s), y - (14 * s));
            b.Close();
        }), hull, 2.5f);
        Shapes.Line(c, x, y - (14 * s), x, y - (84 * s), Paint.Hex(0x4A3222), 3f * s);
        var sail = Paint.Hex(0xFBF4E4);
        // The sail covers the middle of the mast, leaving it visible below and for a short length
        // above, where the pennant hangs.
        Shapes.Fill(c, Shapes.Build(b =>
        {
            b.MoveTo(x - (30 * s), y - (78 * s));
            b.QuadTo(x - (24 * s), y - (50 * s), x - (30 * s), y - (24 * s));
            b.LineTo(x + (30 * s), y - (24 * s));
            b.QuadTo(x + (38 * s), y - (50 * s), x + (30 * s), y - (78 * s));
            b.Close();
        }), sail, 2.5f);
        Shapes.Poly(c, Paint.Hex(0xC9623F), 0f, x, y - (84 * s), x + (18 * s), y - (80 * s), x, y - (76 * s));
    }

    private void Lighthouse(SKCanvas c, float x, float baseY)
    {
        Shapes.Poly(c, Haze(Cream, 0.05f), 2.5f, x - 14, baseY, x - 9, baseY - 90, x + 9, baseY - 90, x + 14, baseY);
        // The tower narrows from 14 to 9 on each side of x. At this height it is about 11, so the
        // band's 12 stands slightly proud of the wall.
        Shapes.Box(c, SKRect.Create(x - 12, baseY - 60, 24, 12), 1, Haze(Terracotta, 0.1f), 2f);
        // The lantern keeps its full colour, without Haze, so it stands out from the paler tower.
        Shapes.Box(c, SKRect.Create(x - 9, baseY - 106, 18, 16), 2, Paint.Hex(0xFFE28A), 2.5f);
        Shapes.Poly(c, Haze(Terracotta, 0.1f), 2.5f, x - 12, baseY - 106, x, baseY - 120, x + 12, baseY - 106);
    }

    private static void Cypress(SKCanvas c, float x, float baseY, float s, SKColor leaf)
    {
        Shapes.Box(c, SKRect.Create(x - (4 * s), baseY - (12 * s), 8 * s, 14 * s), 2, Paint.Hex(0x5B3A22), 2f);
        Shapes.Fill(c, Shapes.Build(b =>
        {
            b.MoveTo(x, baseY - (150 * s));
            // Two mirrored curves run down one side and back up the other. The crown ends 8 * s
            // above the base and the trunk starts at 12 * s, so the leaves cover the trunk's top.
            b.CubicTo(x + (26 * s), baseY - (110 * s), x + (24 * s), baseY - (30 * s), x, baseY - (8 * s));
            b.CubicTo(x - (24 * s), baseY - (30 * s), x - (26 * s), baseY - (110 * s), x, baseY - (150 * s));
            b.Close();
        }), leaf, 3f);
    }

    private static void Olive(SKCanvas c, float x, float baseY)
    {
        var leaf = Paint.Hex(0x8A9A5B);
        Shapes.Poly(c, Paint.Hex(0x6B5238), 2f, x - 6, baseY + 2, x - 4, baseY - 30, x - 16, baseY - 50, x - 10, baseY - 52, x, baseY - 36, x + 12, baseY - 54, x + 16, baseY - 50, x + 5, baseY - 30, x + 7, baseY + 2);
        // The leaf clumps go over the forked trunk and hide the ends of its branches; the lightest
        // comes last, as the top of the crown.
        Shapes.Ellipse(c, x - 22, baseY - 60, 30, 20, leaf);
        Shapes.Ellipse(c, x + 20, baseY - 64, 32, 22, leaf);
        Shapes.Ellipse(c, x, baseY - 78, 30, 20, Paint.Lighten(leaf, 0.1f));
    }

    private static void Urn(SKCanvas c, float x, float baseY)
    {
        Shapes.Fill(c, Shapes.Build(b =>
        {
            b.MoveTo(x - 14, baseY - 44);
            b.LineTo(x + 14, baseY - 44);
            // The sides bulge between a rim 28 wide and a foot 20 wide. The foot lies exactly on
            // baseY, so pass the height of the surface it stands on.
            b.CubicTo(x + 30, baseY - 30, x + 20, baseY - 4, x + 10, baseY);
            b.LineTo(x - 10, baseY);
            b.CubicTo(x - 20, baseY - 4, x - 30, baseY - 30, x - 14, baseY - 44);
            b.Close();
        }), Terracotta, 3f);
        Shapes.Ellipse(c, x, baseY - 62, 22, 14, Paint.Hex(0x5E8A4A));
    }
}
