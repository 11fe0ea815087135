using EpochLanes.Game.Simulation;

namespace EpochLanes;

/// <summary>The outcome of reading the simulator's options: battles or a campaign to simulate, a request for the usage, or what was wrong.</summary>
internal sealed record SimulateCommandLineResult(SimulationOptions? Options, CampaignOptions? Campaign, bool HelpRequested, string? Error)
{
    public static SimulateCommandLineResult Run(SimulationOptions options) => new(options, null, false, null);

    public static SimulateCommandLineResult Play(CampaignOptions campaign) => new(null, campaign, false, null);

    public static SimulateCommandLineResult Help() => new(null, null, true, null);

    public static SimulateCommandLineResult Fail(string error) => new(null, null, false, error);
}
