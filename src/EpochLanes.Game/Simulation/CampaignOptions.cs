using EpochLanes.Game.Enums;
using EpochLanes.Game.Gameplay;

namespace EpochLanes.Game.Simulation;

/// <summary>What a simulated campaign plays: a fresh profile from the first battle to the first prestige, from one seed.</summary>
public sealed record CampaignOptions
{
    public const int DefaultMaxBattles = 500;

    public int Seed { get; init; } = 1;

    /// <summary>The campaign stops after this many battles even if the player has not prestiged yet.</summary>
    public int MaxBattles { get; init; } = DefaultMaxBattles;

    /// <summary>Real seconds per frame.</summary>
    public float FrameSeconds { get; init; } = SimulationOptions.DefaultFrameSeconds;

    /// <summary>Seconds of battle time after which the bot abandons a battle, as a player would from the pause menu.</summary>
    public float MaxBattleSeconds { get; init; } = 900f;

    /// <summary>How the bot fights and spends.</summary>
    public BotPolicy Policy { get; init; } = BotPolicy.Player;

    /// <summary>The campaign stops once the player evolves out of this era; null plays on to the first prestige.</summary>
    public Evolutions? LastEra { get; init; }

    /// <summary>The game's log goes to the console while it plays.</summary>
    public bool Verbose { get; init; }

    /// <summary>A balance file played with in place of the built-in values (--balance); null for the built-in ones.</summary>
    public string? BalancePath { get; init; }
}
