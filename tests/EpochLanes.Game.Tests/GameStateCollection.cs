namespace EpochLanes.Game.Tests;

/// <summary>Another name for <see cref="GameCollection"/>: every test that touches static state runs in that one collection.</summary>
public static class GameStateCollection
{
    public const string Name = GameCollection.Name;
}
