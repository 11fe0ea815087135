using System.Diagnostics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Hosting;
using EpochLanes.Engine.Storage;
using EpochLanes.Engine.Timing;
using EpochLanes.Game.Content.Scenes;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Data;
using EpochLanes.Game.Data.QBSave;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Gameplay;
using EpochLanes.Game.Menus;
using EpochLanes.Game.Services;
using EpochLanes.Game.Utility;

namespace EpochLanes.Game.Simulation;

/// <summary>
/// Fights battles without a window: the real main scene on a memory profile, a stepped clock, a seeded random
/// generator and no sound, with a bot on the player's side against the opponent's waves.
/// </summary>
/// <remarks>
/// Every battle starts as from a fresh launch, so a battle's row depends only on the options and its seed: the first
/// builds the main scene, and each later one finds it set back to what that launch left.
/// </remarks>
public static class SimulationRunner
{
    /// <summary>Loading that takes this long in real time has gone wrong.</summary>
    private static readonly TimeSpan MaxLoadingTime = TimeSpan.FromMinutes(5);

    /// <summary>Where every simulated battle's wall clock starts; the seed moves it on by milliseconds.</summary>
    internal static readonly DateTimeOffset Epoch = new(2026, 1, 1, 12, 0, 0, TimeSpan.Zero);

    /// <summary>Fights the battles the options ask for, one after another; <paramref name="_onBattle"/> hears of each as it ends.</summary>
    /// <remarks>A <paramref name="_trace"/> given follows every battle.</remarks>
    public static List<BattleReport> RunBattles(SimulationOptions _options, Action<BattleReport>? _onBattle = null, BattleTrace? _trace = null)
    {
        ArgumentNullException.ThrowIfNull(_options);
        // Seeds past the largest integer would wrap negative and repeat other runs' battles.
        ArgumentOutOfRangeException.ThrowIfGreaterThan(_options.Seed, SimulationOptions.HighestFirstSeed(_options.Battles), nameof(_options));
        var reports = new List<BattleReport>(_options.Battles);
        HeadlessHost? host = null;
        for (var i = 0; i < _options.Battles; i++)
        {
            var seed = _options.Seed + i;
            var clock = new SteppedClock(Epoch.AddMilliseconds(seed));
            if (host is null)
            {
                host = Open(_options, seed, clock);
            }
            else
            {
                Renew(host, clock, _options);
            }

            var report = Fight(host, clock, _options, seed, _trace);
            reports.Add(report);
            _onBattle?.Invoke(report);
        }

        return reports;
    }

    /// <summary>One battle from a fresh launch.</summary>
    public static BattleReport RunBattle(SimulationOptions _options, int _seed, BattleTrace? _trace = null)
    {
        ArgumentNullException.ThrowIfNull(_options);
        var clock = new SteppedClock(Epoch.AddMilliseconds(_seed));
        return Fight(Open(_options, _seed, clock), clock, _options, _seed, _trace);
    }

    private static HeadlessHost Open(SimulationOptions _options, int _seed, SteppedClock _clock)
    {
        var host = Launch(_seed, _clock, _options.BalancePath);
        SetUpProfile(_options);
        LoadMainScene(host, _options.FrameSeconds);
        return host;
    }

    /// <summary>
    /// Sets the loaded scene back to what a fresh launch leaves: the last battle's field and shots gone, its state
    /// ended (a battle called off at the time limit is still under way), a fresh profile, the main menu up.
    /// </summary>
    private static void Renew(HeadlessHost _host, SteppedClock _clock, SimulationOptions _options)
    {
        var battle = BattleController.Instance ?? throw new InvalidOperationException("The main scene has no battle controller.");
        TempData.ResetForNewRun();
        battle.ClearAllPlayers();

        // Shots kept from the last battle would fly again in place of new ones, and update in another order.
        battle.DropIdleProjectiles();
        Clock.Provider = _clock;
        Preferences.Store = new MemoryPreferencesStore();
        QBSaveUtility.ResetQBSaveClasses();
        SetUpProfile(_options);
        (MenuManager.Instance ?? throw new InvalidOperationException("The main scene has no menus.")).ClearToMainMenu(true);
        _host.Step(_options.FrameSeconds);

        // A player's battles follow the target refresh's beat from one to the next; a fresh launch starts it anew.
        battle.timeUntilRefreshTargets = BattleController.RefreshInterval;
    }

