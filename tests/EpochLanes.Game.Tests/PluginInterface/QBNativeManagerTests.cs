/*
 * Checks which page the rating call opens and when a run counts as an in-house build. Both tests
 * start the game, pass boot options to StartServices and then ask the native managers, so the
 * options must be in place before the question. A fake device records the addresses handed to it.
 */
using EpochLanes.Engine.Platform;
using EpochLanes.Game.PluginInterface;

namespace EpochLanes.Game.Tests.PluginInterface;

[Collection(GameCollection.Name)]
public sealed class QBNativeManagerTests
{
    /// <summary>
    /// Only null falls back to the shipped link. An empty string counts as a page given, and like
    /// the file address it opens nothing.
    /// </summary>
    [Theory]
    [InlineData("https://games.example.org/epoch-lanes", "https://games.example.org/epoch-lanes")]
    [InlineData(null, "https://epochlanes.example/rate")]
    [InlineData("", null)]
    [InlineData("file:///etc/passwd", null)]
    public void Rating_opens_the_page_given_else_the_one_of_the_shipped_links(string? page, string? opened)
    {
        TestGame.Start();
        var device = new FakeDevice();
        Device.Services = device;
        GameApp.StartServices(new GameBootOptions { StorePageUrl = page });

        var result = QBNativeManager.OpenStoreToRate();

        Assert.Equal(opened is not null, result);
        // A refused page must not reach the device at all, so the expected list is empty and the
        // result is false.
        Assert.Equal(opened is null ? [] : [opened], device.Opened.Select(u => u.AbsoluteUri));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_a_developer_run_is_an_in_house_build_whatever_the_configuration(bool developer)
    {
        TestGame.Start();
        GameApp.StartServices(new GameBootOptions { Developer = developer });
        QBNativeUtilsManager.ResetForNewRun();

        Assert.Equal(developer, QBNativeUtilsManager.IsInHouseDevBuild());
    }
}
