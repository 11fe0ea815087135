/*
 * Exposes the player's progress and settings as static properties, each backed by one typed entry
 * that knows its store key and default. A getter takes the entry's value in memory, which comes
 * from the store on first use and again after QBSaveUtility.ResetQBSaveClasses. A setter passes
 * the new value to the store at once, but QBSaveUtility.SaveAll is what makes such writes durable.
 * Coins and Gems also raise currencyUpdated, so displays can follow them. The key strings are the
 * link to existing profiles: renaming one makes its saved value read as absent.
 */
using EpochLanes.Game.Data.QBSave;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Utility;

namespace EpochLanes.Game.Data;

/// <summary>The player's profile: currencies, upgrades, unlocks, era, counters, settings and one-time flags.</summary>
/// <remarks>Every value is read from the store once and written through on every assignment.</remarks>
public static class SaveData
{
    // Made at static initialisation in this order.
    private static readonly QBSaveInt _rewardedVideosWatched = new("RewardedVideosWatched", 0);
    /// <summary>
    /// An absent flag reads as its default and reading does not write it, so changing a default
    /// here also changes profiles that never assigned the flag.
    /// </summary>
    private static readonly QBSaveBool _musicEnabled = new("MusicEnabled", true);
    private static readonly QBSaveBool _sfxEnabled = new("SfxEnabled", true);
    /// <summary>
    /// The floor works when the store is read: a stored -5 gives 0 and a warning, and the entry
    /// itself stays -5 until the next assignment. Assigned values are not checked against it.
    /// </summary>
    private static readonly QBSaveInt _coins = new("Coins", 0, _least: 0);
    private static readonly QBSaveInt _gems = new("Gems", 0, _least: 0);
    private static readonly QBSaveInt _foodLevel = new("FoodLevel", 0);
    private static readonly QBSaveInt _goldLevel = new("GoldLevel", 0);
    private static readonly QBSaveInt _spawnHealth = new("SpawnHealth", 0);
    private static readonly QBSaveBool _unlockedRanged = new("UnlockedRanged", false);
    private static readonly QBSaveBool _unlockedTank = new("UnlockedTank", false);
    private static readonly QBSaveBool _unlockedTower = new("UnlockedTower", false);
    /// <summary>
    /// The default differs from 0 so that a fresh profile reads as no era beaten; with no floor
    /// given, the stored -1 passes through unchanged.
    /// </summary>
    private static readonly QBSaveInt _evolutionsBeaten = new("EvolutionsBeaten", -1);
    private static readonly QBSaveInt _battlesStarted = new("BattlesStarted", 0);
    private static readonly QBSaveInt _battlesEnded = new("BattlesEnded", 0);
    /// <summary>
    /// Stored by member name, so renaming an Evolutions member makes profiles holding the old name
    /// read as the member of lowest value, which is also what a fresh profile gets.
    /// </summary>
    private static readonly QBSaveEnum<Evolutions> _playerEvolution = new("PlayerEvolution");
    private static readonly QBSaveInt _prestige = new("Prestige", 1);
    private static readonly QBSaveInt _foodAdvertsWatched = new("FoodAdvertsWatched", 0);
    /// <summary>
    /// The entry adds its own suffix, so the store key is "FoodAdvertsLastDateDate". With no
    /// default given, a fresh profile reads as the second day of year 1 in UTC, earlier than any
    /// day the game is played.
    /// </summary>
    private static readonly QBSaveDateTime _foodAdvertsLastDate = new("FoodAdvertsLastDate");
    private static readonly QBSaveBool _analyticsOnboardingEventFiredOpen = new("AnalyticsOnboardingEventFiredOpen", false);
    private static readonly QBSaveBool _analyticsOnboardingEventFiredLoading = new("AnalyticsOnboardingEventFiredLoading", false);
    private static readonly QBSaveBool _analyticsOnboardingEventFiredLoaded = new("AnalyticsOnboardingEventFiredLoaded", false);
    private static readonly QBSaveBool _tutorialFirstUnitSpawned = new("TutorialFirstUnitSpawned", false);
    private static readonly QBSaveBool _tutorialPurchasedFoodUpgrade = new("TutorialPurchasedFoodUpgrade", false);
    private static readonly QBSaveBool _tutorialPurchasedMinerUpgrade = new("TutorialPurchasedMinerUpgrade", false);
    private static readonly QBSaveBool _tutorialSeenEvolutionMenu = new("TutorialSeenEvolutionMenu", false);
    private static readonly QBSaveBool _tutorialClaimedMissionReward = new("TutorialClaimedMissionReward", false);
    private static readonly QBSaveBool _tutorialGatheredArmy = new("TutorialGatheredArmy", false);

    /// <summary>Raised after every assignment of <see cref="Coins"/> or <see cref="Gems"/>, even one that changes nothing.</summary>
    public static event Action? currencyUpdated;

    /// <summary>
    /// Runs after the field initialisers above, so the entries exist by then. It registers only the
    /// clearing of subscribers; the values in memory are dropped through QBSaveUtility, which
    /// registers its own reset.
    /// </summary>
    static SaveData() => RunStatics.Register(ClearCallbacks);

    /// <summary>Rewarded adverts whose reward was earned.</summary>
    public static int RewardedVideosWatched
    {
        get => _rewardedVideosWatched.Value;
        set => _rewardedVideosWatched.Value = value;
    }

    public static bool MusicEnabled
    {
        get => _musicEnabled.Value;
        set => _musicEnabled.Value = value;
    }

    public static bool SfxEnabled
    {
        get => _sfxEnabled.Value;
        set => _sfxEnabled.Value = value;
    }

