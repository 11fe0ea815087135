/*
 * Checks the balance values the game reads: built-in numbers, fetched replacements, and the
 * fallback with its log line when a fetched text is unusable. Tests put texts into a dictionary
 * that the config source reads through a delegate, then read values through the static members of
 * QBRemoteConfigData. A speed or table is held from its first read until ReloadData, so a test
 * that has already read one must reload before its new text counts. Problems are reported once per
 * load, which the tests prove by reading twice inside a log capture.
 */
using EpochLanes.Game.Enums;
using EpochLanes.Game.PluginInterface;
using static EpochLanes.Game.PluginInterface.QBRemoteConfigData;

namespace EpochLanes.Game.Tests.PluginInterface;

[Collection(GameStateCollection.Name)]
public sealed class QBRemoteConfigDataTests
{
    /// <summary>
    /// Fetched texts by config key. An absent key gives null, meaning nothing was fetched, which
    /// differs from an empty text: that is a bad value and is logged.
    /// </summary>
    private readonly Dictionary<string, string> fetched = [];

    public QBRemoteConfigDataTests()
    {
        TestGame.Fresh();
        // The delegate looks in the dictionary at each call, so entries a test adds later are seen
        // without setting it again.
        RemoteConfigSource.FetchedValue = key => fetched.GetValueOrDefault(key);
    }

    /// <summary>
    /// The last three cases lie outside the enums (the eras run from 0 to 4) and must give zeros
    /// instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(Evolutions.StoneAge, CharacterType.Melee, 2, 6)]
    [InlineData(Evolutions.FarmAge, CharacterType.Ranged, 9, 6)]
    [InlineData(Evolutions.RenaissanceAge, CharacterType.Tank, 54, 216)]
    [InlineData(Evolutions.ModernAge, CharacterType.Tank, 250, 1411)]
    [InlineData(Evolutions.FarmAge, CharacterType.Tower, 6, 18)]
    [InlineData((Evolutions)5, CharacterType.Melee, 0, 0)]
    [InlineData((Evolutions)(-1), CharacterType.Melee, 0, 0)]
    [InlineData(Evolutions.StoneAge, (CharacterType)9, 0, 0)]
    public void Built_in_attack_and_health(Evolutions era, CharacterType role, float attack, float health)
    {
        GetDataForUnit(era, role, out var gotAttack, out var gotHealth);

        Assert.Equal((attack, health), (gotAttack, gotHealth));
    }

    /// <summary>
    /// The cost tables written in these tests hold no Tower number, yet a Tower has a cost: 3 in
    /// StoneAge, the same as Melee there.
    /// </summary>
    [Theory]
    [InlineData(Evolutions.MedievalAge, CharacterType.Ranged, 11, 5000)]
    [InlineData(Evolutions.StoneAge, CharacterType.Tower, 3, 225)]
    [InlineData(Evolutions.StoneAge, CharacterType.Melee, 3, 0)]
    [InlineData(Evolutions.FarmAge, CharacterType.Tower, 5, 2200)]
    [InlineData(Evolutions.ModernAge, CharacterType.Tank, 26, 1630000)]
    [InlineData((Evolutions)5, CharacterType.Tank, 0, 0)]
    public void Built_in_summon_costs_and_prices(Evolutions era, CharacterType role, int cost, int price)
    {
        Assert.Equal((cost, price), (GetSummonCostForUnit(era, role), GetPriceForUnit(era, role)));
    }

    [Fact]
    public void Built_in_numbers_and_label()
    {
        Assert.Equal(0.3f, UnitMovementSpeed);
        Assert.Equal("Collect x1", LevelEndCollectText);
        float[] multipliers = [FoodSpeedMultiplier, FoodCostMultiplier, GoldSpeedMultiplier, GoldCostMultiplier, BaseHealthCostMultiplier];
        Assert.All(multipliers, m => Assert.Equal(1f, m));
    }

