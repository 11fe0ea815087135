/*
 * Draws one weapon, one piece of ammunition or one muzzle flash through the Pen the caller passes
 * in, as layered shapes in fixed coordinates. PaintWeapon picks a private method by kind, while
 * PaintAmmo and PaintFlash draw directly. Later shapes cover earlier ones, so the order of calls
 * within a method is part of the picture. TeamStyle supplies the colours that mark the side, and
 * its IsPlayer flag chooses between outlines or trims. Muzzle repeats positions from the drawings
 * as plain numbers, so a weapon's front end and its Muzzle entry have to change together.
 */
using System.Numerics;
using SkiaSharp;

namespace EpochLanes.Game.Content.Art.Units;

/// <summary>Weapons, ammunition and muzzle flashes: oversized, with rounded ends for the player and teeth for the opponent.</summary>
internal static class WeaponPainter
{
    /// <summary>
    /// Each of these colours serves at least two drawings, so a change here spreads: Stone, for
    /// example, paints the rock, the sling stone and the spikes on the opponent's bone club.
    /// </summary>
    private static readonly SKColor Wood = Paint.Hex(0x8B5A2B);
    private static readonly SKColor DarkWood = Paint.Hex(0x5E3B1E);
    private static readonly SKColor Iron = Paint.Hex(0x8F98A3);
    private static readonly SKColor Steel = Paint.Hex(0xC9D1DA);
    private static readonly SKColor Bone = Paint.Hex(0xEDE3C8);
    private static readonly SKColor Stone = Paint.Hex(0x9A9892);
    private static readonly SKColor Gunmetal = Paint.Hex(0x3E444C);
    private static readonly SKColor Brass = Paint.Hex(0xC9A24E);

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>Where a projectile leaves the weapon, in the weapon's space.</summary>
    public static Vector2 Muzzle(WeaponKind kind) => kind switch
    {
        WeaponKind.Musket => V(0.4f, 0.035f),
        WeaponKind.BayonetRifle => V(0.34f, 0.03f),
        WeaponKind.Launcher => V(0.33f, 0.05f),
        WeaponKind.MachineGun => V(0.4f, 0.03f),
        WeaponKind.Sling => V(0.17f, 0f),
        _ => Vector2.Zero,
    };

    /// <summary>
    /// None has no case and there is no default, so it draws nothing and raises no error; a new
    /// kind without a case would vanish just as quietly.
    /// </summary>
    public static void PaintWeapon(Pen pen, WeaponKind kind, TeamStyle team)
    {
        switch (kind)
        {
            case WeaponKind.Club:
                Club(pen, team);
                break;
            case WeaponKind.BoneClub:
                BoneClub(pen, team);
                break;
            case WeaponKind.Pitchfork:
                Pitchfork(pen, team);
                break;
            case WeaponKind.Sling:
                Sling(pen, team);
                break;
            case WeaponKind.Scythe:
                Scythe(pen, team);
                break;
            case WeaponKind.Sword:
                Sword(pen, team);
                break;
            case WeaponKind.Bow:
                Bow(pen, team);
                break;
            case WeaponKind.Lance:
                Lance(pen, team);
                break;
            case WeaponKind.Rapier:
                Rapier(pen, team);
                break;
            case WeaponKind.Musket:
                Musket(pen, team);
                break;
            case WeaponKind.Linstock:
                Linstock(pen, team);
                break;
            case WeaponKind.BayonetRifle:
                // The length passed here equals the x of this kind's Muzzle entry, 0.34, as 0.4
                // does for the machine gun; a change to only one of the two would part the shot
                // from the barrel's end.
                Rifle(pen, team, bayonet: true, length: 0.34f);
                break;
            case WeaponKind.Launcher:
                Launcher(pen, team);
                break;
            case WeaponKind.MachineGun:
                Rifle(pen, team, bayonet: false, length: 0.4f);
                break;
        }
    }

