using System.Numerics;

namespace EpochLanes.Game.Content.Rigs;

/// <summary>
/// One key pose of a clip: every animated angle and offset of a rig. Arms can be placed by angles or by where the
/// hand should hold something, solved backwards through shoulder and elbow in the torso's space.
/// </summary>
internal sealed class RigPose
{
    public float[] Rotation { get; } = new float[(int)RigPart.Count];

    public Vector2 Body { get; set; }

    /// <summary>The weapon's slide along its hand: negative x is a recoil.</summary>
    public Vector2 Recoil { get; set; }

    public Vector2 Barrel { get; set; }

    public float PennantStretch { get; set; } = 1f;

    public bool Ammo { get; set; }

    public bool Flash { get; set; }

    public float FlashSize { get; set; } = 1f;

    public float this[RigPart part]
    {
        get => Rotation[(int)part];
        set => Rotation[(int)part] = value;
    }

    public RigPose Copy()
    {
        var copy = new RigPose
        {
            Body = Body,
            Recoil = Recoil,
            Barrel = Barrel,
            PennantStretch = PennantStretch,
            Ammo = Ammo,
            Flash = Flash,
            FlashSize = FlashSize,
        };
        Rotation.CopyTo(copy.Rotation, 0);
        return copy;
    }

    /// <summary>A copy changed by <paramref name="change"/>, for poses that differ from one another a little.</summary>
    public RigPose With(Action<RigPose> change)
    {
        var copy = Copy();
        change(copy);
        return copy;
    }

    public void Legs(float nearUpper, float nearLower, float farUpper, float farLower)
    {
        this[RigPart.RightLegUpper] = nearUpper;
        this[RigPart.RightLegLower] = nearLower;
        this[RigPart.LeftLegUpper] = farUpper;
        this[RigPart.LeftLegLower] = farLower;
    }

    public void NearArm(float upper, float lower, float hand) => Set(RigArm.Near, upper, lower, hand);

    public void FarArm(float upper, float lower, float hand)
    {
        Set(RigArm.Far, upper, lower, hand);
        Set(RigArm.AltFar, upper, lower, hand);
    }

    /// <summary>Puts the arm's fist at <paramref name="grip"/> (torso space) with its hand's x axis at <paramref name="handAngle"/> degrees.</summary>
    public void Reach(RigArm arm, Vector2 grip, float handAngle)
    {
        var shoulder = arm == RigArm.Near ? RigSkeleton.NearShoulder : RigSkeleton.FarShoulder;
        var wrist = grip - (RigSkeleton.Grip * RigSkeleton.Down(handAngle));
        var (upper, lower) = SolveTwoBones(shoulder, wrist, RigSkeleton.ArmUpper, RigSkeleton.ArmLower);

        // A shoulder swings from behind the back, forwards, up and over the head: keep its angle on that arc so
        // poses blend the way an arm moves.
        upper = Wrap(upper, -110f);
        Set(arm, upper, lower, Wrap(handAngle - upper - lower, -180f));
    }

    /// <summary>
    /// Holds a two-handed weapon: the near fist at <paramref name="grip"/> pointing the weapon at
    /// <paramref name="weaponAngle"/>, the far fist further along it.
    /// </summary>
    public void HoldTwoHanded(Vector2 grip, float weaponAngle, float spacing = RigSkeleton.TwoHandSpacing)
    {
        Reach(RigArm.Near, grip, weaponAngle);
        Reach(RigArm.AltFar, grip + (spacing * RigSkeleton.Along(weaponAngle)), weaponAngle);
    }

    /// <summary>Holds a gun: the near fist on the grip, the far one under the barrel.</summary>
    public void HoldGun(Vector2 grip, float weaponAngle)
    {
        Reach(RigArm.Near, grip, weaponAngle);
        Reach(RigArm.Far, grip + (RigSkeleton.GunSupport * RigSkeleton.Along(weaponAngle)), weaponAngle);
    }

    /// <summary>Where the arm's fist is, in torso space, and the angle of its hand's x axis.</summary>
    public (Vector2 Grip, float HandAngle) Fist(RigArm arm)
    {
        var (upper, lower, hand) = Parts(arm);
        var shoulder = arm == RigArm.Near ? RigSkeleton.NearShoulder : RigSkeleton.FarShoulder;
        var a1 = this[upper];
        var a2 = a1 + this[lower];
        var a3 = a2 + this[hand];
        var grip = shoulder + (RigSkeleton.ArmUpper * RigSkeleton.Down(a1)) + (RigSkeleton.ArmLower * RigSkeleton.Down(a2)) + (RigSkeleton.Grip * RigSkeleton.Down(a3));
        return (grip, a3);
    }

    /// <summary>Shoulder and elbow angles that bring the end of the second bone to <paramref name="target"/>; the elbow bends backwards.</summary>
    internal static (float Upper, float Lower) SolveTwoBones(Vector2 root, Vector2 target, float first, float second)
    {
        var toTarget = target - root;
        var reach = Math.Clamp(toTarget.Length(), MathF.Abs(first - second) + 1e-4f, first + second - 1e-4f);
        var heading = MathF.Atan2(toTarget.X, -toTarget.Y) * (180f / MathF.PI);
        var atRoot = MathF.Acos(Math.Clamp(((first * first) + (reach * reach) - (second * second)) / (2f * first * reach), -1f, 1f)) * (180f / MathF.PI);
        var atJoint = MathF.Acos(Math.Clamp(((first * first) + (second * second) - (reach * reach)) / (2f * first * second), -1f, 1f)) * (180f / MathF.PI);
        return (heading - atRoot, 180f - atJoint);
    }

    /// <summary>The angle turned by whole turns into [<paramref name="from"/>, from + 360).</summary>
    private static float Wrap(float degrees, float from)
    {
        var turned = (degrees - from) % 360f;
        return (turned < 0f ? turned + 360f : turned) + from;
    }

    private void Set(RigArm arm, float upper, float lower, float hand)
    {
        var (u, l, h) = Parts(arm);
        this[u] = upper;
        this[l] = lower;
        this[h] = hand;
    }

    private static (RigPart Upper, RigPart Lower, RigPart Hand) Parts(RigArm arm) => arm switch
    {
        RigArm.Near => (RigPart.RightArmUpper, RigPart.RightArmLower, RigPart.RightHand),
        RigArm.Far => (RigPart.LeftArmUpper, RigPart.LeftArmLower, RigPart.LeftHand),
        _ => (RigPart.AltLeftArmUpper, RigPart.AltLeftArmLower, RigPart.AltLeftHand),
    };
}
