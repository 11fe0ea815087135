/*
 * Checks buying upgrades and unlocking units through UpgradeController's static methods, with no
 * screen built. Each case boots the game, sets the coins to the exact price or one less, and
 * compares the result, the coins left and the saved progress, so a refused purchase must leave the
 * coins as they were.
 */
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;

namespace EpochLanes.Game.Tests.Controllers;

[Collection(GameCollection.Name)]
public sealed class UpgradeControllerTests
{
    [Theory]
    [InlineData(Upgrade.FoodProduction, 0, true)]
    [InlineData(Upgrade.FoodProduction, 1, false)]
    [InlineData(Upgrade.BaseHealth, 0, true)]
    [InlineData(Upgrade.BaseHealth, 1, false)]
    [InlineData(Upgrade.CoinProduction, 0, true)]
    [InlineData(Upgrade.CoinProduction, 1, false)]
    public void An_upgrade_bought_with_no_screen_up_takes_its_price_and_adds_a_level_or_nothing_without_the_coins(Upgrade upgrade, int coinsShort, bool bought)
    {
        TestGame.Boot();
        var price = UpgradeController.Price(upgrade);
        SaveData.Coins = price - coinsShort;

        var result = UpgradeController.Buy(upgrade);

        // A purchase leaves 0 coins and level 1; a refusal leaves price - 1 coins and level 0.
        Assert.Equal((bought, bought ? 0 : price - coinsShort, bought ? 1 : 0), (result, SaveData.Coins, Level(upgrade)));
        // Food and coin production each set their own tutorial flag, and only when bought; base
        // health sets neither.
        Assert.Equal(bought && upgrade == Upgrade.FoodProduction, SaveData.TutorialPurchasedFoodUpgrade);
        Assert.Equal(bought && upgrade == Upgrade.CoinProduction, SaveData.TutorialPurchasedMinerUpgrade);
    }

    [Theory]
    [InlineData(CharacterType.Ranged, false, 0, true)]
    [InlineData(CharacterType.Tank, false, 0, true)]
    [InlineData(CharacterType.Tower, false, 0, true)]
    [InlineData(CharacterType.Tower, false, 1, false)]
    [InlineData(CharacterType.Tank, true, 0, false)]
    [InlineData(CharacterType.Melee, false, 0, false)]
    public void A_unit_unlocked_with_no_screen_up_takes_its_price_once(CharacterType role, bool already, int coinsShort, bool unlocked)
    {
        TestGame.Boot();
        SaveData.UnlockedTank = already;
        var price = CharacterData.GetDataForEvolution(role).unlockCost;
        SaveData.Coins = price - coinsShort;

        var result = UpgradeController.Unlock(role);

        Assert.Equal((unlocked, unlocked ? 0 : price - coinsShort), (result, SaveData.Coins));
        // Melee is refused by Unlock yet counts as unlocked, since it needs no purchase. A tank
        // already owned is refused too and costs nothing the second time.
        Assert.Equal(unlocked || already || role == CharacterType.Melee, UpgradeController.IsUnlocked(role));
    }

    /// <summary>
    /// Coin production is read by the last arm, so an upgrade added to the enum needs an arm of its
    /// own here.
    /// </summary>
    private static int Level(Upgrade _upgrade) => _upgrade switch
    {
        Upgrade.FoodProduction => SaveData.FoodLevel,
        Upgrade.BaseHealth => SaveData.SpawnHealth,
        _ => SaveData.GoldLevel,
    };
}
