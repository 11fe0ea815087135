/*
 * Turns a mount kind into named pictures in a PartBook, and holds the colours, wheel, tail and
 * cloth helpers that the beast and gun drawings share. PaintParts is the entry point: it picks the
 * slots a mount needs and adds a paint callback for each, and the callback calls the matching
 * private method with the pen it is given. The callbacks keep hold of the team, so one call covers
 * one mount for one side. Where the pieces sit is left to MountLayout; here they are only drawn
 * around their own origin.
 */
using System.Numerics;
using EpochLanes.Game.Content.Rigs;
using SkiaSharp;

namespace EpochLanes.Game.Content.Art.Units;

/// <summary>
/// Beasts, carts and guns that carry a tank's crew, each piece around its joint. The side's cloth, trim and spikes
/// go on them as on the figures.
/// </summary>
internal static partial class MountPainter
{
    /// <summary>
    /// Wood and Iron are shared by the cart or carriage and the wheels, so a change here affects
    /// both mounts that roll on spokes.
    /// </summary>
    private static readonly SKColor Wood = Paint.Hex(0x9A6A3A);
    private static readonly SKColor DarkWood = Paint.Hex(0x6A4426);
    private static readonly SKColor Iron = Paint.Hex(0x6E7780);
    private static readonly SKColor Bone = Paint.Hex(0xEDE3C8);
    private static readonly SKColor Ivory = Paint.Hex(0xF4ECD6);

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// The name function turns a rig slot into the part's key. MountKind.None matches no case and
    /// adds nothing. A new kind needs a case here, with a part for each slot its rig shows.
    /// </summary>
    public static void PaintParts(PartBook book, Func<string, string> name, MountKind kind, TeamStyle team)
    {
        var light = team.LightFromRight;
        switch (kind)
        {
            case MountKind.Mammoth:
                book.Add(name(RigSlot.Mount), light, pen => MammothBody(pen, team));
                book.Add(name(RigSlot.MountHead), light, pen => MammothHead(pen, team));
                book.Add(name(RigSlot.MountTail), light, pen => Tail(pen, Fur, 0.2f, true));
                Legs(book, name, light, (pen, far) => MammothLeg(pen, far));
                break;
            case MountKind.OxCart:
                book.Add(name(RigSlot.Mount), light, pen => OxCart(pen, team));
                book.Add(name(RigSlot.MountHead), light, pen => OxHead(pen, team));
                book.Add(name(RigSlot.MountTail), light, pen => Tail(pen, OxHide, 0.22f, false));
                book.Add(name(RigSlot.Wheel), light, pen => Wheel(pen, MountLayout.CartWheelRadius, team, 8));
                Legs(book, name, light, (pen, far) => HoofedLeg(pen, far, OxHide, MountLayout.OxLeg, 0.055f));
                break;
            case MountKind.Horse:
                book.Add(name(RigSlot.Mount), light, pen => HorseBody(pen, team));
                book.Add(name(RigSlot.MountHead), light, pen => HorseHead(pen, team));
                book.Add(name(RigSlot.MountTail), light, pen => Tail(pen, Mane, 0.3f, false));
                Legs(book, name, light, (pen, far) => HoofedLeg(pen, far, HorseCoat, MountLayout.HorseLeg, 0.042f));
                break;
            case MountKind.Cannon:
                book.Add(name(RigSlot.Mount), light, pen => Carriage(pen, team));
                book.Add(name(RigSlot.Wheel), light, pen => Wheel(pen, MountLayout.CannonWheelRadius, team, 8));
                book.Add(name(RigSlot.Barrel), light, pen => CannonBarrel(pen, team));
                break;
            case MountKind.Tank:
                book.Add(name(RigSlot.Mount), light, pen => TankHull(pen, team));
                book.Add(name(RigSlot.MountFront), light, pen => TankTurret(pen, team));
                book.Add(name(RigSlot.Wheel), light, pen => RoadWheel(pen, team));
                book.Add(name(RigSlot.Barrel), light, pen => TankBarrel(pen, team));
                break;
        }
    }

    /// <summary>
    /// Registers four legs from one painter. Front and back legs get the same drawing, and the far
    /// pair differs only by the flag, which the painters pass to Far.
    /// </summary>
    private static void Legs(PartBook book, Func<string, string> name, bool light, Action<Pen, bool> paint)
    {
        book.Add(name(RigSlot.MountFrontNear), light, pen => paint(pen, false));
        book.Add(name(RigSlot.MountFrontFar), light, pen => paint(pen, true));
        book.Add(name(RigSlot.MountBackNear), light, pen => paint(pen, false));
        book.Add(name(RigSlot.MountBackFar), light, pen => paint(pen, true));
    }

