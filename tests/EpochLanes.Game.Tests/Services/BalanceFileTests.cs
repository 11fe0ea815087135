/*
 * Checks BalanceFile.Read by itself: it takes a path and the known keys and returns the texts by
 * key. One bad entry must cost only that entry and one warning, and a nested table must come back
 * as compact JSON text.
 */
using EpochLanes.Game.Services;

namespace EpochLanes.Game.Tests.Services;

[Collection(GameStateCollection.Name)]
public sealed class BalanceFileTests : IDisposable
{
    /// <summary>
    /// Names the keys passed to Read as known; the values the tests expect back are all among them.
    /// </summary>
    private static readonly string[] Keys = ["UnitMovementSpeed", "LevelEndCollectText", "UnitStats"];

    private readonly TempFolder folder = new();

    public BalanceFileTests() => TestGame.Fresh();

    public void Dispose() => folder.Dispose();

    // JSON escapes of a lone high or low surrogate: valid JSON, but no valid text.
    [Theory]
    [InlineData("""{"LevelEndCollectText": "\ud800 x", "UnitMovementSpeed": 0.5}""", "LevelEndCollectText")]
    [InlineData("""{"UnitMovementSpeed": 0.5, "LevelEndCollectText": "x \udc00"}""", "LevelEndCollectText")]
    [InlineData("""{"\ud800": "Collect", "UnitMovementSpeed": 0.5}""", "a key")]
    [InlineData("""{"UnitStats": {"Note": "\ud800", "Evolutions": []}, "UnitMovementSpeed": 0.5}""", "UnitStats")]
    public void A_lone_surrogate_drops_only_its_own_entry(string json, string named)
    {
        var path = folder.File(BalanceFile.FileName);
        File.WriteAllText(path, json);
        Dictionary<string, string>? values = null;

        var lines = LogCapture.During(() => values = BalanceFile.Read(path, Keys));

        // Compares the whole dictionary, so the speed must survive whether it stands before or
        // after the bad entry, and the bad entry must be absent, not empty. The JSON number comes
        // back as the text 0.5.
        Assert.Equal(new Dictionary<string, string> { ["UnitMovementSpeed"] = "0.5" }, values);
        var line = Assert.Single(lines, l => l.StartsWith("warn:", StringComparison.Ordinal));
        Assert.Contains(named, line, StringComparison.Ordinal);
    }

    [Fact]
    public void A_table_comes_out_compact_without_the_files_comments()
    {
        var path = folder.File(BalanceFile.FileName);
        File.WriteAllText(path, """
            {"UnitStats": { // one era
                "Evolutions": [ {"Melee": {"Attack": 2.50, "Health": 1e3}} /* more to come */ ] }}
            """);

        var values = BalanceFile.Read(path, Keys);

        // Comments and spacing go, but numbers keep their spelling: 2.50 does not become 2.5, nor
        // 1e3 become 1000.
        Assert.Equal("""{"Evolutions":[{"Melee":{"Attack":2.50,"Health":1e3}}]}""", values["UnitStats"]);
    }
}
