/*
 * Checks what the automated campaign player does with its coins between battles: unlock rows, buy
 * upgrades, save, evolve or prestige. StartAt writes an era, the opponents beaten and a number of
 * coins into SaveData before the menus start. CampaignSpender.Move then acts on that state, and
 * the tests read the outcome from its return value, SaveData and the menu on top. SaveData and
 * TempData are static, so these tests depend on the shared collection, whose tests xUnit does not
 * run in parallel.
 */
using EpochLanes.Engine.Hosting;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Gameplay;
using EpochLanes.Game.Menus;
using EpochLanes.Game.Menus.Screens;
using EpochLanes.Game.Simulation;
using EpochLanes.Game.Tests.Menus;

namespace EpochLanes.Game.Tests.Simulation;

[Collection(GameCollection.Name)]
public sealed class CampaignSpenderTests
{
    [Fact]
    public void A_fresh_era_unlocks_its_rows_in_the_screen_s_order_then_spends_the_rest_on_the_cheapest_upgrades()
    {
        var (_, menus, _) = StartAt(Evolutions.StoneAge, _beaten: -1, _coins: 1_000);

        Assert.Equal(CampaignMove.Spent, CampaignSpender.Move(BattleOutcome.Won, 1_000, out var purchases));

        Assert.True(SaveData.UnlockedRanged && SaveData.UnlockedTank && SaveData.UnlockedTower);
        var upgrades = menus.upgradesMenu!;
        // Fewer coins left than the cheaper of the two upgrades costs shows that the spending went
        // on until neither could be afforded.
        Assert.True(SaveData.Coins >= 0 && SaveData.Coins < Math.Min(upgrades.FoodCost, upgrades.HealthCost), $"{SaveData.Coins} coins left");
        // The three unlocks and each level bought count as one purchase. Food level 4 and health
        // level 3, for example, would make 10.
        Assert.Equal(3 + SaveData.FoodLevel + SaveData.SpawnHealth, purchases);
        Assert.True(SaveData.FoodLevel > 0 && SaveData.SpawnHealth > 0);

        // The screen shows the coin row only from the visit after the first food upgrade.
        Assert.Equal(0, SaveData.GoldLevel);
        Assert.Same(menus.mainMenu, menus.TopMenu);
    }

    [Fact]
    public void While_a_row_is_locked_it_buys_only_upgrades_up_to_a_tenth_of_that_row_s_price()
    {
        StartAt(Evolutions.FarmAge, _beaten: 0, _coins: 1_100);
        var ranged = CharacterData.GetDataForEvolution(CharacterType.Ranged).unlockCost;

        CampaignSpender.Move(BattleOutcome.Won, 1_000, out _);

        Assert.False(SaveData.UnlockedRanged);
        Assert.True(SaveData.FoodLevel > 0);
        var cap = ranged / CampaignSpender.UnlockPriceShare;
        // The cheaper of the next two upgrades must be beyond the cap or beyond the coins left;
        // otherwise the player stopped too early.
        Assert.True(
            Math.Min(MenuUpgrades.FoodCostAt(SaveData.FoodLevel, 1f), MenuUpgrades.HealthCostAt(SaveData.SpawnHealth, 1f)) > Math.Min(cap, SaveData.Coins),
            "an upgrade within the cap and the coins was left unbought");
        // The last food upgrade was bought at the price for the level below the present one. The
        // check above that FoodLevel is over 0 keeps this from asking for level -1.
        Assert.True(MenuUpgrades.FoodCostAt(SaveData.FoodLevel - 1, 1f) <= cap, "an upgrade above the cap was bought");
    }

    [Fact]
    public void Once_the_era_s_opponent_is_beaten_it_saves_and_replays_the_era_s_own_battle()
    {
        var (_, menus, _) = StartAt(Evolutions.FarmAge, _beaten: 1, _coins: 4_000);

        Assert.Equal(CampaignMove.Saved, CampaignSpender.Move(BattleOutcome.Won, 1_000, out var purchases));
        Assert.Equal(0, purchases);
        Assert.Equal(4_000, SaveData.Coins);
        Assert.Equal(0, SaveData.FoodLevel);

        // With the Farm Age's opponent beaten, the battle on offer is the Medieval Age's.
        // PickBattle has to step it back to the player's own era.
        Assert.Equal(Evolutions.MedievalAge, TempData.opponentEvolution);
        CampaignSpender.PickBattle();
        Assert.Equal(Evolutions.FarmAge, TempData.opponentEvolution);
        Assert.Same(menus.mainMenu, menus.TopMenu);
    }

