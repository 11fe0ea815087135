using EpochLanes.Engine.Raylib.Hosting;

namespace EpochLanes.Engine.Raylib.Tests.Hosting;

public sealed class PresentModeChooserTests
{
    private const int Trial = PresentModeChooser.SettleFrames + PresentModeChooser.TrialFrames;

    [Theory]
    // Frame time shown late, frame time shown at once -> the way kept.
    [InlineData(0.010, 0.015, true)]
    [InlineData(0.020, 0.015, false)]
    [InlineData(0.015, 0.015, true)]
    public void After_timing_both_ways_the_faster_is_kept_and_a_tie_keeps_showing_frames_late(double deferred, double atOnce, bool keptDeferred)
    {
        var chooser = new PresentModeChooser();
        var decisions = new List<(bool Deferred, bool Changed)>();
        chooser.Decided += (d, c) => decisions.Add((d, c));

        Run(chooser, 2 * Trial, deferred, atOnce);

        Assert.Equal(keptDeferred, chooser.Deferred);
        Assert.Equal([(keptDeferred, !keptDeferred)], decisions);
    }

    [Fact]
    public void The_frames_right_after_a_change_of_way_are_not_counted()
    {
        var chooser = new PresentModeChooser();
        // Shown late the frames are slower, but only the settling frames of the other way are slower still.
        for (var frame = 0; frame < 2 * Trial; frame++)
        {
            var settling = frame % Trial < PresentModeChooser.SettleFrames;
            chooser.Add(chooser.Deferred ? 0.012 : settling ? 1.0 : 0.010);
        }

        Assert.False(chooser.Deferred);
    }

    [Fact]
    public void The_kept_way_holds_for_a_while_then_both_are_tried_again_as_the_machine_changes()
    {
        var chooser = new PresentModeChooser();
        Run(chooser, 2 * Trial, 0.020, 0.010);
        Assert.False(chooser.Deferred);

        // Kept however the frames go meanwhile.
        Run(chooser, PresentModeChooser.KeepFrames, 0.005, 0.010);
        Assert.False(chooser.Deferred);

        // The machine got quieter: showing frames late wins the next trial.
        Run(chooser, 2 * Trial, 0.005, 0.010);
        Assert.True(chooser.Deferred);
    }

    private static void Run(PresentModeChooser chooser, int frames, double deferred, double atOnce)
    {
        for (var i = 0; i < frames; i++)
        {
            chooser.Add(chooser.Deferred ? deferred : atOnce);
        }
    }
}
