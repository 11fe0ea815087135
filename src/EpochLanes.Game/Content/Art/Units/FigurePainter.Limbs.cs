/*
 * Paints the limbs of a figure, their clothing and what is carried on the back. PaintArms and
 * PaintLegs register one painting callback per rig slot, once for the near side and once for the
 * far side, while PaintBack and PaintSeatedLeg paint straight onto a pen they are given. Skin and
 * clothing go to separate slots on standing figures, so that skin can be tinted alone. Standing
 * limb parts start at their own joint, at the origin, and hang toward negative y. Garments must
 * therefore be wider than the limb beneath them, and within a part the later shape lies on top.
 */
using EpochLanes.Game.Content.Rigs;
using SkiaSharp;

namespace EpochLanes.Game.Content.Art.Units;

/// <summary>Arms, fists, legs, feet and what covers them.</summary>
internal static partial class FigurePainter
{
    /// <summary>
    /// Radius at the shoulder end of the bare arm. The short sleeve (0.043) has to stay wider than
    /// this, or skin would show outside the cloth.
    /// </summary>
    public const float UpperArmRadius = 0.034f;
    /// <summary>
    /// Well above the 0.027 radius of the bare wrist, which gives the oversized fists.
    /// </summary>
    public const float FistRadius = 0.044f;

    /// <summary>
    /// PaintParts skips this method for a look with no arms. Otherwise hands and both sleeve slots
    /// are registered for every look, even where the sleeve callback paints nothing.
    /// </summary>
    private static void PaintArms(PartBook book, Func<string, string> name, FigureLook look, TeamStyle team)
    {
        var light = team.LightFromRight;
        var covered = look.Sleeves is FigureSleeves.Long;
        foreach (var near in new[] { true, false })
        {
            // These locals are created afresh in each pass, so each callback keeps the values of
            // its own side whenever it runs. Far skin has its own colour, while far cloth is
            // darkened by the shade amount.
            var skin = near ? SkinNear : SkinFar;
            var shade = near ? 0f : FarShade;
            // A long sleeve hides the whole arm, so no skin part is registered under it. Short and
            // puffed sleeves leave the forearm bare and need both skin parts.
            if (!covered)
            {
                book.Add(name(near ? RigSlot.NearUpperArm : RigSlot.FarUpperArm), light, pen =>
                    pen.Fill(Pen.Capsule(V(0f, 0f), V(0f, -0.11f), UpperArmRadius, 0.03f), skin));
                book.Add(name(near ? RigSlot.NearLowerArm : RigSlot.FarLowerArm), light, pen =>
                    pen.Fill(Pen.Capsule(V(0f, 0f), V(0f, -0.1f), 0.03f, 0.027f), skin));
            }

            book.Add(name(near ? RigSlot.NearHand : RigSlot.FarHand), light, pen =>
            {
                pen.Fill(Pen.Circle(0f, -0.035f, FistRadius), skin);
                pen.Fill(Pen.Circle(0.03f, -0.02f, 0.018f), skin, Pen.Thin);
            });
            book.Add(name(near ? RigSlot.NearUpperSleeve : RigSlot.FarUpperSleeve), light, pen => PaintUpperSleeve(pen, look, team, near, shade));
            book.Add(name(near ? RigSlot.NearLowerSleeve : RigSlot.FarLowerSleeve), light, pen => PaintLowerSleeve(pen, look, team, shade));
        }

        // Fingers that close over a bow's grip.
        book.Add(name(RigSlot.FarThumb), light, pen => pen.Fill(Pen.Ellipse(0.012f, -0.05f, 0.028f, 0.018f), SkinFar, Pen.Thin));
    }

