namespace EpochLanes.Engine.Raylib.Text;

/// <summary>A font file read and measured without a window, waiting for the window to draw with it.</summary>
internal sealed class PreparedFont
{
    public required string Path { get; init; }

    /// <summary>The file's bytes, rasterised again at each size the text is drawn at.</summary>
    public required byte[] Data { get; init; }

    public required RaylibFontMetrics Metrics { get; init; }
}
