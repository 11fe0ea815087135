namespace EpochLanes.Game.Content.Rigs;

/// <summary>
/// Where each part of a rig sits in its animator's part list. The first nineteen match the renderer's sprite parts;
/// the rest are the pieces only some rigs have. A rig without a part leaves its slot empty, and the clips skip it.
/// </summary>
public enum RigPart
{
    Head = 0,
    Torso = 1,
    LeftArmUpper = 2,
    LeftArmLower = 3,
    LeftHand = 4,
    LeftFinger = 5,
    AltLeftArmUpper = 6,
    AltLeftArmLower = 7,
    AltLeftArmSleeve = 8,
    AltLeftHand = 9,
    RightArmUpper = 10,
    RightArmLower = 11,
    RightArmSleeve = 12,
    RightHand = 13,
    Pelvis = 14,
    LeftLegUpper = 15,
    LeftLegLower = 16,
    RightLegUpper = 17,
    RightLegLower = 18,

    /// <summary>Everything that bobs and lunges; at rest it sits at the rig's origin.</summary>
    Body = 19,

    /// <summary>The weapon in the near hand; it only moves along its hand to recoil.</summary>
    Weapon = 20,

    /// <summary>The stone or arrow about to leave; shown until the throw.</summary>
    Ammo = 21,

    /// <summary>The muzzle flash of a shot.</summary>
    Flash = 22,

    /// <summary>The player's small pennant on the back.</summary>
    Pennant = 23,

    /// <summary>The beast, cart, carriage or hull of a tank.</summary>
    Mount = 24,
    MountHead = 25,
    MountFrontNear = 26,
    MountFrontFar = 27,
    MountBackNear = 28,
    MountBackFar = 29,
    MountTail = 30,
    Wheel0 = 31,
    Wheel1 = 32,
    Wheel2 = 33,
    Wheel3 = 34,
    Wheel4 = 35,

    /// <summary>A gun barrel that recoils; at rest it sits at its mount point.</summary>
    Barrel = 36,

    Count = 37,
}
