/*
 * Checks a window that holds a fixed number of the latest frame times, in seconds, and reports
 * frames per second, percentiles and the longest frame. A test makes its own window and, where it
 * needs frames, feeds them through Add; once the window is full, a new frame takes the place of
 * the oldest.
 */
using EpochLanes.Engine.Timing;

namespace EpochLanes.Engine.Tests.Timing;

public sealed class FrameTimeWindowTests
{
    [Fact]
    public void An_empty_window_reports_nothing_rather_than_dividing_by_zero()
    {
        var window = new FrameTimeWindow(4);

        Assert.Equal(0, window.FramesPerSecond);
        Assert.Equal(0, window.Percentile(0.99));
        Assert.Equal(0, window.Longest);
    }

    [Fact]
    public void Once_full_the_window_forgets_its_oldest_frames()
    {
        var window = new FrameTimeWindow(4);
        // A stall, then four even frames push it out.
        foreach (var seconds in new[] { 0.5, 0.01, 0.01, 0.01, 0.01 })
        {
            window.Add(seconds);
        }

        Assert.Equal(4, window.Count);
        Assert.Equal(0.01, window.Longest, 9);
        // Four frames of 0.01 s last 0.04 s together, which is 100 a second.
        Assert.Equal(100, window.FramesPerSecond, 6);
    }

    [Theory]
    // 95 frames of 10 ms, 4 of 20 ms, one of 100 ms.
    [InlineData(0.99, 0.02)]
    [InlineData(0.96, 0.02)]
    [InlineData(0.95, 0.01)]
    [InlineData(0.5, 0.01)]
    [InlineData(0.0, 0.01)]
    [InlineData(1.0, 0.1)]
    public void A_percentile_is_the_nearest_ranked_frame_while_the_longest_frame_shows_even_a_single_stall(double fraction, double expected)
    {
        var window = new FrameTimeWindow(100);
        for (var i = 0; i < 95; i++)
        {
            window.Add(0.01);
        }

        for (var i = 0; i < 4; i++)
        {
            window.Add(0.02);
        }

        window.Add(0.1);

        // In sorted order, ranks 1 to 95 are 0.01, 96 to 99 are 0.02 and 100 is 0.1, so 0.95 still
        // gives 0.01 and 0.96 already gives 0.02.
        Assert.Equal(expected, window.Percentile(fraction), 9);
        Assert.Equal(0.1, window.Longest, 9);
    }

    [Fact]
    public void Asking_for_a_percentile_leaves_the_frames_in_their_order()
    {
        var window = new FrameTimeWindow(3);
        window.Add(0.03);
        window.Add(0.01);
        _ = window.Percentile(0.5);
        window.Add(0.02);
        // The next frame must replace the oldest (0.03), not whichever sorted first.
        window.Add(0.01);

        // Had the query sorted the frames in place, the last Add would have overwritten a 0.01 and
        // left 0.03 as the longest.
        Assert.Equal(0.02, window.Longest, 9);
    }

    [Theory]
    [InlineData(-0.1)]
    [InlineData(1.1)]
    public void A_fraction_outside_zero_to_one_is_refused(double fraction)
    {
        // The window is empty here, so the fraction is checked before the zero for an empty window
        // is returned.
        Assert.Throws<ArgumentOutOfRangeException>(() => new FrameTimeWindow(2).Percentile(fraction));
    }
}
