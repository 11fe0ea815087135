namespace EpochLanes.Game.Content.Art.Units;

/// <summary>The structure a tower's crew stands on, by era.</summary>
internal enum TowerKind
{
    None,
    Stone,
    Farm,
    Medieval,
    Renaissance,
    Modern,
}
