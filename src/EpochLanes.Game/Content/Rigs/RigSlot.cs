/*
 * Gives the string names that tell a rig's pictures apart, from skin and clothes to weapons,
 * mounts and towers. They are compile-time constants with no logic, and each value is distinct, so
 * a name picks out one kind of picture. Near and far match the right and left limbs of RigPart, as
 * RigPose pairs them.
 */
namespace EpochLanes.Game.Content.Rigs;

/// <summary>The names of a rig's pictures on its page. Skin pictures are painted pale and tinted with the rig's skin colour.</summary>
public static class RigSlot
{
    // Skin.
    public const string Head = "head";
    /// <summary>
    /// The torso reverses the limbs' naming: here the skin has the suffix and plain "torso" is the
    /// clothing, while "near-upper-arm" is skin and "near-upper-sleeve" its clothing.
    /// </summary>
    public const string TorsoSkin = "torso-skin";
    public const string NearUpperArm = "near-upper-arm";
    public const string NearLowerArm = "near-lower-arm";
    public const string NearHand = "near-hand";
    public const string FarUpperArm = "far-upper-arm";
    public const string FarLowerArm = "far-lower-arm";
    public const string FarHand = "far-hand";
    public const string FarThumb = "far-thumb";
    public const string NearUpperLeg = "near-upper-leg";
    public const string NearLowerLeg = "near-lower-leg";
    public const string FarUpperLeg = "far-upper-leg";
    public const string FarLowerLeg = "far-lower-leg";

    // Clothes and armour.
    public const string Face = "face";
    public const string Gear = "gear";
    public const string Torso = "torso";
    public const string Pelvis = "pelvis";
    public const string NearUpperSleeve = "near-upper-sleeve";
    public const string NearLowerSleeve = "near-lower-sleeve";
    public const string NearCuff = "near-cuff";
    public const string FarUpperSleeve = "far-upper-sleeve";
    public const string FarLowerSleeve = "far-lower-sleeve";
    public const string FarCuff = "far-cuff";
    public const string NearUpperLegWear = "near-upper-leg-wear";
    public const string NearLowerLegWear = "near-lower-leg-wear";
    public const string FarUpperLegWear = "far-upper-leg-wear";
    public const string FarLowerLegWear = "far-lower-leg-wear";
    public const string Shield = "shield";
    public const string Pennant = "pennant";
    public const string Back = "back";

    // Weapon and shot.
    public const string Weapon = "weapon";
    public const string Ammo = "ammo";
    public const string Flash = "flash";

    // Mounts, carts, guns and towers.
    public const string Mount = "mount";
    /// <summary>
    /// Not a leg, unlike the near and far names below: RigPart has no matching slot, and RigLayer
    /// draws MountFront at 100, over the near hand at 96.
    /// </summary>
    public const string MountFront = "mount-front";
    public const string MountHead = "mount-head";
    public const string MountFrontNear = "mount-front-near";
    public const string MountFrontFar = "mount-front-far";
    public const string MountBackNear = "mount-back-near";
    public const string MountBackFar = "mount-back-far";
    public const string MountTail = "mount-tail";
    /// <summary>
    /// One name, although RigPart has five wheel slots, Wheel0 to Wheel4.
    /// </summary>
    public const string Wheel = "wheel";
    public const string Barrel = "barrel";
    public const string SeatedLeg = "seated-leg";
    /// <summary>
    /// The tower is split in two so that a figure can stand inside it: RigLayer puts the back at 12
    /// and the front at 110, with the body's layers between.
    /// </summary>
    public const string TowerBack = "tower-back";
    public const string TowerFront = "tower-front";

    /// <summary>The soft contact shadow, one per page.</summary>
    public const string Shadow = "shadow";
}
