/*
 * Builds the melee attack clips, one method for each kind of blow. Each method derives a few key
 * poses from a weapon stance, places them on a timeline and raises the attack-landed event at the
 * moment of the strike pose. Rear, Slam and Charge add the movement of a beast to the same poses,
 * so one clip serves riders and figures on foot; parts a rig lacks are skipped when the clip is
 * sampled.
 */
using System.Numerics;
using EpochLanes.Engine.Animation;
using EpochLanes.Game.Gameplay;
using static EpochLanes.Game.Gameplay.UnitRenderer;

namespace EpochLanes.Game.Content.Rigs;

/// <summary>Blows: each winds up, strikes fast, follows through and settles back, landing on the strike.</summary>
public static partial class RigClips
{
    /// <summary>
    /// Each Hit time serves both as the key of the strike pose and as the time of the landing
    /// event, so changing it moves the two together. It has to stay between the neighbouring keys
    /// written in the clip's method: for this slash, after the wind-up at 0.32 and before the
    /// follow-through at 0.56.
    /// </summary>
    public const float OneHandedSlashLength = 0.9f;
    public const float OneHandedSlashHit = 0.42f;
    public const float OneHandedStabLength = 0.85f;
    public const float OneHandedStabHit = 0.42f;
    public const float TwoHandedSlashLength = 1.1f;
    public const float TwoHandedSlashHit = 0.6f;
    public const float TwoHandedStabLength = 1f;
    public const float TwoHandedStabHit = 0.5f;
    public const float BayonetLength = 0.8f;
    public const float BayonetHit = 0.4f;

    private static AnimationClip OneHandedSlash()
    {
        var ready = Stance(WeaponType.SingleHanded);
        // The hand goes up and behind while torso and body lean back, which gives the strike its
        // distance: the torso then swings from 9 to -15 and the hand from x -0.15 to 0.17.
        var windUp = ready.With(p =>
        {
            p.Reach(RigArm.Near, new Vector2(-0.15f, 0.37f), 165f);
            p.FarArm(40f, 35f, 0f);
            p[RigPart.Torso] = 9f;
            p[RigPart.Head] = 5f;
            p.Body = new Vector2(-0.012f, 0f);
            p.Legs(14f, -10f, -12f, -4f);
            Rear(p, 0.8f);
        });
        var strike = ready.With(p =>
        {
            p.Reach(RigArm.Near, new Vector2(0.17f, 0.11f), -30f);
            p.FarArm(10f, 30f, 0f);
            p[RigPart.Torso] = -15f;
            p[RigPart.Head] = -4f;
            p.Body = new Vector2(0.022f, 0f);
            p.Legs(20f, -12f, -16f, -6f);
            Slam(p, 1f);
        });
        // Starts from the strike and not from the stance, so legs, head, far arm and body shift
        // stay as they were at the blow. Only the near arm, the torso and the mount move on.
        var follow = strike.With(p =>
        {
            p.Reach(RigArm.Near, new Vector2(0.12f, -0.01f), -55f);
            p[RigPart.Torso] = -12f;
            Slam(p, 0.6f);
        });
        // The wind-up takes 0.32, the strike only 0.10, and the way back from the follow-through
        // 0.34, which is what makes the blow look fast. First and last key are the same pose, so
        // the clip ends where it began.
        return new ClipBuilder("Slash SingleHanded", OneHandedSlashLength)
            .Key(0f, ready)
            .Key(0.32f, windUp)
            .Key(OneHandedSlashHit, strike)
            .Key(0.56f, follow)
            .Key(OneHandedSlashLength, ready)
            .Event(OneHandedSlashHit, UnitAnimEventListener.AttackLandedEvent)
            .Build();
    }

