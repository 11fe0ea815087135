namespace EpochLanes.Engine.Storage;

/// <summary>Saves of the profile keep failing.</summary>
/// <param name="Cause">What stops them, in a player's words: "the disk is full".</param>
/// <param name="Since">When the first of the failing saves was tried.</param>
public sealed record SaveTrouble(string Cause, DateTimeOffset Since);
