using System.Diagnostics;
using System.Text;

namespace EpochLanes.Tests;

/// <summary>The real game run as a child process, as a player starts it, with everything it prints kept.</summary>
public sealed class GameProcess : IDisposable
{
    private static readonly TimeSpan ExitTimeout = TimeSpan.FromSeconds(60);

    private readonly Process process;
    private readonly StringBuilder output = new();

    private GameProcess(ProcessStartInfo start)
    {
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.UseShellExecute = false;
        process = new Process { StartInfo = start };
        process.OutputDataReceived += Keep;
        process.ErrorDataReceived += Keep;
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>What the game printed on both its streams so far.</summary>
    public string Output
    {
        get
        {
            lock (output)
            {
                return output.ToString();
            }
        }
    }

    /// <summary>Starts the game with no display, so it stops at the window if it gets that far.</summary>
    /// <param name="wrapper">A command the game runs under (another user, another view of the disks), or none.</param>
    /// <param name="args">The game's command line.</param>
    public static GameProcess StartWithoutDisplay(IReadOnlyList<string> wrapper, params string[] args)
    {
        var start = new ProcessStartInfo(wrapper.Count > 0 ? wrapper[0] : Dotnet);
        if (wrapper.Count > 0)
        {
            AddAll(start, wrapper.Skip(1));
            start.ArgumentList.Add(Dotnet);
        }

        start.ArgumentList.Add(Executable);
        AddAll(start, args);
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        return new GameProcess(start);
    }

    /// <summary>Starts the game in a window: on the display there is, or on a virtual one of its own.</summary>
    /// <remarks>
    /// Started as from a terminal, with the stop signals at their defaults: a test run in the background would
    /// otherwise pass on an ignored SIGINT, which the game rightly goes on ignoring.
    /// </remarks>
    public static GameProcess StartInWindow(params string[] args)
    {
        var start = new ProcessStartInfo("env");
        start.ArgumentList.Add("--default-signal=HUP,INT,TERM");
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            AddAll(start, ["xvfb-run", "-a", "-s", "-screen 0 1280x1280x24"]);
        }

        AddAll(start, [Dotnet, Executable]);
        AddAll(start, args);
        return new GameProcess(start);
    }

    /// <summary>Waits for the game to end by itself and gives its exit code.</summary>
    public async Task<int> WaitForExitAsync()
    {
        await process.WaitForExitAsync().WaitAsync(ExitTimeout);
        return process.ExitCode;
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }

        process.Dispose();
    }

    // The test host names the dotnet it runs under; the game uses the same one.
    private static string Dotnet => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";

    private static string Executable => Path.Combine(AppContext.BaseDirectory, "EpochLanes.dll");

    private static void AddAll(ProcessStartInfo start, IEnumerable<string> args)
    {
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }
    }

    private void Keep(object sender, DataReceivedEventArgs e)
    {
        if (e.Data is null)
        {
            return;
        }

        lock (output)
        {
            output.AppendLine(e.Data);
        }
    }
}
