using System.Numerics;
using BenchmarkDotNet.Attributes;
using EpochLanes.Engine.Hosting;
using EpochLanes.Engine.Timing;
using EpochLanes.Game.Content.Ui;

namespace EpochLanes.Bench.Menus;

/// <summary>A frame with a reward burst's icons and trails in flight to a counter.</summary>
/// <remarks>The game is paused once they travel, so every frame does the flight's whole work without the burst ever ending.</remarks>
[MemoryDiagnoser]
public class BurstFrameBenchmarks
{
    private HeadlessHost host = null!;

    [Params(10)]
    public int Icons { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = HeadlessHost.Create();
        var layer = RewardBurstsBuilder.BuildLayer();
        var burst = RewardBurstsBuilder.AddBurst(layer, "Gems", RewardBurstsBuilder.GemIcon);
        burst.particleCount = Icons;
        burst.endPoint = UiBuilder.Placed("Counter", layer, Vector2.Zero, new Vector2(80f, 80f), new Vector2(900f, 60f));
        burst.Play();
        host.Run(0.5f);
        GameTime.TimeScale = 0f;
        host.Step(3, 1f / 60f);
    }

    [Benchmark]
    public void Frame() => host.Step(1f / 60f);
}
