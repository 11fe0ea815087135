using System.Numerics;

namespace EpochLanes.Game.Content.Art.Units;

/// <summary>
/// Where the pieces of each mount sit, in world units: the mount's own point in the rig, and its joints in the
/// mount's space. Painter and rig builder both read these, so the pictures meet at their joints.
/// </summary>
internal static class MountLayout
{
    public static readonly Vector2 MammothAt = new(0f, 0.56f);
    public static readonly Vector2 MammothHead = new(0.36f, 0.16f);
    public static readonly Vector2 MammothTail = new(-0.54f, 0.08f);
    public static readonly Vector2 MammothSeat = new(0.0f, 0.42f);
    public static readonly Vector2[] MammothLegs = [new(0.26f, -0.16f), new(0.16f, -0.14f), new(-0.34f, -0.16f), new(-0.44f, -0.14f)];
    public const float MammothLeg = 0.4f;

    public static readonly Vector2 CartAt = new(0f, 0.3f);
    public static readonly Vector2 CartWheel = new(-0.28f, -0.03f);
    public const float CartWheelRadius = 0.27f;
    public static readonly Vector2 OxHead = new(0.82f, 0.3f);
    public static readonly Vector2 OxTail = new(0.31f, 0.36f);
    public static readonly Vector2 CartSeat = new(-0.32f, 0.27f);
    public static readonly Vector2[] OxLegs = [new(0.72f, 0.1f), new(0.64f, 0.12f), new(0.41f, 0.1f), new(0.34f, 0.12f)];
    public const float OxLeg = 0.4f;

    public static readonly Vector2 HorseAt = new(0f, 0.62f);
    public static readonly Vector2 HorseHead = new(0.28f, 0.05f);
    public static readonly Vector2 HorseTail = new(-0.41f, 0.08f);
    public static readonly Vector2 HorseSeat = new(0.01f, 0.17f);
    public static readonly Vector2[] HorseLegs = [new(0.24f, -0.1f), new(0.16f, -0.1f), new(-0.29f, -0.1f), new(-0.37f, -0.1f)];
    public const float HorseLeg = 0.52f;

    /// <summary>The cannon's axle from its gunner's pelvis, in the gunner's units, so the linstock meets the touch-hole.</summary>
    public static readonly Vector2 CannonFromPelvis = new(0.716f, 0.046f);

    /// <summary>The cannon's size against its gunner's.</summary>
    public const float CannonScale = 1.42f;
    public static readonly Vector2 CannonTrunnion = new(0.0f, 0.09f);
    public static readonly Vector2 CannonTouchHole = new(-0.22f, 0.072f);
    public const float CannonWheelRadius = 0.22f;
    public const float CannonElevation = 6f;
    public static readonly Vector2 CannonMuzzle = new(0.47f, 0f);

    public static readonly Vector2 TankAt = new(0f, 0.3f);
    public static readonly Vector2 TankHatch = new(-0.06f, 0.22f);
    public static readonly Vector2 TankBarrel = new(0.28f, 0.22f);
    public static readonly Vector2 TankMuzzle = new(0.64f, 0f);
    public static readonly float[] TankWheels = [-0.48f, -0.24f, 0f, 0.24f, 0.48f];
    public const float TankWheelY = -0.19f;
    public const float TankWheelRadius = 0.085f;
}
