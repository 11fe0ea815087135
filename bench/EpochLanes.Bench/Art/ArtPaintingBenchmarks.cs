using BenchmarkDotNet.Attributes;
using EpochLanes.Game.Content.Art;

namespace EpochLanes.Bench.Art;

/// <summary>Painting the battlefield's pages (side by side on workers) and the interface page, as start-up does.</summary>
[MemoryDiagnoser]
public class ArtPaintingBenchmarks
{
    [Benchmark]
    public int Field() => ArtBook.PaintPages(FieldArt.Pages, static (_, paint) => ArtAtlas.Paint(paint)).Sprites.Count;

    [Benchmark]
    public int Interface()
    {
        using var atlas = new ArtAtlas();
        UiArt.PaintAll(atlas);
        IconArt.PaintAll(atlas);
        atlas.Finish();
        return atlas.Sprites.Count;
    }
}