    private static BattleReport Fight(HeadlessHost _host, SteppedClock _clock, SimulationOptions _options, int _seed, BattleTrace? _trace)
    {
        var start = Epoch.AddMilliseconds(_seed);

        // The battle's clock and random numbers start afresh, whatever loading used of them.
        _clock.Set(start);
        GameRandom.Reseed(_seed);
        var game = GameController.Instance ?? throw new InvalidOperationException("The main scene has no game controller.");
        game.StartGame();
        var bot = new SceneObject(AutoPlayer.ObjectName).AddComponent<AutoPlayer>();
        bot.policy = _options.Policy;
        var battle = BattleController.Instance ?? throw new InvalidOperationException("The main scene has no battle controller.");

        // A fallen base takes itself off the field: keep hold of both to read them afterwards.
        var playerBase = battle.playerSpawn ?? throw new InvalidOperationException("The battle has no base for the player.");
        var opponentBase = battle.opponentSpawn ?? throw new InvalidOperationException("The battle has no base for the opponent.");

        // Each summon's place in the lane is seeded from the wall clock. It moves on as at 1×, by the battle time a frame
        // brings, so the player's speed changes how long a battle takes to watch and nothing of how it goes.
        var frame = TimeSpan.FromSeconds(_options.FastBattles ? _options.FrameSeconds * GameController.FastSpeedFactor : _options.FrameSeconds);
        var battleSeconds = 0f;
        _trace?.Begin($"seed {_seed}: the player in the {SimulationTable.EraName(_options.PlayerEra ?? _options.Era)}, the opponent in the {SimulationTable.EraName(_options.Era)}");
        while (TempData.currentGameState == GameState.Playing && battleSeconds < _options.MaxBattleSeconds)
        {
            _clock.Advance(frame);
            _host.Step(_options.FrameSeconds);
            battleSeconds += TempData.deltaTime;
            if (TempData.currentGameState == GameState.Playing)
            {
                _trace?.Observe(battleSeconds, battle);
            }
        }

        var outcome = opponentBase.isDead ? BattleOutcome.Won : playerBase.isDead ? BattleOutcome.Lost : BattleOutcome.TimedOut;
        _trace?.End(battleSeconds, outcome);

        // The next battle brings its own bot, as a fresh launch would.
        SceneObject.Destroy(bot.SceneObject);
        return new BattleReport(
            _options.Era,
            _seed,
            outcome,
            battleSeconds,
            bot.UnitsSummoned,
            OpponentWaveController.Instance?.UnitsSummoned ?? 0,
            TempData.coinsCollectedThisBattle,
            playerBase.currentHealth,
            opponentBase.currentHealth,
            game.statistics.Copy());
    }

    internal static HeadlessHost Launch(int _seed, SteppedClock _clock, string? _balancePath)
    {
        var host = HeadlessHost.Create(_seed, _clock);
        GameStatics.Reset(_clock);
        host.World.Audio.Muted = true;
        host.World.Draws = false;
        host.World.KeepsFocus = false;
        GameApp.StartServices(new GameBootOptions { Mute = true, Adverts = HouseAdvertMode.Instant, BalanceFilePath = _balancePath });
        return host;
    }

    private static void SetUpProfile(SimulationOptions _options)
    {
        SaveData.PlayerEvolution = _options.PlayerEra ?? _options.Era;
        SaveData.EvolutionsBeaten = (int)_options.Era - 1;
        SaveData.FoodLevel = _options.FoodLevel;
        SaveData.GoldLevel = _options.GoldLevel;
        SaveData.SpawnHealth = _options.SpawnHealth;
        SaveData.UnlockedRanged = _options.UnlockedRanged;
        SaveData.UnlockedTank = _options.UnlockedTank;
        SaveData.UnlockedTower = _options.UnlockedTower;
        DesktopSettings.FastBattles = _options.FastBattles;
        TempData.opponentEvolution = _options.Era;
    }

    internal static void LoadMainScene(HeadlessHost _host, float _frameSeconds)
    {
        // Painting and synthesis happen once per process; waiting for them here keeps loading to a fixed few frames.
        MainSceneBuilder.PrepareContentAsync().GetAwaiter().GetResult();
        var load = _host.World.Scenes.LoadAsync(SceneIds.MainGame, PreloaderController.MainSceneName, MainSceneBuilder.Build);
        var started = Stopwatch.GetTimestamp();
        while (!load.IsDone)
        {
            if (Stopwatch.GetElapsedTime(started) > MaxLoadingTime)
            {
                throw new InvalidOperationException($"The main scene did not load within {MaxLoadingTime.TotalSeconds:F0} s.");
            }

            _host.Step(_frameSeconds);

            // Whatever the builder still waits for runs on a worker: let it have the processor.
            Thread.Yield();
        }

        _host.Step(_frameSeconds);
    }
}
