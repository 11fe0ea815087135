/*
 * Adds the interface's icon sprites to an atlas under fixed names. PaintAll pairs a name with a
 * painter, either one from this class or one from IconGlyphs, and Add gives them the same
 * 128-pixel square. The painters here draw in absolute pixels on that square, the main shapes
 * first and the highlights or trim over them. Gold and Outline are shared to keep the icons alike.
 */
using SkiaSharp;

namespace EpochLanes.Game.Content.Art;

/// <summary>Paints the interface icons in the characters' outline style, each <see cref="Size"/> pixels square.</summary>
public static class IconArt
{
    public const int Size = 128;

    /// <summary>Icons are shown smaller than painted, so their outline is heavier than the characters'.</summary>
    internal const float Outline = 6f;

    internal static readonly SKColor Gold = Paint.Hex(0xF5B82E);

    public static void PaintAll(ArtAtlas atlas)
    {
        ArgumentNullException.ThrowIfNull(atlas);
        Add(atlas, "icon/coin", Coin);
        Add(atlas, "icon/gem", Gem);
        Add(atlas, "icon/food", Food);
        Add(atlas, "icon/sword", Sword);
        Add(atlas, "icon/heart", Heart);
        Add(atlas, "icon/star", Star);
        Add(atlas, "icon/lock", IconGlyphs.Lock);
        Add(atlas, "icon/gear", IconGlyphs.Gear);
        Add(atlas, "icon/cards", IconGlyphs.Cards);
        Add(atlas, "icon/shop", IconGlyphs.ShopBag);
        Add(atlas, "icon/arrow-left", c => IconGlyphs.Arrow(c, left: true));
        Add(atlas, "icon/arrow-right", c => IconGlyphs.Arrow(c, left: false));
        Add(atlas, "icon/play", IconGlyphs.Play);
        Add(atlas, "icon/pause", IconGlyphs.Pause);
        Add(atlas, "icon/close", IconGlyphs.Close);
        Add(atlas, "icon/check", IconGlyphs.Check);
    }

    private static void Add(ArtAtlas atlas, string name, Action<SKCanvas> paint) => atlas.Add(name, Size, Size, paint);

    private static void Coin(SKCanvas c)
    {
        // This darker disc sits 6 pixels lower than the gold one drawn over it, so a crescent
        // stays visible below as the coin's thickness.
        Shapes.Circle(c, 64, 68, 52, Paint.Darken(Gold, 0.2f), Outline);
        Shapes.Circle(c, 64, 62, 52, Gold, Outline);
        Shapes.Circle(c, 64, 62, 36, Paint.Lighten(Gold, 0.15f), 4f);
        using var mark = Paint.Flat(Paint.Darken(Gold, 0.35f));
        c.DrawRoundRect(56, 40, 16, 44, 8, 8, mark);
        using var shine = Paint.Flat(SKColors.White.WithAlpha(170));
        c.DrawOval(44, 36, 10, 6, shine);
    }

    private static void Gem(SKCanvas c)
    {
        var cyan = Paint.Hex(0x4FD6E8);
        var violet = Paint.Hex(0x8E6CF0);
        // Violet goes down first over the whole stone. The facets that follow leave its right-hand
        // side uncovered, so that part keeps this colour.
        Shapes.Poly(c, violet, Outline, 30, 16, 98, 16, 122, 46, 64, 118, 6, 46);
        Shapes.Flat(c, Shapes.Polygon(30, 16, 64, 16, 46, 46, 6, 46), Paint.Lighten(cyan, 0.35f));
        Shapes.Flat(c, Shapes.Polygon(64, 16, 98, 16, 82, 46, 46, 46), cyan);
        Shapes.Flat(c, Shapes.Polygon(46, 46, 82, 46, 64, 118), Paint.Lighten(violet, 0.2f));
        Shapes.Flat(c, Shapes.Polygon(6, 46, 46, 46, 64, 118), Paint.Lighten(cyan, 0.1f));
        using var edge = Paint.Stroke(violet, 3f);
        // One path holds three separate lines, as MoveTo starts a new one without joining: the
        // girdle at y = 46, the V down to 118 and the peak up to 16.
        using var facets = Shapes.Build(b =>
        {
            b.MoveTo(6, 46);
            b.LineTo(122, 46);
            b.MoveTo(46, 46);
            b.LineTo(64, 118);
            b.LineTo(82, 46);
            b.MoveTo(46, 46);
            b.LineTo(64, 16);
            b.LineTo(82, 46);
        });
        c.DrawPath(facets, edge);
        // The facets reach the stone's corners and so cover the inner part of the first outline.
        // This second stroke has to follow them.
        using var outline = Paint.Stroke(violet, Outline);
        using var rim = Shapes.Polygon(30, 16, 98, 16, 122, 46, 64, 118, 6, 46);
        c.DrawPath(rim, outline);
    }

