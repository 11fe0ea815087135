using EpochLanes.Game.Simulation;

namespace EpochLanes;

/// <summary>What the simulator's command line asks for while it is read: single battles, or a campaign with --campaign.</summary>
internal sealed record SimulateRequest
{
    public bool IsCampaign { get; init; }

    /// <summary>Weigh campaigns over <see cref="Seeds"/> against the balance criteria instead of printing one.</summary>
    public bool Check { get; init; }

    /// <summary>The first and last seed the check plays.</summary>
    public (int First, int Last) Seeds { get; init; } = (1, 10);

    /// <summary>Print each battle's numbers and their sums per era after the table.</summary>
    public bool Statistics { get; init; }

    /// <summary>Where to draw the results as a PNG picture; null for no picture.</summary>
    public string? PlotPath { get; init; }

    /// <summary>Where to write every battle's numbers as JSON lines; null for nowhere.</summary>
    public string? JsonPath { get; init; }

    /// <summary>The single battles to fight, unless <see cref="IsCampaign"/>.</summary>
    public SimulationOptions Battles { get; init; } = new();

    /// <summary>The campaign to play, when <see cref="IsCampaign"/>.</summary>
    public CampaignOptions Campaign { get; init; } = new();
}
