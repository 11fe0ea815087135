namespace EpochLanes.Engine.Storage;

/// <summary>How a file store found its profile when it was opened.</summary>
public enum PreferencesLoadResult
{
    /// <summary>There was no profile yet: a new, empty one.</summary>
    Created,

    /// <summary>The profile was read as it was saved.</summary>
    Loaded,

    /// <summary>Some entries could not be read and were dropped; the damaged file was kept aside.</summary>
    Repaired,

    /// <summary>The profile was missing or unreadable; its backup (the save before the last) was used.</summary>
    FromBackup,

    /// <summary>Neither the profile nor its backup could be read: started empty, the damaged files kept aside.</summary>
    Lost,
}
