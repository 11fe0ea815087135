/*
 * Draws the two Stone Age camps, each standing on BaseArt.FootY and painted from back to front:
 * the small rear dwelling, the flag, the big dwelling, its decoration, then the doorway, shield
 * and defences. Dome, Tent and Tusk build the repeated forms from a foot line and a size. The
 * decoration is wider than the dwelling and is cut to shape by a clip that repeats the dwelling's
 * outline in plain numbers. Resizing a main dome or tent therefore means changing its clip as
 * well.
 */
using SkiaSharp;

namespace EpochLanes.Game.Content.Art;

/// <summary>Stone Age camps: the player's round hide huts behind arched tusks, the opponent's tall tents behind sharpened bones.</summary>
public static class StoneBaseArt
{
    private static readonly SKColor Bone = Paint.Hex(0xF1E4C4);
    private static readonly SKColor Hide = Paint.Hex(0xB98A5A);

    public static void PaintPlayer(SKCanvas c)
    {
        const float foot = BaseArt.FootY;
        var blue = TeamTrim.Main(true);

        Dome(c, 62, foot - 4, 62, 190, TeamTrim.Deep(true));
        // The pole starts at foot - 250, inside the hut's outline, so it must be painted before
        // the hut, which then hides its lower end.
        TeamTrim.Pennant(c, 170, foot - 250, 40);
        Dome(c, 170, foot, 124, 280, blue);
        using (var clip = Shapes.Build(b =>
        {
            b.MoveTo(46, foot);
            // The same curve that Dome draws for the big hut: 170 - 124 = 46, 170 + 124 = 294 and
            // 280 * 1.25 = 350.
            b.CubicTo(46, foot - 350, 294, foot - 350, 294, foot);
            b.Close();
        }))
        {
            c.Save();
            c.ClipPath(clip, antialias: true);

            // Stitched hide seams and a band of scallops round the hut.
            using (var seam = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3.5f, Color = TeamTrim.Light(true), PathEffect = SKPathEffect.CreateDash([10, 7], 0) })
            {
                using var left = Shapes.Build(b =>
                {
                    // This one path holds both seams. The second MoveTo starts the right-hand seam
                    // without joining it to the first, and neither is closed, as closing would
                    // stitch a straight line between its ends.
                    b.MoveTo(100, foot);
                    b.CubicTo(92, foot - 140, 130, foot - 230, 166, foot - 262);
                    b.MoveTo(240, foot);
                    b.CubicTo(250, foot - 140, 212, foot - 230, 176, foot - 262);
                });
                c.DrawPath(left, seam);
            }

            Shapes.Box(c, SKRect.Create(30, foot - 118, 280, 16), 0, TeamTrim.Cream, 3f);
            // Hangs from the band's lower edge, 118 - 16 = 102 above the foot. The 280 units hold
            // exactly ten scallops of 28, and the clip removes what lies outside the hut.
            TeamTrim.Scallops(c, 30, 310, foot - 102, 28, TeamTrim.Cream);
            c.Restore();
        }

        Shapes.Fill(c, Shapes.Build(b =>
        {
            // Follows the Restore and the band, because the door arch peaks at 56 + 0.75 * 54 =
            // 96.5 and has to cover the tips of the scallops.
            b.MoveTo(150, foot);
            b.LineTo(150, foot - 56);
            b.CubicTo(150, foot - 110, 224, foot - 110, 224, foot - 56);
            b.LineTo(224, foot);
            b.Close();
        }), Paint.Hex(0x2A2230), 3f);
        TeamTrim.RoundShield(c, 112, foot - 176, 32);
        Shapes.Circle(c, 170, foot - 262, 12, Bone, 3f);

