using System.Globalization;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Timing;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Gameplay;
using EpochLanes.Game.Menus;
using EpochLanes.Game.Menus.Screens;
using EpochLanes.Game.PluginInterface;
using EpochLanes.Game.Utility;

namespace EpochLanes.Game.Controllers;

/// <summary>Owns a battle's lifecycle: starts, pauses, resumes and ends it, and each frame advances its clock and its food.</summary>
public sealed class GameController : SceneSingleton<GameController>
{
    /// <summary>Before every other component, the interface's pointer routing included: the frame's delta must be written before anything reads it.</summary>
    public const int ControllerExecutionOrder = UiInput.ExecutionOrder - 100;

    /// <summary>Battle time runs this much faster than real time.</summary>
    public const float BattleTimeScale = 1.5f;

    /// <summary>The player's faster speed multiplies the battle's time scale by this.</summary>
    public const float FastSpeedFactor = 2f;

    /// <summary>The battle screen's food advert grants this many seconds of the current production.</summary>
    public const float FoodAdvertSeconds = 50f;

    public const int FoodAdvertsPerDay = 2;

    /// <summary>The first battles each log an onboarding event of their own.</summary>
    public const int OnboardingBattles = 10;

    /// <summary>The numbers of the battle under way, or of the last one once it has ended.</summary>
    public readonly BattleStatistics statistics = new();

    public static GameController? Instance => Current;

    /// <summary>The time scale of a running battle at the speed the player chose.</summary>
    public static float PlayingTimeScale => DesktopSettings.FastBattles ? BattleTimeScale * FastSpeedFactor : BattleTimeScale;

    public override int ExecutionOrder => ControllerExecutionOrder;

    /// <summary>The food the advert grants now: whole units only.</summary>
    public static int FoodAdvertReward => (int)MathF.Floor(TempData.foodPerSecond * FoodAdvertSeconds);

    public void StartGame()
    {
        TempData.ResetData();
        CharacterData.UpdateSummonCosts();
        BattleController.Instance?.ClearAllPlayers();
        TempData.foodPerSecond = MenuUpgrades.FoodPerSecond;
        TempData.goldPerSecond = MenuUpgrades.GoldPerSecond;
        var melee = CharacterData.GetDataForId(CharacterData.GetIdForType(SaveData.PlayerEvolution, CharacterType.Melee));
        TempData.currentFood = Math.Max(melee.foodRequired - 3, 0);
        TempData.attackMultiplier = 1f;
        TempData.healthMultiplier = 1f;
        GameTime.TimeScale = PlayingTimeScale;
        AddCardBoosts();
        TempData.currentGameState = GameState.Playing;

        // Before the bases stand, so that their starting health lands in this battle's numbers.
        statistics.Begin(SaveData.UnlockedTower);
        if (BattleController.Instance is { } battle)
        {
            battle.CreateSpawnPoints();
            battle.CreateMiner();
            battle.CreateTowers();
        }

        OpponentWaveController.Instance?.StartWave(TempData.opponentEvolution);
        MenuManager.Instance?.DisplayHud();

        SaveData.BattlesStarted = StoredCount.Add(SaveData.BattlesStarted, 1);
        var started = SaveData.BattlesStarted;
        if (started <= OnboardingBattles)
        {
            QBFirebaseManager.Analytics.LogEvent("Onboarding", "action", string.Format(CultureInfo.InvariantCulture, "Battle{0}", started));
        }
    }

    public void PauseGame()
    {
        // A zero scale halts scaled time, while the Paused state separately stops Update from
        // earning food.
        GameTime.TimeScale = 0f;
        TempData.currentGameState = GameState.Paused;
        MenuManager.Instance?.DisplaySettingsMenu(true);
    }

    /// <summary>Only the clock and the state: the card boosts joined the battle once, at its start.</summary>
    public void ResumeGame()
    {
        GameTime.TimeScale = PlayingTimeScale;
        TempData.currentGameState = GameState.Playing;
    }

    /// <summary>Switches between 1× and 2× and keeps the choice; a battle under way changes pace at once, a paused one on resuming.</summary>
    public static void ToggleSpeed()
    {
        DesktopSettings.FastBattles = !DesktopSettings.FastBattles;

        // A stopped clock (a pause, an advert) stays stopped: whatever stopped it brings the new speed back.
        if (TempData.currentGameState == GameState.Playing && GameTime.TimeScale != 0f)
        {
            GameTime.TimeScale = PlayingTimeScale;
        }

        MenuManager.Instance?.hudMenu?.ShowSpeed();
    }

