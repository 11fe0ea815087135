using BenchmarkDotNet.Attributes;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Hosting;

namespace EpochLanes.Bench;

/// <summary>A headless frame in which every component has an Update of its own.</summary>
[MemoryDiagnoser]
public class ComponentUpdateBenchmarks
{
    private HeadlessHost host = null!;

    [Params(1000)]
    public int Count { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = HeadlessHost.Create();
        for (var i = 0; i < Count; i++)
        {
            new SceneObject($"ticker {i}").AddComponent<Ticker>();
        }

        // Past Start and the first merge into the update list.
        host.Step(3, 1f / 60f);
    }

    [Benchmark]
    public void Frame() => host.Step(1f / 60f);
}
