using System.Globalization;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Timing;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Data;
using EpochLanes.Game.Data.QBSave;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Menus;
using EpochLanes.Game.Menus.Screens;
using EpochLanes.Game.Menus.Widgets;
using EpochLanes.Game.Utility;

namespace EpochLanes.Game.Controllers;

/// <summary>The daily missions: up to five a day, one at a time, each paying gems when its counter reaches its goal.</summary>
public sealed class MissionController : SceneSingleton<MissionController>
{
    // Store keys, spelled as stored profiles spell them. The date-time lives under its key followed by "Date".
    public const string MissionLastRefreshKey = "MissionLastRefresh";
    public const string MissionDaysStartedKey = "MissionDaysStartd";
    public const string MissionSetIndexKey = "MissionSetIndex";
    public const string CurrentMissionTypeKey = "CurrentMissionType";
    public const string CurrentMissionGoalKey = "CurrentMissionGoal";
    public const string CurrentMissionProgressKey = "CurrentMissionProgress";
    public const string CurrentMissionClaimedKey = "CurrentMissionClaimed";

    /// <summary>Missions come once this many battles have ended.</summary>
    public const int BattlesBeforeMissions = 5;

    /// <summary>The last set index of a day: five missions, 0 to 4.</summary>
    public const int LastSetIndex = 4;

    public const int RewardParticles = 10;
    public const int GemsPerParticle = 8;

    public const string InvalidMissionText = "Invalid Mission. Please contact support.";

    private static readonly QBSaveDateTime _missionLastRefresh = new(MissionLastRefreshKey);
    private static readonly QBSaveInt _missionDaysStarted = new(MissionDaysStartedKey, -1);
    private static readonly QBSaveInt _missionSetIndex = new(MissionSetIndexKey, -1);
    private static readonly QBSaveEnum<MissionType> _currentMissionType = new(CurrentMissionTypeKey, MissionType.None);
    private static readonly QBSaveInt _currentMissionGoal = new(CurrentMissionGoalKey, 0);
    private static readonly QBSaveInt _currentMissionProgress = new(CurrentMissionProgressKey, 0);
    private static readonly QBSaveBool _currentMissionClaimed = new(CurrentMissionClaimedKey, false);

    /// <summary>Told after a new mission is made, after each progress report that counts, and when the day's last mission is collected.</summary>
    public UiEvent missionUpdated = new();

    /// <summary>The gems that fly when a mission is collected; without one the gems are paid at once.</summary>
    public UIBurstParticles? missionGemsParticles;

    /// <summary>Where the gems start while the main menu shows, and otherwise.</summary>
    public Transform? mainMenuStartPoint;
    public Transform? hudStartPoint;

    public readonly IReadOnlyList<MissionType> missionsForDayOne =
        [MissionType.CollectFood, MissionType.DefeatEnemies, MissionType.SpawnRangedUnits, MissionType.SpawnUnits, MissionType.WatchRewardedAdverts];

    public readonly IReadOnlyList<MissionType> missionsForRandom =
    [
        MissionType.CollectFood, MissionType.SpawnUnits, MissionType.DefeatEnemies, MissionType.SpawnMeleeUnits,
        MissionType.SpawnRangedUnits, MissionType.SpawnTankUnits, MissionType.WatchRewardedAdverts,
    ];

    private Action? gemArrived;
    private Action? collectFinished;
    private int gemsInFlight;

    /// <summary>What a mission counts; stored by name.</summary>
    public enum MissionType
    {
        None = 0,
        CollectFood = 1,
        DefeatEnemies = 2,
        SpawnUnits = 3,
        SpawnMeleeUnits = 4,
        SpawnRangedUnits = 5,
        SpawnTankUnits = 6,
        WatchRewardedAdverts = 7,
    }

    public static MissionController? Instance => Current;

    /// <summary>When the current day's set started, local time; compared by calendar day.</summary>
    public static DateTime MissionLastRefresh
    {
        get => _missionLastRefresh.Value;
        set => _missionLastRefresh.Value = value;
    }

    /// <summary>-1 until missions are available, 0 on the first mission day, then one more for each later day's set.</summary>
    public static int MissionDaysStarted
    {
        get => _missionDaysStarted.Value;
        set => _missionDaysStarted.Value = value;
    }

    /// <summary>Position of the current mission in the day's set.</summary>
    public static int MissionSetIndex
    {
        get => _missionSetIndex.Value;
        set => _missionSetIndex.Value = value;
    }

    public static MissionType CurrentMissionType
    {
        get => _currentMissionType.Value;
        set => _currentMissionType.Value = value;
    }

    public static int CurrentMissionGoal
    {
        get => _currentMissionGoal.Value;
        set => _currentMissionGoal.Value = value;
    }

