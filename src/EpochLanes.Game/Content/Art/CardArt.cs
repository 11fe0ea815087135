/*
 * Paints the sprites of the card screens into an ArtAtlas, with PaintAll as the single way in.
 * Each Add call reserves a region and runs its painter at once, with the origin at the region's
 * top-left, so the helpers work in the sprite's own pixels. Common and rare pieces share a painter
 * and differ in the colours and ray count passed in. Card pictures come from the entries of
 * CardGlyphs.All, each giving a key, a glyph painter and whether it is an attack card. Within a
 * painter, order matters, as later shapes cover earlier ones.
 */
using System.Numerics;
using SkiaSharp;

namespace EpochLanes.Game.Content.Art;

/// <summary>Paints the card page: the frames, level holders and glows of both rarities, each card's picture, the packs and the badge.</summary>
public static class CardArt
{
    /// <summary>
    /// These share the "card/" prefix with Picture, and the atlas refuses a name it already has, so
    /// no unlock key may equal one of these endings, such as "badge".
    /// </summary>
    public const string CommonBackground = "card/common-background";
    public const string CommonLevelHolder = "card/common-level";
    public const string CommonGlow = "card/common-glow";
    public const string RareBackground = "card/rare-background";
    public const string RareLevelHolder = "card/rare-level";
    public const string RareGlow = "card/rare-glow";
    public const string Badge = "card/badge";
    public const string ArtWindow = "card/art-window";
    public const string PackOne = "card/pack-one";
    public const string PackTen = "card/pack-ten";
    public const string UpgradeReady = "card/upgrade-ready";

    /// <summary>A card's picture is square, this many pixels a side.</summary>
    public const int PictureSize = 224;

    private const int FrameSize = 128;
    /// <summary>
    /// The unstretched edge must hold the whole rounded corner. The frame's outlines finish curving
    /// by pixel 29, so 44 leaves room and a middle of 40 pixels to stretch.
    /// </summary>
    private static readonly Vector4 FrameBorder = new(44, 44, 44, 44);

    private static readonly SKColor Steel = Paint.Hex(0x6F86B0);
    private static readonly SKColor Violet = Paint.Hex(0x7B4FD6);
    /// <summary>
    /// Marks rare pieces, as frame rim and level holder, and also trims the card backs on the
    /// packs.
    /// </summary>
    private static readonly SKColor Gold = Paint.Hex(0xF5B82E);
    private static readonly SKColor AttackWarm = Paint.Hex(0xE4572E);
    private static readonly SKColor HealthBlue = Paint.Hex(0x2E94C8);

    /// <summary>The sprite name of a card's picture.</summary>
    public static string Picture(string _unlockKey) => "card/" + _unlockKey;

    /// <summary>
    /// Can run only once per atlas, because a second run would add the same names again and throw.
    /// </summary>
    public static void PaintAll(ArtAtlas atlas)
    {
        ArgumentNullException.ThrowIfNull(atlas);
        atlas.Add(CommonBackground, FrameSize, FrameSize, c => PaintFrame(c, Paint.Hex(0x2C3C63), Paint.Hex(0x1A2443), Paint.Hex(0xB9C6DE)), border: FrameBorder, bleed: 1);
        atlas.Add(RareBackground, FrameSize, FrameSize, c => PaintFrame(c, Paint.Hex(0x5A3AA8), Paint.Hex(0x2E1D63), Gold), border: FrameBorder, bleed: 1);
        // The holder's corners curve from pixel 2 to 30, just what the border of 30 keeps
        // unstretched. In a sprite of 96 by 64 that leaves 36 by 4 pixels to stretch.
        atlas.Add(CommonLevelHolder, 96, 64, c => PaintHolder(c, Paint.Hex(0xC9D3EE)), border: new Vector4(30, 30, 30, 30));
        atlas.Add(RareLevelHolder, 96, 64, c => PaintHolder(c, Gold), border: new Vector4(30, 30, 30, 30));
        atlas.Add(CommonGlow, 256, 256, c => PaintGlow(c, Paint.Hex(0xB9D3FF), 0));
        atlas.Add(RareGlow, 256, 256, c => PaintGlow(c, Paint.Hex(0xFFD76A), 12));
        atlas.Add(Badge, 96, 64, c => PaintHolder(c, Paint.Hex(0xE5484D)), border: new Vector4(30, 30, 30, 30));
        atlas.Add(ArtWindow, 96, 96, PaintArtWindow, border: new Vector4(30, 30, 30, 30));
        atlas.Add(UpgradeReady, 96, 96, PaintUpgradeReady);
        atlas.Add(PackOne, 240, 300, c => PaintPack(c, 1));
        // The number is how many cards the fan shows, not how many the pack holds.
        atlas.Add(PackTen, 240, 300, c => PaintPack(c, 3));
        // Keys must differ from one another, since each becomes a sprite name.
        foreach (var (key, glyph, attack) in CardGlyphs.All)
        {
            atlas.Add(Picture(key), PictureSize, PictureSize, c => PaintPicture(c, glyph, attack));
        }
    }

