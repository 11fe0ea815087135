using System.Globalization;
using System.Text;

namespace EpochLanes.Engine.Platform;

/// <summary>The engine's log: a file in the state folder, the console in developer runs.</summary>
/// <remarks>Thread-safe. Writing a line never throws: a log file that fails is closed and the failure noted.</remarks>
public static class Log
{
    private const int RecentCapacity = 200;

    /// <summary>A log file that has grown past this is moved to "name.1" when the log is configured.</summary>
    private const long RotateBytes = 1024 * 1024;

    private static readonly Lock gate = new();
    private static readonly List<string> recent = [];
    private static StreamWriter? file;
    private static TextWriter? console;
    private static TimeProvider time = TimeProvider.System;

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

    /// <summary>Where lines go besides <see cref="Recent"/>: appended to a file, and to standard error.</summary>
    /// <param name="logFilePath">The log file, its folder created when missing; null for none.</param>
    /// <param name="toConsole">Also write each line to standard error (standard output stays free for tools' results).</param>
    /// <param name="timeProvider">Stamps the lines; the system clock by default.</param>
    public static void Configure(string? logFilePath, bool toConsole, TimeProvider? timeProvider = null)
    {
        string? failure = null;
        lock (gate)
        {
            CloseFile();
            console = toConsole ? Console.Error : null;
            time = timeProvider ?? TimeProvider.System;
            if (logFilePath is not null)
            {
                try
                {
                    file = Open(logFilePath);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
                {
                    failure = $"Log file {logFilePath} cannot be opened ({e.Message}); logging without it.";
                }
            }
        }

        if (failure is not null)
        {
            Warning(failure);
        }
    }

    public static void Info(string message) => Write("info", message);

    public static void Warning(string message) => Write("warn", message);

    public static void Error(string message) => Write("error", message);

    public static void Error(string message, Exception exception) =>
        Write("error", $"{message}{Environment.NewLine}{exception}");

    private static void CloseFile()
    {
        try
        {
            file?.Dispose();
        }
        catch (IOException)
        {
            // Whatever was buffered is lost; the handle is released either way.
        }

        file = null;
    }

    private static StreamWriter Open(string path)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        var existing = new FileInfo(full);
        if (existing.Exists && existing.Length > RotateBytes)
        {
            File.Move(full, full + ".1", overwrite: true);
        }

        var stream = new FileStream(full, FileMode.Append, FileAccess.Write, FileShare.Read);
        return new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
    }

    private static void Write(string level, string message)
    {
        var entry = $"{level}: {message}";
        lock (gate)
        {
            recent.Add(entry);
            if (recent.Count > RecentCapacity)
            {
                recent.RemoveAt(0);
            }

            if (file is null && console is null)
            {
                return;
            }

            var line = time.GetUtcNow().ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture) + " " + entry;
            if (console is not null)
            {
                try
                {
                    console.WriteLine(line);
                }
                catch (IOException)
                {
                    // A closed terminal must not stop the game.
                    console = null;
                }
            }

            if (file is not null)
            {
                try
                {
                    file.WriteLine(line);
                    file.Flush();
                }
                catch (Exception e) when (e is IOException or ObjectDisposedException)
                {
                    CloseFile();
                    recent.Add($"error: the log file failed ({e.Message}); file logging stopped.");
                }
            }
        }
    }
}
