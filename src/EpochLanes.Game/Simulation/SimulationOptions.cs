using EpochLanes.Game.Enums;
using EpochLanes.Game.Gameplay;

namespace EpochLanes.Game.Simulation;

/// <summary>What the battle simulator fights: which era, how many battles from which seed, the frame step and the player's upgrades.</summary>
public sealed record SimulationOptions
{
    public const float DefaultFrameSeconds = 0.05f;

    /// <summary>The longest frame the game is ever stepped with.</summary>
    public const float MaxFrameSeconds = 0.1f;

    public const float MinFrameSeconds = 0.001f;

    public const int MaxBattles = 10_000;

    /// <summary>The opponent's era.</summary>
    public Evolutions Era { get; init; } = Evolutions.StoneAge;

    /// <summary>The player's era; the opponent's when not given.</summary>
    public Evolutions? PlayerEra { get; init; }

    public int Battles { get; init; } = 1;

    /// <summary>The first battle's seed; each next battle takes the next number.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>The largest first seed for this many battles: the last battle's seed is the largest integer.</summary>
    public static int HighestFirstSeed(int battles) => int.MaxValue - (battles - 1);

    /// <summary>Real seconds per frame.</summary>
    public float FrameSeconds { get; init; } = DefaultFrameSeconds;

    /// <summary>The player's 2× battle speed: the same battle as at 1× with frames twice as long.</summary>
    public bool FastBattles { get; init; }

    /// <summary>Seconds of battle time after which a battle nobody has won is called off.</summary>
    public float MaxBattleSeconds { get; init; } = 900f;

    /// <summary>How the bot fights; today's squad bot unless asked, so single battles keep their tables.</summary>
    public BotPolicy Policy { get; init; } = BotPolicy.Rush;

    public int FoodLevel { get; init; }

    public int GoldLevel { get; init; }

    /// <summary>Base-health upgrades bought.</summary>
    public int SpawnHealth { get; init; }

    public bool UnlockedRanged { get; init; }

    public bool UnlockedTank { get; init; }

    public bool UnlockedTower { get; init; }

    /// <summary>The game's log goes to the console while it plays.</summary>
    public bool Verbose { get; init; }

    /// <summary>A balance file played with in place of the built-in values (--balance); null for the built-in ones.</summary>
    public string? BalancePath { get; init; }
}
