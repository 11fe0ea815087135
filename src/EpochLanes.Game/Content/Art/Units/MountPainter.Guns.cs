/*
 * Paints the cannon's carriage and barrel and the tank's hull, turret, road wheel and gun, each in
 * units with y up around its own origin. A method builds a silhouette path, fills it through the
 * `Pen`, clips markings to it with `Within`, then lays loose details on top, so the order of calls
 * is the stacking order. `TeamStyle` supplies the colours, and `IsPlayer` picks rounded shapes
 * with cream trim or angular ones with spikes. The pen's bounds grow with each shape drawn, by its
 * whole extent even where a clip hides part of it, and those bounds size the part's region in the
 * atlas.
 */
using SkiaSharp;

namespace EpochLanes.Game.Content.Art.Units;

/// <summary>The cannon on its carriage and the tank.</summary>
internal static partial class MountPainter
{
    private static readonly SKColor Bronze = Paint.Hex(0xC08A3E);
    private static readonly SKColor Track = Paint.Hex(0x3A3C40);

    /// <summary>
    /// The cheek is the side plate that everything else sits on. The diagonal and the straps are
    /// clipped to it, while the player's boss and the opponent's spikes come after the clip ends,
    /// so the spikes can stand out past the plate's edge.
    /// </summary>
    private static void Carriage(Pen pen, TeamStyle team)
    {
        using var cheek = Pen.Poly(V(-0.4f, -0.22f), V(-0.42f, -0.16f), V(-0.05f, 0.2f), V(0.12f, 0.24f), V(0.16f, 0.12f), V(0.06f, -0.06f), V(-0.2f, -0.2f));
        pen.Fill(cheek, team.Main);
        pen.Within(cheek, () =>
        {
            pen.Line(V(-0.42f, -0.2f), V(0.1f, 0.22f), Paint.Darken(team.Main, 0.25f), 3f * Pen.Px);
            foreach (var t in new[] { 0.25f, 0.6f })
            {
                // The straps step along a slope from (-0.4, -0.2) to (0.1, 0.2): t = 0.25 centres
                // one at (-0.275, -0.1) and t = 0.6 the other at (-0.1, 0.04). Each reaches 0.1
                // above and below its centre.
                var x = -0.4f + (0.5f * t);
                var y = -0.2f + (0.4f * t);
                pen.Fill(Pen.RoundRect(x - 0.02f, y - 0.1f, x + 0.02f, y + 0.1f, 0.005f), Iron, Pen.Thin);
            }
        });
        if (team.IsPlayer)
        {
            pen.Fill(Pen.Circle(-0.14f, 0.0f, 0.035f), team.Trim, Pen.Thin);
        }
        else
        {
            FigurePainter.Spike(pen, V(-0.41f, -0.19f), V(-1f, -0.2f), 0.07f, 0.035f, team.Accent);
            FigurePainter.Spike(pen, V(-0.22f, -0.03f), V(-0.5f, 1f), 0.07f, 0.035f, team.Accent);
        }
    }

    /// <summary>
    /// The bore runs along y = 0. The muzzle face at x = 0.47 and the touch-hole at (-0.22, 0.072)
    /// are literals here that match `MountLayout.CannonMuzzle` and `MountLayout.CannonTouchHole`,
    /// so a change to either shape has to be made in both places.
    /// </summary>
    private static void CannonBarrel(Pen pen, TeamStyle team)
    {
        using var barrel = Pen.Poly(V(-0.3f, 0.075f), V(-0.05f, 0.068f), V(0.38f, 0.05f), V(0.42f, 0.062f), V(0.47f, 0.062f), V(0.47f, -0.062f), V(0.42f, -0.062f), V(0.38f, -0.05f), V(-0.05f, -0.068f), V(-0.3f, -0.075f));
        using var breech = Pen.Circle(-0.29f, 0f, 0.078f);
        using var knob = Pen.Circle(-0.39f, 0f, 0.03f);
        // Joined into one path, the barrel, breech and knob share a single gradient and outline;
        // filled one by one, each would show its own outline where they overlap.
        using var whole = Pen.Union(barrel, breech, knob);
        pen.Fill(whole, Bronze);
        pen.Within(whole, () =>
        {
            // The bands are drawn taller (±0.09) than the barrel's thickest part (0.078), so the
            // clip gives them the barrel's own edge at each of the three places.
            foreach (var x in new[] { -0.2f, 0.02f, 0.36f })
            {
                pen.Flat(Pen.RoundRect(x, -0.09f, x + 0.028f, 0.09f, 0.005f), Paint.Darken(Bronze, 0.22f));
            }

            pen.Flat(Pen.RoundRect(-0.3f, 0.028f, 0.45f, 0.045f, 0.01f), Paint.Lighten(Bronze, 0.35f));
        });
        // Bands and shine have just covered the inner half of the outline that `Fill` drew, so it
        // is stroked again in the same shade and width.
        pen.Stroke(whole, Paint.Darken(Bronze, 0.45f));
        pen.Fill(Pen.Circle(-0.22f, 0.072f, 0.012f), Paint.Hex(0x2A2018), 0f);
        using var ring = Pen.RoundRect(-0.12f, -0.072f, -0.06f, 0.072f, 0.01f);
        pen.Fill(ring, team.Main, Pen.Thin);
        if (!team.IsPlayer)
        {
            FigurePainter.Spike(pen, V(0.445f, 0.06f), V(0.2f, 1f), 0.05f, 0.025f, team.Accent);
            FigurePainter.Spike(pen, V(0.445f, -0.06f), V(0.2f, -1f), 0.05f, 0.025f, team.Accent);
        }
    }

