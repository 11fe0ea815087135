namespace EpochLanes.Game.Gameplay;

/// <summary>Where a battle's coins came from.</summary>
public enum CoinSource
{
    /// <summary>Opponent units felled.</summary>
    Kills = 0,

    /// <summary>Hits on either base, a coin a point of health.</summary>
    BaseHits = 1,

    /// <summary>The miner's digging.</summary>
    Miner = 2,

    /// <summary>What the opponent's fallen base adds to bring the takings up to its win amount.</summary>
    WinAmount = 3,
}