    /// <summary>
    /// A kind without a case draws nothing. Only the arrow looks at the team; the rock and the
    /// sling stone are the same for both sides.
    /// </summary>
    public static void PaintAmmo(Pen pen, AmmoKind kind, TeamStyle team)
    {
        switch (kind)
        {
            case AmmoKind.Rock:
                pen.Fill(Pen.Blob(V(-0.01f, -0.015f), V(0.04f, -0.02f), V(0.055f, 0.02f), V(0.025f, 0.05f), V(-0.015f, 0.035f)), Stone);
                break;
            case AmmoKind.SlingStone:
                pen.Fill(Pen.Circle(0f, -0.01f, 0.024f), Stone, Pen.Thin);
                break;
            case AmmoKind.Arrow:
                // The arrow lies along y, not along x like the weapons: its tail is near the
                // origin and its head points to -y, the way the bow is aimed.
                pen.Line(V(0f, 0.02f), V(0f, -0.27f), Wood, 4f * Pen.Px);
                // C# forbids a using declaration directly in a switch section, so the named paths
                // here are released by using blocks instead.
                using (var head = Pen.Poly(V(-0.018f, -0.26f), V(0f, -0.31f), V(0.018f, -0.26f)))
                {
                    pen.Fill(head, Iron, Pen.Thin);
                }

                // The fletching is painted after the shaft and covers its tail, which ends at y
                // 0.02, inside the feathers' span of -0.02 to 0.05.
                using (var fletch = Pen.Poly(V(0f, 0.03f), V(-0.02f, 0.05f), V(-0.02f, 0.0f), V(0f, -0.02f), V(0.02f, 0f), V(0.02f, 0.05f)))
                {
                    pen.Fill(fletch, team.IsPlayer ? team.Light : team.Trim, Pen.Thin);
                }

                break;
        }
    }

    /// <summary>A star of fire pointing along x from its foot.</summary>
    public static void PaintFlash(Pen pen, float size)
    {
        // Every coordinate is multiplied by size, so the foot stays at x 0 while the star grows
        // forwards: size 1 puts the tip at x 0.16, size 2 at 0.32.
        using var outer = Pen.Poly(
            V(0f, 0.05f * size), V(0.06f * size, 0.07f * size), V(0.07f * size, 0.025f * size), V(0.16f * size, 0f),
            V(0.07f * size, -0.025f * size), V(0.06f * size, -0.07f * size), V(0f, -0.05f * size));
        pen.Fill(outer, Paint.Hex(0xFF9A2E), Pen.Thin);
        // The pale core must follow the orange star, or it would be hidden; its tip at 0.1 against
        // 0.16 leaves orange showing all along the edge.
        using var inner = Pen.Poly(V(0f, 0.028f * size), V(0.05f * size, 0.035f * size), V(0.1f * size, 0f), V(0.05f * size, -0.035f * size), V(0f, -0.028f * size));
        pen.Flat(inner, Paint.Hex(0xFFF3A8));
    }

    private static void Club(Pen pen, TeamStyle team)
    {
        // The handle runs on to x 0.2 although the head begins at 0.15, so the head, painted
        // later, hides the joint.
        pen.Fill(Pen.Capsule(V(-0.04f, 0f), V(0.2f, 0f), 0.02f, 0.03f), Wood);
        using var head = Pen.Blob(V(0.15f, 0.02f), V(0.2f, 0.065f), V(0.29f, 0.07f), V(0.34f, 0.03f), V(0.34f, -0.03f), V(0.28f, -0.065f), V(0.19f, -0.055f), V(0.15f, -0.025f));
        if (!team.IsPlayer)
        {
            // The spikes go in before the head is filled, so that the head covers their roots; the
            // points lie just inside its outline, as (0.22, 0.06) does below an edge at about
            // 0.066.
            foreach (var (at, dir) in new[] { (V(0.22f, 0.06f), V(-0.1f, 1f)), (V(0.3f, 0.06f), V(0.4f, 1f)), (V(0.33f, -0.04f), V(0.6f, -1f)), (V(0.24f, -0.06f), V(0f, -1f)) })
            {
                FigurePainter.Spike(pen, at, dir, 0.05f, 0.026f, Bone);
            }
        }

        pen.Fill(head, Wood);
        pen.Flat(Pen.Ellipse(0.22f, 0.01f, 0.02f, 0.012f), DarkWood);
        pen.Flat(Pen.Ellipse(0.29f, -0.03f, 0.015f, 0.01f), DarkWood);
        // The band in the team's main colour appears for the player only; the opponent's club is
        // told apart by its spikes.
        if (team.IsPlayer)
        {
            pen.Fill(Pen.RoundRect(0.03f, -0.025f, 0.07f, 0.025f, 0.008f), team.Main, Pen.Thin);
        }
    }

