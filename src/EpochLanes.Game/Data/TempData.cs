using EpochLanes.Engine.Platform;
using EpochLanes.Engine.Timing;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Utility;

namespace EpochLanes.Game.Data;

/// <summary>State of the run that is never saved: the battle's state, clock and food, production, multipliers, coins and device facts.</summary>
public static class TempData
{
    /// <summary>A device with this much memory or less counts as low-end.</summary>
    public const int LowEndMemoryMB = 2200;

    public static GameState currentGameState = GameState.Menus;

    /// <summary>The opponent's era for the next or current battle.</summary>
    public static Evolutions opponentEvolution = Evolutions.StoneAge;

    /// <summary>The frame's delta time after the time scale: 0 while paused. All battle code measures time with it.</summary>
    public static float deltaTime;

    /// <summary>Fraction of the next food point; may pass 1 when food comes faster than a point a frame.</summary>
    public static float foodTimer;

    public static float foodPerSecond;

    public static float goldPerSecond;

    /// <summary>Factor on every hit an opponent unit or base takes; 0 until the first battle.</summary>
    public static float attackMultiplier;

    /// <summary>Factor on the starting health of the player's units and base; 0 until the first battle.</summary>
    public static float healthMultiplier;

    public static int coinsCollectedThisBattle;

    public static int currentFood;

    /// <summary>How many more Stone Age units of the player get the beginner's health bonus.</summary>
    public static int unitsLeftToBoost;

    /// <summary>Set every frame, so <see cref="DateTimeNow"/> reads the clock at most once a frame.</summary>
    public static bool dateTimeNowDirty = true;

    /// <summary>Whether the upgrades dot may show for affordable upgrades.</summary>
    public static bool upgradesDotActivated = true;

    public static DateTime _dateTimeNow;

    public static bool _isPotato;

    public static bool _isPotatoLoaded;

    static TempData() => RunStatics.Register(ResetForNewRun);

    /// <summary>The local date and time, read from the clock once per frame.</summary>
    public static DateTime DateTimeNow
    {
        get
        {
            if (dateTimeNowDirty)
            {
                _dateTimeNow = Clock.LocalNow;
                dateTimeNowDirty = false;
            }

            return _dateTimeNow;
        }
    }

    /// <summary>A low-memory phone; worked out once per run.</summary>
    public static bool IsPotato
    {
        get
        {
            if (!_isPotatoLoaded)
            {
                _isPotato = GameConstants.IsAndroid && Device.SystemMemoryMB <= LowEndMemoryMB;
                _isPotatoLoaded = true;
            }

            return _isPotato;
        }
    }

    public static ScreenRect SafeArea => Device.SafeArea;

    /// <summary>The first display cut-out, its y measured from the top of the screen; all zero without one.</summary>
    public static ScreenRect ScreenCutout
    {
        get
        {
            var cutOuts = Device.CutOuts;
            if (cutOuts.Count == 0)
            {
                return default;
            }

            var first = cutOuts[0];
            return first with { Y = first.Y - Device.ScreenHeight };
        }
    }

    /// <summary>How far a cut-out reaches into the top of the screen, negated; 0 without one.</summary>
    public static float SafeAreaTopAmount => -ScreenCutout.Height;

    /// <summary>Clears the per-battle counters; the start of every battle calls it.</summary>
    public static void ResetData()
    {
        foodTimer = 0;
        coinsCollectedThisBattle = 0;
        currentFood = 0;
        unitsLeftToBoost = 3;
    }

    /// <summary>Every field back to its value at launch.</summary>
    internal static void ResetForNewRun()
    {
        currentGameState = GameState.Menus;
        opponentEvolution = Evolutions.StoneAge;
        deltaTime = 0;
        foodTimer = 0;
        foodPerSecond = 0;
        goldPerSecond = 0;
        attackMultiplier = 0;
        healthMultiplier = 0;
        coinsCollectedThisBattle = 0;
        currentFood = 0;
        unitsLeftToBoost = 0;
        dateTimeNowDirty = true;
        upgradesDotActivated = true;
        _dateTimeNow = default;
        _isPotato = false;
        _isPotatoLoaded = false;
    }
}
