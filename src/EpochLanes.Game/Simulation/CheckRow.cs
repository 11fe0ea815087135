namespace EpochLanes.Game.Simulation;

/// <summary>One criterion of the campaign check: what it asks, whether every seed met it, and the figures that show it.</summary>
public readonly record struct CheckRow(string Criterion, bool Passed, string Measured);
