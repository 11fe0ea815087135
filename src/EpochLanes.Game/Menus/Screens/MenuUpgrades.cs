using System.Globalization;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;
using EpochLanes.Game.PluginInterface;

namespace EpochLanes.Game.Menus.Screens;

/// <summary>Spends coins between battles: food production, base health and coin production, and the unlocks of the era's army.</summary>
/// <remarks>
/// The arithmetic is single precision throughout, as the rates and prices were tuned with it; a price
/// is rounded to the nearest whole coin, a half to the even neighbour.
/// </remarks>
public sealed class MenuUpgrades : MenuBase
{
    public const string RateFormat = "{0:G7}/s";
    public const string CostFormat = "<sprite name=\"coin\"> {0:N0}";

    /// <summary>The coin-production row shows from this many battles ended, once food has been upgraded.</summary>
    public const int GoldRowAfterBattles = 2;

    /// <summary>The evolution pointer shows from this many battles ended, once the miner has been upgraded.</summary>
    public const int EvolutionPointerAfterBattles = 3;

    /// <summary>The base-health figure is the level plus this.</summary>
    public const int HealthFigureOffset = 2;

    public static readonly Color Affordable = new(1f, 1f, 1f, 1f);
    public static readonly Color Unaffordable = new(1f, 0f, 0f, 1f);

    private const float E = 2.7182817f;
    private const float Growth = 0.166f;
    private const float Scale = 6.759f;
    private const float Offset = 0.579f;

    // The nearest single-precision number to 0.16000003, not 0.16: the level-0 rate is 0.18000002.
    private const float FoodBase = 0.16000003f;
    private const float FoodPerLevel = 0.02f;
    private const float GoldPerLevel = 0.4f;

    public Button? buyFoodProdButton;
    public Button? buyHealthButton;
    public Button? buyGoldButton;
    public Button? evolutionButton;
    public UpgradesUnitPurchase? meleeUnitPurchase;
    public UpgradesUnitPurchase? rangedUnitPurchase;
    public UpgradesUnitPurchase? tankUnitPurchase;
    public UpgradesUnitPurchase? towerUnitPurchase;
    public Text? foodProdText;
    public Text? foodProdCostText;
    public Text? healthText;
    public Text? healthCostText;
    public Text? goldText;
    public Text? goldCostText;
    public SceneObject? goldHolder;

    /// <summary>The army's heading and unit rows, raised by <see cref="armyRiseWithoutGoldRow"/> while the coin row is hidden.</summary>
    public RectTransform? armySection;

    public float armyRiseWithoutGoldRow;
    public SceneObject? tutorialPointerFoodPurchase;
    public SceneObject? tutorialPointerMinerPurchase;
    public SceneObject? tutorialPointerEvolutionMenu;

    /// <summary>Food per second of battle time at the player's food level.</summary>
    public static float FoodPerSecond => FoodPerSecondAt(SaveData.FoodLevel, QBRemoteConfigData.FoodSpeedMultiplier);

    /// <summary>Coins per second of battle time at the player's coin level; nothing at level 0.</summary>
    public static float GoldPerSecond => GoldPerSecondAt(SaveData.GoldLevel, QBRemoteConfigData.GoldSpeedMultiplier);

    /// <summary>Coins for the next food level.</summary>
    public int FoodCost => UpgradeController.Price(Upgrade.FoodProduction);

    /// <summary>Coins for the next coin level.</summary>
    public int GoldCost => UpgradeController.Price(Upgrade.CoinProduction);

    /// <summary>Coins for the next base-health upgrade.</summary>
    public int HealthCost => UpgradeController.Price(Upgrade.BaseHealth);

    public static float FoodPerSecondAt(int _level, float _multiplier) => _multiplier * (((_level + 1) * FoodPerLevel) + FoodBase);

    public static float GoldPerSecondAt(int _level, float _multiplier) => _multiplier * (_level * GoldPerLevel);

    public static int FoodCostAt(int _level, float _multiplier) => Nearest(_multiplier * Curve(_level + 1));

    /// <summary>The coin upgrade is priced one level ahead of the food upgrade.</summary>
    public static int GoldCostAt(int _level, float _multiplier) => Nearest(_multiplier * Curve(_level + 2));

    public static int HealthCostAt(int _spawnHealth, float _multiplier)
    {
        var coins = unchecked((_spawnHealth * (_spawnHealth + 4)) + 8);
        return Nearest(_multiplier * coins);
    }

    /// <summary>White when the player holds the price, red otherwise.</summary>
    public static Color PriceColor(int _cost) => SaveData.Coins >= _cost ? Affordable : Unaffordable;

