namespace EpochLanes.Game.Simulation;

/// <summary>A wall clock that moves only when told to, in UTC, so a simulated battle reads the same time on every run.</summary>
public sealed class SteppedClock : TimeProvider
{
    private DateTimeOffset now;

    public SteppedClock(DateTimeOffset _start) => now = _start;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override DateTimeOffset GetUtcNow() => now;

    public override long GetTimestamp() => now.UtcTicks;

    public void Advance(TimeSpan _by) => now += _by;

    public void Set(DateTimeOffset _to) => now = _to;
}
