/*
 * Draws the bodies, heads and legs of the walking mounts, with y pointing up and the animal facing
 * positive x. PaintParts wraps each method here in a paint callback for one rig slot, and every
 * picture is drawn around its own joint at (0, 0), so it must overlap its neighbours there. Within
 * a method, call order is layering: later shapes cover earlier ones, which is how roots of horns,
 * trunks and shafts get hidden. TeamStyle picks the side's look, with round shapes and discs when
 * IsPlayer is true and spikes and chevrons otherwise. Dimensions tie in with MountLayout, so a
 * change to a leg length or seat there affects the drawings.
 */
using SkiaSharp;

namespace EpochLanes.Game.Content.Art.Units;

/// <summary>The mammoth, the ox and the knight's horse.</summary>
internal static partial class MountPainter
{
    /// <summary>
    /// These coat colours are shared with PaintParts, which hands Fur and OxHide to the tails and
    /// OxHide and HorseCoat to the legs, so one edit recolours the whole animal.
    /// </summary>
    private static readonly SKColor Fur = Paint.Hex(0x7A4A2A);
    private static readonly SKColor OxHide = Paint.Hex(0x9C6B43);
    private static readonly SKColor HorseCoat = Paint.Hex(0xEDE6DA);
    /// <summary>
    /// Used for the horse's tail as well as its neck.
    /// </summary>
    private static readonly SKColor Mane = Paint.Hex(0x6B5A4A);

    /// <summary>
    /// Layers run from fur and streaks through the belly fringe to the blanket, and the side's
    /// ornaments go on last so that nothing covers them.
    /// </summary>
    private static void MammothBody(Pen pen, TeamStyle team)
    {
        using var body = Pen.Blob(
            V(-0.56f, 0.1f), V(-0.42f, 0.3f), V(-0.15f, 0.38f), V(0.1f, 0.44f), V(0.3f, 0.38f), V(0.45f, 0.18f),
            V(0.42f, -0.12f), V(0.2f, -0.26f), V(-0.15f, -0.27f), V(-0.45f, -0.2f));
        pen.Fill(body, Fur);
        pen.Within(body, () =>
        {
            // Nine streaks start 0.11 apart, from x = -0.5 to x = -0.5 + 8 * 0.11 = 0.38. The
            // outermost ones would poke out of the rounded body, so they are drawn inside Within.
            for (var i = 0; i < 9; i++)
            {
                var x = -0.5f + (i * 0.11f);
                using var streak = Pen.Curve(V(x, 0.25f), V(x + 0.02f, 0.05f), V(x - 0.01f, -0.15f));
                pen.Stroke(streak, Paint.Darken(Fur, 0.25f), 3f * Pen.Px);
            }
        });

        // Shaggy fringe along the belly.
        using var fringe = Pen.Poly(
            V(-0.47f, -0.17f), V(-0.42f, -0.3f), V(-0.36f, -0.2f), V(-0.3f, -0.33f), V(-0.22f, -0.22f), V(-0.14f, -0.34f),
            V(-0.06f, -0.23f), V(0.02f, -0.34f), V(0.1f, -0.22f), V(0.18f, -0.31f), V(0.24f, -0.2f), V(0.32f, -0.27f), V(0.38f, -0.12f));
        pen.Fill(fringe, Paint.Darken(Fur, 0.12f));

        // The side's blanket over the back.
        using var blanket = ClothEdge(-0.3f, 0.22f, 0.42f, -0.02f, team, 5);
        // The blanket is a straight-topped shape reaching y = 0.42, while the back at its rear
        // edge, x = -0.3, is lower than 0.38. Intersecting with the body trims it to the curve of
        // the back.
        using var onBack = Pen.Intersect(blanket, body);
        pen.Fill(onBack, team.Main);
        pen.Within(onBack, () =>
        {
            // The band is 0.02 wider than the blanket at both ends, so it leaves no bare strip at
            // the edges once Within confines it.
            using var band = Pen.RoundRect(-0.32f, 0.3f, 0.24f, 0.34f, 0.01f);
            pen.Flat(band, team.Trim);
        });
        if (team.IsPlayer)
        {
            pen.Fill(Pen.Circle(-0.04f, 0.16f, 0.06f), team.Trim, Pen.Thin);
            pen.Fill(Pen.Circle(-0.04f, 0.16f, 0.035f), team.Accent, Pen.Thin);
            // These studs are drawn outside Within on purpose of position: at y = -0.06 with
            // radius 0.018 they reach -0.078, just past the cloth's lowest possible edge at -0.07,
            // and so hang from the hem.
            foreach (var x in new[] { -0.27f, -0.13f, 0.01f, 0.15f })
            {
                pen.Fill(Pen.Circle(x, -0.06f, 0.018f), team.Trim, Pen.Thin);
            }
        }
        else
        {
            foreach (var x in new[] { -0.2f, -0.05f, 0.1f })
            {
                // The base height follows the rising back: x = -0.2 gives 0.38 and x = 0.1 gives
                // 0.41.
                FigurePainter.Spike(pen, V(x, 0.4f + (x * 0.1f)), V(0.1f, 1f), 0.09f, 0.045f, Bone);
            }

            using var chevron = Pen.Poly(V(-0.1f, 0.22f), V(-0.04f, 0.1f), V(0.02f, 0.22f), V(0.02f, 0.17f), V(-0.04f, 0.05f), V(-0.1f, 0.17f));
            pen.Fill(chevron, team.Trim, Pen.Thin);
        }
    }

