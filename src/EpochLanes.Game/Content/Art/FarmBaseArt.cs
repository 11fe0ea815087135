/*
 * Paints the farm era's two bases, one method for each side, with heights counted upwards from
 * BaseArt.FootY. Both methods work back to front: the tower behind, then the barn's walls and
 * roof, its shield and doors, and last the things standing on the ground before it. TeamTrim
 * supplies a side's colours, taking true for the player and false for the opponent, and Masonry
 * works over a wall that is already painted. The two layouts share no coordinates but the foot
 * line, so one can change without the other.
 */
using SkiaSharp;

namespace EpochLanes.Game.Content.Art;

/// <summary>Farm Age barns: the player's round-roofed barn and silo, the opponent's steep-gabled barn behind pointed stakes.</summary>
public static class FarmBaseArt
{
    private static readonly SKColor Hay = Paint.Hex(0xF2C94C);

    public static void PaintPlayer(SKCanvas c)
    {
        const float foot = BaseArt.FootY;
        var blue = TeamTrim.Main(true);
        var metal = Paint.Hex(0xC9D3DB);

        // The silo, banded in blue, with a domed cap and the pennant.
        TeamTrim.Pennant(c, 244, foot - 300, 44);
        Shapes.Box(c, SKRect.Create(206, foot - 270, 76, 270), 10, metal, 3.5f);
        // Bands sit 240, 184, 128 and 72 above the foot. The next, at 16, fails the test, which
        // leaves the bottom of the silo plain.
        for (var y = foot - 240; y < foot - 20; y += 56)
        {
            Shapes.Box(c, SKRect.Create(206, y, 76, 12), 4, blue, 3f);
        }

        Shapes.Fill(c, Shapes.Build(b =>
        {
            b.MoveTo(202, foot - 266);
            // The cap peaks at foot - 311, a quarter of 266 plus three quarters of 326. That is
            // above the foot - 300 given to the pennant, so the cap hides what lies behind it
            // there.
            b.CubicTo(202, foot - 326, 286, foot - 326, 286, foot - 266);
            b.Close();
        }), TeamTrim.Deep(true), 3.5f);

        // The barn: a rounded roof over blue boards with cream trim.
        var body = SKRect.Create(10, foot - 196, 206, 196);
        Shapes.Box(c, body, 4, blue, 3.5f);
        Masonry.Planks(c, body, 22, blue);
        Masonry.LitEdge(c, body, blue);
        Shapes.Fill(c, Shapes.Build(b =>
        {
            b.MoveTo(-2, foot - 186);
            // The roof starts at foot - 186, 10 pixels below the top of the wall, and so covers
            // the seam. It peaks at foot - 271.5 and the lighter gable drawn over it at foot -
            // 256, which leaves a dark border.
            b.CubicTo(4, foot - 300, 222, foot - 300, 228, foot - 186);
            b.Close();
        }), TeamTrim.Deep(true), 4f);
        Shapes.Fill(c, Shapes.Build(b =>
        {
            b.MoveTo(22, foot - 196);
            b.CubicTo(30, foot - 276, 196, foot - 276, 204, foot - 196);
            b.Close();
        }), blue, 3f);
        // The span from 12 to 216 is exactly eight times 25.5, so change the width and the step
        // together.
        TeamTrim.Scallops(c, 12, 216, foot - 196, 25.5f, TeamTrim.Cream);
        TeamTrim.RoundShield(c, 113, foot - 232, 26);

        // Big doors with cream braces.
        var door = SKRect.Create(62, foot - 128, 104, 128);
        Shapes.Box(c, door, 6, TeamTrim.Cream, 3.5f);
        // The leaves stand 8 pixels inside the cream panel and 4 pixels apart; what stays
        // uncovered reads as the frame and the centre post.
        Shapes.Box(c, SKRect.Create(70, foot - 120, 42, 120), 3, TeamTrim.Deep(true), 2.5f);
        Shapes.Box(c, SKRect.Create(116, foot - 120, 42, 120), 3, TeamTrim.Deep(true), 2.5f);
        Shapes.Line(c, 72, foot - 116, 110, foot - 4, TeamTrim.Cream, 6f);
        Shapes.Line(c, 110, foot - 116, 72, foot - 4, TeamTrim.Cream, 6f);
        Shapes.Line(c, 118, foot - 116, 156, foot - 4, TeamTrim.Cream, 6f);
        Shapes.Line(c, 156, foot - 116, 118, foot - 4, TeamTrim.Cream, 6f);

        // Round-topped pickets and a round hay bale towards the lane.
        for (var x = 196; x < 300; x += 26)
        {
            Shapes.Box(c, SKRect.Create(x, foot - 64, 18, 66), 9, TeamTrim.Cream, 3f);
        }

        Shapes.Box(c, SKRect.Create(190, foot - 44, 110, 10), 5, TeamTrim.Cream, 3f);
        Shapes.Circle(c, 200, foot - 30, 32, Hay, 3.5f);
        using var swirl = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = Paint.Darken(Hay, 0.3f) };
        c.DrawCircle(200, foot - 30, 18, swirl);
        c.DrawCircle(200, foot - 30, 7, swirl);
    }

    public static void PaintOpponent(SKCanvas c)
    {
        const float foot = BaseArt.FootY;
        var red = TeamTrim.Main(false);

        // A square grain tower with a spiked cap behind the barn.
        Shapes.Box(c, SKRect.Create(218, foot - 262, 68, 262), 2, TeamTrim.Deep(false), 3.5f);
        Shapes.Poly(c, TeamTrim.Iron, 3.5f, 210, foot - 258, 252, foot - 330, 294, foot - 258);
        Shapes.Stick(c, 252, foot - 330, 252, foot - 368, TeamTrim.Iron, 4f);

        var body = SKRect.Create(14, foot - 204, 226, 204);
        Shapes.Box(c, body, 2, red, 3.5f);
        Masonry.Planks(c, body, 24, red);
        Masonry.LitEdge(c, body, red);

        // A steep gable with a dark zigzag under the eaves and a spiked flag on the ridge.
        TeamTrim.SpikeFlag(c, 127, foot - 336, 34);
        Shapes.Poly(c, TeamTrim.Deep(false), 4f, 0, foot - 196, 127, foot - 340, 254, foot - 196);
        // This triangle has nearly the slope of the one behind it, 112 over 99 against 144 over
        // 127, which keeps the dark border even along the roof.
        Shapes.Poly(c, red, 3f, 28, foot - 204, 127, foot - 316, 226, foot - 204);
        // The 226 pixels between 14 and 240 are ten times 22.6, the same fit as the player's
        // scallops.
        TeamTrim.Zigzag(c, 14, 240, foot - 204, 22.6f, TeamTrim.Iron);
        TeamTrim.AngularShield(c, 127, foot - 252, 24);

        // Doors braced in a Z.
        Shapes.Box(c, SKRect.Create(72, foot - 132, 110, 132), 2, TeamTrim.Iron, 3.5f);
        Shapes.Box(c, SKRect.Create(80, foot - 124, 46, 124), 1, TeamTrim.Deep(false), 2.5f);
        Shapes.Box(c, SKRect.Create(130, foot - 124, 46, 124), 1, TeamTrim.Deep(false), 2.5f);
        // The values are the left ends of the braces, 4 pixels inside the leaves at 80 and 130. At
        // 38 pixels long, the bars also stop 4 short of the far side.
        foreach (var x in new[] { 84f, 134f })
        {
            Shapes.Line(c, x, foot - 112, x + 38, foot - 112, TeamTrim.Iron, 6f);
            Shapes.Line(c, x, foot - 10, x + 38, foot - 112, TeamTrim.Iron, 6f);
            Shapes.Line(c, x, foot - 10, x + 38, foot - 10, TeamTrim.Iron, 6f);
        }

        // Sharp stakes and a pitchfork towards the lane.
        Shapes.Stick(c, 0, foot - 40, 84, foot - 40, TeamTrim.Wood, 6f);
        for (var x = 6; x < 90; x += 22)
        {
            // Stakes start at 6, 28, 50 and 72 and are 16 wide, so the rail painted before them
            // shows through 6-pixel gaps.
            Shapes.Poly(c, Paint.Hex(0xC9A06A), 3f, x, foot + 2, x, foot - 64, x + 8, foot - 86, x + 16, foot - 64, x + 16, foot + 2);
        }

        Shapes.Stick(c, 270, foot + 2, 250, foot - 150, TeamTrim.Wood, 6f);
        var steel = Paint.Hex(0xB9BCC4);
        Shapes.Stick(c, 232, foot - 150, 268, foot - 150, steel, 5f);
        Shapes.Stick(c, 234, foot - 150, 230, foot - 196, steel, 4f);
        Shapes.Stick(c, 250, foot - 150, 249, foot - 200, steel, 4f);
        Shapes.Stick(c, 266, foot - 150, 268, foot - 196, steel, 4f);
    }
}
