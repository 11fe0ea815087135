namespace EpochLanes.Game.Content.Art;

/// <summary>The tool the miner swings.</summary>
public enum MinerTool
{
    StonePick,
    Pick,
    BrassPick,
    Sledge,
}