    private static AnimationClip OneHandedStab()
    {
        // The stab has its own ready pose, with the weapon held lower and the far arm brought
        // round, and the clip begins and ends on it rather than on the plain stance.
        var ready = Stance(WeaponType.SingleHanded).With(p =>
        {
            p.Reach(RigArm.Near, new Vector2(0.1f, 0.12f), 18f);
            p.FarArm(-40f, 70f, 10f);
            p.Legs(16f, -8f, -14f, -6f);
        });
        var drawBack = ready.With(p =>
        {
            p.Reach(RigArm.Near, new Vector2(-0.02f, 0.16f), 12f);
            p[RigPart.Torso] = 7f;
            p.Body = new Vector2(-0.02f, 0f);
            Rear(p, 0.5f);
        });
        // The reach comes from the whole figure as well as the arm: the body travels from -0.02 to
        // 0.06 while the front leg steps out to 36.
        var lunge = ready.With(p =>
        {
            p.Reach(RigArm.Near, new Vector2(0.22f, 0.17f), 2f);
            p.FarArm(-60f, 50f, 10f);
            p[RigPart.Torso] = -14f;
            p[RigPart.Head] = -3f;
            p.Body = new Vector2(0.06f, 0f);
            p.Legs(36f, -10f, -30f, -4f);
            Charge(p);
        });
        // The key at 0.54 repeats the lunge with the body eased back from 0.06 to 0.055, so the
        // blow lingers for 0.12 before the figure withdraws.
        return new ClipBuilder("Stab SingleHanded", OneHandedStabLength)
            .Key(0f, ready)
            .Key(0.3f, drawBack)
            .Key(OneHandedStabHit, lunge)
            .Key(0.54f, lunge.With(p => p.Body = new Vector2(0.055f, 0f)))
            .Key(OneHandedStabLength, ready)
            .Event(OneHandedStabHit, UnitAnimEventListener.AttackLandedEvent)
            .Build();
    }

    /// <summary>
    /// Has the same shape as the one-handed slash but is slower: 0.45 to wind up and 0.15 to
    /// strike. HoldTwoHanded sets the grip in each pose, so no pose here sets the far arm
    /// separately.
    /// </summary>
    private static AnimationClip TwoHandedSlash()
    {
        var ready = Stance(WeaponType.TwoHanded);
        var windUp = ready.With(p =>
        {
            p.HoldTwoHanded(new Vector2(-0.12f, 0.36f), 150f);
            p[RigPart.Torso] = 10f;
            p[RigPart.Head] = 5f;
            p.Body = new Vector2(-0.015f, 0f);
            p.Legs(14f, -10f, -12f, -4f);
            Rear(p, 1f);
        });
        var strike = ready.With(p =>
        {
            p.HoldTwoHanded(new Vector2(0.16f, 0.1f), -35f);
            p[RigPart.Torso] = -16f;
            p[RigPart.Head] = -5f;
            p.Body = new Vector2(0.025f, 0f);
            p.Legs(20f, -12f, -16f, -6f);
            Slam(p, 1f);
        });
        var follow = strike.With(p =>
        {
            p.HoldTwoHanded(new Vector2(0.13f, 0.02f), -50f);
            p[RigPart.Torso] = -14f;
            Slam(p, 0.6f);
        });
        return new ClipBuilder("Slash TwoHanded", TwoHandedSlashLength)
            .Key(0f, ready)
            .Key(0.45f, windUp)
            .Key(TwoHandedSlashHit, strike)
            .Key(0.75f, follow)
            .Key(TwoHandedSlashLength, ready)
            .Event(TwoHandedSlashHit, UnitAnimEventListener.AttackLandedEvent)
            .Build();
    }

    private static AnimationClip TwoHandedStab()
    {
        var ready = Stance(WeaponType.TwoHanded).With(p => p.HoldTwoHanded(new Vector2(0.07f, 0.08f), 16f));
        var pullBack = ready.With(p =>
        {
            p.HoldTwoHanded(new Vector2(-0.03f, 0.1f), 22f);
            p[RigPart.Torso] = 7f;
            p.Body = new Vector2(-0.02f, 0f);
            Rear(p, 0.5f);
        });
        // Leans and steps less far than the one-handed lunge, with the body at 0.05 and the front
        // leg at 32. Charge replaces the mount angles as a whole, so nothing of the earlier Rear
        // remains.
        var thrust = ready.With(p =>
        {
            p.HoldTwoHanded(new Vector2(0.17f, 0.1f), 4f);
            p[RigPart.Torso] = -13f;
            p[RigPart.Head] = -3f;
            p.Body = new Vector2(0.05f, 0f);
            p.Legs(32f, -10f, -26f, -4f);
            Charge(p);
        });
        return new ClipBuilder("Stab TwoHanded", TwoHandedStabLength)
            .Key(0f, ready)
            .Key(0.38f, pullBack)
            .Key(TwoHandedStabHit, thrust)
            .Key(0.62f, thrust.With(p => p.Body = new Vector2(0.045f, 0f)))
            .Key(TwoHandedStabLength, ready)
            .Event(TwoHandedStabHit, UnitAnimEventListener.AttackLandedEvent)
            .Build();
    }

