namespace EpochLanes.Game.Content.Art;

/// <summary>The headwear that tells the miner's era.</summary>
public enum MinerHat
{
    BoneBand,
    Straw,
    Hood,
    Beret,
    HardHat,
}
