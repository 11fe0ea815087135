using EpochLanes.Game.Gameplay;

namespace EpochLanes.Game.Content.Rigs;

/// <summary>
/// Where each part of a rig sits in its animator's part list. The first nineteen match the renderer's sprite parts;
/// the rest are the pieces only some rigs have. A rig without a part leaves its slot empty, and the clips skip it.
/// </summary>
public enum RigPart
{
    Head = UnitRenderer.RenderSprite.Head,
    Torso = UnitRenderer.RenderSprite.Torso,
    LeftArmUpper = UnitRenderer.RenderSprite.LeftArmUpper,
    LeftArmLower = UnitRenderer.RenderSprite.LeftArmLower,
    LeftHand = UnitRenderer.RenderSprite.LeftHand,
    LeftFinger = UnitRenderer.RenderSprite.LeftFinger,
    AltLeftArmUpper = UnitRenderer.RenderSprite.AltLeftArmUpper,
    AltLeftArmLower = UnitRenderer.RenderSprite.AltLeftArmLower,
    AltLeftArmSleeve = UnitRenderer.RenderSprite.AltLeftArmSleeve,
    AltLeftHand = UnitRenderer.RenderSprite.AltLeftHand,
    RightArmUpper = UnitRenderer.RenderSprite.RightArmUpper,
    RightArmLower = UnitRenderer.RenderSprite.RightArmLower,
    RightArmSleeve = UnitRenderer.RenderSprite.RightArmSleeve,
    RightHand = UnitRenderer.RenderSprite.RightHand,
    Pelvis = UnitRenderer.RenderSprite.Pelvis,
    LeftLegUpper = UnitRenderer.RenderSprite.LeftLegUpper,
    LeftLegLower = UnitRenderer.RenderSprite.LeftLegLower,
    RightLegUpper = UnitRenderer.RenderSprite.RightLegUpper,
    RightLegLower = UnitRenderer.RenderSprite.RightLegLower,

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
