/*
 * Measures a settled frame of one of two screens. Setup boots the game, writes the progress and
 * coins into the save, builds the menus, opens the chosen screen and lets it run.
 */
using BenchmarkDotNet.Attributes;
using EpochLanes.Engine.Hosting;
using EpochLanes.Game;
using EpochLanes.Game.Content.Scenes;
using EpochLanes.Game.Data;
using EpochLanes.Game.Utility;

namespace EpochLanes.Bench.Menus;

/// <summary>A frame of the upgrades or the evolution screen with their dots lit and pulsing and a tutorial pointer bobbing.</summary>
[MemoryDiagnoser]
public class UpgradeScreensFrameBenchmarks
{
    private HeadlessHost host = null!;

    [Params("Upgrades", "Evolution")]
    public string Screen { get; set; } = "Upgrades";

    [GlobalSetup]
    public void Setup()
    {
        host = HeadlessHost.Create();
        GameStatics.Reset(TimeProvider.System);
        GameApp.StartServices(new GameBootOptions());
        GameSystemsBuilder.Build();
        host.Step(1f / 60f);
        (SaveData.BattlesEnded, SaveData.Coins, SaveData.TutorialPurchasedFoodUpgrade) = (4, 6_000, true);
        // Built after the save values are set, so the menus start from that progress.
        var menus = MenusBuilder.Build();
        host.Step(2, 1f / 60f);
        if (Screen == "Upgrades")
        {
            menus.DisplayUpgradesMenu();
        }
        else
        {
            menus.DisplayEvolutionMenu();
        }

        // A second of running keeps the screen's first frames out of the figure.
        host.Run(1f);
    }

    [Benchmark]
    public void Frame() => host.Step(1f / 60f);
}
