/*
 * Checks the upgrades screen: what each upgrade costs and yields, what a purchase changes, and
 * which rows and tutorial pointers are up. The price and rate theories call static functions of
 * MenuUpgrades with plain numbers, so they need no running game. The other tests drive a headless
 * game, nearly all through Open, which starts it on chosen profile values and clicks the upgrades
 * tab; they then read labels by name or call the menu's handlers directly. Profile values are
 * static fields on SaveData, so each test sets up what it depends on before the screen is opened.
 */
using EpochLanes.Engine.Hosting;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Content.Scenes;
using EpochLanes.Game.Content.Sounds;
using EpochLanes.Game.Content.Ui;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Menus;
using EpochLanes.Game.Menus.Screens;
using EpochLanes.Game.PluginInterface;

namespace EpochLanes.Game.Tests.Menus.Screens;

/// <summary>
/// Profile and battle state is static and shared with the other game tests; xUnit does not run
/// tests of one collection in parallel, so they cannot overwrite each other's values.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class MenuUpgradesTests
{
    /// <summary>
    /// The multiplier is applied before the price is made whole: level 0 costs 9 at 1x but 17 at
    /// 2x, not 18. Rounding first and multiplying afterwards would break that case.
    /// </summary>
    [Theory]
    [InlineData(0, 1f, 9)]
    [InlineData(1, 1f, 10)]
    [InlineData(3, 1f, 14)]
    [InlineData(5, 1f, 19)]
    [InlineData(50, 1f, 32_109)]
    [InlineData(0, 2f, 17)]
    [InlineData(2, 0.5f, 6)]
    [InlineData(7, 1.3f, 34)]
    public void Food_upgrade_prices(int level, float multiplier, int coins)
    {
        Assert.Equal(coins, MenuUpgrades.FoodCostAt(level, multiplier));
    }

    /// <summary>
    /// At level 3 the coin upgrade costs 16, which is the food price for level 4. The second
    /// assertion ties the two curves together, so a change to the food prices moves the coin prices
    /// too.
    /// </summary>
    [Theory]
    [InlineData(0, 1f, 10)]
    [InlineData(3, 1f, 16)]
    [InlineData(10, 2f, 100)]
    public void The_coin_upgrade_is_priced_one_level_ahead(int level, float multiplier, int coins)
    {
        Assert.Equal(coins, MenuUpgrades.GoldCostAt(level, multiplier));
        Assert.Equal(MenuUpgrades.FoodCostAt(level + 1, multiplier), MenuUpgrades.GoldCostAt(level, multiplier));
    }

    /// <summary>
    /// The multiplier cases land on halves: 13 x 0.5 = 6.5 gives 6, 13 x 1.5 = 19.5 gives 20 and 13
    /// x 2.5 = 32.5 gives 32. Rounding halves up would give 7 and 33 instead.
    /// </summary>
    [Theory]
    [InlineData(0, 1f, 8)]
    [InlineData(1, 1f, 13)]
    [InlineData(10, 1f, 148)]
    [InlineData(1, 0.5f, 6)]
    [InlineData(3, 0.5f, 14)]
    [InlineData(1, 1.5f, 20)]
    [InlineData(1, 2.5f, 32)]
    public void Base_health_prices_round_a_half_to_even(int spawnHealth, float multiplier, int coins)
    {
        Assert.Equal(coins, MenuUpgrades.HealthCostAt(spawnHealth, multiplier));
    }

    /// <summary>
    /// The rate starts at 0.18 and grows by 0.02 a level, then is multiplied: level 9 at 1.5x is
    /// 0.36 x 1.5 = 0.54. The floats are compared without a tolerance, so even reordering the
    /// arithmetic may change a last digit and fail here.
    /// </summary>
    [Theory]
    [InlineData(0, 1f, 0.18000002f)]
    [InlineData(4, 1f, 0.26000002f)]
    [InlineData(0, 2f, 0.36000004f)]
    [InlineData(9, 1.5f, 0.54f)]
    public void Food_per_second(int level, float multiplier, float rate)
    {
        Assert.Equal(rate, MenuUpgrades.FoodPerSecondAt(level, multiplier));
    }

    /// <summary>
    /// Level 0 earns nothing and each level adds 0.4 before the multiplier, so level 5 at 2x is 5 x
    /// 0.4 x 2 = 4.
    /// </summary>
    [Theory]
    [InlineData(0, 1f, 0f)]
    [InlineData(1, 1f, 0.4f)]
    [InlineData(5, 2f, 4f)]
    [InlineData(3, 0.75f, 0.90000004f)]
    public void Coins_per_second(int level, float multiplier, float rate)
    {
        Assert.Equal(rate, MenuUpgrades.GoldPerSecondAt(level, multiplier));
    }

    [Fact]
    public void The_rates_and_prices_follow_the_profile_and_the_balance_file()
    {
        using var profile = new TempFolder();
        // Written before the boot so that the game starts with the file in place. One multiplier
        // is a JSON number and two are quoted strings; the expected values below need both forms
        // to be read.
        BalanceFiles.Write(profile, """{"FoodCostMultiplier": 2, "GoldSpeedMultiplier": "1.5", "BaseHealthCostMultiplier": "0.5"}""");
        var host = TestGame.Boot(profile, _withGame: false);
        host.Step(3, 1f / 60f);
        SaveData.FoodLevel = 2;
        SaveData.GoldLevel = 3;
        SaveData.SpawnHealth = 3;

        // No screen is built here: the price properties work on a bare instance, from the profile
        // and the balance values alone.
        var upgrades = new MenuUpgrades();

        // The file leaves the coin upgrade's cost multiplier out, so 1 is expected for it. Base
        // health at 3 with the 0.5 multiplier costs 14.
        Assert.Equal((MenuUpgrades.FoodCostAt(2, 2f), MenuUpgrades.GoldCostAt(3, 1f), 14), (upgrades.FoodCost, upgrades.GoldCost, upgrades.HealthCost));
        // Food speed is not in the file and stays at 1x, while coins earn 3 x 0.4 x 1.5 = 1.8 a
        // second.
        Assert.Equal((MenuUpgrades.FoodPerSecondAt(2, 1f), 1.8000001f), (MenuUpgrades.FoodPerSecond, MenuUpgrades.GoldPerSecond));
    }

    [Fact]
    public void A_fresh_profile_shows_the_starting_prices_and_rates_all_out_of_reach()
    {
        // One ended battle is enough for the tab to open the screen, but not for the coin row to
        // show.
        var (host, menus) = Open(() => SaveData.BattlesEnded = 1);
        var upgrades = menus.upgradesMenu!;

        Assert.Equal(["Main Menu", UpgradesBuilder.ScreenName], menus.Stack());
        // The coin row is hidden in this state, so its price and rate are read from the menu's own
        // text fields instead of being looked up by name.
        Assert.Equal((Coins(9), Coins(8), Coins(10)), (host.ReadText(UpgradesBuilder.FoodCostName), host.ReadText(UpgradesBuilder.HealthCostName), upgrades.goldCostText!.Value));
        Assert.Equal(("0.18/s", "2", "0/s"), (host.ReadText(UpgradesBuilder.FoodRateName), host.ReadText(UpgradesBuilder.HealthFigureName), upgrades.goldText!.Value));
        Assert.Equal(MenuUpgrades.Unaffordable, host.FindText(UpgradesBuilder.FoodCostName).Color);
        Assert.Null(host.TryFind(UpgradesBuilder.BuyFoodName));
        Assert.Null(host.TryFind(UpgradesBuilder.BuyHealthName));
        Assert.Null(host.TryFind(UpgradesBuilder.GoldHolderName));
        // Only the button goes when the price is out of reach; its slot stays in the row.
        Assert.NotNull(host.TryFind(UpgradesBuilder.BuyFoodName + " Slot"));
        Assert.False(upgrades.CanAffordPurchase());
    }

    [Fact]
    public void Buying_food_with_exactly_its_price_leaves_nothing_and_prices_the_next_level()
    {
        // 9 is exactly the level 0 price, so this also proves that a wallet equal to the price
        // counts as enough.
        var (host, menus) = Open(() => (SaveData.BattlesEnded, SaveData.Coins) = (1, 9));
        Assert.Equal(MenuUpgrades.Affordable, host.FindText(UpgradesBuilder.FoodCostName).Color);
        Assert.NotNull(host.TryFind(UpgradesBuilder.FoodPointerName));

        host.Click(UpgradesBuilder.BuyFoodName);

        Assert.Equal((0, 1, true), (SaveData.Coins, SaveData.FoodLevel, SaveData.TutorialPurchasedFoodUpgrade));
        Assert.Equal((Coins(10), "0.2/s"), (host.ReadText(UpgradesBuilder.FoodCostName), host.ReadText(UpgradesBuilder.FoodRateName)));
        Assert.Equal(MenuUpgrades.Unaffordable, host.FindText(UpgradesBuilder.FoodCostName).Color);
        Assert.Null(host.TryFind(UpgradesBuilder.BuyFoodName));
        Assert.Null(host.TryFind(UpgradesBuilder.FoodPointerName));
    }

    /// <summary>
    /// Each upgrade is tried at its level 0 price (food 9, health 8, coins 10) and at one coin
    /// less.
    /// </summary>
    [Theory]
    [InlineData("food", 9, true)]
    [InlineData("food", 8, false)]
    [InlineData("health", 8, true)]
    [InlineData("health", 7, false)]
    [InlineData("gold", 10, true)]
    [InlineData("gold", 9, false)]
    public void A_handler_pressed_without_the_price_spends_nothing_whoever_calls_it(string upgrade, int coins, bool bought)
    {
        var (_, menus) = Open(() => (SaveData.BattlesEnded, SaveData.Coins) = (3, coins));
        var upgrades = menus.upgradesMenu!;
        // The handlers are called directly because the button is absent when the price is out of
        // reach; a click could not show that the handler checks the wallet itself.
        Action buy = upgrade switch
        {
            "food" => upgrades.BuyFoodProductionOnClick,
            "health" => upgrades.BuyHealthOnClick,
            _ => upgrades.BuyGoldOnClick,
        };

        // The handler twice, as a stale click or a bot would: the second finds the price out of reach.
        buy();
        buy();

        var level = upgrade switch { "food" => SaveData.FoodLevel, "health" => SaveData.SpawnHealth, _ => SaveData.GoldLevel };
        // A purchase must leave no coins and exactly one level. A second one slipping through
        // would show as level 2, and a refused one must leave the wallet as it was.
        Assert.Equal(bought ? (0, 1) : (coins, 0), (SaveData.Coins, level));
        // Of the three upgrades, only the coin one may mark the miner as purchased.
        Assert.Equal(bought && upgrade == "gold", SaveData.TutorialPurchasedMinerUpgrade);
    }

    [Fact]
    public void The_balance_multipliers_price_the_screen_rounding_halves_to_even()
    {
        using var profile = new TempFolder();
        BalanceFiles.Write(profile, """{"FoodCostMultiplier": 2, "BaseHealthCostMultiplier": 0.5}""");
        // 100 coins keep all four health purchases below affordable, as together they cost 4 + 6 +
        // 10 + 14 = 34.
        var (host, _) = Open(() => (SaveData.BattlesEnded, SaveData.Coins) = (1, 100), profile);

        Assert.Equal(Coins(17), host.ReadText(UpgradesBuilder.FoodCostName));
        var prices = new List<string>();
        for (var i = 0; i < 4; i++)
        {
            // Read before the click, because the purchase replaces the label with the next level's
            // price.
            prices.Add(host.ReadText(UpgradesBuilder.HealthCostName));
            host.Click(UpgradesBuilder.BuyHealthName);
        }

        Assert.Equal([Coins(4), Coins(6), Coins(10), Coins(14)], prices);
        // The figure starts at 2 with no upgrades and rises by one for each, so four purchases
        // show 6.
        Assert.Equal((100 - 34, 4, "6"), (SaveData.Coins, SaveData.SpawnHealth, host.ReadText(UpgradesBuilder.HealthFigureName)));
    }

    /// <summary>
    /// Both conditions are needed: two ended battles without a food upgrade, or a food upgrade
    /// after one battle, keep the row hidden.
    /// </summary>
    [Theory]
    [InlineData(1, false, false)]
    [InlineData(1, true, false)]
    [InlineData(2, false, false)]
    [InlineData(2, true, true)]
    public void The_coin_row_shows_from_the_second_battle_once_food_has_been_upgraded(int ended, bool foodBought, bool shown)
    {
        var (host, _) = Open(() => (SaveData.BattlesEnded, SaveData.TutorialPurchasedFoodUpgrade) = (ended, foodBought));

        Assert.Equal(shown, host.TryFind(UpgradesBuilder.GoldHolderName) is not null);
    }

    /// <summary>
    /// Each hidden case differs from the one shown case (3, true, false) in a single value, so
    /// every condition is seen to matter by itself.
    /// </summary>
    [Theory]
    [InlineData(2, true, false, false)]
    [InlineData(3, true, false, true)]
    [InlineData(3, false, false, false)]
    [InlineData(3, true, true, false)]
    public void The_evolution_pointer_shows_from_the_third_battle_after_the_miner_until_evolution_is_seen(int ended, bool minerBought, bool seen, bool shown)
    {
        var (host, _) = Open(() => (SaveData.BattlesEnded, SaveData.TutorialPurchasedMinerUpgrade, SaveData.TutorialSeenEvolutionMenu) = (ended, minerBought, seen));

        Assert.Equal(shown, host.TryFind(UpgradesBuilder.EvolutionPointerName) is not null);
    }

    [Fact]
    public void After_the_second_battle_the_coin_row_waits_for_the_first_food_upgrade_then_shows_at_the_next_visit()
    {
        // Of the 30 coins 9 go on food, and the 21 left still cover the coin upgrade's price of
        // 10.
        var (host, menus) = Open(() => (SaveData.BattlesEnded, SaveData.Coins) = (2, 30));
        Assert.Null(host.TryFind(UpgradesBuilder.GoldHolderName));

        host.Click(UpgradesBuilder.BuyFoodName);
        // The purchase meets the last condition, but the row does not join a screen that is
        // already open. It takes leaving with Back and coming in again through the tab.
        Assert.Null(host.TryFind(UpgradesBuilder.GoldHolderName));
        host.PressBack();
        host.Click(BarsBuilder.UpgradesTabName);

        Assert.Equal(["Main Menu", UpgradesBuilder.ScreenName], menus.Stack());
        Assert.NotNull(host.TryFind(UpgradesBuilder.GoldHolderName));
        Assert.NotNull(host.TryFind(UpgradesBuilder.MinerPointerName));
    }

    /// <summary>
    /// Before the food purchase the health row is the last one above the army heading, afterwards
    /// the coin row is. The gap is measured from whichever is last, so a fixed heading position
    /// would fail in one of the two states.
    /// </summary>
    [Fact]
    public void The_army_follows_the_last_production_row_shown_with_the_same_gap_whether_or_not_the_coin_row_is_up()
    {
        var (host, _) = Open(() => (SaveData.BattlesEnded, SaveData.Coins) = (2, 30));
        var before = GapAboveArmy(host, "Health Row");

        host.Click(UpgradesBuilder.BuyFoodName);
        host.PressBack();
        host.Click(BarsBuilder.UpgradesTabName);
        var after = GapAboveArmy(host, UpgradesBuilder.GoldHolderName);

        Assert.Equal(after, before, 2);
        // Equal gaps alone could both be wrong; the range also rules out the heading overlapping
        // the row or drifting far below it.
        Assert.InRange(after, 0f, 80f);

        // Y grows downwards, so the heading's top edge minus the row's bottom edge is positive
        // when they do not overlap.
        static float GapAboveArmy(HeadlessHost _host, string _lastRow) =>
            ((RectTransform)_host.Find("ARMY Heading").Transform).Rect.Y - ((RectTransform)_host.Find(_lastRow).Transform).Rect.Bottom;
    }

    [Fact]
    public void Unlocking_the_tank_with_exactly_its_price_sounds_swaps_the_row_and_recolours_every_price()
    {
        var price = QBRemoteConfigData.GetPriceForUnit(Evolutions.StoneAge, CharacterType.Tank);
        var (host, menus) = Open(() =>
        {
            (SaveData.BattlesEnded, SaveData.Coins) = (3, price);
            // The sounds have to be built for the purchase to be heard, as the test counts voices
            // before and after it.
            AudioBuilder.Build(GameSounds.Instance);
        });
        Assert.NotNull(host.TryFind("Tank Locked"));
        Assert.Equal(MenuUpgrades.Affordable, host.FindText(UpgradesBuilder.FoodCostName).Color);
        var voices = host.World.Audio.VoiceCount;

        menus.upgradesMenu!.tankUnitPurchase!.PurchaseOnClick();

        Assert.Equal((0, true, false, false), (SaveData.Coins, SaveData.UnlockedTank, SaveData.UnlockedRanged, SaveData.UnlockedTower));
        Assert.Equal(voices + 1, host.World.Audio.VoiceCount);
        Assert.NotNull(host.TryFind("Tank Unlocked"));
        Assert.Null(host.TryFind("Tank Locked"));
        // The wallet is now empty, so prices in rows that were not touched must change colour too,
        // not just the tank's.
        Assert.Equal(MenuUpgrades.Unaffordable, host.FindText(UpgradesBuilder.FoodCostName).Color);
        Assert.Equal(MenuUpgrades.Unaffordable, host.FindText("Ranged Cost").Color);
        Assert.Equal("Mammoth Rider", host.ReadText("Tank Name"));
    }

    /// <summary>
    /// 4,000 coins put every sold unit within reach, so a refusal can only come from the row
    /// itself: melee has nothing to sell, and the others sell once.
    /// </summary>
    [Theory]
    [InlineData(CharacterType.Melee, false)]
    [InlineData(CharacterType.Ranged, true)]
    [InlineData(CharacterType.Tank, true)]
    [InlineData(CharacterType.Tower, true)]
    public void A_unit_is_unlocked_once_and_the_melee_row_sells_nothing(CharacterType type, bool sells)
    {
        var (host, menus) = Open(() => (SaveData.BattlesEnded, SaveData.Coins) = (3, 4_000));
        var rows = menus.upgradesMenu!;
        var row = type switch
        {
            CharacterType.Melee => rows.meleeUnitPurchase!,
            CharacterType.Ranged => rows.rangedUnitPurchase!,
            CharacterType.Tank => rows.tankUnitPurchase!,
            _ => rows.towerUnitPurchase!,
        };
        var price = CharacterData.GetDataForEvolution(type).unlockCost;
        Assert.Equal(sells, row.CanAfford());

        row.PurchaseOnClick();
        // The repeat must be ignored: the wallet check below allows the price to be taken a single
        // time.
        row.PurchaseOnClick();

        Assert.Equal(sells ? 4_000 - price : 4_000, SaveData.Coins);
        Assert.True(row.IsUnlocked);
        Assert.False(row.CanAfford());
        Assert.NotNull(host.TryFind(type + " Unlocked"));
    }

    [Fact]
    public void An_affordable_coin_upgrade_counts_even_while_its_row_is_hidden()
    {
        // Food at level 5 costs 19, and the check at 9 coins shows that nothing is affordable
        // there, so the coin upgrade at 10 is what makes the answer true.
        var (host, menus) = Open(() => (SaveData.BattlesEnded, SaveData.Coins, SaveData.FoodLevel, SaveData.SpawnHealth) = (1, 10, 5, 5));

        Assert.Null(host.TryFind(UpgradesBuilder.GoldHolderName));
        Assert.True(menus.upgradesMenu!.CanAffordPurchase());
        // The wallet is changed without refreshing the screen, so CanAffordPurchase has to read
        // the current coins and not a result kept from opening.
        SaveData.Coins = 9;
        Assert.False(menus.upgradesMenu.CanAffordPurchase());
    }

    /// <summary>
    /// Builds the label text the screen should show, coin sprite tag included, with the number
    /// grouped in the current culture.
    /// </summary>
    private static string Coins(int coins) => $"<sprite name=\"coin\"> {coins:N0}";

    /// <summary>A launch on the given profile values, opened on the upgrades screen through the tab bar.</summary>
    private static (HeadlessHost Host, MenuManager Menus) Open(Action setUp, TempFolder? profile = null)
    {
        // The values go in through Start, not after it, so the menus are already built on them. A
        // test passes its own folder only when it has written a balance file there.
        var (host, menus, _) = MenuGame.Start(profile, setUp);
        host.Click(BarsBuilder.UpgradesTabName);
        return (host, menus);
    }
}
