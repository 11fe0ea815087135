/*
 * Paints the parts of a half-circle dial and a pile of gems, and registers them with an atlas
 * under the public names. PaintAll is the entry point, handing the atlas a size and a painter for
 * each picture. The dial is built from angles measured from straight up: Point turns an angle and
 * radius into pixels, one Band overload builds a ring segment from such points and the other
 * colours it. Needle and hub are separate pictures, so the needle can turn over a fixed dial.
 */
using SkiaSharp;

namespace EpochLanes.Game.Content.Art;

/// <summary>Paints the reward dial of the battle's result (its bands, needle and hub) and the shop's pile of gems.</summary>
public static class DialArt
{
    public const string Dial = "ui/dial";
    public const string Needle = "ui/dial-needle";
    public const string Hub = "ui/dial-hub";
    public const string GemPile = "ui/gem-pile";

    public const int DialWidth = 640;
    public const int DialHeight = 340;
    public const int NeedleWidth = 48;
    public const int NeedleHeight = 300;

    /// <summary>Where the needle turns, from its picture's top: the middle of its round foot.</summary>
    public const float NeedlePivotY = 272f;

    /// <summary>The bands' edges, in degrees from straight up, as the multiplier reads them.</summary>
    public const float InnerBand = 23f;

    /// <summary>
    /// Has to stay between InnerBand and 90, or the segments overlap. With 23 and 68 the middle
    /// band spans 46 degrees, its neighbours 45 each and the outer two 22 each.
    /// </summary>
    public const float OuterBand = 68f;

    public static readonly SKColor BandLow = Paint.Hex(0x56657F);
    public static readonly SKColor BandMid = Paint.Hex(0x4FB8D6);
    /// <summary>
    /// Also colours the hub, so a change here affects both pictures.
    /// </summary>
    public static readonly SKColor BandHigh = Paint.Hex(0xF5B82E);

    private const float CentreX = DialWidth / 2f;
    /// <summary>
    /// Sits 20 above the bottom edge, at y = 320. The dark face has a radius of 314 and so stops 6
    /// from the top and the sides; a larger OuterRadius needs a larger picture.
    /// </summary>
    private const float CentreY = DialHeight - 20f;
    private const float OuterRadius = 300f;
    private const float InnerRadius = 128f;

    public static void PaintAll(ArtAtlas atlas)
    {
        ArgumentNullException.ThrowIfNull(atlas);
        atlas.Add(Dial, DialWidth, DialHeight, PaintDial);
        atlas.Add(Needle, NeedleWidth, NeedleHeight, PaintNeedle);
        atlas.Add(Hub, 96, 96, c => Shapes.Circle(c, 48, 48, 40, BandHigh, 5f));
        atlas.Add(GemPile, 320, 240, PaintGemPile);
    }

