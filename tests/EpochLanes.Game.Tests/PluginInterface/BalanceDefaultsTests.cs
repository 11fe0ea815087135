/*
 * Checks the built-in balance file against its readers: the remote config, the unit records, the
 * HUD and the battle simulator. The first two tests look at the file's shape, its keys, eras and
 * members; the other two follow its numbers into the game. BalanceDefaults.BuiltIn is shared
 * state, so the test that swaps it puts it back in a finally block.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Content.Data;
using EpochLanes.Game.Content.Ui;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;
using EpochLanes.Game.PluginInterface;
using EpochLanes.Game.Services;
using EpochLanes.Game.Simulation;
using EpochLanes.Game.Tests.Menus;
using static EpochLanes.Game.PluginInterface.QBRemoteConfigData;

namespace EpochLanes.Game.Tests.PluginInterface;

[Collection(GameCollection.Name)]
public sealed class BalanceDefaultsTests
{
    /// <summary>
    /// The file contains comments, which the JSON parser rejects unless told to skip them.
    /// </summary>
    private static readonly JsonDocumentOptions FileOptions = new() { CommentHandling = JsonCommentHandling.Skip };

    [Fact]
    public void The_built_in_file_holds_every_balance_key_and_serves_as_a_fetch_without_a_log_line()
    {
        TestGame.Fresh();
        Dictionary<string, string> values = [];

        var lines = LogCapture.During(() =>
        {
            values = BalanceFile.Parse(BalanceDefaults.ReadEmbeddedText(), BalanceDefaults.SourceName, BalanceDefaults.Keys);
            // Serves the file's own values as if they had been fetched, so the reads below take
            // the same way as a remote value.
            RemoteConfigSource.FetchedValue = key => values.GetValueOrDefault(key);
            // The values are thrown away: reading them is the test, since a missing or unreadable
            // one would leave a log line.
            _ = (UnitMovementSpeed, LevelEndCollectText, FoodSpeedMultiplier, FoodCostMultiplier, GoldSpeedMultiplier, GoldCostMultiplier, BaseHealthCostMultiplier);
            GetDataForUnit(Evolutions.StoneAge, CharacterType.Melee, out _, out _);
            _ = (GetSummonCostForUnit(Evolutions.StoneAge, CharacterType.Melee), GetPriceForUnit(Evolutions.StoneAge, CharacterType.Melee));
        });

        Assert.Empty(lines);
        // Both sides are sorted, so the order of the keys is free, but a missing or surplus key
        // fails.
        Assert.Equal(Enum.GetNames<RemoteConfigType>().Order(), values.Keys.Order());
    }

    [Fact]
    public void Every_table_has_one_entry_per_era_of_the_records_with_exactly_the_members_the_reader_takes()
    {
        using var file = JsonDocument.Parse(BalanceDefaults.ReadEmbeddedText(), FileOptions);
        var eras = EvolutionRecords.CreateEras().Count;

        foreach (var type in Enum.GetValues<RemoteConfigType>())
        {
            // A type without a layout is no table and has no entries to compare.
            if (BalanceDefaults.LayoutOf(type) is not { } layout)
            {
                continue;
            }

            var entries = file.RootElement.GetProperty(type.ToString()).GetProperty(layout.ArrayName);
            Assert.Equal(eras, entries.GetArrayLength());
            // A member with inner values appears once per inner value in the path: (A, x), (A, y),
            // (B, none) gives A, B. The comparison keeps the order, so the file must list its
            // members in the layout's order too.
            var members = layout.Path.Select(p => p.Member).Distinct().ToList();
            foreach (var entry in entries.EnumerateArray())
            {
                // A misspelt member would be read as missing and quietly give way to nothing.
                Assert.Equal(members, entry.EnumerateObject().Select(p => p.Name));
                foreach (var (member, inner) in layout.Path.Where(p => p.Inner is not null))
                {
                    // The same check one level down, for the inner names of each nested member.
                    Assert.Equal(layout.Path.Where(p => p.Member == member).Select(p => p.Inner), entry.GetProperty(member).EnumerateObject().Select(p => p.Name));
                }
            }
        }
    }

    [Fact]
    public void The_records_of_every_era_and_role_take_their_food_cost_and_price_from_the_built_in_file()
    {
        TestGame.Boot();
        var file = BalanceDefaults.BuiltIn;

        foreach (var entry in CharacterData.Instance!.evolutionList)
        {
            // The era's number is its row in the tables, so the file's entries have to follow the
            // order of the enum.
            var era = (int)entry.evolution;
            foreach (var role in Enum.GetValues<CharacterType>())
            {
                var record = CharacterData.GetDataForId(entry.IdFor(role));
                var price = file.UnitPricesTable.Get(era, Column(file.UnitPricesTable, role));
                Assert.Equal((int)price, record.unlockCost);
                // Towers are not summoned with food: the record must say 0, and the cost table is
                // not asked for a tower column.
                var cost = role == CharacterType.Tower ? 0 : file.UnitSummonCostsTable.Get(era, Column(file.UnitSummonCostsTable, role));
                Assert.Equal((int)cost, record.foodRequired);
            }
        }
    }

    [Fact]
    public void A_summon_cost_changed_in_the_built_in_file_changes_the_huds_price_and_the_simulators_table()
    {
        // One seed for both runs, so that the cost is the only thing that differs between them.
        var options = new SimulationOptions { Era = Evolutions.StoneAge, Battles = 1, Seed = 7 };
        var before = SimulationRunner.RunBattles(options);
        var original = BalanceDefaults.BuiltIn;
        try
        {
            // Swapped before the game starts, so that the records are built from the changed file.
            BalanceDefaults.BuiltIn = BalanceDefaults.FromText(WithStoneAgeMeleeCost(2));

            var (host, _, _) = MenuGame.Start();
            Assert.Equal(2, CharacterData.GetDataForId(CharacterIds.StoneChar1).foodRequired);
            host.Click(MainMenuBuilder.PlayName);
            host.Step();
            Assert.Equal("<sprite=0>2", host.ReadText(HudBuilder.SpawnNames[0] + HudBuilder.CostSuffix));

            var after = SimulationRunner.RunBattles(options);
            Assert.NotEqual(SimulationTable.Format(before), SimulationTable.Format(after));
            // A different table alone could mean anything; cheaper units must also lead to more of
            // them, here at 2 food instead of 3.
            Assert.True(after[0].PlayerUnits > before[0].PlayerUnits, $"{after[0].PlayerUnits} units at 2 food against {before[0].PlayerUnits} at 3");
        }
        finally
        {
            // Restored even when an assert fails, or later tests would run on the changed cost.
            BalanceDefaults.BuiltIn = original;
        }
    }

    /// <summary>
    /// Columns are named after the roles; a role without one gives -1, so callers must ask only for
    /// columns that the table has.
    /// </summary>
    private static int Column(BalanceTable _table, CharacterType _role) => _table.Columns.ToList().IndexOf(_role.ToString());

    // As a designer would edit the file: the one number, everything else as it is.
    private static string WithStoneAgeMeleeCost(int _food)
    {
        var file = JsonNode.Parse(BalanceDefaults.ReadEmbeddedText(), documentOptions: FileOptions)!;
        // Row 0 is the Stone Age. The text returned has lost the file's comments, which were
        // skipped on reading, but every other value is kept.
        file["UnitSummonCosts"]!["Costs"]![0]!["Melee"] = _food;
        return file.ToJsonString();
    }
}
