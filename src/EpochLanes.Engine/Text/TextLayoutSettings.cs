using EpochLanes.Engine.Core;

namespace EpochLanes.Engine.Text;

/// <summary>How a text is laid out in its rectangle.</summary>
public readonly record struct TextLayoutSettings
{
    public TextLayoutSettings()
    {
    }

    /// <summary>The size used with <see cref="TextOverflow.Overflow"/>.</summary>
    public float FontSize { get; init; } = 44f;

    public TextAnchor Anchor { get; init; } = TextAnchor.UpperLeft;

    /// <summary>Breaks lines at spaces to stay inside the width; a word longer than the width stays whole.</summary>
    public bool WordWrap { get; init; } = true;

    public TextOverflow Overflow { get; init; } = TextOverflow.Overflow;

    public float MinFontSize { get; init; } = 10f;

    public float MaxFontSize { get; init; } = 72f;

    /// <summary>A multiple of the font's line height between the tops of two lines.</summary>
    public float LineSpacing { get; init; } = 1f;

    /// <summary>The colour of text outside colour tags; its alpha also fades tagged text and sprites.</summary>
    public Color Color { get; init; } = Color.White;

    /// <summary>
    /// Whether each glyph run carries its text as a string. Without, its <see cref="PlacedGlyphRun.Text"/> is empty
    /// and <see cref="TextLayoutResult.GlyphChars"/> gives its characters: a layout then makes no string at all.
    /// </summary>
    public bool MakeGlyphStrings { get; init; } = true;
}
