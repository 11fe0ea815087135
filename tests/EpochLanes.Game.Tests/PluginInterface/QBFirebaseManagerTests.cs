/*
 * Runs the game's services headless on a temporary profile and checks what the balance file and
 * the analytics journal do across the first frames. A test writes its files before launching,
 * because the values are picked up during start-up: the first step completes set-up and the second
 * puts fetched balance values into play. Balance problems are checked through captured log lines,
 * and reading the values is part of provoking them. Analytics events logged before set-up are held
 * back and then written in order to the journal in the profile.
 */
using System.Text;
using EpochLanes.Engine.Hosting;
using EpochLanes.Engine.Platform;
using EpochLanes.Game.PluginInterface;
using EpochLanes.Game.Services;
using static EpochLanes.Game.PluginInterface.QBRemoteConfigData;

namespace EpochLanes.Game.Tests.PluginInterface;

[Collection(GameCollection.Name)]
public sealed class QBFirebaseManagerTests : IDisposable
{
    /// <summary>
    /// A new folder for each test, since xUnit builds a new instance per test; Dispose removes what
    /// the test left behind.
    /// </summary>
    private readonly TempFolder profile = new();

    public void Dispose() => profile.Dispose();

    private HeadlessHost Launch() => TestGame.Boot(profile, _withGame: false);

    [Fact]
    public void A_changed_movement_speed_in_the_balance_file_takes_effect_after_the_fetch()
    {
        BalanceFiles.Write(profile, """{"UnitMovementSpeed": "0.5", "LevelEndCollectText": "Collect them all"}""");
        var host = Launch();
        // Before any step the built-in default is served, although the file already says 0.5.
        Assert.Equal(0.3f, UnitMovementSpeed);
        Assert.Equal("0.3", QBFirebaseManager.RemoteConfig.GetValue((int)RemoteConfigType.UnitMovementSpeed).StringValue);

        host.Step(1f / 60f);
        // Set-up is complete after one frame, yet the speed is still 0.3: fetched values need one
        // more frame to take effect.
        Assert.True(QBFirebaseManager.SetUp);
        Assert.Equal(0.3f, UnitMovementSpeed);
        host.Step(1f / 60f);

        Assert.Equal(0.5f, UnitMovementSpeed);
        Assert.Equal("Collect them all", LevelEndCollectText);
        Assert.Equal(0.5, QBFirebaseManager.RemoteConfig.GetValue((int)RemoteConfigType.UnitMovementSpeed).DoubleValue);
        Assert.Equal("1", QBFirebaseManager.RemoteConfig.GetValue((int)RemoteConfigType.FoodCostMultiplier).StringValue);
        // A number that belongs to no config key yields an empty string instead of an exception.
        Assert.Equal(string.Empty, QBFirebaseManager.RemoteConfig.GetValue(99).StringValue);
    }

    [Fact]
    public void A_table_may_be_written_as_json_in_the_balance_file()
    {
        // Covers three liberties of the file: a comment, a nested object in place of quoted JSON
        // text, and a table with only two eras.
        BalanceFiles.Write(profile, """
            // Cheaper tanks in the Farm Age.
            {"UnitSummonCosts": {"Costs": [{"Melee": 3, "Ranged": 5, "Tank": 7}, {"Melee": 5, "Ranged": 8, "Tank": 4}]}}
            """);
        var host = Launch();
        host.Step(2, 1f / 60f);

        // FarmAge is the second entry, so its Tank costs 4 as written; ModernAge has no entry and
        // keeps the built-in 26.
        Assert.Equal(4, GetSummonCostForUnit(Enums.Evolutions.FarmAge, Enums.CharacterType.Tank));
        Assert.Equal(26, GetSummonCostForUnit(Enums.Evolutions.ModernAge, Enums.CharacterType.Tank));
    }

