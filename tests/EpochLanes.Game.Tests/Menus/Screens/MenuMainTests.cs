/*
 * Plays the main menu through a headless host: which battle it offers, how its arrows move, what
 * Play and the back key do, and when the daily mission panel appears. Each test starts a game with
 * MenuGame.Start, clicks elements by name, then compares the texts, the menu stack and static
 * state such as TempData and SaveData. Progress has to be written in the _beforeStart callback,
 * because the menu picks its battle and panels from it while starting.
 */
using EpochLanes.Engine.Input;
using EpochLanes.Engine.Platform;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Content.Ui;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Menus.Screens;

namespace EpochLanes.Game.Tests.Menus.Screens;

/// <summary>
/// The tests read and write static game state, so the class joins a shared xUnit collection, whose
/// tests do not run in parallel with each other.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class MenuMainTests
{
    [Fact]
    public void A_fresh_profile_fights_the_first_era_as_battle_one_with_no_arrows()
    {
        var (host, _, _) = MenuGame.Start();

        Assert.Equal(Evolutions.StoneAge, TempData.opponentEvolution);
        Assert.Equal("Battle 1", host.ReadText(BarsBuilder.TitleName));
        Assert.Equal("Stone Age", host.ReadText(MainMenuBuilder.EraName));
        // With nothing beaten there is a single battle to choose, so both arrows are absent rather
        // than merely disabled.
        Assert.Null(host.TryFind(MainMenuBuilder.PrevBattleName));
        Assert.Null(host.TryFind(MainMenuBuilder.NextBattleName));
    }

    [Fact]
    public void The_arrows_step_between_the_first_era_and_the_one_after_the_highest_beaten()
    {
        // EvolutionsBeaten is the zero-based index of the highest beaten era: 1 means two are
        // beaten, so the menu opens on index 2, titled "Battle 3", which is also the upper limit.
        var (host, _, _) = MenuGame.Start(_beforeStart: () => SaveData.EvolutionsBeaten = 1);
        Assert.Equal(("Battle 3", false), (host.ReadText(BarsBuilder.TitleName), Interactable(host, MainMenuBuilder.NextBattleName)));

        var seen = new List<string>();
        // Three clicks cover two possible steps; the third lands on a disabled arrow and must
        // leave the title alone. Going down this records 2, 1, 1, and going up 2, 3, 3.
        for (var i = 0; i < 3; i++)
        {
            host.Click(MainMenuBuilder.PrevBattleName);
            seen.Add($"{host.ReadText(BarsBuilder.TitleName)} {Interactable(host, MainMenuBuilder.PrevBattleName)}");
        }

        for (var i = 0; i < 3; i++)
        {
            host.Click(MainMenuBuilder.NextBattleName);
            seen.Add($"{host.ReadText(BarsBuilder.TitleName)} {Interactable(host, MainMenuBuilder.NextBattleName)}");
        }

        Assert.Equal(["Battle 2 True", "Battle 1 False", "Battle 1 False", "Battle 2 True", "Battle 3 False", "Battle 3 False"], seen);
        Assert.Equal("Medieval Age", host.ReadText(MainMenuBuilder.EraName));
    }

    [Fact]
    public void With_every_era_beaten_the_last_one_is_selected_and_nothing_lies_beyond()
    {
        // Index 4 is the last era. One past it would be a sixth battle, so the selection has to
        // stay on "Battle 5".
        var (host, _, _) = MenuGame.Start(_beforeStart: () => SaveData.EvolutionsBeaten = 4);

        Assert.Equal((Evolutions.ModernAge, "Battle 5"), (TempData.opponentEvolution, host.ReadText(BarsBuilder.TitleName)));
        Assert.False(Interactable(host, MainMenuBuilder.NextBattleName));
        Assert.True(Interactable(host, MainMenuBuilder.PrevBattleName));

        // Steps down to the fourth battle first, so that reading "Battle 5" after the visit to the
        // settings shows that returning to the menu selects the furthest battle again.
        host.Click(MainMenuBuilder.PrevBattleName);
        host.Find(MainMenuBuilder.SettingsName);
        host.Click(MainMenuBuilder.SettingsName);
        host.PressBack();
        Assert.Equal("Battle 5", host.ReadText(BarsBuilder.TitleName));
    }

    /// <summary>
    /// The ways a player can answer the quit question; closing the box or pressing back again
    /// counts as a no.
    /// </summary>
    public enum QuitAnswer
    {
        YKey,
        NKey,
        BackKey,
        YesButton,
        CloseButton,
    }

    [Theory]
    [InlineData(QuitAnswer.YKey, true)]
    [InlineData(QuitAnswer.YesButton, true)]
    [InlineData(QuitAnswer.NKey, false)]
    [InlineData(QuitAnswer.BackKey, false)]
    [InlineData(QuitAnswer.CloseButton, false)]
    public void The_back_key_asks_before_quitting_and_only_yes_quits(QuitAnswer answer, bool quits)
    {
        var (host, menus, _) = MenuGame.Start();

        host.PressBack();
        host.Step();
        Assert.Equal(MenuMain.QuitTitle.ToUpperInvariant(), host.ReadText(MsgBoxBuilder.TitleName));
        // Enter must not answer the question, so the box is still up before the real answer is
        // given.
        host.PressKey(Key.Enter);
        Assert.True(QBMsgBox.IsShowingDialog());

        switch (answer)
        {
            case QuitAnswer.YKey:
                host.PressKey(Key.Y);
                break;
            case QuitAnswer.NKey:
                host.PressKey(Key.N);
                break;
            case QuitAnswer.BackKey:
                host.PressBack();
                break;
            case QuitAnswer.YesButton:
                host.Click(MsgBoxBuilder.YesName);
                break;
            case QuitAnswer.CloseButton:
                host.Click(MsgBoxBuilder.CloseName);
                break;
        }

        host.Step();
        // Quitting is observed as a request flag on Device. The host keeps running, which is why
        // the main menu can still be checked after a yes.
        Assert.Equal(quits, Device.QuitRequested);
        Assert.False(QBMsgBox.IsShowingDialog());
        Assert.Equal(["Main Menu"], menus.Showing());
    }

    [Fact]
    public void Play_starts_the_battle_for_the_selected_era_and_settings_opens_over_the_menu()
    {
        // Index 0 beaten opens the menu on the second battle. Stepping back to the Stone Age makes
        // the selection differ from the default, so Play is shown to use what was selected.
        var (host, menus, _) = MenuGame.Start(_beforeStart: () => SaveData.EvolutionsBeaten = 0);
        host.Click(MainMenuBuilder.PrevBattleName);

        host.Click(MainMenuBuilder.PlayName);
        Assert.Equal((GameState.Playing, Evolutions.StoneAge, 1), (TempData.currentGameState, TempData.opponentEvolution, SaveData.BattlesStarted));

        Assert.Equal(["Main Menu", HudBuilder.ScreenName], menus.Stack());
        // Leaves the battle by hand, without ending it, so that the settings can be opened from
        // the main menu.
        TempData.currentGameState = GameState.Menus;
        menus.ClearToMainMenu();
        host.Click(MainMenuBuilder.SettingsName);
        Assert.Equal(["Main Menu", "Settings"], menus.Stack());
        // The stack keeps the main menu underneath, while the settings screen is the one showing.
        Assert.Equal(["Settings"], menus.Showing());
    }

    [Fact]
    public void The_daily_mission_shows_from_the_fifth_battle_and_a_finished_one_is_claimed_from_the_menu()
    {
        var (host, _, _) = MenuGame.Start(_beforeStart: () =>
        {
            SaveData.BattlesEnded = 5;
            MissionController.Instance!.TryGenerateNewMission();
            // Progress equal to the goal makes the mission finished before the menu first draws
            // it, hence the full slider and the reward pointer.
            MissionController.CurrentMissionProgress = MissionController.CurrentMissionGoal;
        });
        var slider = host.Find(MainMenuBuilder.MissionHolderName).GetComponentInChildren<Slider>()!;
        Assert.Equal(("Daily Mission 1", 1f), (host.ReadText("Mission Count"), slider.NormalizedValue));
        Assert.Equal(MissionController.GetCurrentMissionString(), host.ReadText("Mission Name"));
        Assert.NotNull(host.TryFind("Mission Reward Pointer"));

        host.Click(MainMenuBuilder.MissionClaimName);
        // Gives the reward particles time to land; the gems are compared with the full payout
        // afterwards.
        host.Run(3f);

        Assert.Equal(MissionController.RewardParticles * MissionController.GemsPerParticle, SaveData.Gems);
        // The slider found before the claim is read again: the same panel now shows the second
        // mission, back at zero.
        Assert.Equal(("Daily Mission 2", 0f), (host.ReadText("Mission Count"), slider.NormalizedValue));
        Assert.Null(host.TryFind(MainMenuBuilder.MissionClaimName));
        Assert.Null(host.TryFind("Mission Reward Pointer"));
    }

    [Fact]
    public void Before_the_fifth_battle_there_is_no_mission_panel()
    {
        // Four is the value just below the threshold of five.
        var (host, _, _) = MenuGame.Start(_beforeStart: () => SaveData.BattlesEnded = 4);

        Assert.Null(host.TryFind(MainMenuBuilder.MissionHolderName));
    }

    /// <summary>
    /// Needs an element that carries a Button; without one the null-forgiving access throws and the
    /// test fails.
    /// </summary>
    private static bool Interactable(Engine.Hosting.HeadlessHost host, string name) => host.Find(name).GetComponent<Button>()!.Interactable;
}
