/*
 * Turns a rich text's runs into a flat list of measured items, then packs these into lines, within
 * the width limit where words allow. Each measurement clears and refills both lists, replacing the
 * one before. Lines hold index ranges into the items, and glyph items point back to their
 * characters by run, start and length, so the items must stay unchanged while the lines are in
 * use.
 */
namespace EpochLanes.Engine.Text;

/// <summary>Measures a rich text at one font size and splits it into lines.</summary>
internal static class TextLineBreaker
{
    // Keeps float sums of exactly fitting widths from wrapping.
    public const float Tolerance = 0.01f;

    /// <summary>Fills the result's items and lines and returns the size of the whole block.</summary>
    public static (float Width, float Height) Measure(
        RichText text, float size, float maxWidth, bool wrap, float lineSpacing, IFontMetrics metrics, TextLayoutResult result)
    {
        CollectItems(text, size, metrics, result.Items);
        BreakLines(result.Items, wrap, maxWidth, result.Lines);
        var widest = 0f;
        foreach (var line in result.Lines)
        {
            widest = Math.Max(widest, line.Width);
        }

        var count = result.Lines.Count;
        var lineHeight = metrics.LineHeight(size);
        // The last line adds its full height without spacing: three lines of height 50 at spacing
        // 1.2 give 50 + 2 × 60 = 170.
        var height = count == 0 ? 0f : lineHeight + ((count - 1) * lineHeight * lineSpacing);
        return (widest, height);
    }

    private static void CollectItems(RichText text, float size, IFontMetrics metrics, List<LayoutItem> items)
    {
        items.Clear();
        var runs = text.Runs;
        for (var r = 0; r < runs.Length; r++)
        {
            var run = runs[r];
            switch (run.Kind)
            {
                case RichTextRunKind.LineBreak:
                    items.Add(new LayoutItem(LayoutItemKind.Break, r, 0, 0, 0f));
                    break;
                case RichTextRunKind.Sprite:
                    // The advance must equal the sprite side TextLayout places, or neighbours
                    // would overlap or stand apart.
                    items.Add(new LayoutItem(LayoutItemKind.Sprite, r, 0, 0, TextLayout.SpriteScale * size));
                    break;
                default:
                    CollectGlyphs(text.CharsOf(r), r, size, metrics, items);
                    break;
            }
        }
    }

    private static void CollectGlyphs(ReadOnlySpan<char> s, int run, float size, IFontMetrics metrics, List<LayoutItem> items)
    {
        var i = 0;
        while (i < s.Length)
        {
            // A surrogate pair becomes one item of two chars, so no line splits it; a lone
            // surrogate is measured by its own value.
            var length = char.IsHighSurrogate(s[i]) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1]) ? 2 : 1;
            var codepoint = length == 2 ? char.ConvertToUtf32(s[i], s[i + 1]) : s[i];
            var kind = IsBreakingSpace(s[i]) ? LayoutItemKind.Space : LayoutItemKind.Glyph;
            items.Add(new LayoutItem(kind, run, i, length, metrics.Advance(codepoint, size)));
            i += length;
        }
    }

    /// <summary>
    /// No-break spaces count as glyphs, so they hold the words on both sides together.
    /// </summary>
    private static bool IsBreakingSpace(char c) =>
        char.IsWhiteSpace(c) && c is not ('\u00A0' or '\u2007' or '\u202F');

    // Greedy: a word (glyphs and sprites with no space between) moves to the next line when it
    // would cross the width; the spaces at a wrap are dropped, those after a line break kept.
    private static void BreakLines(List<LayoutItem> items, bool wrap, float maxWidth, List<LayoutLine> lines)
    {
        lines.Clear();
        if (items.Count == 0)
        {
            return;
        }

        var lineStart = 0;
        var lineEnd = 0;
        var lineWidth = 0f;
        var pen = 0f;
        var hasWord = false;
        var i = 0;
        while (i < items.Count)
        {
            var item = items[i];
            if (item.Kind == LayoutItemKind.Break)
            {
                lines.Add(new LayoutLine(lineStart, lineEnd, lineWidth));
                i++;
                lineStart = lineEnd = i;
                lineWidth = pen = 0f;
                hasWord = false;
                continue;
            }

            // Spaces move only the pen, so they stay outside the line's end and width until a word
            // follows them.
            if (item.Kind == LayoutItemKind.Space)
            {
                pen += item.Advance;
                i++;
                continue;
            }

            var wordEnd = i;
            var wordWidth = 0f;
            while (wordEnd < items.Count && items[wordEnd].Kind is LayoutItemKind.Glyph or LayoutItemKind.Sprite)
            {
                wordWidth += items[wordEnd].Advance;
                wordEnd++;
            }

            // A line's first word stays however wide it is. With a limit of 90 and words of 40 and
            // 50 around a space of 10, the total of 100 is too much: the line ends at width 40 and
            // the second word starts the next.
            if (wrap && hasWord && pen + wordWidth > maxWidth + Tolerance)
            {
                lines.Add(new LayoutLine(lineStart, lineEnd, lineWidth));
                lineStart = i;
                pen = 0f;
            }

            pen += wordWidth;
            lineEnd = wordEnd;
            lineWidth = pen;
            hasWord = true;
            i = wordEnd;
        }

        // Runs even after a final break, so a text of one break alone gives two empty lines.
        lines.Add(new LayoutLine(lineStart, lineEnd, lineWidth));
    }
}
