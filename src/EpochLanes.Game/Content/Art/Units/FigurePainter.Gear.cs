/*
 * Paints headgear in the same figure units as the body, with y running up and the face towards
 * positive x. Each method handles one kind and branches on TeamStyle.IsPlayer; in all but
 * PaintHeadband the player's branch ends with a return and the rest draws the opponent's version.
 * Depth comes from paint order alone: plumes and rear horns go first, then the main shell, then
 * brims, bands and tips that hide the joins. Positions are fixed and ignore FigureLook.Bulk, so a
 * broader body does not change the fit on the head.
 */
using SkiaSharp;

namespace EpochLanes.Game.Content.Art.Units;

/// <summary>Headgear: round and plumed for the player, pointed and spiked for the opponent.</summary>
internal static partial class FigurePainter
{
    /// <summary>
    /// Bone is for horns and teeth on the opponent's gear; metal tips use the side's accent
    /// instead.
    /// </summary>
    private static readonly SKColor Steel = Paint.Hex(0xAEB6BF);
    private static readonly SKColor Straw = Paint.Hex(0xE8C35A);
    private static readonly SKColor Bone = Paint.Hex(0xEDE3C8);

    private static void PaintHeadband(Pen pen, TeamStyle team)
    {
        // Here b is the path builder, not the bulk it stands for among the torso methods. The band
        // climbs from 0.215 at the back to 0.255 in front and is 0.035 high at both ends, so a
        // change to one curve needs the same change to the other.
        using var band = Pen.Build(b =>
        {
            b.MoveTo(-0.15f, 0.215f);
            b.CubicTo(-0.06f, 0.25f, 0.06f, 0.27f, 0.15f, 0.255f);
            b.LineTo(0.145f, 0.22f);
            b.CubicTo(0.06f, 0.235f, -0.06f, 0.215f, -0.145f, 0.18f);
            b.Close();
        });
        if (team.IsPlayer)
        {
            pen.Fill(band, team.Main);
            pen.Fill(Pen.Circle(-0.13f, 0.205f, 0.024f), team.Trim, Pen.Thin);
        }
        else
        {
            // The two upright spikes are painted before the band, which hides their roots. The
            // third comes after it and sits on top at the back, where the player has the round
            // knot.
            Spike(pen, V(-0.05f, 0.245f), V(-0.25f, 1f), 0.11f, 0.04f, Bone);
            Spike(pen, V(0.05f, 0.262f), V(0.25f, 1f), 0.09f, 0.036f, Bone);
            pen.Fill(band, team.Main);
            Spike(pen, V(-0.13f, 0.2f), V(-1f, 0.3f), 0.06f, 0.03f, Bone);
        }
    }

    private static void PaintStrawHat(Pen pen, TeamStyle team)
    {
        if (team.IsPlayer)
        {
            using var brim = Pen.Ellipse(0.01f, 0.265f, 0.23f, 0.045f);
            pen.Fill(brim, Straw);
            // The crown goes over the brim, hiding the brim's middle, and the ribbon from 0.275 to
            // 0.31 then covers the crown's lower edge.
            using var crown = Pen.Blob(V(-0.12f, 0.27f), V(-0.1f, 0.35f), V(0f, 0.39f), V(0.1f, 0.36f), V(0.13f, 0.28f));
            pen.Fill(crown, Straw);
            using var band = Pen.RoundRect(-0.125f, 0.275f, 0.13f, 0.31f, 0.012f);
            pen.Fill(band, team.Main, Pen.Thin);
            return;
        }

        using var wide = Pen.Poly(V(-0.25f, 0.24f), V(0.27f, 0.26f), V(0.16f, 0.3f), V(-0.14f, 0.29f));
        pen.Fill(wide, Straw);
        using var cone = Pen.Poly(V(-0.15f, 0.28f), V(0.02f, 0.46f), V(0.16f, 0.29f));
        pen.Fill(cone, Straw);
        // Its two lower corners lie just inside the cone's, and the upper ones move inwards, 0.155
        // to 0.13 in front, to follow the slope.
        using var band2 = Pen.Poly(V(-0.14f, 0.28f), V(0.155f, 0.29f), V(0.13f, 0.32f), V(-0.11f, 0.31f));
        pen.Fill(band2, team.Main, Pen.Thin);
    }

