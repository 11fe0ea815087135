/*
 * Checks texts that show numbers through a format with placeholders, set by SetNumber or
 * SetNumbers. A test builds a counter on a canvas, sets a number, steps the headless host one
 * frame, and then compares the strings the backend drew, the text's Value and its layout count.
 * Value keeps the markup, while the drawn strings leave out tags and sprites. Reuse is checked by
 * identity: the same TextRun and byte array must serve later numbers. The class belongs to the
 * engine collection, whose tests xUnit does not run in parallel with one another.
 */
using System.Globalization;
using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Hosting;
using EpochLanes.Engine.Rendering;
using static EpochLanes.Engine.Tests.UI.UiFixture;
using UiText = EpochLanes.Engine.UI.Text;

namespace EpochLanes.Engine.Tests.UI;

[Collection(EngineCollection.Name)]
public sealed class TextNumberTests
{
    /// <summary>
    /// The sprite is taken by number, so the drawn string holds the digits alone. The Coins format
    /// has a space after its sprite, so its drawn strings start with that space.
    /// </summary>
    private const string Food = "<sprite=0>{0:N0}";
    private const string Coins = "<sprite name=\"coin\"> {0:N0}";

    private readonly HeadlessHost host = HeadlessHost.Create();

    private static UiText Counter(SceneObject parent, float y = 100)
    {
        var text = Rect("Counter", parent, 100, y, 600, 100).AddComponent<UiText>();
        text.FontSize = 20;
        // A sheet of one sprite, which answers to number 0 as used in the Food format.
        text.SpriteSheet = [SolidSprite("food")];
        return text;
    }

    // The drawn strings are joined by "|".
    [Theory]
    [InlineData(Food, 0, "en-GB", "<sprite=0>0", "0")]
    [InlineData(Food, 999, "en-GB", "<sprite=0>999", "999")]
    [InlineData(Food, 1000, "en-GB", "<sprite=0>1,000", "1,000")]
    [InlineData(Coins, -1234, "en-GB", "<sprite name=\"coin\"> -1,234", " -1,234")]
    [InlineData(Coins, int.MaxValue, "en-GB", "<sprite name=\"coin\"> 2,147,483,647", " 2,147,483,647")]
    [InlineData(Food, 1234567, "de-DE", "<sprite=0>1.234.567", "1.234.567")]
    [InlineData("Battle {0}", 12345, "en-GB", "Battle 12345", "Battle 12345")]
    [InlineData("<color=#FF0000>{0:N0}</color> left", 1000, "en-GB", "<color=#FF0000>1,000</color> left", "1,000| left")]
    public void A_number_shows_its_digits_and_the_cultures_separators(string format, int value, string culture, string expectedValue, string expectedDrawn)
    {
        var text = Counter(Canvas());

        text.SetNumber(format, value, CultureInfo.GetCultureInfo(culture));
        host.Step();

        // Value is the full markup with the number filled in, while the backend gets plain
        // strings. A colour tag ends a string, so "1,000" and " left" arrive apart.
        Assert.Equal(expectedValue, text.Value);
        Assert.Equal(expectedDrawn, string.Join('|', host.Backend.LastTexts));
    }