    [Fact]
    public void The_built_in_tables_read_without_a_problem()
    {
        string[] texts = [BalanceDefaults.BuiltIn.UnitStatsText, BalanceDefaults.BuiltIn.UnitSummonCostsText, BalanceDefaults.BuiltIn.UnitPricesText];
        BalanceTableLayout[] layouts = [BalanceTableLayout.UnitStats, BalanceTableLayout.SummonCosts, BalanceTableLayout.Prices];

        // The two arrays are paired by index, so a text and its layout must stand at the same
        // position.
        for (var i = 0; i < texts.Length; i++)
        {
            var table = BalanceTableReader.Read(texts[i], layouts[i], null, out var problem);
            Assert.Null(problem);
            // Five eras, one for each defined era, so the built-in tables can fill any gap a
            // fetched table leaves.
            Assert.Equal(5, table.EraCount);
            Assert.DoesNotContain(' ', texts[i]);
        }
    }

    [Fact]
    public void The_instance_offers_ten_keys_and_their_defaults()
    {
        var instance = Instance;

        Assert.Same(instance, Instance);
        Assert.Equal("QBRemoteConfigData", instance.SceneObject.Name);
        Assert.True(instance.SceneObject.SurvivesSceneChange);
        // Expected pairs come from the enum itself, so a new RemoteConfigType member without a
        // config key fails here. Order sorts by number first, which makes the order of ConfigKeys
        // irrelevant.
        Assert.Equal(Enum.GetValues<RemoteConfigType>().Select(t => ((int)t, t.ToString())), instance.ConfigKeys.Select(p => (p.Key, p.Value)).Order());
        var defaults = instance.ConfigDefaults;
        Assert.Equal(0.3f, defaults["UnitMovementSpeed"]);
        Assert.Equal(1.0f, defaults["BaseHealthCostMultiplier"]);
        Assert.Equal("Collect x1", defaults["LevelEndCollectText"]);
        Assert.StartsWith("{\"Prices\":[{\"Melee\":0,\"Ranged\":150,\"Tower\":225,\"Tank\":300},", (string)defaults["UnitPrices"], StringComparison.Ordinal);
        // Two reads give two dictionaries, so callers cannot rely on getting the same object back.
        Assert.NotSame(defaults, instance.ConfigDefaults);
    }

    [Fact]
    public void A_fetched_table_is_used_and_whole_numbers_are_truncated()
    {
        // The first era lists its roles in reverse, showing that they are matched by name, and
        // 99.9 becomes 99, not 100. All five eras are present, so nothing needs filling in and no
        // line is logged.
        fetched["UnitPrices"] = "{ \"Prices\": [ {\"Tank\": 1, \"Tower\": 2, \"Ranged\": 99.9, \"Melee\": 0},"
            + " {\"Melee\":0,\"Ranged\":1,\"Tower\":1,\"Tank\":1}, {\"Melee\":0,\"Ranged\":1,\"Tower\":1,\"Tank\":1},"
            + " {\"Melee\":0,\"Ranged\":1,\"Tower\":1,\"Tank\":1}, {\"Melee\":0,\"Ranged\":1,\"Tower\":1,\"Tank\":1} ] }";
        fetched["LevelEndCollectText"] = "Collect";

        var lines = LogCapture.During(() => Assert.Equal(99, GetPriceForUnit(Evolutions.StoneAge, CharacterType.Ranged)));

        Assert.Equal(2, GetPriceForUnit(Evolutions.StoneAge, CharacterType.Tower));
        Assert.Equal("Collect", LevelEndCollectText);
        Assert.Equal(0, LogCapture.Count(lines, "Balance value"));
    }

