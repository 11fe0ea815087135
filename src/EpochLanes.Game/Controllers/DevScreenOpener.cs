using System.Collections;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Platform;
using EpochLanes.Engine.Routines;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Menus;
using EpochLanes.Game.PluginInterface;
using EpochLanes.Game.Services;

namespace EpochLanes.Game.Controllers;

/// <summary>
/// A developer aid (--dev --show): once the main menu shows, takes the player to one screen as a player would get
/// there, so that a screenshot can be taken of it. Meant for throwaway profiles: reaching the shop or a mission
/// reward raises the battles ended to what unlocks them.
/// </summary>
public sealed class DevScreenOpener : Component
{
    public const string ObjectName = "Dev Screen Opener";

    /// <summary>Real seconds of battle before the pause menu or the result is opened.</summary>
    public const float BattleSeconds = 4f;

    private static readonly WaitForSecondsRealtime Settle = new(0.5f);
    private static readonly WaitForSecondsRealtime InBattle = new(BattleSeconds);

    public DevScreen screen;

    /// <summary>An opener that outlives the loading scene and acts in the main one.</summary>
    public static DevScreenOpener Create(DevScreen _screen)
    {
        var obj = new SceneObject(ObjectName) { SurvivesSceneChange = true };
        var opener = obj.AddComponent<DevScreenOpener>();
        opener.screen = _screen;
        return opener;
    }

    protected override void Start() => StartRoutine(Open());

    private IEnumerator Open()
    {
        while (MenuManager.Instance is not { mainMenu: { } main } || !main.IsMenuShowing() || GameController.Instance is null)
        {
            yield return null;
        }

        var menus = MenuManager.Instance!;
        // The consent form would cover the result: answered as most players answer it.
        if (!QBConsentManagement.CanRequestAds())
        {
            QBConsentManagement.ShowConsentForm();
            HouseConsent.Choose(ConsentAnswer.Accepted);
        }

        if (screen is DevScreen.Shop && SaveData.BattlesEnded < 7)
        {
            SaveData.BattlesEnded = 7;
        }
        else if (screen is DevScreen.Mission && SaveData.BattlesEnded < MissionController.BattlesBeforeMissions)
        {
            SaveData.BattlesEnded = MissionController.BattlesBeforeMissions;
        }

        menus.ClearToMainMenu();
        yield return Settle;
        Log.Info($"Opening the {screen} screen for a screenshot (--show)");
        switch (screen)
        {
            case DevScreen.Shop:
                menus.bottomNavigation?.ShopOnClick();
                break;
            case DevScreen.Settings:
                menus.DisplaySettingsMenu();
                break;
            case DevScreen.Message:
                menus.BackButtonPressed();
                break;
            case DevScreen.Pause:
                menus.mainMenu!.PlayOnClick();
                yield return InBattle;
                GameController.Instance?.PauseGame();
                break;
            case DevScreen.Result:
                menus.mainMenu!.PlayOnClick();
                yield return InBattle;
                TempData.coinsCollectedThisBattle = Math.Max(TempData.coinsCollectedThisBattle, 125);
                GameController.Instance?.EndGame(true);
                break;
            case DevScreen.Mission when MissionController.Instance is { } missions:
                missions.TryGenerateNewMission();
                missions.AddProgressToMission(MissionController.CurrentMissionType, MissionController.CurrentMissionGoal);
                yield return Settle;
                missions.ClaimRewardFromMission();
                break;
        }
    }
}
