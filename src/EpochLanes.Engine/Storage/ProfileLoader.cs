/*
 * Turns a profile path and its backup path into the entries to start with, a result telling where
 * they came from, and a flag for whether the files may be written. Load reads the main file first
 * and goes to the backup only when the main one is missing or unusable as a whole. ReadOne sorts
 * each file into an Outcome and hands a damaged one to MoveAside, which renames it. The canWrite
 * flag passes by reference through these calls and only ever turns from true to false.
 */
using System.Globalization;
using EpochLanes.Engine.Platform;

namespace EpochLanes.Engine.Storage;

/// <summary>Opens a profile, falling back to its backup; a damaged file is moved aside, never overwritten or thrown about.</summary>
internal static class ProfileLoader
{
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
        if (!File.Exists(path))
        {
            return (Outcome.Missing, []);
        }

        ProfileReading reading;
        try
        {
            reading = ProfileFormat.Read(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A file that cannot be opened takes the same path as one with broken content.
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
            // After a successful move there is no file at path until the next save, and a Load
            // before that would turn to the backup.
            MoveAside(path, $"unreadable entries dropped: {names}", time, ref canWrite);
            return (Outcome.Partial, reading.Entries);
        }

        return (Outcome.Good, reading.Entries);
    }

    private static void MoveAside(string path, string reason, TimeProvider time, ref bool canWrite)
    {
        var stamp = time.GetUtcNow().ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = $"{path}.damaged-{stamp}";
        // Tries the plain name, then -1, -2 and so on, since two moves within one second get the
        // same stamp.
        for (var n = 1; File.Exists(aside); n++)
        {
            aside = $"{path}.damaged-{stamp}-{n}";
        }

        try
        {
            // This overload does not overwrite: if the target appears after the check above, it
            // throws IOException and the damaged file stays where it is.
            File.Move(path, aside);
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