    /// <summary>
    /// Covers wrong text, wrong shape and wrong numbers. Among the numbers, 1e308 fits a double but
    /// overflows a float, while 1e10 and 3e9 exceed the largest int, 2147483647; a quoted "4", a
    /// negative price and null are refused as well.
    /// </summary>
    public static TheoryData<string, string> BadTables => new()
    {
        { "UnitStats", "" },
        { "UnitStats", "42" },
        { "UnitStats", "not json" },
        { "UnitStats", "{\"Evolutions\":{}}" },
        { "UnitSummonCosts", "[]" },
        { "UnitSummonCosts", "{\"Cost\":[]}" },
        { "UnitSummonCosts", "{\"Costs\":[{\"Melee\":\"4\",\"Ranged\":5,\"Tank\":7}]}" },
        { "UnitPrices", "{\"Prices\":[1,2,3,4,5]}" },
        { "UnitPrices", "{\"Prices\":[{\"Melee\":0,\"Ranged\":-150,\"Tower\":225,\"Tank\":null}]}" },
        { "UnitStats", "{\"Evolutions\":[{\"Melee\":{\"Attack\":1e308,\"Health\":6},\"Ranged\":{\"Attack\":2,\"Health\":2},\"Tank\":{\"Attack\":4,\"Health\":30}}]}" },
        { "UnitSummonCosts", "{\"Costs\":[{\"Melee\":3,\"Ranged\":5,\"Tank\":1e10}]}" },
        { "UnitPrices", "{\"Prices\":[{\"Melee\":0,\"Ranged\":150,\"Tower\":3e9,\"Tank\":300}]}" },
    };

    [Theory]
    [MemberData(nameof(BadTables))]
    public void A_table_that_cannot_be_used_falls_back_to_the_built_in_values_with_one_log_line(string key, string text)
    {
        // Reading the built-in values also loads the tables, so the reload on the next line is
        // needed before the bad text can be picked up.
        var builtIn = TableValues();
        Instance.ReloadData();
        fetched[key] = text;

        var lines = LogCapture.During(ReadEveryTableValueTwice);

        Assert.Equal(builtIn, TableValues());
        Assert.Equal(1, LogCapture.Count(lines, $"Balance value {key}:"));
        // The total is one as well, so the two tables left alone log nothing.
        Assert.Equal(1, LogCapture.Count(lines, "Balance value"));
    }

    [Fact]
    public void A_fetched_table_short_of_eras_keeps_its_own_eras_and_takes_the_rest_built_in()
    {
        // Three eras are given out of five, and the third has an unusable Melee health. That tests
        // a gap inside an era and missing eras at once.
        fetched["UnitStats"] = "{\"Evolutions\":["
            + "{\"Melee\":{\"Attack\":1,\"Health\":1},\"Ranged\":{\"Attack\":1,\"Health\":1},\"Tank\":{\"Attack\":1,\"Health\":1}},"
            + "{\"Melee\":{\"Attack\":1,\"Health\":1},\"Ranged\":{\"Attack\":1,\"Health\":1},\"Tank\":{\"Attack\":1,\"Health\":1}},"
            + "{\"Melee\":{\"Attack\":7,\"Health\":\"x\"},\"Ranged\":{\"Attack\":1,\"Health\":1},\"Tank\":{\"Attack\":1,\"Health\":1}}]}";

        // Asking for ModernAge alone is enough to report the MedievalAge fault, because the table
        // is checked as a whole on its first read.
        var lines = LogCapture.During(() => GetDataForUnit(Evolutions.ModernAge, CharacterType.Tank, out _, out _));

        GetDataForUnit(Evolutions.MedievalAge, CharacterType.Melee, out var attack, out var health);
        // The fallback works per number: the attack of 7 is kept from the fetch and only the
        // health becomes the built-in 46.
        Assert.Equal((7f, 46f), (attack, health));
        GetDataForUnit(Evolutions.ModernAge, CharacterType.Tank, out attack, out health);
        Assert.Equal((250f, 1411f), (attack, health));
        // All faults of one table share a single log line, so both messages are looked for in it.
        var line = Assert.Single(lines, l => l.Contains("Balance value UnitStats", StringComparison.Ordinal));
        Assert.Contains("MedievalAge Melee.Health is not a number", line, StringComparison.Ordinal);
        Assert.Contains("RenaissanceAge is missing", line, StringComparison.Ordinal);
    }

