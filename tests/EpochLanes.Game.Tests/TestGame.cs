using EpochLanes.Engine.Hosting;
using EpochLanes.Engine.Storage;
using EpochLanes.Game.Utility;
using Microsoft.Extensions.Time.Testing;

namespace EpochLanes.Game.Tests;

/// <summary>A fresh launch: a new world, and the game's static state on a memory profile (or the store given) and a fake clock.</summary>
public static class TestGame
{
    public static readonly TimeZoneInfo OneHourEast = Zone("Test+1", 1);
    public static readonly TimeZoneInfo FiveHoursWest = Zone("Test-5", -5);

    public static FakeTimeProvider Fresh(TimeZoneInfo? zone = null, IPreferencesStore? store = null)
    {
        var clock = new FakeTimeProvider(new DateTimeOffset(2026, 3, 7, 12, 0, 0, TimeSpan.Zero));
        clock.SetLocalTimeZone(zone ?? TimeZoneInfo.Utc);
        HeadlessHost.Create(1, clock);
        GameStatics.Reset(clock, store);
        return clock;
    }

    private static TimeZoneInfo Zone(string id, int hours) =>
        TimeZoneInfo.CreateCustomTimeZone(id, TimeSpan.FromHours(hours), id, id);
}
