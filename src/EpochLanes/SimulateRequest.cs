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

    /// <summary>Whether --seeds was given: with --campaign and without --check, a sweep of one campaign a seed.</summary>
    public bool SeedsGiven { get; init; }

    /// <summary>A sweep: one campaign for each of <see cref="Seeds"/>, in child processes.</summary>
    public bool IsSweep => IsCampaign && SeedsGiven && !Check;

    /// <summary>How many of a sweep's campaigns play at once; null for one per core.</summary>
    public int? Jobs { get; init; }

    /// <summary>Print only the campaign's figures on one line, as a sweep's workers hand them back.</summary>
    public bool Figures { get; init; }

    /// <summary>Print each battle's numbers and their sums per era after the table.</summary>
    public bool Statistics { get; init; }

    /// <summary>Where to draw the results as a PNG picture; null for no picture.</summary>
    public string? PlotPath { get; init; }

    /// <summary>Where to write every battle's numbers as JSON lines; null for nowhere.</summary>
    public string? JsonPath { get; init; }

    /// <summary>Where to write the trace of every single battle: summons, falls and the field every few seconds; null for nowhere.</summary>
    public string? TracePath { get; init; }

    /// <summary>The single battles to fight, unless <see cref="IsCampaign"/>.</summary>
    public SimulationOptions Battles { get; init; } = new();

    /// <summary>The campaign to play, when <see cref="IsCampaign"/>.</summary>
    public CampaignOptions Campaign { get; init; } = new();
}