    /// <summary>
    /// The player's summon of a unit of a role of their era, however it is asked for (a battle button, its key, a
    /// bot): nothing unless the food covers the unit's cost; otherwise the food is paid, the unit summoned, the
    /// summon counted towards the missions (a melee one also ends the summon tutorial) and the battle screen told.
    /// </summary>
    /// <returns>Whether the food was paid.</returns>
    public bool SummonForPlayer(CharacterType _role)
    {
        var data = CharacterData.GetDataForEvolution(_role);
        if (TempData.currentFood < data.foodRequired)
        {
            return false;
        }

        TempData.currentFood -= data.foodRequired;
        BattleController.Instance?.Spawn(data.charId, true);
        if (MissionController.Instance is { } missions)
        {
            missions.AddProgressToMission(MissionController.MissionType.SpawnUnits, 1);
            var byRole = _role switch
            {
                CharacterType.Melee => MissionController.MissionType.SpawnMeleeUnits,
                CharacterType.Ranged => MissionController.MissionType.SpawnRangedUnits,
                CharacterType.Tank => MissionController.MissionType.SpawnTankUnits,
                _ => (MissionController.MissionType?)null,
            };
            if (byRole is { } mission)
            {
                missions.AddProgressToMission(mission, 1);
            }
        }

        if (_role == CharacterType.Melee)
        {
            SaveData.TutorialFirstUnitSpawned = true;
        }

        MenuManager.Instance?.hudMenu?.UpdateUI();
        return true;
    }

    /// <summary>
    /// Moves the battle chosen on the main menu by <paramref name="_steps"/> eras, never before the first era and,
    /// going forwards, never past the era after the highest one beaten nor the last era; the field is rebuilt with
    /// the chosen opponent's base (with no step, for the choice as it is).
    /// </summary>
    public static void ChooseBattle(int _steps)
    {
        var chosen = (int)TempData.opponentEvolution + _steps;
        if (_steps > 0)
        {
            chosen = Math.Min(Math.Min(chosen, SaveData.EvolutionsBeaten + 1), EvolutionData.EraCount - 1);
        }

        TempData.opponentEvolution = (Evolutions)Math.Max(chosen, 0);
        BattleController.Instance?.CreateSpawnPoints();
    }

    /// <summary>Chooses the era after the highest one beaten, or the last era once all are beaten.</summary>
    public static void ChooseNextUnbeatenBattle()
    {
        var beaten = SaveData.EvolutionsBeaten;
        var next = beaten + 1;
        TempData.opponentEvolution = (Evolutions)(next < EvolutionData.EraCount ? next : Math.Max(beaten, 0));
    }

    /// <summary>
    /// Whether the battle screen offers the food advert: from the third battle, and at most twice a day (the count
    /// starts again on a new day).
    /// </summary>
    public static bool OffersFoodAdvert()
    {
        if (TempData.DateTimeNow.Date > SaveData.FoodAdvertsLastDate.Date)
        {
            SaveData.FoodAdvertsWatched = 0;
            SaveData.FoodAdvertsLastDate = TempData.DateTimeNow;
        }

        // Battles count as started only once their screen has shown, so the offer first comes in the third.
        return SaveData.BattlesStarted > 1 && SaveData.FoodAdvertsWatched < FoodAdvertsPerDay;
    }

    /// <summary>The food advert watched: its food is granted, it counts towards the day's, and the battle goes on.</summary>
    public static void RewardFoodAdvert()
    {
        TempData.currentFood += FoodAdvertReward;
        SaveData.FoodAdvertsWatched = StoredCount.Add(SaveData.FoodAdvertsWatched, 1);
        TempData.currentGameState = GameState.Playing;
    }

    /// <summary>The battle's result is collected: the units still on the field leave it.</summary>
    public static void CollectBattleCoins() => BattleController.Instance?.ClearAllPlayers();

    /// <summary>Pays up to <paramref name="_most"/> of the battle's coins into the wallet and takes them off the battle's count.</summary>
    /// <returns>The coins paid.</returns>
    public static int PayBattleCoins(int _most)
    {
        var remaining = TempData.coinsCollectedThisBattle;
        if (remaining <= 0)
        {
            return 0;
        }

        var paid = Math.Min(_most, remaining);
        TempData.coinsCollectedThisBattle = remaining - paid;
        SaveData.Coins = StoredCount.Add(SaveData.Coins, paid);
        return paid;
    }

    /// <summary>The result's advert doubles the battle's coins, whatever its dial shows.</summary>
    public static void DoubleBattleCoins() =>
        TempData.coinsCollectedThisBattle = StoredCount.Add(TempData.coinsCollectedThisBattle, TempData.coinsCollectedThisBattle);

    /// <summary>
    /// An evolution or a prestige: the player starts again in the era, without coins, upgrades or unlocks (cleared in
    /// this order), and the missions begin afresh.
    /// </summary>
    public static void StartOverInEra(Evolutions _era)
    {
        SaveData.Coins = 0;
        SaveData.PlayerEvolution = _era;
        SaveData.FoodLevel = 0;
        SaveData.SpawnHealth = 0;
        SaveData.UnlockedRanged = false;
        SaveData.UnlockedTank = false;
        SaveData.UnlockedTower = false;
        SaveData.EvolutionsBeaten = -1;
        SaveData.GoldLevel = 0;
        MissionController.Instance?.ResetMissionsAfterEvolution();
    }