    /// <summary>
    /// NaN parses as a number but is of no use, and 1e40 lies beyond the float range, whose end is
    /// about 3.4e38.
    /// </summary>
    [Theory]
    [InlineData("-0.5")]
    [InlineData("fast")]
    [InlineData("NaN")]
    [InlineData("1e40")]
    [InlineData("")]
    public void A_speed_or_multiplier_that_is_not_a_usable_number_falls_back_with_one_log_line(string text)
    {
        fetched["UnitMovementSpeed"] = text;
        fetched["GoldCostMultiplier"] = text;

        // Each value is read twice, so a fallback that was worked out and logged anew at each read
        // would give two lines.
        var lines = LogCapture.During(() =>
        {
            Assert.Equal(0.3f, UnitMovementSpeed);
            Assert.Equal(0.3f, UnitMovementSpeed);
            Assert.Equal(1f, GoldCostMultiplier);
            Assert.Equal(1f, GoldCostMultiplier);
        });

        Assert.Equal(1, LogCapture.Count(lines, "Balance value UnitMovementSpeed:"));
        Assert.Equal(1, LogCapture.Count(lines, "Balance value GoldCostMultiplier:"));
    }

    // A standing army would never end a battle; one that crosses the lane within a frame or two skips the fight.
    [Theory]
    [InlineData("0")]
    [InlineData("1e-30")]
    [InlineData("0.001")]
    [InlineData("50")]
    [InlineData("3e38")]
    public void A_movement_speed_outside_a_playable_range_falls_back_with_one_log_line(string text)
    {
        fetched["UnitMovementSpeed"] = text;

        var lines = LogCapture.During(() =>
        {
            Assert.Equal(0.3f, UnitMovementSpeed);
            // The reload makes the same text be judged again, which is why two lines are expected
            // below: one per load, not one per read.
            Instance.ReloadData();
            Assert.Equal(0.3f, UnitMovementSpeed);
        });

        Assert.Equal(2, LogCapture.Count(lines, "Balance value UnitMovementSpeed:"));
    }

    /// <summary>
    /// Both limits belong to the range: 0.01 and 5 are used as given.
    /// </summary>
    [Theory]
    [InlineData("0.01", 0.01f)]
    [InlineData("5", 5f)]
    public void A_movement_speed_at_either_end_of_the_playable_range_is_used(string text, float speed)
    {
        fetched["UnitMovementSpeed"] = text;

        Assert.Equal(speed, UnitMovementSpeed);
    }

    /// <summary>
    /// Zero is refused for the movement speed but is a valid multiplier, so a shared lower limit
    /// for both would break this.
    /// </summary>
    [Fact]
    public void A_multiplier_of_0_is_used_as_given_without_a_log_line()
    {
        foreach (var key in (string[])["FoodSpeedMultiplier", "FoodCostMultiplier", "GoldSpeedMultiplier", "GoldCostMultiplier", "BaseHealthCostMultiplier"])
        {
            fetched[key] = "0";
        }

        var lines = LogCapture.During(() =>
        {
            float[] multipliers = [FoodSpeedMultiplier, FoodCostMultiplier, GoldSpeedMultiplier, GoldCostMultiplier, BaseHealthCostMultiplier];
            Assert.All(multipliers, m => Assert.Equal(0f, m));
        });

        Assert.Equal(0, LogCapture.Count(lines, "Balance value"));
    }

    /// <summary>
    /// Each text is the built-in table with one number changed. The 0.5 in the third case becomes 0
    /// because summon costs are truncated to whole numbers, so the warning has to look at the
    /// result and not at the text.
    /// </summary>
    public static TheoryData<string, string, string> UnusualZeros => new()
    {
        { "UnitStats", BalanceDefaults.BuiltIn.UnitStatsText.Replace("\"Attack\":9,", "\"Attack\":0,", StringComparison.Ordinal), "FarmAge Ranged.Attack is 0" },
        { "UnitStats", BalanceDefaults.BuiltIn.UnitStatsText.Replace("\"Health\":1411", "\"Health\":0", StringComparison.Ordinal), "ModernAge Tank.Health is 0" },
        { "UnitSummonCosts", BalanceDefaults.BuiltIn.UnitSummonCostsText.Replace("\"Tank\":13", "\"Tank\":0.5", StringComparison.Ordinal), "MedievalAge Tank is 0" },
    };

