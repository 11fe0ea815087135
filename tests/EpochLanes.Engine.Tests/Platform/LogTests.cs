/*
 * Checks the static Log class through its two outputs: the stamped lines in a file and the
 * unstamped entries in Log.Recent. Each test points the log at a temporary file with a frozen
 * clock, writes, then configures a null path before reading the file back. Log is shared by the
 * process, so the class joins the static state collection and switches file logging off again on
 * disposal.
 */
using EpochLanes.Engine.Platform;
using Microsoft.Extensions.Time.Testing;

namespace EpochLanes.Engine.Tests.Platform;

[Collection(StaticStateCollection.Name)]
public sealed class LogTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly FakeTimeProvider time = new(new DateTimeOffset(2026, 1, 2, 3, 4, 5, 678, TimeSpan.Zero));

    public void Dispose()
    {
        // Lets go of the file before its folder is deleted; Windows can refuse to delete a file
        // that is still open.
        Log.Configure(null, toConsole: false);
        folder.Dispose();
    }

    [Fact]
    public void Lines_are_stamped_and_appended_across_sessions()
    {
        var path = folder.File("logs/game.log");
        Log.Configure(path, toConsole: false, time);
        Log.Info("first session");
        // Configuring the same path again stands for a second session; the first line must
        // survive, so the file is appended to rather than emptied.
        Log.Configure(path, toConsole: false, time);
        Log.Warning("second session");
        Log.Error("it broke", new InvalidOperationException("the reason"));
        Log.Configure(null, toConsole: false);

        var lines = File.ReadAllLines(path);
        Assert.Equal("2026-01-02T03:04:05.678Z info: first session", lines[0]);
        Assert.Equal("2026-01-02T03:04:05.678Z warn: second session", lines[1]);
        Assert.Equal("2026-01-02T03:04:05.678Z error: it broke", lines[2]);
        Assert.Equal("System.InvalidOperationException: the reason", lines[3]);
        // In the file the exception takes a line of its own without a stamp, while Recent holds
        // message and exception as a single entry.
        Assert.Equal("error: it broke" + Environment.NewLine + "System.InvalidOperationException: the reason", Log.Recent[^1]);
    }

    [Fact]
    public async Task Lines_from_many_threads_never_mix()
    {
        var path = folder.File("game.log");
        Log.Configure(path, toConsole: false, time);

        await Task.WhenAll(Enumerable.Range(0, 8).Select(writer => Task.Run(() =>
        {
            for (var i = 0; i < 100; i++)
            {
                Log.Info($"writer {writer} line {i}");
            }
        })));
        Log.Configure(null, toConsole: false);

        var lines = File.ReadAllLines(path);
        // 8 writers times 100 lines gives 800; the anchored pattern also rejects a line holding
        // parts of two messages.
        Assert.Equal(800, lines.Length);
        Assert.All(lines, line => Assert.Matches(@"^2026-01-02T03:04:05\.678Z info: writer \d line \d+$", line));
    }

    [Fact]
    public void A_log_file_that_cannot_be_opened_is_reported_and_logging_goes_on()
    {
        var blocker = folder.File("not-a-folder");
        File.WriteAllText(blocker, "");

        Log.Configure(Path.Combine(blocker, "game.log"), toConsole: false, time);
        Log.Info("still logging");

        // Configure itself leaves the warning, so it sits just before the entry written by Info.
        Assert.StartsWith("warn: Log file", Log.Recent[^2], StringComparison.Ordinal);
        Assert.Equal("info: still logging", Log.Recent[^1]);
    }
}
