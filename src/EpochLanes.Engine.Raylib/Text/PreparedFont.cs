using Raylib_cs;

namespace EpochLanes.Engine.Raylib.Text;

/// <summary>A font file rasterised without a window: its glyphs, and its atlas as premultiplied RGBA with mipmaps, waiting for upload.</summary>
internal sealed unsafe class PreparedFont
{
    public required string Path { get; init; }

    public required GlyphInfo* Glyphs { get; init; }

    public required Rectangle* Recs { get; init; }

    public required byte[] Atlas { get; init; }

    public required byte[] Mipmaps { get; init; }

    public required int Width { get; init; }

    public required int Height { get; init; }

    public required TrueTypeVerticalMetrics Vertical { get; init; }
}