    /// <summary>May pass the goal: it keeps counting after the claim until the next mission replaces it.</summary>
    public static int CurrentMissionProgress
    {
        get => _currentMissionProgress.Value;
        set => _currentMissionProgress.Value = value;
    }

    public static bool CurrentMissionClaimed
    {
        get => _currentMissionClaimed.Value;
        set => _currentMissionClaimed.Value = value;
    }

    /// <summary>A mission is current and its counter has reached its goal.</summary>
    public static bool IsCurrentMissionComplete =>
        CurrentMissionType != MissionType.None && CurrentMissionProgress >= CurrentMissionGoal;

    /// <summary>The goal a new mission of a type gets now: it scales with the food production and the era's summon costs.</summary>
    public static int GoalFor(MissionType _type)
    {
        // Single precision throughout, product before quotient: the goals players have seen depend on it.
        var foodPerSecond = MenuUpgrades.FoodPerSecond;
        return _type switch
        {
            MissionType.CollectFood => Ceiling(foodPerSecond * 100f),
            MissionType.DefeatEnemies or MissionType.SpawnUnits or MissionType.SpawnMeleeUnits =>
                Ceiling(foodPerSecond * 85f / FoodRequired(CharacterType.Melee)),
            MissionType.SpawnRangedUnits => Ceiling(foodPerSecond * 120f / FoodRequired(CharacterType.Ranged)),
            MissionType.SpawnTankUnits => Ceiling(foodPerSecond * 70f / FoodRequired(CharacterType.Tank)),
            MissionType.WatchRewardedAdverts => 5,
            _ => 0,
        };
    }

    /// <summary>Counts towards the current mission when it is of this type; a finished mission is claimed at once.</summary>
    public void AddProgressToMission(MissionType _type, int _amountToAdd)
    {
        if (_type != CurrentMissionType || _type == MissionType.None)
        {
            return;
        }

        CurrentMissionProgress = StoredCount.Add(CurrentMissionProgress, _amountToAdd);
        missionUpdated.Invoke();
        if (CurrentMissionProgress >= CurrentMissionGoal)
        {
            ClaimRewardFromMission();
        }
    }

    /// <summary>Starts a new day's set, or the next mission of today's, when one is due.</summary>
    public void TryGenerateNewMission()
    {
        if (SaveData.BattlesEnded < BattlesBeforeMissions)
        {
            MissionDaysStarted = -1;
            CurrentMissionType = MissionType.None;
            return;
        }

        if (MissionDaysStarted < 0)
        {
            MissionDaysStarted = 0;
        }
        else
        {
            // A finished mission waits for its claim.
            if (IsCurrentMissionComplete && !CurrentMissionClaimed)
            {
                return;
            }

            // Any other day, earlier ones too (a clock set back), starts a new set.
            if (MissionLastRefresh.Date == Clock.LocalNow.Date)
            {
                if (CurrentMissionClaimed && MissionSetIndex < LastSetIndex)
                {
                    GenerateNewMission();
                }

                return;
            }

            MissionDaysStarted = StoredCount.Add(MissionDaysStarted, 1);
        }

        MissionLastRefresh = Clock.LocalNow;
        MissionSetIndex = -1;
        GenerateNewMission();
    }

    /// <summary>The next mission of the set: day one in a fixed order, later days at random.</summary>
    public void GenerateNewMission()
    {
        MissionSetIndex += 1;
        MissionType type;
        if (MissionDaysStarted == 0)
        {
            var index = Math.Clamp(MissionSetIndex, 0, missionsForDayOne.Count - 1);
            type = missionsForDayOne[index];
        }
        else
        {
            type = missionsForRandom[GameRandom.Range(0, missionsForRandom.Count)];
        }

        GenerateNewMission(type);
        missionUpdated.Invoke();
    }

    public void GenerateNewMission(MissionType _type)
    {
        if (_type == MissionType.None)
        {
            _type = MissionType.CollectFood;
        }

        CurrentMissionType = _type;
        CurrentMissionProgress = 0;
        CurrentMissionClaimed = false;
        CurrentMissionGoal = GoalFor(_type);
        QBSaveUtility.SaveAll();
    }

    /// <summary>Pays the current mission once; the callers only offer it for a finished mission.</summary>
    public void ClaimRewardFromMission()
    {
        if (CurrentMissionType != MissionType.None && !CurrentMissionClaimed)
        {
            PlayMissionCollectAnim();
        }
    }

