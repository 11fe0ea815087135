/*
 * Builds the clips for throwing, slinging, bow, gun, rapid gun and cannon attacks, which BuildAll
 * stores by weapon and attack type. Each method starts from a Stance, derives its key poses from
 * one another through With, and keys them in rising time order. The projectile event sits at the
 * same constant as the release or blast key, so the launch coincides with the pose that shows it.
 * Poses are reused after others are derived from them, which relies on With leaving its source
 * unchanged.
 */
using System.Numerics;
using EpochLanes.Engine.Animation;
using EpochLanes.Game.Gameplay;
using static EpochLanes.Game.Gameplay.UnitRenderer;

namespace EpochLanes.Game.Content.Rigs;

/// <summary>Throws and shots: each launches its projectile on the release or the blast.</summary>
public static partial class RigClips
{
    /// <summary>
    /// Lengths and launch moments, in clip time. The neighbouring keys are literals in the methods
    /// below, so a changed launch moment has to stay between them: ThrowRelease, for one, must lie
    /// between the wind-up at 0.34 and the follow-through at 0.62, or the keys are no longer in
    /// order.
    /// </summary>
    public const float ThrowLength = 1f;
    public const float ThrowRelease = 0.48f;
    public const float SlingLength = 1.2f;
    public const float SlingRelease = 0.84f;
    public const float BowLength = 1.2f;
    public const float BowRelease = 0.76f;
    public const float GunLength = 1f;
    public const float GunFire = 0.5f;
    public const float RapidGunLength = 0.45f;
    public const float RapidGunFire = 0.12f;
    public const float CannonLength = 1.4f;
    public const float CannonFire = 0.86f;

    private static AnimationClip OverarmThrow()
    {
        // BuildAll uses this one clip for the Throw attack of all four weapon types, so it starts
        // and ends in the single-handed pose whatever the weapon.
        var ready = Stance(WeaponType.SingleHanded).With(p =>
        {
            p.Reach(RigArm.Near, new Vector2(0.08f, 0.08f), 40f);
            p.Ammo = true;
        });
        var windUp = ready.With(p =>
        {
            p.Reach(RigArm.Near, new Vector2(-0.13f, 0.27f), 200f);
            p.FarArm(80f, 10f, 0f);
            p[RigPart.Torso] = 11f;
            p[RigPart.Head] = 2f;
            p.Body = new Vector2(-0.015f, 0f);
            p.Legs(16f, -8f, -14f, -6f);
        });
        // Derived from ready rather than windUp, so each part the wind-up moved is set again here.
        // The follow-through inherits the empty hand from this pose, and the 0.84 key, built from
        // ready, brings the ammunition back.
        var release = ready.With(p =>
        {
            p.Reach(RigArm.Near, new Vector2(0.15f, 0.29f), 100f);
            p.FarArm(20f, 20f, 0f);
            p[RigPart.Torso] = -12f;
            p[RigPart.Head] = -3f;
            p.Body = new Vector2(0.02f, 0f);
            p.Legs(20f, -10f, -18f, -8f);
            p.Ammo = false;
        });
        var follow = release.With(p =>
        {
            p.Reach(RigArm.Near, new Vector2(0.13f, 0.02f), -20f);
            p.FarArm(-20f, 20f, 0f);
            p[RigPart.Torso] = -15f;
        });
        return new ClipBuilder("Throw", ThrowLength)
            .Key(0f, ready)
            .Key(0.34f, windUp)
            .Key(ThrowRelease, release)
            .Key(0.62f, follow)
            .Key(0.84f, ready.With(p => p.Reach(RigArm.Near, new Vector2(0.06f, 0.05f), 20f)))
            .Key(ThrowLength, ready)
            .Event(ThrowRelease, UnitAnimEventListener.ProjectileLaunchedEvent)
            .Build();
    }

