namespace EpochLanes.Engine.Raylib.Hosting;

/// <summary>Picks from measured frame times whether the window shows a frame as the next one starts drawing or at once.</summary>
/// <remarks>
/// Showing it late lets a software rasteriser fill it while the game steps the next frame, which wins while a core is
/// free for the game; on a crowded machine the rasteriser's threads starve the game instead. So the chooser tries
/// both ways now and then and keeps the faster.
/// </remarks>
internal sealed class PresentModeChooser
{
    /// <summary>Frames each way is timed over.</summary>
    public const int TrialFrames = 120;

    /// <summary>Frames after a change of way that are not timed: the change itself shows one frame early.</summary>
    public const int SettleFrames = 4;

    /// <summary>Frames the chosen way is kept before both are tried again.</summary>
    public const int KeepFrames = 1800;

    private Phase phase = Phase.TimingFirst;
    private int frames;
    private double total;
    private double firstMean;

    private enum Phase
    {
        TimingFirst,
        TimingSecond,
        Keeping,
    }

    /// <summary>True to show each frame as the next one starts drawing.</summary>
    public bool Deferred { get; private set; } = true;

    /// <summary>Raised with the way kept when a trial ends, and whether it changed.</summary>
    public event Action<bool, bool>? Decided;

    /// <summary>Counts one frame shown the current way, <paramref name="frameSeconds"/> after the one before.</summary>
    public void Add(double frameSeconds)
    {
        frames++;
        if (phase == Phase.Keeping)
        {
            if (frames >= KeepFrames)
            {
                Restart(Phase.TimingFirst);
            }

            return;
        }

        if (frames <= SettleFrames)
        {
            return;
        }

        total += frameSeconds;
        if (frames < SettleFrames + TrialFrames)
        {
            return;
        }

        var mean = total / TrialFrames;
        if (phase == Phase.TimingFirst)
        {
            firstMean = mean;
            Deferred = !Deferred;
            Restart(Phase.TimingSecond);
            return;
        }

        // The second way must be faster to stay: a tie keeps the way that was there first.
        var changed = mean < firstMean;
        if (!changed)
        {
            Deferred = !Deferred;
        }

        Restart(Phase.Keeping);
        Decided?.Invoke(Deferred, changed);
    }

    private void Restart(Phase next)
    {
        phase = next;
        frames = 0;
        total = 0;
    }
}