    [Theory]
    [MemberData(nameof(UnusualZeros))]
    public void A_0_attack_health_or_summon_cost_is_used_and_named_once_as_unusual(string key, string text, string named)
    {
        var builtIn = TableValues();
        Instance.ReloadData();
        fetched[key] = text;

        var lines = LogCapture.During(ReadEveryTableValueTwice);

        // Pairs new and built-in values by position. Exactly one may differ, which also catches a
        // Replace that matched nothing or changed several numbers.
        var changed = Assert.Single(TableValues().Zip(builtIn), p => p.First != p.Second);
        Assert.Equal(0f, changed.First);
        var line = Assert.Single(lines, l => l.Contains("Balance value", StringComparison.Ordinal));
        Assert.Contains($"Balance value {key}: {named}", line, StringComparison.Ordinal);
        Assert.Contains("unusual", line, StringComparison.Ordinal);
    }

    [Fact]
    public void A_reload_makes_the_next_reads_take_the_new_fetch()
    {
        fetched["UnitMovementSpeed"] = "0.5";
        fetched["UnitSummonCosts"] = Costs(10);
        fetched["FoodSpeedMultiplier"] = "2";
        // These first reads fix the speed and the cost table until the reload; without them the
        // later texts would be taken at once.
        Assert.Equal(0.5f, UnitMovementSpeed);
        Assert.Equal(10, GetSummonCostForUnit(Evolutions.FarmAge, CharacterType.Tank));

        fetched["UnitMovementSpeed"] = "0.75";
        fetched["UnitSummonCosts"] = Costs(20);
        fetched["FoodSpeedMultiplier"] = "3";
        Assert.Equal(0.5f, UnitMovementSpeed);
        Assert.Equal(10, GetSummonCostForUnit(Evolutions.FarmAge, CharacterType.Tank));
        // This multiplier had not been read before its text changed, so its first read takes 3.
        // Reading one value does not fix the others.
        Assert.Equal(3f, FoodSpeedMultiplier);

        Instance.ReloadData();
        Assert.Equal(0.75f, UnitMovementSpeed);
        Assert.Equal(20, GetSummonCostForUnit(Evolutions.FarmAge, CharacterType.Tank));
    }

    /// <summary>
    /// Builds a table of five equal eras, enough to cover each one, so no built-in cost mixes in.
    /// Costs(10) repeats {"Melee":10,"Ranged":10,"Tank":10} five times.
    /// </summary>
    private static string Costs(int each) =>
        "{\"Costs\":[" + string.Join(",", Enumerable.Repeat($"{{\"Melee\":{each},\"Ranged\":{each},\"Tank\":{each}}}", 5)) + "]}";

    /// <summary>
    /// The first pass loads the tables and logs their faults; the second must add no line.
    /// </summary>
    private static void ReadEveryTableValueTwice()
    {
        _ = TableValues();
        _ = TableValues();
    }

    /// <summary>
    /// Flattens the tables into four numbers per era and role: attack, health, cost, price. The
    /// fixed order lets two lists be compared position by position. Costs and prices widen to
    /// float, which still holds the largest built-in price checked here, 1630000, exactly.
    /// </summary>
    private static List<float> TableValues()
    {
        var values = new List<float>();
        foreach (var era in Enum.GetValues<Evolutions>())
        {
            foreach (var role in Enum.GetValues<CharacterType>())
            {
                GetDataForUnit(era, role, out var attack, out var health);
                values.AddRange([attack, health, GetSummonCostForUnit(era, role), GetPriceForUnit(era, role)]);
            }
        }

        return values;
    }
}
