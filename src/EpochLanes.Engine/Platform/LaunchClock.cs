using System.Diagnostics;

namespace EpochLanes.Engine.Platform;

/// <summary>Time since the process was launched, for the start-up figures in the log.</summary>
public static class LaunchClock
{
    private static long origin = Stopwatch.GetTimestamp();
    private static TimeSpan beforeOrigin;

    /// <summary>How long the process has been running.</summary>
    public static TimeSpan SinceLaunch => beforeOrigin + Stopwatch.GetElapsedTime(origin);

    /// <summary>Counts from now, which is <paramref name="processAge"/> after the launch (the runtime's own start-up).</summary>
    public static void Start(TimeSpan processAge)
    {
        origin = Stopwatch.GetTimestamp();
        beforeOrigin = processAge < TimeSpan.Zero ? TimeSpan.Zero : processAge;
    }

    /// <summary>Writes "what N ms after launch" to the log.</summary>
    public static void Note(string what) =>
        Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{what} {SinceLaunch.TotalMilliseconds:F0} ms after launch"));
}
