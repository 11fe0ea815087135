/*
 * Checks the row of figures to which a whole campaign is reduced in a sweep over many seeds.
 * SweepRow.Of counts a campaign's battles, ToFigures and TryParse carry the row through a line of
 * text and back, and SweepTable.Summary weighs many rows together. No game is booted, as the
 * battles and rows are built by hand.
 */
using EpochLanes.Game.Enums;
using EpochLanes.Game.Simulation;

namespace EpochLanes.Game.Tests.Simulation;

public sealed class SweepTableTests
{
    private static readonly CampaignLevels Levels = new(0, 0, 0, false, false, false);

    [Fact]
    public void A_campaign_s_row_counts_its_outcomes_and_its_longest_run_without_a_win()
    {
        BattleOutcome[] outcomes = [BattleOutcome.Lost, BattleOutcome.Won, BattleOutcome.Lost, BattleOutcome.TimedOut, BattleOutcome.Lost, BattleOutcome.Won];
        var battles = outcomes.Select((o, i) => Battle(i + 1, o, i == outcomes.Length - 1 ? CampaignMove.Prestiged : CampaignMove.Spent)).ToList();

        var row = SweepRow.Of(9, battles);

        // Battles 3 to 5 are lost, timed out and lost, so the run without a win is 3 while the
        // losses proper are 3 and the given up 1. Six battles of 100 s make 600 s.
        Assert.Equal(new SweepRow(9, 6, true, 2, 3, 1, 3, 600f), row);
    }

    /// <summary>
    /// 0.1 has no exact float value, so the text must keep enough digits for the very same number
    /// to be read back.
    /// </summary>
    [Theory]
    [InlineData(1, 17, true, 9, 7, 1, 4, 4321.125f)]
    [InlineData(1_000_000, 1, false, 0, 1, 0, 1, 0.1f)]
    public void A_row_s_figures_read_back_as_the_same_row(int seed, int battles, bool prestiged, int won, int lost, int givenUp, int streak, float seconds)
    {
        var row = new SweepRow(seed, battles, prestiged, won, lost, givenUp, streak, seconds);

        Assert.True(SweepRow.TryParse(row.ToFigures(), out var read));
        Assert.Equal(row, read);
    }

    /// <summary>
    /// In turn: no text, seven figures instead of eight, a prestige flag other than 0 or 1, a word
    /// for a number, and a plain message.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("1 2 1 1 1 0 1")]
    [InlineData("1 2 2 1 1 0 1 60")]
    [InlineData("1 2 1 1 1 0 1 sixty")]
    [InlineData("The campaign stopped after an error")]
    public void Anything_but_a_row_s_figures_is_refused(string line) => Assert.False(SweepRow.TryParse(line, out _));

    [Fact]
    public void The_summary_weighs_the_prestiged_campaigns_and_names_the_longest_losing_streak()
    {
        SweepRow[] rows =
        [
            new(1, 80, true, 50, 28, 2, 12, 18_000f),
            new(2, 100, true, 50, 48, 2, 30, 25_200f),
            new(3, 40, false, 10, 30, 0, 31, 9_000f),
            new(4, 90, true, 50, 38, 2, 20, 21_600f),
        ];

        // Battles and time to prestige come from the three prestiged campaigns only: 80, 90 and
        // 100 battles give a median of 90. The losing streaks come from all four, 12, 20, 30 and
        // 31, so the longest belongs to seed 3, which never prestiged.
        Assert.Equal(
            "4 campaigns: 3 prestiged, 1 stopped before it\n"
            + "battles to prestige: median 90, 90th percentile 100, fewest 80, most 100\n"
            + "battle time to prestige: median 6.00 h, 90th percentile 7.00 h\n"
            + "worst losing streak: median 20, longest 31 (seed 3)",
            SweepTable.Summary(rows));
    }

    private static CampaignBattle Battle(int number, BattleOutcome outcome, CampaignMove move) =>
        new(number, Evolutions.StoneAge, Evolutions.StoneAge, outcome, 100f, 0, 0, 0, Levels, move, 0);
}
