/*
 * Starts the built game with --version through the dotnet host and compares its whole output with
 * the version stored in the assembly, cut at the first "+".
 */
using System.Diagnostics;
using System.Reflection;

namespace EpochLanes.Tests;

public sealed class VersionOptionTests
{
    [Fact]
    public async Task Version_prints_the_game_s_version_without_its_commit()
    {
        var game = typeof(CommandLine).Assembly;
        // The SDK appends "+<commit>" when the build knows its commit.
        var version = game.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion.Split('+')[0];

        // The version is the entry assembly's, so the game itself is started.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(game.Location);
        start.ArgumentList.Add("--version");
        using var process = Process.Start(start)!;
        // Both reads start before the wait, because a child that fills an unread pipe would block
        // and never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        // A child still running after 60 seconds fails the test with a TimeoutException instead of
        // hanging the run.
        await process.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(60));

        Assert.Equal(0, process.ExitCode);
        Assert.Equal($"Epoch Lanes {version}{Environment.NewLine}", await output);
        Assert.Empty(await error);
    }
}
