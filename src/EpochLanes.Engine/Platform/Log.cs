namespace EpochLanes.Engine.Platform;

/// <summary>The engine's log: a file in the state folder, the console in developer runs.</summary>
public static class Log
{
    private static readonly object gate = new();
    private static readonly List<string> recent = [];

    /// <summary>The last lines written, newest last; tests read them.</summary>
    public static IReadOnlyList<string> Recent
    {
        get
        {
            lock (gate)
            {
                return recent.ToArray();
            }
        }
    }

    public static void Info(string message) => Write("info", message);

    public static void Warning(string message) => Write("warn", message);

    public static void Error(string message) => Write("error", message);

    public static void Error(string message, Exception exception) => Write("error", $"{message}: {exception}");

    private static void Write(string level, string message)
    {
        lock (gate)
        {
            recent.Add($"{level}: {message}");
            if (recent.Count > 200)
            {
                recent.RemoveAt(0);
            }
        }
    }
}
