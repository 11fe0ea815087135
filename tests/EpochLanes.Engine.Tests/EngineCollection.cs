namespace EpochLanes.Engine.Tests;

/// <summary>Tests that use the engine's static state run one after another.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EngineCollection
{
    public const string Name = "Engine";
}