    public static int Coins
    {
        get => _coins.Value;
        set
        {
            // Stored before the event is raised, so a handler that reads Coins sees the new
            // amount: with 120 coins, subtracting 50 raises it once, with 70 already in place.
            _coins.Value = value;
            currencyUpdated?.Invoke();
        }
    }

    public static int Gems
    {
        get => _gems.Value;
        set
        {
            // Shares the event with Coins; it carries no arguments, so a handler cannot tell which
            // currency was assigned and has to read what it needs.
            _gems.Value = value;
            currencyUpdated?.Invoke();
        }
    }

    /// <summary>Food-production upgrade level.</summary>
    public static int FoodLevel
    {
        get => _foodLevel.Value;
        set => _foodLevel.Value = value;
    }

    /// <summary>Coin-production (miner) upgrade level.</summary>
    public static int GoldLevel
    {
        get => _goldLevel.Value;
        set => _goldLevel.Value = value;
    }

    /// <summary>Base-health upgrades bought.</summary>
    public static int SpawnHealth
    {
        get => _spawnHealth.Value;
        set => _spawnHealth.Value = value;
    }

    public static bool UnlockedRanged
    {
        get => _unlockedRanged.Value;
        set => _unlockedRanged.Value = value;
    }

    public static bool UnlockedTank
    {
        get => _unlockedTank.Value;
        set => _unlockedTank.Value = value;
    }

    public static bool UnlockedTower
    {
        get => _unlockedTower.Value;
        set => _unlockedTower.Value = value;
    }

    /// <summary>Highest opponent era beaten since the last evolution, as an era number; -1 for none.</summary>
    public static int EvolutionsBeaten
    {
        get => _evolutionsBeaten.Value;
        set => _evolutionsBeaten.Value = value;
    }

    public static int BattlesStarted
    {
        get => _battlesStarted.Value;
        set => _battlesStarted.Value = value;
    }

    /// <summary>Battles ended, won or lost.</summary>
    public static int BattlesEnded
    {
        get => _battlesEnded.Value;
        set => _battlesEnded.Value = value;
    }

    public static Evolutions PlayerEvolution
    {
        get => _playerEvolution.Value;
        set => _playerEvolution.Value = value;
    }

    /// <summary>Prestige count, starting at 1.</summary>
    public static int Prestige
    {
        get => _prestige.Value;
        set => _prestige.Value = value;
    }

    /// <summary>Food adverts watched on the day of FoodAdvertsLastDate.</summary>
    public static int FoodAdvertsWatched
    {
        get => _foodAdvertsWatched.Value;
        // Leaves the date entry alone: code that starts a new day's count has to assign
        // FoodAdvertsLastDate as well, or the two stop describing the same day.
        set => _foodAdvertsWatched.Value = value;
    }

    /// <summary>Day of the last reset of the food-advert count, local time.</summary>
    public static DateTime FoodAdvertsLastDate
    {
        // Converted from UTC on every read, so the day follows the clock's current zone. Two hours
        // ahead of UTC, 00:30 on 5 March is kept as 22:30 on 4 March and reads back as 5 March.
        get => _foodAdvertsLastDate.Value;
        set => _foodAdvertsLastDate.Value = value;
    }

    /// <summary>
    /// Once stored as true it stays so through ResetQBSaveClasses, which forgets only the copy in
    /// memory; assigning false is what clears it.
    /// </summary>
    public static bool AnalyticsOnboardingEventFiredOpen
    {
        get => _analyticsOnboardingEventFiredOpen.Value;
        set => _analyticsOnboardingEventFiredOpen.Value = value;
    }

    public static bool AnalyticsOnboardingEventFiredLoading
    {
        get => _analyticsOnboardingEventFiredLoading.Value;
        set => _analyticsOnboardingEventFiredLoading.Value = value;
    }

    public static bool AnalyticsOnboardingEventFiredLoaded
    {
        get => _analyticsOnboardingEventFiredLoaded.Value;
        set => _analyticsOnboardingEventFiredLoaded.Value = value;
    }

    /// <summary>
    /// The tutorial flags are independent entries: setting one neither sets nor requires another,
    /// so any order between the steps is up to the callers.
    /// </summary>
    public static bool TutorialFirstUnitSpawned
    {
        get => _tutorialFirstUnitSpawned.Value;
        set => _tutorialFirstUnitSpawned.Value = value;
    }

    public static bool TutorialPurchasedFoodUpgrade
    {
        get => _tutorialPurchasedFoodUpgrade.Value;
        set => _tutorialPurchasedFoodUpgrade.Value = value;
    }

    public static bool TutorialPurchasedMinerUpgrade
    {
        get => _tutorialPurchasedMinerUpgrade.Value;
        set => _tutorialPurchasedMinerUpgrade.Value = value;
    }

    public static bool TutorialSeenEvolutionMenu
    {
        get => _tutorialSeenEvolutionMenu.Value;
        set => _tutorialSeenEvolutionMenu.Value = value;
    }

    public static bool TutorialClaimedMissionReward
    {
        get => _tutorialClaimedMissionReward.Value;
        set => _tutorialClaimedMissionReward.Value = value;
    }

    /// <summary>The player has once had a group of units out together: the battle's coaching hint is no longer needed.</summary>
    public static bool TutorialGatheredArmy
    {
        get => _tutorialGatheredArmy.Value;
        set => _tutorialGatheredArmy.Value = value;
    }

    /// <summary>Drops every subscriber, for a fresh run in the same process.</summary>
    internal static void ClearCallbacks() => currencyUpdated = null;
}