    private static void PaintFrame(SKCanvas c, SKColor top, SKColor bottom, SKColor rim)
    {
        // The rectangle is set in by 2, half the width of the dark outline, so the stroke just
        // reaches the sprite's edge and isn't cut off.
        var outer = SKRect.Create(2, 2, FrameSize - 4, FrameSize - 4);
        using (var body = Paint.RoundRect(outer, 26))
        using (var fill = Paint.VerticalGradient(outer.Top, outer.Bottom, Paint.Lighten(top, 0.12f), top, bottom))
        {
            c.DrawPath(body, fill);
            using var dark = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = Paint.Darken(rim, 0.55f) };
            c.DrawPath(body, dark);
        }

        // The lines nest without touching: the dark outline covers pixels 0 to 4 from the edge,
        // the rim 5.5 to 10.5 and the shine 12 to 14. Changing a width or an inset means checking
        // its neighbours.
        using var inner = Paint.RoundRect(SKRect.Create(8, 8, FrameSize - 16, FrameSize - 16), 20);
        using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, Color = rim };
        c.DrawPath(inner, stroke);
        using var shine = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = SKColors.White.WithAlpha(90) };
        using var highlight = Paint.RoundRect(SKRect.Create(13, 13, FrameSize - 26, FrameSize - 26), 16);
        c.DrawPath(highlight, shine);
    }

    private static void PaintHolder(SKCanvas c, SKColor fill)
    {
        var rect = SKRect.Create(2, 2, 92, 58);
        using var path = Paint.RoundRect(rect, 28);
        using var paint = Paint.VerticalGradient(rect.Top, rect.Bottom, Paint.Lighten(fill, 0.25f), fill, Paint.Darken(fill, 0.15f));
        c.DrawPath(path, paint);
        using var stroke = Paint.Stroke(fill, 4f);
        c.DrawPath(path, stroke);
    }

    private static void PaintGlow(SKCanvas c, SKColor colour, int rays)
    {
        // With 0 rays only the halo is painted, and the division by rays below is never reached.
        if (rays > 0)
        {
            using var ray = new SKPaint { IsAntialias = true };
            ray.Shader = SKShader.CreateRadialGradient(new SKPoint(128, 128), 128, [colour.WithAlpha(150), colour.WithAlpha(0)], SKShaderTileMode.Clamp);
            for (var i = 0; i < rays; i++)
            {
                // Rays are spread evenly around the circle, each 0.18 radians wide and centred on
                // its angle. With 12 rays they stand 30 degrees apart and are about 10 degrees
                // wide.
                var a0 = (i * 2f * MathF.PI / rays) - 0.09f;
                var a1 = a0 + 0.18f;
                // The wedge reaches to 130 while the gradient has faded out at 128, so its
                // straight outer edge doesn't show.
                using var wedge = Shapes.Polygon(128, 128, 128 + (130 * MathF.Cos(a0)), 128 + (130 * MathF.Sin(a0)), 128 + (130 * MathF.Cos(a1)), 128 + (130 * MathF.Sin(a1)));
                c.DrawPath(wedge, ray);
            }
        }

        using var halo = new SKPaint { IsAntialias = true };
        // Fades to nothing at radius 120, inside the circle of 124, so the disc has no visible
        // rim.
        halo.Shader = SKShader.CreateRadialGradient(new SKPoint(128, 128), 120, [colour.WithAlpha(200), colour.WithAlpha(70), colour.WithAlpha(0)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        c.DrawCircle(128, 128, 124, halo);
    }

    private static void PaintArtWindow(SKCanvas c)
    {
        var rect = SKRect.Create(2, 2, 92, 92);
        using var path = Paint.RoundRect(rect, 22);
        // Partly transparent, so whatever lies behind the window shows through darkened.
        using var fill = Paint.Flat(Paint.Hex(0x0B1022, 120));
        c.DrawPath(path, fill);
        using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = Paint.Hex(0x0B1022, 200) };
        c.DrawPath(path, stroke);
    }

    private static void PaintUpgradeReady(SKCanvas c)
    {
        // A green disc with a white arrow pointing up.
        Shapes.Circle(c, 48, 48, 42, Paint.Hex(0x4CC26A), 5f);
        // The arrow's points are listed again for its outline below; the two lists must stay the
        // same or the edge drifts off the shape.
        Shapes.Poly(c, SKColors.White, 0f, 48, 16, 76, 48, 58, 48, 58, 76, 38, 76, 38, 48, 20, 48);
        using var edge = Paint.Stroke(Paint.Hex(0x4CC26A), 4f);
        using var arrow = Shapes.Polygon(48, 16, 76, 48, 58, 48, 58, 76, 38, 76, 38, 48, 20, 48);
        c.DrawPath(arrow, edge);
    }

    private static void PaintPack(SKCanvas c, int _fan)
    {
        // A fan of card backs: one for a single card, three for ten.
        for (var i = _fan - 1; i >= 0; i--)
        {
            // Tilts are centred on zero: a fan of three gives 12, 0 and -12 degrees as i runs from
            // 2 to 0, and a single card stands straight. Counting down paints card 0 last, on top
            // and in the full colour, with those behind it darker.
            var tilt = (i - ((_fan - 1) * 0.5f)) * 12f;
            c.Save();
            // The turning point lies 40 pixels below the cards' lower edge, so they spread at the
            // top. At 12 degrees a top corner comes to about x 238 of 240; a wider tilt would be
            // cut by the region's clip.
            c.RotateDegrees(tilt, 120, 280);
            // Each card is drawn upright at the same place; only the canvas is turned, and the
            // restore after it keeps the tilts from adding up.
            PaintCardBack(c, SKRect.Create(50, 40, 140, 200), i == 0 ? Violet : Paint.Darken(Violet, 0.12f * i));
            c.Restore();
        }
    }

    private static void PaintCardBack(SKCanvas c, SKRect r, SKColor fill)
    {
        Shapes.Box(c, r, 18, fill, 5f);
        using (var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = Gold })
        using (var inner = Paint.RoundRect(SKRect.Inflate(r, -10, -10), 12))
        {
            c.DrawPath(inner, stroke);
        }

        // The two diamonds are placed from the card's centre, so they follow the rectangle passed
        // in.
        var cx = r.MidX;
        var cy = r.MidY;
        Shapes.Poly(c, Gold, 4f, cx, cy - 44, cx + 30, cy, cx, cy + 44, cx - 30, cy);
        Shapes.Poly(c, Paint.Lighten(Gold, 0.45f), 0f, cx, cy - 26, cx + 14, cy, cx, cy + 26, cx - 14, cy);
    }

    private static void PaintPicture(SKCanvas c, Action<SKCanvas> _glyph, bool _attack)
    {
        const int s = PictureSize;
        var colour = _attack ? AttackWarm : HealthBlue;
        var rect = SKRect.Create(0, 0, s, s);
        using (var clip = Paint.RoundRect(rect, 30))
        {
            // Two saves are nested from here: this one holds the rounded clip, the later one the
            // glyph's scale. Both must be restored before the corner mark, which is drawn
            // unclipped and in picture pixels.
            c.Save();
            c.ClipPath(clip, antialias: true);
            using (var back = new SKPaint { IsAntialias = true })
            {
                // The light centre sits up and left of the middle, at about 90 by 78, which leaves
                // the lower right corner darkest.
                back.Shader = SKShader.CreateRadialGradient(new SKPoint(s * 0.4f, s * 0.35f), s * 0.8f,
                    [Paint.Lighten(colour, 0.35f), colour, Paint.Darken(colour, 0.45f)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
                c.DrawRect(rect, back);
            }

            using (var rays = Paint.Flat(SKColors.White.WithAlpha(28)))
            {
                for (var i = 0; i < 8; i++)
                {
                    var a0 = i * MathF.PI / 4f;
                    var a1 = a0 + 0.2f;
                    // Rays run 224 pixels from the centre, while a corner is only about 158 away,
                    // so their ends fall outside the picture.
                    using var wedge = Shapes.Polygon(s / 2f, s / 2f, (s / 2f) + (s * MathF.Cos(a0)), (s / 2f) + (s * MathF.Sin(a0)), (s / 2f) + (s * MathF.Cos(a1)), (s / 2f) + (s * MathF.Sin(a1)));
                    c.DrawPath(wedge, rays);
                }
            }

            // Painted before the glyph so that the glyph stands on its shadow.
            Shapes.ContactShadow(c, s / 2f, s * 0.86f, s * 0.34f, s * 0.07f, 110);
            c.Save();
            // Glyphs are drawn on a grid of 200 units, whatever the picture's size. At 224 pixels
            // the scale is 1.12, so the glyph's point 100, 100 lands on the centre at 112, 112.
            c.Scale(s / 200f);
            _glyph(c);
            c.Restore();
            c.Restore();
        }

        // The kind of boost in the corner: a sword for attack, a heart for health.
        Shapes.Circle(c, s - 34, s - 34, 26, Paint.Hex(0x1B2540), 4f);
        // The same flag picked the background colour above, so colour and mark agree.
        if (_attack)
        {
            CardGlyphs.SmallSword(c, s - 34, s - 34);
        }
        else
        {
            CardGlyphs.SmallHeart(c, s - 34, s - 34);
        }
    }
}