    private static void BoneClub(Pen pen, TeamStyle team)
    {
        pen.Fill(Pen.Capsule(V(-0.06f, 0f), V(0.36f, 0f), 0.022f, 0.03f), Bone);
        // Two overlapping circles at each end make the knobs. They follow the shaft so that they
        // cover its ends.
        pen.Fill(Pen.Circle(0.38f, 0.03f, 0.045f), Bone);
        pen.Fill(Pen.Circle(0.38f, -0.03f, 0.045f), Bone);
        pen.Fill(Pen.Circle(-0.07f, 0.018f, 0.028f), Bone, Pen.Thin);
        pen.Fill(Pen.Circle(-0.07f, -0.018f, 0.028f), Bone, Pen.Thin);
        if (team.IsPlayer)
        {
            pen.Fill(Pen.RoundRect(0.0f, -0.028f, 0.05f, 0.028f, 0.01f), team.Main, Pen.Thin);
        }
        else
        {
            // These spikes are painted after the knobs and so lie on top of them, the reverse of
            // the order in Club. They fan out from the far end: one up, one down, one straight
            // ahead.
            FigurePainter.Spike(pen, V(0.41f, 0.06f), V(0.5f, 1f), 0.06f, 0.03f, Stone);
            FigurePainter.Spike(pen, V(0.42f, -0.06f), V(0.5f, -1f), 0.06f, 0.03f, Stone);
            FigurePainter.Spike(pen, V(0.43f, 0f), V(1f, 0f), 0.06f, 0.03f, Stone);
        }
    }

    private static void Pitchfork(Pen pen, TeamStyle team)
    {
        pen.Fill(Pen.Capsule(V(-0.1f, 0f), V(0.42f, 0f), 0.017f), Wood);
        using var yoke = Pen.Build(b =>
        {
            b.MoveTo(0.42f, 0.055f);
            // Both control points are (0.4, 0), which pulls the middle of the curve back to x
            // 0.405, behind the shaft's end at 0.42, so the yoke meets the wood.
            b.CubicTo(0.4f, 0.0f, 0.4f, 0.0f, 0.42f, -0.055f);
        });
        // The yoke is an open path and is stroked, not filled. The dark stroke of 9 goes first and
        // the iron one of 5 over it, which leaves a rim of 2 Px on either side.
        pen.Stroke(yoke, Paint.Darken(Iron, 0.45f), 9f * Pen.Px);
        pen.Stroke(yoke, Iron, 5f * Pen.Px);
        foreach (var y in new[] { 0.055f, 0f, -0.055f })
        {
            // The factor on y spreads the outer tines: 0.055 becomes 0.0605 for the player and
            // 0.077 for the opponent. The middle tine has y 0 and stays straight for both.
            var tip = team.IsPlayer ? V(0.56f, y * 1.1f) : V(0.58f, y * 1.4f);
            pen.Fill(Pen.Capsule(V(0.42f, y), tip, 0.01f, team.IsPlayer ? 0.008f : 0.003f), Iron, Pen.Thin);
        }

        if (team.IsPlayer)
        {
            pen.Fill(Pen.RoundRect(0.3f, -0.024f, 0.34f, 0.024f, 0.008f), team.Main, Pen.Thin);
        }
        else
        {
            FigurePainter.Spike(pen, V(0.32f, 0.015f), V(0f, 1f), 0.04f, 0.02f, team.Accent);
            FigurePainter.Spike(pen, V(0.32f, -0.015f), V(0f, -1f), 0.04f, 0.02f, team.Accent);
        }
    }

    /// <summary>
    /// Both sides share one outline; only the pouch's colour tells them apart.
    /// </summary>
    private static void Sling(Pen pen, TeamStyle team)
    {
        var cord = Paint.Hex(0x8A6A45);
        using var upper = Pen.Curve(V(0f, 0.005f), V(0.08f, 0.02f), V(0.16f, 0.022f));
        using var lower = Pen.Curve(V(0f, -0.005f), V(0.08f, -0.02f), V(0.16f, -0.022f));
        pen.Stroke(upper, cord, 3f * Pen.Px);
        pen.Stroke(lower, cord, 3f * Pen.Px);
        // Painted after the cords, the pouch hides their ends at x 0.16. The last point, (0.165,
        // 0), dents its near side, and the Muzzle entry at x 0.17 lies just in front of that dent.
        using var pouch = Pen.Blob(V(0.15f, 0.028f), V(0.19f, 0.025f), V(0.2f, -0.025f), V(0.15f, -0.028f), V(0.165f, 0f));
        pen.Fill(pouch, team.Main, Pen.Thin);
    }

