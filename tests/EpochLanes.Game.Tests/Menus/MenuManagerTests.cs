/*
 * Checks how MenuManager changes and shows its stack of screens, what reaches analytics, and when
 * the back key is ignored, closes a message or pops a screen. Each test boots the game through
 * MenuGame.Start, adds plain test screens where it needs them, and mostly compares the Stack and
 * Showing name lists, both ordered bottom first.
 */
using EpochLanes.Engine.UI;
using EpochLanes.Game.Content.Scenes;
using EpochLanes.Game.Content.Ui;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Menus.Screens;
using EpochLanes.Game.PluginInterface;
using EpochLanes.Game.Services;

namespace EpochLanes.Game.Tests.Menus;

[Collection(GameCollection.Name)]
public sealed class MenuManagerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance per test case, so each has its own profile folder, released by
    /// Dispose afterwards.
    /// </summary>
    private readonly TempFolder profile = new();

    public void Dispose() => profile.Dispose();

    [Fact]
    public void The_stack_starts_as_the_main_menu_alone_showing_and_reported()
    {
        var (_, menus, _) = MenuGame.Start(profile);

        Assert.Equal(["Main Menu"], menus.Stack());
        Assert.Equal(["Main Menu"], menus.Showing());
        Assert.Equal(["screen_view screen_name=MainMenu"], MenuGame.PageViews(profile));
    }

    [Theory]
    [InlineData(true, new[] { "Main Menu" }, 2)]
    [InlineData(false, new string[0], 1)]
    public void Popping_the_main_menu_rebuilds_the_stack_with_it(bool showPrevious, string[] showing, int pageViews)
    {
        var (_, menus, _) = MenuGame.Start(profile);

        // The stack may not stay empty: after the pop the main menu is put back. With true it is
        // shown and reports a second page view; with false it stays hidden and the count remains
        // 1.
        menus.PopMenu(showPrevious);

        Assert.Equal(["Main Menu"], menus.Stack());
        Assert.Equal(showing, menus.Showing());
        Assert.Equal(pageViews, MenuGame.PageViews(profile).Count);
    }

    [Fact]
    public void An_overlay_leaves_the_screen_beneath_showing_and_popping_it_shows_that_screen_again()
    {
        var (_, menus, _) = MenuGame.Start(profile);
        var under = menus.AddScreen("Under");
        var over = menus.AddScreen("Over");
        menus.PushMenu(under);

        menus.OverlayMenu(over);
        Assert.Equal(["Main Menu", "Under", "Over"], menus.Stack());
        Assert.Equal(["Under", "Over"], menus.Showing());

        menus.PopMenu(true);
        Assert.Equal(["Main Menu", "Under"], menus.Stack());
        Assert.Equal(["Under"], menus.Showing());
        // Under is shown by the push and again when Over is popped, giving 2, and it has no hide
        // because an overlay leaves it up.
        Assert.Equal((2, 0), (under.shows, under.hides));
        Assert.Equal((1, 1), (over.shows, over.hides));
    }

    [Fact]
    public void A_screen_stacked_unshown_shows_later_without_hiding_anything_below()
    {
        var (_, menus, _) = MenuGame.Start(profile);
        var stacked = menus.AddScreen("Stacked");

        // The screen joins the stack without a show call. ShowMenuTopOfStack then shows it while
        // the main menu stays up, unlike a push.
        menus.StackMenu(stacked, false);
        Assert.Equal((0, false), (stacked.shows, stacked.IsMenuShowing()));

        menus.ShowMenuTopOfStack();
        Assert.Equal(["Main Menu", "Stacked"], menus.Showing());

        menus.HideMenuTopOfStack();
        Assert.Equal(["Main Menu"], menus.Showing());
        Assert.Equal(["Main Menu", "Stacked"], menus.Stack());
    }

    [Fact]
    public void Clearing_to_the_main_menu_hides_every_screen_and_may_leave_the_main_menu_hidden()
    {
        var (_, menus, _) = MenuGame.Start(profile);
        var first = menus.AddScreen("First");
        var second = menus.AddScreen("Second");
        menus.PushMenu(first);
        menus.OverlayMenu(second);

        menus.ClearToMainMenu(false);

        Assert.Equal(["Main Menu"], menus.Stack());
        Assert.Empty(menus.Showing());
        // Each screen is hidden exactly once, though First lay beneath an overlay.
        Assert.Equal((1, 1), (first.hides, second.hides));
        menus.ShowMenuTopOfStack();
        Assert.Equal(["Main Menu"], menus.Showing());
    }

    [Fact]
    public void A_screen_without_a_name_reports_no_page_view()
    {
        var (_, menus, _) = MenuGame.Start(profile);
        var nameless = menus.AddScreen("Nameless", _menuName: string.Empty);

        // Both screens are pushed, but only the one with a menu name adds a screen_view line; an
        // empty name must not be written as a blank event.
        menus.PushMenu(nameless);
        menus.PushMenu(menus.AddScreen("Named", _menuName: "Named"));

        Assert.Equal(["screen_view screen_name=MainMenu", "screen_view screen_name=Named"], MenuGame.PageViews(profile));
    }

    [Fact]
    public void The_back_key_closes_a_message_first_and_does_nothing_under_the_advert_blocker()
    {
        var (host, menus, _) = MenuGame.Start(profile);
        var answers = new List<QBMsgBoxResponse>();
        var top = menus.AddScreen("Top");
        menus.PushMenu(top);
        QBMsgBox.Show("Note", "Read me", QBMsgBoxType.YesNo, answers.Add);
        host.Step();

        // A YesNo message answers No to the back key, and the same press must not also pop Top.
        host.PressBack();
        Assert.Equal([QBMsgBoxResponse.No], answers);
        Assert.Equal(["Main Menu", "Top"], menus.Stack());

        menus.advertBlockerPanel!.SetActive(true);
        host.PressBack();
        host.Step();
        Assert.Equal(["Main Menu", "Top"], menus.Stack());

        menus.advertBlockerPanel.SetActive(false);
        host.PressBack();
        Assert.Equal(["Main Menu"], menus.Stack());
        Assert.Equal(["Main Menu"], menus.Showing());
    }

    [Fact]
    public void Only_the_top_screen_hears_the_back_key_and_one_that_keeps_itself_ignores_it()
    {
        var (host, menus, _) = MenuGame.Start(profile);
        var kept = menus.AddScreen("Kept");
        // With this false the back key does not pop the screen, and Below must not receive the
        // press in its place.
        kept.popMenuOnBackButtonPressed = false;
        menus.PushMenu(menus.AddScreen("Below"));
        menus.PushMenu(kept);

        host.PressBack();
        host.Step();

        Assert.Equal(["Main Menu", "Below", "Kept"], menus.Stack());
        // A dialog here would mean the press had reached the main menu, which answers the back key
        // with a message box.
        Assert.False(QBMsgBox.IsShowingDialog());
    }

    [Fact]
    public void A_screen_that_wants_the_banner_shows_it_and_the_next_screen_without_it_hides_it()
    {
        var (host, menus, _) = MenuGame.Start(profile);
        QBAdMobManager.Create([]);
        QBConsentManagement.ShowConsentForm();
        // Consent is answered and four frames pass before InitialiseAdverts; the pending advert
        // test relies on the opposite, where no answer means nothing loads.
        HouseConsent.Choose(ConsentAnswer.Accepted);
        host.Step(4, MenuGame.Frame);
        var withBanner = menus.AddScreen("With Banner");
        withBanner.showBanner = true;

        PluginController.InitialiseAdverts();

        menus.PushMenu(withBanner);
        host.Step();
        Assert.True(QBAdMobManager.Banner.IsBannerShowing);
        Assert.NotNull(host.TryFind(MenusBuilder.BannerLabelName));

        menus.PopMenu();
        host.Step();
        Assert.False(QBAdMobManager.Banner.IsBannerShowing);
        Assert.Null(host.TryFind(MenusBuilder.BannerLabelName));
    }

    [Fact]
    public void A_pending_advert_raises_the_blocker_that_swallows_the_back_key_and_a_failure_says_so()
    {
        var (host, menus, _) = MenuGame.Start(profile);
        PluginController.InitialiseAdverts();

        // No consent answer yet: the advert never loads, and the request fails after its wait.
        menus.mainMenu!.VideoAdCoinsOnClick();
        host.Step();
        Assert.True(menus.advertBlockerPanel!.ActiveSelf);
        // The blocker is up, so back on the main menu must not open its dialog.
        host.PressBack();
        host.Step();
        Assert.False(QBMsgBox.IsShowingDialog());

        // The request gives up after LoadWaitSeconds; the blocker then comes down, the error title
        // shows and no coins are granted.
        host.Run(HouseAdverts.LoadWaitSeconds);
        Assert.False(menus.advertBlockerPanel.ActiveSelf);
        Assert.Equal("AN ERROR OCURRED", host.ReadText(MsgBoxBuilder.TitleName));
        Assert.Equal(0, SaveData.Coins);
    }

    [Fact]
    public void The_back_key_waits_while_the_consent_dialog_covers_the_screens()
    {
        var (host, menus, _) = MenuGame.Start(profile);
        QBConsentManagement.ShowConsentForm();

        // The same press is made before and after the answer. Only the second opens the main
        // menu's dialog, so it is the consent form that held back the first.
        host.PressBack();
        host.Step();

        Assert.False(QBMsgBox.IsShowingDialog());
        HouseConsent.Choose(ConsentAnswer.Accepted);
        host.PressBack();
        host.Step();
        Assert.True(QBMsgBox.IsShowingDialog());
        Assert.Equal(["Main Menu"], menus.Stack());
    }

    [Fact]
    public void Screens_the_scene_lacks_are_not_displayed_and_a_battle_starts_without_its_hud()
    {
        var (host, menus, _) = MenuGame.Start(profile);
        // Nulling the two references imitates a scene without those screens. The play button must
        // still start the battle, and each missing screen must log exactly one line instead of
        // throwing.
        menus.hudMenu = null;
        menus.cardsMenu = null;

        var log = LogCapture.During(() =>
        {
            host.Click(MainMenuBuilder.PlayName);
            menus.DisplayCardsMenu();
            host.Step();
        });

        Assert.Equal(GameState.Playing, TempData.currentGameState);
        Assert.Equal(["Main Menu"], menus.Stack());
        Assert.Equal(1, LogCapture.Count(log, "no battle HUD screen"));
        Assert.Equal(1, LogCapture.Count(log, "no cards screen"));
        Assert.NotNull(host.Find(MainMenuBuilder.PlayName).GetComponent<Button>());
    }
}
