/*
 * Paints a head turned to the right in layers: the back of the hood if there is one, then skin,
 * features and finally the hat. Draw is the single entry point and keeps no state between calls.
 * Positions are offsets from Cx and Cy, so the face and its hats move together when those change.
 * The hat comes last because it has to overlap the forehead.
 */
using SkiaSharp;

namespace EpochLanes.Game.Content.Art;

/// <summary>Paints the miner's head, facing the lane, with the hat of its era.</summary>
public static class MinerHead
{
    private const float Cx = 40f;
    private const float Cy = 48f;
    /// <summary>
    /// Sizes just the face and the back of the hood. The features and hats use fixed offsets, so a
    /// new radius needs them adjusted by hand.
    /// </summary>
    private const float R = 25f;

    public static void Draw(SKCanvas c, MinerLook look)
    {
        ArgumentNullException.ThrowIfNull(c);
        ArgumentNullException.ThrowIfNull(look);
        // The hood is painted in two parts. This disc must precede the face so that it shows only
        // as a rim, 10 wide on the left and 4 on the right; the front follows in the switch, in
        // the same brown.
        if (look.Hat == MinerHat.Hood)
        {
            Shapes.Circle(c, Cx - 3, Cy - 2, R + 7, Paint.Hex(0x7A5A3E), 3f);
        }

        Shapes.Circle(c, Cx, Cy, R, look.Skin, 3f);
        Shapes.Ellipse(c, Cx - 20, Cy + 2, 6, 8, look.Skin, 2.5f);
        // The nose is centred at Cx + 25, exactly on the face's rim, so half of it sticks out and
        // gives the head its direction.
        Shapes.Ellipse(c, Cx + 25, Cy + 3, 7, 6, Paint.Darken(look.Skin, 0.05f), 2.5f);

        using (var dark = Paint.Flat(Paint.Hex(0x2A1E1A)))
        {
            // Both eyes sit right of centre and the farther one is slightly smaller, which adds to
            // the turned look.
            c.DrawOval(Cx + 8, Cy - 3, 3.2f, 4.5f, dark);
            c.DrawOval(Cx + 19, Cy - 3, 2.8f, 4.2f, dark);
        }

        using (var mouth = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f, Color = Paint.Darken(look.Skin, 0.5f), StrokeCap = SKStrokeCap.Round })
        {
            using var smile = Shapes.Build(b =>
            {
                b.MoveTo(Cx + 8, Cy + 13);
                // With y growing downwards, a control point below both ends bends the line into a
                // smile.
                b.QuadTo(Cx + 14, Cy + 17, Cx + 20, Cy + 12);
            });
            c.DrawPath(smile, mouth);
        }

        // An alpha of 70 out of 255 lets the skin colour show through the blush.
        using (var cheek = Paint.Flat(Paint.Hex(0xF07A6A, 70)))
        {
            c.DrawCircle(Cx + 4, Cy + 8, 5, cheek);
        }

        // There is no default case, so a hat value not listed here would leave the head bare,
        // without hair too: look.Hair is used only for the bone band.
        switch (look.Hat)
        {
            case MinerHat.BoneBand:
                Shapes.Fill(c, Shapes.Build(b =>
                {
                    b.MoveTo(Cx - 27, Cy - 2);
                    b.LineTo(Cx - 30, Cy - 22);
                    b.LineTo(Cx - 20, Cy - 20);
                    b.LineTo(Cx - 18, Cy - 34);
                    b.LineTo(Cx - 6, Cy - 26);
                    b.LineTo(Cx, Cy - 38);
                    b.LineTo(Cx + 8, Cy - 26);
                    b.LineTo(Cx + 20, Cy - 32);
                    b.LineTo(Cx + 22, Cy - 18);
                    b.LineTo(Cx + 26, Cy - 10);
                    // The hairline curves back above the face, its middle near Cy - 14.5. The band
                    // drawn next covers Cy - 16 to Cy - 9 and so hides that edge there.
                    b.QuadTo(Cx, Cy - 20, Cx - 16, Cy - 8);
                    b.Close();
                }), look.Hair, 3f);
                Shapes.Box(c, SKRect.Create(Cx - 24, Cy - 16, 48, 7), 3, Paint.Hex(0xF1E4C4), 2.5f);
                break;
            case MinerHat.Straw:
                var straw = Paint.Hex(0xEBC35A);
                // The brim goes first so that the crown, whose base is on the brim's middle line,
                // covers its rear half. It spans x = 2 to 78, nearly the full 80 that MinerArt
                // reserves.
                Shapes.Ellipse(c, Cx, Cy - 16, 38, 8, straw);
                Shapes.Fill(c, Shapes.Build(b =>
                {
                    b.MoveTo(Cx - 20, Cy - 16);
                    b.CubicTo(Cx - 20, Cy - 44, Cx + 20, Cy - 44, Cx + 20, Cy - 16);
                    b.Close();
                }), straw, 3f);
                Shapes.Box(c, SKRect.Create(Cx - 20, Cy - 24, 40, 7), 2, TeamTrim.Main(true), 2f);
                break;
            case MinerHat.Hood:
                Shapes.Fill(c, Shapes.Build(b =>
                {
                    b.MoveTo(Cx - 30, Cy + 10);
                    b.CubicTo(Cx - 34, Cy - 40, Cx + 30, Cy - 44, Cx + 26, Cy - 10);
                    // This edge cuts back across the forehead and down behind the eyes, leaving
                    // the face open to the right.
                    b.QuadTo(Cx + 4, Cy - 22, Cx - 14, Cy - 4);
                    b.LineTo(Cx - 16, Cy + 16);
                    b.Close();
                }), Paint.Hex(0x7A5A3E), 3f);
                break;
            case MinerHat.Beret:
                // Uses TeamTrim.Main(true), the same colour as the player's banner in
                // MedievalBaseArt; the straw hat's ribbon does so too.
                Shapes.Fill(c, Shapes.Build(b =>
                {
                    b.MoveTo(Cx - 28, Cy - 12);
                    b.CubicTo(Cx - 30, Cy - 40, Cx + 30, Cy - 46, Cx + 30, Cy - 18);
                    b.QuadTo(Cx, Cy - 22, Cx - 28, Cy - 12);
                    b.Close();
                }), TeamTrim.Main(true), 3f);
                Shapes.Fill(c, Shapes.Build(b =>
                {
                    b.MoveTo(Cx - 16, Cy - 30);
                    b.QuadTo(Cx - 34, Cy - 56, Cx - 6, Cy - 64);
                    b.QuadTo(Cx - 14, Cy - 44, Cx - 10, Cy - 30);
                    b.Close();
                }), Paint.Hex(0xF4EBD6), 2.5f);
                break;
            case MinerHat.HardHat:
                var yellow = Paint.Hex(0xF5C830);
                Shapes.Fill(c, Shapes.Build(b =>
                {
                    b.MoveTo(Cx - 26, Cy - 10);
                    b.CubicTo(Cx - 26, Cy - 46, Cx + 26, Cy - 46, Cx + 26, Cy - 10);
                    b.Close();
                }), yellow, 3f);
                // The brim runs from Cx - 30 to Cx + 36 under a shell 26 wide each way, so it juts
                // out 4 behind and 10 in front. The lamp sits on the front half for the same
                // reason.
                Shapes.Box(c, SKRect.Create(Cx - 30, Cy - 14, 66, 8), 4, yellow, 3f);
                Shapes.Box(c, SKRect.Create(Cx + 14, Cy - 30, 12, 10), 3, Paint.Hex(0xFFF4C0), 2.5f);
                break;
        }
    }
}
