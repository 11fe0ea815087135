/*
 * Paints one keep for each side, building everything upwards from the shared ground line
 * BaseArt.FootY. Both painters layer towers, wall, battlements, banner and gate from back to
 * front, and overlaps between them hide the seams. The player's version uses RoundTower, Dome and
 * Gate, while the opponent's uses SquareTower and draws its gate inline. Wall surfaces follow one
 * sequence: box, then mortar courses, then the lit edge, so the highlight also falls on the
 * mortar.
 */
using SkiaSharp;

namespace EpochLanes.Game.Content.Art;

/// <summary>Medieval keeps: the player's with round towers, domed caps and rounded battlements; the opponent's square and spiked.</summary>
public static class MedievalBaseArt
{
    private static readonly SKColor Stone = Paint.Hex(0xA3A7AE);
    private static readonly SKColor DarkStone = Paint.Hex(0x8C8985);

    public static void PaintPlayer(SKCanvas c)
    {
        const float foot = BaseArt.FootY;
        var blue = TeamTrim.Main(true);

        // The left tower spans x = 6 to 86 and the keep starts at 60, so drawing the keep
        // afterwards puts this tower behind it. The right tower is drawn after the keep and stands
        // in front.
        RoundTower(c, 46, foot, 40, 230);
        Dome(c, 46, foot - 230, 46);

        var keep = SKRect.Create(60, foot - 250, 160, 250);
        Shapes.Box(c, keep, 3, Stone, 3.5f);
        Masonry.Courses(c, keep, 26, 40, Stone);
        Masonry.LitEdge(c, keep, Stone);
        // Merlons land at x = 64, 96, 128, 160 and 192; the last ends at 216, inside the keep's
        // edge at 220. The lambda captures the loop variable, so it relies on Build running it
        // before the next step.
        for (var x = 64; x < 220; x += 32)
        {
            Shapes.Fill(c, Shapes.Build(b =>
            {
                b.MoveTo(x, foot - 248);
                b.LineTo(x, foot - 262);
                // The arc's box is centred on foot - 262, where the side line ends, so the round
                // top joins without a kink.
                b.ArcTo(SKRect.Create(x, foot - 276, 24, 28), 180, 180, false);
                b.LineTo(x + 24, foot - 248);
                b.Close();
            }), Stone, 3f);
        }

        RoundTower(c, 240, foot, 46, 300);
        TeamTrim.Pennant(c, 240, foot - 352, 40);
        Dome(c, 240, foot - 300, 52);

        // A hanging banner with a round shield, and an arched gate.
        Shapes.Fill(c, Shapes.Build(b =>
        {
            b.MoveTo(106, foot - 236);
            b.LineTo(174, foot - 236);
            b.LineTo(174, foot - 140);
            // The curve sags only halfway to its control point, so the banner's lowest point is
            // foot - 126, clear of the gate's top at foot - 100.
            b.QuadTo(140, foot - 112, 106, foot - 140);
            b.Close();
        }), blue, 3.5f);
        TeamTrim.Scallops(c, 106, 174, foot - 236, 17, TeamTrim.Cream);
        TeamTrim.RoundShield(c, 140, foot - 176, 22);
        // The rod comes after the banner and trim so that it covers their top edge.
        Shapes.Box(c, SKRect.Create(98, foot - 242, 84, 8), 4, TeamTrim.Wood, 3f);
        Gate(c, 140, foot, 36, 100);
    }

    public static void PaintOpponent(SKCanvas c)
    {
        const float foot = BaseArt.FootY;
        var red = TeamTrim.Main(false);

        // Depth is mirrored here: the right tower goes behind the keep, while the left one is
        // drawn after the wall and its spikes and covers their left end.
        SquareTower(c, 252, foot, 42, 280);
        var keep = SKRect.Create(96, foot - 262, 150, 262);
        Shapes.Box(c, keep, 1, DarkStone, 3.5f);
        Masonry.Courses(c, keep, 26, 44, DarkStone);
        Masonry.LitEdge(c, keep, DarkStone);
        TeamTrim.Spikes(c, 96, 246, foot - 262, 6, 30, DarkStone);
        SquareTower(c, 84, foot, 42, 320);
        TeamTrim.SpikeFlag(c, 84, foot - 354, 30);

        // A swallow-tailed banner with an angular shield, and a pointed gate.
        Shapes.Poly(c, red, 3.5f, 146, foot - 244, 214, foot - 244, 214, foot - 120, 180, foot - 146, 146, foot - 120);
        TeamTrim.Zigzag(c, 146, 214, foot - 244, 17, TeamTrim.Iron);
        TeamTrim.AngularShield(c, 180, foot - 192, 20);
        Shapes.Box(c, SKRect.Create(138, foot - 250, 84, 8), 2, TeamTrim.Iron, 3f);
        Shapes.Poly(c, Paint.Hex(0x2A2230), 3.5f, 150, foot, 150, foot - 70, 180, foot - 108, 210, foot - 70, 210, foot);
        using (var bars = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = TeamTrim.Iron })
        {
            for (var x = 160; x < 210; x += 12)
            {
                c.DrawLine(x, foot - 84, x, foot, bars);
            }

            c.DrawLine(150, foot - 40, 210, foot - 40, bars);
        }

