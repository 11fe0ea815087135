using EpochLanes.Game.Data;
using EpochLanes.Game.Menus.Screens;

namespace EpochLanes.Game.Tests.Menus.Screens;

[Collection(GameCollection.Name)]
public sealed class MenuUpgradesTests
{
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

    [Theory]
    [InlineData(0, 1f, 10)]
    [InlineData(3, 1f, 16)]
    [InlineData(10, 2f, 100)]
    public void The_coin_upgrade_is_priced_one_level_ahead(int level, float multiplier, int coins)
    {
        Assert.Equal(coins, MenuUpgrades.GoldCostAt(level, multiplier));
        Assert.Equal(MenuUpgrades.FoodCostAt(level + 1, multiplier), MenuUpgrades.GoldCostAt(level, multiplier));
    }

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

    [Theory]
    [InlineData(0, 1f, 0.18000002f)]
    [InlineData(4, 1f, 0.26000002f)]
    [InlineData(0, 2f, 0.36000004f)]
    [InlineData(9, 1.5f, 0.54f)]
    public void Food_per_second(int level, float multiplier, float rate)
    {
        Assert.Equal(rate, MenuUpgrades.FoodPerSecondAt(level, multiplier));
    }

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
        BalanceFiles.Write(profile, """{"FoodCostMultiplier": 2, "GoldSpeedMultiplier": "1.5", "BaseHealthCostMultiplier": "0.5"}""");
        var host = TestGame.Boot(profile, _withGame: false);
        host.Step(3, 1f / 60f);
        SaveData.FoodLevel = 2;
        SaveData.GoldLevel = 3;
        SaveData.SpawnHealth = 3;

        var upgrades = new MenuUpgrades();

        Assert.Equal((MenuUpgrades.FoodCostAt(2, 2f), MenuUpgrades.GoldCostAt(3, 1f), 14), (upgrades.FoodCost, upgrades.GoldCost, upgrades.HealthCost));
        Assert.Equal((MenuUpgrades.FoodPerSecondAt(2, 1f), 1.8000001f), (MenuUpgrades.FoodPerSecond, MenuUpgrades.GoldPerSecond));
    }
}
