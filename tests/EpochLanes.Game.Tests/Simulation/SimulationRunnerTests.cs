/*
 * Fights simulated battles and checks that options and seed alone decide how they go. RunBattles
 * fights a run of consecutive seeds in one loaded scene, while RunBattle fights a single seed from
 * a fresh launch, and both must give the same reports. Doubling the battle speed or attaching a
 * trace must not change the outcome either. Further tests tie a battle's statistics to its report
 * and its trace, and the last two format reports made by hand.
 */
using EpochLanes.Game.Enums;
using EpochLanes.Game.Gameplay;
using EpochLanes.Game.Simulation;

namespace EpochLanes.Game.Tests.Simulation;

[Collection(GameCollection.Name)]
public sealed class SimulationRunnerTests
{
    [Fact]
    public void The_same_options_and_seeds_fight_the_same_battles_and_print_the_same_table()
    {
        var options = new SimulationOptions { Era = Evolutions.MedievalAge, Battles = 2, Seed = 41, MaxBattleSeconds = 120f, FoodLevel = 20, UnlockedTank = true };

        var first = SimulationRunner.RunBattles(options);
        var second = SimulationRunner.RunBattles(options);

        Assert.Equal(first, second);
        Assert.Equal(SimulationTable.Format(first), SimulationTable.Format(second));
        // Each battle takes the next seed after the one in the options, and its report carries
        // that seed.
        Assert.Equal([41, 42], first.Select(b => b.Seed));
        // Two runs in which nothing happened would also be equal, so each battle must have had
        // units on both sides.
        Assert.All(first, b => Assert.True(b.PlayerUnits > 0 && b.OpponentUnits > 0, $"seed {b.Seed} saw no fighting"));
    }

    [Theory]
    [InlineData(Evolutions.StoneAge, 0.05f)]
    [InlineData(Evolutions.MedievalAge, 0.025f)]
    public void At_2x_a_battle_goes_as_at_1x_with_frames_twice_as_long(Evolutions era, float frame)
    {
        var options = new SimulationOptions { Era = era, Battles = 2, Seed = 11, MaxBattleSeconds = 240f, FoodLevel = 10, UnlockedRanged = true };

        // At 2x, a frame of 0.05 s moves the battle on by 0.1 s, as a frame of 0.1 s does at 1x.
        // With equal steps the battles must match to the last printed figure.
        var fast = SimulationRunner.RunBattles(options with { FastBattles = true, FrameSeconds = frame });
        var doubled = SimulationRunner.RunBattles(options with { FrameSeconds = frame * 2f });

        Assert.Equal(SimulationTable.Format(doubled), SimulationTable.Format(fast));
        Assert.All(fast, b => Assert.True(b.PlayerUnits > 0 && b.OpponentUnits > 0, $"seed {b.Seed} saw no fighting"));
    }

    [Theory]
    // The fifth starts on another beat of the target refresh than a fresh launch gives it.
    [InlineData(Evolutions.StoneAge, Evolutions.StoneAge, false, 7, 5, 900f)]
    // Shots put away in the first would fly again in the second.
    [InlineData(Evolutions.FarmAge, Evolutions.MedievalAge, true, 55, 2, 900f)]
    // Each is called off at the time limit with the battle still under way.
    [InlineData(Evolutions.MedievalAge, Evolutions.MedievalAge, false, 100, 3, 40f)]
    public void Battles_fought_one_after_another_in_the_loaded_scene_are_those_fought_each_from_a_fresh_launch(
        Evolutions era, Evolutions playerEra, bool fast, int seed, int battles, float maxSeconds)
    {
        var options = new SimulationOptions
        {
            Era = era,
            PlayerEra = playerEra,
            FastBattles = fast,
            Battles = battles,
            Seed = seed,
            MaxBattleSeconds = maxSeconds,
            FoodLevel = 5,
            UnlockedRanged = true,
            UnlockedTower = fast,
            UnlockedTank = era == Evolutions.MedievalAge,
        };

        var inOneScene = SimulationRunner.RunBattles(options);
        // Here each seed gets its own launch, so anything a battle leaves behind in the shared
        // scene shows up as a difference in a later one.
        var fresh = Enumerable.Range(seed, battles).Select(s => SimulationRunner.RunBattle(options, s)).ToList();

        Assert.Equal(SimulationTable.Format(fresh), SimulationTable.Format(inOneScene));
        // The table rounds its figures, so equal text could still hide a small difference; the
        // reports themselves must match too.
        Assert.Equal(fresh, inOneScene);
    }

    [Fact]
    public void Seeds_end_at_the_largest_integer_rather_than_wrap_negative()
    {
        // These are the last two seeds an int can hold, so a run of two may start here but not one
        // later.
        var last = SimulationRunner.RunBattles(new SimulationOptions { Battles = 2, Seed = int.MaxValue - 1, MaxBattleSeconds = 1f });
        Assert.Equal([int.MaxValue - 1, int.MaxValue], last.Select(b => b.Seed));

        var fought = 0;
        // The second seed would overflow. The range is checked before any battle is fought, as the
        // callback's count of 0 shows.
        Assert.Throws<ArgumentOutOfRangeException>(() =>
            SimulationRunner.RunBattles(new SimulationOptions { Battles = 2, Seed = int.MaxValue, MaxBattleSeconds = 1f }, _ => fought++));
        Assert.Equal(0, fought);
    }

