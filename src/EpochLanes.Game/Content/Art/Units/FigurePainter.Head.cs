/*
 * Paints a figure's head as three separate pictures: the pale skin, then the hair and face, then
 * the headgear. PaintParts hands PaintHeadSkin, PaintFace and PaintGear to the part book under a
 * slot each, so the skin can be tinted apart from hair and hats. PaintFace drives the hair and
 * beard helpers, and its order matters because later shapes cover earlier ones. All shapes are
 * placed with y growing upward and the face turned toward positive x. Nothing is kept between
 * calls.
 */
using System.Numerics;

namespace EpochLanes.Game.Content.Art.Units;

/// <summary>Heads: the skin, the face and hair over it, and what is worn on top.</summary>
internal static partial class FigurePainter
{
    /// <summary>Middle of the skull, above the neck.</summary>
    internal static readonly Vector2 Skull = new(0.012f, 0.165f);

    private static void PaintHeadSkin(Pen pen)
    {
        // The neck goes first and in the far shade, so the skull laid over it hides its upper end
        // and it reads as lying behind the chin.
        pen.Fill(Pen.Capsule(V(0f, -0.03f), V(0f, 0.05f), 0.05f), SkinFar);
        using var skull = Pen.Blob(
            V(-0.125f, 0.245f), V(-0.01f, 0.318f), V(0.115f, 0.29f), V(0.158f, 0.215f), V(0.162f, 0.16f),
            V(0.152f, 0.1f), V(0.118f, 0.04f), V(0.04f, 0.008f), V(-0.07f, 0.03f), V(-0.14f, 0.13f));
        // The nose reaches x = 0.17 + 0.028 = 0.198, past the skull's outermost point at 0.162.
        // Joining the two before filling gives one silhouette with no edge between nose and cheek.
        using var nose = Pen.Circle(0.17f, 0.148f, 0.028f);
        using var head = Pen.Union(skull, nose);
        pen.Fill(head, SkinNear);
        pen.Fill(Pen.Ellipse(-0.028f, 0.15f, 0.032f, 0.04f), SkinNear, Pen.Thin);
        using var inner = Pen.Curve(V(-0.035f, 0.175f), V(-0.02f, 0.15f), V(-0.035f, 0.125f));
        pen.Stroke(inner, Paint.Hex(0xB9B0A8), Pen.Thin);
    }

    private static void PaintFace(Pen pen, FigureLook look, TeamStyle team)
    {
        // Back hair comes first so that the features and beard lie over it. Unlike the top hair at
        // the end of this method, it is painted whatever the gear.
        PaintHairBack(pen, look);

        // Two eyes of the three-quarter view, the far one smaller.
        var ink = Paint.Hex(0x2A1E1A);
        pen.Fill(Pen.Ellipse(0.08f, 0.19f, 0.029f, 0.037f), Paint.Hex(0xFFFFFF), Pen.Thin);
        pen.Fill(Pen.Ellipse(0.136f, 0.192f, 0.02f, 0.032f), Paint.Hex(0xFFFFFF), Pen.Thin);
        // Each pupil sits slightly ahead of its eye's middle (0.092 against 0.08, and 0.143
        // against 0.136), which turns the gaze the way the nose points. The white glints have to
        // follow the pupils, or they would be covered.
        pen.Flat(Pen.Circle(0.092f, 0.186f, 0.017f), ink);
        pen.Flat(Pen.Circle(0.143f, 0.188f, 0.013f), ink);
        pen.Flat(Pen.Circle(0.097f, 0.195f, 0.006f), Paint.Hex(0xFFFFFF));
        pen.Flat(Pen.Circle(0.146f, 0.196f, 0.004f), Paint.Hex(0xFFFFFF));
        pen.Flat(Pen.Ellipse(0.07f, 0.125f, 0.028f, 0.018f), Paint.Hex(0xE0707A, 70));

        // The player's side looks keen, the opponent's scowls.
        var brow = Paint.Darken(look.HairColour, 0.1f);
        if (team.IsPlayer)
        {
            // The brows arch, with the near one rising from 0.238 to 0.248 in the middle, and the
            // mouth's middle (0.08) lies below its ends (0.092 and 0.09), which makes a smile.
            // Near strokes are wider than far ones for depth.
            using var near = Pen.Curve(V(0.052f, 0.238f), V(0.08f, 0.248f), V(0.108f, 0.242f));
            using var far = Pen.Curve(V(0.124f, 0.24f), V(0.14f, 0.246f), V(0.156f, 0.238f));
            pen.Stroke(near, brow, 4f * Pen.Px);
            pen.Stroke(far, brow, 3f * Pen.Px);
            using var smile = Pen.Curve(V(0.098f, 0.092f), V(0.118f, 0.08f), V(0.138f, 0.09f));
            pen.Stroke(smile, Paint.Hex(0x6B2E2A), 3f * Pen.Px);
        }
        else
        {
            // The brows slope down toward each other, from 0.25 to 0.224 and from 0.244 to 0.226,
            // and so form the scowl. The mouth's middle (0.09) is above its ends, the reverse of
            // the smile.
            pen.Line(V(0.05f, 0.25f), V(0.112f, 0.224f), brow, 5f * Pen.Px);
            pen.Line(V(0.122f, 0.226f), V(0.158f, 0.244f), brow, 4f * Pen.Px);
            using var frown = Pen.Curve(V(0.098f, 0.08f), V(0.118f, 0.09f), V(0.14f, 0.082f));
            pen.Stroke(frown, Paint.Hex(0x6B2E2A), 3f * Pen.Px);
        }

        // Has to come after the mouth, because a full beard covers it and draws its own.
        PaintBeard(pen, look);
        // Top hair is painted only for gear that leaves the crown open, since tufts up to y = 0.37
        // could stick out of a hat. A new kind of gear that shows the crown must be added here.
        if (look.Gear is FigureGear.None or FigureGear.Headband)
        {
            PaintHairTop(pen, look);
        }
    }

