namespace EpochLanes.Game.Content.Art.Units;

/// <summary>What a figure holds ready to throw or shoot.</summary>
internal enum AmmoKind
{
    None,
    Rock,
    SlingStone,
    Arrow,
}
