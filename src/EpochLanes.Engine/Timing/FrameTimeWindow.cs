namespace EpochLanes.Engine.Timing;

/// <summary>The durations of the last frames shown: their rate, and how long the worst of them took.</summary>
public sealed class FrameTimeWindow
{
    private readonly double[] seconds;
    private readonly double[] sorted;
    private int next;

    public FrameTimeWindow(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        seconds = new double[capacity];
        sorted = new double[capacity];
    }

    public int Capacity => seconds.Length;

    /// <summary>Frames held: the last <see cref="Capacity"/> at most.</summary>
    public int Count { get; private set; }

    /// <summary>The mean frame time held, in seconds; 0 before the first.</summary>
    public double Mean
    {
        get
        {
            var total = 0.0;
            for (var i = 0; i < Count; i++)
            {
                total += seconds[i];
            }

            return Count == 0 ? 0 : total / Count;
        }
    }

    /// <summary>Frames per second over the frames held; 0 before the first.</summary>
    public double FramesPerSecond => Mean > 0 ? 1 / Mean : 0;

    /// <summary>The longest frame held, in seconds.</summary>
    public double Longest
    {
        get
        {
            var longest = 0.0;
            for (var i = 0; i < Count; i++)
            {
                longest = Math.Max(longest, seconds[i]);
            }

            return longest;
        }
    }

    public void Add(double frameSeconds)
    {
        seconds[next] = Math.Max(0, frameSeconds);
        next = (next + 1) % seconds.Length;
        Count = Math.Min(Count + 1, seconds.Length);
    }

    /// <summary>The frame time that <paramref name="fraction"/> of the frames held do not exceed (nearest rank), in seconds.</summary>
    public double Percentile(double fraction)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(fraction, 0);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(fraction, 1);
        if (Count == 0)
        {
            return 0;
        }

        var held = sorted.AsSpan(0, Count);
        seconds.AsSpan(0, Count).CopyTo(held);
        held.Sort();
        var rank = (int)Math.Ceiling(fraction * Count);
        return held[Math.Clamp(rank - 1, 0, Count - 1)];
    }
}
