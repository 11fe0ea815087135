namespace EpochLanes.Game.Tests;

/// <summary>Tests that use the game's static state (profile, clock, balance caches) run one after another.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameStateCollection
{
    public const string Name = "Game state";
}
