using System.Numerics;
using BenchmarkDotNet.Attributes;
using EpochLanes.Engine.Hosting;
using EpochLanes.Engine.UI;
using EpochLanes.Game;
using EpochLanes.Game.Content.Scenes;
using EpochLanes.Game.Content.Ui;
using EpochLanes.Game.Menus.Widgets;
using EpochLanes.Game.Utility;

namespace EpochLanes.Bench.Menus;

/// <summary>A frame of the main menu with the pointer over the play button, with and without the frame-rate overlay counting.</summary>
[MemoryDiagnoser]
public class MenuFrameBenchmarks
{
    private HeadlessHost host = null!;

    [Params(false, true)]
    public bool Overlay { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = HeadlessHost.Create();
        GameStatics.Reset(TimeProvider.System);
        GameApp.StartServices(new GameBootOptions());
        GameSystemsBuilder.Build();
        host.Step(1f / 60f);
        MenusBuilder.Build();
        host.Step(2, 1f / 60f);
        if (Overlay)
        {
            FPS.instance!.ToggleActiveState();
        }

        host.MovePointer(host.CentreOf(MainMenuBuilder.PlayName) + new Vector2(0f, 1f));

        // Long enough for every text the overlay shows at this rate to have been made once.
        host.Run(3f);
    }

    [Benchmark]
    public void Frame() => host.Step(1f / 60f);
}
