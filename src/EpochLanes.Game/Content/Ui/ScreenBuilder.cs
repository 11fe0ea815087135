using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Menus;
using EpochLanes.Game.Menus.Widgets;

namespace EpochLanes.Game.Content.Ui;

/// <summary>What every screen starts with: an object carrying the screen, and its root of visuals, hidden until shown, that fades and rises in.</summary>
public static class ScreenBuilder
{
    public const float FadeSeconds = 0.18f;
    public const float Rise = 36f;

    public static (T Screen, SceneObject Root) Create<T>(string _name, SceneObject _parent, string _menuName, BottomNavSelected _navSelection)
        where T : MenuBase, new()
    {
        var holder = UiBuilder.Rect(_name, _parent);
        var screen = holder.Owner.AddComponent<T>();
        screen.menuName = _menuName;
        screen.bottomNavSelection = _navSelection;
        screen.showTopBarPlusButtons = false;

        var root = UiBuilder.Rect(_name + " Root", holder.Owner).Owner;
        var transition = root.AddComponent<ScreenTransition>();
        transition.duration = FadeSeconds;
        transition.startAlpha = 0f;
        transition.rise = Rise;
        root.SetActive(false);
        screen.menuRootObject = root;
        return (screen, root);
    }

    /// <summary>The dimmed backdrop and the panel of a screen drawn over another, with its close button and the back key's hint on it.</summary>
    public static (RectTransform Panel, Button Close) Dialog(SceneObject _root, string _closeName, float _height)
    {
        UiBuilder.Blocker("Veil", _root, UiBuilder.Veil);
        var panel = UiBuilder.DialogPanel("Panel", _root, new Vector2(0.5f, 0f), new Vector2(1080f - (2f * UiBuilder.SafeMargin), _height), new Vector2(0f, BarsBuilder.ContentTop + (_height * 0.5f)));
        var close = UiBuilder.IconButton(_closeName, panel.Owner, new Vector2(1f, 0f), new Vector2(120f, 120f), ButtonStyle.Slate, "icon/close", new Vector2(-84f, 84f));
        UiBuilder.KeyHint(close.SceneObject, "Esc");
        close.SceneObject.AddComponent<ButtonClickAudio>();
        return (panel, close);
    }
}
