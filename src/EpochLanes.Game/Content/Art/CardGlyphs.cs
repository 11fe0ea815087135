/*
 * Draws the card pictures as vector shapes on a canvas the caller supplies, with y running
 * downwards. The list stores each painter as a delegate beside its card's key, so nothing is drawn
 * until a caller invokes one. Painters keep no state between calls and share only the base colours
 * and a few helpers. Inside a painter the order of calls is the layering, because later shapes
 * cover earlier ones. Tilted subjects are drawn upright between Save and Restore, which hands the
 * canvas back with its transform unchanged. The two small icons are instead placed around a centre
 * the caller passes.
 */
using SkiaSharp;

namespace EpochLanes.Game.Content.Art;

/// <summary>The pictures on the cards, one object each, painted on a 200-pixel square in the characters' outline style.</summary>
internal static class CardGlyphs
{
    /// <summary>
    /// Passed as the last argument for main bodies such as the flint, the hide and the sword blade.
    /// Smaller parts pass less, for example 4 for the sword's guard and 0 for the helmet's band.
    /// </summary>
    private const float O = 5f;

    /// <summary>
    /// Only Flint uses this one. CastleWalls mixes its own stone colour, so a change here leaves
    /// the walls as they are.
    /// </summary>
    private static readonly SKColor Stone = Paint.Hex(0x9AA3AE);
    /// <summary>
    /// Shared by the shafts, stakes, bow and keg, some of which darken or lighten it for their
    /// details, so a new value shifts those shades as well.
    /// </summary>
    private static readonly SKColor Wood = Paint.Hex(0x9A6535);
    private static readonly SKColor Iron = Paint.Hex(0xB9C2CC);
    private static readonly SKColor SteelDark = Paint.Hex(0x6B7785);
    private static readonly SKColor Leaf = Paint.Hex(0x6CCB4A);
    private static readonly SKColor Fur = Paint.Hex(0xA9764A);
    private static readonly SKColor Cream = Paint.Hex(0xF3E3C0);
    private static readonly SKColor Red = Paint.Hex(0xD9484D);
    private static readonly SKColor Gold = Paint.Hex(0xF5B82E);
    private static readonly SKColor Olive = Paint.Hex(0x6E7F3A);
    private static readonly SKColor Flame = Paint.Hex(0xFF9A2E);

    /// <summary>Each card's picture by unlock key, and whether it boosts attack.</summary>
    public static readonly IReadOnlyList<(string Key, Action<SKCanvas> Paint, bool Attack)> All =
    [
        ("CardSharpFlint", Flint, true),
        ("CardMammothHide", Hide, false),
        ("CardWarPaint", WarPaint, true),
        ("CardHealingHerbs", Herbs, false),
        ("CardFireSpear", FireSpear, true),
        ("CardPalisade", Palisade, false),
        ("CardPitchfork", Pitchfork, true),
        ("CardHarvestFeast", Feast, false),
        ("CardSteelSword", Sword, true),
        ("CardChainMail", ChainMail, false),
        ("CardLongbow", Longbow, true),
        ("CardCastleWalls", CastleWalls, false),
        ("CardBlackPowder", PowderKeg, true),
        ("CardFieldSurgeon", SurgeonBag, false),
        ("CardRifledBarrels", Bullets, true),
        ("CardSteelHelmet", Helmet, false),
        ("CardRocketBarrage", Rocket, true),
        ("CardArmourPlating", ArmourPlate, false),
    ];