    private static void PaintCap(Pen pen, TeamStyle team)
    {
        if (team.IsPlayer)
        {
            using var cap = Pen.Blob(V(-0.15f, 0.22f), V(-0.12f, 0.31f), V(0f, 0.345f), V(0.12f, 0.32f), V(0.16f, 0.26f), V(0.02f, 0.255f));
            pen.Fill(cap, team.Main);
            // The peak starts at 0.08, under the front of the cap, and runs out to 0.23. Painted
            // after the cap, it covers that edge instead of vanishing behind it.
            using var peak = Pen.Blob(V(0.08f, 0.26f), V(0.2f, 0.265f), V(0.23f, 0.25f), V(0.12f, 0.24f));
            pen.Fill(peak, team.Dark, Pen.Thin);
            pen.Fill(Pen.Circle(0f, 0.345f, 0.02f), team.Trim, Pen.Thin);
            return;
        }

        using var sock = Pen.Poly(V(-0.155f, 0.22f), V(-0.13f, 0.3f), V(-0.2f, 0.42f), V(0.04f, 0.34f), V(0.155f, 0.27f), V(0.02f, 0.25f));
        pen.Fill(sock, team.Main);
        using var rim = Pen.Poly(V(-0.16f, 0.215f), V(0.16f, 0.26f), V(0.155f, 0.29f), V(-0.15f, 0.25f));
        pen.Fill(rim, team.Trim, Pen.Thin);
        // The root is 0.01 below the sock's tip at (-0.2, 0.42), so the spike overlaps the cloth
        // and leaves no gap. Move both together.
        Spike(pen, V(-0.2f, 0.41f), V(-0.6f, 0.8f), 0.05f, 0.03f, team.Accent);
    }

    private static void PaintHood(Pen pen, TeamStyle team)
    {
        if (team.IsPlayer)
        {
            // The points go up the back and over the crown to the brow at (0.18, 0.24), then
            // return along the edge of the face. That second half is what leaves the face
            // uncovered.
            using var hood = Pen.Blob(V(-0.17f, 0.05f), V(-0.19f, 0.2f), V(-0.12f, 0.32f), V(0.01f, 0.365f), V(0.13f, 0.33f), V(0.18f, 0.24f), V(0.12f, 0.26f), V(0.03f, 0.27f), V(-0.07f, 0.2f), V(-0.08f, 0.06f));
            pen.Fill(hood, team.Main);
            using var edge = Pen.Curve(V(0.17f, 0.245f), V(0.06f, 0.27f), V(-0.05f, 0.215f), V(-0.075f, 0.07f));
            pen.Stroke(edge, team.Trim, 4f * Pen.Px);
            return;
        }

        using var pointed = Pen.Poly(V(-0.17f, 0.05f), V(-0.2f, 0.2f), V(-0.16f, 0.3f), V(-0.24f, 0.5f), V(-0.04f, 0.37f), V(0.1f, 0.34f), V(0.18f, 0.24f), V(0.03f, 0.27f), V(-0.07f, 0.2f), V(-0.08f, 0.06f));
        pen.Fill(pointed, team.Main);
        // The first four points repeat the last four of the pointed hood in the same order, and
        // the other four come back about 0.02 nearer the face. The trim stays on the opening only
        // while both lists agree, so change them together.
        using var edge2 = Pen.Poly(V(0.18f, 0.24f), V(0.03f, 0.27f), V(-0.07f, 0.2f), V(-0.08f, 0.06f), V(-0.06f, 0.06f), V(-0.05f, 0.19f), V(0.03f, 0.25f), V(0.17f, 0.225f));
        pen.Flat(edge2, team.Trim);
    }