    private static void Food(SKCanvas c)
    {
        // A green apple with a leaf.
        var green = Paint.Hex(0x6CCB4A);
        Shapes.Stick(c, 64, 34, 70, 12, Paint.Hex(0x7A5230), 6f);
        Shapes.Fill(c, Shapes.Build(b =>
        {
            // The apple is symmetrical about x = 64, so a point at x on the right has its partner
            // at 128 - x: 96 pairs with 32, and 116 with 12. Move them together.
            b.MoveTo(64, 36);
            b.CubicTo(96, 18, 124, 40, 116, 74);
            b.CubicTo(110, 104, 86, 122, 64, 112);
            b.CubicTo(42, 122, 18, 104, 12, 74);
            b.CubicTo(4, 40, 32, 18, 64, 36);
            b.Close();
        }), green, Outline);
        Shapes.Fill(c, Shapes.Build(b =>
        {
            b.MoveTo(72, 24);
            b.QuadTo(84, 2, 108, 8);
            b.QuadTo(100, 30, 72, 24);
            b.Close();
        }), Paint.Hex(0x3E9A3A), 4f);
        using var shine = Paint.Flat(SKColors.White.WithAlpha(160));
        c.DrawOval(36, 56, 9, 14, shine);
    }

    private static void Sword(SKCanvas c)
    {
        c.Save();
        // Lets the sword be drawn upright and then lean to the upper right. Points may leave the
        // square before the turn: the tip at (64, -4) lands near (112, 16), well inside it.
        c.RotateDegrees(45, 64, 64);
        var steel = Paint.Hex(0xD5DCE4);
        Shapes.Poly(c, steel, Outline, 51, 88, 51, 18, 64, -4, 77, 18, 77, 88);
        Shapes.Flat(c, Shapes.Polygon(64, 4, 64, 86, 73, 86, 73, 20), Paint.Darken(steel, 0.12f));
        Shapes.Box(c, SKRect.Create(28, 86, 72, 15), 7, Gold, Outline - 1);
        Shapes.Box(c, SKRect.Create(56, 99, 16, 22), 5, Paint.Hex(0x7A5230), Outline - 1);
        Shapes.Circle(c, 64, 125, 8, Gold, 4f);
        c.Restore();
    }

    private static void Heart(SKCanvas c)
    {
        var red = Paint.Hex(0xE84A5F);
        Shapes.Fill(c, Shapes.Build(b =>
        {
            b.MoveTo(64, 116);
            // The halves mirror each other about x = 64 and meet in the notch at (64, 36), so a
            // change to one curve needs its counterpart.
            b.CubicTo(20, 86, 6, 60, 12, 40);
            b.CubicTo(20, 14, 54, 10, 64, 36);
            b.CubicTo(74, 10, 108, 14, 116, 40);
            b.CubicTo(122, 60, 108, 86, 64, 116);
            b.Close();
        }), red, Outline);
        using var shine = Paint.Flat(SKColors.White.WithAlpha(170));
        c.DrawOval(36, 40, 10, 7, shine);
    }

    private static void Star(SKCanvas c)
    {
        var points = new float[20];
        // Ten corners, 36 degrees apart, alternate between radius 58 and 25. With y growing
        // downwards, -90 degrees points straight up: i = 0 gives (64, 10) and i = 1 about (78.7,
        // 47.8).
        for (var i = 0; i < 10; i++)
        {
            var r = i % 2 == 0 ? 58f : 25f;
            var a = (-90f + (i * 36f)) * MathF.PI / 180f;
            points[2 * i] = 64 + (r * MathF.Cos(a));
            // The centre is at 68, not 64, because a five-pointed star reaches less far down than
            // up; it spans about 10 to 115.
            points[(2 * i) + 1] = 68 + (r * MathF.Sin(a));
        }

        using var path = Shapes.Polygon(points);
        using var fill = Paint.Fill(Gold, path.Bounds);
        c.DrawPath(path, fill);
        using var stroke = Paint.Stroke(Gold, Outline);
        // Round joins blunt the stroke at the sharp tips, where mitred ones would stick out well
        // beyond the points.
        stroke.StrokeJoin = SKStrokeJoin.Round;
        c.DrawPath(path, stroke);
        using var shine = Paint.Flat(SKColors.White.WithAlpha(160));
        c.DrawOval(52, 50, 8, 5, shine);
    }
}
