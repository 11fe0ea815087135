using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Menus.Screens;
using EpochLanes.Game.PluginInterface;
using EpochLanes.Game.Utility;

namespace EpochLanes.Game.Controllers;

/// <summary>
/// What coins buy between battles: a level of an upgrade, or the unlock of a role of the era's army. The screen,
/// its bot and the developer routes all buy through here.
/// </summary>
public static class UpgradeController
{
    /// <summary>Coins for the next level of <paramref name="_upgrade"/>.</summary>
    public static int Price(Upgrade _upgrade) => _upgrade switch
    {
        Upgrade.FoodProduction => MenuUpgrades.FoodCostAt(SaveData.FoodLevel, QBRemoteConfigData.FoodCostMultiplier),
        Upgrade.BaseHealth => MenuUpgrades.HealthCostAt(SaveData.SpawnHealth, QBRemoteConfigData.BaseHealthCostMultiplier),
        _ => MenuUpgrades.GoldCostAt(SaveData.GoldLevel, QBRemoteConfigData.GoldCostMultiplier),
    };

    /// <summary>Buys one level of <paramref name="_upgrade"/>; nothing without the coins.</summary>
    /// <returns>Whether it was bought.</returns>
    public static bool Buy(Upgrade _upgrade)
    {
        var cost = Price(_upgrade);

        // A negative price (a broken balance value) buys nothing either: it would pay the player.
        if (cost < 0 || SaveData.Coins < cost)
        {
            return false;
        }

        SaveData.Coins -= cost;
        switch (_upgrade)
        {
            case Upgrade.FoodProduction:
                SaveData.FoodLevel = StoredCount.Add(SaveData.FoodLevel, 1);
                SaveData.TutorialPurchasedFoodUpgrade = true;
                break;
            case Upgrade.BaseHealth:
                SaveData.SpawnHealth = StoredCount.Add(SaveData.SpawnHealth, 1);
                break;
            case Upgrade.CoinProduction:
                SaveData.GoldLevel = StoredCount.Add(SaveData.GoldLevel, 1);
                SaveData.TutorialPurchasedMinerUpgrade = true;
                break;
        }

        return true;
    }

    /// <summary>Whether the player has the era's unit of <paramref name="_role"/>: the melee unit always, the others once unlocked.</summary>
    public static bool IsUnlocked(CharacterType _role) => _role switch
    {
        CharacterType.Ranged => SaveData.UnlockedRanged,
        CharacterType.Tank => SaveData.UnlockedTank,
        CharacterType.Tower => SaveData.UnlockedTower,
        _ => true,
    };

    /// <summary>Unlocks <paramref name="_role"/> for its price in the player's era; nothing for a role already unlocked or without the coins.</summary>
    /// <returns>Whether it was unlocked.</returns>
    public static bool Unlock(CharacterType _role)
    {
        var cost = CharacterData.GetDataForEvolution(_role).unlockCost;
        if (IsUnlocked(_role) || cost < 0 || SaveData.Coins < cost)
        {
            return false;
        }

        SaveData.Coins -= cost;
        switch (_role)
        {
            case CharacterType.Ranged:
                SaveData.UnlockedRanged = true;
                break;
            case CharacterType.Tank:
                SaveData.UnlockedTank = true;
                break;
            case CharacterType.Tower:
                SaveData.UnlockedTower = true;
                break;
        }

        return true;
    }
}