    private static void PaintHelm(Pen pen, TeamStyle team)
    {
        if (team.IsPlayer)
        {
            // A round kettle helm with a plume.
            using var plume = Pen.Blob(V(-0.03f, 0.36f), V(-0.12f, 0.44f), V(-0.25f, 0.42f), V(-0.19f, 0.37f), V(-0.1f, 0.35f));
            pen.Fill(plume, team.Main);
            // The plume's root at 0.36 lies under the dome's top at 0.375, so painting the dome
            // after the plume makes it seem to grow from behind the helm. The brim follows and
            // covers the dome's lower edge.
            using var dome = Pen.Blob(V(-0.15f, 0.23f), V(-0.12f, 0.33f), V(0f, 0.375f), V(0.12f, 0.34f), V(0.16f, 0.24f));
            pen.Fill(dome, Steel);
            using var brim = Pen.Blob(V(-0.21f, 0.22f), V(0f, 0.255f), V(0.22f, 0.235f), V(0.2f, 0.205f), V(0f, 0.225f), V(-0.2f, 0.195f));
            pen.Fill(brim, Steel);
            using var band = Pen.Curve(V(-0.14f, 0.25f), V(0f, 0.275f), V(0.15f, 0.26f));
            pen.Stroke(band, team.Main, 5f * Pen.Px);
            pen.Flat(Pen.Ellipse(-0.04f, 0.33f, 0.04f, 0.018f), Paint.Hex(0xFFFFFF, 150));
            return;
        }

        // A pointed helm with a nasal and horn spikes.
        Spike(pen, V(-0.1f, 0.3f), V(-0.9f, 0.6f), 0.1f, 0.05f, Bone);
        // The rear horn has been painted already and the cone hides its root; the front horn is
        // added last and stands before the steel.
        using var cone = Pen.Poly(V(-0.155f, 0.21f), V(-0.15f, 0.3f), V(0.0f, 0.45f), V(0.14f, 0.31f), V(0.165f, 0.215f));
        pen.Fill(cone, Steel);
        using var rim = Pen.Poly(V(-0.16f, 0.2f), V(0.17f, 0.21f), V(0.165f, 0.245f), V(-0.155f, 0.235f));
        pen.Fill(rim, team.Main, Pen.Thin);
        // The nasal hangs from the rim at 0.24 down to 0.12, at the front of the face, and has to
        // follow the rim to lie over it.
        using var nasal = Pen.Poly(V(0.13f, 0.24f), V(0.165f, 0.24f), V(0.175f, 0.13f), V(0.15f, 0.12f));
        pen.Fill(nasal, Steel, Pen.Thin);
        Spike(pen, V(0.0f, 0.44f), V(0f, 1f), 0.06f, 0.03f, team.Accent);
        Spike(pen, V(0.06f, 0.33f), V(0.9f, 0.6f), 0.08f, 0.045f, Bone);
    }

    private static void PaintWideHat(Pen pen, TeamStyle team)
    {
        if (team.IsPlayer)
        {
            using var plume = Pen.Blob(V(-0.08f, 0.33f), V(-0.2f, 0.43f), V(-0.33f, 0.41f), V(-0.26f, 0.35f), V(-0.16f, 0.3f));
            pen.Fill(plume, team.Light);
            using var crown = Pen.Blob(V(-0.12f, 0.27f), V(-0.1f, 0.37f), V(0.01f, 0.4f), V(0.11f, 0.37f), V(0.13f, 0.28f));
            pen.Fill(crown, team.Dark);
            using var brim = Pen.Build(b =>
            {
                b.MoveTo(-0.25f, 0.3f);
                // Two curves share both ends, one going forward along the top and one coming back
                // along the bottom. Halfway they are at about 0.261 and 0.239, which gives a brim
                // some 0.02 thick that tapers to a point at each side.
                b.CubicTo(-0.1f, 0.25f, 0.1f, 0.25f, 0.26f, 0.29f);
                b.CubicTo(0.2f, 0.24f, -0.1f, 0.2f, -0.25f, 0.3f);
                b.Close();
            });
            pen.Fill(brim, team.Dark);
            using var band = Pen.Curve(V(-0.12f, 0.29f), V(0f, 0.3f), V(0.13f, 0.295f));
            pen.Stroke(band, team.Accent, 5f * Pen.Px);
            return;
        }

        // A three-cornered hat.
        using var tricorn = Pen.Poly(V(-0.26f, 0.25f), V(-0.14f, 0.38f), V(0.02f, 0.33f), V(0.16f, 0.4f), V(0.27f, 0.26f), V(0.0f, 0.27f));
        pen.Fill(tricorn, team.Dark);
        // The trim shares the hat's lower edge of three points, so moving one of those means
        // moving it in both shapes.
        using var edge = Pen.Poly(V(-0.26f, 0.25f), V(0f, 0.27f), V(0.27f, 0.26f), V(0.25f, 0.29f), V(0f, 0.3f), V(-0.24f, 0.28f));
        pen.Fill(edge, team.Trim, Pen.Thin);
        // Both tips start 0.01 below the corners they crown, 0.37 under 0.38 and 0.39 under 0.4,
        // so they overlap the felt.
        Spike(pen, V(-0.14f, 0.37f), V(-0.4f, 1f), 0.05f, 0.025f, team.Accent);
        Spike(pen, V(0.16f, 0.39f), V(0.4f, 1f), 0.05f, 0.025f, team.Accent);
    }

