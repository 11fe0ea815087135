/*
 * Collects the log lines an action writes by logging a unique marker first and returning what
 * follows it in Log.Recent.
 */
using EpochLanes.Engine.Platform;

namespace EpochLanes.Game.Tests;

/// <summary>The log lines written while an action runs.</summary>
public static class LogCapture
{
    public static List<string> During(Action action)
    {
        var marker = $"test marker {Guid.NewGuid():N}";
        Log.Info(marker);
        action();
        var lines = Log.Recent;
        var start = -1;
        for (var i = 0; i < lines.Count; i++)
        {
            // EndsWith lets the stored line carry a prefix before the message; start stays -1 if
            // the marker is no longer held.
            if (lines[i].EndsWith(marker, StringComparison.Ordinal))
            {
                start = i;
            }
        }

        Assert.True(start >= 0, "The action wrote so many log lines that the marker was dropped.");
        return lines.Skip(start + 1).ToList();
    }

    public static int Count(List<string> lines, string text) =>
        lines.Count(l => l.Contains(text, StringComparison.Ordinal));
}
