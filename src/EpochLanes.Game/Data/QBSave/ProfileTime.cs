using System.Globalization;
using EpochLanes.Engine.Timing;

namespace EpochLanes.Game.Data.QBSave;

/// <summary>Date-times as the profile keeps them: UTC, whole seconds, six numbers joined by ":".</summary>
/// <remarks>
/// Local means the clock's zone. Conversions saturate at the ends of the calendar instead of
/// throwing, and a local time skipped or repeated by a daylight-saving change takes the zone's
/// standard offset.
/// </remarks>
internal static class ProfileTime
{
    public static DateTime ToLocal(DateTime _utc)
    {
        var offset = Clock.LocalTimeZone.GetUtcOffset(DateTime.SpecifyKind(_utc, DateTimeKind.Utc));
        return Shift(_utc.Ticks, offset.Ticks, DateTimeKind.Unspecified);
    }

    /// <summary>A UTC value stays as it is; any other is read as local time.</summary>
    public static DateTime ToUtc(DateTime _value)
    {
        if (_value.Kind == DateTimeKind.Utc)
        {
            return _value;
        }

        var local = DateTime.SpecifyKind(_value, DateTimeKind.Unspecified);
        var offset = Clock.LocalTimeZone.GetUtcOffset(local);
        return Shift(local.Ticks, -offset.Ticks, DateTimeKind.Utc);
    }

    public static string Format(DateTime _utc) =>
        string.Create(CultureInfo.InvariantCulture, $"{_utc.Year}:{_utc.Month}:{_utc.Day}:{_utc.Hour}:{_utc.Minute}:{_utc.Second}");

    /// <summary>
    /// Reads "year:month:day:hour:minute:second"; a missing or non-numeric part takes the component of
    /// <paramref name="_parts"/>, and numbers that form no valid date give <paramref name="_fallback"/>.
    /// <paramref name="_problem"/> says why some of the text could not be used; null when all of it was.
    /// </summary>
    public static DateTime Parse(string _text, DateTime _parts, DateTime _fallback, out string? _problem)
    {
        Span<int> parts = [_parts.Year, _parts.Month, _parts.Day, _parts.Hour, _parts.Minute, _parts.Second];
        var pieces = _text.Split(':');
        var notNumbers = false;
        for (var i = 0; i < parts.Length && i < pieces.Length; i++)
        {
            if (int.TryParse(pieces[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
            {
                parts[i] = number;
            }
            else
            {
                notNumbers = true;
            }
        }

        _problem = (pieces.Length < parts.Length, notNumbers) switch
        {
            (true, true) => string.Create(CultureInfo.InvariantCulture, $"it gives only {pieces.Length} of the {parts.Length} parts and some parts are not numbers"),
            (true, false) => string.Create(CultureInfo.InvariantCulture, $"it gives only {pieces.Length} of the {parts.Length} parts"),
            (false, true) => "some parts are not numbers",
            _ => null,
        };

        if (TryBuild(parts[0], parts[1], parts[2], parts[3], parts[4], parts[5], out var built))
        {
            return built;
        }

        _problem = "it is not a valid date";
        return _fallback;
    }

    /// <summary>A UTC date-time from its components, or false when they form none.</summary>
    public static bool TryBuild(int _year, int _month, int _day, int _hour, int _minute, int _second, out DateTime _utc)
    {
        var valid = _year is >= 1 and <= 9999
            && _month is >= 1 and <= 12
            && _day >= 1 && _day <= DateTime.DaysInMonth(_year, _month)
            && _hour is >= 0 and <= 23
            && _minute is >= 0 and <= 59
            && _second is >= 0 and <= 59;
        _utc = valid ? new DateTime(_year, _month, _day, _hour, _minute, _second, DateTimeKind.Utc) : default;
        return valid;
    }

    private static DateTime Shift(long _ticks, long _by, DateTimeKind _kind)
    {
        var shifted = Math.Clamp(_ticks + _by, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks);
        return new DateTime(shifted, _kind);
    }
}
