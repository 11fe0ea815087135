/*
 * Tests the life of a battle in GameController: food production, the time scale, the values set at
 * the start, the record of victories and the analytics events. Launch boots a game on a temporary
 * profile folder, and the tests then call StartGame, PauseGame, ResumeGame and EndGame and step
 * the host frame by frame. StartGame sets the food, its rate and the multipliers, so a test that
 * wants its own rate writes it afterwards. Balance files have to be in the profile before Launch.
 */
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Hosting;
using EpochLanes.Engine.Timing;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Menus.Screens;

namespace EpochLanes.Game.Tests.Controllers;

[Collection(GameCollection.Name)]
public sealed class GameControllerTests : IDisposable
{
    // A real frame of 1/90 s is 1/60 s of battle time at the battle's time scale of 1.5.
    private const float BattleSixtieth = 1f / 90f;

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so every test has its own folder,
    /// which Dispose gives up afterwards.
    /// </summary>
    private readonly TempFolder profile = new();

    public void Dispose() => profile.Dispose();

    /// <summary>
    /// Looked up on each use rather than stored, because the instance exists only once Launch has
    /// booted the game.
    /// </summary>
    private static GameController Game => GameController.Instance!;

    private HeadlessHost Launch()
    {
        var host = TestGame.Boot(profile);
        host.Step(2, 1f / 60f);
        return host;
    }

    [Fact]
    public void Two_food_a_second_pays_a_point_every_thirty_frames_of_a_sixtieth()
    {
        var host = Launch();
        Game.StartGame();
        // Written after StartGame, which sets the rate from the menu upgrades and would overwrite
        // it.
        TempData.foodPerSecond = 2f;
        var paidAt = new List<int>();

        for (var frame = 1; frame <= 90; frame++)
        {
            var before = TempData.currentFood;
            host.Step(BattleSixtieth);
            Assert.Equal(1f / 60f, TempData.deltaTime);
            if (TempData.currentFood != before)
            {
                Assert.Equal(before + 1, TempData.currentFood);
                paidAt.Add(frame);
            }
        }

        // Two food a second is one point every half second, which is 30 frames of 1/60 s of battle
        // time.
        Assert.Equal([30, 60, 90], paidAt);
    }

    [Fact]
    public void Food_far_behind_is_paid_one_point_a_frame()
    {
        var host = Launch();
        Game.StartGame();
        TempData.foodPerSecond = 1000f;

        for (var frame = 1; frame <= 5; frame++)
        {
            // Each frame is 0.2 × 1.5 = 0.3 s of battle time and earns 300 food, yet pays one
            // point. After five frames 1500 have been earned and 5 paid, and the timer keeps the
            // rest instead of dropping it.
            host.Step(0.2f);
            Assert.Equal(frame, TempData.currentFood);
        }

        Assert.True(TempData.foodTimer > 1000f);
    }

    [Fact]
    public void Battle_time_runs_at_one_and_a_half_stops_while_paused_and_food_waits_for_play()
    {
        var host = Launch();
        Game.StartGame();
        TempData.foodPerSecond = 3f;
        Assert.Equal((1.5f, GameState.Playing), (GameTime.TimeScale, TempData.currentGameState));

        Game.PauseGame();
        host.Step(4, 0.5f);
        Assert.Equal((0f, GameState.Paused, 0f, 0, 0f), (GameTime.TimeScale, TempData.currentGameState, TempData.deltaTime, TempData.currentFood, TempData.foodTimer));

        Game.ResumeGame();
        host.Step(0.2f);
        Assert.Equal((1.5f, GameState.Playing), (GameTime.TimeScale, TempData.currentGameState));
        // 0.2 s of real time at a scale of 1.5, compared to five decimals because the product is
        // not exact in floating point.
        Assert.Equal(0.3f, TempData.deltaTime, 5);

        Game.EndGame(false);
        var food = TempData.currentFood;
        host.Step(4, 0.5f);
        // Time runs again at scale 1 in the menus, so deltaTime is the full 0.5, but food grows
        // only while the state is Playing.
        Assert.Equal((1f, GameState.Menus, 0.5f, food), (GameTime.TimeScale, TempData.currentGameState, TempData.deltaTime, TempData.currentFood));
    }

    [Fact]
    public void A_food_speed_multiplier_of_0_in_the_balance_file_turns_food_production_off()
    {
        BalanceFiles.Write(profile, """{"FoodSpeedMultiplier": 0}""");
        var host = Launch();
        Game.StartGame();

        // 600 frames of a battle sixtieth are ten seconds of battle, long enough for food to show
        // if any were produced.
        var lines = LogCapture.During(() => host.Step(600, BattleSixtieth));

        Assert.Equal((0f, 0, 0f), (TempData.foodPerSecond, TempData.currentFood, TempData.foodTimer));
        // Zero is an accepted value, so the log must not mention the setting.
        Assert.Equal(0, LogCapture.Count(lines, "FoodSpeedMultiplier"));
    }