    private static void PaintMorion(Pen pen, TeamStyle team)
    {
        if (team.IsPlayer)
        {
            using var dome = Pen.Blob(V(-0.15f, 0.24f), V(-0.13f, 0.34f), V(0f, 0.39f), V(0.13f, 0.35f), V(0.16f, 0.25f));
            pen.Fill(dome, Steel);
            using var brim = Pen.Build(b =>
            {
                b.MoveTo(-0.22f, 0.27f);
                // The outer ends stay at 0.27 while the middle sinks to about 0.23, which gives
                // the upturned brim. The opponent's brim does the same with straight edges and
                // higher ends, at 0.33 and 0.34.
                b.CubicTo(-0.1f, 0.22f, 0.1f, 0.22f, 0.23f, 0.27f);
                b.CubicTo(0.1f, 0.25f, -0.1f, 0.25f, -0.22f, 0.27f);
                b.Close();
            });
            pen.Fill(brim, Steel);
            pen.Fill(Pen.Circle(0f, 0.395f, 0.025f), team.Main, Pen.Thin);
            using var sash = Pen.Curve(V(-0.14f, 0.27f), V(0f, 0.285f), V(0.15f, 0.275f));
            pen.Stroke(sash, team.Main, 6f * Pen.Px);
            pen.Flat(Pen.Ellipse(-0.04f, 0.35f, 0.035f, 0.016f), Paint.Hex(0xFFFFFF, 150));
            return;
        }

        // The comb goes first so that the body, which reaches 0.39, hides its foot at 0.34 and
        // only the blade stands above the helmet.
        using var comb = Pen.Poly(V(-0.08f, 0.34f), V(-0.03f, 0.47f), V(0.06f, 0.45f), V(0.08f, 0.35f));
        pen.Fill(comb, Steel);
        using var body = Pen.Poly(V(-0.15f, 0.24f), V(-0.12f, 0.35f), V(0f, 0.39f), V(0.12f, 0.35f), V(0.16f, 0.25f));
        pen.Fill(body, Steel);
        using var brim2 = Pen.Poly(V(-0.26f, 0.33f), V(-0.12f, 0.24f), V(0.12f, 0.24f), V(0.27f, 0.34f), V(0.12f, 0.27f), V(-0.12f, 0.27f));
        pen.Fill(brim2, Steel);
        using var band = Pen.Poly(V(-0.14f, 0.26f), V(0.15f, 0.26f), V(0.14f, 0.29f), V(-0.13f, 0.29f));
        pen.Flat(band, team.Main);
        Spike(pen, V(-0.03f, 0.46f), V(-0.3f, 1f), 0.05f, 0.025f, team.Accent);
    }

