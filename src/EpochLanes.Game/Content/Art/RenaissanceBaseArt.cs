/*
 * Draws the two Renaissance bases with fixed coordinates measured up from BaseArt.FootY; y grows
 * downwards, so foot - 250 lies above foot. PaintPlayer and PaintOpponent are independent entry
 * points that share the two colours here and keep no state between calls. Each paints from back to
 * front, so the order of calls decides what hides what: rear building first, then the wall, then
 * fittings and emblems. Shapes supplies the outlined forms, Masonry the stonework and TeamTrim the
 * marks of each side.
 */
using SkiaSharp;

namespace EpochLanes.Game.Content.Art;

/// <summary>Renaissance bastions: the player's rounded walls, cupola and sentry turret; the opponent's pointed bastion behind spikes.</summary>
public static class RenaissanceBaseArt
{
    /// <summary>
    /// A different shade from TeamTrim.Cream, which the shared shield painter uses for its rim.
    /// </summary>
    private static readonly SKColor Cream = Paint.Hex(0xEBDDBF);
    private static readonly SKColor Terracotta = Paint.Hex(0xC9623F);

    public static void PaintPlayer(SKCanvas c)
    {
        const float foot = BaseArt.FootY;
        var blue = TeamTrim.Main(true);

        // A hall with a blue cupola behind the wall.
        var hall = SKRect.Create(70, foot - 250, 150, 120);
        Shapes.Box(c, hall, 3, Cream, 3.5f);
        using (var windows = Paint.Flat(Paint.Hex(0x3A2E3A)))
        {
            // Gives windows at x = 90, 126, 162 and 198; the last ends at 214, just inside the
            // hall's right edge at 220.
            for (var x = 90; x < 210; x += 36)
            {
                c.DrawRoundRect(x, foot - 230, 16, 30, 8, 8, windows);
            }
        }

        // The third number is an absolute height, unlike the base: moving FootY changes the length
        // of the pole.
        TeamTrim.Pennant(c, 145, foot - 340, 40);
        Shapes.Box(c, SKRect.Create(100, foot - 276, 90, 30), 4, Cream, 3.5f);
        Shapes.Fill(c, Shapes.Build(b =>
        {
            b.MoveTo(96, foot - 272);
            // Both control points share one height, so the curve peaks three quarters of the way
            // to it: 272 + 0.75 * 78 = 330.5 above the foot. The gold ball at 334 with radius 9
            // covers both this peak and the pole's lower end at 340.
            b.CubicTo(96, foot - 350, 194, foot - 350, 194, foot - 272);
            b.Close();
        }), blue, 3.5f);
        Shapes.Circle(c, 145, foot - 334, 9, Paint.Hex(0xF5B82E), 3f);

        // The sloped bastion wall with a rounded cordon and round gun ports.
        using (var wall = Shapes.Build(b =>
        {
            b.MoveTo(4, foot);
            b.LineTo(26, foot - 150);
            b.QuadTo(30, foot - 162, 44, foot - 162);
            b.LineTo(256, foot - 162);
            b.QuadTo(270, foot - 162, 274, foot - 150);
            b.LineTo(296, foot);
            b.Close();
        }))
        {
            // Painted through Paint.Shape because the path is needed again as the clip;
            // Shapes.Fill would have disposed it.
            Paint.Shape(c, wall, Cream, 4f);
            c.Save();
            // The courses fill a plain rectangle from 0 to 300, while the wall narrows from 4..296
            // at the foot to 26..274 higher up, so the clip trims them to the slope. Without the
            // matching Restore, the cordon and turret below would be cut off too.
            c.ClipPath(wall, antialias: true);
            Masonry.Courses(c, SKRect.Create(0, foot - 150, 300, 150), 30, 52, Cream);
            c.Restore();
        }

        Shapes.Box(c, SKRect.Create(14, foot - 174, 272, 20), 10, Terracotta, 3.5f);
        foreach (var x in new[] { 80f, 220f })
        {
            Shapes.Circle(c, x, foot - 92, 20, Paint.Hex(0x3A2E3A), 3f);
            // Shifted 3 right and 2 down from the opening, which leaves a wider dark crescent at
            // the upper left.
            Shapes.Circle(c, x + 3, foot - 90, 11, TeamTrim.Iron, 2.5f);
        }

        // A round sentry turret on the corner, and a banner with a round shield.
        Shapes.Box(c, SKRect.Create(234, foot - 236, 50, 70), 8, Cream, 3.5f);
        Shapes.Fill(c, Shapes.Build(b =>
        {
            b.MoveTo(228, foot - 232);
            b.CubicTo(228, foot - 282, 290, foot - 282, 290, foot - 232);
            b.Close();
        }), blue, 3.5f);
        Shapes.Fill(c, Shapes.Build(b =>
        {
            b.MoveTo(126, foot - 156);
            b.LineTo(174, foot - 156);
            b.LineTo(174, foot - 76);
            b.QuadTo(150, foot - 56, 126, foot - 76);
            b.Close();
        }), blue, 3.5f);
        TeamTrim.RoundShield(c, 150, foot - 108, 18);
    }