    private static void PaintHairBack(Pen pen, FigureLook look)
    {
        var hair = look.HairColour;
        switch (look.Hair)
        {
            case FigureHair.Wild:
                using (var mane = Pen.Blob(V(-0.16f, 0.1f), V(-0.19f, 0.22f), V(-0.12f, 0.31f), V(-0.02f, 0.345f), V(0.08f, 0.33f), V(0.02f, 0.25f), V(-0.06f, 0.2f), V(-0.09f, 0.08f)))
                {
                    pen.Fill(mane, hair);
                }

                break;
            case FigureHair.Tied:
                // The whole bun is painted here, so it remains under a hat. PaintHairTop adds only
                // its darker middle.
                pen.Fill(Pen.Circle(-0.15f, 0.25f, 0.05f), hair);
                break;
            case FigureHair.Short or FigureHair.Crop:
                using (var nape = Pen.Blob(V(-0.14f, 0.12f), V(-0.15f, 0.22f), V(-0.1f, 0.27f), V(-0.06f, 0.2f), V(-0.07f, 0.12f)))
                {
                    pen.Fill(nape, hair);
                }

                break;
        }
    }

    private static void PaintHairTop(Pen pen, FigureLook look)
    {
        var hair = look.HairColour;
        switch (look.Hair)
        {
            case FigureHair.Wild:
                // A straight-edged polygon keeps the tufts pointed. The first twelve points zigzag
                // over the crown from back to front, and the last six return along the fringe, so
                // inserting a point out of sequence would make the outline cross itself.
                using (var tufts = Pen.Poly(
                    V(-0.15f, 0.2f), V(-0.17f, 0.27f), V(-0.12f, 0.28f), V(-0.13f, 0.33f), V(-0.06f, 0.32f), V(-0.04f, 0.37f),
                    V(0.01f, 0.33f), V(0.05f, 0.36f), V(0.07f, 0.32f), V(0.13f, 0.33f), V(0.12f, 0.29f), V(0.16f, 0.27f),
                    V(0.12f, 0.25f), V(0.08f, 0.27f), V(0.04f, 0.25f), V(-0.02f, 0.27f), V(-0.06f, 0.23f), V(-0.1f, 0.24f)))
                {
                    pen.Fill(tufts, hair);
                }

                break;
            case FigureHair.Short:
                using (var top = Pen.Blob(V(-0.14f, 0.2f), V(-0.1f, 0.3f), V(0f, 0.335f), V(0.1f, 0.315f), V(0.15f, 0.26f), V(0.09f, 0.27f), V(0.02f, 0.26f), V(-0.06f, 0.24f)))
                {
                    pen.Fill(top, hair);
                }

                break;
            case FigureHair.Tied:
                using (var top = Pen.Blob(V(-0.15f, 0.21f), V(-0.1f, 0.3f), V(0f, 0.33f), V(0.1f, 0.31f), V(0.145f, 0.25f), V(0.06f, 0.275f), V(-0.04f, 0.25f)))
                {
                    pen.Fill(top, hair);
                }

                // Smaller than the bun from PaintHairBack (0.035 against 0.05), so a rim of the
                // lighter hair colour stays visible round it.
                pen.Fill(Pen.Circle(-0.155f, 0.255f, 0.035f), Paint.Darken(hair, 0.1f), Pen.Thin);
                break;
            case FigureHair.Crop:
                using (var top = Pen.Blob(V(-0.13f, 0.22f), V(-0.08f, 0.305f), V(0.02f, 0.33f), V(0.11f, 0.305f), V(0.13f, 0.27f), V(0.02f, 0.285f), V(-0.07f, 0.26f)))
                {
                    pen.Fill(top, hair);
                }

                break;
        }
    }

