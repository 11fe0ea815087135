/*
 * Builds the idle and walk clips for each weapon type, and the ready stance that the shot clips
 * also start from. BuildAll calls BuildIdle and BuildWalk once per WeaponType value. Both read the
 * near fist's grip from Stance, then give the clip builder a lambda that copies the stance for one
 * sample time, adds sine and cosine offsets and places the hands again, largely through
 * HoldWeapon. The oscillations complete whole cycles within the clip length, so the end of a clip
 * meets its start without a jump.
 */
using System.Numerics;
using EpochLanes.Engine.Animation;
using static EpochLanes.Game.Gameplay.UnitRenderer;

namespace EpochLanes.Game.Content.Rigs;

/// <summary>Standing and walking.</summary>
public static partial class RigClips
{
    /// <summary>Wheels roll a quarter turn per stride; their spokes repeat every eighth of a turn.</summary>
    private const float WheelTurnPerStride = -90f;

    /// <summary>How a character stands with its weapon ready.</summary>
    internal static RigPose Stance(WeaponType weapon)
    {
        // Each call returns a fresh pose, so callers may change theirs freely. The switch places
        // only the arms; a value outside its cases would leave them as a new RigPose has them.
        var pose = new RigPose();
        pose.Legs(7f, -5f, -7f, -3f);
        pose[RigPart.Torso] = -2f;
        pose[RigPart.Head] = 2f;
        pose[RigPart.MountTail] = -8f;
        pose[RigPart.Pennant] = -6f;
        switch (weapon)
        {
            case WeaponType.SingleHanded:
                pose.Reach(RigArm.Near, new Vector2(0.1f, 0.1f), 62f);
                pose.FarArm(-6f, 22f, 0f);
                break;
            case WeaponType.TwoHanded:
                pose.FarArm(-6f, 22f, 0f);
                pose.HoldTwoHanded(new Vector2(0.08f, 0.08f), 48f);
                break;
            case WeaponType.Bow:
                pose.Reach(RigArm.Far, new Vector2(0.1f, 0.08f), 72f);
                pose.Reach(RigArm.AltFar, new Vector2(0.1f, 0.08f), 72f);
                pose.NearArm(6f, 22f, 10f);
                break;
            case WeaponType.Gun:
                pose.HoldGun(new Vector2(0.075f, 0.095f), 8f);
                // The alternate far hand goes to the support point, GunSupport along the gun's 8
                // degree line from the grip, so the grip and angle here must match those given to
                // HoldGun.
                pose.Reach(RigArm.AltFar, new Vector2(0.075f, 0.095f) + (RigSkeleton.GunSupport * RigSkeleton.Along(8f)), 8f);
                break;
        }

        return pose;
    }

    private static AnimationClip BuildIdle(WeaponType weapon)
    {
        var stance = Stance(weapon);
        // Read once from the unmoved stance, so that the breathing offset of each sample is
        // measured from the same point.
        var grip = stance.Fist(RigArm.Near);
        return new ClipBuilder($"Idle {weapon}", IdleLength)
            .Sampled(16, t =>
            {
                // One full turn over the clip. At t = 0.4 breath is 1 and the torso is at -2 - 1.2
                // + 1.4 = -1.8; at t = 1.2 breath is -1 and it reaches -4.6. The += offsets need
                // the copy below: added to the stance itself, they would pile up from sample to
                // sample.
                var q = t / IdleLength * MathF.Tau;
                var breath = MathF.Sin(q);
                var pose = stance.Copy();
                pose[RigPart.Torso] += -1.2f + (1.4f * breath);
                pose[RigPart.Head] += 1.5f * MathF.Sin(q - 0.6f);
                pose[RigPart.Pelvis] = 0.8f * breath;
                HoldWeapon(pose, weapon, grip.Grip + new Vector2(0f, 0.006f * breath), grip.HandAngle + (2f * breath));
                if (weapon != WeaponType.Gun)
                {
                    // Added to the angle that HoldWeapon left, so it has to follow that call; with
                    // a gun the arm keeps that angle.
                    pose[RigPart.LeftArmUpper] += 3f * MathF.Sin(q + 0.8f);
                }

                pose[RigPart.Pennant] += 7f * MathF.Sin(2f * q);
                pose.PennantStretch = 0.92f + (0.08f * MathF.Sin(3f * q));
                pose[RigPart.Mount] = 0.6f * breath;
                pose[RigPart.MountHead] = 3f * MathF.Sin(q + 1f);
                pose[RigPart.MountTail] += 10f * MathF.Sin(q * 2f);
                pose.Ammo = weapon == WeaponType.SingleHanded;
                return pose;
            })
            .Build();
    }

