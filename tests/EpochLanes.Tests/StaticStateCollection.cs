namespace EpochLanes.Tests;

/// <summary>Tests that change process-wide state (the log's sinks, the active profile store) run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class StaticStateCollection
{
    public const string Name = "Static state";
}
