using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace EpochLanes.Engine.Platform;

/// <summary>On a crash: saves the profile, then writes a report to the state folder. Never throws itself.</summary>
public sealed class CrashReporter : IDisposable
{
    private readonly string stateFolder;
    private readonly Action flushProfile;
    private readonly TimeProvider time;
    private readonly Lock gate = new();
    private bool hooked;

    /// <summary>A reporter that acts only when <see cref="Report"/> is called; <see cref="Install"/> also hooks unhandled exceptions.</summary>
    public CrashReporter(string stateFolder, Action flushProfile, TimeProvider? time = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(stateFolder);
        ArgumentNullException.ThrowIfNull(flushProfile);
        this.stateFolder = stateFolder;
        this.flushProfile = flushProfile;
        this.time = time ?? TimeProvider.System;
    }

    /// <summary>Reports every unhandled exception of the process until disposed.</summary>
    public static CrashReporter Install(string stateFolder, Action flushProfile, TimeProvider? time = null)
    {
        var reporter = new CrashReporter(stateFolder, flushProfile, time);
        AppDomain.CurrentDomain.UnhandledException += reporter.OnUnhandledException;
        reporter.hooked = true;
        return reporter;
    }

    /// <summary>Flushes the profile and writes a report of <paramref name="exception"/>; the frame loop calls it with what it caught.</summary>
    /// <returns>The report's path, or null when it could not be written.</returns>
    public string? Report(Exception exception)
    {
        // One report at a time: a second thread crashing meanwhile waits its turn.
        lock (gate)
        {
            try
            {
                return WriteReport(exception);
            }
            catch (Exception e)
            {
                // The reporter must never add a crash of its own.
                TryLog($"The crash report could not be written: {e.Message}");
                return null;
            }
        }
    }

    public void Dispose()
    {
        if (hooked)
        {
            hooked = false;
            AppDomain.CurrentDomain.UnhandledException -= OnUnhandledException;
        }
    }

    private void OnUnhandledException(object sender, UnhandledExceptionEventArgs e) =>
        Report(e.ExceptionObject as Exception ?? new InvalidOperationException($"Non-exception thrown: {e.ExceptionObject}"));

    private string? WriteReport(Exception exception)
    {
        var now = time.GetUtcNow();
        string flushed;
        try
        {
            flushProfile();
            flushed = "saved";
        }
        catch (Exception e)
        {
            flushed = $"could not be saved ({e.GetType().Name}: {e.Message})";
        }

        var text = new StringBuilder()
            .AppendLine("Crash report")
            .AppendLine(CultureInfo.InvariantCulture, $"Time (UTC): {now:yyyy-MM-dd HH:mm:ss.fff}")
            .AppendLine(CultureInfo.InvariantCulture, $"App: {Safe(() => $"{Device.AppName} {Device.Version}")}")
            .AppendLine(CultureInfo.InvariantCulture, $"Operating system: {RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture})")
            .AppendLine(CultureInfo.InvariantCulture, $"Runtime: {RuntimeInformation.FrameworkDescription} ({RuntimeInformation.ProcessArchitecture})")
            .AppendLine(CultureInfo.InvariantCulture, $"Profile: {flushed}")
            .AppendLine()
            .AppendLine(exception.ToString())
            .AppendLine()
            .AppendLine("Recent log:");
        foreach (var line in Log.Recent)
        {
            text.AppendLine(line);
        }

        TryLog($"Crash: the profile {flushed}.", exception);
        Directory.CreateDirectory(stateFolder);
        var stamp = now.ToString("yyyyMMdd'T'HHmmss'.'fff'Z'", CultureInfo.InvariantCulture);
        var path = Path.Combine(stateFolder, $"crash-{stamp}.txt");
        for (var n = 1; File.Exists(path); n++)
        {
            path = Path.Combine(stateFolder, $"crash-{stamp}-{n}.txt");
        }

        File.WriteAllText(path, text.ToString());
        TryLog($"Crash report written to {path}.");
        return path;
    }

    private static string Safe(Func<string> read)
    {
        try
        {
            return read();
        }
        catch (Exception e)
        {
            return $"unknown ({e.GetType().Name})";
        }
    }

    private static void TryLog(string message, Exception? exception = null)
    {
        try
        {
            if (exception is null)
            {
                Log.Error(message);
            }
            else
            {
                Log.Error(message, exception);
            }
        }
        catch (Exception)
        {
            // Nowhere left to say it.
        }
    }
}
