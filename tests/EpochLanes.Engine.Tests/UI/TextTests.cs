/*
 * Checks how a text component lays out and draws its value: colour tags, inline sprites, best fit,
 * text scaling, copies and reuse of buffers. Tests build labels on a canvas, step the headless
 * host, and read positions, sizes and colours from the draw list or strings from the backend.
 * LayoutBuildCount shows whether a frame did layout work or reused the last result. Expected
 * numbers follow from the fixed metrics below, so a change to those metrics moves nearly all of
 * them.
 */
using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Hosting;
using EpochLanes.Engine.Platform;
using EpochLanes.Engine.Rendering;
using EpochLanes.Engine.UI;
using static EpochLanes.Engine.Tests.UI.UiFixture;
using UiText = EpochLanes.Engine.UI.Text;

namespace EpochLanes.Engine.Tests.UI;

// Monospace metrics at size 20: a glyph advances 11, a line is 24 tall with the glyph box 2 below
// its top, and an inline sprite is a 22 square standing on the glyph box's bottom.
[Collection(EngineCollection.Name)]
public sealed class TextTests
{
    private readonly HeadlessHost host = HeadlessHost.Create();

    private static UiText Label(SceneObject parent, string value, float x = 100, float y = 100, float width = 400, float height = 100)
    {
        var text = Rect("Label", parent, x, y, width, height).AddComponent<UiText>();
        text.FontSize = 20;
        text.Value = value;
        return text;
    }

    [Fact]
    public void A_text_is_laid_out_again_only_when_its_value_sizes_or_rectangle_change()
    {
        var panel = Rect("Panel", Canvas(), 0, 0, 1080, 1920);
        var text = Label(panel, "<color=#FF0000>Hi</color> there");
        text.Color = new Color(0, 0, 1, 0.5f);
        host.Step(3, 1 / 60f);
        var runs = TextCommands();
        Assert.Equal(1, text.LayoutBuildCount);

        // Concat makes a new string object with equal characters, so the text must compare
        // contents, not references. Colour and a parent's scale are applied when drawing and need
        // no layout either.
        text.Value = string.Concat("<color=#FF0000>Hi</color>", " there");
        text.Color = Color.White;
        RectOf(panel).LocalScale = new Vector3(0.5f, 0.5f, 1);
        host.Step();
        var after = TextCommands();
        Assert.Equal(1, text.LayoutBuildCount);
        Assert.Equal(runs.Select(r => r.Text), after.Select(r => r.Text));
        // The tag replaces the colour but keeps the text's alpha, so "Hi" is red at 0.5.
        Assert.Equal([Color.Red.WithAlpha(0.5f), new Color(0, 0, 1, 0.5f)], runs.Select(r => r.Color));
        Assert.Equal([Color.Red, Color.White], after.Select(r => r.Color));
        // "Hi" is two glyphs of 11, so the second run starts at 100 + 22 = 122. Halving the panel
        // halves positions and font size: 122 becomes 61 and 20 becomes 10.
        Assert.Equal([(new Vector2(100, 102), 20f), (new Vector2(122, 102), 20f)], runs.Select(r => (r.P0, r.FontSize)));
        Assert.Equal([(new Vector2(50, 51), 10f), (new Vector2(61, 51), 10f)], after.Select(r => (r.P0, r.FontSize)));

        text.Value = "Bye";
        host.Step();
        RectOf(text).SizeDelta = new Vector2(300, 100);
        host.Step();
        text.FontSize = 30;
        host.Step(2, 1 / 60f);
        // One layout for the first value and one each for the new value, the new rectangle and the
        // new font size; the extra frame adds none.
        Assert.Equal(4, text.LayoutBuildCount);
        Assert.Equal(["Bye"], host.Backend.LastTexts);
    }

    [Fact]
    public void Inline_sprites_come_from_the_sheet_by_number_and_from_the_lookup_by_name()
    {
        var gem = SolidSprite("gem");
        var coin = SolidSprite("coin", width: 20);
        SpriteLookup.Register(coin);
        // The sheet has just number 0, so sprite 3 is missing on purpose and must be logged.
        var text = Label(Canvas(), "<sprite=0>5 <sprite name=\"coin\"> <sprite=3>");
        text.SpriteSheet = [gem];

        host.Step();

        // The glyph box ends at 100 + 2 + 20 = 122, so a 22 square standing on it starts at 100.
        Assert.Equal(new RectF(100, 100, 22, 22), Bounds(Assert.Single(Quads(host.World.DrawList, gem.Texture))));
        // The gem's 22 and two glyphs of 11 put the coin at 144. It is drawn 22 by 11, keeping its
        // shape, and centred in the square: 100 + (22 - 11) / 2 = 105.5.
        Assert.Equal(new RectF(144, 105.5f, 22, 11), Bounds(Assert.Single(Quads(host.World.DrawList, coin.Texture))));
        Assert.Equal(["5 ", " "], host.Backend.LastTexts);
        Assert.Contains(Log.Recent, line => line.Contains("no sprite number 3", StringComparison.Ordinal));
    }