    private static void MammothHead(Pen pen, TeamStyle team)
    {
        using var ear = Pen.Blob(V(-0.06f, 0.1f), V(0.04f, 0.14f), V(0.08f, 0.02f), V(0.02f, -0.12f), V(-0.08f, -0.06f));
        pen.Fill(ear, Paint.Darken(Fur, 0.2f));
        // Ear and trunk are painted before the skull, which then covers the trunk's root between x
        // = 0.14 and 0.2. Painting them later would show the open end on the face.
        using var trunk = Pen.Build(b =>
        {
            b.MoveTo(0.2f, 0.02f);
            b.CubicTo(0.34f, 0.0f, 0.38f, -0.2f, 0.36f, -0.38f);
            b.CubicTo(0.35f, -0.46f, 0.28f, -0.5f, 0.25f, -0.44f);
            b.CubicTo(0.28f, -0.44f, 0.3f, -0.42f, 0.3f, -0.36f);
            b.CubicTo(0.3f, -0.22f, 0.26f, -0.12f, 0.14f, -0.1f);
            b.Close();
        });
        pen.Fill(trunk, Paint.Darken(Fur, 0.05f));
        pen.Within(trunk, () =>
        {
            // Seven creases result, from y = -0.34 up to -0.04. Each is a line wider than the
            // trunk, cut to its outline by Within.
            for (var y = -0.34f; y < -0.02f; y += 0.05f)
            {
                pen.Line(V(0.26f, y), V(0.38f, y + 0.01f), Paint.Darken(Fur, 0.3f), 2f * Pen.Px);
            }
        });
        using var skull = Pen.Blob(V(-0.02f, 0.02f), V(0.02f, 0.2f), V(0.14f, 0.27f), V(0.26f, 0.2f), V(0.28f, 0.04f), V(0.18f, -0.1f), V(0.04f, -0.1f));
        pen.Fill(skull, Fur);
        pen.Fill(Pen.Circle(0.18f, 0.08f, 0.026f), Paint.Hex(0xFFFFFF), Pen.Thin);
        pen.Fill(Pen.Circle(0.187f, 0.075f, 0.014f), Paint.Hex(0x1E1410), 0f);
        // The brow is nearly level for the player, but for the opponent it drops from 0.13 to
        // 0.105 towards the front, which reads as a frown.
        pen.Line(V(0.14f, team.IsPlayer ? 0.125f : 0.13f), V(0.22f, team.IsPlayer ? 0.13f : 0.105f), Paint.Hex(0x2A1A10), 4f * Pen.Px);

        using var tusk = Pen.Build(b =>
        {
            b.MoveTo(0.14f, -0.06f);
            b.CubicTo(0.2f, -0.26f, 0.38f, -0.32f, 0.5f, -0.16f);
            b.CubicTo(0.4f, -0.24f, 0.26f, -0.2f, 0.2f, -0.04f);
            b.Close();
        });
        pen.Fill(tusk, Ivory);
        if (team.IsPlayer)
        {
            // The cap is centred beside the tusk's tip at (0.5, -0.16), and the opponent's dark
            // triangle surrounds the same tip. If the tusk's curve changes, both have to move with
            // it.
            pen.Fill(Pen.Circle(0.49f, -0.165f, 0.022f), team.Main, Pen.Thin);
            using var brow = Pen.Curve(V(0.02f, 0.2f), V(0.13f, 0.27f), V(0.25f, 0.21f));
            pen.Stroke(brow, team.Main, 8f * Pen.Px);
            pen.Fill(Pen.Circle(0.13f, 0.25f, 0.028f), team.Accent, Pen.Thin);
        }
        else
        {
            using var plate = Pen.Poly(V(0.02f, 0.16f), V(0.1f, 0.28f), V(0.24f, 0.24f), V(0.27f, 0.12f), V(0.14f, 0.17f));
            pen.Fill(plate, Bone);
            FigurePainter.Spike(pen, V(0.1f, 0.27f), V(-0.1f, 1f), 0.1f, 0.05f, Bone);
            FigurePainter.Spike(pen, V(0.2f, 0.25f), V(0.5f, 1f), 0.09f, 0.045f, Bone);
            pen.Fill(Pen.Poly(V(0.47f, -0.13f), V(0.56f, -0.15f), V(0.49f, -0.2f)), team.Dark, Pen.Thin);
        }
    }

