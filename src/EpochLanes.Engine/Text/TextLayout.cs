/*
 * Measures a rich text, splits it into lines and works out where its glyphs and sprites go for a
 * given anchor. Build checks the settings, picks the font size, has TextLineBreaker fill the
 * result's items and lines at that size, and Place then turns those into glyph runs and sprites.
 * With best fit, a binary search measures at several sizes first. The result doubles as working
 * storage for these trials, so its lines match the chosen size only after the last measurement.
 */
using EpochLanes.Engine.Core;

namespace EpochLanes.Engine.Text;

/// <summary>Places a rich text's glyph runs and sprites inside a rectangle (origin top-left, y down).</summary>
public static class TextLayout
{
    /// <summary>An inline sprite is a square this many times the font size, standing on the glyph box's bottom.</summary>
    public const float SpriteScale = 1.1f;

    /// <summary>Lays <paramref name="text"/> out into <paramref name="result"/>, replacing what it held.</summary>
    public static void Build(
        RichText text, float width, float height, in TextLayoutSettings settings, IFontMetrics metrics, TextLayoutResult result)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(metrics);
        ArgumentNullException.ThrowIfNull(result);
        Validate(settings);
        width = Math.Max(0f, width);
        height = Math.Max(0f, height);

        var size = settings.Overflow == TextOverflow.BestFit
            ? BestFit(text, width, height, settings, metrics, result)
            : settings.FontSize;
        // Measured again even after a best fit, because the search leaves the lines of the last
        // size it tried, which need not be the one it returned.
        var (blockWidth, blockHeight) = TextLineBreaker.Measure(
            text, size, width, settings.WordWrap, settings.LineSpacing, metrics, result);
        result.FontSize = size;
        result.Width = blockWidth;
        result.Height = blockHeight;
        Place(text, size, width, height, settings, metrics, result);
    }

    // Whole steps down from the maximum, ending on the minimum; the search takes the first that
    // fits, assuming a smaller size never fits worse.
    private static float BestFit(
        RichText text, float width, float height, in TextLayoutSettings settings, IFontMetrics metrics, TextLayoutResult result)
    {
        var max = settings.MaxFontSize;
        var min = settings.MinFontSize;
        if (Fits(text, max, width, height, settings, metrics, result))
        {
            return max;
        }

        var tooBig = 0;
        // Counts steps below the maximum, rounded up so the last reaches the minimum: 20.5 down to
        // 10 gives 11 steps, and the last, 9.5, is clamped to 10.
        var fallback = (int)MathF.Ceiling(max - min);
        // Step tooBig is known not to fit; step fallback fits, or is the last step, taken
        // untested. From 72 down to 10 the first try is step 31, size 41; if it fits, the search
        // goes on among larger sizes.
        while (fallback - tooBig > 1)
        {
            var middle = (tooBig + fallback) / 2;
            if (Fits(text, Math.Max(max - middle, min), width, height, settings, metrics, result))
            {
                fallback = middle;
            }
            else
            {
                tooBig = middle;
            }
        }

        return Math.Max(max - fallback, min);
    }

    private static bool Fits(
        RichText text, float size, float width, float height, in TextLayoutSettings settings, IFontMetrics metrics, TextLayoutResult result)
    {
        var (w, h) = TextLineBreaker.Measure(text, size, width, settings.WordWrap, settings.LineSpacing, metrics, result);
        return w <= width + TextLineBreaker.Tolerance && h <= height + TextLineBreaker.Tolerance;
    }

    private static void Place(
        RichText text, float size, float width, float height, in TextLayoutSettings settings, IFontMetrics metrics, TextLayoutResult result)
    {
        result.ClearPlacements();
        var runs = text.Runs;
        var items = result.Items;
        var merger = result.Merger;
        merger.MakeStrings = settings.MakeGlyphStrings;
        var lineHeight = metrics.LineHeight(size);
        var lineStep = lineHeight * settings.LineSpacing;
        // Centres a box one font size high in the line: line height 50 at size 40 leaves 5 above.
        var glyphInset = (lineHeight - size) / 2f;
        var spriteSide = SpriteScale * size;
        // Negative when the block is taller than the rectangle: 140 in 100 gives -20 for a middle
        // anchor, so it sticks out equally above and below.
        var top = (height - result.Height) * VerticalShare(settings.Anchor);
        var horizontal = HorizontalShare(settings.Anchor);
        var baseColor = settings.Color;

        for (var l = 0; l < result.Lines.Count; l++)
        {
            var line = result.Lines[l];
            var glyphTop = top + (l * lineStep) + glyphInset;
            var pen = (width - line.Width) * horizontal;
            // Items between one line's end and the next line's start, such as spaces at a wrap,
            // are in no line and get no placement.
            for (var i = line.Start; i < line.End; i++)
            {
                var item = items[i];
                var run = runs[item.Run];
                if (item.Kind == LayoutItemKind.Sprite)
                {
                    // Closes the pending glyphs so that none after the sprite join a run from
                    // before it.
                    merger.Flush();
                    var tint = run.Color ?? Color.White;
                    // The bottom edge is glyphTop + size, so the extra height goes upwards: at
                    // size 40 the side is 44 and the top lies 4 above the glyph box.
                    result.AddSprite(new PlacedSprite(
                        run.SpriteName,
                        run.SpriteIndex,
                        pen,
                        glyphTop + size - spriteSide,
                        spriteSide,
                        tint.WithAlpha(tint.A * baseColor.A)));
                }
                else
                {
                    var glyphColor = run.Color is { } tag ? tag.WithAlpha(tag.A * baseColor.A) : baseColor;
                    merger.Add(text.CharsOf(item.Run).Slice(item.Start, item.Length), pen, glyphTop, size, glyphColor);
                }

                pen += item.Advance;
            }

            merger.Flush();
        }
    }

    private static float HorizontalShare(TextAnchor anchor) => anchor switch
    {
        TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => 0.5f,
        TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => 1f,
        _ => 0f,
    };

    private static float VerticalShare(TextAnchor anchor) => anchor switch
    {
        TextAnchor.MiddleLeft or TextAnchor.MiddleCenter or TextAnchor.MiddleRight => 0.5f,
        TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => 1f,
        _ => 0f,
    };

    private static void Validate(in TextLayoutSettings settings)
    {
        // The negated comparison also rejects NaN, for which every ordering comparison is false.
        if (!(settings.LineSpacing > 0f) || !float.IsFinite(settings.LineSpacing))
        {
            throw new ArgumentException($"Line spacing must be a positive number, not {settings.LineSpacing}.", nameof(settings));
        }

        if (settings.Overflow == TextOverflow.BestFit)
        {
            if (!(settings.MinFontSize > 0f) || !float.IsFinite(settings.MaxFontSize) || settings.MaxFontSize < settings.MinFontSize)
            {
                throw new ArgumentException(
                    $"Best fit needs 0 < minimum <= maximum font size, not {settings.MinFontSize}..{settings.MaxFontSize}.",
                    nameof(settings));
            }
        }
        else if (!(settings.FontSize > 0f) || !float.IsFinite(settings.FontSize))
        {
            throw new ArgumentException($"Font size must be a positive number, not {settings.FontSize}.", nameof(settings));
        }
    }
}