    private static void PaintUpperSleeve(Pen pen, FigureLook look, TeamStyle team, bool near, float shade)
    {
        var cloth = Paint.Darken(SleeveColour(look, team), shade);
        switch (look.Sleeves)
        {
            case FigureSleeves.Short:
                pen.Fill(Pen.Capsule(V(0f, 0.005f), V(0f, -0.055f), 0.043f, 0.04f), cloth);
                break;
            case FigureSleeves.Long:
                pen.Fill(Pen.Capsule(V(0f, 0f), V(0f, -0.11f), 0.041f, 0.036f), cloth);
                break;
            case FigureSleeves.Puffed:
                using (var puff = Pen.Blob(V(-0.045f, 0.02f), V(0.045f, 0.02f), V(0.055f, -0.05f), V(0.035f, -0.1f), V(-0.035f, -0.1f), V(-0.055f, -0.05f)))
                {
                    pen.Fill(puff, cloth);
                    // The two stripes run the full height of the puff, from -0.1 to 0.02, and are
                    // confined to its outline so that their ends cannot spill past the rounded
                    // edge.
                    pen.Within(puff, () =>
                    {
                        pen.Flat(Pen.RoundRect(-0.03f, -0.1f, -0.014f, 0.02f, 0.008f), Paint.Darken(team.Light, shade));
                        pen.Flat(Pen.RoundRect(0.012f, -0.1f, 0.028f, 0.02f, 0.008f), Paint.Darken(team.Light, shade));
                    });
                }

                break;
        }

        // Painted after the cloth so that it rests on top of the sleeve. It does not depend on the
        // sleeve type, so a bare near shoulder can carry it too.
        if (near)
        {
            PaintPauldron(pen, look, team);
        }
    }

    /// <summary>On the near shoulder: spikes for the opponent; a rounded pad for an armoured player.</summary>
    private static void PaintPauldron(Pen pen, FigureLook look, TeamStyle team)
    {
        if (!team.IsPlayer)
        {
            // Simple clothing gets bone spikes and the rest get the accent colour. The pad below
            // is bone only for Hide, so a Farmer wears bone spikes on a dark team pad.
            var plate = look.Wear is FigureWear.Hide or FigureWear.Farmer or FigureWear.Vest ? Bone : team.Accent;
            // Spike normalises the direction, so only its angle counts: (-0.5, 1) with length
            // 0.075 puts the tip near (-0.064, 0.097). The feet of both spikes lie inside the
            // pad's outline, and the pad is filled afterwards to hide them.
            Spike(pen, V(-0.03f, 0.03f), V(-0.5f, 1f), 0.075f, 0.034f, plate);
            Spike(pen, V(0.02f, 0.035f), V(0.3f, 1f), 0.085f, 0.036f, plate);
            using var pad = Pen.Poly(V(-0.06f, -0.035f), V(-0.055f, 0.03f), V(0f, 0.05f), V(0.055f, 0.03f), V(0.06f, -0.035f), V(0f, -0.02f));
            pen.Fill(pad, look.Wear is FigureWear.Hide ? Bone : team.Dark);
            return;
        }

        // A player in any other wear gets no shoulder piece at all.
        if (look.Wear is FigureWear.Mail or FigureWear.Armour or FigureWear.Doublet)
        {
            using var pad = Pen.Blob(V(-0.055f, -0.03f), V(-0.05f, 0.025f), V(0f, 0.05f), V(0.05f, 0.025f), V(0.055f, -0.03f), V(0f, -0.015f));
            pen.Fill(pad, team.Light);
            pen.Fill(Pen.Circle(0f, 0.01f, 0.012f), team.Accent, Pen.Thin);
        }
    }

    private static void PaintLowerSleeve(Pen pen, FigureLook look, TeamStyle team, float shade)
    {
        // Only long sleeves reach the forearm; for the others this part stays empty.
        if (look.Sleeves != FigureSleeves.Long)
        {
            return;
        }

        var cloth = Paint.Darken(SleeveColour(look, team), shade);
        pen.Fill(Pen.Capsule(V(0f, 0f), V(0f, -0.085f), 0.036f, 0.033f), cloth);
        // Half as wide as 0.038 against the sleeve's end radius of 0.033, so the cuff stands out
        // as a band on both sides.
        using var cuff = Pen.RoundRect(-0.038f, -0.1f, 0.038f, -0.075f, 0.01f);
        pen.Fill(cuff, Paint.Darken(team.IsPlayer ? team.Trim : team.Dark, shade), Pen.Thin);
    }

