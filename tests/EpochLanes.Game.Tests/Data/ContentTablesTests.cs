/*
 * Checks the lookup tables for characters, eras and spawn points, and the refresh that copies
 * balance values into character records. Lookups never fail: a missing entry gives the first
 * record, and missing tables give an empty one. The tests edit the shared table instances
 * directly, then look records up or run a refresh and compare. The constructor boots the game
 * before each test, so one test's edits do not reach the next.
 */
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;

namespace EpochLanes.Game.Tests.Data;

[Collection(GameCollection.Name)]
public sealed class ContentTablesTests
{
    public ContentTablesTests() => TestGame.Boot();

    /// <summary>
    /// The last two rows use values the tables do not know: role 9 gives the era's tank, and era 7
    /// gives StoneChar1 whatever the role.
    /// </summary>
    [Theory]
    [InlineData(Evolutions.MedievalAge, CharacterType.Tower, CharacterIds.MedievalTower)]
    [InlineData(Evolutions.StoneAge, CharacterType.Ranged, CharacterIds.StoneChar2)]
    [InlineData(Evolutions.ModernAge, CharacterType.Tank, CharacterIds.ModernTank)]
    [InlineData(Evolutions.FarmAge, (CharacterType)9, CharacterIds.FarmTank)]
    [InlineData((Evolutions)7, CharacterType.Tower, CharacterIds.StoneChar1)]
    public void The_era_names_its_character_for_each_role(Evolutions era, CharacterType role, CharacterIds expected)
    {
        Assert.Equal(expected, CharacterData.GetIdForType(era, role));
    }

    [Fact]
    public void An_era_without_an_entry_falls_back_to_the_first_stone_age_fighter()
    {
        CharacterData.Instance!.evolutionList.RemoveAll(e => e.evolution == Evolutions.MedievalAge);

        Assert.Equal(CharacterIds.StoneChar1, CharacterData.GetIdForType(Evolutions.MedievalAge, CharacterType.Tower));
    }

    [Fact]
    public void Lookups_that_find_nothing_give_the_first_record()
    {
        CharacterData.Instance!.dataList.RemoveAll(r => r.charId == CharacterIds.ModernTank);
        // Position 2 holds the Medieval Age, whose enum value is also 2.
        EvolutionData.Instance!.dataList.RemoveAt(2);
        // Only the opponent's farm record goes. The player's farm record stays, yet it must not
        // stand in for the other side.
        SpawnData.Instance!.dataList.RemoveAll(r => r.evolutionId == Evolutions.FarmAge && !r.isPlayerSpawn);

        Assert.Same(CharacterData.Instance.dataList[0], CharacterData.GetDataForId(CharacterIds.ModernTank));
        Assert.Same(EvolutionData.Instance.dataList[0], EvolutionData.GetDataForId(Evolutions.MedievalAge));
        Assert.Same(SpawnData.Instance.dataList[0], SpawnData.GetDataForEvolution(Evolutions.FarmAge, false));
        // Lookups whose record is still present must keep finding it, so the fallback is not
        // simply given every time.
        Assert.Equal("Farm Age", EvolutionData.GetDataForId(Evolutions.FarmAge).name);
        var opponentBase = SpawnData.GetDataForEvolution(Evolutions.ModernAge, false);
        Assert.Equal((Evolutions.ModernAge, false), (opponentBase.evolutionId, opponentBase.isPlayerSpawn));
    }

    [Fact]
    public void Without_tables_lookups_give_empty_records_instead_of_failing()
    {
        // This second boot replaces the one from the constructor and leaves the table instances
        // unset.
        TestGame.Boot(_withGame: false);

        Assert.Equal(CharacterIds.StoneChar1, CharacterData.GetDataForEvolution(CharacterType.Tank).charId);
        Assert.Equal(0, EvolutionData.EraCount);
        Assert.Equal(string.Empty, EvolutionData.GetDataForId(Evolutions.FarmAge).name);
        Assert.Null(SpawnData.GetDataForEvolution(Evolutions.FarmAge, true).spawnTemplate);
        // There is nothing to assert here: the two refreshes pass by not throwing when no table
        // exists.
        CharacterData.UpdateSummonCosts();
        CharacterData.UpdatePurchasePrices();
    }

