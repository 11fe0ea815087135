/*
 * Measures a round trip from the main menu to a screen and back. Setup boots a muted game, builds
 * the menus and runs the round trip itself as a warm-up, so the measured calls reuse the same host
 * and menus.
 */
using BenchmarkDotNet.Attributes;
using EpochLanes.Engine.Hosting;
using EpochLanes.Game;
using EpochLanes.Game.Content.Scenes;
using EpochLanes.Game.Data;
using EpochLanes.Game.Menus;
using EpochLanes.Game.Services;
using EpochLanes.Game.Utility;

namespace EpochLanes.Bench.Menus;

/// <summary>Opening a screen from the main menu and going back, a frame drawn with each: the shop or the settings.</summary>
[MemoryDiagnoser]
public class ScreenOpenCloseBenchmarks
{
    private const float Frame = 1f / 60f;

    private HeadlessHost host = null!;
    private MenuManager menus = null!;

    [Params("Shop", "Settings")]
    public string Screen { get; set; } = "Shop";

    [GlobalSetup]
    public void Setup()
    {
        host = HeadlessHost.Create();
        GameStatics.Reset(TimeProvider.System);
        host.World.Audio.Muted = true;
        GameApp.StartServices(new GameBootOptions { Mute = true, Adverts = HouseAdvertMode.Instant });
        GameSystemsBuilder.Build();
        host.Step(Frame);
        SaveData.BattlesEnded = 7;
        menus = MenusBuilder.Build();
        host.Step(2, Frame);
        // Twenty rounds, or forty frames, keep first-time work out of the figure.
        for (var i = 0; i < 20; i++)
        {
            OpenAndClose();
        }
    }

    [Benchmark]
    public void OpenAndClose()
    {
        if (Screen == "Shop")
        {
            menus.DisplayShopMenu();
        }
        else
        {
            menus.DisplaySettingsMenu();
        }

        host.Step(Frame);
        // Going back leaves the menus as the next call expects them; one operation therefore
        // covers two frames.
        menus.PopMenu();
        host.Step(Frame);
    }
}