    /// <summary>Writes a price in coins in its affordability colour.</summary>
    public static void WritePrice(Text? _text, int _cost)
    {
        if (_text is null)
        {
            return;
        }

        _text.Value = string.Format(CultureInfo.CurrentCulture, CostFormat, _cost);
        _text.Color = PriceColor(_cost);
    }

    public override void Show()
    {
        TempData.upgradesDotActivated = false;
        UpdateUI();
        var goldRow = SaveData.BattlesEnded >= GoldRowAfterBattles && SaveData.TutorialPurchasedFoodUpgrade;
        goldHolder?.SetActive(goldRow);
        var rise = goldRow ? 0f : armyRiseWithoutGoldRow;
        armySection?.SetEdges(0f, -rise, 0f, rise);
        tutorialPointerEvolutionMenu?.SetActive(SaveData.BattlesEnded >= EvolutionPointerAfterBattles && SaveData.TutorialPurchasedMinerUpgrade && !SaveData.TutorialSeenEvolutionMenu);
        base.Show();
    }

    /// <summary>Refreshes every figure, price, buy button and unit row from the profile.</summary>
    public void UpdateUI()
    {
        var coins = SaveData.Coins;
        var food = FoodCost;
        SetText(foodProdText, string.Format(CultureInfo.CurrentCulture, RateFormat, FoodPerSecond));
        WritePrice(foodProdCostText, food);
        buyFoodProdButton?.SceneObject.SetActive(coins >= food);

        var health = HealthCost;
        SetText(healthText, (SaveData.SpawnHealth + HealthFigureOffset).ToString("N0", CultureInfo.CurrentCulture));
        WritePrice(healthCostText, health);
        buyHealthButton?.SceneObject.SetActive(coins >= health);

        var gold = GoldCost;
        SetText(goldText, string.Format(CultureInfo.CurrentCulture, RateFormat, GoldPerSecond));
        WritePrice(goldCostText, gold);
        buyGoldButton?.SceneObject.SetActive(coins >= gold);

        meleeUnitPurchase?.UpdateUI();
        rangedUnitPurchase?.UpdateUI();
        tankUnitPurchase?.UpdateUI();
        towerUnitPurchase?.UpdateUI();

        tutorialPointerFoodPurchase?.SetActive(!SaveData.TutorialPurchasedFoodUpgrade);
        tutorialPointerMinerPurchase?.SetActive(!SaveData.TutorialPurchasedMinerUpgrade);
    }

    public void BuyFoodProductionOnClick() => Buy(Upgrade.FoodProduction);

    public void BuyHealthOnClick() => Buy(Upgrade.BaseHealth);

    public void BuyGoldOnClick() => Buy(Upgrade.CoinProduction);

    /// <summary>Swaps this screen for the evolution screen.</summary>
    public void EvolutionOnClick()
    {
        if (MenuManager.Instance is not { evolutionMenu: { } evolution } menus)
        {
            return;
        }

        menus.PopMenu(false);
        menus.PushMenu(evolution);
    }

    /// <summary>Whether any upgrade or unlock is within the player's coins, the coin row counted even while it is hidden.</summary>
    public bool CanAffordPurchase()
    {
        var coins = SaveData.Coins;
        return coins >= FoodCost
            || coins >= HealthCost
            || coins >= GoldCost
            || (meleeUnitPurchase?.CanAfford() ?? false)
            || (rangedUnitPurchase?.CanAfford() ?? false)
            || (tankUnitPurchase?.CanAfford() ?? false)
            || (towerUnitPurchase?.CanAfford() ?? false);
    }

    protected override void Start()
    {
        buyFoodProdButton?.OnClick.AddListener(BuyFoodProductionOnClick);
        buyHealthButton?.OnClick.AddListener(BuyHealthOnClick);
        buyGoldButton?.OnClick.AddListener(BuyGoldOnClick);
        evolutionButton?.OnClick.AddListener(EvolutionOnClick);
    }

    private void Buy(Upgrade _upgrade)
    {
        if (UpgradeController.Buy(_upgrade))
        {
            UpdateUI();
        }
    }

    private static void SetText(Text? _text, string _value)
    {
        if (_text is not null)
        {
            _text.Value = _value;
        }
    }

    private static float Curve(int _step) => ((float)Math.Pow(E, _step * Growth) * Scale) + Offset;

    private static int Nearest(float _coins) => (int)Math.Round((double)_coins, MidpointRounding.ToEven);
}