    /// <summary>
    /// Gives the colour before shading, and callers darken it for the far arm. Upper and lower
    /// sleeves both ask here, which keeps them matched. Wear that is not listed falls back to the
    /// look's own cloth.
    /// </summary>
    private static SKColor SleeveColour(FigureLook look, TeamStyle team) => look.Wear switch
    {
        FigureWear.Mail => Mail,
        FigureWear.Jerkin or FigureWear.Farmer or FigureWear.Doublet or FigureWear.Gunner => team.Main,
        FigureWear.Vest => Linen,
        FigureWear.Armour or FigureWear.Fatigues => Olive,
        _ => look.Cloth,
    };

    private static void PaintLegs(PartBook book, Func<string, string> name, FigureLook look, TeamStyle team)
    {
        var light = team.LightFromRight;
        foreach (var near in new[] { true, false })
        {
            var skin = near ? SkinNear : SkinFar;
            var shade = near ? 0f : FarShade;
            // Only bare legs get skin parts. The wear parts are registered in every case, because
            // the lower one also carries boots and shin wraps.
            if (look.Legs == FigureLegs.Bare)
            {
                book.Add(name(near ? RigSlot.NearUpperLeg : RigSlot.FarUpperLeg), light, pen =>
                    pen.Fill(Pen.Capsule(V(0f, 0f), V(0f, -0.125f), 0.046f, 0.038f), skin));
                book.Add(name(near ? RigSlot.NearLowerLeg : RigSlot.FarLowerLeg), light, pen =>
                {
                    pen.Fill(Pen.Capsule(V(0f, 0f), V(0f, -0.11f), 0.037f, 0.032f), skin);
                    // With boots on, the foot belongs to the boot painted by PaintLowerLegWear, so
                    // the skin part stops at the ankle.
                    if (!look.Boots)
                    {
                        pen.Fill(Foot(), skin);
                    }
                });
            }

            book.Add(name(near ? RigSlot.NearUpperLegWear : RigSlot.FarUpperLegWear), light, pen => PaintUpperLegWear(pen, look, team, shade));
            book.Add(name(near ? RigSlot.NearLowerLegWear : RigSlot.FarLowerLegWear), light, pen => PaintLowerLegWear(pen, look, team, shade));
        }
    }

    private static void PaintUpperLegWear(Pen pen, FigureLook look, TeamStyle team, float shade)
    {
        // Bare legs match no case here, so their upper wear part stays empty.
        switch (look.Legs)
        {
            case FigureLegs.Trousers:
                pen.Fill(Pen.Capsule(V(0f, 0f), V(0f, -0.125f), 0.05f, 0.043f), Paint.Darken(look.Trousers, shade));
                break;
            case FigureLegs.Hose:
                using (var hose = Pen.Capsule(V(0f, 0f), V(0f, -0.125f), 0.048f, 0.041f))
                {
                    pen.Fill(hose, Paint.Darken(Mail, shade));
                    // The ring area is larger than the hose, which spans about ±0.048 across and
                    // -0.166 to 0.048 in height, so no gap is left at the edge. The outline is
                    // drawn again afterwards because the rings can run over it.
                    pen.Within(hose, () => MailRings(pen, -0.06f, 0.06f, -0.17f, 0.05f));
                    Outline(pen, hose, Paint.Darken(Mail, shade));
                }

                break;
            case FigureLegs.Breeches:
                using (var puff = Pen.Blob(V(-0.05f, 0.02f), V(0.05f, 0.02f), V(0.062f, -0.07f), V(0.05f, -0.14f), V(-0.05f, -0.14f), V(-0.062f, -0.07f)))
                {
                    pen.Fill(puff, Paint.Darken(team.Dark, shade));
                    pen.Fill(Pen.RoundRect(-0.05f, -0.15f, 0.05f, -0.125f, 0.01f), Paint.Darken(team.Trim, shade), Pen.Thin);
                }

                break;
        }
    }

