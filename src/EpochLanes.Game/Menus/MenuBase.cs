using EpochLanes.Engine.Core;
using EpochLanes.Game.Menus.Widgets;
using EpochLanes.Game.PluginInterface;

namespace EpochLanes.Game.Menus;

/// <summary>A screen of the main scene. It shows and hides only through the menu manager's stack.</summary>
public abstract class MenuBase : Component
{
    /// <summary>The screen's visuals; the screen is showing exactly when this object is active.</summary>
    public SceneObject? menuRootObject;

    public BottomNavSelected bottomNavSelection = BottomNavSelected.Hidden;

    /// <summary>The top bar's title and the page name told to analytics; without spaces. Empty reports no page view.</summary>
    public string menuName = string.Empty;

    public bool showTopBar = true;
    public bool showTopBarPlusButtons = true;
    public bool showBanner;
    public bool popMenuOnBackButtonPressed = true;

    public TopBar? GetTopBar => MenuManager.Instance?.topBar;

    public BottomNavigation? GetBottomNavigation => MenuManager.Instance?.bottomNavigation;

    public virtual void Show()
    {
        GetTopBar?.SetUp(this);
        GetBottomNavigation?.SetBottomNav(bottomNavSelection);
        menuRootObject?.SetActive(true);
        if (showBanner)
        {
            QBAdMobManager.Banner.Show();
        }
        else if (QBAdMobManager.Banner.IsBannerShowing)
        {
            QBAdMobManager.Banner.Hide();
        }

        if (!string.IsNullOrEmpty(menuName))
        {
            QBFirebaseManager.Analytics.LogPageView(menuName);
        }
    }

    /// <summary>Called once a frame while this screen is on top of the stack.</summary>
    public virtual void OnUpdate()
    {
    }

    public virtual void Hide() => menuRootObject?.SetActive(false);

    public virtual void OnBackButtonPressed()
    {
        if (popMenuOnBackButtonPressed)
        {
            MenuManager.Instance?.PopMenu();
        }
    }

    public bool IsMenuShowing() => menuRootObject is { ActiveSelf: true };
}
