namespace EpochLanes.Game.Content.Art.Units;

/// <summary>What carries a tank's crew.</summary>
internal enum MountKind
{
    None,
    Mammoth,
    OxCart,
    Horse,
    Cannon,
    Tank,
}
