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

    // Recs are the glyphs' boxes in an atlas; without one, a glyph that has no advance is measured by its picture.
    internal unsafe RaylibFontMetrics(GlyphInfo* glyphs, Rectangle* recs, int count, int baseSize, float ascentFactor, float lineHeightFactor, float spacingFactor)
    {
        advances = new Dictionary<int, float>(count);
        var fallback = 0;
        for (var i = 0; i < count; i++)
        {
            var glyph = glyphs[i];
            advances.TryAdd(glyph.Value, Advance(glyph, recs, i) / baseSize);
            if (glyph.Value == '?')
            {
                fallback = i;
            }
        }

        // A missing glyph is drawn as '?' (or the first glyph), so it is measured as one.
        fallbackAdvance = Advance(glyphs[fallback], recs, fallback) / baseSize;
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

    // Raylib moves the pen by the glyph's box when a glyph has no advance.
    private static unsafe float Advance(GlyphInfo glyph, Rectangle* recs, int index) =>
        glyph.AdvanceX != 0 ? glyph.AdvanceX : recs is not null ? recs[index].Width : glyph.Image.Width;
}