    /// <summary>
    /// Every pose goes through GunAt, which keeps both hands on the gun as it moves. No mount
    /// movement is added, so a beast keeps whatever the gun stance gives it.
    /// </summary>
    private static AnimationClip BayonetThrust()
    {
        var ready = Stance(WeaponType.Gun).With(p => GunAt(p, new Vector2(0.07f, 0.11f), 10f));
        var pullBack = ready.With(p =>
        {
            GunAt(p, new Vector2(-0.02f, 0.12f), 12f);
            p[RigPart.Torso] = 6f;
            p.Body = new Vector2(-0.02f, 0f);
        });
        var thrust = ready.With(p =>
        {
            GunAt(p, new Vector2(0.15f, 0.12f), 2f);
            p[RigPart.Torso] = -12f;
            p[RigPart.Head] = -3f;
            p.Body = new Vector2(0.05f, 0f);
            p.Legs(32f, -10f, -26f, -4f);
        });
        return new ClipBuilder("Stab Gun", BayonetLength)
            .Key(0f, ready)
            .Key(0.3f, pullBack)
            .Key(BayonetHit, thrust)
            .Key(0.52f, thrust.With(p => p.Body = new Vector2(0.045f, 0f)))
            .Key(BayonetLength, ready)
            .Event(BayonetHit, UnitAnimEventListener.AttackLandedEvent)
            .Build();
    }

    /// <summary>
    /// Places the gun, then sends the reaching far hand to the support point, a fixed distance from
    /// the grip along the gun's direction. Both depend on grip and angle, so poses that move the
    /// gun call this instead of HoldGun alone, or the far hand would stay at its old place.
    /// </summary>
    private static void GunAt(RigPose pose, Vector2 grip, float angle)
    {
        pose.HoldGun(grip, angle);
        pose.Reach(RigArm.AltFar, grip + (RigSkeleton.GunSupport * RigSkeleton.Along(angle)), angle);
    }

    /// <summary>A beast rears and lifts its forelegs before it strikes.</summary>
    private static void Rear(RigPose pose, float amount)
    {
        // The legs are children of the mount, so their angles add to its tilt: at amount 1 the
        // near hind leg's -6 cancels the mount's 6 and stays upright, while the near foreleg
        // reaches 32. An amount of 0.5 halves every angle.
        pose[RigPart.Mount] = 6f * amount;
        pose[RigPart.MountHead] = 14f * amount;
        pose[RigPart.MountFrontNear] = 26f * amount;
        pose[RigPart.MountFrontFar] = 16f * amount;
        pose[RigPart.MountBackNear] = -6f * amount;
        pose[RigPart.MountBackFar] = -4f * amount;
        pose[RigPart.MountTail] = 10f * amount;
    }

    /// <summary>It comes down head first on the blow.</summary>
    private static void Slam(RigPose pose, float amount)
    {
        // These are assignments, not additions, so a follow-through derived from the strike can
        // call this again with 0.6 and get a mount angle of -2.4 in place of -4.
        pose[RigPart.Mount] = -4f * amount;
        pose[RigPart.MountHead] = -16f * amount;
        pose[RigPart.MountFrontNear] = -6f * amount;
        pose[RigPart.MountFrontFar] = -10f * amount;
        pose[RigPart.MountBackNear] = 8f * amount;
        pose[RigPart.MountBackFar] = 6f * amount;
        pose[RigPart.MountTail] = -16f * amount;
    }

    /// <summary>A charging mount stretches forward.</summary>
    private static void Charge(RigPose pose)
    {
        // Forelegs and hind legs swing opposite ways into a gallop stretch; with the mount's own
        // -3 the near pair ends at 25 and -23. There is no amount, as each lunge uses the full
        // stretch.
        pose[RigPart.Mount] = -3f;
        pose[RigPart.MountHead] = -10f;
        pose[RigPart.MountFrontNear] = 28f;
        pose[RigPart.MountFrontFar] = 12f;
        pose[RigPart.MountBackNear] = -20f;
        pose[RigPart.MountBackFar] = -12f;
        pose[RigPart.MountTail] = -22f;
    }
}