    /// <summary>
    /// The hip is at the origin and the sole at -MammothLeg. With MammothAt at height 0.56 and a
    /// hip at -0.16, the sole lands at 0.56 - 0.16 - 0.4 = 0, while the hips at -0.14 put theirs
    /// 0.02 higher. The limb starts 0.04 above the hip to overlap the body.
    /// </summary>
    private static void MammothLeg(Pen pen, bool far)
    {
        var fur = Far(Fur, far);
        pen.Fill(Pen.Capsule(V(0f, 0.04f), V(0f, -MountLayout.MammothLeg + 0.06f), 0.09f, 0.082f), fur);
        using var fringe = Pen.Poly(V(-0.095f, -0.02f), V(-0.07f, -0.12f), V(-0.04f, -0.05f), V(0f, -0.14f), V(0.04f, -0.05f), V(0.07f, -0.12f), V(0.095f, -0.02f));
        pen.Fill(fringe, Paint.Darken(fur, 0.12f), Pen.Thin);
        using var foot = Pen.RoundRect(-0.09f, -MountLayout.MammothLeg, 0.095f, -MountLayout.MammothLeg + 0.07f, 0.03f);
        pen.Fill(foot, Paint.Darken(fur, 0.15f));
        foreach (var x in new[] { -0.045f, 0.005f, 0.055f })
        {
            pen.Fill(Pen.Ellipse(x, -MountLayout.MammothLeg + 0.02f, 0.02f, 0.016f), Far(Ivory, far), Pen.Thin);
        }
    }