    private static void PaintCombatHelmet(Pen pen, TeamStyle team)
    {
        // One shell colour serves both sides, so the side shows only through shape and the band,
        // badge, visor and spikes.
        var shell = Paint.Hex(0x5E6B3A);
        if (team.IsPlayer)
        {
            using var dome = Pen.Blob(V(-0.17f, 0.2f), V(-0.15f, 0.32f), V(0f, 0.385f), V(0.14f, 0.34f), V(0.18f, 0.23f), V(0f, 0.25f));
            pen.Fill(dome, shell);
            using var band = Pen.Curve(V(-0.15f, 0.26f), V(0f, 0.3f), V(0.16f, 0.275f));
            pen.Stroke(band, team.Main, 7f * Pen.Px);
            pen.Fill(Pen.Circle(-0.02f, 0.34f, 0.026f), team.Main, Pen.Thin);
            pen.Flat(Pen.Ellipse(-0.05f, 0.35f, 0.04f, 0.015f), Paint.Hex(0xFFFFFF, 110));
            // The strap follows the side of the face from the helmet's edge at 0.22 down to 0.05,
            // below the shell, so it needs a stroke of its own.
            using var strap = Pen.Curve(V(0.15f, 0.22f), V(0.13f, 0.12f), V(0.1f, 0.05f));
            pen.Stroke(strap, Paint.Hex(0x3A3A2A), 3f * Pen.Px);
            return;
        }

        using var angular = Pen.Poly(V(-0.17f, 0.2f), V(-0.16f, 0.31f), V(-0.05f, 0.385f), V(0.1f, 0.37f), V(0.18f, 0.29f), V(0.19f, 0.22f), V(0f, 0.24f));
        pen.Fill(angular, shell);
        using var visor = Pen.Poly(V(0.04f, 0.245f), V(0.2f, 0.225f), V(0.205f, 0.16f), V(0.06f, 0.17f));
        pen.Fill(visor, team.Main);
        // The pale streak lies within the visor's outline, 0.07 to 0.19 against 0.04 to 0.205, and
        // has to come after it to be seen.
        pen.Flat(Pen.Poly(V(0.07f, 0.22f), V(0.19f, 0.205f), V(0.19f, 0.19f), V(0.07f, 0.2f)), Paint.Hex(0xFFE2B0, 170));
        // Three spikes fan out along the crown, leaning back, straight up and forward. Each root
        // follows the height of the shell at its place, with the middle one highest at 0.38.
        Spike(pen, V(-0.08f, 0.365f), V(-0.3f, 1f), 0.07f, 0.035f, team.Main);
        Spike(pen, V(0.02f, 0.38f), V(0f, 1f), 0.08f, 0.035f, team.Main);
        Spike(pen, V(0.11f, 0.355f), V(0.4f, 1f), 0.06f, 0.035f, team.Main);
    }

    private static void PaintBeret(Pen pen, TeamStyle team)
    {
        if (team.IsPlayer)
        {
            using var beret = Pen.Blob(V(-0.15f, 0.24f), V(-0.16f, 0.31f), V(-0.06f, 0.37f), V(0.08f, 0.36f), V(0.16f, 0.3f), V(0.1f, 0.27f), V(0f, 0.27f));
            pen.Fill(beret, team.Main);
            pen.Fill(Pen.Circle(0.06f, 0.31f, 0.025f), team.Accent, Pen.Thin);
            // The darker band follows the lower edge of the beret and comes last, so it covers
            // that edge from the back to the brow.
            using var band = Pen.Curve(V(-0.15f, 0.245f), V(0f, 0.265f), V(0.13f, 0.27f));
            pen.Stroke(band, team.Dark, 5f * Pen.Px);
            return;
        }

        using var cap = Pen.Poly(V(-0.155f, 0.22f), V(-0.14f, 0.34f), V(0.11f, 0.35f), V(0.155f, 0.27f), V(0.26f, 0.245f), V(0.16f, 0.235f));
        pen.Fill(cap, team.Main);
        // The rim starts from the cap's own lower corners at -0.155 and 0.16 and is 0.03 high. The
        // cap's peak goes on to 0.26, so it juts out in front of the rim.
        using var rim = Pen.Poly(V(-0.155f, 0.22f), V(0.16f, 0.235f), V(0.155f, 0.265f), V(-0.15f, 0.25f));
        pen.Fill(rim, team.Trim, Pen.Thin);
        Spike(pen, V(-0.14f, 0.33f), V(-0.5f, 1f), 0.06f, 0.03f, team.Accent);
    }
}