    [Fact]
    public void Without_a_provider_the_number_follows_the_current_culture()
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            var text = Counter(Canvas());
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            text.SetNumber(Food, 12345);
            host.Step();
            Assert.Equal(["12.345"], host.Backend.LastTexts);

            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-GB");
            // Format and number are the same as before and just the culture differs, so a check
            // for changes that ignored the culture would leave "12.345" on screen.
            text.SetNumber(Food, 12345);
            host.Step();
            Assert.Equal(["12,345"], host.Backend.LastTexts);
        }
        finally
        {
            // Puts the culture back even when an assertion fails, so later code on this thread
            // does not inherit de-DE.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void A_counter_is_laid_out_again_only_when_its_digits_change_and_then_rewrites_its_run_in_place()
    {
        var text = Counter(Canvas());
        var en = CultureInfo.GetCultureInfo("en-GB");
        text.SetNumber(Coins, 5, en);
        host.Step();
        var run = SingleRun();

        // The same number set again must cost no layout, even over two more frames.
        text.SetNumber(Coins, 5, en);
        host.Step(2, 1 / 60f);
        Assert.Equal(1, text.LayoutBuildCount);

        text.SetNumber(Coins, 1250, en);
        host.Step();
        Assert.Equal(2, text.LayoutBuildCount);
        Assert.Same(run, SingleRun());
        Assert.Equal(" 1,250", run.Text);
        // Six characters and a closing NUL make seven bytes. Just that prefix is compared, as the
        // buffer may be longer than the text.
        Assert.Equal(" 1,250\0"u8.ToArray(), run.Utf8.AsSpan(0, 7).ToArray());

        // The coin sits where the parsed text puts it: at the left edge, the digits after the space.
        var plain = Counter(Canvas(), 300);
        // This text takes the same content through Value and sits 200 lower, at 300 instead of
        // 100. Equal X and a Y apart by 200 mean that both routes place the digits alike.
        plain.Value = "<sprite name=\"coin\"> 1,250";
        host.Step();
        var commands = TextCommands();
        Assert.Equal(commands[0].P0.X, commands[1].P0.X);
        Assert.Equal(commands[0].P0.Y + 200, commands[1].P0.Y);
    }

    // That a counting frame allocates nothing is CounterTextBenchmarks' figure (Buffered, 0 B): a thread's allocation
    // count also takes in the runtime's own rare allocations, so a unit test could not tell them from the counter's.
    // Here the counter's own part of that promise: its run and its bytes are made once and rewritten in place.
    [Fact]
    public void A_counting_counter_keeps_its_run_and_bytes_once_they_are_made_and_lays_out_once_a_change()
    {
        var text = Counter(Canvas());
        var en = CultureInfo.GetCultureInfo("en-GB");
        for (var i = 0; i < 20; i++)
        {
            // Runs from 990 to 1009, crossing from "999" to "1,000", so the buffers have already
            // met five characters before they are captured.
            text.SetNumber(Food, 990 + i, en);
            host.Step();
        }

        var run = SingleRun();
        var bytes = run.Utf8;
        var builds = text.LayoutBuildCount;
        for (var i = 0; i < 200; i++)
        {
            // Runs from 1000 to 1000 + 199 * 37 = 8363, so the text stays five characters long and
            // the number differs every frame. That gives exactly 200 more layouts.
            text.SetNumber(Food, 1000 + (i * 37), en);
            host.Step();
        }

        Assert.Same(run, SingleRun());
        Assert.Same(bytes, run.Utf8);
        Assert.Equal(builds + 200, text.LayoutBuildCount);
        Assert.Equal(["8,363"], host.Backend.LastTexts);
    }

    [Fact]
    public void A_value_and_a_number_take_turns_and_a_copy_keeps_a_number_of_its_own()
    {
        var canvas = Canvas();
        var text = Counter(canvas);
        text.SetNumber(Food, 7, CultureInfo.InvariantCulture);
        host.Step();
        // Writes by hand the same markup the number had produced, so moving from number to value
        // must still draw "7".
        text.Value = "<sprite=0>7";
        host.Step();
        Assert.Equal(["7"], host.Backend.LastTexts);

        text.Value = "plain";
        host.Step();
        text.SetNumber(Food, 8, CultureInfo.InvariantCulture);
        // The copy is made before the number 8 has been drawn, so it must take over the pending
        // number as well.
        var copy = SceneObject.Instantiate(text, canvas);
        RectOf(copy).AnchoredPosition = new Vector2(100, 400);
        host.Step();
        Assert.Equal(["8", "8"], host.Backend.LastTexts);

        // Changing the copy must leave the original at 8, which fails if the two share number
        // state.
        copy.SetNumber(Food, 9, CultureInfo.InvariantCulture);
        host.Step();
        Assert.Equal(["8", "9"], host.Backend.LastTexts);
        Assert.Equal(("<sprite=0>8", "<sprite=0>9"), (text.Value, copy.Value));
    }

    /// <summary>
    /// In order: no placeholder, a wrong index, a repeated one, an alignment, escaped braces, a
    /// stray brace, and a placeholder inside a tag.
    /// </summary>
    [Theory]
    [InlineData("no placeholder")]
    [InlineData("{1}")]
    [InlineData("{0} of {0}")]
    [InlineData("{0,5}")]
    [InlineData("{{0}}")]
    [InlineData("a } {0}")]
    [InlineData("<sprite name=\"{0}\">")]
    public void A_format_without_exactly_one_plain_placeholder_is_refused_and_the_text_kept(string format)
    {
        var text = Counter(Canvas());
        text.Value = "kept";

        // The format must be checked before anything is changed, since the next frame still has to
        // draw "kept".
        var error = Assert.Throws<ArgumentException>(() => text.SetNumber(format, 3));

        Assert.Contains(format, error.Message, StringComparison.Ordinal);
        host.Step();
        Assert.Equal(["kept"], host.Backend.LastTexts);
    }

    [Fact]
    public void Two_numbers_fill_their_placeholders_in_one_run_and_change_one_at_a_time()
    {
        var text = Counter(Canvas());
        var en = CultureInfo.GetCultureInfo("en-GB");

        text.SetNumbers("<sprite=0>Defeat Enemies: {0}/{1:N0}!", 3, 1500, en);
        host.Step();
        Assert.Equal(["Defeat Enemies: 3/1,500!"], host.Backend.LastTexts);

        text.SetNumbers("<sprite=0>Defeat Enemies: {0}/{1:N0}!", 3, 1500, en);
        host.Step();
        Assert.Equal(1, text.LayoutBuildCount);

        // The second number stays at 1500, and changing the first alone costs one layout. The text
        // grows by a digit, which moves everything after it.
        text.SetNumbers("<sprite=0>Defeat Enemies: {0}/{1:N0}!", 12, 1500, en);
        host.Step();
        Assert.Equal(["Defeat Enemies: 12/1,500!"], host.Backend.LastTexts);
        Assert.Equal("<sprite=0>Defeat Enemies: 12/1,500!", text.Value);
        Assert.Equal(2, text.LayoutBuildCount);
    }

    /// <summary>
    /// In order: the second placeholder is missing, the two are reversed, a tag parts them, and a
    /// line break parts them.
    /// </summary>
    [Theory]
    [InlineData("{0} only")]
    [InlineData("{1}/{0}")]
    [InlineData("<color=#FF0000>{0}</color>/{1}")]
    [InlineData("{0}\n{1}")]
    public void Two_numbers_need_both_placeholders_in_order_in_one_stretch_of_plain_text(string format)
    {
        var text = Counter(Canvas());

        Assert.Throws<ArgumentException>(() => text.SetNumbers(format, 1, 2));
    }

    /// <summary>
    /// Fails unless the last frame drew exactly one text command, so it also guards against a
    /// number being split into several runs.
    /// </summary>
    private TextRun SingleRun() => Assert.Single(TextCommands()).Text!;

    private List<DrawCommand> TextCommands() => Texts(host.World.DrawList);
}
