using System.Diagnostics.CodeAnalysis;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Input;
using EpochLanes.Engine.Platform;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Data;
using EpochLanes.Game.Menus.Screens;
using EpochLanes.Game.Menus.Widgets;
using EpochLanes.Game.PluginInterface;
using EpochLanes.Game.Utility;

namespace EpochLanes.Game.Menus;

/// <summary>Holds the screens in a stack: the top one gets the back key and the per-frame update, and every show or hide goes through here.</summary>
/// <remarks>
/// The screens the scene does not have yet stay null; asking to display one of them logs a warning and changes nothing.
/// </remarks>
public sealed class MenuManager : SceneSingleton<MenuManager>
{
    public MenuMain? mainMenu;
    public MenuSettings? settingsMenu;
    public MenuCheats? cheatsMenu;
    public MenuHud? hudMenu;
    public MenuEndOfLevel? endOfLevelMenu;
    public MenuUpgrades? upgradesMenu;
    public MenuEvolution? evolutionMenu;
    public MenuBase? cardsMenu;
    public MenuBase? cardUnlockMenu;
    public MenuShop? shopMenu;

    /// <summary>Covers the screen while an advert is prepared or shown; the back key is ignored meanwhile.</summary>
    public SceneObject? advertBlockerPanel;

    /// <summary>Shown while a banner advert is on screen.</summary>
    public SceneObject? bannerAdObject;

    public RectTransform? uiCanvasRect;
    public RectTransform? bannerAdLabelRect;
    public TopBar? topBar;
    public BottomNavigation? bottomNavigation;

    /// <summary>The scene of a new era or a new unit, over the screens; the back key skips it.</summary>
    public MilestoneCelebration? milestoneCelebration;

    private readonly Stack<MenuBase> menuStack = new();
    private readonly Dictionary<MenuBase, Selectable> focusByScreen = [];
    private readonly List<MenuBase> stackLastFrame = [];
    private MenuBase? focusedScreen;
    private Selectable? screenFocus;

    public static MenuManager? Instance => Current;

    /// <summary>The screen stack, top first.</summary>
    public IReadOnlyCollection<MenuBase> GetMenuStack => menuStack;

    /// <summary>The screen on top of the stack; null only before the manager has started.</summary>
    public MenuBase? TopMenu => menuStack.Count > 0 ? menuStack.Peek() : null;

    public void PushMenu(MenuBase _toPush)
    {
        ArgumentNullException.ThrowIfNull(_toPush);
        if (menuStack.Count > 0)
        {
            menuStack.Peek().Hide();
        }

        menuStack.Push(_toPush);
        _toPush.Show();
    }

    /// <summary>
    /// Unlike PushMenu, the screen beneath keeps showing, but it gets no OnUpdate or back key until
    /// the overlay is popped.
    /// </summary>
    public void OverlayMenu(MenuBase _toOverlay)
    {
        ArgumentNullException.ThrowIfNull(_toOverlay);
        menuStack.Push(_toOverlay);
        _toOverlay.Show();
    }

    /// <summary>
    /// With _andShow false the screen becomes the top without appearing; it still gets updates and
    /// the back key, and ShowMenuTopOfStack can reveal it later.
    /// </summary>
    public void StackMenu(MenuBase _toStack, bool _andShow)
    {
        ArgumentNullException.ThrowIfNull(_toStack);
        menuStack.Push(_toStack);
        if (_andShow)
        {
            _toStack.Show();
        }
    }

    public void HideMenuTopOfStack()
    {
        if (menuStack.Count > 0)
        {
            menuStack.Peek().Hide();
        }
    }

    public void ShowMenuTopOfStack()
    {
        if (menuStack.Count > 0)
        {
            menuStack.Peek().Show();
        }
    }

    public void PopMenu() => PopMenu(true);

    /// <summary>
    /// With _showPrev true the uncovered screen's Show runs even if an overlay had left it visible,
    /// so Show overrides must bear being repeated. With false, a screen hidden by PushMenu stays
    /// hidden.
    /// </summary>
    public void PopMenu(bool _showPrev)
    {
        if (menuStack.Count > 0)
        {
            menuStack.Pop().Hide();
        }

        if (menuStack.Count == 0)
        {
            // Popping a lone main menu ends here, which pushes it again, so back cannot leave the
            // player without a screen.
            ClearToMainMenu(_showPrev);
        }
        else if (_showPrev)
        {
            menuStack.Peek().Show();
        }
    }

    public void ClearToMainMenu() => ClearToMainMenu(true);