    /// <summary>
    /// Each case pairs a file with the fragments its warnings must contain. In the third case five
    /// keys are wrong in five ways, so five separate warnings are expected.
    /// </summary>
    public static TheoryData<string, string[]> BadFiles => new()
    {
        { "{ not json", ["is not valid JSON"] },
        { "[1, 2]", ["should hold one JSON object"] },
        {
            """{"UnitMovementSpeed": "fast", "UnitStats": "{", "FoodCostMultiplier": [2], "GoldSpeedMultiplier": null, "Speed": 2}""",
            ["Balance value UnitMovementSpeed:", "Balance value UnitStats:", "Balance value FoodCostMultiplier:", "GoldSpeedMultiplier has no value", "unknown key \"Speed\""]
        },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_malformed_balance_file_leaves_the_defaults_with_one_clear_line_per_bad_key(string json, string[] lines)
    {
        BalanceFiles.Write(profile, json);
        var host = Launch();

        // Capture spans the two frames and two rounds of reads, because a problem may be logged at
        // load or at first use; the second round would expose a repeated warning.
        var log = LogCapture.During(() =>
        {
            host.Step(2, 1f / 60f);
            ReadEverything();
            ReadEverything();
        });

        Assert.Equal(0.3f, UnitMovementSpeed);
        GetDataForUnit(Enums.Evolutions.FarmAge, Enums.CharacterType.Ranged, out var attack, out var health);
        Assert.Equal((9f, 6f), (attack, health));
        Assert.Equal((1f, 1f), (FoodCostMultiplier, GoldSpeedMultiplier));
        Assert.All(lines, line => Assert.Equal(1, LogCapture.Count(log, line)));
        // Together with the check above, this rules out extra warnings: the number of warnings
        // must equal the number of expected fragments.
        Assert.Equal(lines.Length, log.Count(l => l.StartsWith("warn:", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The checks are delegates because the values they read exist only after the test has launched
    /// the game with the example file.
    /// </summary>
    public static TheoryData<string, Func<bool>> Examples => new()
    {
        {
            "stone-age-newcomer",
            () =>
            {
                GetDataForUnit(Enums.Evolutions.StoneAge, Enums.CharacterType.Melee, out var attack, out var health);
                return (attack, health) == (2f, 13f);
            }
        },
        { "modern-unlocks", () => GetPriceForUnit(Enums.Evolutions.ModernAge, Enums.CharacterType.Tank) == 60_000 },
    };

    [Theory]
    [MemberData(nameof(Examples))]
    public void An_example_balance_file_of_the_docs_loads_without_a_warning_and_its_values_are_in_play(string example, Func<bool> inPlay)
    {
        BalanceFiles.Write(profile, File.ReadAllText(Path.Join(RepositoryRoot(), "docs", "balance", "examples", example, BalanceFile.FileName)));
        var host = Launch();

        var log = LogCapture.During(() =>
        {
            host.Step(2, 1f / 60f);
            ReadEverything();
        });

        Assert.DoesNotContain(log, l => l.StartsWith("warn:", StringComparison.Ordinal));
        // On failure the message shows the captured log, which tells more than a bare false.
        Assert.True(inPlay(), string.Join('\n', log));
    }

    [Fact]
    public void Events_wait_for_set_up_and_go_out_in_order_while_early_page_views_are_dropped()
    {
        var host = Launch();
        var analytics = QBFirebaseManager.Analytics;

        // These three calls come before set-up: the two events must wait, while the page view is
        // lost, so MenuMain is missing from the expected list below.
        analytics.LogEvent("Onboarding", "action", "Open");
        analytics.LogPageView("MenuMain");
        analytics.LogEvent("RewardedVideo", [new QBAnalyticsParameter("value", "ShopGems"), new QBAnalyticsParameter("count", 3L)]);
        Assert.Empty(AnalyticsFile.Events(profile));
        host.Step(1f / 60f);
        analytics.LogPageView("MenuShop");
        analytics.LogPaidAdImpression("house", "rewarded-1", "EUR", 0.25, 250_000, 2);

        Assert.Equal(
            [
                "Onboarding action=Open",
                "RewardedVideo value=ShopGems count=3",
                "screen_view screen_name=MenuShop",
                "paid_ad_impression valuemicros=250000 value=0.25 currency=EUR precision=2 adunitid=rewarded-1 network=house",
            ],
            AnalyticsFile.Events(profile));
    }

    [Fact]
    public void A_journal_an_older_version_began_with_a_byte_order_mark_loses_the_mark_and_keeps_its_events()
    {
        var journal = Path.Join(UserFolders.FromProfileRoot(profile.Path).State, AnalyticsJournal.FileName);
        Directory.CreateDirectory(Path.GetDirectoryName(journal)!);
        // Encoding.UTF8 makes WriteAllText begin the file with the bytes EF BB BF; the next
        // assertion confirms that the mark is really there before the launch.
        File.WriteAllText(journal, "{\"time\":\"2026-03-07T12:00:00.000Z\",\"event\":\"Battle\",\"params\":{\"action\":\"Ended\"}}\n", Encoding.UTF8);
        Assert.Equal(0xEF, File.ReadAllBytes(journal)[0]);
        var host = Launch();
        host.Step(1f / 60f);

        QBFirebaseManager.Analytics.LogEvent("Onboarding", "action", "Open");

        // The old event is still readable and the new one follows it, so the journal was appended
        // to and not started afresh.
        Assert.Equal(["Battle action=Ended", "Onboarding action=Open"], AnalyticsFile.Events(profile));
    }

    /// <summary>
    /// Walks up from the test binaries to the first folder holding the solution file, so the docs
    /// are found whatever the build output depth; throws when the root is passed without a match.
    /// </summary>
    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Join(folder.FullName, "EpochLanes.slnx")))
            {
                return folder.FullName;
            }
        }

        throw new DirectoryNotFoundException($"No EpochLanes.slnx above {AppContext.BaseDirectory}");
    }

    /// <summary>
    /// Touches the speed, the label, the multipliers and one entry of each table. One entry is
    /// enough to make its whole table be read and its problems logged.
    /// </summary>
    private static void ReadEverything()
    {
        _ = UnitMovementSpeed;
        GetDataForUnit(Enums.Evolutions.StoneAge, Enums.CharacterType.Melee, out _, out _);
        _ = GetSummonCostForUnit(Enums.Evolutions.StoneAge, Enums.CharacterType.Melee);
        _ = GetPriceForUnit(Enums.Evolutions.StoneAge, Enums.CharacterType.Melee);
        _ = (LevelEndCollectText, FoodSpeedMultiplier, FoodCostMultiplier, GoldSpeedMultiplier, GoldCostMultiplier, BaseHealthCostMultiplier);
    }
}
