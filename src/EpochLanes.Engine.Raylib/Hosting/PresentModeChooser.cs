namespace EpochLanes.Engine.Raylib.Hosting;

/// <summary>Picks from measured frame times whether the window shows a frame as the next one starts drawing or at once.</summary>
/// <remarks>
/// Showing it late lets a software rasteriser fill it while the game steps the next frame, which wins while a core is
/// free for the game; on a crowded machine the rasteriser's threads starve the game instead. So now and then the
/// chooser alternates the two ways in short blocks, which evens out a load that changes meanwhile, and keeps the faster.
/// </remarks>
internal sealed class PresentModeChooser
{
    /// <summary>Frames shown late from the start, through the loading, before the first trial.</summary>
    public const int FirstTrialAfter = 600;

    /// <summary>Blocks a trial alternates between the two ways, half each.</summary>
    public const int TrialBlocks = 8;

    /// <summary>Frames timed in each block.</summary>
    public const int BlockFrames = 30;

    /// <summary>Frames at the start of a block that are not timed: the change of way itself shows one frame early.</summary>
    public const int SettleFrames = 2;

    /// <summary>Frames the chosen way is kept before the next trial.</summary>
    public const int KeepFrames = 1800;

    private readonly double[] totals = new double[2];
    private bool trying;
    private bool startWay;
    private int block;
    private int frames;
    private int keepFor = FirstTrialAfter;

    /// <summary>True to show each frame as the next one starts drawing.</summary>
    public bool Deferred { get; private set; } = true;

    /// <summary>Raised with the way kept when a trial ends, and whether it changed.</summary>
    public event Action<bool, bool>? Decided;

    /// <summary>Counts one frame shown the current way, <paramref name="frameSeconds"/> after the one before.</summary>
    public void Add(double frameSeconds)
    {
        frames++;
        if (!trying)
        {
            if (frames >= keepFor)
            {
                trying = true;
                startWay = Deferred;
                block = 0;
                frames = 0;
                totals[0] = 0;
                totals[1] = 0;
            }

            return;
        }

        if (frames > SettleFrames)
        {
            totals[Deferred ? 1 : 0] += frameSeconds;
        }

        if (frames < SettleFrames + BlockFrames)
        {
            return;
        }

        frames = 0;
        if (++block < TrialBlocks)
        {
            // One way, the other twice, the first twice and so on: a load that grows steadily weighs on both alike.
            Deferred = startWay ^ ((block + 1) / 2 % 2 == 1);
            return;
        }

        // Both ways had as many frames: a tie keeps showing frames late.
        var before = startWay;
        Deferred = totals[1] <= totals[0];
        trying = false;
        keepFor = KeepFrames;
        Decided?.Invoke(Deferred, Deferred != before);
    }
}
