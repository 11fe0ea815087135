/*
 * Builds the cheats dialog and stores its buttons and amount labels in fields of MenuCheats. Build
 * stacks two groups of the same shape, coins and gems, each with a heading, a row of three amounts
 * and a clear button, and puts the frame-rate switch below them. The private helpers make the
 * repeated pieces. Apart from the close button, no button gets a listener here, and the amount
 * buttons start without a caption.
 */
using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Text;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Menus;
using EpochLanes.Game.Menus.Screens;
using EpochLanes.Game.Menus.Widgets;

namespace EpochLanes.Game.Content.Ui;

/// <summary>Lays out the developer's cheats: three amounts and a clear button for each currency, and the frame-rate switch.</summary>
public static class CheatsBuilder
{
    public const string ScreenName = "Cheats";
    public const string CloseName = "Cheats Close";
    public const string AddCoinsSmallName = "Add Coins Small";
    public const string AddCoinsMediumName = "Add Coins Medium";
    public const string AddCoinsLargeName = "Add Coins Large";
    public const string ClearCoinsName = "Clear Coins";
    public const string AddGemsSmallName = "Add Gems Small";
    public const string AddGemsMediumName = "Add Gems Medium";
    public const string AddGemsLargeName = "Add Gems Large";
    public const string ClearGemsName = "Clear Gems";
    public const string ToggleFpsName = "Toggle FPS Button";

    private static readonly Vector2 Top = new(0.5f, 0f);
    private const float AmountSpacing = 24f;
    /// <summary>
    /// Shared by the amount rows and the full-width buttons, so their left and right edges line up.
    /// </summary>
    private static readonly Vector2 Wide = new(888f, UiBuilder.ButtonHeight);

    public static MenuCheats Build(SceneObject _parent)
    {
        var (screen, root) = ScreenBuilder.Create<MenuCheats>(ScreenName, _parent, "Cheats", BottomNavSelected.Hidden);
        var (panel, close) = ScreenBuilder.Dialog(root, CloseName, 1010f);
        var box = panel.Owner;
        // Closing runs the same method as the back button, so both ways out behave alike.
        close.OnClick.AddListener(screen.OnBackButtonPressed);

        // The gems group repeats the coins group 390 units lower: 64, 180 and 330 become 454, 570
        // and 720. Keep that offset when moving a part of either group.
        Heading(box, "COINS", 64f);
        var coins = AmountRow(box, "Coins Amounts", 180f);
        (screen.addCoinsSmallButton, screen.smallCoinsText) = AmountButton(coins, AddCoinsSmallName);
        (screen.addCoinsMediumButton, screen.mediumCoinsText) = AmountButton(coins, AddCoinsMediumName);
        (screen.addCoinsLargeButton, screen.largeCoinsText) = AmountButton(coins, AddCoinsLargeName);
        screen.clearCoinsButton = Clicking(UiBuilder.Button(ClearCoinsName, box, Top, Wide, ButtonStyle.Danger, "Clear Coins", new Vector2(0f, 330f)));

        Heading(box, "GEMS", 454f);
        var gems = AmountRow(box, "Gems Amounts", 570f);
        (screen.addGemsSmallButton, screen.smallGemsText) = AmountButton(gems, AddGemsSmallName);
        (screen.addGemsMediumButton, screen.mediumGemsText) = AmountButton(gems, AddGemsMediumName);
        (screen.addGemsLargeButton, screen.largeGemsText) = AmountButton(gems, AddGemsLargeName);
        screen.clearGemsButton = Clicking(UiBuilder.Button(ClearGemsName, box, Top, Wide, ButtonStyle.Danger, "Clear Gems", new Vector2(0f, 720f)));

        screen.toggleFpsCounterButton = Clicking(UiBuilder.Button(ToggleFpsName, box, Top, Wide, ButtonStyle.Slate, "Frame-Rate Counter", new Vector2(0f, 890f)));
        UiBuilder.KeyHint(screen.toggleFpsCounterButton.SceneObject, "F3");
        return screen;
    }

    /// <summary>
    /// The text box is as wide as the buttons and aligned left, so the heading starts at their left
    /// edge.
    /// </summary>
    private static void Heading(SceneObject _parent, string _text, float _y) =>
        UiBuilder.Text(UiBuilder.Centred(_text + " Heading", _parent, Top, new Vector2(888f, 50f), new Vector2(0f, _y)), _text, UiBuilder.SmallSize, UiBuilder.Muted, TextAnchor.MiddleLeft);

    /// <summary>A row of three equal amount buttons as wide as the other buttons.</summary>
    private static SceneObject AmountRow(SceneObject _parent, string _name, float _y)
    {
        var row = UiBuilder.Centred(_name, _parent, Top, Wide, new Vector2(0f, _y)).Owner;
        // The grid spaces the buttons and the sizer fixes three columns and one row. Two gaps of
        // 24 leave 888 - 48 = 840 units, or 280 for each button. A fourth amount would need a new
        // column count.
        row.AddComponent<GridLayoutGroup>().Spacing = new Vector2(AmountSpacing, 0f);
        var sizer = row.AddComponent<FlexibleGridLayoutGroup>();
        sizer.columnType = FlexibleGridLayoutGroup.AxisType.FixedCount;
        sizer.columnCount = 3;
        sizer.rowType = FlexibleGridLayoutGroup.AxisType.FixedCount;
        sizer.rowCount = 1;
        return row;
    }

    private static (Button Button, Text Label) AmountButton(SceneObject _row, string _name)
    {
        // The anchor and size passed here are only starting values, because the row's layout
        // arranges its children.
        var button = Clicking(UiBuilder.Button(_name, _row, Top, Wide, ButtonStyle.Gold, string.Empty));
        // Takes the first Text under the button, even an inactive one. The button must come with
        // such a label; the null-forgiving mark hides a missing one from the compiler but does not
        // check for it.
        return (button, button.SceneObject.GetComponentInChildren<Text>(includeInactive: true)!);
    }

    /// <summary>
    /// Adds the click sound and returns the same button, so the call can wrap a button inside an
    /// assignment.
    /// </summary>
    private static Button Clicking(Button _button)
    {
        _button.SceneObject.AddComponent<ButtonClickAudio>();
        return _button;
    }
}