    /// <summary>
    /// The track goes down first and the hull after it, so the hull's lower edge, at about -0.08,
    /// overlaps the track's top at -0.06 and leaves no gap.
    /// </summary>
    private static void TankHull(Pen pen, TeamStyle team)
    {
        // Tracks: a rounded band with its links, the sprockets at the ends.
        using var track = Pen.RoundRect(-0.7f, -0.3f, 0.68f, -0.06f, 0.12f);
        pen.Fill(track, Track);
        pen.Within(track, () =>
        {
            // Steps of 0.055 from -0.68 give 25 links, the last near x = 0.64. Each pair of short
            // strokes straddles the band's bottom edge (-0.3) and top edge (-0.06), and the clip
            // cuts off what falls outside.
            for (var x = -0.68f; x < 0.68f; x += 0.055f)
            {
                pen.Line(V(x, -0.31f), V(x, -0.27f), Paint.Lighten(Track, 0.25f), 2f * Pen.Px);
                pen.Line(V(x, -0.09f), V(x, -0.05f), Paint.Lighten(Track, 0.25f), 2f * Pen.Px);
            }
        });
        pen.Fill(Pen.Circle(-0.6f, -0.16f, 0.07f), Paint.Darken(Track, 0.1f), Pen.Thin);
        pen.Fill(Pen.Circle(0.58f, -0.16f, 0.07f), Paint.Darken(Track, 0.1f), Pen.Thin);

        // `Blob` curves through its points and `Poly` joins them with straight edges, which makes
        // one hull rounded and the other angular at nearly the same size.
        using var hull = team.IsPlayer
            ? Pen.Blob(V(-0.66f, -0.04f), V(-0.64f, 0.1f), V(0.0f, 0.14f), V(0.5f, 0.12f), V(0.7f, 0.0f), V(0.62f, -0.07f), V(-0.6f, -0.08f))
            : Pen.Poly(V(-0.66f, -0.07f), V(-0.66f, 0.1f), V(0.48f, 0.12f), V(0.72f, -0.02f), V(0.62f, -0.08f));
        pen.Fill(hull, team.Main);
        pen.Within(hull, () =>
        {
            pen.Flat(Pen.RoundRect(-0.7f, -0.1f, 0.75f, -0.04f, 0f), team.Dark);
            if (team.IsPlayer)
            {
                // A cream stripe the length of the hull: the player's tank reads as its own even in grey.
                pen.Flat(Pen.RoundRect(-0.7f, 0.025f, 0.75f, 0.055f, 0f), team.Trim);
                pen.Fill(Pen.Circle(-0.38f, 0.04f, 0.045f), team.Trim, Pen.Thin);
                pen.Fill(Pen.Circle(-0.38f, 0.04f, 0.02f), team.Accent, Pen.Thin);
            }
            else
            {
                // Slanted hazard stripes: each is 0.04 wide and starts 0.08 after the last, so
                // stripe and gap are equal. The top edge is shifted 0.04 forward, which gives the
                // lean.
                for (var x = -0.6f; x < -0.2f; x += 0.08f)
                {
                    pen.Flat(Pen.Poly(V(x, -0.04f), V(x + 0.04f, -0.04f), V(x + 0.08f, 0.1f), V(x + 0.04f, 0.1f)), team.Trim);
                }
            }
        });
        pen.Fill(Pen.RoundRect(-0.62f, 0.08f, -0.5f, 0.14f, 0.01f), Paint.Darken(team.Main, 0.3f), Pen.Thin);
        if (!team.IsPlayer)
        {
            foreach (var y in new[] { 0.06f, -0.02f })
            {
                FigurePainter.Spike(pen, V(0.66f, y), V(1f, 0.1f), 0.1f, 0.04f, team.Accent);
            }
        }
    }

