using EpochLanes.Engine.Text;
using Raylib_cs;

namespace EpochLanes.Engine.Raylib.Text;

/// <summary>Measures text exactly as the window draws it: the loaded font's glyph advances, scaled to the size.</summary>
public sealed class RaylibFontMetrics : IFontMetrics
{
    private readonly Dictionary<int, float> advances;
    private readonly float fallbackAdvance;
    private readonly float ascentFactor;
    private readonly float lineHeightFactor;

    internal unsafe RaylibFontMetrics(Font font, float ascentFactor, float lineHeightFactor, float spacingFactor)
    {
        advances = new Dictionary<int, float>(font.GlyphCount);
        var fallback = 0;
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var glyph = font.Glyphs[i];
            // Raylib moves the pen by the glyph's box when a glyph has no advance.
            var advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[i].Width;
            advances.TryAdd(glyph.Value, advance / font.BaseSize);
            if (glyph.Value == '?')
            {
                fallback = i;
            }
        }

        // A missing glyph is drawn as '?' (or the first glyph), so it is measured as one.
        var fallbackGlyph = font.Glyphs[fallback];
        fallbackAdvance = (fallbackGlyph.AdvanceX != 0 ? fallbackGlyph.AdvanceX : font.Recs[fallback].Width) / (float)font.BaseSize;
        this.ascentFactor = ascentFactor;
        this.lineHeightFactor = lineHeightFactor;
        SpacingFactor = spacingFactor;
    }

    /// <summary>Extra space after every glyph, as a fraction of the size; drawing passes the same spacing.</summary>
    public float SpacingFactor { get; }

    public float Advance(int codepoint, float size) =>
        ((advances.TryGetValue(codepoint, out var a) ? a : fallbackAdvance) + SpacingFactor) * size;

    public float LineHeight(float size) => lineHeightFactor * size;

    public float Ascent(float size) => ascentFactor * size;
}
