using System.Numerics;

namespace EpochLanes.Game.Content.Rigs;

/// <summary>
/// The one human skeleton every rig shares, in world units at the scale of a melee unit. Rigs change size by scaling
/// the whole figure, so the clips' angles and reaches hold for all of them.
/// </summary>
public static class RigSkeleton
{
    /// <summary>Pelvis above the soles.</summary>
    public const float HipHeight = 0.27f;

    public const float LegUpper = 0.125f;
    public const float LegLower = 0.125f;
    public const float ArmUpper = 0.11f;
    public const float ArmLower = 0.10f;

    /// <summary>From the wrist to the middle of the fist, where the weapon is held.</summary>
    public const float Grip = 0.035f;

    /// <summary>How far along a two-handed weapon the second hand holds it.</summary>
    public const float TwoHandSpacing = 0.12f;

    /// <summary>How far along a gun the supporting hand holds it.</summary>
    public const float GunSupport = 0.16f;

    public const float TorsoHeight = 0.27f;

    /// <summary>The near leg's hip, in the pelvis.</summary>
    public static readonly Vector2 NearHip = new(0.025f, -0.01f);

    /// <summary>The far leg's hip, in the pelvis.</summary>
    public static readonly Vector2 FarHip = new(-0.02f, -0.01f);

    /// <summary>The waist, in the pelvis.</summary>
    public static readonly Vector2 Waist = new(0f, 0.025f);

    /// <summary>The neck, in the torso.</summary>
    public static readonly Vector2 Neck = new(0.005f, TorsoHeight);

    /// <summary>The near (weapon) arm's shoulder, in the torso.</summary>
    public static readonly Vector2 NearShoulder = new(0.005f, 0.215f);

    /// <summary>The far arm's shoulder, in the torso.</summary>
    public static readonly Vector2 FarShoulder = new(-0.025f, 0.22f);

    /// <summary>The direction a bone hanging at rest turned by <paramref name="degrees"/> points to (counter-clockwise, y up).</summary>
    public static Vector2 Down(float degrees)
    {
        var r = degrees * (MathF.PI / 180f);
        return new Vector2(MathF.Sin(r), -MathF.Cos(r));
    }

    /// <summary>The direction of a part's own x axis turned by <paramref name="degrees"/>.</summary>
    public static Vector2 Along(float degrees)
    {
        var r = degrees * (MathF.PI / 180f);
        return new Vector2(MathF.Cos(r), MathF.Sin(r));
    }
}
