/*
 * Checks the frame rate overlay: its colours, how often its texts change, its minute splits, and
 * hiding and resetting. Start builds the overlay hidden, and a test calls ToggleActiveState before
 * it expects any counting. The tests feed the host frames of a fixed length, so each expected rate
 * can be worked out from the frame time.
 */
using EpochLanes.Engine.UI;
using EpochLanes.Game.Content.Ui;
using EpochLanes.Game.Menus.Widgets;

namespace EpochLanes.Game.Tests.Menus.Widgets;

/// <summary>
/// FpsBuilder.Build hands back the living overlay instead of a second one, so tests running side by
/// side would share its counters.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class FPSTests
{
    private const string Green = "<color=#00FF00>";
    private const string Orange = "<color=#FF8000>";
    private const string Red = "<color=#FF0000>";

    /// <summary>
    /// Both limits are inclusive on one side: exactly 45 is still green, and exactly 30 is already
    /// red.
    /// </summary>
    [Theory]
    [InlineData(60f, Green)]
    [InlineData(45f, Green)]
    [InlineData(44.9f, Orange)]
    [InlineData(30.1f, Orange)]
    [InlineData(30f, Red)]
    [InlineData(0f, Red)]
    public void Rates_are_green_from_45_orange_above_30_and_red_below(float fps, string colour)
    {
        var (_, overlay) = Start();

        Assert.Equal(colour, overlay.GetStringColour(fps));
    }

    [Fact]
    public void Hidden_it_counts_nothing_and_the_first_reading_after_creation_is_ten_times_the_rate()
    {
        var (host, overlay) = Start();
        host.Step(30, 1f / 60f);
        Assert.Equal(FPS.preTextColour + "CUR: --", overlay.currentText!.Value);
        // Thirty frames while hidden leave the smoothed frame time at 0, which is the starting
        // point the reading below depends on.
        Assert.Equal(0f, overlay.deltaTime);

        overlay.ToggleActiveState();
        host.Step(1f / 60f);

        // A frame of 1/60 s reads as 600, not 60, which matches a smoothed time that has moved
        // only a tenth of the way from 0: 1/600 s.
        Assert.Equal(Green + "CUR: 600", overlay.currentText.Value);
        Assert.Equal(Green + "HIGH: 600", overlay.highestText!.Value);
        Assert.Equal(Green + "LOW: 600", overlay.lowestText!.Value);
    }

    [Fact]
    public void The_current_rate_is_written_every_sixth_frame_and_the_extremes_whenever_they_move()
    {
        var (host, overlay) = Start();
        overlay.ToggleActiveState();
        var writes = new List<int>();
        var last = overlay.currentText!.Value;

        for (var frame = 1; frame <= 13; frame++)
        {
            host.Step(1f / 60f);
            if (overlay.currentText.Value != last)
            {
                writes.Add(frame);
                last = overlay.currentText.Value;
            }
        }

        Assert.Equal([1, 7, 13], writes);
        Assert.Equal(Green + "HIGH: 600", overlay.highestText!.Value);
        // The smoothed rate falls from 600 towards 60 frame by frame, so the highest stays at the
        // first reading and the lowest is the current one.
        Assert.Equal(overlay.lowestFPS, overlay.currentFPS);
        // Thirteen frames of 1/60 s are well short of a second, so the one-second average has
        // nothing to show yet.
        Assert.Equal(FPS.preTextColour + "AVG 1SEC: --", overlay.averageSecondsText!.Value);
    }

    [Fact]
    public void Five_minute_splits_fill_in_turn_and_the_sixth_minute_starts_again_at_the_first()
    {
        var (host, overlay) = Start();
        overlay.ToggleActiveState();
        var splits = new[] { overlay.minutesSplitOneText!, overlay.minutesSplitTwoText!, overlay.minutesSplitThreeText!, overlay.minutesSplitFourText!, overlay.minutesSplitFiveText! };
        var filled = new List<string>();

        for (var minute = 1; minute <= 6; minute++)
        {
            var before = splits.Select(s => s.Value).ToArray();
            // The sixth minute runs at another rate, so its split reads differently from the first.
            var delta = minute < 6 ? 0.25f : 0.5f;
            // Runs one frame past the minute. Frames of 0.25 s give a rate of 4 and frames of 0.5
            // s a rate of 2, and both lengths are exact in binary, so the sums don't drift.
            host.Run(60f + delta, delta);
            // Records the numbers, counted from 1, of the splits whose text changed during this
            // minute; a single number means that just one was written.
            filled.Add(string.Join(',', Enumerable.Range(0, 5).Where(i => splits[i].Value != before[i]).Select(i => i + 1)));
        }

        Assert.Equal(["1", "2", "3", "4", "5", "1"], filled);
        Assert.Equal(Red + "SPLIT1: 2", overlay.minutesSplitOneText!.Value);
        Assert.Equal(Red + "SPLIT2: 4", overlay.minutesSplitTwoText!.Value);
        Assert.Equal(Red + "AVG 5MINS: 4", overlay.averageMinutesSplitsText!.Value);
        Assert.Equal(Red + "AVG 1SEC: 2", overlay.averageSecondsText!.Value);
    }

    [Fact]
    public void Hiding_freezes_the_counters_and_showing_again_starts_them_afresh()
    {
        var (host, overlay) = Start();
        overlay.ToggleActiveState();
        host.Run(2f);
        overlay.ToggleActiveState();
        // Taken after hiding, so the two seconds of slower frames that follow must leave both
        // values untouched.
        var frozen = (overlay.framesCountedSeconds, overlay.deltaTime);
        host.Run(2f, 0.5f);
        Assert.Equal(frozen, (overlay.framesCountedSeconds, overlay.deltaTime));

        overlay.ToggleActiveState();

        // The extremes restart at 0 and 1000000 so that the first reading replaces both.
        Assert.Equal((0, 0f, 1000000f), (overlay.framesCountedSeconds, overlay.highestFPS, overlay.lowestFPS));
        Assert.Equal(FPS.preTextColour + "HIGH: --", overlay.highestText!.Value);
        host.Click(FpsBuilder.ResetName);
        // One and not 0, because the overlay is showing and has counted a frame by the time the
        // click returns.
        Assert.Equal(1, overlay.framesCountedSeconds);
    }

    [Fact]
    public void Only_one_overlay_lives_and_it_outlasts_its_scene()
    {
        var (_, overlay) = Start();

        var second = FpsBuilder.Build(1);

        Assert.Same(overlay, second);
        Assert.True(overlay.SceneObject.SurvivesSceneChange);
    }

    private static (Engine.Hosting.HeadlessHost Host, FPS Overlay) Start()
    {
        var (host, _) = TestGame.Start();
        var overlay = FpsBuilder.Build(0);
        // This step runs while the overlay is hidden, so it adds nothing to the counters that the
        // tests start from.
        host.Step(1f / 60f);
        return (host, overlay);
    }
}