    private static AnimationClip SlingShot()
    {
        // The sling hangs from the fist; the whirl spins the fist above the head.
        var ready = Stance(WeaponType.SingleHanded).With(p =>
        {
            p.Reach(RigArm.Near, new Vector2(0.09f, 0.1f), -80f);
            p.Ammo = true;
        });
        var raised = ready.With(p =>
        {
            p.Reach(RigArm.Near, new Vector2(0.05f, 0.43f), -80f);
            p.FarArm(60f, 20f, 0f);
            p[RigPart.Torso] = 4f;
            p[RigPart.Head] = 4f;
        });
        var clip = new ClipBuilder("Sling", SlingLength).Key(0f, ready).Key(0.2f, raised);
        // Ten steps of 72 degrees make two full turns between 0.2 and SlingRelease. The loop adds
        // steps 1 to 9, at 0.264, 0.328 and so on up to 0.776; the release key takes the place of
        // the tenth.
        const int Steps = 10;
        for (var i = 1; i < Steps; i++)
        {
            // Each step starts from a new copy of the raised pose. Subtracting from one shared
            // pose would add the steps together, giving 72, then 216, then 432 degrees.
            var spin = raised.Copy();
            spin[RigPart.RightHand] -= 72f * i;
            // The returned builder is ignored, as the key is added to clip itself.
            clip.Key(0.2f + ((SlingRelease - 0.2f) * i / Steps), spin);
        }

        var release = raised.With(p =>
        {
            p.Reach(RigArm.Near, new Vector2(0.16f, 0.3f), 20f);
            p[RigPart.Torso] = -12f;
            p.Body = new Vector2(0.02f, 0f);
            p.Ammo = false;
        });
        // Keep spinning the same way into the release rather than unwinding.
        var spun = raised[RigPart.RightHand] - (72f * Steps);
        // The remainder takes the sign of its dividend, so turn lies between -360 and 360. If the
        // raised hand angle were -80 and the release angle 20, spun would be -800 and turn 820 %
        // 360 = 100.
        var turn = (release[RigPart.RightHand] - spun) % 360f;
        // A positive turn would reverse the whirl, so a full circle is taken off: 100 becomes -260
        // and the hand ends at -1060, the same direction as 20 because the two differ by three
        // whole turns.
        release[RigPart.RightHand] = spun + (turn > 0f ? turn - 360f : turn);
        return clip
            .Key(SlingRelease, release)
            .Key(1.0f, release.With(p =>
            {
                p.Reach(RigArm.Near, new Vector2(0.12f, 0.05f), -70f);
                p[RigPart.Torso] = -8f;
            }))
            .Key(1.1f, ready.With(p => p.Ammo = true))
            .Event(SlingRelease, UnitAnimEventListener.ProjectileLaunchedEvent)
            .Build();
    }

    private static AnimationClip BowShot()
    {
        var low = Stance(WeaponType.Bow);
        var nock = low.With(p =>
        {
            BowAt(p, new Vector2(0.15f, 0.17f), 88f);
            p.Reach(RigArm.Near, new Vector2(0.1f, 0.17f), 90f);
            p.Ammo = true;
        });
        // The bow moves forward while the near hand goes back, widening the gap between them from
        // 0.05 to 0.165. The key at 0.7 pulls the hand back another 0.005, so the aim is not
        // frozen before the release.
        var drawn = nock.With(p =>
        {
            BowAt(p, new Vector2(0.2f, 0.23f), 90f);
            p.Reach(RigArm.Near, new Vector2(0.035f, 0.25f), 95f);
            p[RigPart.Torso] = 3f;
            p[RigPart.Head] = -3f;
            p.Legs(14f, -8f, -12f, -4f);
        });
        var loosed = drawn.With(p =>
        {
            p.Reach(RigArm.Near, new Vector2(-0.04f, 0.27f), 120f);
            BowAt(p, new Vector2(0.2f, 0.235f), 93f);
            p.Ammo = false;
        });
        return new ClipBuilder("Shoot Bow", BowLength)
            .Key(0f, low)
            .Key(0.22f, nock)
            .Key(0.62f, drawn)
            .Key(0.7f, drawn.With(p => p.Reach(RigArm.Near, new Vector2(0.03f, 0.25f), 95f)))
            .Key(BowRelease, loosed)
            .Key(0.95f, loosed.With(p => BowAt(p, new Vector2(0.17f, 0.2f), 85f)))
            .Key(BowLength, low)
            .Event(BowRelease, UnitAnimEventListener.ProjectileLaunchedEvent)
            .Build();
    }

    private static AnimationClip GunShot()
    {
        var hip = Stance(WeaponType.Gun);
        var aim = hip.With(p =>
        {
            GunAt(p, new Vector2(0.05f, 0.19f), 0f);
            p[RigPart.Head] = -5f;
            p[RigPart.Torso] = -2f;
            p.Legs(14f, -8f, -12f, -4f);
        });
        // The aim pose is keyed at both 0.3 and 0.44, so the gun is steady until the whole kick
        // happens in the last 0.06 before GunFire. At 0.58 the flash is out and most of the recoil
        // is gone, but the barrel is still 0.045 back; it returns with the aim key at 0.8.
        var blast = aim.With(p =>
        {
            GunAt(p, new Vector2(0.035f, 0.2f), 7f);
            p[RigPart.Torso] = 5f;
            p.Body = new Vector2(-0.012f, 0f);
            p.Recoil = new Vector2(-0.035f, 0f);
            p.Barrel = new Vector2(-0.06f, 0f);
            p[RigPart.Mount] = 2.5f;
            p.Flash = true;
            p.FlashSize = 1.2f;
        });
        return new ClipBuilder("Shoot Gun", GunLength)
            .Key(0f, hip)
            .Key(0.3f, aim)
            .Key(0.44f, aim)
            .Key(GunFire, blast)
            .Key(0.58f, blast.With(p =>
            {
                p.Flash = false;
                p.FlashSize = 0.6f;
                p.Recoil = new Vector2(-0.01f, 0f);
                p.Barrel = new Vector2(-0.045f, 0f);
                p[RigPart.Torso] = 1f;
            }))
            .Key(0.8f, aim)
            .Key(GunLength, hip)
            .Event(GunFire, UnitAnimEventListener.ProjectileLaunchedEvent)
            .Build();
    }