    private static AnimationClip BuildWalk(WeaponType weapon)
    {
        var stance = Stance(weapon);
        var grip = stance.Fist(RigArm.Near);
        // A quarter turn is two spoke steps of 45 degrees, so the wheels look the same when the
        // stride starts over.
        return new ClipBuilder($"Walk {weapon}", WalkLength) { WheelTurn = WheelTurnPerStride }
            .Sampled(16, t =>
            {
                // At t = 0 swing is 1 and the thighs are at 23 and -23 with both knees at -5. At t
                // = 0.2 swing is 0 and the legs pass each other, the first knee still at -5 and
                // the second, coming forward, bent to -53.
                var p = t / WalkLength * MathF.Tau;
                var swing = MathF.Cos(p);
                var pose = stance.Copy();

                // Each leg swings forward with its knee bent, and pushes back straight.
                pose.Legs(
                    23f * swing, -5f - (48f * MathF.Max(0f, -MathF.Sin(p))),
                    -23f * swing, -5f - (48f * MathF.Max(0f, MathF.Sin(p))));
                // The squared sine is never negative and peaks twice per clip, at t = 0.2 and 0.6,
                // so the body rises once for each step as the legs pass.
                var bounce = MathF.Sin(p) * MathF.Sin(p);
                pose.Body = new Vector2(0f, 0.018f * bounce);
                pose[RigPart.Pelvis] = 3f * swing;
                pose[RigPart.Torso] = -6f + (1.5f * MathF.Cos(2f * p));
                pose[RigPart.Head] = 4f - (2f * MathF.Cos(2f * p));

                // The arms swing against the legs; a weapon held in both hands only bounces.
                switch (weapon)
                {
                    case WeaponType.SingleHanded:
                        pose.Reach(RigArm.Near, grip.Grip + new Vector2(-0.025f * swing, 0.01f * bounce), grip.HandAngle - (8f * swing));
                        pose.FarArm(-6f + (18f * swing), 24f + (8f * swing), 0f);
                        break;
                    case WeaponType.Bow:
                        pose.NearArm(6f - (16f * swing), 24f - (6f * swing), 10f);
                        // Both far arms are matched first and then given the same swing, which
                        // keeps the bow in place whichever arm is shown.
                        HoldWeapon(pose, weapon, grip.Grip, grip.HandAngle);
                        pose[RigPart.LeftArmUpper] += 6f * swing;
                        pose[RigPart.AltLeftArmUpper] += 6f * swing;
                        break;
                    default:
                        HoldWeapon(pose, weapon, grip.Grip + new Vector2(0f, 0.008f * bounce), grip.HandAngle + (3f * swing));
                        break;
                }

                pose[RigPart.Pennant] = -14f + (9f * MathF.Sin(2f * p));
                pose.PennantStretch = 0.9f + (0.1f * MathF.Sin(4f * p));

                // Beasts step in diagonal pairs.
                pose[RigPart.MountFrontNear] = 20f * swing;
                pose[RigPart.MountBackFar] = 20f * swing;
                pose[RigPart.MountFrontFar] = -20f * swing;
                pose[RigPart.MountBackNear] = -20f * swing;
                pose[RigPart.Mount] = 1.2f * MathF.Sin(2f * p);
                pose[RigPart.MountHead] = 4f * MathF.Sin((2f * p) - 0.7f);
                pose[RigPart.MountTail] = -10f + (12f * MathF.Sin(p));
                pose.Ammo = weapon == WeaponType.SingleHanded;
                return pose;
            })
            .Build();
    }

    /// <summary>Puts the hands on the weapon with the near fist at <paramref name="grip"/>.</summary>
    private static void HoldWeapon(RigPose pose, WeaponType weapon, Vector2 grip, float angle)
    {
        // For a bow, grip and angle are not read: the far fist is posed where it already is and
        // the alternate far arm is brought to it. An offset a caller adds to grip therefore moves
        // the other weapons only.
        switch (weapon)
        {
            case WeaponType.SingleHanded:
                pose.Reach(RigArm.Near, grip, angle);
                break;
            case WeaponType.TwoHanded:
                pose.HoldTwoHanded(grip, angle);
                break;
            case WeaponType.Bow:
                // The bow is in the far hand: "grip" is where that hand holds it.
                var bow = pose.Fist(RigArm.Far);
                pose.Reach(RigArm.Far, bow.Grip, bow.HandAngle);
                pose.Reach(RigArm.AltFar, bow.Grip, bow.HandAngle);
                break;
            case WeaponType.Gun:
                pose.HoldGun(grip, angle);
                pose.Reach(RigArm.AltFar, grip + (RigSkeleton.GunSupport * RigSkeleton.Along(angle)), angle);
                break;
        }
    }
}