    /// <summary>
    /// The start food is the melee cost less 3: 10 gives 7, 3 gives 0, and 2 would give -1 but is
    /// held at 0.
    /// </summary>
    [Theory]
    [InlineData(2, 0)]
    [InlineData(3, 0)]
    [InlineData(10, 7)]
    public void A_battle_starts_with_the_melee_summon_cost_less_three_never_below_none(int meleeCost, int food)
    {
        // The same costs are written for all five eras, so the result does not depend on which one
        // the player is in.
        var era = "{\"Melee\":" + meleeCost + ",\"Ranged\":5,\"Tank\":7}";
        BalanceFiles.Write(profile, "{\"UnitSummonCosts\": {\"Costs\": [" + string.Join(",", Enumerable.Repeat(era, 5)) + "]}}");
        Launch();
        // Leftovers of an earlier battle, which the start has to replace rather than add to.
        TempData.currentFood = 50;
        TempData.foodTimer = 0.9f;

        Game.StartGame();

        Assert.Equal((food, 0f, 3), (TempData.currentFood, TempData.foodTimer, TempData.unitsLeftToBoost));
        Assert.Equal((1f, 1f), (TempData.attackMultiplier, TempData.healthMultiplier));
        Assert.Equal(MenuUpgrades.FoodPerSecond, TempData.foodPerSecond);
    }

    /// <summary>
    /// A first victory over StoneAge moves the record from -1 to 0 and the opponent to FarmAge.
    /// ModernAge has no era after it, so the opponent stays; a victory over an era already beaten
    /// and a defeat change neither value.
    /// </summary>
    [Theory]
    [InlineData(Evolutions.StoneAge, -1, true, 0, Evolutions.FarmAge)]
    [InlineData(Evolutions.ModernAge, 3, true, 4, Evolutions.ModernAge)]
    [InlineData(Evolutions.FarmAge, 2, true, 2, Evolutions.FarmAge)]
    [InlineData(Evolutions.MedievalAge, 1, false, 1, Evolutions.MedievalAge)]
    public void A_victory_over_a_new_era_is_recorded_and_moves_the_opponent_on(Evolutions opponent, int beaten, bool victory, int beatenAfter, Evolutions opponentAfter)
    {
        Launch();
        SaveData.EvolutionsBeaten = beaten;
        TempData.opponentEvolution = opponent;
        Game.StartGame();

        Game.EndGame(victory);

        Assert.Equal((beatenAfter, opponentAfter), (SaveData.EvolutionsBeaten, TempData.opponentEvolution));
        Assert.Equal((1, 1), (SaveData.BattlesStarted, SaveData.BattlesEnded));
    }

    [Fact]
    public void Ending_a_battle_twice_changes_nothing_the_second_time()
    {
        var host = Launch();
        Game.StartGame();
        Game.EndGame(true);
        // A scale that ending a battle would not set itself, so a second end that touched the
        // clock would show.
        GameTime.TimeScale = 0.25f;
        var events = AnalyticsFile.Events(profile).Count;

        Game.EndGame(true);
        host.Step(1f / 60f);

        Assert.Equal((1, 0, Evolutions.FarmAge), (SaveData.BattlesEnded, SaveData.EvolutionsBeaten, TempData.opponentEvolution));
        Assert.Equal((0.25f, GameState.Menus), (GameTime.TimeScale, TempData.currentGameState));
        Assert.Equal(events, AnalyticsFile.Events(profile).Count);
    }

    [Fact]
    public void The_first_ten_battles_each_log_their_onboarding_step_and_a_new_load_logs_only_its_start()
    {
        var host = Launch();

        for (var battle = 1; battle <= 11; battle++)
        {
            Game.StartGame();
            host.Step(0.2f);
            // Even battles are won and odd ones lost, so the run of events covers both results.
            Game.EndGame(battle % 2 == 0);
        }

        new SceneObject("Second Game Controller").AddComponent<GameController>();
        host.Step(1f / 60f);

        // "Battle action=Started" comes once for each controller that loads, not for each battle,
        // hence one near the top and one at the end. The eleventh battle logs its end without an
        // onboarding step, and the second controller does not log Loaded again.
        string[] expected =
        [
            "Onboarding action=Loaded",
            "Battle action=Started",
            .. Enumerable.Range(1, 10).SelectMany(b => new[] { $"Onboarding action=Battle{b}", "Battle action=Ended" }),
            "Battle action=Ended",
            "Battle action=Started",
        ];
        Assert.Equal(expected, AnalyticsFile.Events(profile));
        Assert.Equal((11, 11), (SaveData.BattlesStarted, SaveData.BattlesEnded));
    }
}
