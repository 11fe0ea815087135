/*
 * Drives the bottom tab bar: SetBottomNav recomputes every tab, lock, highlight and dot from the
 * battles ended, the selected tab and the screens the menu manager holds. It does not refresh
 * itself, so it has to be called again after any of these change. The click handlers go through
 * the menu manager, which is looked up afresh on each use, and they do nothing while Busy is true.
 * Apart from the main menu tab, they share ClearAndDisplay, which returns to the main menu before
 * opening the chosen screen.
 */
using EpochLanes.Engine.Core;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Data;
using EpochLanes.Game.Menus.Screens;

namespace EpochLanes.Game.Menus.Widgets;

/// <summary>The shared tab bar at the bottom: upgrades, main menu, cards and shop, each unlocked by battles ended.</summary>
/// <remarks>A tab whose screen this scene does not have stays hidden, as if still locked.</remarks>
public sealed class BottomNavigation : Component
{
    /// <summary>
    /// Thresholds are compared with a strict greater-than: 0 opens upgrades after the first battle
    /// ended, and 6 below opens cards and shop after the seventh.
    /// </summary>
    public const int UpgradesAfterBattles = 0;
    public const int CardsAndShopAfterBattles = 6;

    public Button? lockedButton;
    public Button? upgradesButton;
    public Button? mainMenuButton;
    public Button? cardsButton;
    public Button? shopButton;
    public SceneObject? navBarHolder;
    public SceneObject? lockedSelectedObject;
    public SceneObject? upgradesSelectedObject;
    public SceneObject? mainMenuSelectedObject;
    public SceneObject? cardsSelectedObject;
    public SceneObject? shopSelectedObject;
    public SceneObject? tutorialUpgradesPointer;
    public SceneObject? cardsNotifDot;
    public SceneObject? shopNotifDot;
    public LockedTab? upgradesLock;
    public LockedTab? cardsLock;
    public LockedTab? shopLock;

    private static MenuManager? Menus => MenuManager.Instance;

    public void SetBottomNav(BottomNavSelected _navSelected)
    {
        // Hiding touches only the bar's holder; tabs and dots keep their last state until the next
        // call with another selection recomputes them.
        if (_navSelected == BottomNavSelected.Hidden)
        {
            navBarHolder?.SetActive(false);
            return;
        }

        var ended = SaveData.BattlesEnded;
        var menus = Menus;
        lockedButton?.SceneObject.SetActive(false);
        // A tab's button shows only when it is unlocked, is not the current tab and has a screen
        // to open; the selected tab is marked by its highlight object below instead.
        upgradesButton?.SceneObject.SetActive(ended > UpgradesAfterBattles && _navSelected != BottomNavSelected.Upgrades && menus?.upgradesMenu is not null);
        cardsButton?.SceneObject.SetActive(ended > CardsAndShopAfterBattles && _navSelected != BottomNavSelected.Cards && menus?.cardsMenu is not null);
        shopButton?.SceneObject.SetActive(ended > CardsAndShopAfterBattles && _navSelected != BottomNavSelected.Shop && menus?.shopMenu is not null);
        tutorialUpgradesPointer?.SetActive(ShouldShowTutorialPointer() && menus?.upgradesMenu is not null);
        // The second argument is the first battle count that unlocks the tab, one above the
        // threshold: 1 here, 7 for cards and shop.
        upgradesLock?.SetLocked(ended <= UpgradesAfterBattles, UpgradesAfterBattles + 1);
        cardsLock?.SetLocked(ended <= CardsAndShopAfterBattles, CardsAndShopAfterBattles + 1);
        shopLock?.SetLocked(ended <= CardsAndShopAfterBattles, CardsAndShopAfterBattles + 1);
        lockedSelectedObject?.SetActive(_navSelected == BottomNavSelected.Locked);
        upgradesSelectedObject?.SetActive(_navSelected == BottomNavSelected.Upgrades);
        mainMenuSelectedObject?.SetActive(_navSelected == BottomNavSelected.MainMenu);
        cardsSelectedObject?.SetActive(_navSelected == BottomNavSelected.Cards);
        shopSelectedObject?.SetActive(_navSelected == BottomNavSelected.Shop);

        cardsNotifDot?.SetActive(menus?.cardsMenu is MenuCards && MenuCards.CanAffordPurchase());

        // Asking refills a new day's allowance; the dot shows only beside a shop tab the player has.
        var freeReward = menus?.shopMenu is { } shop && shop.FreeRewardAvaiable();
        // The battle count is tested here and not before the query above, so the allowance is
        // refilled even while the shop tab is locked.
        shopNotifDot?.SetActive(freeReward && ended > CardsAndShopAfterBattles);
        navBarHolder?.SetActive(true);
    }

    /// <summary>
    /// Points at the upgrades tab until each tutorial purchase is made: food from 1 battle ended,
    /// the miner from 2. With 1 battle ended and food bought it is false, and with 2 it turns true
    /// again until the miner is bought.
    /// </summary>
    public static bool ShouldShowTutorialPointer() =>
        (SaveData.BattlesEnded > 0 && !SaveData.TutorialPurchasedFoodUpgrade)
        || (SaveData.BattlesEnded > 1 && !SaveData.TutorialPurchasedMinerUpgrade);

    public void LockedOnClick()
    {
    }

    /// <summary>Opens the evolution screen instead of the upgrades while an evolution is affordable.</summary>
    public void UpgradesOnClick()
    {
        // Busy is tested before affordability. When busy, the call falls through to
        // ClearAndDisplay, which refuses for the same reason, so neither screen opens.
        if (Menus?.evolutionMenu is { } evolution && !Busy && evolution.CanAffordEvolution())
        {
            ClearAndDisplay(evolution, static m => m.DisplayEvolutionMenu());
            return;
        }

        ClearAndDisplay(Menus?.upgradesMenu, static m => m.DisplayUpgradesMenu());
    }

    public void MainMenuOnClick()
    {
        if (!Busy)
        {
            Menus?.ClearToMainMenu();
        }
    }

    public void CardsOnClick() => ClearAndDisplay(Menus?.cardsMenu, static m => m.DisplayCardsMenu());

    public void ShopOnClick() => ClearAndDisplay(Menus?.shopMenu, static m => m.DisplayShopMenu());

    protected override void Start()
    {
        lockedButton?.OnClick.AddListener(LockedOnClick);
        upgradesButton?.OnClick.AddListener(UpgradesOnClick);
        mainMenuButton?.OnClick.AddListener(MainMenuOnClick);
        cardsButton?.OnClick.AddListener(CardsOnClick);
        shopButton?.OnClick.AddListener(ShopOnClick);
    }

    // A running prestige sequence or the shop's gems still flying keep the tabs from navigating away under them.
    private static bool Busy => Menus?.evolutionMenu is { animating: true } || Menus?.shopMenu is { animating: true };

    /// <summary>
    /// The screen argument is only tested for null; the delegate does the opening. Testing it first
    /// matters, because clearing the menus for a screen that does not exist would drop the player
    /// on the main menu.
    /// </summary>
    private static void ClearAndDisplay(MenuBase? _screen, Action<MenuManager> _display)
    {
        var menus = Menus;
        if (menus is null || _screen is null || Busy)
        {
            return;
        }

        menus.ClearToMainMenu(false);
        _display(menus);
    }
}