    private static void Scythe(Pen pen, TeamStyle team)
    {
        pen.Fill(Pen.Capsule(V(-0.1f, 0f), V(0.44f, 0f), 0.016f), Wood);
        pen.Fill(Pen.Capsule(V(0.05f, 0f), V(0.07f, 0.06f), 0.012f), Wood, Pen.Thin);
        // The blade sweeps back from the shaft's end towards the grip. Both versions start at
        // (0.43, 0.02) and finish at (0.4, -0.01), so the one collar painted below covers the root
        // of either; move those points and the collar has to follow.
        using var blade = team.IsPlayer
            ? Pen.Build(b =>
            {
                b.MoveTo(0.43f, 0.02f);
                b.CubicTo(0.38f, 0.16f, 0.26f, 0.22f, 0.14f, 0.2f);
                b.CubicTo(0.25f, 0.17f, 0.34f, 0.1f, 0.4f, -0.01f);
                b.Close();
            })
            : Pen.Poly(V(0.43f, 0.02f), V(0.37f, 0.15f), V(0.3f, 0.17f), V(0.27f, 0.21f), V(0.2f, 0.2f), V(0.13f, 0.22f), V(0.22f, 0.16f), V(0.33f, 0.1f), V(0.4f, -0.01f));
        pen.Fill(blade, Steel);
        pen.Fill(Pen.RoundRect(0.395f, -0.025f, 0.445f, 0.03f, 0.01f), team.Main, Pen.Thin);
    }

    private static void Sword(Pen pen, TeamStyle team)
    {
        pen.Fill(Pen.Capsule(V(-0.045f, 0f), V(0.03f, 0f), 0.016f), Paint.Hex(0x5A3A22));
        pen.Fill(Pen.Circle(-0.055f, 0f, 0.022f), team.Accent, Pen.Thin);
        // The player's blade curves into its tip at x 0.35, while the opponent's runs to 0.36 with
        // two barbs, at x 0.14 and 0.26, on the +y edge only.
        using var blade = team.IsPlayer
            ? Pen.Build(b =>
            {
                b.MoveTo(0.04f, 0.028f);
                b.LineTo(0.29f, 0.026f);
                b.CubicTo(0.33f, 0.02f, 0.35f, 0f, 0.35f, 0f);
                b.CubicTo(0.35f, 0f, 0.33f, -0.02f, 0.29f, -0.026f);
                b.LineTo(0.04f, -0.028f);
                b.Close();
            })
            : Pen.Poly(V(0.04f, 0.03f), V(0.12f, 0.028f), V(0.14f, 0.042f), V(0.16f, 0.028f), V(0.24f, 0.026f), V(0.26f, 0.04f), V(0.28f, 0.024f), V(0.36f, 0f), V(0.04f, -0.03f));
        pen.Fill(blade, Steel);
        // The groove stops at x 0.27, before either blade starts to narrow to its tip, so it never
        // runs over the edge.
        pen.Line(V(0.06f, 0f), V(0.27f, 0f), Paint.Darken(Steel, 0.2f), Pen.Thin);
        // The guard comes after the blade because it has to cover the blade's root at x 0.04,
        // which lies within the guard's width for both sides.
        using var guard = team.IsPlayer
            ? Pen.RoundRect(0.025f, -0.07f, 0.05f, 0.07f, 0.012f)
            : Pen.Poly(V(0.02f, 0.085f), V(0.055f, 0.05f), V(0.055f, -0.05f), V(0.02f, -0.085f), V(0.035f, -0.04f), V(0.035f, 0.04f));
        pen.Fill(guard, team.IsPlayer ? team.Accent : Iron, Pen.Thin);
    }