        // A palisade of sharpened stakes in front.
        for (var x = -4; x < 110; x += 20)
        {
            Shapes.Poly(c, Paint.Hex(0x9B6B3E), 3f, x, foot + 2, x, foot - 54, x + 8, foot - 76, x + 16, foot - 54, x + 16, foot + 2);
        }
    }

    private static void RoundTower(SKCanvas c, float cx, float foot, float half, float height)
    {
        var body = SKRect.Create(cx - half, foot - height, half * 2, height);
        Shapes.Box(c, body, 6, Stone, 3.5f);
        Masonry.Courses(c, body, 26, 30, Stone);
        Masonry.LitEdge(c, body, Stone);
        using var slit = Paint.Flat(Paint.Hex(0x2A2230));
        c.DrawRoundRect(cx - 5, foot - height + 40, 10, 28, 5, 5, slit);
    }

    private static void Dome(SKCanvas c, float cx, float baseY, float half)
    {
        Shapes.Fill(c, Shapes.Build(b =>
        {
            b.MoveTo(cx - half, baseY + 6);
            // Both control points are 1.3 * half above the base, but the curve rises only to about
            // 0.975 * half - 1.5: for half = 46 that is roughly 43. The cream band drawn next
            // covers the lower edge and the join with the tower.
            b.CubicTo(cx - half, baseY - (half * 1.3f), cx + half, baseY - (half * 1.3f), cx + half, baseY + 6);
            b.Close();
        }), TeamTrim.Main(true), 3.5f);
        Shapes.Box(c, SKRect.Create(cx - half - 4, baseY - 2, (half * 2) + 8, 12), 6, TeamTrim.Cream, 3f);
    }

    private static void SquareTower(SKCanvas c, float cx, float foot, float half, float height)
    {
        var body = SKRect.Create(cx - half, foot - height, half * 2, height);
        Shapes.Box(c, body, 1, DarkStone, 3.5f);
        Masonry.Courses(c, body, 26, 30, DarkStone);
        Masonry.LitEdge(c, body, DarkStone);
        // The spikes extend 4 past the wall on both sides, like a projecting parapet.
        TeamTrim.Spikes(c, cx - half - 4, cx + half + 4, foot - height, 4, 34, TeamTrim.Iron);
        Shapes.Poly(c, Paint.Hex(0x2A2230), 0f, cx - 6, foot - height + 70, cx, foot - height + 46, cx + 6, foot - height + 70, cx + 6, foot - height + 86, cx - 6, foot - height + 86);
    }

    private static void Gate(SKCanvas c, float cx, float foot, float half, float height)
    {
        using var gate = Shapes.Build(b =>
        {
            b.MoveTo(cx - half, foot);
            b.LineTo(cx - half, foot - height + half);
            // The arc fills a square of side 2 * half at the top, so height must be at least half.
            // With 36 and 100, the straight sides are 64 tall and the arch adds 36.
            b.ArcTo(SKRect.Create(cx - half, foot - height, half * 2, half * 2), 180, 180, false);
            b.LineTo(cx + half, foot);
            b.Close();
        });
        Paint.Shape(c, gate, TeamTrim.Wood, 3.5f);
        c.Save();
        // Planks fills a plain rectangle, so the clip trims its seams to the arch. Restore must
        // come before the knob, or the clip would still apply.
        c.ClipPath(gate, antialias: true);
        Masonry.Planks(c, SKRect.Create(cx - half, foot - height, half * 2, height), 12, TeamTrim.Wood);
        c.Restore();
        Shapes.Circle(c, cx + 14, foot - 40, 5, Paint.Hex(0xF5B82E), 2f);
    }
}