    private static void PaintBeard(Pen pen, FigureLook look)
    {
        var hair = look.HairColour;
        switch (look.Beard)
        {
            case FigureBeard.Full:
                using (var beard = Pen.Blob(V(0.02f, 0.14f), V(0.07f, 0.1f), V(0.11f, 0.11f), V(0.16f, 0.105f), V(0.15f, 0.04f), V(0.1f, -0.02f), V(0.03f, -0.01f), V(-0.02f, 0.06f)))
                {
                    pen.Fill(beard, hair);
                }

                // The beard has just hidden the smile or frown, so a mouth is drawn again on top.
                // It is the same for both sides, which leaves the brows to tell them apart.
                using (var mouth = Pen.Curve(V(0.1f, 0.075f), V(0.12f, 0.068f), V(0.14f, 0.075f)))
                {
                    pen.Stroke(mouth, Paint.Hex(0x6B2E2A), 3f * Pen.Px);
                }

                break;
            case FigureBeard.Moustache:
                // Its lower edge, at about y = 0.095 to 0.098 over the lips, stays just above the
                // mouth, so the smile or frown remains visible and needs no second stroke.
                using (var tash = Pen.Blob(V(0.09f, 0.11f), V(0.13f, 0.118f), V(0.168f, 0.108f), V(0.18f, 0.085f), V(0.14f, 0.098f), V(0.1f, 0.095f)))
                {
                    pen.Fill(tash, hair, Pen.Thin);
                }

                break;
            case FigureBeard.Stubble:
                using (var jaw = Pen.Blob(V(0.03f, 0.11f), V(0.09f, 0.07f), V(0.15f, 0.08f), V(0.13f, 0.035f), V(0.05f, 0.015f), V(0f, 0.05f)))
                {
                    // A fixed brown, so stubble does not follow the hair colour as the other
                    // beards do.
                    pen.Flat(jaw, Paint.Hex(0x3B2A20, 34));
                }

                break;
        }
    }

    private static void PaintGear(Pen pen, FigureLook look, TeamStyle team)
    {
        switch (look.Gear)
        {
            case FigureGear.Headband:
                PaintHeadband(pen, team);
                break;
            case FigureGear.StrawHat:
                PaintStrawHat(pen, team);
                break;
            case FigureGear.Cap:
                PaintCap(pen, team);
                break;
            case FigureGear.Hood:
                PaintHood(pen, team);
                break;
            // Both helmets share one painter, which is not told which of them was chosen. Gear
            // without a case, such as None, leaves the picture empty.
            case FigureGear.Kettle:
            case FigureGear.GreatHelm:
                PaintHelm(pen, team);
                break;
            case FigureGear.WideHat:
                PaintWideHat(pen, team);
                break;
            case FigureGear.Morion:
                PaintMorion(pen, team);
                break;
            case FigureGear.Combat:
                PaintCombatHelmet(pen, team);
                break;
            case FigureGear.Beret:
                PaintBeret(pen, team);
                break;
        }
    }
}