    /// <summary>Ends the battle under way, won or lost; outside a battle it does nothing.</summary>
    public void EndGame(bool _victory)
    {
        if (TempData.currentGameState is not (GameState.Playing or GameState.Paused))
        {
            return;
        }

        GameTime.TimeScale = 1f;
        AudioController.EndBattleMusic();
        if (_victory)
        {
            AudioController.PlayLevelWon();
            GamepadRumble.Victory();
        }

        SaveData.BattlesEnded = StoredCount.Add(SaveData.BattlesEnded, 1);
        TempData.currentGameState = GameState.Menus;
        OpponentWaveController.Instance?.EndWave();
        if (BattleController.Instance is { } field)
        {
            field.ClearAllPlayers();
            field.DestroyMiner();
            field.DestroyTowers();
        }

        var beaten = (int)TempData.opponentEvolution;
        if (_victory && SaveData.EvolutionsBeaten < beaten)
        {
            SaveData.EvolutionsBeaten = beaten;
            if (beaten + 1 < EvolutionData.EraCount)
            {
                TempData.opponentEvolution = (Evolutions)(beaten + 1);
            }
        }

        if (QBConsentManagement.ShouldShowConsentForm())
        {
            QBConsentManagement.ShowConsentForm();
        }

        ShowResult(_victory);
        QBFirebaseManager.Analytics.LogEvent("Battle", "action", "Ended");

        // The battle's units, shots and effects are done with: a quiet moment to give their memory back.
        World.Current.RequestMemoryRelease();
    }

    /// <summary>Every card's boost, in percent, joins the battle's attack or health multiplier.</summary>
    private static void AddCardBoosts()
    {
        if (CardData.Instance is not { } cards)
        {
            return;
        }

        foreach (var card in cards.dataList)
        {
            card.GetModifierForType(out var type, out var modifier);
            if (modifier == 0f)
            {
                continue;
            }

            // Cards of other types leave both multipliers alone.
            if (type == CardType.AttackBoost)
            {
                TempData.attackMultiplier += modifier / 100f;
            }
            else if (type == CardType.HealthBoost)
            {
                TempData.healthMultiplier += modifier / 100f;
            }
        }
    }

    /// <summary>The battle's screen gives way to the result, or straight to the main menu in a scene without one.</summary>
    private static void ShowResult(bool _victory)
    {
        if (MenuManager.Instance is not { } menus)
        {
            return;
        }

        // Hides the menu on top before the result is stacked over it.
        menus.HideMenuTopOfStack();
        if (menus.endOfLevelMenu is { } result)
        {
            // Set before the menu is shown, so that it opens knowing the outcome.
            result.victory = _victory;
            menus.StackMenu(result, false);
            menus.ShowMenuTopOfStack();
        }
        else
        {
            menus.ClearToMainMenu();
        }
    }


    protected override void Start()
    {
        if (GameConstants.IsEditor)
        {
            // Both services are created only if nothing has done so yet, which keeps an existing
            // setup in place.
            if (QBAdMobManager.CreationStatus == QBAdMobCreationStatus.NotCreated)
            {
                QBAdMobManager.Create([]);
            }

            if (!QBFirebaseManager.SetUp)
            {
                QBFirebaseManager.Create(QBRemoteConfigData.Instance);
            }
        }

        // The flag is kept in SaveData, so this event is logged once per profile rather than once
        // per launch.
        if (!SaveData.AnalyticsOnboardingEventFiredLoaded)
        {
            SaveData.AnalyticsOnboardingEventFiredLoaded = true;
            QBFirebaseManager.Analytics.LogEvent("Onboarding", "action", "Loaded");
        }

        QBFirebaseManager.Analytics.LogEvent("Battle", "action", "Started");
    }

    protected override void Update()
    {
        TempData.dateTimeNowDirty = true;
        TempData.deltaTime = GameTime.DeltaTime;
        if (TempData.currentGameState != GameState.Playing)
        {
            return;
        }

        statistics.Tick(TempData.deltaTime, BattleController.Instance?.opponentUnits.Count ?? 0);
        TempData.foodTimer += TempData.foodPerSecond * TempData.deltaTime;
        if (TempData.foodTimer >= 1f)
        {
            // One point a frame at most: a surplus is paid out over the following frames.
            TempData.foodTimer -= 1f;
            TempData.currentFood += 1;
            MissionController.Instance?.AddProgressToMission(MissionController.MissionType.CollectFood, 1);
            MenuManager.Instance?.hudMenu?.UpdateUI();
        }
    }

}
