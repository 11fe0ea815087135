/*
 * Draws interface icons straight onto the caller's canvas from fixed coordinates, with (64, 64) as
 * the centre of the gear, the cross and the arrow's mirroring. The methods don't call one another
 * and share only the read-only colours below. Inside a method the drawing order is the depth
 * order, so moving a call changes what hides what. Methods that rotate or mirror do so between
 * Save and Restore, which hands the caller's matrix back as it was.
 */
using SkiaSharp;

namespace EpochLanes.Game.Content.Art;

/// <summary>The interface's symbol icons: lock, gear, cards, shop bag, arrows and the media and answer marks.</summary>
internal static class IconGlyphs
{
    private static readonly SKColor Light = Paint.Hex(0xF2F4F8);
    private static readonly SKColor Slate = Paint.Hex(0x8C9BB5);
    private static readonly SKColor Green = Paint.Hex(0x5CCB5F);
    private static readonly SKColor Red = Paint.Hex(0xE5484D);

    public static void Lock(SKCanvas c)
    {
        // The same arc is stroked twice, dark at 22 and then Slate at 11, which leaves a dark rim
        // of 5.5 on each side of the metal.
        using (var shackle = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 22, Color = Paint.Darken(Slate, 0.45f), StrokeCap = SKStrokeCap.Round })
        using (var inner = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 11, Color = Slate, StrokeCap = SKStrokeCap.Round })
        using (var arc = Shapes.Build(b =>
        {
            b.MoveTo(38, 62);
            b.LineTo(38, 44);
            b.ArcTo(SKRect.Create(38, 18, 52, 52), 180, 180, false);
            b.LineTo(90, 62);
        }))
        {
            c.DrawPath(arc, shackle);
            c.DrawPath(arc, inner);
        }

        // The body starts at y = 56 and is drawn after the shackle, so it hides the shackle's leg
        // ends at y = 62 and their round caps.
        Shapes.Box(c, SKRect.Create(18, 56, 92, 64), 14, IconArt.Gold, IconArt.Outline);
        Shapes.Circle(c, 64, 82, 10, Paint.Darken(IconArt.Gold, 0.5f), 0f);
        Shapes.Box(c, SKRect.Create(59, 84, 10, 22), 4, Paint.Darken(IconArt.Gold, 0.5f), 0f);
    }

    public static void Gear(SKCanvas c)
    {
        using var gear = Shapes.Build(b =>
        {
            const int teeth = 8;
            for (var i = 0; i < teeth * 4; i++)
            {
                // Four points make one tooth: two on the outer radius 58, then two in the gap at
                // 44, giving 32 points for 8 teeth.
                var r = (i % 4) is 0 or 1 ? 58f : 44f;
                // Points are 11.25 degrees apart. The half-step shift puts points 0 and 1 at
                // -5.625 and +5.625 degrees, so the first tooth is centred on angle zero and the
                // next on 45.
                var a = ((i - 0.5f) * (360f / (teeth * 4))) * MathF.PI / 180f;
                var x = 64 + (r * MathF.Cos(a));
                var y = 64 + (r * MathF.Sin(a));
                if (i == 0)
                {
                    b.MoveTo(x, y);
                }
                else
                {
                    b.LineTo(x, y);
                }
            }

            b.Close();
            b.AddCircle(64, 64, 18, SKPathDirection.CounterClockwise);
        });
        // Even-odd filling turns the inner circle into a hole, since points inside it are enclosed
        // by two contours.
        gear.FillType = SKPathFillType.EvenOdd;
        Paint.Shape(c, gear, Slate, IconArt.Outline);
    }

    public static void Cards(SKCanvas c)
    {
        // Each card gets its own Save and Restore; without the first Restore the front card would
        // inherit the back card's tilt as well as its own.
        c.Save();
        c.RotateDegrees(-14, 54, 100);
        Shapes.Box(c, SKRect.Create(18, 22, 62, 88), 10, Paint.Hex(0x8E6CF0), IconArt.Outline);
        c.Restore();
        c.Save();
        c.RotateDegrees(10, 74, 100);
        Shapes.Box(c, SKRect.Create(46, 18, 64, 92), 10, Light, IconArt.Outline);
        Shapes.Box(c, SKRect.Create(56, 28, 44, 72), 6, Paint.Hex(0x2F6FDE), 3f);
        Shapes.Circle(c, 78, 64, 12, IconArt.Gold, 3f);
        c.Restore();
    }

    public static void ShopBag(SKCanvas c)
    {
        // The handle comes before the bag so that its ends at y = 50 vanish behind the front,
        // whose top edge is at y = 42. The eyelets at x = 44 and 84 line up with its two legs.
        using (var handle = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10, Color = Paint.Darken(Paint.Hex(0xE4572E), 0.45f), StrokeCap = SKStrokeCap.Round })
        using (var arc = Shapes.Build(b =>
        {
            b.MoveTo(44, 50);
            b.LineTo(44, 36);
            b.ArcTo(SKRect.Create(44, 14, 40, 40), 180, 180, false);
            b.LineTo(84, 50);
        }))
        {
            c.DrawPath(arc, handle);
        }

        Shapes.Poly(c, Paint.Hex(0xE4572E), IconArt.Outline, 20, 42, 108, 42, 116, 118, 12, 118);
        Shapes.Box(c, SKRect.Create(20, 42, 88, 14), 4, Paint.Lighten(Paint.Hex(0xE4572E), 0.25f), 0f);
        Shapes.Circle(c, 44, 56, 6, Paint.Darken(Paint.Hex(0xE4572E), 0.5f), 0f);
        Shapes.Circle(c, 84, 56, 6, Paint.Darken(Paint.Hex(0xE4572E), 0.5f), 0f);
    }

    public static void Arrow(SKCanvas c, bool left)
    {
        c.Save();
        if (left)
        {
            // Mirrors around x = 64, so x becomes 128 - x: the tip drawn at 112 lands on 16. Only
            // the right-pointing outline has to be maintained.
            c.Scale(-1, 1, 64, 64);
        }

        Shapes.Fill(c, Shapes.Build(b =>
        {
            b.MoveTo(16, 48);
            b.LineTo(62, 48);
            b.LineTo(62, 22);
            b.LineTo(112, 64);
            b.LineTo(62, 106);
            b.LineTo(62, 80);
            b.LineTo(16, 80);
            b.Close();
        }), Light, IconArt.Outline);
        c.Restore();
    }

    public static void Play(SKCanvas c)
    {
        using var path = Shapes.Polygon(34, 18, 112, 64, 34, 110);
        // Fill comes before stroke, because the stroke straddles the edge and the fill would
        // otherwise cover its inner half.
        using var fill = Paint.Fill(Green, path.Bounds);
        c.DrawPath(path, fill);
        using var stroke = Paint.Stroke(Green, IconArt.Outline);
        c.DrawPath(path, stroke);
    }

    public static void Pause(SKCanvas c)
    {
        Shapes.Box(c, SKRect.Create(26, 18, 28, 92), 9, Light, IconArt.Outline);
        Shapes.Box(c, SKRect.Create(74, 18, 28, 92), 9, Light, IconArt.Outline);
    }

    public static void Close(SKCanvas c)
    {
        c.Save();
        c.RotateDegrees(45, 64, 64);
        using var cross = Shapes.Build(b =>
        {
            b.AddRoundRect(SKRect.Create(52, 10, 24, 108), 10, 10, SKPathDirection.Clockwise);
            b.AddRoundRect(SKRect.Create(10, 52, 108, 24), 10, 10, SKPathDirection.Clockwise);
        });
        // Merges the two crossing bars into one contour, so the outline doesn't run through the
        // middle of the cross. Simplify returns null when it fails, and the unmerged path is then
        // drawn instead.
        using var united = cross.Simplify() ?? cross;
        Paint.Shape(c, united, Red, IconArt.Outline);
        c.Restore();
    }

    public static void Check(SKCanvas c)
    {
        // The points run round the tick: (52, 72) is the inner notch and (52, 108) the outer
        // corner below it.
        Shapes.Poly(c, Green, IconArt.Outline, 10, 66, 28, 48, 52, 72, 100, 20, 118, 38, 52, 108);
    }
}