    /// <summary>
    /// The upright sword runs from cy - 19 at the tip to cy + 19 at the end of the grip, so turning
    /// it about its centre keeps it balanced on (cx, cy). The 45 degree turn is clockwise and sends
    /// the tip to the upper right.
    /// </summary>
    public static void SmallSword(SKCanvas c, float cx, float cy)
    {
        c.Save();
        c.RotateDegrees(45, cx, cy);
        Shapes.Poly(c, Iron, 3f, cx - 5, cy + 6, cx - 5, cy - 12, cx, cy - 19, cx + 5, cy - 12, cx + 5, cy + 6);
        // The guard starts at cy + 5, one unit above the blade's base at cy + 6, and the grip
        // starts one unit above the guard's lower edge. These overlaps leave no gap between the
        // parts.
        Shapes.Box(c, SKRect.Create(cx - 12, cy + 5, 24, 6), 3, Gold, 2.5f);
        Shapes.Box(c, SKRect.Create(cx - 3, cy + 10, 6, 9), 2, Wood, 2f);
        c.Restore();
    }

    /// <summary>
    /// The outline starts at the bottom point (cx, cy + 15), climbs the left lobe to the dip at cy
    /// - 8 and comes down the right. The right side's offsets mirror the left's with the sign of x
    /// changed, so edit both together to keep the heart even.
    /// </summary>
    public static void SmallHeart(SKCanvas c, float cx, float cy)
    {
        Shapes.Fill(c, Shapes.Build(b =>
        {
            b.MoveTo(cx, cy + 15);
            b.CubicTo(cx - 16, cy + 4, cx - 20, cy - 6, cx - 15, cy - 12);
            b.CubicTo(cx - 10, cy - 18, cx - 2, cy - 15, cx, cy - 8);
            b.CubicTo(cx + 2, cy - 15, cx + 10, cy - 18, cx + 15, cy - 12);
            b.CubicTo(cx + 20, cy - 6, cx + 16, cy + 4, cx, cy + 15);
            b.Close();
        }), Paint.Hex(0xE84A5F), 3f);
    }

    /// <summary>
    /// Takes a centre and two radii, not a rectangle. Alpha 150 of 255 lets the colour beneath show
    /// through, and callers draw this last so that nothing covers it.
    /// </summary>
    private static void Shine(SKCanvas c, float x, float y, float rx, float ry)
    {
        using var shine = Paint.Flat(SKColors.White.WithAlpha(150));
        c.DrawOval(x, y, rx, ry, shine);
    }

    private static void Flint(SKCanvas c)
    {
        Shapes.Poly(c, Stone, O, 100, 18, 140, 70, 132, 150, 100, 176, 68, 150, 60, 70);
        // The shaded right half stays a few units inside the body, for example 135 against 140 at
        // the widest point, so it does not paint over the outline. Its left side lies on x = 100,
        // where the ridge line is drawn afterwards.
        Shapes.Flat(c, Shapes.Polygon(100, 24, 100, 170, 128, 148, 135, 72), Paint.Darken(Stone, 0.15f));
        Shapes.Flat(c, Shapes.Polygon(82, 66, 100, 50, 96, 96), Paint.Lighten(Stone, 0.35f));
        Shapes.Flat(c, Shapes.Polygon(76, 120, 96, 110, 92, 146), Paint.Lighten(Stone, 0.2f));
        using var edge = Paint.Stroke(Stone, 3f);
        c.DrawLine(100, 30, 100, 168, edge);
    }

    /// <summary>
    /// The outline is symmetrical about x = 100: each point on the left has a partner at 200 - x,
    /// such as 58 and 142 or 32 and 168.
    /// </summary>
    private static void Hide(SKCanvas c)
    {
        Shapes.Fill(c, Shapes.Build(b =>
        {
            b.MoveTo(58, 34);
            b.QuadTo(100, 50, 142, 34);
            b.QuadTo(150, 60, 168, 66);
            b.QuadTo(150, 100, 156, 150);
            b.QuadTo(130, 150, 122, 176);
            b.QuadTo(100, 164, 78, 176);
            b.QuadTo(70, 150, 44, 150);
            b.QuadTo(50, 100, 32, 66);
            b.QuadTo(50, 60, 58, 34);
            b.Close();
        }), Fur, O);
        using var stripes = Paint.Stroke(Fur, 4f);
        for (var i = 0; i < 4; i++)
        {
            // Tops are 16 apart and bottoms 18 apart, so the stripes spread as they go down. The
            // first runs from x = 76 to 70, while the last is upright at x = 124.
            c.DrawLine(76 + (i * 16), 74, 70 + (i * 18), 138, stripes);
        }

        Shine(c, 72, 62, 14, 8);
    }