    [Fact]
    public void Best_fit_shrinks_the_text_into_its_rectangle_and_the_driver_reads_it()
    {
        var text = Label(Canvas(), "a long line of text", width: 200, height: 30);
        text.BestFit = true;
        text.WordWrap = false;
        text.MaxFontSize = 40;

        host.Step();

        // Nineteen glyphs advance 0.55 of the font size each. At 19 that makes 198.55, which fits
        // in 200, while at 20 it makes 209. The height of 30 would allow 25, so the width decides.
        Assert.Equal(19f, text.Layout.FontSize);
        Assert.Equal("a long line of text", host.ReadText("Label"));
        Assert.Same(text, host.FindText("Label"));
    }

    // "Play" at 20 scaled by 1.25 wants 25: 55 wide and 30 tall.
    [Theory]
    [InlineData(400, 100, false, 25, 20)]
    [InlineData(400, 26, false, 21, 20)]
    [InlineData(50, 100, false, 22, 20)]
    [InlineData(400, 20, false, 20, 20)]
    [InlineData(400, 100, true, 25, 20)]
    [InlineData(400, 20, true, 16, 16)]
    public void A_larger_text_grows_as_far_as_its_rectangle_allows_and_a_fixed_size_never_below_its_own(float width, float height, bool bestFit, float expected, float expectedBack)
    {
        var text = Label(Canvas(), "Play", width: width, height: height);
        text.BestFit = bestFit;
        text.MaxFontSize = 20;
        text.WordWrap = false;
        host.Step();
        var builds = text.LayoutBuildCount;

        UiFonts.TextScale = 1.25f;
        host.Step();
        Assert.Equal(expected, text.Layout.FontSize);
        Assert.Equal(expected, Assert.Single(TextCommands()).FontSize);
        // A change of scale must cause one new layout although the text's own properties are
        // untouched.
        Assert.Equal(builds + 1, text.LayoutBuildCount);

        UiFonts.TextScale = 1f;
        host.Step();
        Assert.Equal(expectedBack, text.Layout.FontSize);
    }

    [Fact]
    public void A_copied_text_lays_out_on_its_own()
    {
        var canvas = Canvas();
        var original = Label(canvas, "original");
        host.Step();

        var copy = SceneObject.Instantiate(original, canvas);
        RectOf(copy).AnchoredPosition = new Vector2(100, 500);
        copy.Value = "copy";
        host.Step();

        Assert.Equal(["original", "copy"], host.Backend.LastTexts);
        // The copy's new value must neither reach the original nor make it lay out again.
        Assert.Equal(1, original.LayoutBuildCount);
    }

    // That the switching allocates nothing is PlainTextBenchmarks' figure (0 B), for the reason given beside the
    // counters' test; here what the text itself must do for it: keep its run and bytes and rewrite them in place.
    [Fact]
    public void A_plain_text_switching_between_ready_made_strings_keeps_its_run_and_bytes_once_laid_out()
    {
        string[] countdown = ["Your reward in 1", "Your reward in 2", "Your reward in 3", "Reward earned!"];
        var text = Label(Canvas(), countdown[0]);
        // Shows every string once before the run and bytes are captured, so buffers have already
        // held the longest, at 16 characters.
        foreach (var value in countdown)
        {
            text.Value = value;
            host.Step();
        }

        var run = Assert.Single(TextCommands()).Text!;
        var bytes = run.Utf8;
        var builds = text.LayoutBuildCount;
        for (var i = 0; i < 100; i++)
        {
            // Starts with the first string just after the last was shown, so every frame is a
            // change and 100 layouts follow. The final index is 99 % 4 = 3, "Reward earned!".
            text.Value = countdown[i % countdown.Length];
            host.Step();
        }

        Assert.Same(run, Assert.Single(TextCommands()).Text);
        Assert.Same(bytes, run.Utf8);
        Assert.Equal(builds + 100, text.LayoutBuildCount);
        Assert.Equal(["Reward earned!"], host.Backend.LastTexts);
    }

    /// <summary>
    /// Reads the world's draw list as the last step left it, so a test must step the host before
    /// calling this.
    /// </summary>
    private List<DrawCommand> TextCommands() => Texts(host.World.DrawList);
}
