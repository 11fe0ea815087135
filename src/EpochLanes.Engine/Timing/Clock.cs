namespace EpochLanes.Engine.Timing;

/// <summary>The wall clock and local time zone, held in one place so tests can set both.</summary>
public static class Clock
{
    public static TimeProvider Provider { get; set; } = TimeProvider.System;

    /// <summary>The local date and time in the provider's time zone.</summary>
    public static DateTime LocalNow => Provider.GetLocalNow().DateTime;

    public static DateTime UtcNow => Provider.GetUtcNow().UtcDateTime;

    public static TimeZoneInfo LocalTimeZone => Provider.LocalTimeZone;
}
