/*
 * Runs the game with a screenshot path whose folder cannot be made, and checks that it exits with
 * 1, names both the path and the folder, and does not mention a crash report.
 */
namespace EpochLanes.Tests;

public sealed class ScreenshotFolderTests : IDisposable
{
    private readonly TempFolder profile = new();

    public void Dispose() => profile.Dispose();

    [Theory]
    [InlineData("a file in the way")]
    [InlineData("a folder the system will not make")]
    public async Task A_screenshot_folder_that_cannot_be_made_is_a_clean_failure(string why)
    {
        string folder;
        if (why == "a file in the way")
        {
            folder = profile.File("shots");
            File.WriteAllText(folder, "not a folder");
        }
        else
        {
            // The kernel makes no folders in /proc on request, even for root, so this case does
            // not depend on which user runs the tests.
            folder = "/proc/epoch-lanes-shots";
        }

        var shot = Path.Combine(folder, "shot.png");
        using var game = GameProcess.StartInWindow("--profile", profile.Path, "--window", "360x640", "--mute", "--frames", "3", "--screenshot", shot);

        var code = await game.WaitForExitAsync();

        Assert.True(code == 1, game.Output);
        Assert.Contains($"Could not save the screenshot {shot}: the folder {folder} cannot be made", game.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("crash report", game.Output, StringComparison.Ordinal);
    }
}
