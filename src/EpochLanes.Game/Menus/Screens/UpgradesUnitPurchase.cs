using EpochLanes.Engine.Core;
using EpochLanes.Engine.Rendering;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;

namespace EpochLanes.Game.Menus.Screens;

/// <summary>One unit row of the upgrades screen: the era's character of a role, and its unlock while still locked.</summary>
/// <remarks>The purchase button belongs inside the locked view, out of reach once the row is unlocked.</remarks>
public sealed class UpgradesUnitPurchase : Component
{
    public CharacterType type;
    public SceneObject? purchasedHolder;
    public SceneObject? lockedHolder;
    public Button? purchaseButton;
    public Text? unitNameText;
    public Text? unitDescriptionText;
    public Text? purchaseCostText;
    public Image? unitIcon;

    /// <summary>The record of the row's role in the player's era; refreshed by every update.</summary>
    public CharacterData.Data? characterData;

    /// <summary>Whether the player has this row's unit: the melee unit always, the others once unlocked.</summary>
    public bool IsUnlocked => UpgradeController.IsUnlocked(type);

    public void UpdateUI()
    {
        var data = Refresh();
        if (unitNameText is not null)
        {
            unitNameText.Value = data.name;
        }

        if (unitDescriptionText is not null)
        {
            unitDescriptionText.Value = data.description;
        }

        MenuUpgrades.WritePrice(purchaseCostText, data.unlockCost);
        if (unitIcon is not null)
        {
            unitIcon.Sprite = data.unitSprite ?? EraIcon();
        }

        purchaseButton?.SceneObject.SetActive(SaveData.Coins >= data.unlockCost);
        var unlocked = IsUnlocked;
        purchasedHolder?.SetActive(unlocked);
        lockedHolder?.SetActive(!unlocked);
    }

    /// <summary>Unlocks the row's unit; nothing for the melee row, for a row already unlocked, or without the coins.</summary>
    public void PurchaseOnClick()
    {
        var data = Refresh();
        if (!UpgradeController.Unlock(type))
        {
            return;
        }

        if (MenuManager.Instance?.upgradesMenu is { } upgrades)
        {
            upgrades.UpdateUI();
        }
        else
        {
            UpdateUI();
        }

        AudioController.PlayUnitUnlocked();
        MenuManager.Instance?.milestoneCelebration?.PlayUnlock(data);
    }

    /// <summary>Whether this row is still locked and its price is within the player's coins.</summary>
    public bool CanAfford()
    {
        var data = Refresh();
        return !IsUnlocked && SaveData.Coins >= data.unlockCost;
    }

    protected override void Start() => purchaseButton?.OnClick.AddListener(PurchaseOnClick);

    private static Sprite? EraIcon() => EvolutionData.GetDataForId(SaveData.PlayerEvolution).icon;

    private CharacterData.Data Refresh() => characterData = CharacterData.GetDataForEvolution(type);
}
