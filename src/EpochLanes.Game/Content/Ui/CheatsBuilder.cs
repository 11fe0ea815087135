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
    private static readonly Vector2 Amount = new(280f, UiBuilder.ButtonHeight);
    private static readonly Vector2 Wide = new(888f, UiBuilder.ButtonHeight);

    public static MenuCheats Build(SceneObject _parent)
    {
        var (screen, root) = ScreenBuilder.Create<MenuCheats>(ScreenName, _parent, "Cheats", BottomNavSelected.Hidden);
        var (panel, close) = ScreenBuilder.Dialog(root, CloseName, 1010f);
        var box = panel.Owner;
        close.OnClick.AddListener(screen.OnBackButtonPressed);

        Heading(box, "COINS", 64f);
        (screen.addCoinsSmallButton, screen.smallCoinsText) = AmountButton(box, AddCoinsSmallName, -304f, 180f);
        (screen.addCoinsMediumButton, screen.mediumCoinsText) = AmountButton(box, AddCoinsMediumName, 0f, 180f);
        (screen.addCoinsLargeButton, screen.largeCoinsText) = AmountButton(box, AddCoinsLargeName, 304f, 180f);
        screen.clearCoinsButton = Clicking(UiBuilder.Button(ClearCoinsName, box, Top, Wide, ButtonStyle.Danger, "Clear Coins", new Vector2(0f, 330f)));

        Heading(box, "GEMS", 454f);
        (screen.addGemsSmallButton, screen.smallGemsText) = AmountButton(box, AddGemsSmallName, -304f, 570f);
        (screen.addGemsMediumButton, screen.mediumGemsText) = AmountButton(box, AddGemsMediumName, 0f, 570f);
        (screen.addGemsLargeButton, screen.largeGemsText) = AmountButton(box, AddGemsLargeName, 304f, 570f);
        screen.clearGemsButton = Clicking(UiBuilder.Button(ClearGemsName, box, Top, Wide, ButtonStyle.Danger, "Clear Gems", new Vector2(0f, 720f)));

        screen.toggleFpsCounterButton = Clicking(UiBuilder.Button(ToggleFpsName, box, Top, Wide, ButtonStyle.Slate, "Frame-Rate Counter", new Vector2(0f, 890f)));
        UiBuilder.KeyHint(screen.toggleFpsCounterButton.SceneObject, "F3");
        return screen;
    }

    private static void Heading(SceneObject _parent, string _text, float _y) =>
        UiBuilder.Text(UiBuilder.Centred(_text + " Heading", _parent, Top, new Vector2(888f, 50f), new Vector2(0f, _y)), _text, UiBuilder.SmallSize, UiBuilder.Muted, TextAnchor.MiddleLeft);

    private static (Button Button, Text Label) AmountButton(SceneObject _parent, string _name, float _x, float _y)
    {
        var button = Clicking(UiBuilder.Button(_name, _parent, Top, Amount, ButtonStyle.Gold, string.Empty, new Vector2(_x, _y)));
        return (button, button.SceneObject.GetComponentInChildren<Text>(includeInactive: true)!);
    }

    private static Button Clicking(Button _button)
    {
        _button.SceneObject.AddComponent<ButtonClickAudio>();
        return _button;
    }
}
