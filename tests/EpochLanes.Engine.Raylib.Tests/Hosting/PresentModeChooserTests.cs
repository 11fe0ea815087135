using EpochLanes.Engine.Raylib.Hosting;

namespace EpochLanes.Engine.Raylib.Tests.Hosting;

public sealed class PresentModeChooserTests
{
    private const int Trial = PresentModeChooser.TrialBlocks * (PresentModeChooser.SettleFrames + PresentModeChooser.BlockFrames);

    [Theory]
    // Frame time shown late, frame time shown at once -> the way kept.
    [InlineData(0.010, 0.015, true)]
    [InlineData(0.020, 0.015, false)]
    [InlineData(0.015, 0.015, true)]
    public void After_a_trial_the_faster_way_is_kept_and_a_tie_keeps_showing_frames_late(double deferred, double atOnce, bool keptDeferred)
    {
        var chooser = new PresentModeChooser();
        var decisions = new List<(bool Deferred, bool Changed)>();
        chooser.Decided += (d, c) => decisions.Add((d, c));

        Run(chooser, PresentModeChooser.FirstTrialAfter, deferred, atOnce);
        Assert.True(chooser.Deferred);
        Assert.Empty(decisions);

        Run(chooser, Trial, deferred, atOnce);

        Assert.Equal(keptDeferred, chooser.Deferred);
        Assert.Equal([(keptDeferred, !keptDeferred)], decisions);
    }

    [Fact]
    public void The_ways_take_turns_so_a_load_growing_steadily_meanwhile_does_not_decide()
    {
        var chooser = new PresentModeChooser();
        Run(chooser, PresentModeChooser.FirstTrialAfter, 0.010, 0.010);
        // Every frame of the trial is slower than the one before, by far more over a block than the ways differ:
        // showing frames at once is a little faster all along, though showing them late had the first block.
        var ways = new List<bool>();
        for (var i = 0; i < Trial; i++)
        {
            ways.Add(chooser.Deferred);
            var load = 0.010 + (i * 0.0001);
            chooser.Add(chooser.Deferred ? load : load - 0.0005);
        }

        Assert.False(chooser.Deferred);
        Assert.True(ways[0]);
        Assert.Equal(Trial / 2, ways.Count(w => w));
    }

    [Fact]
    public void The_frames_right_after_a_change_of_way_are_not_counted()
    {
        var chooser = new PresentModeChooser();
        Run(chooser, PresentModeChooser.FirstTrialAfter, 0.010, 0.010);
        // Shown at once the frames are faster, but their first frames after each change are very slow.
        var block = PresentModeChooser.SettleFrames + PresentModeChooser.BlockFrames;
        for (var i = 0; i < Trial; i++)
        {
            var settling = i % block < PresentModeChooser.SettleFrames;
            chooser.Add(chooser.Deferred ? 0.012 : settling ? 1.0 : 0.010);
        }

        Assert.False(chooser.Deferred);
    }

    [Fact]
    public void The_kept_way_holds_for_a_while_then_both_are_tried_again_as_the_machine_changes()
    {
        var chooser = new PresentModeChooser();
        Run(chooser, PresentModeChooser.FirstTrialAfter + Trial, 0.020, 0.010);
        Assert.False(chooser.Deferred);

        // Kept however the frames go meanwhile.
        Run(chooser, PresentModeChooser.KeepFrames - 1, 0.005, 0.010);
        Assert.False(chooser.Deferred);

        // The machine got quieter: showing frames late wins the next trial.
        Run(chooser, 1 + Trial, 0.005, 0.010);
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
