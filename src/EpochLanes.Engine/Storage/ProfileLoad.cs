namespace EpochLanes.Engine.Storage;

/// <summary>The values recovered when a profile is opened, how they were found, and whether saving over the files is safe.</summary>
internal sealed record ProfileLoad(
    IReadOnlyList<KeyValuePair<string, PreferenceValue>> Entries,
    PreferencesLoadResult Result,
    bool CanWrite);