    private static void OxHead(Pen pen, TeamStyle team)
    {
        // Horns: round-tipped and capped for the player, long and sharp for the opponent.
        var horn = Paint.Hex(0xE8DCC0);
        // This horn goes on before the head, so the head hides its base and it appears to stand on
        // the far side. The other horn follows after the head, in a lighter tone.
        using (var left = team.IsPlayer
            ? Pen.Build(b => { b.MoveTo(0.0f, 0.1f); b.CubicTo(-0.06f, 0.2f, 0.0f, 0.26f, 0.06f, 0.24f); b.CubicTo(0.03f, 0.2f, 0.03f, 0.15f, 0.05f, 0.1f); b.Close(); })
            : Pen.Build(b => { b.MoveTo(0.0f, 0.1f); b.CubicTo(-0.1f, 0.2f, -0.05f, 0.3f, 0.02f, 0.38f); b.CubicTo(0.02f, 0.26f, 0.02f, 0.18f, 0.05f, 0.1f); b.Close(); }))
        {
            pen.Fill(left, Paint.Darken(horn, 0.15f));
        }

        using var head = Pen.Blob(V(-0.06f, 0.08f), V(0.05f, 0.14f), V(0.14f, 0.1f), V(0.22f, -0.06f), V(0.25f, -0.16f), V(0.17f, -0.2f), V(0.06f, -0.12f), V(-0.06f, -0.04f));
        pen.Fill(head, OxHide);
        using var muzzle = Pen.Ellipse(0.2f, -0.15f, 0.065f, 0.05f);
        pen.Fill(muzzle, Paint.Hex(0xD8A890));
        pen.Fill(Pen.Circle(0.225f, -0.14f, 0.01f), Paint.Hex(0x4A2A20), 0f);
        pen.Fill(Pen.Circle(0.1f, 0.03f, 0.022f), Paint.Hex(0xFFFFFF), Pen.Thin);
        pen.Fill(Pen.Circle(0.107f, 0.028f, 0.012f), Paint.Hex(0x1E1410), 0f);
        pen.Fill(Pen.Ellipse(-0.03f, 0.06f, 0.05f, 0.025f), Paint.Darken(OxHide, 0.15f), Pen.Thin);
        pen.Flat(Pen.Ellipse(0.04f, 0.06f, 0.05f, 0.04f), Paint.Hex(0xF2E8DA));
        using (var right = team.IsPlayer
            ? Pen.Build(b => { b.MoveTo(0.04f, 0.11f); b.CubicTo(0.02f, 0.22f, 0.1f, 0.27f, 0.15f, 0.24f); b.CubicTo(0.1f, 0.2f, 0.1f, 0.16f, 0.1f, 0.11f); b.Close(); })
            : Pen.Build(b => { b.MoveTo(0.04f, 0.11f); b.CubicTo(0.02f, 0.24f, 0.12f, 0.32f, 0.22f, 0.4f); b.CubicTo(0.15f, 0.28f, 0.12f, 0.18f, 0.1f, 0.11f); b.Close(); }))
        {
            pen.Fill(right, horn);
        }

        if (team.IsPlayer)
        {
            // Both caps sit on the tips of the player's horn curves, (0.15, 0.24) and (0.06,
            // 0.24), so they would float if those curves were changed alone.
            pen.Fill(Pen.Circle(0.15f, 0.24f, 0.025f), team.Main, Pen.Thin);
            pen.Fill(Pen.Circle(0.06f, 0.24f, 0.022f), team.Main, Pen.Thin);
        }
    }

    /// <summary>
    /// Ox body and cart form one picture and move as one, while head, tail, wheel and legs are
    /// separate. The shaft is drawn first, so the cart bed covers its rear end and the ox its front
    /// end, leaving only the stretch between them visible.
    /// </summary>
    private static void OxCart(Pen pen, TeamStyle team)
    {
        // The ox's body in front, the cart behind with its shafts between.
        pen.Line(V(0.02f, 0.06f), V(0.62f, 0.2f), DarkWood, 8f * Pen.Px);
        using var ox = Pen.Blob(V(0.3f, 0.3f), V(0.5f, 0.38f), V(0.7f, 0.44f), V(0.84f, 0.34f), V(0.86f, 0.18f), V(0.76f, 0.06f), V(0.5f, 0.04f), V(0.32f, 0.1f));
        pen.Fill(ox, OxHide);
        pen.Within(ox, () =>
        {
            pen.Flat(Pen.Blob(V(0.46f, 0.35f), V(0.58f, 0.36f), V(0.6f, 0.22f), V(0.5f, 0.16f), V(0.42f, 0.24f)), Paint.Hex(0xF2E8DA));
        });
        using var yoke = Pen.RoundRect(0.74f, 0.36f, 0.8f, 0.48f, 0.02f);
        pen.Fill(yoke, DarkWood, Pen.Thin);
        pen.Fill(Pen.RoundRect(0.69f, 0.45f, 0.86f, 0.49f, 0.015f), Wood, Pen.Thin);

        using var bed = Pen.RoundRect(-0.62f, -0.04f, 0.06f, 0.2f, 0.025f);
        pen.Fill(bed, Wood);
        pen.Within(bed, () =>
        {
            // Five plank seams are drawn, from x = -0.52 to -0.04. The next step, 0.08, is past
            // the bed's front edge at 0.06.
            for (var x = -0.52f; x < 0.06f; x += 0.12f)
            {
                pen.Line(V(x, -0.05f), V(x, 0.21f), Paint.Darken(Wood, 0.25f), 2f * Pen.Px);
            }

            using var board = Pen.RoundRect(-0.58f, 0.02f, 0.02f, 0.14f, team.IsPlayer ? 0.04f : 0f);
            pen.Fill(board, team.Main, Pen.Thin);
            using var stripe = Pen.RoundRect(-0.58f, 0.07f, 0.02f, 0.09f, 0.01f);
            pen.Flat(stripe, team.Trim);
        });
        pen.Fill(Pen.RoundRect(-0.64f, 0.18f, 0.08f, 0.23f, 0.02f), DarkWood, Pen.Thin);
        if (team.IsPlayer)
        {
            pen.Fill(Pen.Circle(-0.12f, 0.08f, 0.075f), team.Trim);
            pen.Fill(Pen.Circle(-0.12f, 0.08f, 0.055f), team.Main, Pen.Thin);
            pen.Fill(Pen.Circle(-0.12f, 0.08f, 0.022f), team.Accent, Pen.Thin);
        }
        else
        {
            // The stakes rise from the top rail, with a gap between x = -0.44 and -0.06. CartSeat,
            // at x = -0.32, lies in that gap, so a stake added there would cross the rider.
            foreach (var x in new[] { -0.56f, -0.44f, -0.06f, 0.04f })
            {
                FigurePainter.Spike(pen, V(x, 0.22f), V(0.35f, 1f), 0.09f, 0.035f, Paint.Hex(0xCDB58A));
            }

            FigurePainter.Spike(pen, V(0.07f, 0.1f), V(1f, 0.2f), 0.1f, 0.04f, Paint.Hex(0xCDB58A));
        }
    }