    private static void PaintLowerLegWear(Pen pen, FigureLook look, TeamStyle team, float shade)
    {
        switch (look.Legs)
        {
            case FigureLegs.Trousers:
                pen.Fill(Pen.Capsule(V(0f, 0f), V(0f, -0.1f), 0.043f, 0.04f), Paint.Darken(look.Trousers, shade));
                break;
            case FigureLegs.Hose:
                pen.Fill(Pen.Capsule(V(0f, 0f), V(0f, -0.1f), 0.04f, 0.036f), Paint.Darken(Mail, shade));
                break;
            case FigureLegs.Breeches:
                pen.Fill(Pen.Capsule(V(0f, 0f), V(0f, -0.1f), 0.036f, 0.033f), Paint.Darken(Linen, shade));
                break;
            // Bare legs in boots skip the wrap, which would sit where the boot's shaft and rim go,
            // and continue to the boot block below.
            case FigureLegs.Bare when !look.Boots:
                // Stone Age wraps round the shin.
                using (var wrap = Pen.RoundRect(-0.04f, -0.09f, 0.04f, -0.05f, 0.012f))
                {
                    pen.Fill(wrap, Paint.Darken(Leather, shade), Pen.Thin);
                }

                break;
        }

        // Runs after the switch so that the boot covers the lower end of whatever the leg wears.
        if (look.Boots)
        {
            // Shaft and foot overlap between y = -0.13 and -0.085, and the union turns them into
            // one outline without a seam at the ankle.
            using var boot = Pen.Union(Foot(), Pen.RoundRect(-0.044f, -0.13f, 0.044f, -0.06f, 0.015f));
            pen.Fill(boot, Paint.Darken(look.BootColour, shade));
            using var top = Pen.RoundRect(-0.047f, -0.075f, 0.047f, -0.055f, 0.008f);
            pen.Fill(top, Paint.Darken(team.IsPlayer ? Paint.Lighten(look.BootColour, 0.25f) : team.Dark, shade), Pen.Thin);
        }
    }

    /// <summary>A foot in the lower leg's space, sole on the ground when the leg stands straight.</summary>
    private static SKPath Foot() => Pen.Blob(V(-0.04f, -0.09f), V(0.03f, -0.085f), V(0.06f, -0.105f), V(0.098f, -0.118f), V(0.1f, -0.135f), V(-0.042f, -0.135f));

