/*
 * Checks the top bar with its currency counters and the bottom bar with its tabs, as the player's
 * progress and the open screen change them. Each test starts the menus with a number of ended
 * battles already saved, then clicks tabs or pushes screens and looks at the menu stack and at
 * what is on screen. AddTabScreens supplies counting screens for the cards and shop tabs, and
 * Shown tells whether a named object can be found.
 */
using EpochLanes.Engine.UI;
using EpochLanes.Game.Content.Ui;
using EpochLanes.Game.Data;
using EpochLanes.Game.Menus;

namespace EpochLanes.Game.Tests.Menus.Widgets;

[Collection(GameCollection.Name)]
public sealed class BarsTests
{
    /// <summary>
    /// The rows sit on both sides of each threshold: coins and the upgrades tab need 1 ended
    /// battle, gems need 5, cards and shop need 7.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, false, false)]
    [InlineData(1, true, false, true, false)]
    [InlineData(4, true, false, true, false)]
    [InlineData(5, true, true, true, false)]
    [InlineData(6, true, true, true, false)]
    [InlineData(7, true, true, true, true)]
    public void Counters_and_tabs_unlock_with_battles_ended(int ended, bool coins, bool gems, bool upgrades, bool cardsAndShop)
    {
        var (host, menus, _) = MenuGame.Start(_beforeStart: () => SaveData.BattlesEnded = ended);
        AddTabScreens(menus);
        // The screens were added after the main menu had opened, so it is shown again to make the
        // bars take them into account.
        menus.ShowMenuTopOfStack();

        Assert.Equal((coins, gems), (Shown(host, BarsBuilder.CoinsHolderName), Shown(host, BarsBuilder.GemsHolderName)));
        Assert.Equal((upgrades, cardsAndShop, cardsAndShop), (Shown(host, BarsBuilder.UpgradesTabName), Shown(host, BarsBuilder.CardsTabName), Shown(host, BarsBuilder.ShopTabName)));
        Assert.False(Shown(host, BarsBuilder.LockedTabName));
        // The main menu tab keeps its plain object showing beside the selected one, whereas the
        // upgrades tab swaps one for the other.
        Assert.Equal((true, true), (Shown(host, BarsBuilder.MainMenuTabName), Shown(host, BarsBuilder.MainMenuTabName + " Selected")));
    }

    [Fact]
    public void Tabs_of_screens_the_scene_lacks_stay_hidden()
    {
        // Nine battles is past every threshold, so only a missing screen can hide a tab. The scene
        // has upgrades and cards screens but no shop.
        var (host, _, _) = MenuGame.Start(_beforeStart: () => SaveData.BattlesEnded = 9);

        Assert.True(Shown(host, BarsBuilder.UpgradesTabName));
        Assert.True(Shown(host, BarsBuilder.CardsTabName));
        Assert.False(Shown(host, BarsBuilder.ShopTabName));
    }

    [Fact]
    public void A_tab_clears_to_the_main_menu_opens_its_screen_in_its_own_highlight_and_back_returns()
    {
        var (host, menus, _) = MenuGame.Start(_beforeStart: () => SaveData.BattlesEnded = 7);
        var (cards, _) = AddTabScreens(menus);
        menus.ShowMenuTopOfStack();
        host.Click(MainMenuBuilder.SettingsName);
        // The settings screen hides the bottom bar, so the test has to go back before it can click
        // a tab.
        Assert.False(Shown(host, BarsBuilder.BottomBarName));
        host.PressBack();

        host.Click(BarsBuilder.UpgradesTabName);
        Assert.Equal(["Main Menu", "Upgrades"], menus.Stack());
        Assert.Equal(["Upgrades"], menus.Showing());
        Assert.Equal((false, true, true), (Shown(host, BarsBuilder.UpgradesTabName), Shown(host, BarsBuilder.UpgradesTabName + " Selected"), Shown(host, BarsBuilder.TutorialPointerName)));

        host.Click(BarsBuilder.CardsTabName);
        // Cards replaces Upgrades instead of stacking on it, so a single back press is enough to
        // reach the main menu.
        Assert.Equal(["Main Menu", "Cards"], menus.Stack());
        Assert.Equal(1, cards.shows);

        host.PressBack();
        Assert.Equal(["Main Menu"], menus.Stack());
        Assert.Equal(["Main Menu"], menus.Showing());
        host.Click(BarsBuilder.MainMenuTabName);
        // Clicking the main menu tab while already there must not push a second copy.
        Assert.Equal(["Main Menu"], menus.Stack());
    }

    [Fact]
    public void The_counters_follow_every_change_of_gems_and_coins_while_a_screen_stays_open()
    {
        // Five battles is the least that shows both counters.
        var (host, _, _) = MenuGame.Start(_beforeStart: () => SaveData.BattlesEnded = 5);
        Assert.Equal("<sprite name=\"coin\"> 0", host.ReadText(BarsBuilder.CoinsAmountName));

        SaveData.Coins = 1234567;
        SaveData.Gems = 4200;

        // Read straight after the assignments with no host step, so the counters have to react to
        // the change itself and not to the next frame.
        Assert.Equal("<sprite name=\"coin\"> 1,234,567", host.ReadText(BarsBuilder.CoinsAmountName));
        Assert.Equal("<sprite name=\"gem\"> 4,200", host.ReadText(BarsBuilder.GemsAmountName));
    }

    [Fact]
    public void Screens_choose_whether_the_top_bar_shows_with_its_plus_buttons()
    {
        var (host, menus, _) = MenuGame.Start(_beforeStart: () => SaveData.BattlesEnded = 5);
        var withPlus = menus.AddScreen("With Plus");
        withPlus.showTopBarPlusButtons = true;
        var bare = menus.AddScreen("Bare");
        bare.showTopBar = false;

        Assert.False(Shown(host, BarsBuilder.CoinsPlusName));
        menus.PushMenu(withPlus);
        // The title is the screen's name without its space.
        Assert.Equal(("WithPlus", true, true), (host.ReadText(BarsBuilder.TitleName), Shown(host, BarsBuilder.CoinsPlusName), Shown(host, BarsBuilder.GemsPlusName)));
        host.Click(BarsBuilder.CoinsPlusName);
        // With no shop screen in this scene, the plus button leaves the stack as it was.
        Assert.Equal(["Main Menu", "With Plus"], menus.Stack());

        menus.PushMenu(bare);
        Assert.False(Shown(host, BarsBuilder.TopBarName));
        // Even with the bar hidden, it must keep track of the screen on top.
        Assert.Same(bare, menus.topBar!.currentMenu);
    }

    private static (TestScreen Cards, TestScreen Shop) AddTabScreens(MenuManager menus)
    {
        // Each screen is tied to its tab by the BottomNavSelected value, and the manager's fields
        // are then pointed at the new screens. This replaces the scene's own cards screen, so that
        // its shows can be counted.
        var screens = (menus.AddScreen("Cards", BottomNavSelected.Cards), menus.AddScreen("Shop", BottomNavSelected.Shop));
        (menus.cardsMenu, menus.shopMenu) = screens;
        return screens;
    }

    /// <summary>
    /// False covers both an object that is hidden and one that doesn't exist.
    /// </summary>
    private static bool Shown(Engine.Hosting.HeadlessHost host, string name) => host.TryFind(name) is not null;
}