    /// <summary>
    /// Darkens the far side's limbs so they stand apart from the near ones. Painters apply it to
    /// the base colour first, so shades derived from that colour darken too.
    /// </summary>
    private static SKColor Far(SKColor color, bool far) => far ? Paint.Darken(color, 0.22f) : color;

    /// <summary>A hanging cloth's edge: scallops with tassels for the player, teeth for the opponent.</summary>
    private static SKPath ClothEdge(float x0, float x1, float top, float bottom, TeamStyle team, int count)
    {
        // The rectangle goes 0.05 below the nominal bottom to give the hem something to cut:
        // bottom = -0.02 yields cloth down to -0.07 before the cut.
        using var cloth = Pen.RoundRect(x0, bottom - 0.05f, x1, top, 0.03f);
        // The hem is 0.01 wider than the cloth on both sides, so the subtraction leaves no thin
        // slivers at the corners. The caller owns the returned path and disposes of it.
        using var hem = FigurePainter.Hem(x0 - 0.01f, x1 + 0.01f, bottom, 0.05f, team.IsPlayer, count);
        return Pen.Difference(cloth, hem);
    }

    /// <summary>A wheel around its axle, spokes repeating every eighth of a turn so a rolling wheel loops.</summary>
    private static void Wheel(Pen pen, float radius, TeamStyle team, int spokes)
    {
        using (var outer = Pen.Circle(0f, 0f, radius))
        using (var inner = Pen.Circle(0f, 0f, radius * 0.74f))
        using (var rim = Pen.Difference(outer, inner))
        {
            pen.Fill(rim, Wood);
            pen.Stroke(outer, Iron, 4f * Pen.Px);
        }

        for (var i = 0; i < spokes; i++)
        {
            var a = i * MathF.Tau / spokes;
            var d = V(MathF.Cos(a), MathF.Sin(a));
            // Spokes run from 0.12 to 0.8 of the radius. The hub, radius 0.2, later hides their
            // inner ends, and the outer ends pass the rim's inner edge at 0.74, so no gap shows.
            pen.Fill(Pen.Capsule(d * radius * 0.12f, d * radius * 0.8f, radius * 0.06f, radius * 0.045f), Wood, Pen.Thin);
        }

        pen.Fill(Pen.Circle(0f, 0f, radius * 0.2f), team.Main);
        if (team.IsPlayer)
        {
            pen.Fill(Pen.Circle(0f, 0f, radius * 0.09f), team.Accent, Pen.Thin);
        }
        else
        {
            for (var i = 0; i < 4; i++)
            {
                // The quarter-pi offset puts the spikes at 45, 135, 225 and 315 degrees, in line
                // with every second spoke when there are eight.
                var a = (i * MathF.Tau / 4f) + (MathF.PI / 4f);
                FigurePainter.Spike(pen, V(MathF.Cos(a), MathF.Sin(a)) * radius * 0.16f, V(MathF.Cos(a), MathF.Sin(a)), radius * 0.14f, radius * 0.1f, team.Accent);
            }
        }
    }

    private static void Tail(Pen pen, SKColor color, float length, bool tuft)
    {
        using var rope = Pen.Curve(V(0f, 0f), V(-0.05f, -length * 0.45f), V(-0.06f, -length));
        // A 10-pixel dark stroke beneath a 6-pixel coloured one leaves a 2-pixel outline along
        // both edges.
        pen.Stroke(rope, Paint.Darken(color, 0.45f), 10f * Pen.Px);
        pen.Stroke(rope, color, 6f * Pen.Px);
        // With tuft set, only a small tip hangs at the end. Otherwise the hair starts halfway
        // down, so a horse tail of 0.3 has a brush from -0.15 to -0.4.
        using var end = tuft
            ? Pen.Blob(V(-0.06f, -length + 0.02f), V(-0.03f, -length - 0.05f), V(-0.07f, -length - 0.08f), V(-0.1f, -length - 0.04f))
            : Pen.Blob(V(-0.05f, -length * 0.5f), V(-0.02f, -length - 0.05f), V(-0.08f, -length - 0.1f), V(-0.11f, -length * 0.7f));
        pen.Fill(end, Paint.Darken(color, 0.15f));
    }
}
