namespace EpochLanes.Engine.Platform;

/// <summary>A link the system could not open, and why.</summary>
public readonly record struct LinkFailure(Uri Link, string Reason);