        // Arched tusks in front, towards the lane, and one at the back.
        Tusk(c, 214, foot + 2, 40, 76);
        // Begins at x = 254, where the tusk before it ends, so the two arches stand foot to foot.
        Tusk(c, 254, foot + 2, 40, 64);
        Tusk(c, -6, foot + 2, 40, 64);
    }

    public static void PaintOpponent(SKCanvas c)
    {
        const float foot = BaseArt.FootY;
        var red = TeamTrim.Main(false);

        Tent(c, 236, foot - 4, 70, 240, TeamTrim.Deep(false));
        TeamTrim.SpikeFlag(c, 140, foot - 300, 30);
        // Spans x = 10 to 270 with its peak at foot - 330, the same triangle as the clip below. It
        // also covers the flagpole's lower end at foot - 300.
        Tent(c, 140, foot, 130, 330, red);

        // Dark zigzags painted round the big tent.
        using (var clip = Shapes.Polygon(10, foot, 140, foot - 330, 270, foot))
        {
            c.Save();
            c.ClipPath(clip, antialias: true);
            Shapes.Box(c, SKRect.Create(0, foot - 168, 300, 14), 0, TeamTrim.Iron, 0f);
            // Starts 2 above the lower edge of the band, so the teeth grow out of it without a
            // gap. Thirteen whole teeth of 22 fit into 300 and end at 286, still far beyond the
            // tent's side at this height, about x = 208.
            TeamTrim.Zigzag(c, 0, 300, foot - 156, 22, TeamTrim.Iron);
            TeamTrim.Zigzag(c, 0, 300, foot - 84, 22, Paint.Hex(0xF2B544));
            c.Restore();
        }

        Shapes.Poly(c, Paint.Hex(0x2A2230), 3f, 112, foot, 140, foot - 104, 168, foot);
        TeamTrim.AngularShield(c, 140, foot - 214, 28);

        // Sharpened bones leaning out towards the lane, lashed to a rail.
        Shapes.Stick(c, 2, foot - 34, 110, foot - 34, TeamTrim.Wood, 6f);
        for (var i = 0; i < 4; i++)
        {
            // Bases centre on 16, 46, 76 and 106, with each tip 18 further left. The rail is
            // already painted, so the bones stand in front of it.
            var x = 16 + (i * 30);
            Shapes.Poly(c, Bone, 3f, x - 8, foot + 2, x + 8, foot + 2, x - 18, foot - 84);
        }

        Shapes.Poly(c, Bone, 3f, 262, foot + 2, 278, foot + 2, 290, foot - 70);
    }

    private static void Dome(SKCanvas c, float cx, float foot, float halfWidth, float height, SKColor color)
    {
        Shapes.Fill(c, Shapes.Build(b =>
        {
            b.MoveTo(cx - halfWidth, foot);
            // A curve with both control points at 1.25 times the height peaks at 0.75 of that, or
            // 0.94 of the height: 280 gives 262.5, which is where PaintPlayer puts the bone knob.
            b.CubicTo(cx - halfWidth, foot - (height * 1.25f), cx + halfWidth, foot - (height * 1.25f), cx + halfWidth, foot);
            b.Close();
        }), color, 4f);
        using var hideTop = Paint.Flat(Paint.Lighten(Hide, 0.2f).WithAlpha(110));
        c.DrawOval(cx - (halfWidth * 0.3f), foot - (height * 0.78f), halfWidth * 0.32f, height * 0.1f, hideTop);
    }

    private static void Tent(SKCanvas c, float cx, float foot, float halfWidth, float height, SKColor color)
    {
        // Poles crossing above the smoke hole.
        Shapes.Stick(c, cx - 4, foot - height + 10, cx - 22, foot - height - 26, TeamTrim.Wood, 5f);
        // The poles start 10 below the peak and lean outwards; the tent is painted after them and
        // overlaps their lower ends.
        Shapes.Stick(c, cx + 4, foot - height + 10, cx + 20, foot - height - 30, TeamTrim.Wood, 5f);
        Shapes.Poly(c, color, 4f, cx - halfWidth, foot, cx, foot - height, cx + halfWidth, foot);
        using var shade = Paint.Flat(Paint.Darken(color, 0.25f).WithAlpha(120));
        // Shades the right side, from 0.35 of the half width outwards at the foot, and stays a
        // little inside the edge to spare the outline. DrawPath leaves the path to its caller,
        // hence the using.
        using var side = Shapes.Polygon(cx + 4, foot - height + 8, cx + halfWidth - 4, foot - 2, cx + (halfWidth * 0.35f), foot - 2);
        c.DrawPath(side, shade);
    }

    private static void Tusk(SKCanvas c, float x, float foot, float span, float height)
    {
        Shapes.Fill(c, Shapes.Build(b =>
        {
            b.MoveTo(x, foot);
            // Traces the outer arch, then returns along the inner one. The outer peaks at 0.75 *
            // 1.33, almost the full height, the inner at 0.75 of it, so a tusk of 76 is about 19
            // thick at the top and 10 at each foot.
            b.CubicTo(x - 2, foot - (height * 1.33f), x + span + 2, foot - (height * 1.33f), x + span, foot);
            b.LineTo(x + span - 10, foot);
            b.CubicTo(x + span - 11, foot - height, x + 11, foot - height, x + 10, foot);
            b.Close();
        }), Bone, 3f);
    }
}