    [Fact]
    public void A_fresh_profile_wins_its_first_battle_in_one_to_three_minutes()
    {
        var battles = SimulationRunner.RunBattles(new SimulationOptions { Era = Evolutions.StoneAge, Battles = 5, Seed = 7 });

        // Each of the seeds 7 to 11 must win within the time range on its own; an average would
        // let one bad battle through.
        Assert.All(battles, b => Assert.True(
            b.Outcome == BattleOutcome.Won && b.BattleSeconds is >= 60f and <= 180f && b.OpponentUnits > 0,
            $"seed {b.Seed}: {b.Outcome} after {b.BattleSeconds:F1} s against {b.OpponentUnits} units"));
    }

    [Fact]
    public void A_battle_s_statistics_add_up_to_its_summons_its_time_and_its_coins()
    {
        var battle = SimulationRunner.RunBattle(new SimulationOptions { Era = Evolutions.FarmAge, FoodLevel = 10, UnlockedRanged = true, UnlockedTank = true, MaxBattleSeconds = 400f }, 7);
        var stats = battle.Statistics!;

        // The two times need to agree only to three decimals.
        Assert.Equal(battle.BattleSeconds, stats.BattleSeconds, 3);
        Assert.Equal((battle.PlayerUnits, battle.OpponentUnits, battle.Coins), (stats.PlayerUnits, stats.OpponentUnits, stats.TotalCoins));
        // The four sources together must account for the whole total, so a coin paid without a
        // source, or under two, breaks the sum.
        Assert.Equal(stats.TotalCoins, stats.Coins(CoinSource.Kills) + stats.Coins(CoinSource.BaseHits) + stats.Coins(CoinSource.Miner) + stats.Coins(CoinSource.WinAmount));
        Assert.True(stats.Kills > 0 && stats.Kills <= stats.OpponentUnits, $"{stats.Kills} kills of {stats.OpponentUnits}");
        Assert.True(stats.Coins(CoinSource.Kills) > 0 && stats.Coins(CoinSource.Miner) > 0, StatisticsTable.Row(7, battle.Era, battle.Outcome, stats));
        // The win amount is paid exactly when the battle is won, whichever way this seed ends.
        Assert.Equal(battle.Outcome == BattleOutcome.Won, stats.Coins(CoinSource.WinAmount) > 0);
    }

    [Fact]
    public void A_trace_follows_every_summon_and_fall_and_leaves_the_battle_as_it_was()
    {
        var options = new SimulationOptions { Era = Evolutions.StoneAge, Policy = BotPolicy.Newcomer, MaxBattleSeconds = 120f };
        var trace = new BattleTrace();

        var traced = SimulationRunner.RunBattles(options, null, trace)[0];
        var stats = traced.Statistics!;

        // The same seed fought without a trace must give an equal report, which shows that tracing
        // does not disturb the battle.
        Assert.Equal(SimulationRunner.RunBattle(options, options.Seed), traced);
        int Count(string what) => trace.Lines.Count(l => l.Contains(what, StringComparison.Ordinal));
        // The text stops after the decimal point, so it matches a summon anywhere from x -2.0 to
        // -2.9, however the digits after it fall.
        Assert.Equal(stats.Summoned(true, CharacterType.Melee), Count("player   M summoned at x -2."));
        Assert.Equal(stats.OpponentUnits, Count("opponent M summoned at x  2.") + Count("opponent R summoned at x  2."));
        // Losses are the player's fallen units and kills are the opponent's, so each is matched
        // with the falls of its own side.
        Assert.Equal((stats.Losses, stats.Kills), (Count("player   M falls at x "), Count("opponent M falls at x ") + Count("opponent R falls at x ")));
        Assert.True(stats.Losses > 0 && stats.Kills > 0, string.Join('\n', trace.Lines));
        // One snapshot comes at the start and one after each full interval, and the cast drops the
        // unfinished one. An interval of 10 s, for example, would give 1 + 12 = 13 over 120.1 s.
        Assert.Equal(1 + (int)(traced.BattleSeconds / BattleTrace.SnapshotSeconds), Count("  field   player "));
        Assert.Equal("seed 1: the player in the Stone Age, the opponent in the Stone Age", trace.Lines[0]);
        Assert.Equal("  120.1  timed out", trace.Lines[^1]);
    }

    [Fact]
    public void A_row_reads_the_battle_s_era_result_time_units_coins_and_bases()
    {
        var row = SimulationTable.Row(new BattleReport(Evolutions.RenaissanceAge, 7, BattleOutcome.TimedOut, 900f, 96, 50, 17_909, 2391.2f, -3f));

        // Base health prints as a whole number, rounded up and never below zero: 2391.2 becomes
        // 2392 and -3 becomes 0.
        Assert.Equal("Renaissance Age       7  timed out    900.0            96              50    17909         2392              0", row);
    }

    [Fact]
    public void The_summary_counts_the_results_and_gives_the_median_and_90th_percentile_time_and_the_means()
    {
        BattleReport Battle(BattleOutcome outcome, float seconds, int coins) => new(Evolutions.StoneAge, 1, outcome, seconds, 4, 2, coins, 10f, 0f);
        var summary = SimulationTable.Summary([Battle(BattleOutcome.Won, 40f, 100), Battle(BattleOutcome.Lost, 10f, 0), Battle(BattleOutcome.Won, 30f, 200), Battle(BattleOutcome.TimedOut, 20f, 100)]);

        // Sorted, the times are 10, 20, 30 and 40. The median is the second of the four, 20, and
        // not the midpoint 25; the 90th percentile is rank 3.6 rounded up, the fourth, 40.
        Assert.Equal(
            "4 battles: 2 won, 1 lost, 1 timed out; 25.0 s of battle time on average\n"
            + "battle time: median 20.0 s, 90th percentile 40.0 s; on average 100 coins, 4.0 units summoned by the player, 2.0 by the opponent",
            summary);
    }
}