    /// <summary>
    /// Shared by ox and horse. The knee is at half the length and the sole at -length, so a horse
    /// leg of 0.52 bends at -0.26. The widths scale with the width argument, but the hoof stays
    /// 0.055 high whatever the length.
    /// </summary>
    private static void HoofedLeg(Pen pen, bool far, SKColor coat, float length, float width)
    {
        var hide = Far(coat, far);
        // Both limbs end in the same knee point with the same width, and the union makes them one
        // path, so Fill treats the leg as a single shape without a seam.
        using var leg = Pen.Union(
            Pen.Capsule(V(0f, 0.03f), V(0.005f, -length * 0.5f), width * 1.45f, width),
            Pen.Capsule(V(0.005f, -length * 0.5f), V(0f, -length + 0.05f), width, width * 0.85f));
        pen.Fill(leg, hide);
        // The toe reaches 1.5 widths forward but the heel only 1.1 back, which makes the hoof
        // point in the walking direction.
        using var hoof = Pen.Poly(V(-width * 1.1f, -length + 0.055f), V(width * 1.1f, -length + 0.055f), V(width * 1.5f, -length), V(-width * 1.1f, -length));
        pen.Fill(hoof, Far(Paint.Hex(0x3A2A22), far));
    }

    private static void HorseBody(Pen pen, TeamStyle team)
    {
        using var body = Pen.Blob(V(-0.42f, 0.06f), V(-0.3f, 0.15f), V(0.0f, 0.12f), V(0.26f, 0.16f), V(0.38f, 0.04f), V(0.3f, -0.14f), V(0f, -0.17f), V(-0.35f, -0.12f));
        pen.Fill(body, HorseCoat);

        // The caparison, hanging to the knees.
        using var cloth = ClothEdge(-0.44f, 0.38f, 0.13f, -0.34f, team, 7);
        // Unlike the mammoth's blanket, this cloth is not intersected with the body, because it
        // has to hang below the belly at -0.17. Its hem at -0.34 comes close to the knees, at -0.1
        // - 0.26 = -0.36.
        pen.Fill(cloth, team.Main);
        pen.Within(cloth, () =>
        {
            using var band = Pen.RoundRect(-0.46f, 0.06f, 0.4f, 0.11f, 0.01f);
            pen.Flat(band, team.Trim);
            if (team.IsPlayer)
            {
                pen.Fill(Pen.Circle(-0.02f, -0.1f, 0.08f), team.Trim, Pen.Thin);
                pen.Fill(Pen.Circle(-0.02f, -0.1f, 0.045f), team.Accent, Pen.Thin);
            }
            else
            {
                using var chevron = Pen.Poly(V(-0.1f, -0.02f), V(-0.02f, -0.16f), V(0.06f, -0.02f), V(0.06f, -0.07f), V(-0.02f, -0.21f), V(-0.1f, -0.07f));
                pen.Fill(chevron, team.Trim, Pen.Thin);
            }
        });

        // The saddle comes after the cloth so that it lies on top. The dip of its middle curve is
        // near (0.01, 0.18), matching HorseSeat at (0.01, 0.17); reshape them together or the
        // rider hovers or sinks.
        using var saddle = Pen.Build(b =>
        {
            b.MoveTo(-0.12f, 0.14f);
            b.CubicTo(-0.14f, 0.24f, -0.1f, 0.26f, -0.08f, 0.24f);
            b.CubicTo(-0.04f, 0.17f, 0.06f, 0.16f, 0.11f, 0.2f);
            b.LineTo(0.13f, 0.14f);
            b.Close();
        });
        pen.Fill(saddle, Paint.Hex(0x6A3E22));
        if (!team.IsPlayer)
        {
            FigurePainter.Spike(pen, V(0.36f, 0.02f), V(1f, 0.2f), 0.08f, 0.04f, team.Accent);
            FigurePainter.Spike(pen, V(-0.44f, 0.04f), V(-1f, 0.4f), 0.07f, 0.035f, team.Accent);
        }
    }