    [Fact]
    public void The_record_for_a_role_follows_the_players_era()
    {
        // The overload without an era reads the player's era from the save data; the one below
        // takes its era from the caller and must ignore the Renaissance Age set here.
        SaveData.PlayerEvolution = Evolutions.RenaissanceAge;

        Assert.Equal("Musketeer", CharacterData.GetDataForEvolution(CharacterType.Ranged).name);
        Assert.Equal(CharacterIds.FarmTower, CharacterData.GetDataForEvolution(Evolutions.FarmAge, CharacterType.Tower).charId);
    }

    [Fact]
    public void Summon_costs_come_from_the_balance_values_and_towers_keep_theirs()
    {
        foreach (var record in CharacterData.Instance!.dataList)
        {
            // The 99 marks records that the refresh does not write. Afterwards fighters hold their
            // balance cost, such as 8 or 3, and towers still hold 99.
            record.foodRequired = 99;
        }

        CharacterData.UpdateSummonCosts();

        Assert.Equal(8, CharacterData.GetDataForEvolution(Evolutions.FarmAge, CharacterType.Ranged).foodRequired);
        Assert.Equal(3, CharacterData.GetDataForId(CharacterIds.StoneChar1).foodRequired);
        Assert.Equal(26, CharacterData.GetDataForId(CharacterIds.ModernTank).foodRequired);
        Assert.All(Towers(), r => Assert.Equal(99, r.foodRequired));
    }

    [Fact]
    public void Unlock_prices_come_from_the_balance_values()
    {
        foreach (var record in CharacterData.Instance!.dataList)
        {
            // A negative price cannot come from the balance values, so one left over at the end
            // would reveal a record the refresh missed. Towers are priced too, unlike in the food
            // refresh.
            record.unlockCost = -5;
        }

        CharacterData.UpdatePurchasePrices();

        Assert.All(Enum.GetValues<Evolutions>(), era => Assert.Equal(0, CharacterData.GetDataForEvolution(era, CharacterType.Melee).unlockCost));
        Assert.Equal(1_000_000, CharacterData.GetDataForId(CharacterIds.ModernTower).unlockCost);
        Assert.Equal(12_000, CharacterData.GetDataForId(CharacterIds.MedievalTank).unlockCost);
        Assert.Equal(150, CharacterData.GetDataForId(CharacterIds.StoneChar2).unlockCost);
        Assert.DoesNotContain(CharacterData.Instance.dataList, r => r.unlockCost < 0);
    }

    /// <summary>
    /// A lookup for the missing farm ranged fighter gives the first record. A refresh that wrote
    /// through that lookup unchecked would charge the first fighter the farm cost of 8 instead of
    /// its own 3.
    /// </summary>
    [Fact]
    public void A_refresh_leaves_the_first_record_alone_when_an_era_names_a_missing_character()
    {
        CharacterData.Instance!.dataList.RemoveAll(r => r.charId == CharacterIds.FarmRanged);
        var first = CharacterData.Instance.dataList[0];
        // The 42 proves that the first record is still refreshed and not merely skipped.
        first.foodRequired = 42;

        CharacterData.UpdateSummonCosts();

        Assert.Equal(3, first.foodRequired);
        Assert.DoesNotContain(CharacterData.Instance.dataList, r => r.foodRequired == 8);
    }

    /// <summary>
    /// Numbers 4 and 7 have no display name of their own. The 4 sits between named methods, so a
    /// plain range check would not do.
    /// </summary>
    [Theory]
    [InlineData(0, "FreeUnlock")]
    [InlineData(1, "Coins")]
    [InlineData(2, "Gems")]
    [InlineData(3, "LevelUp")]
    [InlineData(4, "UnknownMethod")]
    [InlineData(5, "DailyReward")]
    [InlineData(6, "CheatMenu")]
    [InlineData(7, "UnknownMethod")]
    public void Unlock_methods_have_display_names(int method, string name)
    {
        Assert.Equal(name, UnlockMethod.GetUnlockMethodName((UnlockMethod.Method)method));
        Assert.Equal(name, UnlockMethod.GetName((UnlockMethod.Method)method));
    }

    /// <summary>
    /// Each era entry names its tower by id. The query is lazy and reads the tables when it is
    /// enumerated, so it sees the state after the refresh.
    /// </summary>
    private static IEnumerable<CharacterData.Data> Towers() =>
        CharacterData.Instance!.evolutionList.Select(e => CharacterData.GetDataForId(e.towerId));
}
