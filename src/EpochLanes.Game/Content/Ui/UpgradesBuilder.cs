/*
 * Builds the upgrades screen once, from top to bottom, and hands back its MenuUpgrades with the
 * controls, texts and holders assigned to its fields. Build keeps a running top edge, y, which
 * grows downwards: each piece is placed at y, then y moves on by the piece's height and a gap, so
 * the order of the statements is the layout. Row makes the production rows, while
 * UpgradeRowBuilder makes the unit rows, the way to evolution and the tutorial pointers. Figures
 * and prices are left empty here.
 */
using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Text;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Menus;
using EpochLanes.Game.Menus.Screens;
using EpochLanes.Game.Menus.Widgets;

namespace EpochLanes.Game.Content.Ui;

/// <summary>Lays out the upgrades: food, base health and coin production with their prices, the four units of the era, and the way to evolution.</summary>
public static class UpgradesBuilder
{
    public const string ScreenName = "Upgrades";
    public const string BuyFoodName = "Buy Food Button";
    public const string BuyHealthName = "Buy Health Button";
    public const string BuyGoldName = "Buy Gold Button";
    public const string FoodRateName = "Food Rate";
    public const string FoodCostName = "Food Cost";
    public const string HealthFigureName = "Health Figure";
    public const string HealthCostName = "Health Cost";
    public const string GoldRateName = "Gold Rate";
    public const string GoldCostName = "Gold Cost";
    /// <summary>
    /// Names the coin row's plate itself, so Row also derives "Gold Row Icon" and "Gold Row Title"
    /// from it.
    /// </summary>
    public const string GoldHolderName = "Gold Row";
    public const string ArmySectionName = "Army Section";
    public const string EvolutionName = "Evolution Button";
    public const string EvolutionDotName = "Evolution Dot";
    public const string FoodPointerName = "Food Pointer";
    public const string MinerPointerName = "Miner Pointer";
    public const string EvolutionPointerName = "Evolution Pointer";

    private const float RowHeight = 128f;
    /// <summary>
    /// UpgradeRowBuilder.Unit derives its inner sizes from this: 150 gives an icon of 106, a
    /// description 70 high and an unlock button 74 high under the price.
    /// </summary>
    private const float UnitRowHeight = 150f;
    private const float Gap = 14f;

