using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Game.Menus;
using EpochLanes.Game.Menus.Screens;
using EpochLanes.Game.Menus.Widgets;

namespace EpochLanes.Game.Content.Ui;

/// <summary>Lays out the result of a battle: a panel over the dimmed lane with the coins won and the collect button.</summary>
public static class EndOfLevelBuilder
{
    public const string ScreenName = "End Of Level";
    public const string CoinsName = "End Coins";
    public const string CollectName = "Collect Button";

    public static MenuEndOfLevel Build(SceneObject _parent)
    {
        var (screen, root) = ScreenBuilder.Create<MenuEndOfLevel>(ScreenName, _parent, "EndOfLevel", BottomNavSelected.Hidden);
        screen.popMenuOnBackButtonPressed = false;
        UiBuilder.Blocker("Veil", root, UiBuilder.Veil);
        var panel = UiBuilder.Panel("Panel", root, new Vector2(0.5f, 0.5f), new Vector2(1080f - (2f * UiBuilder.SafeMargin), 620f));
        UiBuilder.Text(UiBuilder.Placed("Heading", panel.Owner, new Vector2(0.5f, 0f), new Vector2(900f, 90f), new Vector2(0f, 60f)), "COINS WON", UiBuilder.HeadingSize, UiBuilder.Gold);
        var coins = UiBuilder.Text(UiBuilder.Placed(CoinsName, panel.Owner, new Vector2(0.5f, 0f), new Vector2(900f, 130f), new Vector2(0f, 190f)), string.Empty, UiBuilder.TitleSize);
        coins.WordWrap = false;
        screen.coinsCollectedText = coins;
        var close = UiBuilder.Button(CollectName, panel.Owner, new Vector2(0.5f, 1f), new Vector2(600f, 170f), ButtonStyle.Gold, string.Empty, new Vector2(0f, -150f), UiBuilder.HeadingSize);
        close.SceneObject.AddComponent<ButtonClickAudio>();
        screen.closeButtonText = close.SceneObject.Find("Label")!.GetComponent<Engine.UI.Text>();
        screen.closeButton = close;
        return screen;
    }
}
