using EpochLanes.Engine.Hosting;
using EpochLanes.Engine.Platform;
using EpochLanes.Engine.Storage;
using EpochLanes.Game.Content.Scenes;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Services;
using EpochLanes.Game.Utility;
using Microsoft.Extensions.Time.Testing;

namespace EpochLanes.Game.Tests;

/// <summary>A fresh launch: a new world, and the game's static state on a memory profile (or the store given) and a fake clock.</summary>
public static class TestGame
{
    public static readonly TimeZoneInfo OneHourEast = Zone("Test+1", 1);
    public static readonly TimeZoneInfo FiveHoursWest = Zone("Test-5", -5);

    public static FakeTimeProvider Fresh(TimeZoneInfo? zone = null, IPreferencesStore? store = null) => Start(zone, store).Clock;

    /// <summary>A fresh launch with a host to step.</summary>
    public static (HeadlessHost Host, FakeTimeProvider Clock) Start(TimeZoneInfo? zone = null, IPreferencesStore? store = null)
    {
        var clock = new FakeTimeProvider(new DateTimeOffset(2026, 3, 7, 12, 0, 0, TimeSpan.Zero));
        clock.SetLocalTimeZone(zone ?? TimeZoneInfo.Utc);
        var host = HeadlessHost.Create(1, clock);
        GameStatics.Reset(clock, store);
        return (host, clock);
    }

    /// <summary>
    /// A fresh launch booted as the game boots, its folders under <paramref name="_profile"/>: the services started,
    /// and, unless asked not to, the main scene's content tables and game controller in place.
    /// </summary>
    /// <remarks>Tests run as a developer run (--dev) unless they say otherwise.</remarks>
    public static HeadlessHost Boot(TempFolder? _profile = null, HouseAdvertMode _adverts = HouseAdvertMode.Countdown, bool _withGame = true, bool _developer = true, IPreferencesStore? _store = null)
    {
        var (host, _) = Start(store: _store);
        var folders = _profile is null ? null : UserFolders.FromProfileRoot(_profile.Path);
        folders?.EnsureCreated();
        GameApp.StartServices(new GameBootOptions { Folders = folders, Adverts = _adverts, Developer = _developer });
        if (_withGame)
        {
            GameSystemsBuilder.Build();
        }

        return host;
    }

    /// <summary>Loads the main scene, battlefield and screens, as the game does, stepping until it is in place.</summary>
    public static void LoadMainScene(HeadlessHost _host)
    {
        var load = _host.World.Scenes.LoadAsync(SceneIds.MainGame, "MainGame", MainSceneBuilder.Build);
        while (!load.IsDone)
        {
            _host.Step(0.2f);
        }
    }

    private static TimeZoneInfo Zone(string id, int hours) =>
        TimeZoneInfo.CreateCustomTimeZone(id, TimeSpan.FromHours(hours), id, id);
}
