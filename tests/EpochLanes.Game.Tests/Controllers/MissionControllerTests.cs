/*
 * Tests the daily missions: when a set begins, which goals it gives, how reports are counted and
 * how the gems are paid. Tests start through Launch, or through MenuGame where the menus matter,
 * and then report progress or ask for a new mission. Reaching the goal by a report claims the
 * mission, but the gems are paid as they land and the next mission follows them, so tests run the
 * host for three seconds before going on. The current mission is static state of
 * MissionController, and a fake clock moves the days.
 */
using System.Numerics;
using EpochLanes.Engine.Hosting;
using EpochLanes.Engine.Storage;
using EpochLanes.Game.Content.Scenes;
using EpochLanes.Game.Content.Ui;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Data;
using EpochLanes.Game.Tests.Menus;
using Microsoft.Extensions.Time.Testing;
using static EpochLanes.Game.Controllers.MissionController;

namespace EpochLanes.Game.Tests.Controllers;

[Collection(GameCollection.Name)]
public sealed class MissionControllerTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Filled by Launch. Tests that start in another way leave missions unset and have to use
    /// Instance.
    /// </summary>
    private HeadlessHost host = null!;
    private FakeTimeProvider clock = null!;
    private MissionController missions = null!;
    /// <summary>
    /// Counts missionUpdated from before the controller's first frame, so a mission made during
    /// Launch is included.
    /// </summary>
    private int updates;

    /// <summary>A launch of the main scene's systems with this many battles behind the player; the controller starts on the first frame.</summary>
    private void Launch(TimeZoneInfo? zone = null, int battlesEnded = BattlesBeforeMissions)
    {
        (host, clock) = TestGame.Start(zone);
        // Has to be set before the first frame, when the controller decides whether the player has
        // fought enough battles for a mission.
        SaveData.BattlesEnded = battlesEnded;
        GameSystemsBuilder.Build();
        missions = Instance!;
        missions.missionUpdated.AddListener(() => updates++);
        host.Step(Frame);
    }

    /// <summary>Counts the current mission to its goal and lets its gems land.</summary>
    private void Complete()
    {
        var type = CurrentMissionType;
        // Reports one point at a time, so the count stops exactly at the goal; the report that
        // reaches it sets the claimed flag and ends the loop.
        while (!CurrentMissionClaimed)
        {
            missions.AddProgressToMission(type, 1);
        }

        host.Run(3f);
    }

    [Fact]
    public void Missions_start_after_the_fifth_battle_with_day_ones_food_mission()
    {
        Launch(battlesEnded: 4);
        missions.TryGenerateNewMission();
        // -1 means that no set has begun; the first one makes it 0.
        Assert.Equal((MissionType.None, -1), (CurrentMissionType, MissionDaysStarted));

        SaveData.BattlesEnded = 5;
        missions.TryGenerateNewMission();

        Assert.Equal((MissionType.CollectFood, 19, 0, 0), (CurrentMissionType, CurrentMissionGoal, MissionSetIndex, MissionDaysStarted));
        Assert.Equal("Collect Mana: 0/19", GetCurrentMissionString());
        Assert.Equal(1, updates);
    }

    /// <summary>
    /// Goals depend on the food rate and the summon costs, so a mission made before any battle has
    /// started must still get the same numbers as in Goals below.
    /// </summary>
    [Theory]
    [InlineData(MissionType.DefeatEnemies, 6)]
    [InlineData(MissionType.SpawnRangedUnits, 5)]
    [InlineData(MissionType.SpawnTankUnits, 2)]
    public void A_mission_made_on_the_main_menu_before_any_battle_of_the_run_gets_a_goal_within_reach(MissionType type, int goal)
    {
        // Through the loading scene, as the game starts: the main scene is built in the background and woken when shown.
        (host, clock) = TestGame.Start();
        SaveData.BattlesEnded = BattlesBeforeMissions;
        TestGame.LoadMainScene(host);
        host.Step(2, 0.2f);

        Instance!.GenerateNewMission(type);

        Assert.Equal(goal, CurrentMissionGoal);
    }

    [Fact]
    public void Day_one_runs_its_five_missions_in_order_then_nothing_more_comes_that_day()
    {
        Launch();
        var seen = new List<(MissionType, int, int)>();
        for (var i = 0; i < 5; i++)
        {
            // Noted before Complete, which moves on to the next mission.
            seen.Add((CurrentMissionType, CurrentMissionGoal, MissionSetIndex));
            Complete();
        }

        Assert.Equal(
        [
            (MissionType.CollectFood, 19, 0), (MissionType.DefeatEnemies, 6, 1), (MissionType.SpawnRangedUnits, 5, 2),
            (MissionType.SpawnUnits, 6, 3), (MissionType.WatchRewardedAdverts, 5, 4),
        ], seen);
        // Each of the five missions pays 80 gems.
        Assert.Equal(5 * 80, SaveData.Gems);
        Assert.Equal(MissionType.None, CurrentMissionType);

        missions.TryGenerateNewMission();
        // The index stays on the last mission, 4, which marks the set as used up until another day
        // comes.
        Assert.Equal((MissionType.None, 4, 0), (CurrentMissionType, MissionSetIndex, MissionDaysStarted));

        // However many days pass, the next set counts as one more day, and its types are drawn at random.
        clock.Advance(TimeSpan.FromDays(3));
        missions.TryGenerateNewMission();
        Assert.Equal((0, 1), (MissionSetIndex, MissionDaysStarted));
        Assert.Contains(CurrentMissionType, missions.missionsForRandom);
    }

    public static TheoryData<string> Zones => new() { "east", "west" };

    // A second before local midnight the UTC date has already changed in the west; a second after it, it has not yet in the east.
    [Theory]
    [MemberData(nameof(Zones))]
    public void A_new_set_starts_at_local_midnight_whatever_the_utc_date(string zoneName)
    {
        var zone = zoneName == "east" ? TestGame.OneHourEast : TestGame.FiveHoursWest;
        Launch(zone);
        // Three points mark the old mission: they must survive until midnight and be gone after
        // it.
        missions.AddProgressToMission(MissionType.CollectFood, 3);
        var midnight = clock.GetLocalNow().Date.AddDays(1);
        // Uses the zone's offset at that midnight. Five hours west, local midnight is 05:00 UTC on
        // the same date; one hour east, it is 23:00 UTC on the date before.
        var midnightUtc = new DateTimeOffset(midnight, zone.GetUtcOffset(midnight)).ToUniversalTime();

        clock.SetUtcNow(midnightUtc.AddSeconds(-1));
        missions.TryGenerateNewMission();
        Assert.Equal((MissionType.CollectFood, 3, 0), (CurrentMissionType, CurrentMissionProgress, MissionDaysStarted));

        clock.SetUtcNow(midnightUtc.AddSeconds(1));
        missions.TryGenerateNewMission();
        Assert.Equal((0, 0, 1), (CurrentMissionProgress, MissionSetIndex, MissionDaysStarted));
        // The refresh is kept in local time, the same time by which the day is judged.
        Assert.Equal(midnight.AddSeconds(1), MissionLastRefresh);
    }

    [Fact]
    public void A_clock_set_back_a_day_starts_a_new_set_too()
    {
        Launch();
        // A refresh dated tomorrow is what a clock set back by a day leaves behind. A set is due
        // when the day differs, not only when it is later.
        MissionLastRefresh = clock.GetLocalNow().DateTime.AddDays(1);

        missions.TryGenerateNewMission();

        Assert.Equal((0, 1), (MissionSetIndex, MissionDaysStarted));
    }

    [Fact]
    public void Reports_of_another_type_are_ignored_and_a_finished_mission_pays_once_as_its_gems_land()
    {
        Launch();
        missions.GenerateNewMission(MissionType.SpawnMeleeUnits);
        // Drops the updates from the launch and from making this mission, so the final count
        // covers the reports and what follows them.
        updates = 0;
        var gems = new List<int>();
        // Notes the wallet at every change, which shows how the reward is divided and when it
        // arrives.
        SaveData.currencyUpdated += () => gems.Add(SaveData.Gems);

        missions.AddProgressToMission(MissionType.SpawnUnits, 1);
        Assert.Equal((0, 0), (CurrentMissionProgress, updates));

        for (var i = 0; i < 6; i++)
        {
            missions.AddProgressToMission(MissionType.SpawnMeleeUnits, 1);
        }

        Assert.True(CurrentMissionClaimed);
        Assert.True(SaveData.TutorialClaimedMissionReward);
        // The claim is recorded at once, but nothing is paid until the first gem lands.
        Assert.Empty(gems);

        // Claims and reports while the gems fly pay nothing more; the count goes on past the goal.
        missions.ClaimRewardFromMission();
        missions.AddProgressToMission(MissionType.SpawnMeleeUnits, 1);
        Assert.Equal(7, CurrentMissionProgress);
        host.Run(3f);

        // The 80 gems arrive in ten parts of 8.
        Assert.Equal([8, 16, 24, 32, 40, 48, 56, 64, 72, 80], gems);
        Assert.Equal((MissionType.DefeatEnemies, 1, 0), (CurrentMissionType, MissionSetIndex, CurrentMissionProgress));
        // Seven counted reports, including the one past the goal, and one update for the next
        // mission; the ignored report and the extra claim raise none.
        Assert.Equal(7 + 1, updates);
    }

    [Fact]
    public void Gems_fly_to_the_gem_counter_from_the_main_menus_claim_button_while_it_shows_and_from_the_battle_otherwise()
    {
        var (menuHost, menus, _) = MenuGame.Start(_beforeStart: () => SaveData.BattlesEnded = BattlesBeforeMissions);
        var controller = Instance!;
        var burst = controller.missionGemsParticles!;
        // Gives the battle a start point of its own, so that it can be told apart from the main
        // menu's claim button.
        controller.hudStartPoint = UiBuilder.Placed("Battle Mission", UiBuilder.Canvas("Battle").SceneObject, Vector2.Zero, new Vector2(200f, 100f));
        Assert.Same(menus.topBar!.gemsHolder!.Transform, burst.endPoint);

        controller.AddProgressToMission(MissionType.CollectFood, CurrentMissionGoal);
        Assert.Same(controller.mainMenuStartPoint, burst.startPoint);
        menuHost.Run(3f);

        // Opening the settings takes the main menu off the screen, so the next gems have to start
        // from the battle's point.
        menus.DisplaySettingsMenu();
        controller.AddProgressToMission(MissionType.DefeatEnemies, CurrentMissionGoal);
        Assert.Same(controller.hudStartPoint, burst.startPoint);
        menuHost.Run(3f);

        // Two missions at 80 gems each, and the third of day one is now current.
        Assert.Equal((160, MissionType.SpawnRangedUnits), (SaveData.Gems, CurrentMissionType));
    }

    [Fact]
    public void Gems_still_flying_when_their_layer_is_hidden_are_paid_at_once_and_the_next_mission_follows()
    {
        var (menuHost, _, _) = MenuGame.Start(_beforeStart: () => SaveData.BattlesEnded = BattlesBeforeMissions);
        var burst = Instance!.missionGemsParticles!;
        Instance.AddProgressToMission(MissionType.CollectFood, CurrentMissionGoal);
        // Stops in the middle of the flight, with the burst playing and part of the reward still
        // unpaid.
        menuHost.Run(0.7f);
        Assert.True(burst.IsPlaying);
        Assert.True(SaveData.Gems < 80);

        // No frame is stepped before the check, so hiding the layer itself has to pay the rest and
        // start the next mission.
        burst.SceneObject.Parent!.SetActive(false);

        Assert.Equal((80, MissionType.DefeatEnemies), (SaveData.Gems, CurrentMissionType));
        menuHost.Run(3f);
        // The extra three seconds show that gems already paid by the hiding are not paid again.
        Assert.Equal(80, SaveData.Gems);
    }

    [Fact]
    public void A_finished_mission_waits_for_its_claim_and_an_evolution_pays_it_and_starts_a_random_set_today()
    {
        Launch();
        // Written directly instead of reported, which leaves the mission finished but not claimed.
        CurrentMissionProgress = CurrentMissionGoal;
        clock.Advance(TimeSpan.FromDays(1));
        missions.TryGenerateNewMission();
        // Even a day later the unclaimed mission is kept, as replacing it would lose its reward.
        Assert.Equal((MissionType.CollectFood, false, 0), (CurrentMissionType, CurrentMissionClaimed, MissionDaysStarted));

        missions.ResetMissionsAfterEvolution();
        Assert.Equal((0, 1, false), (MissionSetIndex, MissionDaysStarted, CurrentMissionClaimed));
        // Noted while the old reward is still in flight. Its landing must pay the 80 gems without
        // moving the new set on from its first mission.
        var fresh = CurrentMissionType;
        host.Run(3f);

        Assert.Equal(80, SaveData.Gems);
        Assert.Equal((fresh, 0, false), (CurrentMissionType, MissionSetIndex, CurrentMissionClaimed));
        Assert.Equal(clock.GetLocalNow().DateTime.Date, MissionLastRefresh.Date);
    }

    /// <summary>
    /// The None row names no type, so the controller chooses, and on a fresh launch that gives the
    /// food mission of day one.
    /// </summary>
    public static TheoryData<MissionType, int, string> Goals => new()
    {
        { MissionType.CollectFood, 19, "Collect Mana: 0/19" },
        { MissionType.DefeatEnemies, 6, "Defeat Enemies: 0/6" },
        { MissionType.SpawnUnits, 6, "Spawn Units: 0/6" },
        { MissionType.SpawnMeleeUnits, 6, "Spawn Clubber Units: 0/6" },
        { MissionType.SpawnRangedUnits, 5, "Spawn Rock Thrower Units: 0/5" },
        { MissionType.SpawnTankUnits, 2, "Spawn Mammoth Rider Units: 0/2" },
        { MissionType.WatchRewardedAdverts, 5, "Watch Adverts: 0/5" },
        { MissionType.None, 19, "Collect Mana: 0/19" },
    };

    [Theory]
    [MemberData(nameof(Goals))]
    public void Goals_follow_the_food_rate_and_the_eras_summon_costs(MissionType type, int goal, string text)
    {
        Launch();
        missions.GenerateNewMission(type);

        Assert.Equal((goal, text), (CurrentMissionGoal, GetCurrentMissionString()));
    }

    [Fact]
    public void Every_mission_change_is_stored_under_the_profiles_keys_and_flushed()
    {
        Launch(TestGame.OneHourEast);
        // The store is cast to the one in memory, so the test can read the raw keys and count the
        // flushes.
        var store = (MemoryPreferencesStore)Preferences.Store;

        // The default of -9 tells a missing key from a stored 0. Keys have to match letter for
        // letter, or a saved mission would not be found again; the date is local time with its
        // parts unpadded.
        Assert.Equal(
            (0, 0, "CollectFood", 19, 0, 0, "2026:3:7:12:0:0"),
            (store.GetInt("MissionDaysStartd", -9), store.GetInt("MissionSetIndex", -9), store.GetString("CurrentMissionType"),
                store.GetInt("CurrentMissionGoal"), store.GetInt("CurrentMissionProgress", -9), store.GetInt("CurrentMissionClaimed", -9),
                store.GetString("MissionLastRefreshDate")));
        Assert.True(store.SaveCount > 0);

        var saves = store.SaveCount;
        missions.AddProgressToMission(MissionType.CollectFood, 2);
        // Progress is written to the store at once but not flushed with each report, so the save
        // count stays the same.
        Assert.Equal((2, saves), (store.GetInt("CurrentMissionProgress"), store.SaveCount));
    }

    [Fact]
    public void Food_produced_in_battle_counts_towards_a_food_mission()
    {
        Launch();
        GameController.Instance!.StartGame();
        TempData.foodPerSecond = 1000f;

        host.Step(5, Frame);

        // The rate earns 25 food a frame, but one point is paid per frame, so five frames count
        // five.
        Assert.Equal(5, CurrentMissionProgress);
    }
}
