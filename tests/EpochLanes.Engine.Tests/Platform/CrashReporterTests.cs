/*
 * Checks that CrashReporter calls the save callback, writes a text report into the state folder
 * and returns its path. A clock frozen at a known instant makes the file name and time line
 * predictable, and real files go into a temporary folder removed after each test. Failures inside
 * reporting must end up in the report or in a null result, not in a second exception.
 */
using EpochLanes.Engine.Platform;
using Microsoft.Extensions.Time.Testing;

namespace EpochLanes.Engine.Tests.Platform;

public sealed class CrashReporterTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly FakeTimeProvider time = new(new DateTimeOffset(2026, 1, 2, 3, 4, 5, 678, TimeSpan.Zero));

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_crash_saves_the_profile_then_writes_a_report()
    {
        var state = folder.File("state");
        var saved = false;
        using var reporter = new CrashReporter(state, () => saved = true, time);

        var path = reporter.Report(Thrown(new InvalidOperationException("lane overflow")));

        Assert.True(saved);
        Assert.Equal(Path.Combine(state, "crash-20260102T030405.678Z.txt"), path);
        var text = File.ReadAllText(path!);
        Assert.Contains("Time (UTC): 2026-01-02 03:04:05.678", text, StringComparison.Ordinal);
        Assert.Contains("System.InvalidOperationException: lane overflow", text, StringComparison.Ordinal);
        Assert.Contains(nameof(Thrown), text, StringComparison.Ordinal);
        Assert.Contains("Profile: saved", text, StringComparison.Ordinal);
        Assert.Contains("Runtime: .NET", text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_failing_save_or_folder_never_adds_a_crash_of_its_own()
    {
        // The callback's exception type and message must reach the profile line, and the report is
        // still written.
        using var failingSave = new CrashReporter(folder.File("state"), () => throw new IOException("disk full"), time);
        var path = failingSave.Report(new InvalidOperationException("first"));
        Assert.Contains("Profile: could not be saved (IOException: disk full)", File.ReadAllText(path!), StringComparison.Ordinal);

        // An ordinary file stands where a parent folder is needed, so the state folder cannot be
        // created.
        var blocker = folder.File("blocker");
        File.WriteAllText(blocker, "");
        using var noFolder = new CrashReporter(Path.Combine(blocker, "state"), () => { }, time);
        Assert.Null(noFolder.Report(new InvalidOperationException("second")));
    }

    /// <summary>
    /// Throws and catches the exception because .NET fills in a stack trace only on a throw; the
    /// report is searched for this method's name.
    /// </summary>
    private static Exception Thrown(Exception exception)
    {
        try
        {
            throw exception;
        }
        catch (Exception caught)
        {
            return caught;
        }
    }
}
