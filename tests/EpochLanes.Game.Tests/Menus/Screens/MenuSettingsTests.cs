/*
 * Opens the settings screen both from the main menu and as the pause menu of a battle, and checks
 * its buttons, links, switches and the way back. Tests start the game with MenuGame.Start, act
 * through the host as a player would, and then compare the menu stack, the static game state, the
 * saved settings or the analytics events. Pausing a battle puts the same screen over the HUD in
 * another form, with resume and end-battle buttons. Link tests read the addresses that the test
 * device recorded.
 */
using System.Numerics;
using EpochLanes.Engine.Input;
using EpochLanes.Engine.Platform;
using EpochLanes.Engine.Timing;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Content.Ui;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Menus.Screens;
using EpochLanes.Game.Menus.Widgets;
using EpochLanes.Game.PluginInterface;
using EpochLanes.Game.Services;

namespace EpochLanes.Game.Tests.Menus.Screens;

[Collection(GameCollection.Name)]
public sealed class MenuSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test and disposes it afterwards, so a test has its own
    /// folder and the analytics read from it hold that test's events alone.
    /// </summary>
    private readonly TempFolder profile = new();

    public void Dispose() => profile.Dispose();

    [Fact]
    public void From_the_main_menu_the_ordinary_screen_shows_and_closing_returns_without_resuming_anything()
    {
        var (host, menus, _) = MenuGame.Start(profile);

        host.Click(MainMenuBuilder.SettingsName);
        Assert.Equal(["Settings"], menus.Showing());
        Assert.NotNull(host.TryFind(SettingsBuilder.NormalHolderName));
        Assert.Null(host.TryFind(SettingsBuilder.EndGameHolderName));
        Assert.Equal("Epoch Lanes        Tests        v1.0.0", host.ReadText(SettingsBuilder.FooterName));

        host.Click(SettingsBuilder.CloseName);
        Assert.Equal(["Main Menu"], menus.Showing());
        Assert.Equal((1f, GameState.Menus), (GameTime.TimeScale, TempData.currentGameState));
        // Each entry is split at the equals sign and its second part is the screen. Closing
        // reports the main menu a second time, so three entries are expected, in this order.
        Assert.Equal(["MainMenu", "Settings", "MainMenu"], MenuGame.PageViews(profile).Select(v => v.Split('=')[1]));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void As_the_pause_menu_it_covers_the_visible_hud_and_closing_resumes_the_battle(bool byBackKey)
    {
        var (host, menus, _) = MenuGame.Start(profile);
        host.Click(MainMenuBuilder.PlayName);
        GameController.Instance!.PauseGame();

        Assert.Equal(["Main Menu", HudBuilder.ScreenName, "Settings"], menus.Stack());
        Assert.Equal([HudBuilder.ScreenName, "Settings"], menus.Showing());
        // Same screen, other contents: in a battle the end-game holder replaces the normal one,
        // and the HUD stays visible beneath.
        Assert.NotNull(host.TryFind(SettingsBuilder.EndGameHolderName));
        Assert.Null(host.TryFind(SettingsBuilder.NormalHolderName));
        Assert.Equal(0f, GameTime.TimeScale);

        if (byBackKey)
        {
            host.PressBack();
        }
        else
        {
            host.Click(SettingsBuilder.ResumeName);
        }

        Assert.Equal(["Main Menu", HudBuilder.ScreenName], menus.Stack());
        // 1.5 is the speed of a running battle, in contrast to the 1 that applies in the menus.
        Assert.Equal((1.5f, GameState.Playing), (GameTime.TimeScale, TempData.currentGameState));
        Assert.Equal([HudBuilder.ScreenName], menus.Showing());
    }

    [Fact]
    public void The_pause_menu_names_the_back_key_once_and_no_chip_of_the_battle_screen_stands_above_its_panel()
    {
        var (host, _, _) = MenuGame.Start(profile, static () => SaveData.BattlesEnded = 3);
        host.Click(MainMenuBuilder.SettingsName);
        host.Step(MenuGame.Frame);
        // Counts the texts drawn in the last frame, so a second chip for the same key would give 2
        // and fail.
        Assert.Equal(1, host.Backend.LastTexts.Count(static t => t == "Esc"));
        host.Click(SettingsBuilder.CloseName);

        host.Click(MainMenuBuilder.PlayName);
        host.Run(0.5f, MenuGame.Frame);
        // Texts that the battle screen draws itself: a counter's caption and two key chips. They
        // have to vanish while paused and return after resuming.
        string[] hud = [CounterCaptionBuilder.ThisBattle, "F", "P"];
        Assert.All(hud, text => Assert.Contains(text, host.Backend.LastTexts));

        host.Click(HudBuilder.PauseName);
        host.Step(2, MenuGame.Frame);
        Assert.Equal(1, host.Backend.LastTexts.Count(static t => t == "Esc"));
        Assert.All(hud, text => Assert.DoesNotContain(text, host.Backend.LastTexts));

        host.Click(SettingsBuilder.ResumeName);
        host.Step(2, MenuGame.Frame);
        Assert.All(hud, text => Assert.Contains(text, host.Backend.LastTexts));

        // After the battle the ordinary screen has the back key's chip on its close button again.
        GameController.Instance!.EndGame(true);
        // The way back to the main menu has a fixed order: answer the consent question, skip the
        // celebration, wait before collecting, collect, and wait again before the main menu is
        // clicked.
        HouseConsent.Choose(ConsentAnswer.Accepted);
        host.Click(ResultCelebrationBuilder.SkipName);
        host.Run(3.05f, MenuGame.Frame);
        host.Click(EndOfLevelBuilder.CollectName);
        host.Run(3f, MenuGame.Frame);
        host.Click(MainMenuBuilder.SettingsName);
        host.Step(MenuGame.Frame);
        Assert.Equal(1, host.Backend.LastTexts.Count(static t => t == "Esc"));
    }

    /// <summary>
    /// The ways to answer the question. A button and its key have to act alike, and Escape and a
    /// click on the background count as No.
    /// </summary>
    public enum Answer
    {
        YesButton,
        YKey,
        NoButton,
        NKey,
        Escape,
        Background,
    }

    [Theory]
    [InlineData(Answer.YesButton, true)]
    [InlineData(Answer.YKey, true)]
    [InlineData(Answer.NoButton, false)]
    [InlineData(Answer.NKey, false)]
    [InlineData(Answer.Escape, false)]
    [InlineData(Answer.Background, false)]
    public void End_battle_asks_first_and_only_yes_pops_the_pause_menu_and_ends_the_battle_as_lost(Answer answer, bool ends)
    {
        var (host, menus, _) = MenuGame.Start(profile, () => SaveData.EvolutionsBeaten = -1);
        host.Click(MainMenuBuilder.PlayName);
        GameController.Instance!.PauseGame();

        host.Click(SettingsBuilder.EndGameName);
        host.Step();

        Assert.True(QBMsgBox.IsShowingDialog());
        Assert.Equal("END THIS BATTLE?", host.ReadText(MsgBoxBuilder.TitleName));
        Assert.Equal("You keep the coins collected so far.", host.ReadText(MsgBoxBuilder.BodyName));
        // While the question is open the pause menu stays on the stack and time stays stopped; the
        // battle ends only with the answer.
        Assert.Equal(["Main Menu", HudBuilder.ScreenName, "Settings"], menus.Stack());
        Assert.Equal((GameState.Paused, 0f), (TempData.currentGameState, GameTime.TimeScale));

        switch (answer)
        {
            case Answer.YesButton:
                host.Click(MsgBoxBuilder.YesName);
                break;
            case Answer.YKey:
                host.PressKey(Key.Y);
                break;
            case Answer.NoButton:
                host.Click(MsgBoxBuilder.NoName);
                break;
            case Answer.NKey:
                host.PressKey(Key.N);
                break;
            case Answer.Escape:
                host.PressBack();
                break;
            case Answer.Background:
                // A point on the screen that lies outside the box, so the click lands on the
                // background.
                host.Click(new Vector2(540f, 60f));
                break;
        }

        Assert.False(QBMsgBox.IsShowingDialog());
        if (ends)
        {
            Assert.Equal(["Main Menu", HudBuilder.ScreenName, EndOfLevelBuilder.ScreenName], menus.Stack());
            Assert.Equal([EndOfLevelBuilder.ScreenName], menus.Showing());
            // Ending brings normal time back for the result screen and counts the battle, but as a
            // loss it leaves EvolutionsBeaten at its starting -1.
            Assert.Equal((GameState.Menus, 1f, 1, -1), (TempData.currentGameState, GameTime.TimeScale, SaveData.BattlesEnded, SaveData.EvolutionsBeaten));
        }
        else
        {
            // Still paused under the pause menu: the answer that closed the question resumes nothing.
            Assert.Equal(["Main Menu", HudBuilder.ScreenName, "Settings"], menus.Stack());
            Assert.Equal((GameState.Paused, 0f, 0), (TempData.currentGameState, GameTime.TimeScale, SaveData.BattlesEnded));
        }
    }

    [Theory]
    [InlineData(SettingsBuilder.MusicName, "Music")]
    [InlineData(SettingsBuilder.SfxName, "Sfx")]
    public void A_sound_switch_saves_its_setting_and_reports_once_and_a_later_show_sets_it_quietly(string toggle, string action)
    {
        var (host, _, _) = MenuGame.Start(profile);
        host.Click(MainMenuBuilder.SettingsName);

        host.Click(toggle);
        // The switch starts on, so the first click turns it off; action decides which of the two
        // saved flags belongs to it.
        Assert.False(action == "Music" ? SaveData.MusicEnabled : SaveData.SfxEnabled);
        host.PressBack();
        host.Click(MainMenuBuilder.SettingsName);
        // Opening the screen again sets the toggle from the save. Were that reported like a click,
        // a further event would turn up in the list below, which allows exactly one Off and one
        // On.
        Assert.False(host.Find(toggle).GetComponent<FastToggle>()!.IsOn);
        host.Click(toggle);

        Assert.True(action == "Music" ? SaveData.MusicEnabled : SaveData.SfxEnabled);
        Assert.Equal([$"SettingsToggle action={action}Off", $"SettingsToggle action={action}On"], AnalyticsFile.Events(profile).Where(e => e.StartsWith("SettingsToggle", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_vibration_switch_is_kept_in_the_profile_and_reports_nothing()
    {
        var (host, _, _) = MenuGame.Start(profile);
        host.Click(MainMenuBuilder.SettingsName);
        Assert.True(host.Find(SettingsBuilder.VibrationsName).GetComponent<FastToggle>()!.IsOn);
        host.Click(SettingsBuilder.VibrationsName);
        Assert.False(host.Find(SettingsBuilder.VibrationsName).GetComponent<FastToggle>()!.IsOn);

        host.PressBack();
        host.Click(MainMenuBuilder.SettingsName);

        Assert.False(host.Find(SettingsBuilder.VibrationsName).GetComponent<FastToggle>()!.IsOn);
        Assert.False(DesktopSettings.Vibration);
        // Unlike the two sound switches, this one must leave no SettingsToggle event, though it
        // was clicked and the screen was opened a second time.
        Assert.DoesNotContain(AnalyticsFile.Events(profile), e => e.StartsWith("SettingsToggle", StringComparison.Ordinal));
    }

    [Fact]
    public void The_links_open_the_shipped_documents_the_rating_page_and_a_mail_to_support()
    {
        var (host, _, device) = MenuGame.Start();
        host.Click(MainMenuBuilder.SettingsName);

        host.Click(SettingsBuilder.PrivacyName);
        host.Click(SettingsBuilder.TermsName);
        host.Click(SettingsBuilder.RateName);
        host.Click(SettingsBuilder.ContactName);

        // Opened keeps the addresses in click order, so the indexes below follow the four clicks:
        // privacy, terms, rating, contact.
        Assert.Equal(4, device.Opened.Count);
        Assert.Equal(
            [Path.Join(ShippedDocuments.Folder, "privacy.html"), Path.Join(ShippedDocuments.Folder, "tos.html")],
            device.Opened.Take(2).Select(u => u.LocalPath));
        Assert.All(device.Opened.Take(2), u => Assert.True(File.Exists(u.LocalPath)));
        Assert.Equal(GameLinks.Defaults.RatePage, device.Opened[2].AbsoluteUri);
        // Compared through OriginalString, so the percent escapes are checked exactly as the game
        // wrote them and not as Uri might normalise them.
        Assert.Equal(
            "mailto:support@epochlanes.example?subject=What%20I%20think%20of%20Epoch%20Lanes&body=%0A%0A%0A%0A%0A%0A%0AModel%3A%20Test%20rig%0AOperating%20System%3A%20Test%20OS%0AApp%20Version%3A%201.0.0",
            device.Opened[3].OriginalString);
    }

    [Theory]
    [InlineData(SettingsBuilder.PrivacyName, "privacy.html")]
    [InlineData(SettingsBuilder.TermsName, "tos.html")]
    [InlineData(SettingsBuilder.RateName, "https://epochlanes.example/rate")]
    [InlineData(SettingsBuilder.ContactName, "support@epochlanes.example")]
    public void A_link_nothing_can_open_shows_its_address_and_puts_it_on_the_clipboard(string button, string address)
    {
        var (host, menus, device) = MenuGame.Start();
        device.FailsToOpen = true;
        // Document names belong to files in the shipped folder, so their full path is expected.
        // The other two are expected as given, which for mail means the bare address without
        // mailto or subject.
        var expected = address.EndsWith(".html", StringComparison.Ordinal) ? Path.Join(ShippedDocuments.Folder, address) : address;
        host.Click(MainMenuBuilder.SettingsName);

        host.Click(button);
        host.Step();

        // The box shows its title in capitals, so the constant is raised before comparing; the
        // message is compared as it is.
        Assert.Equal(QBNativeManager.LinkFailedTitle.ToUpperInvariant(), host.ReadText(MsgBoxBuilder.TitleName));
        Assert.Equal(QBNativeManager.LinkFailedMessage(expected), host.ReadText(MsgBoxBuilder.BodyName));
        Assert.Equal(expected, AppWindow.ClipboardText);
        host.PressBack();
        host.Step();
        Assert.False(QBMsgBox.IsShowingDialog());
        Assert.Equal(["Settings"], menus.Showing());
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_consent_form_asked_again_from_the_settings_closes_with_escape_or_its_close_button_and_keeps_the_answer(bool answered, bool byButton)
    {
        // An answer is put in the store before the start to play a returning user; with null
        // nothing is stored and the form still faces its first answer.
        var (host, menus, _) = MenuGame.Start(_beforeStart: answered ? static () => Engine.Storage.Preferences.Store.SetString(HouseConsent.AnswerKey, nameof(ConsentAnswer.Accepted)) : null);
        host.Click(MainMenuBuilder.SettingsName);
        host.Click(SettingsBuilder.ConsentName);
        Assert.True(HouseConsent.FormShowing);
        // The close button exists only when there is an earlier answer to keep, which is why no
        // case pairs an unanswered form with byButton.
        Assert.Equal(answered, host.TryFind(ServiceViewsBuilder.ConsentCloseName) is not null);

        if (byButton)
        {
            host.Click(ServiceViewsBuilder.ConsentCloseName);
        }
        else
        {
            host.PressBack();
        }

        // A first answer is still owed: the form waits for it.
        Assert.Equal(!answered, HouseConsent.FormShowing);
        Assert.Equal(answered ? ConsentAnswer.Accepted : ConsentAnswer.Unanswered, HouseConsent.Answer);
        Assert.Equal(["Settings"], menus.Showing());
    }

    [Theory]
    [InlineData("What I think of Epoch Lanes", "What%20I%20think%20of%20Epoch%20Lanes")]
    [InlineData("a+b & c?d=é", "a%2Bb%20%26%20c%3Fd%3D%C3%A9")]
    [InlineData("line\nbreak", "line%0Abreak")]
    public void Mail_link_texts_are_escaped_with_spaces_as_percent_twenty(string text, string escaped)
    {
        // Characters outside ASCII become their UTF-8 bytes, so é gives %C3%A9; a literal plus
        // gives %2B, while a space gives %20.
        Assert.Equal(escaped, MenuSettings.MyEscapeURL(text));
    }

    [Fact]
    public void Consent_opens_the_consent_form_and_the_cheats_entry_shows_in_developer_builds()
    {
        var (host, menus, _) = MenuGame.Start();
        host.Click(MainMenuBuilder.SettingsName);

        host.Click(SettingsBuilder.ConsentName);
        Assert.True(HouseConsent.FormShowing);
        // The form is answered first, so that it is out of the way when the cheats button is
        // clicked.
        HouseConsent.Choose(ConsentAnswer.Declined);

        host.Click(SettingsBuilder.CheatsName);
        Assert.Equal(["Main Menu", "Settings", "Cheats"], menus.Stack());
        host.PressBack();
        Assert.Equal(["Settings"], menus.Showing());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_cheats_entry_shows_in_developer_runs_only(bool developer)
    {
        var (host, _, _) = MenuGame.Start(_developer: developer);
        host.Click(MainMenuBuilder.SettingsName);

        // In an ordinary run the entry has to be missing from the screen, not merely refuse the
        // click.
        Assert.Equal(developer, host.TryFind(SettingsBuilder.CheatsName) is not null);
    }
}
