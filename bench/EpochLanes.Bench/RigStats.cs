namespace EpochLanes.Bench;

/// <summary>Plain data a rig carries, copied with it.</summary>
internal sealed record RigStats(string Name, int Health, float Speed);
