/*
 * Runs the main menu as a loop around one shared value, TempData.opponentEvolution. Showing the
 * screen or pressing an arrow calls GameController to choose a battle, and UpdateBattleUI then
 * reads the value back to redraw the title, era name and arrows, so it has to run after each
 * choice. Play hands over to GameController, while the back key asks whether to quit. The mission
 * panel is separate: it is redrawn at each show and whenever MissionController raises
 * missionUpdated.
 */
using System.Globalization;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Platform;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Data;
using EpochLanes.Game.Menus.Widgets;
using EpochLanes.Game.PluginInterface;
using EpochLanes.Game.Utility;

namespace EpochLanes.Game.Menus.Screens;

/// <summary>The bottom of the screen stack: picks the battle to fight among those reached, starts it and opens the settings.</summary>
public sealed class MenuMain : MenuBase
{
    public const string BattleTitleFormat = "Battle {0}";
    public const string QuitTitle = "Quit Game?";
    public const string QuitMessage = "Are you sure you want to quit the game?";
    public const string VideoCoinsPlacement = "MainMenuVideoCoins";
    public const int VideoCoinsReward = 100;
    public const string MissionCountFormat = MissionPanel.CountFormat;

    public Button? playButton;
    public Button? settingsButton;
    public Button? prevBattleButton;
    public Button? nextBattleButton;
    public Button? missionClaimButton;
    public SceneObject? missionHolder;
    public SceneObject? tutorialPointerMissionReward;
    public Text? missionCountText;
    public Text? missionNameText;
    public Slider? missionProgressSlider;

    /// <summary>The name of the selected battle's era, between the arrows.</summary>
    public Text? eraNameText;

    private static readonly QBMsgBoxHandler QuitAnswered = QuitOnYes;

    /// <summary>
    /// Zero-based index of the furthest beaten battle, not a count; a negative value means none is
    /// beaten yet.
    /// </summary>
    private static int Beaten => SaveData.EvolutionsBeaten;

    private static int Eras => EvolutionData.EraCount;

    public override void Show()
    {
        GameController.ChooseNextUnbeatenBattle();
        // Comes before the panel refresh, so a mission generated here already appears in this
        // show.
        MissionController.Instance?.TryGenerateNewMission();
        UpdateMissionHolder();
        base.Show();
        GameController.ChooseBattle(0);
        UpdateBattleUI();
    }

    /// <summary>
    /// Does not call the base handler: the key only opens the question, and the screen stays as it
    /// is unless the answer is Yes.
    /// </summary>
    public override void OnBackButtonPressed()
    {
        AudioController.PlayButtonClick();
        QBMsgBox.Show(QuitTitle, QuitMessage, QBMsgBoxType.YesNo, QuitAnswered);
    }

    public void PlayOnClick()
    {
        // StartGame takes no battle argument; the arrows have already left the choice in TempData.
        AudioController.PlayEpicButtonClick();
        AudioController.StartBattleMusic();
        GameController.Instance?.StartGame();
    }

    public void PrevBattleOnClick()
    {
        GameController.ChooseBattle(-1);
        UpdateBattleUI();
    }

    public void NextBattleOnClick()
    {
        GameController.ChooseBattle(1);
        UpdateBattleUI();
    }

    /// <summary>Shows the chosen battle: its number, its era's name and which way the arrows can still go.</summary>
    public void UpdateBattleUI()
    {
        // The enum's value serves as a zero-based position, so value 0 is titled "Battle 1".
        var selected = (int)TempData.opponentEvolution;
        GetTopBar?.UpdateTitleText(string.Format(CultureInfo.CurrentCulture, BattleTitleFormat, selected + 1));
        if (eraNameText is not null)
        {
            eraNameText.Value = EvolutionData.GetDataForId(TempData.opponentEvolution).name;
        }

        // With nothing beaten there is only the first battle to pick, so both arrows are hidden
        // rather than greyed out.
        var arrows = Beaten >= 0;
        prevBattleButton?.SceneObject.SetActive(arrows);
        nextBattleButton?.SceneObject.SetActive(arrows);
        if (arrows)
        {
            ControlLook.SetInteractable(prevBattleButton, selected > 0);
            // One battle past the last beaten is open: with Beaten at 2, index 2 can still step to
            // 3, but 3 cannot go on. The second test stops at the last era once all are beaten.
            ControlLook.SetInteractable(nextBattleButton, selected < Beaten + 1 && selected < Eras - 1);
        }
    }

    /// <summary>Shows the daily mission and its progress, or hides the panel while there is none.</summary>
    public void UpdateMissionHolder() =>
        MissionPanel.Refresh(missionHolder, missionCountText, missionNameText, missionProgressSlider, missionClaimButton, tutorialPointerMissionReward);

    /// <summary>Offers coins for a rewarded advert; no control of this layout is bound to it.</summary>
    public void VideoAdCoinsOnClick()
    {
        AudioController.PlayEpicButtonClick();
        QBAdMobManager.Rewarded.Show(VideoCoinsPlacement, VideoAdCoinsWatched, QBMsgBox.ShowAdFailedMessage);
    }

    /// <summary>
    /// Passed as the advert's watched callback; the failure callback only shows a message and pays
    /// nothing.
    /// </summary>
    public void VideoAdCoinsWatched() => SaveData.Coins = StoredCount.Add(SaveData.Coins, VideoCoinsReward);

    protected override void Start()
    {
        playButton?.OnClick.AddListener(PlayOnClick);
        settingsButton?.OnClick.AddListener(OpenSettings);
        prevBattleButton?.OnClick.AddListener(PrevBattleOnClick);
        nextBattleButton?.OnClick.AddListener(NextBattleOnClick);
        missionClaimButton?.OnClick.AddListener(ClaimMission);
        GameController.ChooseNextUnbeatenBattle();
        MissionController.Instance?.missionUpdated.AddListener(UpdateMissionHolder);
    }

    /// <summary>
    /// Leaves the panel alone; the missionUpdated listener added in Start redraws it.
    /// </summary>
    private static void ClaimMission() => MissionController.Instance?.ClaimRewardFromMission();

    private static void OpenSettings() => MenuManager.Instance?.DisplaySettingsMenu();

    private static void QuitOnYes(QBMsgBoxResponse _response)
    {
        if (_response == QBMsgBoxResponse.Yes)
        {
            Device.Quit();
        }
    }
}
