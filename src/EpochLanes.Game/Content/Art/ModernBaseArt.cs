/*
 * Paints the two modern bases, one method for each side, with no state shared between the calls.
 * Both measure heights upwards by subtracting from the common foot line and take their team colour
 * from TeamTrim. Each draws roof fittings first, then the building, then the defences in front.
 * Markings on the walls are painted under a clip to the building's outline, which has to be lifted
 * before anything outside that outline is drawn.
 */
using SkiaSharp;

namespace EpochLanes.Game.Content.Art;

/// <summary>Modern bunkers: the player's concrete dome with a radar dish and sandbags; the opponent's angular blockhouse behind tank traps and wire.</summary>
public static class ModernBaseArt
{
    private static readonly SKColor Concrete = Paint.Hex(0xB3B4A8);
    private static readonly SKColor Drab = Paint.Hex(0x6F7A45);

    public static void PaintPlayer(SKCanvas c)
    {
        const float foot = BaseArt.FootY;
        var blue = TeamTrim.Main(true);

        // Antenna with the pennant, a radar dish on a mast.
        TeamTrim.Pennant(c, 112, foot - 210, 60);
        Shapes.Stick(c, 220, foot - 200, 220, foot - 290, TeamTrim.Iron, 6f);
        Shapes.Fill(c, Shapes.Build(b =>
        {
            b.MoveTo(180, foot - 318);
            b.CubicTo(186, foot - 270, 254, foot - 262, 268, foot - 300);
            b.Close();
        }), Paint.Hex(0xDDE2E6), 3.5f);
        Shapes.Stick(c, 222, foot - 292, 238, foot - 320, TeamTrim.Iron, 3f);
        Shapes.Circle(c, 240, foot - 322, 6, Paint.Hex(0xF5B82E), 2.5f);

        // The dome with a blue band, a roundel and a dark firing slit.
        using (var dome = Shapes.Build(b =>
        {
            // The control points lie 300 above the foot, but a cubic of this form rises to three
            // quarters of that, so the dome's top is at foot - 225.
            b.MoveTo(10, foot);
            b.CubicTo(10, foot - 300, 290, foot - 300, 290, foot);
            b.Close();
        }))
        {
            Paint.Shape(c, dome, Concrete, 4f);
            c.Save();
            // The band and scallops are drawn across the full 0 to 300 and trimmed to the curve by
            // this clip. Without the Restore below, the sandbags outside the dome would be cut off
            // as well.
            c.ClipPath(dome, antialias: true);
            Shapes.Box(c, SKRect.Create(0, foot - 104, 300, 30), 0, blue, 3f);
            TeamTrim.Scallops(c, 0, 300, foot - 74, 25, blue);
            c.Restore();
        }

        Shapes.Box(c, SKRect.Create(90, foot - 168, 120, 22), 11, Paint.Hex(0x22262E), 3.5f);
        Shapes.Circle(c, 150, foot - 196, 6, TeamTrim.Iron, 2f);
        TeamTrim.RoundShield(c, 74, foot - 136, 24);

        // Rounded sandbags towards the lane.
        for (var row = 0; row < 3; row++)
        {
            for (var i = 0; i < 3 - row; i++)
            {
                // Each row moves in by 18, half the 36 pitch, so bags rest over the joints below:
                // 196, 232, 268, then 214, 250, then 232.
                var x = 196 + (row * 18) + (i * 36);
                Shapes.Box(c, SKRect.Create(x, foot - 24 - (row * 20), 40, 24), 11, Paint.Lighten(Drab, 0.2f), 3f);
            }
        }
    }

    public static void PaintOpponent(SKCanvas c)
    {
        const float foot = BaseArt.FootY;
        var red = TeamTrim.Main(false);

        TeamTrim.SpikeFlag(c, 226, foot - 250, 40);
        Shapes.Stick(c, 90, foot - 250, 90, foot - 300, TeamTrim.Iron, 4f);
        Shapes.Stick(c, 78, foot - 286, 102, foot - 286, TeamTrim.Iron, 3f);
        Shapes.Stick(c, 82, foot - 272, 98, foot - 272, TeamTrim.Iron, 3f);

        // An angular blockhouse: sloped faces, a dark slit and hazard chevrons.
        using (var house = Shapes.Polygon(6, foot, 30, foot - 214, 90, foot - 252, 250, foot - 252, 280, foot - 214, 294, foot))
        {
            Paint.Shape(c, house, Paint.Darken(Concrete, 0.12f), 4f);
            c.Save();
            c.ClipPath(house, antialias: true);
            // A darker panel without an outline shades the right side, so the front reads as two
            // faces. Its right edge follows the clip.
            Shapes.Poly(c, Paint.Darken(Concrete, 0.24f), 0f, 200, foot - 252, 250, foot - 252, 294, foot, 240, foot);
            Shapes.Box(c, SKRect.Create(0, foot - 96, 300, 34), 0, TeamTrim.Iron, 0f);
            for (var x = -20; x < 320; x += 34)
            {
                // Each stripe is 17 wide and shifts 17 sideways over the band's height of 34. With
                // a step of 34, red and iron take equal widths. Starting at -20 fills the band's
                // left end, and the clip trims the overrun.
                Shapes.Poly(c, red, 0f, x, foot - 96, x + 17, foot - 96, x + 34, foot - 62, x + 17, foot - 62);
            }

            // The tank traps reach below the foot line and the wire passes the right wall, so the
            // clip must end here.
            c.Restore();
        }

        Shapes.Poly(c, Paint.Hex(0x22262E), 3.5f, 70, foot - 176, 230, foot - 176, 214, foot - 150, 86, foot - 150);
        TeamTrim.AngularShield(c, 150, foot - 214, 22);
        TeamTrim.Spikes(c, 90, 250, foot - 252, 8, 16, TeamTrim.Iron);

        // Tank traps of crossed girders towards the lane.
        foreach (var x in new[] { 30f, 96f })
        {
            Shapes.Stick(c, x - 26, foot + 2, x + 26, foot - 52, TeamTrim.Iron, 8f);
            Shapes.Stick(c, x + 26, foot + 2, x - 26, foot - 52, TeamTrim.Iron, 8f);
            // The upright comes last and in a lighter colour, so it stands in front of the
            // crossing.
            Shapes.Stick(c, x, foot + 4, x, foot - 60, Paint.Hex(0x55545E), 8f);
        }

        // Coiled wire along the foot.
        using var wire = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f, Color = Paint.Hex(0x2A2A30) };
        for (var x = 140; x < 300; x += 16)
        {
            // Ovals 24 wide at a step of 16 overlap by 8, which makes separate rings read as one
            // coil.
            c.DrawOval(x, foot - 16, 12, 14, wire);
        }
    }
}
