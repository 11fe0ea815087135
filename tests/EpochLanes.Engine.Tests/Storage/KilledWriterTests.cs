/*
 * Checks that a profile stays loadable when the process writing it is killed. Each round starts
 * the writer program on the same folder, kills it after a short delay, then opens the folder and
 * checks that counter, payload and ratio belong together. The counter carries over between rounds
 * and may never go back.
 */
using System.Diagnostics;
using EpochLanes.Engine.Storage;
using EpochLanes.StoreWriter;

namespace EpochLanes.Engine.Tests.Storage;

public sealed class KilledWriterTests : IDisposable
{
    private const int Kills = 20;

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public async Task A_writer_killed_at_any_moment_leaves_a_profile_that_loads_whole()
    {
        var writer = Path.Combine(AppContext.BaseDirectory, "EpochLanes.StoreWriter.dll");
        var previous = 0;
        for (var round = 0; round < Kills; round++)
        {
            // As 7 and 31 share no factor, the 20 rounds get 20 different delays between 0 and 29
            // ms: 0, 7, 14, 21, 28, 4 and so on.
            await RunAndKill(writer, TimeSpan.FromMilliseconds(round * 7 % 31));

            using var store = new FilePreferencesStore(folder.Path, autoSaveDelay: Timeout.InfiniteTimeSpan);
            Assert.True(store.LoadResult is PreferencesLoadResult.Loaded or PreferencesLoadResult.FromBackup, $"round {round}: {store.LoadResult}");
            var counter = store.GetInt(StorePayload.CounterKey, -1);
            // An equal counter is allowed, since the kill can come before the new writer has
            // completed a save.
            Assert.True(counter >= previous && counter > 0, $"round {round}: counter {counter} after {previous}");
            // Payload and ratio are computed from the counter, so a profile mixed from two saves
            // would not match.
            Assert.Equal(StorePayload.For(counter), store.GetString(StorePayload.PayloadKey));
            Assert.Equal(StorePayload.Ratio(counter), store.GetFloat(StorePayload.RatioKey, float.NaN));
            previous = counter;
        }
    }

    private async Task RunAndKill(string writer, TimeSpan delay)
    {
        // The test host names the dotnet it runs under; children use the same one.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(writer);
        start.ArgumentList.Add(folder.Path);
        using var process = Process.Start(start)!;
        try
        {
            // The delay counts from this line, not from the process start, so slow start-up
            // doesn't use it up.
            var line = await process.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(30));
            Assert.Equal("writing", line);
            await Task.Delay(delay);
            Assert.False(process.HasExited, "the writer stopped by itself");
        }
        finally
        {
            // Also runs when a check above fails, so no child is left behind; waiting for the exit
            // ensures it has ended before the folder is opened or deleted.
            process.Kill(entireProcessTree: true);
            await process.WaitForExitAsync();
        }
    }
}