    private static void Bow(Pen pen, TeamStyle team)
    {
        // The bow's length runs along x; its belly bulges towards -y, the way it is aimed.
        pen.Line(V(-0.21f, 0.045f), V(0.21f, 0.045f), Paint.Hex(0xF3EEDC), 2f * Pen.Px);
        // The outline runs along the outer edge from left to right and returns along the inner
        // one. At the middle the edges are at y -0.045 and -0.02, so the limb is 0.025 thick there
        // and thins to a point at each end.
        using var limb = Pen.Build(b =>
        {
            b.MoveTo(-0.22f, 0.05f);
            b.CubicTo(-0.16f, -0.05f, -0.06f, -0.05f, 0f, -0.045f);
            b.CubicTo(0.06f, -0.05f, 0.16f, -0.05f, 0.22f, 0.05f);
            b.CubicTo(0.15f, -0.02f, 0.06f, -0.025f, 0f, -0.02f);
            b.CubicTo(-0.06f, -0.025f, -0.15f, -0.02f, -0.22f, 0.05f);
            b.Close();
        });
        pen.Fill(limb, Wood);
        // The wrap reaches from y -0.052 to -0.015, a little past both edges of the limb, so no
        // wood shows around it.
        pen.Fill(Pen.RoundRect(-0.03f, -0.052f, 0.03f, -0.015f, 0.01f), team.Main, Pen.Thin);
        if (!team.IsPlayer)
        {
            FigurePainter.Spike(pen, V(-0.215f, 0.045f), V(-1f, 0.3f), 0.05f, 0.022f, team.Accent);
            FigurePainter.Spike(pen, V(0.215f, 0.045f), V(1f, 0.3f), 0.05f, 0.022f, team.Accent);
        }
        else
        {
            pen.Fill(Pen.Circle(-0.22f, 0.05f, 0.014f), team.Trim, Pen.Thin);
            pen.Fill(Pen.Circle(0.22f, 0.05f, 0.014f), team.Trim, Pen.Thin);
        }
    }

    private static void Lance(Pen pen, TeamStyle team)
    {
        using var shaft = Pen.Poly(V(-0.14f, 0.018f), V(0.72f, 0.008f), V(0.72f, -0.008f), V(-0.14f, -0.018f));
        pen.Fill(shaft, team.IsPlayer ? Paint.Hex(0xD9C7A0) : DarkWood);
        // The stripes are drawn 0.03 to either side of the axis, but the shaft is at most 0.018,
        // so they depend on Within to keep them on the wood.
        pen.Within(shaft, () =>
        {
            // Steps of 0.09 from 0.1 give seven stripes, the last at x 0.64, since the next would
            // be at 0.73. Each is 0.04 wide and leans forwards towards +y.
            for (var x = 0.1f; x < 0.7f; x += 0.09f)
            {
                pen.Flat(Pen.Poly(V(x, 0.03f), V(x + 0.04f, 0.03f), V(x + 0.02f, -0.03f), V(x - 0.02f, -0.03f)), team.IsPlayer ? team.Main : team.Dark);
            }
        });
        // Both tips start at x 0.7, behind the shaft's end at 0.72, and cover it. The opponent's
        // fourth point, at x 0.73, cuts a notch that turns the rear corners into barbs.
        using var tip = team.IsPlayer ? Pen.Blob(V(0.7f, 0.012f), V(0.78f, 0.005f), V(0.8f, 0f), V(0.78f, -0.005f), V(0.7f, -0.012f)) : Pen.Poly(V(0.7f, 0.02f), V(0.82f, 0f), V(0.7f, -0.02f), V(0.73f, 0f));
        pen.Fill(tip, Steel, Pen.Thin);
        // The hand guard sits just ahead of the grip at the origin and flares back towards it,
        // from 0.015 either side at x 0.12 to 0.06 at x 0.03.
        using var vamplate = Pen.Poly(V(0.03f, 0.06f), V(0.12f, 0.015f), V(0.12f, -0.015f), V(0.03f, -0.06f));
        pen.Fill(vamplate, Steel);
        if (team.IsPlayer)
        {
            using var pennon = Pen.Build(b =>
            {
                b.MoveTo(0.66f, 0.01f);
                b.CubicTo(0.62f, 0.06f, 0.58f, 0.06f, 0.52f, 0.09f);
                b.CubicTo(0.55f, 0.05f, 0.54f, 0.04f, 0.5f, 0.02f);
                b.Close();
            });
            pen.Fill(pennon, team.Main, Pen.Thin);
        }
        else
        {
            FigurePainter.Spike(pen, V(0.12f, 0.014f), V(0.3f, 1f), 0.05f, 0.02f, team.Accent);
            FigurePainter.Spike(pen, V(0.12f, -0.014f), V(0.3f, -1f), 0.05f, 0.02f, team.Accent);
        }
    }

