/*
 * Opens and closes a session on a new profile folder, then checks that the first line of its log
 * carries the version built into the assembly. Log is static, so the class joins the static-state
 * collection and Dispose resets the log even when the test fails midway.
 */
using System.Reflection;
using EpochLanes.Engine.Platform;

namespace EpochLanes.Tests;

[Collection(StaticStateCollection.Name)]
public sealed class ProfileSessionTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), $"epoch-lanes-session-{Guid.NewGuid():N}");

    [Fact]
    public void The_log_of_a_run_opens_with_the_game_s_version()
    {
        using (var session = ProfileSession.Open(new AppOptions { ProfileDirectory = root }, TextWriter.Null))
        {
            Assert.NotNull(session);
        }

        Log.Configure(null, toConsole: false);
        var first = File.ReadLines(Path.Combine(root, "state", "epoch-lanes.log")).First();

        var built = typeof(ProfileSession).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;
        // Three plain numbers only: a version with a suffix, such as 1.2.3-beta or 1.2.3+abc,
        // fails here.
        Assert.Matches(@"^\d+\.\d+\.\d+$", Device.Version);
        Assert.Equal(built, Device.Version);
        Assert.Contains($" info: Epoch Lanes {Device.Version} on ", first, StringComparison.Ordinal);
    }

    public void Dispose()
    {
        Log.Configure(null, toConsole: false);
        if (Directory.Exists(root))
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