    public static MenuUpgrades Build(SceneObject _parent)
    {
        var (screen, root) = ScreenBuilder.Create<MenuUpgrades>(ScreenName, _parent, "Upgrades", BottomNavSelected.Upgrades);
        UiBuilder.Blocker("Veil", root, UpgradeRowBuilder.ScreenVeil);

        var y = BarsBuilder.ContentTop - 8f;
        Heading(root, "PRODUCTION", y);
        y += 50f;
        (screen.buyFoodProdButton, screen.foodProdText, screen.foodProdCostText, _) = Row(root, "Food Row", "icon/food", "Food Production", BuyFoodName, FoodRateName, FoodCostName, y);
        screen.buyFoodProdButton.MainAction = true;
        y += RowHeight + Gap;
        (screen.buyHealthButton, screen.healthText, screen.healthCostText, _) = Row(root, "Health Row", "icon/heart", "Base Health", BuyHealthName, HealthFigureName, HealthCostName, y);
        y += RowHeight + Gap;
        (screen.buyGoldButton, screen.goldText, screen.goldCostText, screen.goldHolder) = Row(root, GoldHolderName, "icon/coin", "Coin Mining", BuyGoldName, GoldRateName, GoldCostName, y);
        y += RowHeight + Gap + 6f;

        // The army rises into the coin row's place while that row is still hidden, so no empty band lies above it.
        var army = UiBuilder.Rect(ArmySectionName, root);
        screen.armySection = army;
        // The rise equals one row's step, 128 + 14 = 142, so the army heading lands 6 below the
        // hidden row's top, keeping the extra 6 added above.
        screen.armyRiseWithoutGoldRow = RowHeight + Gap;
        // The running y carries on inside the section, so the section's top edge has to match the
        // root's or the army would be offset.
        Heading(army.Owner, "ARMY", y);
        y += 50f;
        screen.meleeUnitPurchase = UpgradeRowBuilder.Unit(army.Owner, CharacterType.Melee, y, UnitRowHeight);
        y += UnitRowHeight + Gap;
        screen.rangedUnitPurchase = UpgradeRowBuilder.Unit(army.Owner, CharacterType.Ranged, y, UnitRowHeight);
        y += UnitRowHeight + Gap;
        screen.tankUnitPurchase = UpgradeRowBuilder.Unit(army.Owner, CharacterType.Tank, y, UnitRowHeight);
        y += UnitRowHeight + Gap;
        screen.towerUnitPurchase = UpgradeRowBuilder.Unit(army.Owner, CharacterType.Tower, y, UnitRowHeight);
        // The last gap is 14 + 84 = 98, room for the evolution pointer, which at rest reaches 52 +
        // 42 = 94 above the button.
        y += UnitRowHeight + Gap + 84f;

        // A child of the root, not of the army section, so moving that section leaves this button
        // where it is.
        var evolution = UpgradeRowBuilder.NavButton(EvolutionName, root, "Evolution", "icon/arrow-right", y, false);
        UpgradesDotBuilder.Add(evolution.SceneObject, EvolutionDotName, UpgradesDot.UpgradeType.Evolution);
        screen.evolutionButton = evolution;

        // Pointers are placed relative to the control they are parented to, not by y, so the
        // buttons must be built first.
        screen.tutorialPointerFoodPurchase = UpgradeRowBuilder.SidePointer(FoodPointerName, screen.buyFoodProdButton.SceneObject);
        screen.tutorialPointerMinerPurchase = UpgradeRowBuilder.SidePointer(MinerPointerName, screen.buyGoldButton.SceneObject);
        screen.tutorialPointerEvolutionMenu = UpgradeRowBuilder.Pointer(EvolutionPointerName, evolution.SceneObject);
        return screen;
    }

    /// <summary>
    /// Adds half the 44 height because the rect is placed by its centre; being 24 narrower than the
    /// plates, the text starts 12 inside their left edge.
    /// </summary>
    private static void Heading(SceneObject _parent, string _text, float _top) =>
        UiBuilder.Text(UiBuilder.Centred(_text + " Heading", _parent, new Vector2(0.5f, 0f), new Vector2(UpgradeRowBuilder.Width - 24f, 44f), new Vector2(0f, _top + 22f)), _text, UiBuilder.SmallSize, UiBuilder.Gold, TextAnchor.MiddleLeft);

    private static (Button Buy, Text Figure, Text Cost, SceneObject Row) Row(SceneObject _parent, string _name, string _icon, string _title, string _buyName, string _figureName, string _costName, float _top)
    {
        var plate = UpgradeRowBuilder.Plate(_name, _parent, _top, RowHeight).Owner;
        UpgradeRowBuilder.IconWell(_name + " Icon", plate, 76f, _icon);
        // The well's margin of 24, its width of 76 + 20 = 96, then a gap of 24: texts start at
        // 144. Changing the icon's side means changing the 96.
        const float x = 24f + 96f + 24f;
        UpgradeRowBuilder.Line(_name + " Title", plate, x, -24f, 360f, 56f, _title, UiBuilder.BodySize, Color.White).WordWrap = false;
        var figure = UpgradeRowBuilder.Line(_figureName, plate, x, 30f, 360f, 48f, string.Empty, 38f, UiBuilder.Gold);
        figure.WordWrap = false;
        var cost = UpgradeRowBuilder.Price(_costName, plate);
        var buy = UpgradeRowBuilder.Buy(_buyName, plate, "Buy", RowHeight - 28f);
        return (buy, figure, cost, plate);
    }
}
