/*
 * Starts a battle in the real game, sends it a stop signal, and checks that it quits in order:
 * exit code 0, the quit lines printed, the lock free again and the change saved. The steps depend
 * on their order. The analytics file shows that the battle has begun, the lock file then gives the
 * process to signal, and the profile is opened only after the game has exited.
 */
using System.Diagnostics;
using System.Globalization;
using EpochLanes.Engine.Storage;

namespace EpochLanes.Tests;

public sealed class QuitSignalTests : IDisposable
{
    // Well inside the store's half-second auto-save, so only the quit itself can have written the change.
    private static readonly TimeSpan AfterChange = TimeSpan.FromMilliseconds(250);

    private readonly TempFolder profile = new();

    public void Dispose() => profile.Dispose();

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData("HUP")]
    public async Task A_stop_signal_closes_the_game_as_its_close_button_does(string signal)
    {
        using var game = GameProcess.StartInWindow("--profile", profile.Path, "--window", "360x640", "--mute", "--dev", "--battle", "1");
        var data = Path.Combine(profile.Path, "data");

        // The battle's start counts it in the profile and logs its onboarding event at once.
        await WaitForFile(Path.Combine(profile.Path, "state", "analytics.jsonl"), "Battle1", game);
        await Task.Delay(AfterChange);
        // The child started here is a wrapper command and may stay one, as with xvfb-run, so the
        // signal goes to the process named in the lock file.
        Send(signal, HolderOf(Path.Combine(data, SingleInstanceLock.FileName)));

        // A process killed by the signal itself would not give 0.
        Assert.True(await game.WaitForExitAsync() == 0, game.Output);
        Assert.Contains($"SIG{signal} received: quitting", game.Output, StringComparison.Ordinal);
        Assert.Contains("Game quit", game.Output, StringComparison.Ordinal);
        Assert.True(SingleInstanceLock.TryAcquire(data, out var lck), "the profile is still locked");
        lck.Dispose();
        using var store = new FilePreferencesStore(data, autoSaveDelay: Timeout.InfiniteTimeSpan);
        Assert.Equal(PreferencesLoadResult.Loaded, store.LoadResult);
        // The one battle started above, read back from disk.
        Assert.Equal(1, store.GetInt("BattlesStarted"));
    }

    private static async Task WaitForFile(string path, string text, GameProcess game)
    {
        var waited = Stopwatch.StartNew();
        while (!File.Exists(path) || !File.ReadAllText(path).Contains(text, StringComparison.Ordinal))
        {
            // A game that dies early would never write the file, so the wait is bounded and the
            // failure shows what the game printed.
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(60), $"no {text} in {path}; the game printed:\n{game.Output}");
            await Task.Delay(20);
        }
    }

    // The lock file names its holder; a .NET reader would be refused by the lock itself, as a second copy is.
    private static string HolderOf(string lockFile)
    {
        var start = new ProcessStartInfo("cat") { RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(lockFile);
        using var cat = Process.Start(start)!;
        // Read to the end before waiting for the exit, so that cat cannot block on a full pipe.
        var pid = cat.StandardOutput.ReadToEnd().Trim();
        cat.WaitForExit();
        return pid;
    }

    private static void Send(string signal, string pid)
    {
        // An empty or garbled lock file fails here with its content shown, before kill is run on
        // it.
        Assert.True(int.TryParse(pid, CultureInfo.InvariantCulture, out _), $"lock file holds \"{pid}\"");
        using var kill = Process.Start("kill", ["-s", signal, pid]);
        kill.WaitForExit();
        Assert.Equal(0, kill.ExitCode);
    }
}
