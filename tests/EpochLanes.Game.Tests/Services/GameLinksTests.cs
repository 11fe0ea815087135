/*
 * Loads link files from disk and checks that each link is judged on its own, with
 * GameLinks.Defaults filling in for what is missing or refused. The theory writes its JSON to a
 * temporary folder that Dispose removes, and the other test reads the shipped file.
 */
using EpochLanes.Game.Services;

namespace EpochLanes.Game.Tests.Services;

[Collection(GameCollection.Name)]
public sealed class GameLinksTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// A null expectation stands for the default. A link left out falls back silently, while a
    /// refused one, such as a mail address with a query or a page over plain http, costs one
    /// warning each. A file that is not a JSON object gives one warning in all.
    /// </summary>
    [Theory]
    [InlineData("""{"supportEmail": "help@games.example.org", "ratePage": "https://games.example.org/rate"}""", "help@games.example.org", "https://games.example.org/rate", 0)]
    [InlineData("""{"ratePage": "https://games.example.org/rate"}""", null, "https://games.example.org/rate", 0)]
    [InlineData("""{"supportEmail": "help@x.org?cc=spy@y.org", "ratePage": "http://games.example.org/rate"}""", null, null, 2)]
    [InlineData("""{"supportEmail": "Help <help@x.org>", "ratePage": "file:///etc/passwd"}""", null, null, 2)]
    [InlineData("""{"supportEmail": 7}""", null, null, 1)]
    [InlineData("""[1, 2]""", null, null, 1)]
    [InlineData("""{ not json""", null, null, 1)]
    public void Usable_links_replace_the_defaults_and_each_unusable_one_is_reported(string json, string? mail, string? page, int warnings)
    {
        TestGame.Start();
        var path = Path.Join(folder.Path, GameLinks.FileName);
        File.WriteAllText(path, json);

        GameLinks? links = null;
        var log = LogCapture.During(() => links = GameLinks.Load(path));

        Assert.Equal(mail ?? GameLinks.Defaults.SupportEmail, links!.SupportEmail);
        Assert.Equal(page ?? GameLinks.Defaults.RatePage, links.RatePage);
        Assert.Equal(warnings, log.Count(l => l.StartsWith("warn:", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_game_ships_its_documents_and_a_links_file_that_is_used_as_it_stands()
    {
        TestGame.Start();

        var shipped = GameLinks.Load(Path.Join(ShippedDocuments.Folder, GameLinks.FileName));

        // The shipped file and the defaults must agree, so a link changed in one has to be changed
        // in the other.
        Assert.Equal(GameLinks.Defaults, shipped);
        Assert.True(File.Exists(Path.Join(ShippedDocuments.Folder, ShippedDocuments.PrivacyPolicy)));
        Assert.True(File.Exists(Path.Join(ShippedDocuments.Folder, ShippedDocuments.TermsOfService)));
    }
}