    private static void WarPaint(SKCanvas c)
    {
        // A clay pot of red paint with a brush across it.
        Shapes.Stick(c, 58, 40, 146, 118, Wood, 10f);
        // Drawn before the pot, which hides the left part of this block and leaves its right end
        // showing beyond the pot's side.
        Shapes.Box(c, SKRect.Create(130, 100, 34, 26), 8, Red, 4f);
        Shapes.Fill(c, Shapes.Build(b =>
        {
            b.MoveTo(52, 96);
            b.LineTo(148, 96);
            b.QuadTo(152, 170, 100, 176);
            b.QuadTo(48, 170, 52, 96);
            b.Close();
        }), Paint.Hex(0xC7804A), O);
        // Covers the pot's straight top edge, which runs from x = 52 to 148, with an oval from 50
        // to 150, turning the flat cut into an open mouth. It also hides the handle where the two
        // cross.
        Shapes.Ellipse(c, 100, 96, 50, 14, Red, 4f);
        using var stripe = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8, Color = Paint.Hex(0xF2F4F8), StrokeCap = SKStrokeCap.Round };
        c.DrawLine(70, 128, 130, 128, stripe);
        c.DrawLine(76, 150, 124, 150, stripe);
    }

    private static void Herbs(SKCanvas c)
    {
        Shapes.Stick(c, 100, 176, 100, 96, Paint.Hex(0x4E8F32), 6f);
        // The leaves grow in mirrored pairs from two heights, the upper pair at the smaller angle.
        // Each is 80 long, so the upper tips reach about y = 4, close to the top of the square; a
        // longer leaf or a higher base would soon be cut off.
        Leafy(c, 100, 110, -40, Leaf);
        Leafy(c, 100, 110, 40, Paint.Lighten(Leaf, 0.15f));
        Leafy(c, 100, 80, -18, Paint.Darken(Leaf, 0.1f));
        Leafy(c, 100, 80, 18, Leaf);
        Shapes.Box(c, SKRect.Create(80, 140, 40, 16), 6, Cream, 4f);
    }

    /// <summary>
    /// Draws the leaf pointing straight up from its base (x, y), then relies on the rotation about
    /// that same point, so the base stays put at any angle. Negative angles lean left.
    /// </summary>
    private static void Leafy(SKCanvas c, float x, float y, float angle, SKColor colour)
    {
        c.Save();
        c.RotateDegrees(angle, x, y);
        Shapes.Fill(c, Shapes.Build(b =>
        {
            b.MoveTo(x, y);
            // A quadratic curve reaches only half way to its control point, so the 26 offset makes
            // the leaf 13 wide on each side.
            b.QuadTo(x + 26, y - 40, x, y - 80);
            b.QuadTo(x - 26, y - 40, x, y);
            b.Close();
        }), colour, 4f);
        using var vein = Paint.Stroke(colour, 2.5f);
        // The vein stops 6 from the base and 10 from the tip, which keeps it inside the leaf's
        // narrow ends.
        c.DrawLine(x, y - 6, x, y - 70, vein);
        c.Restore();
    }

    private static void FireSpear(SKCanvas c)
    {
        c.Save();
        c.RotateDegrees(35, 100, 100);
        // The shaft goes up to y = 60, under the spearhead that ends at y = 84, and the binding
        // from 82 to 96 then covers the joint. The flame comes before the head, so it shows only
        // around the head's edges.
        Shapes.Stick(c, 100, 186, 100, 60, Wood, 12f);
        Shapes.Fill(c, Shapes.Build(b =>
        {
            b.MoveTo(100, 6);
            b.QuadTo(130, 40, 112, 62);
            b.QuadTo(100, 50, 88, 62);
            b.QuadTo(70, 40, 100, 6);
            b.Close();
        }), Flame, 4f);
        Shapes.Poly(c, Paint.Hex(0x3A3A44), 4f, 100, 20, 116, 66, 100, 84, 84, 66);
        Shapes.Box(c, SKRect.Create(90, 82, 20, 14), 4, Cream, 3f);
        c.Restore();
    }

    private static void Palisade(SKCanvas c)
    {
        for (var i = 0; i < 5; i++)
        {
            // Stakes are 26 wide and 30 apart, leaving gaps of 4. Odd ones start 18 lower and are
            // lighter: i = 3 gives x = 130 and top = 58, with the stake ending at x = 156.
            var x = 40 + (i * 30f);
            var top = 40 + ((i % 2) * 18f);
            Shapes.Poly(c, i % 2 == 0 ? Wood : Paint.Lighten(Wood, 0.12f), 4f, x, top + 20, x + 13, top, x + 26, top + 20, x + 26, 174, x, 174);
        }

        Shapes.Box(c, SKRect.Create(30, 100, 140, 14), 5, Paint.Darken(Wood, 0.2f), 4f);
        Shapes.Box(c, SKRect.Create(30, 140, 140, 14), 5, Paint.Darken(Wood, 0.2f), 4f);
    }

    private static void Pitchfork(SKCanvas c)
    {
        c.Save();
        c.RotateDegrees(-30, 100, 100);
        Shapes.Stick(c, 100, 190, 100, 84, Wood, 12f);
        Shapes.Box(c, SKRect.Create(62, 76, 76, 14), 6, Iron, 4f);
        foreach (var x in new[] { 66f, 100f, 134f })
        {
            // The tines' feet at y = 80 fall within the crossbar, which spans 76 to 90, so they
            // look joined to it. The outer tines at 66 and 134 line up with the bar's ends.
            Shapes.Poly(c, Iron, 4f, x - 5, 80, x - 5, 26, x, 12, x + 5, 26, x + 5, 80);
        }

        c.Restore();
    }

    private static void Feast(SKCanvas c)
    {
        // Wheat behind a round loaf.
        for (var i = -2; i <= 2; i++)
        {
            // Saving and restoring on each pass stops the turns from adding up. The stalks stand
            // at -28, -14, 0, 14 and 28 degrees around (100, 170), a point the loaf later covers.
            c.Save();
            c.RotateDegrees(i * 14, 100, 170);
            Shapes.Stick(c, 100, 170, 100, 60, Paint.Hex(0xD9B44A), 3f);
            Shapes.Ellipse(c, 100, 50, 8, 20, Paint.Hex(0xE9C45A), 3f);
            c.Restore();
        }

        Shapes.Ellipse(c, 100, 138, 62, 38, Paint.Hex(0xC9843E), O);
        using var cut = Paint.Stroke(Paint.Hex(0xC9843E), 4f);
        c.DrawLine(72, 124, 86, 146, cut);
        c.DrawLine(96, 118, 110, 142, cut);
        c.DrawLine(120, 120, 132, 140, cut);
        Shine(c, 78, 114, 14, 6);
    }

    private static void Sword(SKCanvas c)
    {
        c.Save();
        c.RotateDegrees(40, 100, 100);
        // Blade, guard, grip and pommel overlap by 2 to 4 units down the line x = 100, each
        // covering the end of the part before it. Moving one part means moving its neighbours too.
        Shapes.Poly(c, Iron, O, 90, 136, 90, 30, 100, 10, 110, 30, 110, 136);
        Shapes.Flat(c, Shapes.Polygon(100, 16, 100, 134, 108, 134, 108, 32), Paint.Darken(Iron, 0.15f));
        Shapes.Box(c, SKRect.Create(62, 132, 76, 16), 7, Gold, 4f);
        Shapes.Box(c, SKRect.Create(93, 146, 14, 30), 5, Wood, 4f);
        Shapes.Circle(c, 100, 182, 9, Gold, 4f);
        c.Restore();
    }

    private static void ChainMail(SKCanvas c)
    {
        // The path is kept in a variable because it is used three times: for the body, as the clip
        // for the rings and for the final outline.
        using (var shirt = Shapes.Polygon(62, 34, 138, 34, 176, 70, 156, 96, 140, 84, 140, 176, 60, 176, 60, 84, 44, 96, 24, 70))
        {
            Paint.Shape(c, shirt, SteelDark, O);
            c.Save();
            // The ring grid is a plain rectangle larger than the shirt, and the clip trims it to
            // the sleeves and hem.
            c.ClipPath(shirt, antialias: true);
            using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = Iron };
            for (var row = 0; row < 12; row++)
            {
                for (var col = 0; col < 14; col++)
                {
                    // The radius of 6 is half the spacing of 12, so neighbours in a row touch, and
                    // odd rows shift by 6 to sit between those above. Row 1, column 0 is centred
                    // on (26, 50).
                    c.DrawCircle(20 + (col * 12) + ((row % 2) * 6), 38 + (row * 12), 6, ring);
                }
            }

            c.Restore();
            // Stroked after the rings so they cannot cover it, and after Restore because the clip
            // would cut away the half of the line that lies outside the shirt.
            using var outline = Paint.Stroke(SteelDark, O);
            c.DrawPath(shirt, outline);
        }

        Shapes.Ellipse(c, 100, 38, 18, 8, Paint.Darken(SteelDark, 0.3f), 0f);
    }

    private static void Longbow(SKCanvas c)
    {
        using (var bow = Shapes.Build(b =>
        {
            b.MoveTo(64, 20);
            b.QuadTo(170, 100, 64, 180);
        }))
        {
            using var dark = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 16, Color = Paint.Darken(Wood, 0.45f), StrokeCap = SKStrokeCap.Round };
            using var light = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8, Color = Wood, StrokeCap = SKStrokeCap.Round };
            // The same curve is stroked twice, 16 wide and then 8, which leaves a dark border of 4
            // on each side of the wood.
            c.DrawPath(bow, dark);
            c.DrawPath(bow, light);
        }

        // The string must share the curve's end points, (64, 20) and (64, 180), to meet the tips
        // of the bow.
        Shapes.Line(c, 64, 20, 64, 180, Cream, 3f);
        Shapes.Stick(c, 36, 100, 150, 100, Paint.Hex(0xC9A36A), 4f);
        Shapes.Poly(c, Iron, 3f, 150, 90, 174, 100, 150, 110);
        Shapes.Poly(c, Red, 3f, 36, 100, 24, 88, 44, 88, 52, 100, 44, 112, 24, 112);
    }

    private static void CastleWalls(SKCanvas c)
    {
        var stone = Paint.Hex(0xA7AEB8);
        Shapes.Poly(c, stone, O, 50, 60, 62, 60, 62, 44, 80, 44, 80, 60, 92, 60, 92, 44, 108, 44, 108, 60, 120, 60, 120, 44, 138, 44, 138, 60, 150, 60, 150, 176, 50, 176);
        using var mortar = Paint.Stroke(stone, 3f);
        // Gives courses at y = 84, 108, 132 and 156. The lines stop 4 short of the wall's sides,
        // and the gate drawn next hides their middle.
        for (var y = 84; y < 176; y += 24)
        {
            c.DrawLine(54, y, 146, y, mortar);
        }

        Shapes.Fill(c, Shapes.Build(b =>
        {
            b.MoveTo(80, 176);
            b.LineTo(80, 132);
            // The oval's left end is (80, 132), exactly where the previous line stopped. Half a
            // turn from there passes over the top at y = 112 and ends at (120, 132), above the
            // gate's right foot.
            b.ArcTo(SKRect.Create(80, 112, 40, 40), 180, 180, false);
            b.LineTo(120, 176);
            b.Close();
        }), Paint.Hex(0x4A3A2C), 4f);
        Shapes.Stick(c, 100, 44, 100, 14, SteelDark, 3f);
        Shapes.Poly(c, Paint.Hex(0x2F6FDE), 3f, 102, 14, 132, 22, 102, 30);
    }

    private static void PowderKeg(SKCanvas c)
    {
        Shapes.Fill(c, Shapes.Build(b =>
        {
            b.MoveTo(58, 60);
            b.QuadTo(100, 48, 142, 60);
            b.QuadTo(156, 118, 142, 176);
            b.QuadTo(100, 188, 58, 176);
            b.QuadTo(44, 118, 58, 60);
            b.Close();
        }), Wood, O);
        using var hoop = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8, Color = SteelDark };
        // The bulging sides are at about x = 53 and 147 at both hoop heights, so the hoops end
        // just on the outline. Changing the curve of the body means changing these ends.
        c.DrawLine(52, 88, 148, 88, hoop);
        c.DrawLine(52, 150, 148, 150, hoop);
        Shapes.Ellipse(c, 100, 58, 42, 10, Paint.Darken(Wood, 0.2f), 4f);
        using (var fuse = Shapes.Build(b =>
        {
            b.MoveTo(100, 56);
            // The fuse ends at (138, 34), inside the flame drawn next, so its tip looks alight.
            b.QuadTo(118, 30, 138, 34);
        }))
        {
            using var rope = Paint.Stroke(Cream, 5f);
            c.DrawPath(fuse, rope);
        }

        Shapes.Poly(c, Flame, 3f, 138, 14, 150, 30, 146, 42, 134, 42, 128, 30);
        Shapes.Poly(c, Paint.Hex(0xFFE08A), 0f, 138, 24, 144, 34, 138, 40, 133, 34);
        using var mark = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 7, Color = Paint.Hex(0x2A1E0A), StrokeCap = SKStrokeCap.Round };
        c.DrawLine(86, 106, 114, 134, mark);
        c.DrawLine(114, 106, 86, 134, mark);
    }

    private static void SurgeonBag(SKCanvas c)
    {
        using (var handle = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 12, Color = Paint.Darken(Paint.Hex(0x8A5A3A), 0.3f), StrokeCap = SKStrokeCap.Round })
        using (var arc = Shapes.Build(b =>
        {
            b.MoveTo(76, 66);
            b.LineTo(76, 52);
            // Begins at (76, 52), the end of the left upright, and arches over y = 30 to the right
            // one. The uprights reach y = 66, below the bag's top at 62, so the bag covers their
            // ends.
            b.ArcTo(SKRect.Create(76, 30, 48, 44), 180, 180, false);
            b.LineTo(124, 66);
        }))
        {
            c.DrawPath(arc, handle);
        }

        Shapes.Box(c, SKRect.Create(34, 62, 132, 112), 22, Paint.Hex(0xF2F4F8), O);
        // Both bars are 70 by 24 and centred on (100, 119), which gives a cross with equal arms.
        Shapes.Box(c, SKRect.Create(88, 84, 24, 70), 4, Red, 0f);
        Shapes.Box(c, SKRect.Create(65, 107, 70, 24), 4, Red, 0f);
        Shine(c, 56, 78, 12, 6);
    }

    private static void Bullets(SKCanvas c)
    {
        for (var i = 0; i < 3; i++)
        {
            var x = 60 + (i * 40f);
            var y = 46 + (Math.Abs(i - 1) * 14f);
            // The height of 132 - y puts the bottom of each case at y = 172 whatever its top. The
            // middle one has y = 46 and is 86 tall from 86; the outer ones have y = 60 and are 72
            // tall from 100.
            Shapes.Box(c, SKRect.Create(x - 15, y + 40, 30, 132 - y), 4, Gold, 4f);
            Shapes.Fill(c, Shapes.Build(b =>
            {
                b.MoveTo(x - 13, y + 42);
                b.LineTo(x - 13, y + 18);
                b.QuadTo(x, y - 12, x + 13, y + 18);
                b.LineTo(x + 13, y + 42);
                b.Close();
            }), Paint.Hex(0xC77A3E), 4f);
            using var band = Paint.Stroke(Gold, 3f);
            c.DrawLine(x - 13, 164, x + 13, 164, band);
        }
    }

    private static void Helmet(SKCanvas c)
    {
        // The brim goes first so the dome covers its back half, leaving the front curve visible
        // below y = 136.
        Shapes.Ellipse(c, 100, 138, 80, 18, Paint.Darken(Olive, 0.1f), O);
        Shapes.Fill(c, Shapes.Build(b =>
        {
            b.MoveTo(38, 136);
            b.QuadTo(36, 50, 100, 46);
            b.QuadTo(164, 50, 162, 136);
            b.Close();
        }), Olive, O);
        Shapes.Box(c, SKRect.Create(44, 116, 112, 12), 5, Paint.Darken(Olive, 0.25f), 0f);
        Shine(c, 74, 74, 16, 9);
    }

    private static void Rocket(SKCanvas c)
    {
        c.Save();
        c.RotateDegrees(45, 100, 100);
        // Exhaust and fins come before the body, whose base at y = 152 overlaps the flame's top by
        // 2.
        Shapes.Poly(c, Flame, 3f, 86, 150, 100, 196, 114, 150);
        Shapes.Poly(c, Red, 4f, 84, 128, 60, 158, 84, 150);
        Shapes.Poly(c, Red, 4f, 116, 128, 140, 158, 116, 150);
        Shapes.Fill(c, Shapes.Build(b =>
        {
            b.MoveTo(84, 152);
            b.LineTo(84, 60);
            b.QuadTo(100, 10, 116, 60);
            b.LineTo(116, 152);
            b.Close();
        }), Paint.Hex(0xE8ECF2), O);
        Shapes.Fill(c, Shapes.Build(b =>
        {
            b.MoveTo(88, 52);
            // This curve and the body's both peak at y = 35, half way to their control points at
            // 18 and 10, so the red cap meets the very tip. Change the two together.
            b.QuadTo(100, 18, 112, 52);
            b.Close();
        }), Red, 0f);
        Shapes.Circle(c, 100, 92, 11, Paint.Hex(0x4FA3E8), 4f);
        c.Restore();
    }

    private static void ArmourPlate(SKCanvas c)
    {
        var plate = Paint.Hex(0x8E9AA8);
        Shapes.Fill(c, Shapes.Build(b =>
        {
            b.MoveTo(40, 40);
            b.LineTo(160, 40);
            b.LineTo(160, 110);
            b.QuadTo(156, 156, 100, 182);
            b.QuadTo(44, 156, 40, 110);
            b.Close();
        }), plate, O);
        using var seam = Paint.Stroke(plate, 4f);
        c.DrawLine(100, 44, 100, 178, seam);
        c.DrawLine(44, 100, 156, 100, seam);
        // Rivets come in pairs mirrored about the seam at x = 100, such as 56 and 144, and are
        // placed clear of both seams.
        foreach (var (x, y) in new[] { (56f, 56f), (144f, 56f), (56f, 118f), (144f, 118f), (84f, 84f), (116f, 84f), (84f, 150f), (116f, 150f) })
        {
            Shapes.Circle(c, x, y, 5, Paint.Lighten(plate, 0.3f), 2.5f);
        }

        Shine(c, 66, 70, 14, 8);
    }
}