    /// <summary>
    /// Passing false leaves the main menu on top but hidden. MenuEndOfLevel does this while its
    /// coins fly, then calls ShowMenuTopOfStack once they have landed.
    /// </summary>
    public void ClearToMainMenu(bool _andShowMainMenu)
    {
        while (menuStack.Count > 0)
        {
            menuStack.Pop().Hide();
        }

        if (mainMenu is null)
        {
            Log.Error("MenuManager has no main menu to clear to.");
            return;
        }

        menuStack.Push(mainMenu);
        if (_andShowMainMenu)
        {
            mainMenu.Show();
        }
    }

    public void DisplaySettingsMenu() => DisplaySettingsMenu(false);

    public void DisplaySettingsMenu(bool _withEndGameOption)
    {
        if (!Has(settingsMenu, "settings"))
        {
            return;
        }

        // Set before the screen is stacked, because both branches below call its Show at once.
        settingsMenu.showEndGameOption = _withEndGameOption;
        if (_withEndGameOption)
        {
            // With the end-game option the settings lie over the current screen, which stays
            // visible; without it they replace that screen.
            OverlayMenu(settingsMenu);
        }
        else
        {
            PushMenu(settingsMenu);
        }
    }

    public void DisplayCheatsMenu() => Display(cheatsMenu, "cheats");

    public void DisplayHud() => Display(hudMenu, "battle HUD");

    public void DisplayUpgradesMenu()
    {
        // Prices are refreshed before Display, since pushing the screen shows it immediately.
        CharacterData.UpdatePurchasePrices();
        Display(upgradesMenu, "upgrades");
    }

    public void DisplayEvolutionMenu() => Display(evolutionMenu, "evolution");

    public void DisplayCardsMenu() => Display(cardsMenu, "cards");

    public void DisplayCardUnlockMenu() => Display(cardUnlockMenu, "card opening");

    public void DisplayShopMenu() => Display(shopMenu, "shop");

    public void BackButtonPressed()
    {
        // The consent dialog of the desktop services covers the screens as an advert would; asked again, it closes as a dialog does.
        if (QBConsentManagement.ConsentFormShowing)
        {
            QBConsentManagement.BackPressed();
            return;
        }

        if (advertBlockerPanel is { ActiveSelf: true })
        {
            return;
        }

        if (QBMsgBox.IsShowingDialog())
        {
            QBMsgBox.EscapePressed();
            return;
        }

        if (milestoneCelebration is { IsPlaying: true } milestone)
        {
            milestone.Skip();
            return;
        }

        if (menuStack.Count > 0)
        {
            menuStack.Peek().OnBackButtonPressed();
        }
    }


    protected override void Start() => ClearToMainMenu(true);

    protected override void Update()
    {
        QBNativeManager.ShowFailedLinks();
        if (GameInput.BackPressed || GameInput.WasPressed(PadButton.FaceRight))
        {
            BackButtonPressed();
        }

        KeyNavigation.Run();

        if (menuStack.Count > 0)
        {
            menuStack.Peek().OnUpdate();
        }

        FollowFocus();
    }

    // A screen that comes up puts the focus on its main action; one uncovered again (the screen over it closed) gets
    // back the control that had it.
    private void FollowFocus()
    {
        var top = TopMenu;
        if (top != focusedScreen)
        {
            // Only a control of the screen's own is kept for it: the bars are shared by every screen.
            if (focusedScreen is not null && screenFocus is not null && IsWithin(screenFocus.SceneObject, focusedScreen.SceneObject))
            {
                focusByScreen[focusedScreen] = screenFocus;
            }

            Selectable? back = null;
            if (top is not null && stackLastFrame.Contains(top) && focusByScreen.TryGetValue(top, out var kept) && Component.Exists(kept))
            {
                back = kept;
            }

            focusedScreen = top;
            UiFocus.Focus(back);
        }

        stackLastFrame.Clear();
        foreach (var screen in menuStack)
        {
            stackLastFrame.Add(screen);
        }

        screenFocus = UiFocus.Current;
    }


    private static bool IsWithin(SceneObject _obj, SceneObject _ancestor)
    {
        for (var o = _obj; o is not null; o = o.Parent)
        {
            if (o == _ancestor)
            {
                return true;
            }
        }

        return false;
    }

    private void Display(MenuBase? _screen, string _what)
    {
        if (Has(_screen, _what))
        {
            PushMenu(_screen);
        }
    }

    /// <summary>
    /// The attribute tells the compiler that the screen is not null after a true result, so callers
    /// can use it without another check.
    /// </summary>
    private static bool Has([NotNullWhen(true)] MenuBase? _screen, string _what)
    {
        if (_screen is not null)
        {
            return true;
        }

        Log.Warning($"MenuManager: this scene has no {_what} screen to display.");
        return false;
    }
}
