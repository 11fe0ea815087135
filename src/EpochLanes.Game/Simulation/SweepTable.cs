/*
 * Formats the campaigns of a sweep as fixed-width rows and sums them up in a few lines of text.
 * Row and Heading share Line for their padding. Summary goes through the rows once, collecting the
 * prestiged ones and the losing streaks, then sorts the figures so that SimulationTable.Percentile
 * can pick from them.
 */
using System.Globalization;
using System.Text;

namespace EpochLanes.Game.Simulation;

/// <summary>The table of a sweep: one row a seed, in seed order, and a summary of them all.</summary>
public static class SweepTable
{
    /// <summary>
    /// Matched with Widths by index, and with the order of the cells in Row.
    /// </summary>
    private static readonly string[] Headings = ["seed", "battles", "result", "won", "lost", "given up", "worst streak", "battle time h"];

    private static readonly int[] Widths = [7, 7, 9, 5, 5, 8, 12, 13];

    public static string Heading => Line(Headings);

    public static string Row(SweepRow _row) => Line(
        [
            _row.Seed.ToString(CultureInfo.InvariantCulture),
            _row.Battles.ToString(CultureInfo.InvariantCulture),
            _row.Prestiged ? "prestiged" : "stopped",
            _row.Won.ToString(CultureInfo.InvariantCulture),
            _row.Lost.ToString(CultureInfo.InvariantCulture),
            _row.GivenUp.ToString(CultureInfo.InvariantCulture),
            _row.WorstLosingStreak.ToString(CultureInfo.InvariantCulture),
            Hours(_row.BattleSeconds),
        ]);

    /// <summary>How many prestiged, the battles and battle time it took them, and the losing streaks of all.</summary>
    public static string Summary(IReadOnlyList<SweepRow> _rows)
    {
        ArgumentNullException.ThrowIfNull(_rows);
        var prestiged = new List<SweepRow>();
        // Held as floats because Percentile takes a float array.
        var streaks = new float[_rows.Count];
        var worst = default(SweepRow);
        for (var i = 0; i < _rows.Count; i++)
        {
            var row = _rows[i];
            if (row.Prestiged)
            {
                prestiged.Add(row);
            }

            streaks[i] = row.WorstLosingStreak;
            // The first row is taken whatever its streak, so the seed named below belongs to a
            // real row even when no streak is above 0. Later rows must be strictly worse, so a tie
            // keeps the earlier one: streaks 4, 6, 6 name the second row.
            if (i == 0 || row.WorstLosingStreak > worst.WorstLosingStreak)
            {
                worst = row;
            }
        }

        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"{_rows.Count} campaigns: {prestiged.Count} prestiged, {_rows.Count - prestiged.Count} stopped before it\n");
        // With nobody prestiged there is no fewest or most to index, so both lines are left out.
        if (prestiged.Count > 0)
        {
            // Ascending order serves both Percentile and the two ends. The median is an actual
            // value, not a midpoint: 10, 12, 15, 20 give 12.
            var battles = prestiged.Select(r => (float)r.Battles).Order().ToArray();
            var hours = prestiged.Select(r => r.BattleSeconds).Order().ToArray();
            text.Append(CultureInfo.InvariantCulture, $"battles to prestige: median {SimulationTable.Percentile(battles, 50):F0}, 90th percentile {SimulationTable.Percentile(battles, 90):F0}, fewest {battles[0]:F0}, most {battles[^1]:F0}\n");
            text.Append(CultureInfo.InvariantCulture, $"battle time to prestige: median {Hours(SimulationTable.Percentile(hours, 50))} h, 90th percentile {Hours(SimulationTable.Percentile(hours, 90))} h\n");
        }

        // Sorting breaks the link between streaks and rows, which is why the worst row was noted
        // in the loop.
        Array.Sort(streaks);
        text.Append(CultureInfo.InvariantCulture, $"worst losing streak: median {SimulationTable.Percentile(streaks, 50):F0}, longest {worst.WorstLosingStreak} (seed {worst.Seed})");
        return text.ToString();
    }

    /// <summary>
    /// 5400 seconds come out as 1.50.
    /// </summary>
    private static string Hours(float _seconds) => (_seconds / 3600f).ToString("F2", CultureInfo.InvariantCulture);

    private static string Line(string[] _cells)
    {
        var text = new StringBuilder();
        for (var c = 0; c < _cells.Length; c++)
        {
            if (c > 0)
            {
                text.Append("  ");
            }

            // The result, column 2, is the one cell of words and so the one aligned left.
            text.Append(c == 2 ? _cells[c].PadRight(Widths[c]) : _cells[c].PadLeft(Widths[c]));
        }

        return text.ToString().TrimEnd();
    }
}