    /// <summary>Marks the mission claimed and flies its gems, crediting them as they land.</summary>
    public void PlayMissionCollectAnim()
    {
        CurrentMissionClaimed = true;
        SaveData.TutorialClaimedMissionReward = true;

        var burst = missionGemsParticles;
        if (!Exists(burst))
        {
            SaveData.Gems = StoredCount.Add(SaveData.Gems, RewardParticles * GemsPerParticle);
            AfterCollect();
            return;
        }

        gemsInFlight = RewardParticles * GemsPerParticle;
        burst!.particleCount = RewardParticles;
        burst.onParticleFinished.RemoveAllListeners();
        burst.onParticleFinished.AddListener(gemArrived!);
        burst.onFinished.RemoveAllListeners();
        burst.onFinished.AddListener(collectFinished!);
        if (StartPoint() is { } start)
        {
            burst.startPoint = start;
        }

        burst.Play();
    }

    /// <summary>The panels' text for the current mission.</summary>
    public static string GetCurrentMissionString() =>
        GetCurrentMissionFormat() is { } format
            ? string.Format(CultureInfo.InvariantCulture, format, CurrentMissionProgress, CurrentMissionGoal)
            : CurrentMissionType switch
            {
                MissionType.SpawnMeleeUnits => SpawnText(CharacterType.Melee, CurrentMissionProgress, CurrentMissionGoal),
                MissionType.SpawnRangedUnits => SpawnText(CharacterType.Ranged, CurrentMissionProgress, CurrentMissionGoal),
                MissionType.SpawnTankUnits => SpawnText(CharacterType.Tank, CurrentMissionProgress, CurrentMissionGoal),
                _ => InvalidMissionText,
            };

    /// <summary>
    /// The current mission's text with {0} for its progress and {1} for its goal, so a panel can count it up without
    /// building strings; null when the text cannot be written so (no mission, or a unit name with braces in it).
    /// </summary>
    public static string? GetCurrentMissionFormat() => CurrentMissionType switch
    {
        MissionType.CollectFood => "Collect Mana: {0}/{1}",
        MissionType.DefeatEnemies => "Defeat Enemies: {0}/{1}",
        MissionType.SpawnUnits => "Spawn Units: {0}/{1}",
        MissionType.SpawnMeleeUnits => SpawnFormat(CharacterType.Melee),
        MissionType.SpawnRangedUnits => SpawnFormat(CharacterType.Ranged),
        MissionType.SpawnTankUnits => SpawnFormat(CharacterType.Tank),
        MissionType.WatchRewardedAdverts => "Watch Adverts: {0}/{1}",
        _ => null,
    };

    /// <summary>A new era: the finished mission is paid and a fresh set of random missions starts today.</summary>
    public void ResetMissionsAfterEvolution()
    {
        if (IsCurrentMissionComplete && !CurrentMissionClaimed)
        {
            ClaimRewardFromMission();
        }

        MissionLastRefresh = Clock.LocalNow.AddDays(-1);
        TryGenerateNewMission();
    }

    protected override void Awake()
    {
        base.Awake();
        gemArrived = GemArrived;
        collectFinished = CollectFinished;
    }

    protected override void Start() => TryGenerateNewMission();

    private void GemArrived()
    {
        var gems = Math.Min(GemsPerParticle, gemsInFlight);
        gemsInFlight -= gems;
        SaveData.Gems = StoredCount.Add(SaveData.Gems, gems);
    }

    // A burst cut short (hidden, or the game closing) ends here too: the gems still in the air are paid now.
    private void CollectFinished()
    {
        if (gemsInFlight > 0)
        {
            SaveData.Gems = StoredCount.Add(SaveData.Gems, gemsInFlight);
            gemsInFlight = 0;
        }

        AfterCollect();
    }

    private void AfterCollect()
    {
        if (MissionSetIndex < LastSetIndex)
        {
            TryGenerateNewMission();
            return;
        }

        CurrentMissionType = MissionType.None;
        QBSaveUtility.SaveAll();
        missionUpdated.Invoke();
    }

    private Transform? StartPoint() =>
        MenuManager.Instance?.mainMenu is { } menu && menu.IsMenuShowing() ? mainMenuStartPoint : hudStartPoint;

    private static float FoodRequired(CharacterType _role) => CharacterData.GetDataForEvolution(_role).foodRequired;

    private static int Ceiling(float _value) => (int)MathF.Ceiling(_value);

    private static string SpawnText(CharacterType _role, int _progress, int _goal) =>
        string.Format(CultureInfo.InvariantCulture, "Spawn {0} Units: {1}/{2}", CharacterData.GetDataForEvolution(_role).name, _progress, _goal);

    // The last unit name's format, kept so that counting up a mission builds it once.
    private static string? spawnFormatName;
    private static string? spawnFormat;

    private static string? SpawnFormat(CharacterType _role)
    {
        var name = CharacterData.GetDataForEvolution(_role).name;
        if (name.AsSpan().IndexOfAny('{', '}') >= 0)
        {
            return null;
        }

        if (!ReferenceEquals(name, spawnFormatName))
        {
            spawnFormat = "Spawn " + name + " Units: {0}/{1}";
            spawnFormatName = name;
        }

        return spawnFormat;
    }
}
