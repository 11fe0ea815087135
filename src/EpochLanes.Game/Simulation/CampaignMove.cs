namespace EpochLanes.Game.Simulation;

/// <summary>What the campaign's bot did with its coins after a battle.</summary>
public enum CampaignMove
{
    /// <summary>Bought what the upgrades screen offered, as long as the coins lasted.</summary>
    Spent,

    /// <summary>Kept the coins for the next era: this era's opponent is beaten.</summary>
    Saved,

    Evolved,
    Prestiged,
}