    private static void Rapier(Pen pen, TeamStyle team)
    {
        pen.Fill(Pen.Capsule(V(-0.045f, 0f), V(0.02f, 0f), 0.014f), Paint.Hex(0x3E2A1A));
        pen.Fill(Pen.Circle(-0.05f, 0f, 0.02f), team.Accent, Pen.Thin);
        using var blade = Pen.Poly(V(0.03f, 0.012f), V(0.36f, 0.003f), V(0.37f, 0f), V(0.36f, -0.003f), V(0.03f, -0.012f));
        pen.Fill(blade, Steel, Pen.Thin);
        // This open curve bends back around the hand. The darker stroke of 6 under the brass one
        // of 3 leaves a rim of 1.5 Px on either side.
        using var guard = Pen.Curve(V(0.02f, -0.05f), V(-0.02f, -0.045f), V(-0.03f, -0.01f));
        pen.Stroke(guard, Paint.Darken(Brass, 0.4f), 6f * Pen.Px);
        pen.Stroke(guard, Brass, 3f * Pen.Px);
        // Either guard covers the space between the grip's end at x 0.02 and the blade's root at
        // 0.03, so it must be painted after both.
        if (team.IsPlayer)
        {
            pen.Fill(Pen.Ellipse(0.03f, 0f, 0.014f, 0.045f), Brass, Pen.Thin);
        }
        else
        {
            pen.Fill(Pen.Poly(V(0.02f, 0.06f), V(0.04f, 0.02f), V(0.04f, -0.02f), V(0.02f, -0.06f), V(0.028f, 0f)), Iron, Pen.Thin);
        }
    }

    private static void Musket(Pen pen, TeamStyle team)
    {
        using var stock = Pen.Poly(V(-0.17f, -0.05f), V(-0.17f, 0.01f), V(-0.02f, 0.025f), V(0.2f, 0.025f), V(0.2f, 0.0f), V(0.0f, -0.005f), V(-0.04f, -0.03f));
        pen.Fill(stock, Wood);
        // The barrel rests on the stock's upper edge at y 0.025. Its centre line, y 0.035, is the
        // y of the Muzzle entry, and the ring at its end, x 0.38 to 0.415, encloses that entry's x
        // of 0.4.
        using var barrel = Pen.RoundRect(-0.02f, 0.025f, 0.41f, 0.045f, 0.006f);
        pen.Fill(barrel, Iron, Pen.Thin);
        pen.Fill(Pen.RoundRect(-0.03f, 0.0f, 0.02f, 0.03f, 0.006f), Brass, Pen.Thin);
        pen.Fill(Pen.RoundRect(0.38f, 0.02f, 0.415f, 0.05f, 0.006f), team.IsPlayer ? Brass : Gunmetal, Pen.Thin);
        pen.Fill(Pen.RoundRect(0.1f, 0.0f, 0.13f, 0.03f, 0.004f), team.Main, Pen.Thin);
    }

    private static void Linstock(Pen pen, TeamStyle team)
    {
        pen.Fill(Pen.Capsule(V(-0.1f, 0f), V(0.34f, 0f), 0.014f), Wood);
        using var fork = Pen.Build(b =>
        {
            b.MoveTo(0.34f, 0f);
            b.CubicTo(0.37f, 0.04f, 0.39f, 0.04f, 0.4f, 0.035f);
            // The second MoveTo returns to the shaft's end and starts a separate curve, so the
            // prongs meet there and their tips are not joined.
            b.MoveTo(0.34f, 0f);
            b.CubicTo(0.37f, -0.04f, 0.39f, -0.04f, 0.4f, -0.035f);
        });
        pen.Stroke(fork, Paint.Darken(Iron, 0.45f), 6f * Pen.Px);
        pen.Stroke(fork, Iron, 3f * Pen.Px);
        // The glow has twice the radius of the ember and goes first, leaving a halo around it.
        // Only the +y prong, which ends at (0.4, 0.035), holds the match.
        pen.Flat(Pen.Circle(0.405f, 0.035f, 0.022f), Paint.Hex(0xFF9A2E, 150));
        pen.Fill(Pen.Circle(0.405f, 0.035f, 0.011f), Paint.Hex(0xFFE070), Pen.Thin);
        pen.Fill(Pen.RoundRect(0.15f, -0.022f, 0.19f, 0.022f, 0.008f), team.Main, Pen.Thin);
    }

