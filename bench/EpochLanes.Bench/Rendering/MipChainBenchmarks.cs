using BenchmarkDotNet.Attributes;
using EpochLanes.Engine.Rendering;

namespace EpochLanes.Bench.Rendering;

/// <summary>Making the mipmaps of one art page on the CPU, as the worker that painted it does before the page is uploaded.</summary>
[MemoryDiagnoser]
public class MipChainBenchmarks
{
    private const int Side = 2048;
    private readonly byte[] page = new byte[Side * Side * 4];

    [GlobalSetup]
    public void Fill()
    {
        var state = 12345u;
        for (var i = 0; i < page.Length; i++)
        {
            state = (state * 1664525u) + 1013904223u;
            page[i] = (byte)(state >> 24);
        }
    }

    [Benchmark]
    public int Page() => MipChain.Build(page, Side, Side).Length;
}
