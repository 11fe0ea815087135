using EpochLanes.Engine.Platform;
using EpochLanes.Engine.Storage;

namespace EpochLanes.Game.Data.QBSave;

/// <summary>A date-time kept in the profile as UTC text under the key followed by "Date"; read and written as local time.</summary>
public sealed class QBSaveDateTime : QBSaveValue<DateTime>
{
    private const string DateSuffix = "Date";

    // Older profiles kept each component as a number of its own.
    private static readonly string[] olderSuffixes = ["Year", "Month", "Day", "Hour", "Minute", "Second"];

    private readonly DateTime defaultVal;

    // Where a stored value lacks a part, the part comes from the default given, or else from the earliest date.
    private readonly DateTime partsFrom;

    /// <param name="_key">The store key; the entry itself is under this key followed by "Date".</param>
    /// <param name="_default">
    /// Read as local time unless its kind is UTC; <see cref="Earliest"/> when absent. A stored value with parts missing takes
    /// them from it, or from 1 January of year 1 at 00:00:00 when absent.
    /// </param>
    public QBSaveDateTime(string _key, DateTime? _default = null)
        : this(_key, _default is { } given ? ProfileTime.ToUtc(given) : Earliest, _default is null)
    {
    }

    private QBSaveDateTime(string _key, DateTime _defaultUtc, bool _noDefault)
        : base(_key, _defaultUtc)
    {
        defaultVal = _defaultUtc;
        partsFrom = _noDefault ? DateTime.SpecifyKind(DateTime.MinValue, DateTimeKind.Utc) : _defaultUtc;
    }

    /// <summary>
    /// The default when none is given: the start of the calendar's second day, UTC, so that
    /// every time zone, west of UTC too, has a local time for it.
    /// </summary>
    public static DateTime Earliest { get; } = new(1, 1, 2, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>Local time; assignments are converted to UTC and written through, without fractions of a second.</summary>
    public override DateTime Value
    {
        get => ProfileTime.ToLocal(base.Value);
        set => base.Value = ProfileTime.ToUtc(value);
    }

    protected override DateTime Read(IPreferencesStore _store, string _key, DateTime _current)
    {
        if (_store.HasKey(_key + olderSuffixes[0]))
        {
            return ConvertOlderEntries(_store, _key);
        }

        var text = _store.GetString(_key + DateSuffix, ProfileTime.Format(defaultVal));
        if (text.Length == 0)
        {
            return defaultVal;
        }

        var read = ProfileTime.Parse(text, partsFrom, defaultVal, out var problem);
        if (problem is not null)
        {
            Log.Warning($"Profile entry {_key}{DateSuffix} holds \"{text}\": {problem}; read as {ProfileTime.Format(read)} UTC.");
        }

        return read;
    }

    protected override void Write(IPreferencesStore _store, string _key, DateTime _value) => _store.SetString(_key + DateSuffix, ProfileTime.Format(_value));

    // The new entry is written before the old ones go, so nothing is lost if the conversion stops half-way.
    private DateTime ConvertOlderEntries(IPreferencesStore _store, string _key)
    {
        var year = _store.GetInt(_key + olderSuffixes[0], partsFrom.Year);
        var month = _store.GetInt(_key + olderSuffixes[1], partsFrom.Month);
        var day = _store.GetInt(_key + olderSuffixes[2], partsFrom.Day);
        var hour = _store.GetInt(_key + olderSuffixes[3], partsFrom.Hour);
        var minute = _store.GetInt(_key + olderSuffixes[4], partsFrom.Minute);
        var second = _store.GetInt(_key + olderSuffixes[5], partsFrom.Second);
        if (!ProfileTime.TryBuild(year, month, day, hour, minute, second, out var utc))
        {
            utc = defaultVal;
            Log.Warning($"Profile entry {_key} holds the older date {year}:{month}:{day}:{hour}:{minute}:{second}, which is not a valid date; read as {ProfileTime.Format(utc)} UTC.");
        }

        var kept = ProfileTime.ToUtc(utc);
        Write(_store, _key, kept);
        foreach (var suffix in olderSuffixes)
        {
            _store.DeleteKey(_key + suffix);
        }

        return kept;
    }
}
