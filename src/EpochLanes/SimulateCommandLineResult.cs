using EpochLanes.Game.Simulation;

namespace EpochLanes;

/// <summary>The outcome of reading the simulator's options: what to simulate, a request for the usage, or what was wrong.</summary>
internal sealed record SimulateCommandLineResult(SimulationOptions? Options, bool HelpRequested, string? Error)
{
    public static SimulateCommandLineResult Run(SimulationOptions options) => new(options, false, null);

    public static SimulateCommandLineResult Help() => new(null, true, null);

    public static SimulateCommandLineResult Fail(string error) => new(null, false, error);
}
