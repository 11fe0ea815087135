using EpochLanes.Engine.Platform;

namespace EpochLanes.Engine.Storage;

/// <summary>Opens a profile, falling back to its backup; a damaged file is moved aside, never overwritten or thrown about.</summary>
internal static class ProfileLoader
{
    /// <summary>Far above any real profile; anything longer is not one, and is never read whole into memory.</summary>
    public const int MaxBytes = 16 * 1024 * 1024;

    /// <summary>
    /// Partial means that at least one entry was dropped, Bad that the file as a whole gave nothing
    /// usable.
    /// </summary>
    private enum Outcome
    {
        Missing,
        Good,
        Partial,
        Bad,
    }

    public static ProfileLoad Load(string path, string backupPath, TimeProvider time)
    {
        var canWrite = true;
        var (main, mainEntries) = ReadOne(path, time, ref canWrite);
        if (main == Outcome.Good)
        {
            return new(mainEntries, PreferencesLoadResult.Loaded, canWrite);
        }

        // A partly read profile wins over its backup, which is not even opened, so the newer
        // entries are kept.
        if (main == Outcome.Partial)
        {
            return new(mainEntries, PreferencesLoadResult.Repaired, canWrite);
        }

        // canWrite carries over: if a damaged main file could not be moved, even a good backup
        // yields CanWrite false.
        var (backup, backupEntries) = ReadOne(backupPath, time, ref canWrite);
        if (backup is Outcome.Good or Outcome.Partial)
        {
            Log.Warning(main == Outcome.Missing
                ? $"Profile {path} is missing; restored {backupEntries.Count} values from its backup {backupPath}."
                : $"Restored {backupEntries.Count} values of the profile from its backup {backupPath}; the latest changes may be lost.");
            return new(backupEntries, PreferencesLoadResult.FromBackup, canWrite);
        }

        // Only two absent files count as a first start; one missing and one bad falls through to
        // Lost.
        if (main == Outcome.Missing && backup == Outcome.Missing)
        {
            return new([], PreferencesLoadResult.Created, canWrite);
        }

        Log.Warning($"Neither the profile {path} nor its backup could be read; starting with an empty profile.");
        return new([], PreferencesLoadResult.Lost, canWrite);
    }

    private static (Outcome Outcome, IReadOnlyList<KeyValuePair<string, PreferenceValue>> Entries) ReadOne(
        string path, TimeProvider time, ref bool canWrite)
    {
        var file = new FileInfo(path);
        if (!file.Exists && !Directory.Exists(path) && file.LinkTarget is null)
        {
            return (Outcome.Missing, []);
        }

        ProfileReading reading;
        try
        {
            reading = WhyNotRegular(file) is { } notRegular ? ProfileReading.Failed(notRegular)
                : ReadAtMost(path, MaxBytes) is { } bytes ? ProfileFormat.Read(bytes)
                : ProfileReading.Failed($"it is larger than {MaxBytes / (1024 * 1024)} MB, so not a profile");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reading = ProfileReading.Failed($"cannot be read: {e.Message}");
        }

        if (reading.Failure is not null)
        {
            MoveAside(path, reading.Failure, time, ref canWrite);
            return (Outcome.Bad, []);
        }

        if (reading.DroppedEntries.Count > 0)
        {
            var names = string.Join(", ", reading.DroppedEntries);
            MoveAside(path, $"unreadable entries dropped: {names}", time, ref canWrite);
            return (Outcome.Partial, reading.Entries);
        }

        return (Outcome.Good, reading.Entries);
    }

    // Only a regular file is read: a pipe would hang the start for ever, a device may never end. Without the file's
    // type at hand, its size tells: pipes and devices have none, so an empty file counts with them.
    private static string? WhyNotRegular(FileInfo file)
    {
        if (Directory.Exists(file.FullName))
        {
            return "it is a folder, not a file";
        }

        var link = file.LinkTarget is null ? null : file.ResolveLinkTarget(returnFinalTarget: true);
        var target = link as FileInfo ?? file;
        var named = link is null ? "it is" : $"it is a link to {link.FullName}, which is";
        if (!target.Exists)
        {
            return $"{named} missing";
        }

        return target.Length == 0 ? $"{named} empty or not a regular file (a pipe or a device)" : null;
    }

    /// <summary>The whole file, or null when it is longer than <paramref name="limit"/>.</summary>
    private static byte[]? ReadAtMost(string path, int limit)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        using var content = new MemoryStream();
        var buffer = new byte[64 * 1024];
        int read;
        while ((read = stream.Read(buffer)) > 0)
        {
            if (content.Length + read > limit)
            {
                return null;
            }

            content.Write(buffer, 0, read);
        }

        return content.ToArray();
    }

    private static void MoveAside(string path, string reason, TimeProvider time, ref bool canWrite)
    {
        try
        {
            var aside = DamagedFile.MoveAside(path, time);
            Log.Warning($"Profile file {path} is damaged ({reason}); kept it as {aside}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Saving would replace the only copy of whatever it still holds.
            canWrite = false;
            Log.Error($"Profile file {path} is damaged ({reason}) and could not be moved aside ({e.Message}); "
                + "changes in this session will not be saved, so that it is not overwritten.");
        }
    }
}
