/*
 * Paints the farm era's scenery in three independent passes: the distant layer, the near layer and
 * the details of a ground tile. Within a pass the order of calls decides what hides what, as
 * shapes go down back to front. The distant pass mixes its land colours towards the horizon with
 * Haze, while the near pass leaves them unhazed. Barn, Silo and RoundTree take a foot position and
 * build upwards from it.
 */
using SkiaSharp;

namespace EpochLanes.Game.Content.Art;

/// <summary>Green fields under a blue sky: a barn and a silo on the far hills, wheat and a rail fence nearby.</summary>
public sealed class FarmBackdrop : EraBackdrop
{
    public override string Era => "farm";

    public override BackdropPalette Palette => BackdropPalette.FarmAge;

    public override void PaintFar(SKCanvas c)
    {
        ArgumentNullException.ThrowIfNull(c);
        const float h = BackdropArt.FarHeight;
        var p = Palette;
        Cloud(c, 190, 70, 1.1f, Paint.Hex(0xFFFFFF, 235));
        Cloud(c, 640, 40, 0.8f, Paint.Hex(0xFFFFFF, 220));
        Cloud(c, 930, 120, 0.95f, Paint.Hex(0xFFFFFF, 230));
        Birds(c, 470, 150, Paint.Hex(0x3A5A78, 150));

        // The amount of haze sets the depth: 0.45 here against 0.15 for the nearer hill. A channel
        // of 100 under a horizon of 200 becomes 145 here and 115 there.
        Shapes.Fill(c, Shapes.Build(b =>
        {
            b.MoveTo(-4, h);
            b.LineTo(-4, 290);
            b.CubicTo(160, 240, 300, 250, 440, 282);
            b.CubicTo(560, 308, 700, 236, 860, 242);
            b.CubicTo(960, 246, 1030, 270, 1084, 262);
            b.LineTo(1084, h);
            b.Close();
        }), Haze(p.Far, 0.45f), 0f);

        // Patchwork fields on the nearer hill.
        Shapes.Fill(c, Shapes.Build(b =>
        {
            b.MoveTo(-4, h);
            b.LineTo(-4, 320);
            b.CubicTo(200, 280, 420, 300, 560, 318);
            b.CubicTo(700, 336, 880, 300, 1084, 310);
            b.LineTo(1084, h);
            b.Close();
        }), Haze(p.Far, 0.15f), 0f);
        var stripe = Haze(p.Accent, 0.35f);
        Shapes.Flat(c, Shapes.Polygon(80, 330, 260, 306, 330, 322, 150, 350), stripe);
        Shapes.Flat(c, Shapes.Polygon(620, 330, 800, 310, 880, 326, 700, 352), stripe);

        var dark = Haze(Paint.Darken(p.Far, 0.15f), 0.2f);
        Shapes.Flat(c, Shapes.Polygon(360, 324, 520, 316, 560, 332, 400, 346), dark);

        Barn(c, 690, 296);
        Silo(c, 770, 296);
        RoundTree(c, 610, 300, 0.7f, Haze(p.Near, 0.25f));
        RoundTree(c, 250, 300, 0.6f, Haze(p.Near, 0.3f));
    }

    public override void PaintNear(SKCanvas c)
    {
        ArgumentNullException.ThrowIfNull(c);
        const float h = BackdropArt.NearHeight;
        var p = Palette;
        Shapes.Fill(c, Shapes.Build(b =>
        {
            b.MoveTo(-4, h);
            b.LineTo(-4, 160);
            b.CubicTo(200, 130, 380, 150, 540, 160);
            b.CubicTo(720, 170, 900, 136, 1084, 150);
            b.LineTo(1084, h);
            b.Close();
        }), p.Near, 3f);
        RoundTree(c, 120, 160, 1.1f, Paint.Darken(p.Near, 0.05f));
        RoundTree(c, 980, 152, 0.9f, Paint.Darken(p.Near, 0.05f));

        // A field of wheat along the foot of the hill.
        var wheat = p.Accent;
        Shapes.Fill(c, Shapes.Build(b =>
        {
            b.MoveTo(-4, h);
            b.LineTo(-4, 196);
            // Draws rounded heads 30 pixels apart. x / 30 % 2 is whole-number arithmetic, so the
            // control points alternate between 176 and 182 and the crests between 185 and 188. The
            // last pass, at x = 1080, ends at 1110, beyond the 1084 where the shape closes.
            for (var x = 0; x <= 1090; x += 30)
            {
                b.QuadTo(x + 15, 176 + (x / 30 % 2 * 6), x + 30, 194);
            }

            b.LineTo(1084, h);
            b.Close();
        }), wheat, 3f);
        var rng = new Scatter(3);
        using var stalk = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = Paint.Darken(wheat, 0.25f), StrokeCap = SKStrokeCap.Round };
        using var ear = Paint.Flat(Paint.Lighten(wheat, 0.35f));
        for (var i = 0; i < 70; i++)
        {
            var x = rng.Next(1080);
            var y = 196 + rng.Next(30);
            c.DrawLine(x, y + 16, x + 2, y, stalk);
            // The ear is 14 pixels tall and centred 4 above the stalk's tip, so the two overlap by
            // 3.
            c.DrawOval(x + 2, y - 4, 3, 7, ear);
        }

