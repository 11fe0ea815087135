/*
 * Checks the figures a battle gathers: empty stretches of the field, summons, coins, falls and
 * base health. Begin must come first, as it clears the figures and sets the tower flag; Tick then
 * advances the clock, and events are stamped with the time reached so far. Copy keeps a finished
 * battle's figures when Begin reuses the same object.
 */
using EpochLanes.Game.Enums;
using EpochLanes.Game.Gameplay;

namespace EpochLanes.Game.Tests.Gameplay;

public sealed class BattleStatisticsTests
{
    /// <summary>
    /// Each pair of the fixture is a stretch of one-second frames and the opponent units on the field after them:
    /// the field starts empty, so an opening with none counts from the first second.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10, 0, 5, 1, 30, 0, 5, 2 }, 30f, 25f)]
    [InlineData(new[] { 2, 1, 40, 0, 60, 1 }, 40f, 22f)]
    [InlineData(new[] { 25, 0, 10, 3 }, 25f, 5f)]
    [InlineData(new[] { 100, 4 }, 0f, 0f)]
    public void The_longest_empty_stretch_is_measured_from_the_frame_the_field_emptied(int[] _stretches, float _longest, float _afterOpening)
    {
        var stats = new BattleStatistics();
        stats.Begin(false);

        for (var i = 0; i < _stretches.Length; i += 2)
        {
            for (var s = 0; s < _stretches[i]; s++)
            {
                stats.Tick(1f, _stretches[i + 1]);
            }
        }

        // In the second row the field is empty from second 2 to second 42, which gives 40, and 22
        // of those seconds lie after second 20, where the opening ends. The first row's stretch
        // from 15 to 45 gives 30 and 25 in the same way.
        Assert.Equal(_longest, stats.LongestEmptyStretch);
        Assert.Equal(_afterOpening, stats.LongestEmptyAfterOpening);
    }

    [Fact]
    public void The_first_opponent_unit_and_tank_are_timed_and_a_new_battle_starts_from_nothing()
    {
        var stats = new BattleStatistics();
        stats.Begin(true);
        stats.Tick(4f, 0);
        stats.AddSummon(false, CharacterType.Melee);
        // These 70 seconds bring the clock to 74, so the tank is timed there and misses the first
        // minute, whose count stays at 1 while the total is 2.
        stats.Tick(70f, 1);
        stats.AddSummon(false, CharacterType.Tank);
        stats.AddSummon(true, CharacterType.Ranged);
        stats.AddCoins(CoinSource.Miner, 12);
        // A negative amount must not lower the total, which is expected to stay at 12.
        stats.AddCoins(CoinSource.WinAmount, -5);
        var kept = stats.Copy();

        stats.Begin(false);

        Assert.Equal((4f, 74f, 1, 2, 1, 12, true), (kept.FirstOpponentSeconds, kept.FirstOpponentTankSeconds, kept.OpponentUnitsInFirstMinute, kept.OpponentUnits, kept.Summoned(true, CharacterType.Ranged), kept.TotalCoins, kept.PlayerTower));
        // A time of -1 means that no opponent has come yet, since 0 would be a real time.
        Assert.Equal((-1f, 0, 0, 0f, false), (stats.FirstOpponentSeconds, stats.OpponentUnits, stats.TotalCoins, stats.BattleSeconds, stats.PlayerTower));
        Assert.NotEqual(kept, stats);
    }

    [Fact]
    public void Falls_are_counted_per_side_and_role_and_the_bases_keep_what_health_they_have_left()
    {
        var stats = new BattleStatistics();
        stats.Begin(false);
        stats.SetBaseHealth(true, 500f, 500f);
        stats.SetBaseHealth(false, 800f, 800f);
        // The side flag is reversed between writing and reading: falls added with true count as
        // kills and are read with Fallen(false, ...), and those added with false are losses, read
        // with Fallen(true, ...).
        stats.AddFallen(true, CharacterType.Tank);
        stats.AddFallen(true, CharacterType.Melee);
        stats.AddFallen(true, CharacterType.Melee);
        stats.AddFallen(false, CharacterType.Ranged);
        stats.SetBaseHealth(true, 320.5f, 500f);
        // Health below zero is kept as 0, so the overshoot of the last hit does not show.
        stats.SetBaseHealth(false, -40f, 800f);

        Assert.Equal((3, 1), (stats.Kills, stats.Losses));
        Assert.Equal((2, 0, 1, 0, 1, 0), (stats.Fallen(false, CharacterType.Melee), stats.Fallen(false, CharacterType.Ranged), stats.Fallen(false, CharacterType.Tank), stats.Fallen(true, CharacterType.Melee), stats.Fallen(true, CharacterType.Ranged), stats.Fallen(true, CharacterType.Tank)));
        Assert.Equal((320.5f, 500f, 0f, 800f), (stats.PlayerBaseHealth, stats.PlayerBaseStartingHealth, stats.OpponentBaseHealth, stats.OpponentBaseStartingHealth));

        // The copy needs role counts of its own: if it shared them with the live object, Begin
        // would wipe the 2 checked below.
        var kept = stats.Copy();
        stats.Begin(false);
        Assert.Equal((0, 0f), (stats.Fallen(false, CharacterType.Melee), stats.PlayerBaseHealth));
        Assert.Equal(2, kept.Fallen(false, CharacterType.Melee));
    }
}