    private static void HorseHead(Pen pen, TeamStyle team)
    {
        using var head = Pen.Blob(
            V(-0.09f, 0.02f), V(-0.04f, 0.2f), V(0.05f, 0.34f), V(0.15f, 0.41f), V(0.24f, 0.39f), V(0.33f, 0.3f),
            V(0.41f, 0.2f), V(0.42f, 0.13f), V(0.35f, 0.11f), V(0.25f, 0.16f), V(0.16f, 0.16f), V(0.12f, 0.02f), V(0.04f, -0.1f));
        pen.Fill(head, HorseCoat);
        // The first ten points zigzag to form the tufts. The last two, with the starting point,
        // repeat points of the head's outline, so the mane's inner edge follows the neck.
        using var mane = Pen.Poly(
            V(-0.09f, 0.02f), V(-0.14f, 0.1f), V(-0.07f, 0.14f), V(-0.11f, 0.22f), V(-0.02f, 0.24f), V(-0.04f, 0.32f),
            V(0.05f, 0.32f), V(0.06f, 0.4f), V(0.14f, 0.38f), V(0.15f, 0.44f), V(0.05f, 0.34f), V(-0.04f, 0.2f));
        pen.Fill(mane, Mane);
        pen.Fill(Pen.Poly(V(0.14f, 0.39f), V(0.15f, 0.49f), V(0.2f, 0.41f)), HorseCoat, Pen.Thin);
        pen.Fill(Pen.Circle(0.385f, 0.16f, 0.012f), Paint.Hex(0x4A3A30), 0f);
        using var mouth = Pen.Curve(V(0.36f, 0.125f), V(0.32f, 0.13f), V(0.29f, 0.15f));
        pen.Stroke(mouth, Paint.Darken(HorseCoat, 0.45f), Pen.Thin);

        // The chanfron over the face.
        using var plate = team.IsPlayer
            ? Pen.Blob(V(0.15f, 0.38f), V(0.23f, 0.4f), V(0.3f, 0.33f), V(0.38f, 0.22f), V(0.33f, 0.2f), V(0.22f, 0.28f))
            : Pen.Poly(V(0.14f, 0.38f), V(0.24f, 0.42f), V(0.39f, 0.22f), V(0.33f, 0.19f), V(0.22f, 0.27f));
        pen.Fill(plate, Paint.Hex(0xAEB6BF));
        // The eye has to follow the chanfron, since it lies within the plate's area and would be
        // covered if it were drawn with the head.
        pen.Fill(Pen.Circle(0.235f, 0.33f, 0.021f), Paint.Hex(0xFFFFFF), Pen.Thin);
        pen.Fill(Pen.Circle(0.242f, 0.328f, 0.011f), Paint.Hex(0x1E1410), 0f);
        if (team.IsPlayer)
        {
            using var plume = Pen.Blob(V(0.17f, 0.41f), V(0.1f, 0.52f), V(0.0f, 0.55f), V(0.06f, 0.46f));
            pen.Fill(plume, team.Main);
        }
        else
        {
            FigurePainter.Spike(pen, V(0.27f, 0.36f), V(0.7f, 0.6f), 0.12f, 0.035f, team.Accent);
        }

        // Reins and a bridle in the side's colour.
        using var bridle = Pen.Curve(V(0.2f, 0.27f), V(0.32f, 0.17f), V(0.4f, 0.15f));
        // Stroked last, so the bridle runs over both the plate and the muzzle.
        pen.Stroke(bridle, team.Dark, 3f * Pen.Px);
    }
}
