/*
 * Registers one sprite, the ore pile, and paints it through a callback in layers: shadow, rocks,
 * nuggets, coins and a white sparkle. Later layers cover earlier ones, so the gold has to follow
 * the rocks.
 */
using System.Numerics;
using SkiaSharp;

namespace EpochLanes.Game.Content.Art;

/// <summary>Paints the field's props: the pile of gold ore the miner works.</summary>
public static class PropArt
{
    public static void PaintAll(ArtAtlas atlas)
    {
        ArgumentNullException.ThrowIfNull(atlas);
        // A tenth of the 90 pixel height is 9; counted up from the bottom edge that is y = 81,
        // about where the rocks meet the ground at 82.
        atlas.Add(ArtNames.OrePile, 150, 90, OrePile, new Vector2(0.5f, 0.1f), BackdropArt.PixelsPerUnit);
    }

    private static void OrePile(SKCanvas c)
    {
        Shapes.ContactShadow(c, 75, 80, 72, 10);
        var rock = Paint.Hex(0x8E8578);
        Shapes.Poly(c, Paint.Darken(rock, 0.1f), 3f, 12, 82, 20, 52, 46, 36, 70, 44, 80, 82);
        Shapes.Poly(c, rock, 3f, 56, 82, 62, 40, 88, 18, 114, 30, 132, 58, 140, 82);
        // The palest rock comes last and overlaps both others, which ties the pile together.
        Shapes.Poly(c, Paint.Lighten(rock, 0.1f), 3f, 34, 82, 44, 62, 70, 56, 86, 82);

        var gold = Paint.Hex(0xF5B82E);
        Nugget(c, 96, 38, 9, gold);
        Nugget(c, 116, 56, 7, gold);
        Nugget(c, 34, 60, 6, gold);
        Nugget(c, 62, 70, 8, gold);

        // A few coins spilled at the foot.
        foreach (var (x, y) in new[] { (100f, 80f), (116f, 83f), (24f, 84f) })
        {
            Shapes.Ellipse(c, x, y, 9, 5, gold, 2.5f);
            using var rim = Paint.Flat(Paint.Lighten(gold, 0.4f));
            c.DrawOval(x - 2, y - 1.5f, 4, 1.5f, rim);
        }

        Shapes.Flat(c, Shapes.Polygon(96, 24, 98, 31, 105, 33, 98, 35, 96, 42, 94, 35, 87, 33, 94, 31), SKColors.White);
    }

    private static void Nugget(SKCanvas c, float x, float y, float r, SKColor gold)
    {
        // Points and shine scale with r, while the outline stays 2.5 wide, so small nuggets look
        // relatively bolder.
        Shapes.Poly(c, gold, 2.5f, x - r, y, x - (r * 0.4f), y - r, x + (r * 0.7f), y - (r * 0.8f), x + r, y + (r * 0.2f), x + (r * 0.2f), y + r, x - (r * 0.6f), y + (r * 0.7f));
        using var shine = Paint.Flat(Paint.Lighten(gold, 0.55f));
        c.DrawCircle(x - (r * 0.3f), y - (r * 0.3f), r * 0.3f, shine);
    }
}
