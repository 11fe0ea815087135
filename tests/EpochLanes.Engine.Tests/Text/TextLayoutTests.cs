/*
 * Checks where the layout puts text and sprites, with metrics simple enough to work out the
 * expected numbers by hand. Layout parses a string and builds into a fresh result, and Texts and
 * Positions read the glyph runs back in order for comparison. Tests vary Size20 or make settings
 * of their own. The cases go from anchoring and wrapping through runs and sprites to best fit and
 * refused settings.
 */
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Text;

namespace EpochLanes.Engine.Tests.Text;

// Monospace metrics at size 20: every glyph advances 11, a line is 24 tall with the glyph box
// 2 below its top, and a sprite is a 22 square.
public class TextLayoutTests
{
    private static readonly TextLayoutSettings Size20 = new() { FontSize = 20f };

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 2f)]
    [InlineData(TextAnchor.MiddleCenter, 78f, 40f)]
    [InlineData(TextAnchor.LowerRight, 156f, 78f)]
    [InlineData(TextAnchor.UpperRight, 156f, 2f)]
    public void Anchor_places_the_block_in_the_rectangle(TextAnchor anchor, float x, float y)
    {
        // The trailing space does not count: four glyphs of 11 make 44. Centred, x is (200 - 44) /
        // 2 = 78 and y is (100 - 24) / 2 + 2 = 40.
        var result = Layout("abcd ", 200f, 100f, Size20 with { Anchor = anchor });

        var run = Assert.Single(result.GlyphRuns.ToArray());
        Assert.Equal(new PlacedGlyphRun("abcd", x, y, 20f, Color.White), run);
        Assert.Equal(44f, result.Width);
        Assert.Equal(24f, result.Height);
    }

    [Fact]
    public void Centred_lines_are_centred_one_by_one()
    {
        var result = Layout("ab\nabcd", 100f, 100f, Size20 with { Anchor = TextAnchor.UpperCenter });

        // The lines are 22 and 44 wide, so they start at (100 - 22) / 2 = 39 and (100 - 44) / 2 =
        // 28.
        Assert.Equal([(39f, 2f), (28f, 26f)], Positions(result));
    }

    [Fact]
    public void Wrapping_breaks_at_spaces_and_keeps_a_too_long_word_whole()
    {
        var result = new TextLayoutResult();
        var text = RichTextParser.Parse("aaa bbb ccc\n  x verylongword b");
        TextLayout.Build(text, 80f, 200f, Size20, MonospaceFontMetrics.Instance, result);
        // Building again into the same result must replace the first layout; lines left over would
        // double the counts below.
        TextLayout.Build(text, 80f, 200f, Size20, MonospaceFontMetrics.Instance, result);

        // At 80 wide, "aaa bbb" takes 77 and fits, while "ccc" would make it 121. The long word
        // takes 132 and overhangs, which the reported width shows.
        Assert.Equal(["aaa bbb", "ccc", "  x", "verylongword", "b"], Texts(result));
        Assert.Equal([0f, 0f, 0f, 0f, 0f], Positions(result).Select(p => p.X));
        Assert.Equal(5, result.LineCount);
        Assert.Equal(132f, result.Width);
        Assert.Equal(120f, result.Height, 3);
    }

    [Fact]
    public void Without_wrapping_only_line_breaks_start_lines()
    {
        var result = Layout("aaa bbb ccc\n\ndd", 30f, 30f, Size20 with { WordWrap = false, LineSpacing = 1.5f });

        Assert.Equal(["aaa bbb ccc", "dd"], Texts(result));
        // The empty line makes no run but still takes its 36, so "dd" lands at 2 + 2 * 36 = 74.
        Assert.Equal([(0f, 2f), (0f, 74f)], Positions(result));
        Assert.Equal(24f + (2 * 36f), result.Height);
    }

    [Fact]
    public void Glyphs_of_one_colour_on_one_line_form_one_run()
    {
        // The white tag equals the default colour, so "abc" stays one run, and the untagged space
        // after it belongs there too.
        var result = Layout(
            "a<color=#FFFFFF>b</color>c <color=#FF0000>d</color>e",
            500f,
            100f,
            Size20);

        Assert.Equal(
            [
                new PlacedGlyphRun("abc ", 0f, 2f, 20f, Color.White),
                new PlacedGlyphRun("d", 44f, 2f, 20f, Color.Red),
                new PlacedGlyphRun("e", 55f, 2f, 20f, Color.White),
            ],
            result.GlyphRuns.ToArray());
    }

    [Fact]
    public void Without_glyph_strings_each_run_keeps_its_characters_and_its_place()
    {
        const string Text = "a<color=#FF0000>bc</color>d <sprite=0>efgh ij";
        var strings = Layout(Text, 90f, 100f, Size20);
        var bare = Layout(Text, 90f, 100f, Size20 with { MakeGlyphStrings = false });

        Assert.Equal(Texts(strings), Enumerable.Range(0, bare.GlyphRuns.Length).Select(i => bare.GlyphChars(i).ToString()));
        Assert.All(bare.GlyphRuns.ToArray(), run => Assert.Empty(run.Text));
        Assert.Equal(Positions(strings), Positions(bare));
    }

    [Fact]
    public void Sprites_wrap_like_words_and_stick_to_the_glyphs_beside_them()
    {
        // "ab", a space and the sprite would take 55, over the 50 allowed, so the sprite wraps;
        // "cd" wraps after it for the same reason. "12" and the coin have no space between them
        // and move down together, 44 wide.
        var result = Layout("ab <sprite=0> cd 12<sprite name=\"coin\">", 50f, 200f, Size20);

        Assert.Equal(["ab", "cd", "12"], Texts(result));
        Assert.Equal([(0f, 2f), (0f, 50f), (0f, 74f)], Positions(result));
        Assert.Equal(
            [
                new PlacedSprite(null, 0, 0f, 24f, 22f, Color.White),
                new PlacedSprite("coin", -1, 22f, 72f, 22f, Color.White),
            ],
            result.Sprites.ToArray());
    }

    /// <summary>
    /// Ten glyphs are 5.5 times the font size wide: 18 gives 99 and 19 gives 104.5, so a width of
    /// 100 allows 18. At 500 the maximum caps the size, and at 10 the minimum is used although the
    /// text overhangs.
    /// </summary>
    [Theory]
    [InlineData(500f, 40f)]
    [InlineData(100f, 18f)]
    [InlineData(10f, 12f)]
    public void Best_fit_takes_the_largest_size_that_fits(float width, float expected)
    {
        var settings = new TextLayoutSettings
        {
            Overflow = TextOverflow.BestFit,
            MinFontSize = 12f,
            MaxFontSize = 40f,
            WordWrap = false,
        };

        var result = Layout("abcdefghij", width, 100f, settings);

        Assert.Equal(expected, result.FontSize);
        Assert.Equal(expected, result.GlyphRuns[0].Size);
    }

    [Fact]
    public void Best_fit_with_wrapping_shrinks_until_the_lines_fit_the_height()
    {
        var settings = new TextLayoutSettings { Overflow = TextOverflow.BestFit, MinFontSize = 10f, MaxFontSize = 60f };

        // The width of "three four" decides: 115.5 at size 21, but 121 at 22. Three lines of 26.4
        // are then too tall for 60.
        var result = Layout("one two three four", 120f, 60f, settings);

        // At 21 the four words need two lines of 25.2, which fit; at 22 they need three.
        Assert.Equal(21f, result.FontSize);
        Assert.Equal(["one two", "three four"], Texts(result));
        Assert.True(result.Height <= 60f);
    }

    [Fact]
    public void Settings_that_cannot_lay_out_are_refused_with_a_message()
    {
        var rich = RichTextParser.Parse("x");
        var error = Assert.Throws<ArgumentException>(() => TextLayout.Build(
            rich, 10f, 10f, new TextLayoutSettings { FontSize = 0f }, MonospaceFontMetrics.Instance, new TextLayoutResult()));
        Assert.Contains("Font size", error.Message, StringComparison.Ordinal);
    }

    private static TextLayoutResult Layout(string text, float width, float height, TextLayoutSettings settings)
    {
        var result = new TextLayoutResult();
        TextLayout.Build(RichTextParser.Parse(text), width, height, settings, MonospaceFontMetrics.Instance, result);
        return result;
    }

    private static List<string> Texts(TextLayoutResult result)
    {
        var texts = new List<string>();
        foreach (var run in result.GlyphRuns)
        {
            texts.Add(run.Text);
        }

        return texts;
    }

    private static List<(float X, float Y)> Positions(TextLayoutResult result)
    {
        var positions = new List<(float X, float Y)>();
        foreach (var run in result.GlyphRuns)
        {
            positions.Add((run.X, run.Y));
        }

        return positions;
    }
}