    [Fact]
    public void A_loss_while_saving_spends_only_what_that_battle_paid()
    {
        StartAt(Evolutions.FarmAge, _beaten: 1, _coins: 4_000);

        Assert.Equal(CampaignMove.Spent, CampaignSpender.Move(BattleOutcome.Lost, 100, out var purchases));

        Assert.True(purchases > 0);
        // Only the 100 coins this battle paid may go, so between 3,900 and 3,999 must remain; the
        // upper bound proves that something was spent.
        Assert.InRange(SaveData.Coins, 4_000 - 100, 4_000 - 1);
        Assert.True(SaveData.FoodLevel > 0);
    }

    /// <summary>
    /// The exact price with the opponent beaten evolves, one coin short saves, and the full price
    /// with the opponent unbeaten goes on spending.
    /// </summary>
    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(1, 1, false)]
    [InlineData(0, 0, false)]
    public void It_evolves_only_with_the_price_and_the_era_s_opponent_beaten(int _short, int _beaten, bool _evolves)
    {
        var price = EvolutionData.GetDataForId(Evolutions.MedievalAge).costToEvolve;
        StartAt(Evolutions.FarmAge, _beaten, price - _short);

        var move = CampaignSpender.Move(BattleOutcome.Won, 1_000, out _);

        Assert.Equal(_evolves ? CampaignMove.Evolved : _beaten == 1 ? CampaignMove.Saved : CampaignMove.Spent, move);
        Assert.Equal(_evolves ? Evolutions.MedievalAge : Evolutions.FarmAge, SaveData.PlayerEvolution);
        // Evolving sets the count of beaten opponents back to -1, none beaten; otherwise it stays
        // as it was.
        Assert.Equal(_evolves ? -1 : _beaten, SaveData.EvolutionsBeaten);
        if (_evolves)
        {
            Assert.Equal(0, SaveData.Coins);
        }
    }

    [Fact]
    public void Beating_the_last_era_s_opponent_prestiges_and_the_sequence_plays_out()
    {
        var (host, menus, _) = StartAt(Evolutions.ModernAge, _beaten: 4, _coins: 12_345);

        Assert.Equal(CampaignMove.Prestiged, CampaignSpender.Move(BattleOutcome.Won, 1_000, out _));
        Assert.True(CampaignSpender.Prestiging);
        // Move only starts the prestige, which then plays out over the host's frames. The limit of
        // 600 makes a sequence that never ends fail the check below instead of hanging the test.
        for (var frame = 0; frame < 600 && CampaignSpender.Prestiging; frame++)
        {
            host.Step(MenuGame.Frame);
        }

        Assert.False(CampaignSpender.Prestiging);
        Assert.Equal(2, SaveData.Prestige);
        Assert.Equal(Evolutions.StoneAge, SaveData.PlayerEvolution);
        Assert.Equal(0, SaveData.Coins);
        Assert.Same(menus.mainMenu, menus.TopMenu);
    }

    [Fact]
    public void In_the_last_era_it_spends_until_its_opponent_is_beaten()
    {
        StartAt(Evolutions.ModernAge, _beaten: 3, _coins: 500);

        Assert.Equal(CampaignMove.Spent, CampaignSpender.Move(BattleOutcome.Won, 1_000, out var purchases));
        Assert.True(purchases > 0);
        Assert.Equal(1, SaveData.Prestige);
    }

    [Fact]
    public void Saving_for_a_row_the_player_puts_at_most_a_tenth_of_its_price_into_upgrades_in_one_move()
    {
        // The last era's opponent is beaten, but its rows are within the player's reach, so it plays on to unlock them.
        StartAt(Evolutions.ModernAge, _beaten: 4, _coins: 500_000);
        var tank = CharacterData.GetDataForEvolution(CharacterType.Tank).unlockCost;

        Assert.Equal(CampaignMove.Spent, CampaignSpender.Move(BotPolicy.Player, BattleOutcome.Won, 450_000, out var purchases));

        Assert.False(SaveData.UnlockedTank);
        Assert.True(purchases > 0);
        // For this policy the limit holds for the move's total, not for each upgrade: a row priced
        // at 600,000 would allow 60,000 in all, although the battle paid 450,000.
        Assert.InRange(500_000 - SaveData.Coins, 1, tank / CampaignSpender.UnlockPriceShare);
        Assert.Equal(1, SaveData.Prestige);
    }

    /// <summary>
    /// The state has to be in SaveData before the menus start. _beaten is the index of the last
    /// opponent beaten, with -1 for none: in the Farm Age, 0 means only the Stone Age's is beaten
    /// and 1 means the Farm Age's own is too.
    /// </summary>
    private static (HeadlessHost Host, MenuManager Menus, FakeDevice Device) StartAt(Evolutions _era, int _beaten, int _coins) =>
        MenuGame.Start(_beforeStart: () =>
        {
            SaveData.PlayerEvolution = _era;
            SaveData.EvolutionsBeaten = _beaten;
            SaveData.Coins = _coins;
            SaveData.BattlesEnded = 10;
        });
}