    private static void PaintDial(SKCanvas c)
    {
        // A dark face behind the bands, with a rim.
        Shapes.Fill(c, Band(-90f, 90f, OuterRadius + 14f, 0f), Paint.Hex(0x0E1428), 0f);

        Band(c, -90f, -OuterBand, BandLow);
        Band(c, -OuterBand, -InnerBand, BandMid);
        Band(c, -InnerBand, InnerBand, BandHigh);
        Band(c, InnerBand, OuterBand, BandMid);
        Band(c, OuterBand, 90f, BandLow);

        // Ticks at the band edges.
        using var tick = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6, StrokeCap = SKStrokeCap.Round, Color = Paint.Hex(0x0B1022) };
        foreach (var edge in (ReadOnlySpan<float>)[-90f, -OuterBand, -InnerBand, InnerBand, OuterBand, 90f])
        {
            // Ticks run 6 past the ring on both sides, still within the face's extra 14, and come
            // after the bands so that both neighbours lie beneath them.
            var (x0, y0) = Point(edge, InnerRadius - 6f);
            var (x1, y1) = Point(edge, OuterRadius + 6f);
            c.DrawLine(x0, y0, x1, y1, tick);
        }
    }

    private static void Band(SKCanvas c, float from, float to, SKColor color)
    {
        using var path = Band(from, to, OuterRadius, InnerRadius);
        // The gradient covers the full height of the dial, not the single segment, so the shading
        // lines up from band to band.
        using var fill = Paint.VerticalGradient(CentreY - OuterRadius, CentreY, Paint.Lighten(color, 0.25f), color);
        c.DrawPath(path, fill);
        using var stroke = Paint.Stroke(color, 4f);
        c.DrawPath(path, stroke);
    }

    // A ring segment between two angles from straight up (clockwise positive), as a polygon fine enough to look round.
    private static SKPath Band(float from, float to, float outer, float inner)
    {
        // Gives 25 points on each arc. The 180 degree face therefore turns 7.5 degrees a step, and
        // narrower bands are finer.
        const int steps = 24;
        using var b = new SKPathBuilder();
        for (var i = 0; i <= steps; i++)
        {
            var (x, y) = Point(from + ((to - from) * i / steps), outer);
            if (i == 0)
            {
                b.MoveTo(x, y);
            }
            else
            {
                b.LineTo(x, y);
            }
        }

        // Walks the inner arc backwards, from to down to from, so the outline goes round once
        // without crossing itself.
        for (var i = steps; i >= 0; i--)
        {
            var (x, y) = Point(from + ((to - from) * i / steps), inner);
            b.LineTo(x, y);
        }

        b.Close();
        return b.Detach();
    }

    private static (float X, float Y) Point(float degreesFromUp, float radius)
    {
        var a = degreesFromUp * MathF.PI / 180f;
        // Zero degrees points up and positive angles go right, hence sine for x and a subtracted
        // cosine for y. Point(90, 300) is (620, 320) and Point(0, 300) is (320, 20).
        return (CentreX + (MathF.Sin(a) * radius), CentreY - (MathF.Cos(a) * radius));
    }

    private static void PaintNeedle(SKCanvas c)
    {
        const float mid = NeedleWidth / 2f;
        var cream = Paint.Hex(0xF7F3E8);
        Shapes.Poly(c, cream, 4f, mid, 6, mid + 14, NeedlePivotY - 10, mid - 14, NeedlePivotY - 10);
        // The foot is centred on the pivot, so it stays in place as the needle turns, and it hides
        // the blade's flat base 10 above.
        Shapes.Circle(c, mid, NeedlePivotY, 20, cream, 4f);
        using var shine = Paint.Flat(SKColors.White.WithAlpha(160));
        c.DrawRect(mid - 3, 40, 4, NeedlePivotY - 80, shine);
    }

    private static void PaintGemPile(SKCanvas c)
    {
        Shapes.ContactShadow(c, 160, 214, 140, 20);
        Gem(c, 70, 150, 0.9f);
        Gem(c, 250, 150, 0.9f);
        Gem(c, 118, 110, 1.05f);
        Gem(c, 206, 112, 1.05f);
        // The largest gem comes last and overlaps the four around it, which makes it the front of
        // the pile.
        Gem(c, 160, 80, 1.3f);
        using var sparkle = Paint.Flat(SKColors.White.WithAlpha(220));
        Star(c, sparkle, 60, 50, 14);
        Star(c, sparkle, 272, 70, 10);
    }

    private static void Gem(SKCanvas c, float cx, float cy, float scale)
    {
        var cyan = Paint.Hex(0x4FD6E8);
        var violet = Paint.Hex(0x8E6CF0);
        // The gem is designed on a 128 square centred on 64, and these two map it to the picture.
        // At scale 1.3 and cx = 160, X(6) is 84.6.
        float X(float x) => cx + ((x - 64f) * scale);
        float Y(float y) => cy + ((y - 64f) * scale);
        Shapes.Poly(c, violet, 5f, X(30), Y(16), X(98), Y(16), X(122), Y(46), X(64), Y(118), X(6), Y(46));
        // Four facets cover the left and middle of the gem. The right side has none, so the violet
        // base shows there as the shaded side.
        Shapes.Flat(c, Shapes.Polygon(X(30), Y(16), X(64), Y(16), X(46), Y(46), X(6), Y(46)), Paint.Lighten(cyan, 0.35f));
        Shapes.Flat(c, Shapes.Polygon(X(64), Y(16), X(98), Y(16), X(82), Y(46), X(46), Y(46)), cyan);
        Shapes.Flat(c, Shapes.Polygon(X(46), Y(46), X(82), Y(46), X(64), Y(118)), Paint.Lighten(violet, 0.2f));
        Shapes.Flat(c, Shapes.Polygon(X(6), Y(46), X(46), Y(46), X(64), Y(118)), Paint.Lighten(cyan, 0.1f));
    }

    private static void Star(SKCanvas c, SKPaint paint, float x, float y, float r)
    {
        // Eight corners clockwise from the top: the points lie at r, the notches at a quarter of r
        // on both axes. For r = 14 the notches are 3.5 from the centre lines.
        using var path = Shapes.Polygon(x, y - r, x + (r * 0.25f), y - (r * 0.25f), x + r, y, x + (r * 0.25f), y + (r * 0.25f), x, y + r, x - (r * 0.25f), y + (r * 0.25f), x - r, y, x - (r * 0.25f), y - (r * 0.25f));
        c.DrawPath(path, paint);
    }
}
