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
        stats.Tick(70f, 1);
        stats.AddSummon(false, CharacterType.Tank);
        stats.AddSummon(true, CharacterType.Ranged);
        stats.AddCoins(CoinSource.Miner, 12);
        stats.AddCoins(CoinSource.WinAmount, -5);
        var kept = stats.Copy();

        stats.Begin(false);

        Assert.Equal((4f, 74f, 1, 2, 1, 12, true), (kept.FirstOpponentSeconds, kept.FirstOpponentTankSeconds, kept.OpponentUnitsInFirstMinute, kept.OpponentUnits, kept.Summoned(true, CharacterType.Ranged), kept.TotalCoins, kept.PlayerTower));
        Assert.Equal((-1f, 0, 0, 0f, false), (stats.FirstOpponentSeconds, stats.OpponentUnits, stats.TotalCoins, stats.BattleSeconds, stats.PlayerTower));
        Assert.NotEqual(kept, stats);
    }
}