    private static AnimationClip RapidGunShot()
    {
        // This clip starts and ends on the aim rather than the hip stance, so repeated shots
        // follow on without lowering the gun. RapidAttack plays it at speed 1, as its short length
        // already gives the quick rate.
        var aim = Stance(WeaponType.Gun).With(p =>
        {
            GunAt(p, new Vector2(0.05f, 0.19f), 0f);
            p[RigPart.Head] = -5f;
            p[RigPart.Torso] = -2f;
            p.Legs(14f, -8f, -12f, -4f);
        });
        var blast = aim.With(p =>
        {
            GunAt(p, new Vector2(0.04f, 0.2f), 5f);
            p[RigPart.Torso] = 3f;
            p.Body = new Vector2(-0.008f, 0f);
            p.Recoil = new Vector2(-0.03f, 0f);
            p.Barrel = new Vector2(-0.05f, 0f);
            p[RigPart.Mount] = 2f;
            p.Flash = true;
            p.FlashSize = 1.1f;
        });
        return new ClipBuilder("Shoot Gun Rapid", RapidGunLength)
            .Key(0f, aim)
            .Key(RapidGunFire, blast)
            .Key(0.18f, blast.With(p =>
            {
                p.Flash = false;
                p.Recoil = new Vector2(-0.01f, 0f);
                p.Barrel = new Vector2(-0.03f, 0f);
            }))
            .Key(RapidGunLength, aim)
            .Event(RapidGunFire, UnitAnimEventListener.ProjectileLaunchedEvent)
            .Build();
    }

    private static AnimationClip CannonShot()
    {
        var rest = Stance(WeaponType.TwoHanded).With(p => p.HoldTwoHanded(new Vector2(0.06f, 0.08f), 70f));
        var raised = rest.With(p =>
        {
            p.HoldTwoHanded(new Vector2(0.08f, 0.15f), 62f);
            p[RigPart.Torso] = 3f;
        });
        // Keyed at 0.74 and again at 0.8, so the lowered tool rests for a moment before the blast.
        var touch = rest.With(p =>
        {
            p.HoldTwoHanded(new Vector2(-0.05f, 0.38f), -15f);
            p[RigPart.Torso] = -11f;
            p[RigPart.Head] = -6f;
            p.Legs(18f, -10f, -14f, -4f);
        });
        // The kick goes to Barrel and Mount while Recoil stays zero, since here the gun that fires
        // is not the thing held in the hands. The legs keep their stance from the touch pose.
        var blast = touch.With(p =>
        {
            p.HoldTwoHanded(new Vector2(0.12f, 0.11f), 10f);
            p[RigPart.Torso] = 6f;
            p[RigPart.Head] = 6f;
            p.Body = new Vector2(-0.015f, 0f);
            p.Barrel = new Vector2(-0.09f, 0f);
            p[RigPart.Mount] = 3.5f;
            p.Recoil = Vector2.Zero;
            p.Flash = true;
            p.FlashSize = 1.3f;
        });
        return new ClipBuilder("Shoot TwoHanded", CannonLength)
            .Key(0f, rest)
            .Key(0.4f, raised)
            .Key(0.74f, touch)
            .Key(0.8f, touch)
            .Key(CannonFire, blast)
            .Key(0.98f, blast.With(p =>
            {
                p.Flash = false;
                p.FlashSize = 0.5f;
                p.Barrel = new Vector2(-0.07f, 0f);
                p[RigPart.Mount] = 1f;
            }))
            .Key(CannonLength, rest)
            .Event(CannonFire, UnitAnimEventListener.ProjectileLaunchedEvent)
            .Build();
    }

    /// <summary>Holds the bow in the far fist; both far arms agree so the bow stays put whichever is shown.</summary>
    private static void BowAt(RigPose pose, Vector2 grip, float angle)
    {
        // The two calls must receive the same grip and angle.
        pose.Reach(RigArm.Far, grip, angle);
        pose.Reach(RigArm.AltFar, grip, angle);
    }
}
