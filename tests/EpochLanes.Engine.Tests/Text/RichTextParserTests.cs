/*
 * Checks how marked-up text is split into runs of text, sprites and line breaks, and which tags
 * are left as plain text. Describe writes parsed runs in a short notation, with Hex for the
 * colours, so that an expected result is one readable string. Other tests parse into an existing
 * RichText or compare object identity to see whether strings are reused.
 */
using System.Globalization;
using System.Text;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Text;

namespace EpochLanes.Engine.Tests.Text;

public class RichTextParserTests
{
    // Runs are written "text", "text@RRGGBBAA" for a tagged colour, "{name}" or "{#N}" for a
    // sprite, "/" for a line break, joined by "|".
    [Theory]
    [InlineData("Hello, world", "Hello, world")]
    [InlineData("Buy <sprite name=\"coin\"> now", "Buy |{coin}| now")]
    [InlineData("<sprite name=coin><sprite name='gem'><SPRITE NAME = \"food\" >", "{coin}|{gem}|{food}")]
    [InlineData("<sprite=0><sprite=12>", "{#0}|{#12}")]
    [InlineData("<color=#FF0000>red</color> plain", "red@FF0000FF| plain")]
    [InlineData("<color=#00ff0080>half</color>", "half@00FF0080")]
    [InlineData("a<color=#FF0000>b<color=#0000FF>c</color>d</color>e", "a|b@FF0000FF|c@0000FFFF|d@FF0000FF|e")]
    [InlineData("<color=#FF0000>a</color><color=#FF0000>b<sprite=1></color>", "ab@FF0000FF|{#1}@FF0000FF")]
    [InlineData("x</color>y<color=#FF0000>z</color></color>", "x</color>y|z@FF0000FF|</color>")]
    [InlineData("one\ntwo\r\n\nthree", "one|/|two|/|/|three")]
    [InlineData("<color=#FF0000>1,250</color> <sprite name=\"coin\">", "1,250@FF0000FF| |{coin}")]
    public void Parses_runs(string text, string expected)
    {
        Assert.Equal(expected, Describe(RichTextParser.Parse(text)));
    }

    [Theory]
    [InlineData("<color=#12>x")]
    [InlineData("<color=#GG0000>x</color>")]
    [InlineData("<color=red>x")]
    [InlineData("<sprite name=>")]
    [InlineData("<sprite name=\"coin>")]
    [InlineData("<sprite name=\"coin' >")]
    [InlineData("<spritename=coin>")]
    [InlineData("<sprite=-1><sprite=x>")]
    [InlineData("<b")]
    [InlineData("<foo>bar</foo>")]
    [InlineData("a < b > c <")]
    public void Keeps_malformed_and_unknown_tags_as_written(string text)
    {
        var parsed = RichTextParser.Parse(text);

        // One run holding the input unchanged means that nothing was dropped, not even the closing
        // tag of an unknown pair.
        Assert.Equal(1, parsed.Count);
        Assert.Equal(RichTextRun.TextRun(text), parsed[0]);
    }

    [Fact]
    public void A_malformed_tag_does_not_hide_a_good_one_after_it()
    {
        Assert.Equal("<b |x@FF0000FF", Describe(RichTextParser.Parse("<b <color=#FF0000>x")));
    }

    [Fact]
    public void Reparsing_the_same_text_keeps_the_runs_and_new_text_replaces_them()
    {
        var rich = new RichText();
        RichTextParser.Parse("<color=#FF0000>9</color> coins", rich);
        var first = rich[0].Text;

        // This is an equal string in a new object. The run's text must still be the same object as
        // before, so the comparison goes by content, not by reference.
        RichTextParser.Parse(new string("<color=#FF0000>9</color> coins".AsSpan()), rich);
        Assert.Same(first, rich[0].Text);

        RichTextParser.Parse("10 coins", rich);
        Assert.Equal("10 coins", Describe(rich));
        Assert.Equal("10 coins", rich.Source);
    }

    [Fact]
    public void A_text_of_one_plain_run_is_that_run_without_a_copy()
    {
        var text = new string("Your reward in 3".AsSpan());

        Assert.Same(text, RichTextParser.Parse(text)[0].Text);
        // Text before a sprite is only part of the source, so this run cannot be the source string
        // itself.
        Assert.Equal("Pay ", RichTextParser.Parse("Pay <sprite=0>")[0].Text);
    }

    private static string Describe(RichText rich)
    {
        var parts = new List<string>();
        foreach (var run in rich.Runs)
        {
            // A sprite with a name is shown by it; only one without falls back to its number.
            var text = run.Kind switch
            {
                RichTextRunKind.LineBreak => "/",
                RichTextRunKind.Sprite => "{" + (run.SpriteName ?? "#" + run.SpriteIndex.ToString(CultureInfo.InvariantCulture)) + "}",
                _ => run.Text,
            };
            parts.Add(run.Color is { } color ? text + "@" + Hex(color) : text);
        }

        return string.Join("|", parts);
    }

    private static string Hex(Color color)
    {
        var hex = new StringBuilder();
        foreach (var component in new[] { color.R, color.G, color.B, color.A })
        {
            // Rounding brings back the byte written in the tag: hex 80 is 128, held as about
            // 0.502, and a plain cast could give 127.
            hex.Append(((int)MathF.Round(component * 255f)).ToString("X2", CultureInfo.InvariantCulture));
        }

        return hex.ToString();
    }
}
