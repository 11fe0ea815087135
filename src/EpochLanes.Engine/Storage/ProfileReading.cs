namespace EpochLanes.Engine.Storage;

/// <summary>What came out of one profile file: its values, the entries that had to be dropped, or why none could be read.</summary>
internal sealed record ProfileReading(
    IReadOnlyList<KeyValuePair<string, PreferenceValue>> Entries,
    IReadOnlyList<string> DroppedEntries,
    string? Failure)
{
    public static ProfileReading Failed(string reason) => new([], [], reason);
}
