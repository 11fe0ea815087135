using EpochLanes.Engine.Platform;
using EpochLanes.Engine.Storage;

namespace EpochLanes.Game.Data.QBSave;

/// <summary>A date-time kept in the profile as UTC text under the key followed by "Date"; read and written as local time.</summary>
public sealed class QBSaveDateTime
{
    private const string DateSuffix = "Date";

    // Older profiles kept each component as a number of its own.
    private static readonly string[] olderSuffixes = ["Year", "Month", "Day", "Hour", "Minute", "Second"];

    private bool isLoaded;
    private DateTime thisValue;
    private readonly DateTime defaultVal;

    // Where a stored value lacks a part, the part comes from the default given, or else from the earliest date.
    private readonly DateTime partsFrom;
    private readonly string key;

    /// <param name="_key">The store key; the entry itself is under this key followed by "Date".</param>
    /// <param name="_default">
    /// Read as local time unless its kind is UTC; <see cref="Earliest"/> when absent. A stored value with parts missing takes
    /// them from it, or from 1 January of year 1 at 00:00:00 when absent.
    /// </param>
    public QBSaveDateTime(string _key, DateTime? _default = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(_key);
        key = _key;
        defaultVal = _default is { } given ? ProfileTime.ToUtc(given) : Earliest;
        partsFrom = _default is null ? DateTime.SpecifyKind(DateTime.MinValue, DateTimeKind.Utc) : defaultVal;
        thisValue = defaultVal;
        QBSaveUtility.ResetIsLoaded += ResetIsLoaded;
    }

    /// <summary>
    /// The default when none is given: the start of the calendar's second day, UTC, so that
    /// every time zone, west of UTC too, has a local time for it.
    /// </summary>
    public static DateTime Earliest { get; } = new(1, 1, 2, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>Local time; assignments are converted to UTC and written through, without fractions of a second.</summary>
    public DateTime Value
    {
        get
        {
            if (!isLoaded)
            {
                Load();
            }

            return ProfileTime.ToLocal(thisValue);
        }

        set
        {
            thisValue = ProfileTime.ToUtc(value);
            Preferences.Store.SetString(key + DateSuffix, ProfileTime.Format(thisValue));
        }
    }

    public void ResetIsLoaded() => isLoaded = false;

    private void Load()
    {
        var store = Preferences.Store;
        if (store.HasKey(key + olderSuffixes[0]))
        {
            ConvertOlderEntries(store);
        }
        else
        {
            var text = store.GetString(key + DateSuffix, ProfileTime.Format(defaultVal));
            thisValue = defaultVal;
            if (text.Length > 0)
            {
                thisValue = ProfileTime.Parse(text, partsFrom, defaultVal, out var problem);
                if (problem is not null)
                {
                    Log.Warning($"Profile entry {key}{DateSuffix} holds \"{text}\": {problem}; read as {ProfileTime.Format(thisValue)} UTC.");
                }
            }
        }

        isLoaded = true;
    }

    // The new entry is written before the old ones go, so nothing is lost if the conversion stops half-way.
    private void ConvertOlderEntries(IPreferencesStore store)
    {
        var year = store.GetInt(key + olderSuffixes[0], partsFrom.Year);
        var month = store.GetInt(key + olderSuffixes[1], partsFrom.Month);
        var day = store.GetInt(key + olderSuffixes[2], partsFrom.Day);
        var hour = store.GetInt(key + olderSuffixes[3], partsFrom.Hour);
        var minute = store.GetInt(key + olderSuffixes[4], partsFrom.Minute);
        var second = store.GetInt(key + olderSuffixes[5], partsFrom.Second);
        if (!ProfileTime.TryBuild(year, month, day, hour, minute, second, out var utc))
        {
            utc = defaultVal;
            Log.Warning($"Profile entry {key} holds the older date {year}:{month}:{day}:{hour}:{minute}:{second}, which is not a valid date; read as {ProfileTime.Format(utc)} UTC.");
        }

        Value = utc;
        foreach (var suffix in olderSuffixes)
        {
            store.DeleteKey(key + suffix);
        }
    }
}
