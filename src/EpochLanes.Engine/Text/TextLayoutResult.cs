using System.Runtime.InteropServices;

namespace EpochLanes.Engine.Text;

/// <summary>A laid-out text, rebuilt in place by <see cref="TextLayout.Build"/> and read without allocating.</summary>
public sealed class TextLayoutResult
{
    private readonly List<PlacedGlyphRun> glyphRuns = [];
    private readonly List<PlacedSprite> sprites = [];
    private readonly List<(int Start, int Length)> glyphChars = [];
    private char[] chars = new char[64];

    public TextLayoutResult()
    {
        Merger = new GlyphRunMerger(this);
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

    internal int CharCount { get; private set; }

    internal List<LayoutItem> Items { get; } = [];

    internal List<LayoutLine> Lines { get; } = [];

    internal GlyphRunMerger Merger { get; }

    /// <summary>The characters of glyph run <paramref name="index"/>, read without making a string.</summary>
    public ReadOnlySpan<char> GlyphChars(int index)
    {
        var (start, length) = glyphChars[index];
        return chars.AsSpan(start, length);
    }

    internal void ClearPlacements()
    {
        glyphRuns.Clear();
        glyphChars.Clear();
        CharCount = 0;
        sprites.Clear();
    }

    internal void AppendChars(ReadOnlySpan<char> more)
    {
        if (chars.Length < CharCount + more.Length)
        {
            Array.Resize(ref chars, Math.Max(chars.Length * 2, CharCount + more.Length));
        }

        more.CopyTo(chars.AsSpan(CharCount));
        CharCount += more.Length;
    }

    internal ReadOnlySpan<char> CharsAt(int start, int length) => chars.AsSpan(start, length);

    internal void AddGlyphRun(PlacedGlyphRun run, int start, int length)
    {
        glyphRuns.Add(run);
        glyphChars.Add((start, length));
    }

    internal void AddSprite(PlacedSprite sprite) => sprites.Add(sprite);
}