        // A rail fence in front of the wheat.
        var wood = Paint.Hex(0x9B6B3E);
        // Posts stand from x = 20 to 980. The rails are drawn after them and so pass in front.
        for (var x = 20; x < 1080; x += 120)
        {
            Shapes.Box(c, SKRect.Create(x, 182, 12, 56), 3, wood, 3f);
        }

        Shapes.Box(c, SKRect.Create(-8, 194, 1100, 9), 4, Paint.Lighten(wood, 0.1f), 3f);
        Shapes.Box(c, SKRect.Create(-8, 214, 1100, 9), 4, Paint.Lighten(wood, 0.1f), 3f);
    }

    public override void PaintGroundDetail(SKCanvas c)
    {
        ArgumentNullException.ThrowIfNull(c);
        var p = Palette;
        // Created on each call with the same number. A detail that crosses the tile's edge wraps
        // only if repeated passes place it alike, and a shared instance would carry its state from
        // one pass into the next.
        var rng = new Scatter(11);
        using var white = Paint.Flat(Paint.Hex(0xFFFFFF));
        using var yellow = Paint.Flat(Paint.Hex(0xFFD84A));
        for (var i = 0; i < 26; i++)
        {
            var x = rng.Next(BackdropArt.GroundTileWidth);
            var y = 20 + rng.Next(BackdropArt.GroundHeight - 36);
            // Both comparisons are strict, so a detail exactly on a lane edge is treated as grass.
            // Pebbles take two more values from rng than the other details do, so moving the lane
            // bounds also shifts what is scattered afterwards.
            var onLane = y > BackdropArt.LaneTop && y < BackdropArt.LaneBottom;
            if (onLane)
            {
                Pebble(c, x, y, 3 + rng.Next(3), 2 + rng.Next(2), Paint.Darken(p.Path, 0.15f));
            }
            else if (i % 2 == 0)
            {
                Tuft(c, x, y, 1.1f, Paint.Darken(p.Ground, 0.25f));
            }
            else
            {
                // Odd values of i reach this branch, so i % 4 is 1 or 3: 1 and 5 give a white
                // flower, 3 and 7 a yellow one.
                c.DrawCircle(x, y, 3.5f, i % 4 == 1 ? white : yellow);
                c.DrawCircle(x + 7, y + 3, 3f, white);
            }
        }

        // Cart ruts along the lane.
        using var rut = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = Paint.Darken(p.Path, 0.18f).WithAlpha(150) };
        // Running 2 pixels past both edges at a constant height lets the ruts join up from tile to
        // tile.
        c.DrawLine(-2, 160, BackdropArt.GroundTileWidth + 2, 160, rut);
        c.DrawLine(-2, 232, BackdropArt.GroundTileWidth + 2, 232, rut);
    }

    /// <summary>
    /// x is the barn's centre and baseY its foot. The wall begins 2 pixels above the eaves and is
    /// drawn after the roof, so no gap shows between them.
    /// </summary>
    private static void Barn(SKCanvas c, float x, float baseY)
    {
        var red = Paint.Hex(0xB8433A);
        var roof = Paint.Hex(0x6B4A3A);
        Shapes.Poly(c, roof, 3f, x - 40, baseY - 44, x - 30, baseY - 66, x, baseY - 80, x + 30, baseY - 66, x + 40, baseY - 44);
        Shapes.Box(c, SKRect.Create(x - 34, baseY - 46, 68, 46), 2, red, 3f);
        Shapes.Box(c, SKRect.Create(x - 12, baseY - 28, 24, 28), 2, Paint.Hex(0xF3E6D0), 2f);
        Shapes.Line(c, x - 10, baseY - 26, x + 10, baseY - 2, red, 3f);
        Shapes.Line(c, x + 10, baseY - 26, x - 10, baseY - 2, red, 3f);
    }

    private static void Silo(SKCanvas c, float x, float baseY)
    {
        var metal = Paint.Hex(0xC9D2D6);
        Shapes.Box(c, SKRect.Create(x - 14, baseY - 82, 28, 82), 4, metal, 3f);
        Shapes.Fill(c, Shapes.Build(b =>
        {
            b.MoveTo(x - 16, baseY - 80);
            // The curve rises halfway to its control point, to baseY - 94: with a baseY of 296 the
            // silo tops out at 202.
            b.QuadTo(x, baseY - 108, x + 16, baseY - 80);
            b.Close();
        }), Paint.Hex(0x8E9AA0), 3f);
    }

    /// <summary>
    /// The trunk runs 4 × s below baseY to root the tree, and the crown, drawn later, hides its
    /// upper end. At s = 1.1 and baseY = 160 the crown covers 56.6 to 131.4 and the trunk starts at
    /// 116.
    /// </summary>
    private static void RoundTree(SKCanvas c, float x, float baseY, float s, SKColor leaf)
    {
        Shapes.Box(c, SKRect.Create(x - (5 * s), baseY - (40 * s), 10 * s, 44 * s), 3, Paint.Hex(0x6B4A2E), 2f);
        Shapes.Circle(c, x, baseY - (60 * s), 34 * s, leaf);
        Shapes.Circle(c, x - (12 * s), baseY - (70 * s), 14 * s, Paint.Lighten(leaf, 0.18f), 0f);
    }
}
