namespace EpochLanes.Game.Tests;

/// <summary>Tests that use the engine's or the game's static state run one after another.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameCollection
{
    public const string Name = "Game";
}