    private static void PaintBack(Pen pen, FigureLook look, TeamStyle team)
    {
        switch (look.Back)
        {
            case FigureBack.Quiver:
                // Arrows are painted before the quiver so that the leather hides their lower
                // shafts. The quiver's mouth is at about y = 0.33 and the feathers span 0.34 to
                // 0.4, so they stay clear of it.
                foreach (var (dx, feather) in new[] { (-0.02f, team.Light), (0.0f, Linen), (0.02f, team.Light) })
                {
                    // The feathered upper end of the shaft. For dx = -0.02 the arrow runs from
                    // (-0.12, 0.05) to (-0.08, 0.4), the same lean as its neighbours.
                    var tip = V(-0.06f + dx, 0.4f);
                    pen.Line(V(-0.1f + dx, 0.05f), tip, Paint.Hex(0x7A5A3A), 3f * Pen.Px);
                    using var fletch = Pen.Poly(tip, tip + V(-0.02f, -0.05f), tip + V(0.005f, -0.06f), tip + V(0.02f, -0.05f));
                    pen.Fill(fletch, feather, Pen.Thin);
                }

                using (var quiver = Pen.Poly(V(-0.16f, 0.02f), V(-0.1f, 0.33f), V(-0.03f, 0.32f), V(-0.08f, 0.0f)))
                {
                    pen.Fill(quiver, Leather);
                }

                pen.Line(V(-0.145f, 0.1f), V(-0.085f, 0.095f), team.Main, 5f * Pen.Px);
                pen.Line(V(-0.125f, 0.24f), V(-0.055f, 0.235f), team.Main, 5f * Pen.Px);
                break;
            case FigureBack.Pouch:
                using (var pouch = Pen.Blob(V(-0.15f, 0.06f), V(-0.08f, 0.07f), V(-0.07f, -0.02f), V(-0.12f, -0.05f), V(-0.16f, 0f)))
                {
                    pen.Fill(pouch, Leather);
                }

                // Painted after the pouch and centred just above its rim, so both balls look
                // heaped in the opening, the second partly over the first.
                pen.Fill(Pen.Circle(-0.12f, 0.075f, 0.02f), Paint.Hex(0x9A9A96), Pen.Thin);
                pen.Fill(Pen.Circle(-0.09f, 0.08f, 0.018f), Paint.Hex(0x8A8A86), Pen.Thin);
                break;
            case FigureBack.Pack:
                using (var pack = Pen.RoundRect(-0.19f, 0.02f, -0.06f, 0.26f, 0.035f))
                {
                    pen.Fill(pack, Paint.Darken(Olive, 0.1f));
                }

                pen.Fill(Pen.RoundRect(-0.2f, 0.05f, -0.14f, 0.14f, 0.015f), Paint.Darken(Olive, 0.2f), Pen.Thin);
                // Straddles the pack's top edge at 0.26, so it reads as a roll strapped on top and
                // shows the side's colour.
                pen.Fill(Pen.RoundRect(-0.19f, 0.24f, -0.07f, 0.29f, 0.02f), team.Main, Pen.Thin);
                break;
        }
    }

    /// <summary>A rider's near leg, bent over the saddle, from the hip.</summary>
    internal static void PaintSeatedLeg(Pen pen, FigureLook look, TeamStyle team)
    {
        // The seated leg is one picture holding skin and clothing together, always in near colours
        // with no far shade.
        var bare = look.Legs == FigureLegs.Bare;
        var thigh = bare ? SkinNear : look.Legs switch
        {
            FigureLegs.Hose => Mail,
            FigureLegs.Breeches => team.Dark,
            _ => look.Trousers,
        };
        // Breeches end at the knee, so the shin turns to linen; other legwear carries the thigh's
        // colour down. An opponent in breeches and boots gets a dark thigh, a linen shin, a
        // boot-coloured foot and a dark rim.
        var shin = bare ? SkinNear : look.Legs == FigureLegs.Breeches ? Linen : thigh;
        pen.Fill(Pen.Capsule(V(0f, 0f), V(0.12f, -0.02f), 0.05f, 0.044f), thigh);
        // Starts at the exact point where the thigh ends, with nearly the same radius (0.042
        // against 0.044), so the bent knee closes without a gap. Move both together.
        using var lower = Pen.Capsule(V(0.12f, -0.02f), V(0.1f, -0.15f), 0.042f, 0.036f);
        pen.Fill(lower, shin);
        using var foot = Pen.Blob(V(0.07f, -0.14f), V(0.13f, -0.14f), V(0.18f, -0.165f), V(0.18f, -0.19f), V(0.06f, -0.19f));
        pen.Fill(foot, look.Boots ? look.BootColour : shin);
        if (!bare && look.Boots)
        {
            pen.Fill(Pen.RoundRect(0.055f, -0.15f, 0.145f, -0.12f, 0.01f), team.IsPlayer ? Paint.Lighten(look.BootColour, 0.25f) : team.Dark, Pen.Thin);
        }
    }
}
