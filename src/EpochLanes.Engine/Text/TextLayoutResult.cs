using System.Runtime.InteropServices;

namespace EpochLanes.Engine.Text;

/// <summary>A laid-out text, rebuilt in place by <see cref="TextLayout.Build"/> and read without allocating.</summary>
public sealed class TextLayoutResult
{
    private readonly List<PlacedGlyphRun> glyphRuns = [];
    private readonly List<PlacedSprite> sprites = [];

    public TextLayoutResult()
    {
        Merger = new GlyphRunMerger(glyphRuns);
    }

    /// <summary>The strings to draw; valid until the next build.</summary>
    public ReadOnlySpan<PlacedGlyphRun> GlyphRuns => CollectionsMarshal.AsSpan(glyphRuns);

    /// <summary>The inline sprites to draw; valid until the next build.</summary>
    public ReadOnlySpan<PlacedSprite> Sprites => CollectionsMarshal.AsSpan(sprites);

    /// <summary>The width of the widest line.</summary>
    public float Width { get; internal set; }

    /// <summary>The height from the top of the first line to the bottom of the last.</summary>
    public float Height { get; internal set; }

    /// <summary>The font size the text was laid out at, after any best fit.</summary>
    public float FontSize { get; internal set; }

    public int LineCount => Lines.Count;

    internal List<LayoutItem> Items { get; } = [];

    internal List<LayoutLine> Lines { get; } = [];

    internal GlyphRunMerger Merger { get; }

    internal void ClearPlacements()
    {
        glyphRuns.Clear();
        sprites.Clear();
    }

    internal void AddSprite(PlacedSprite sprite) => sprites.Add(sprite);
}
