using EpochLanes.Engine.Storage;
using EpochLanes.Engine.Timing;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Data;
using EpochLanes.Game.Data.QBSave;
using EpochLanes.Game.Gameplay;
using EpochLanes.Game.Menus;
using EpochLanes.Game.Menus.Screens;
using EpochLanes.Game.Menus.Widgets;
using EpochLanes.Game.PluginInterface;
using EpochLanes.Game.Services;

namespace EpochLanes.Game.Utility;

/// <summary>Puts the game's static state back to that of a fresh launch, for hosts and tests that run the game more than once per process.</summary>
public static class GameStatics
{
    /// <param name="_clock">The wall clock and local time zone from now on.</param>
    /// <param name="_store">The profile store from now on; a fresh memory store when null.</param>
    public static void Reset(TimeProvider _clock, IPreferencesStore? _store = null)
    {
        ArgumentNullException.ThrowIfNull(_clock);
        Clock.Provider = _clock;
        Preferences.Store = _store ?? new MemoryPreferencesStore();
        QBSaveUtility.ResetQBSaveClasses();
        SaveData.ClearCallbacks();
        RemoteConfigSource.FetchedValue = null;
        QBRemoteConfigData.ResetForNewRun();
        TempData.ResetForNewRun();
        CharacterData.ResetForNewRun();
        EvolutionData.ResetForNewRun();
        SpawnData.ResetForNewRun();
        CardData.ResetForNewRun();
        GameController.ResetForNewRun();
        BattleController.ResetForNewRun();
        FieldEffects.ResetForNewRun();
        BattleCoins.ResetForNewRun();
        OpponentWaveController.ResetForNewRun();
        MissionController.ResetForNewRun();
        QualityController.ResetForNewRun();
        AutoPlayController.ResetForNewRun();
        MenuManager.ResetForNewRun();
        QBMsgBox.ResetForNewRun();
        FPS.ResetForNewRun();
        QBAdMobManager.ResetForNewRun();
        QBFirebaseManager.ResetForNewRun();
        QBNativeUtilsManager.ResetForNewRun();
        AnalyticsJournal.ResetForNewRun();
        DesktopServices.ResetForNewRun();
    }
}