    /// <summary>
    /// Draws both the bayonet rifle and the machine gun. Length moves only the front parts; stock,
    /// receiver, magazine and sight stay put. It must exceed 0.18, or the fore-end, which runs from
    /// 0.12 to length - 0.06, has no width left.
    /// </summary>
    private static void Rifle(Pen pen, TeamStyle team, bool bayonet, float length)
    {
        var body = Paint.Hex(0x4A4F3A);
        using var stock = Pen.Poly(V(-0.16f, -0.045f), V(-0.16f, 0.02f), V(-0.05f, 0.03f), V(-0.03f, -0.005f), V(-0.09f, -0.03f));
        pen.Fill(stock, body);
        using var receiver = Pen.RoundRect(-0.05f, -0.01f, 0.2f, 0.045f, 0.01f);
        pen.Fill(receiver, Gunmetal);
        pen.Fill(Pen.RoundRect(0.05f, -0.07f, 0.085f, 0.0f, 0.008f), Gunmetal, Pen.Thin);
        pen.Fill(Pen.RoundRect(0.12f, 0.0f, length - 0.06f, 0.035f, 0.01f), body, Pen.Thin);
        // The barrel starts 0.02 behind the fore-end's front edge, so no gap opens at any length:
        // 0.34 gives a fore-end to 0.28 and a barrel from 0.26 to 0.34.
        pen.Fill(Pen.RoundRect(length - 0.08f, 0.016f, length, 0.036f, 0.004f), Gunmetal, Pen.Thin);
        pen.Fill(Pen.RoundRect(0.0f, 0.045f, 0.08f, 0.065f, 0.006f), Gunmetal, Pen.Thin);
        pen.Fill(Pen.RoundRect(-0.02f, 0.0f, 0.03f, 0.035f, 0.008f), team.Main, Pen.Thin);
        if (bayonet)
        {
            // The blade begins 0.01 behind the barrel's end and reaches x 0.47 for the player or
            // 0.48 for the opponent, well past the muzzle at 0.34.
            using var blade = team.IsPlayer
                ? Pen.Blob(V(length - 0.01f, 0.03f), V(length + 0.1f, 0.025f), V(length + 0.13f, 0.018f), V(length + 0.1f, 0.01f), V(length - 0.01f, 0.01f))
                : Pen.Poly(V(length - 0.01f, 0.034f), V(length + 0.05f, 0.04f), V(length + 0.07f, 0.03f), V(length + 0.14f, 0.018f), V(length - 0.01f, 0.008f));
            pen.Fill(blade, Steel, Pen.Thin);
        }
    }

    private static void Launcher(Pen pen, TeamStyle team)
    {
        var tube = Paint.Hex(0x56603A);
        // Both grips reach up to y 0.02 and the tube starts at 0.015, so the tube, painted next,
        // covers their tops.
        pen.Fill(Pen.RoundRect(-0.03f, -0.07f, 0.01f, 0.02f, 0.01f), Gunmetal, Pen.Thin);
        pen.Fill(Pen.RoundRect(0.1f, -0.06f, 0.13f, 0.02f, 0.01f), Gunmetal, Pen.Thin);
        using var body = Pen.RoundRect(-0.22f, 0.015f, 0.32f, 0.085f, 0.02f);
        pen.Fill(body, tube);
        // The front ring spans x 0.28 to 0.34 and is centred on y 0.05, as the tube is; the Muzzle
        // entry, (0.33, 0.05), lies inside it.
        pen.Fill(Pen.RoundRect(0.28f, 0.005f, 0.34f, 0.095f, 0.012f), Gunmetal);
        pen.Fill(Pen.RoundRect(-0.25f, 0.005f, -0.19f, 0.095f, 0.012f), Gunmetal);
        pen.Fill(Pen.RoundRect(0.02f, 0.085f, 0.08f, 0.115f, 0.006f), Gunmetal, Pen.Thin);
        if (team.IsPlayer)
        {
            pen.Fill(Pen.RoundRect(0.15f, 0.015f, 0.19f, 0.085f, 0.008f), team.Main, Pen.Thin);
        }
        else
        {
            // The opponent's mark is a triangle in place of the player's band, in the same team
            // colour and across the same height of tube.
            pen.Fill(Pen.Poly(V(0.14f, 0.015f), V(0.2f, 0.015f), V(0.17f, 0.085f)), team.Main, Pen.Thin);
            FigurePainter.Spike(pen, V(0.3f, 0.09f), V(0.3f, 1f), 0.04f, 0.02f, team.Main);
        }
    }
}
