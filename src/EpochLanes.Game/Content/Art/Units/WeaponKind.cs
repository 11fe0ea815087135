namespace EpochLanes.Game.Content.Art.Units;

/// <summary>The weapons the figures carry, each painted with its grip at the origin and its length along x.</summary>
internal enum WeaponKind
{
    None,
    Club,
    BoneClub,
    Pitchfork,
    Sling,
    Scythe,
    Sword,
    Bow,
    Lance,
    Rapier,
    Musket,
    Linstock,
    BayonetRifle,
    Launcher,
    MachineGun,
}
