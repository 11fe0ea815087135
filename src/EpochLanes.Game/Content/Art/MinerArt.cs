/*
 * Registers four separate pictures in an atlas for one MinerLook: legs, body, arm with tool, and
 * head. Add supplies each with a size, a pivot and a callback that paints it; the head is left to
 * MinerHead. The painters choose details by hat and tool, and their coordinates must stay within
 * the sizes given in Add. All parts use the same pixels-per-unit value, which keeps them in
 * proportion when they are put together.
 */
using System.Numerics;
using SkiaSharp;

namespace EpochLanes.Game.Content.Art;

/// <summary>Paints the miner's parts for one era; each pivots at its joint as <see cref="MinerRig"/> lays them out.</summary>
public static class MinerArt
{
    private const float ShoulderX = 14f;
    /// <summary>
    /// Used for both the picture's width and the pivot's divisor, so they can't drift apart. The
    /// sledge head reaches x = 130, which leaves almost no room to make it smaller.
    /// </summary>
    private const float ArmWidth = 132f;
    private static readonly SKColor Wood = Paint.Hex(0x9B6B3E);
    private static readonly SKColor Steel = Paint.Hex(0xB9BFC8);

    public static void Add(ArtAtlas atlas, MinerLook look)
    {
        ArgumentNullException.ThrowIfNull(atlas);
        ArgumentNullException.ThrowIfNull(look);
        const float ppu = BackdropArt.PixelsPerUnit;
        atlas.Add(ArtNames.Miner(look.Era, "legs"), 56, 40, c => Legs(c, look), new Vector2(0.5f, 0f), ppu);
        atlas.Add(ArtNames.Miner(look.Era, "body"), 64, 72, c => Body(c, look), new Vector2(0.5f, 0f), ppu);
        // The pivot is a fraction of the picture: 14 / 132 is about 0.106 across, and 0.5 of 64 is
        // y = 32, the line Arm draws along. Rotation therefore turns around the shoulder end of
        // the sleeve.
        atlas.Add(ArtNames.Miner(look.Era, "arm"), (int)ArmWidth, 64, c => Arm(c, look), new Vector2(ShoulderX / ArmWidth, 0.5f), ppu);
        atlas.Add(ArtNames.Miner(look.Era, "head"), 80, 80, c => MinerHead.Draw(c, look), new Vector2(0.5f, 0.08f), ppu);
    }

    private static void Legs(SKCanvas c, MinerLook look)
    {
        // The trousers start at y = -4, above the canvas, so their rounded tops and upper outline
        // are cut off and the legs look open towards the body.
        Shapes.Box(c, SKRect.Create(15, -4, 12, 34), 5, look.Trousers, 3f);
        Shapes.Box(c, SKRect.Create(29, -4, 12, 34), 5, look.Trousers, 3f);
        Shapes.Box(c, SKRect.Create(12, 26, 19, 12), 6, look.Boots, 3f);
        // This boot is 22 wide against 19 and is drawn over the other, with its toe pointing
        // right, the way the face looks.
        Shapes.Box(c, SKRect.Create(27, 26, 22, 12), 6, look.Boots, 3f);
    }

    private static void Body(SKCanvas c, MinerLook look)
    {
        var torso = SKRect.Create(8, 6, 48, 64);
        Shapes.Box(c, torso, 18, look.Shirt, 3f);
        // The hat stands for the whole costume. The bone band and hard hat return early because
        // they have no belt; the remaining hats get belt and buckle, and straw adds overalls on
        // top.
        if (look.Hat == MinerHat.BoneBand)
        {
            // A fur tunic: spots and a strap over the shoulder.
            using var spot = Paint.Flat(Paint.Darken(look.Shirt, 0.25f));
            c.DrawOval(22, 30, 5, 4, spot);
            c.DrawOval(40, 50, 6, 4, spot);
            c.DrawOval(20, 56, 4, 3, spot);
            Shapes.Line(c, 18, 10, 48, 64, Paint.Darken(look.Shirt, 0.4f), 5f);
            return;
        }

        if (look.Hat == MinerHat.HardHat)
        {
            // A hi-vis vest with reflective bands.
            Shapes.Line(c, 12, 44, 52, 44, Paint.Hex(0xE8EEF2), 5f);
            Shapes.Line(c, 12, 56, 52, 56, Paint.Hex(0xE8EEF2), 5f);
            return;
        }

        Shapes.Box(c, SKRect.Create(8, 54, 48, 9), 3, Paint.Hex(0x5A3A22), 2.5f);
        Shapes.Box(c, SKRect.Create(28, 53, 9, 11), 2, Paint.Hex(0xF5B82E), 2f);
        if (look.Hat == MinerHat.Straw)
        {
            // Overall straps over the shirt.
            Shapes.Box(c, SKRect.Create(14, 30, 36, 28), 6, look.Trousers, 2.5f);
            // The straps end at y = 32, inside the bib that starts at 30, so no gap opens between
            // them.
            Shapes.Line(c, 18, 10, 20, 32, look.Trousers, 5f);
            Shapes.Line(c, 46, 10, 44, 32, look.Trousers, 5f);
        }
    }

    private static void Arm(SKCanvas c, MinerLook look)
    {
        const float y = 32f;

        // The tool first, so the hand grips over the handle.
        var handle = look.Tool == MinerTool.Sledge ? Paint.Hex(0xF5C04A) : Wood;
        Shapes.Stick(c, 44, y, 112, y, handle, 7f);
        switch (look.Tool)
        {
            case MinerTool.StonePick:
                Shapes.Poly(c, Paint.Hex(0x9A9A92), 3f, 104, 4, 118, 18, 122, 46, 110, 60, 106, 42, 108, 22);
                Shapes.Line(c, 103, y - 6, 117, y + 6, Paint.Hex(0x7A5230), 4f);
                Shapes.Line(c, 103, y + 6, 117, y - 6, Paint.Hex(0x7A5230), 4f);
                break;
            case MinerTool.Sledge:
                Shapes.Box(c, SKRect.Create(104, 8, 26, 48), 5, Steel, 3f);
                Shapes.Box(c, SKRect.Create(104, 8, 6, 48), 2, Paint.Lighten(Steel, 0.3f), 0f);
                break;
            // Catches the brass pick and any other tool without a case; they share the curved
            // steel head and differ only in the colour of the socket.
            default:
                Shapes.Fill(c, Shapes.Build(b =>
                {
                    b.MoveTo(108, 2);
                    b.QuadTo(134, y, 108, 62);
                    b.LineTo(113, 54);
                    b.QuadTo(122, y, 113, 10);
                    b.Close();
                }), Steel, 3f);
                Shapes.Box(c, SKRect.Create(106, y - 9, 14, 18), 3, look.Tool == MinerTool.BrassPick ? Paint.Hex(0xD9A431) : Paint.Hex(0x6F737C), 2.5f);
                break;
        }

        // Sleeve and hand.
        var sleeve = look.Hat == MinerHat.HardHat ? look.Trousers : look.Shirt;
        // The bone-band miner has bare arms, which overrides the sleeve colour picked above. The
        // sleeve ends where the handle begins, at x = 44, and the hand, covering 42 to 62, hides
        // that join.
        Shapes.Stick(c, ShoulderX, y, 44, y, look.Hat == MinerHat.BoneBand ? look.Skin : sleeve, 13f);
        Shapes.Circle(c, 52, y, 10, look.Skin, 3f);
    }
}