    /// <summary>
    /// Drawn in the same space as the hull, since it takes the hatch position straight from
    /// `MountLayout`; its base at y = 0.1 rests on the hull's upper edge.
    /// </summary>
    private static void TankTurret(Pen pen, TeamStyle team)
    {
        var at = MountLayout.TankHatch;
        using var turret = team.IsPlayer
            ? Pen.Blob(V(-0.36f, 0.1f), V(-0.33f, 0.27f), V(-0.1f, 0.33f), V(0.18f, 0.31f), V(0.32f, 0.2f), V(0.3f, 0.1f))
            : Pen.Poly(V(-0.38f, 0.1f), V(-0.34f, 0.3f), V(0.12f, 0.32f), V(0.34f, 0.2f), V(0.3f, 0.1f));
        // Takes a shallow bite out of the roof for the open hatch. With the hatch at x = -0.06 the
        // ellipse spans -0.18 to 0.06 and reaches down to y = 0.28. The lid and rim below are
        // placed from the same `at.X`, so they follow when the hatch moves.
        using var cut = Pen.Difference(turret, Pen.Ellipse(at.X, 0.33f, 0.12f, 0.05f));
        pen.Fill(cut, Paint.Lighten(team.Main, 0.08f));
        pen.Within(cut, () =>
        {
            pen.Flat(Pen.RoundRect(-0.4f, 0.1f, 0.36f, 0.14f, 0f), team.Dark);
            if (team.IsPlayer)
            {
                pen.Fill(Pen.Circle(0.12f, 0.21f, 0.045f), team.Trim, Pen.Thin);
                pen.Fill(Pen.Circle(0.12f, 0.21f, 0.024f), team.Main, Pen.Thin);
            }
            else
            {
                using var chevron = Pen.Poly(V(0.06f, 0.26f), V(0.12f, 0.17f), V(0.18f, 0.26f), V(0.18f, 0.22f), V(0.12f, 0.13f), V(0.06f, 0.22f));
                pen.Fill(chevron, team.Trim, Pen.Thin);
            }
        });

        // The hatch lid stands open behind the commander.
        using var lid = team.IsPlayer ? Pen.Ellipse(at.X - 0.16f, 0.38f, 0.03f, 0.09f) : Pen.Poly(V(at.X - 0.19f, 0.3f), V(at.X - 0.2f, 0.46f), V(at.X - 0.15f, 0.46f), V(at.X - 0.13f, 0.3f));
        pen.Fill(lid, team.Dark);
        using var rim = Pen.Curve(V(at.X - 0.12f, 0.325f), V(at.X, 0.305f), V(at.X + 0.12f, 0.325f));
        // The wide dark stroke goes under a light one half as wide, leaving 1.5 pixels of dark on
        // either side as the rim's outline.
        pen.Stroke(rim, Paint.Darken(team.Main, 0.45f), 6f * Pen.Px);
        pen.Stroke(rim, Paint.Lighten(team.Main, 0.2f), 3f * Pen.Px);
        if (team.IsPlayer)
        {
            // An aerial with the side's small pennant.
            pen.Line(V(-0.3f, 0.28f), V(-0.34f, 0.72f), Paint.Hex(0x2A2A2A), 3f * Pen.Px);
            using var flag = Pen.Poly(V(-0.34f, 0.72f), V(-0.46f, 0.69f), V(-0.335f, 0.64f));
            pen.Fill(flag, team.Main, Pen.Thin);
        }
        else
        {
            FigurePainter.Spike(pen, V(-0.28f, 0.3f), V(-0.3f, 1f), 0.08f, 0.04f, team.Accent);
            FigurePainter.Spike(pen, V(-0.18f, 0.31f), V(0f, 1f), 0.08f, 0.04f, team.Accent);
        }
    }

    /// <summary>
    /// All sizes are fractions of `TankWheelRadius`, so the wheel scales as a whole. The eight
    /// bolts sit 45 degrees apart at 0.45 r, between the hub (0.2 r) and the edge of the pale disc
    /// (0.7 r).
    /// </summary>
    private static void RoadWheel(Pen pen, TeamStyle team)
    {
        var r = MountLayout.TankWheelRadius;
        pen.Fill(Pen.Circle(0f, 0f, r), Paint.Hex(0x2E3034));
        pen.Fill(Pen.Circle(0f, 0f, r * 0.7f), Paint.Hex(0x8A9096), Pen.Thin);
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.Tau / 8f;
            pen.Flat(Pen.Circle(MathF.Cos(a) * r * 0.45f, MathF.Sin(a) * r * 0.45f, r * 0.08f), Paint.Hex(0x4A4E54));
        }

        pen.Fill(Pen.Circle(0f, 0f, r * 0.2f), team.Main, Pen.Thin);
    }

    /// <summary>
    /// The origin is the joint the gun turns on. The tube starts 0.08 behind it, which with the
    /// joint at `MountLayout.TankBarrel` is x = 0.2 in the hull's space, inside the turret. The
    /// muzzle block overlaps the tube's end by 0.02, so no seam shows.
    /// </summary>
    private static void TankBarrel(Pen pen, TeamStyle team)
    {
        using var barrel = Pen.RoundRect(-0.08f, -0.025f, 0.56f, 0.025f, 0.01f);
        pen.Fill(barrel, Paint.Darken(team.Main, 0.2f));
        pen.Fill(Pen.RoundRect(0.54f, -0.045f, 0.65f, 0.045f, team.IsPlayer ? 0.02f : 0f), Paint.Hex(0x3E444C));
        pen.Fill(Pen.RoundRect(0.2f, -0.035f, 0.28f, 0.035f, 0.01f), Paint.Hex(0x3E444C), Pen.Thin);
    }
}