    public static void PaintOpponent(SKCanvas c)
    {
        const float foot = BaseArt.FootY;
        var red = TeamTrim.Main(false);

        // A square watchtower with a pointed roof behind the bastion.
        var tower = SKRect.Create(150, foot - 290, 90, 150);
        Shapes.Box(c, tower, 1, Cream, 3.5f);
        Masonry.Courses(c, tower, 28, 46, Cream);
        Shapes.Poly(c, Terracotta, 3.5f, 140, foot - 286, 195, foot - 350, 250, foot - 286);
        TeamTrim.SpikeFlag(c, 195, foot - 350, 36);
        Shapes.Poly(c, Paint.Hex(0x3A2E3A), 0f, 186, foot - 230, 195, foot - 252, 204, foot - 230, 204, foot - 204, 186, foot - 204);

        // The bastion's point juts out towards the viewer: two faces, one lit.
        Shapes.Poly(c, Cream, 4f, 0, foot, 14, foot - 176, 150, foot - 200, 286, foot - 176, 300, foot);
        // Set in by 2 to 4 units from the outer corners so the shading doesn't paint over the
        // whole outline of the shape beneath.
        Shapes.Poly(c, Paint.Darken(Cream, 0.14f), 0f, 150, foot - 196, 284, foot - 174, 298, foot - 2, 150, foot - 2);
        using (var edge = Paint.Stroke(Cream, 3.5f))
        {
            c.DrawLine(150, foot - 198, 150, foot, edge);
        }

        Shapes.Poly(c, Terracotta, 3.5f, 4, foot - 176, 150, foot - 206, 296, foot - 176, 296, foot - 164, 150, foot - 192, 4, foot - 164);
        // The nine spikes stand on a level line although the coping rises to the middle. Each is
        // 260 / 9, about 28.9, wide; the middle one has its tip at x = 150, foot - 206, exactly
        // the coping's peak.
        TeamTrim.Spikes(c, 20, 280, foot - 184, 9, 22, TeamTrim.Iron);
        Shapes.Poly(c, Paint.Hex(0x3A2E3A), 3f, 52, foot - 112, 96, foot - 122, 96, foot - 104, 52, foot - 98);
        // Mirrors the slit above about x = 150: each pair of x values adds up to 300.
        Shapes.Poly(c, Paint.Hex(0x3A2E3A), 3f, 248, foot - 112, 204, foot - 122, 204, foot - 104, 248, foot - 98);
        Shapes.Poly(c, red, 3.5f, 124, foot - 158, 176, foot - 158, 176, foot - 70, 150, foot - 88, 124, foot - 70);
        TeamTrim.AngularShield(c, 150, foot - 126, 18);

        // Crossed spikes in front, towards the lane.
        Shapes.Stick(c, -4, foot - 24, 96, foot - 24, TeamTrim.Wood, 8f);
        // Makes four crosses, at x = 8, 36, 64 and 92. The metal points come after both sticks so
        // that they cover the round upper ends.
        for (var x = 8; x < 96; x += 28)
        {
            Shapes.Stick(c, x - 10, foot - 2, x + 14, foot - 60, TeamTrim.Wood, 5f);
            Shapes.Stick(c, x + 10, foot - 2, x - 14, foot - 60, TeamTrim.Wood, 5f);
            Shapes.Poly(c, Paint.Hex(0xB9BCC4), 2f, x + 10, foot - 54, x + 20, foot - 72, x + 18, foot - 52);
            Shapes.Poly(c, Paint.Hex(0xB9BCC4), 2f, x - 10, foot - 54, x - 20, foot - 72, x - 18, foot - 52);
        }
    }
}
