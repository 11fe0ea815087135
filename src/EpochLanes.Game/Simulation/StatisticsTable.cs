/*
 * Formats battle statistics as fixed-width text columns. Row turns one battle into cells, while
 * Summary groups a list of battles by era, adds each group up in an EraSum and prints the totals
 * under the same heading. Both pass their cells to Line, which pads them by position, so the cells
 * must come in the order of the headings. Missing times are carried as negative numbers and become
 * a dash only when printed.
 */
using System.Globalization;
using System.Text;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Gameplay;

namespace EpochLanes.Game.Simulation;

/// <summary>
/// Lays battles' numbers out as plain text: one row per battle, then one line per era with the counts and coins
/// summed, the stretches and first arrivals at their worst.
/// </summary>
public static class StatisticsTable
{
    /// <summary>
    /// Headings, Widths and Words are read by the same column index, so a new column needs an entry
    /// in all three, and a cell in both Row and Summary.
    /// </summary>
    private static readonly string[] Headings =
    [
        "battle", "era", "result", "time s", "opp", "1st s", "tank s", "empty s", "late s",
        "you M/R/T", "opp M/R/T", "twr", "kills", "lost", "c kills", "c base", "c miner", "c win", "coins",
    ];

    /// <summary>
    /// These are minimum widths: padding never cuts a cell, so a longer one pushes the rest of its
    /// line to the right.
    /// </summary>
    private static readonly int[] Widths = [6, 15, 9, 8, 4, 5, 6, 7, 6, 11, 11, 3, 5, 5, 7, 7, 7, 7, 8];

    /// <summary>
    /// True marks a left-aligned column: the era, the result and the tower.
    /// </summary>
    private static readonly bool[] Words = [false, true, true, false, false, false, false, false, false, false, false, true, false, false, false, false, false, false, false];

    public static string Heading => Line(Headings);

    /// <summary>A battle's row; <paramref name="_label"/> is its number in a campaign or its seed.</summary>
    public static string Row(int _label, Evolutions _era, BattleOutcome _outcome, BattleStatistics _stats)
    {
        ArgumentNullException.ThrowIfNull(_stats);
        return Line(
        [
            Number(_label),
            SimulationTable.EraName(_era),
            Result(_outcome),
            Seconds(_stats.BattleSeconds),
            Number(_stats.OpponentUnits),
            Seconds(_stats.FirstOpponentSeconds),
            Seconds(_stats.FirstOpponentTankSeconds),
            Seconds(_stats.LongestEmptyStretch),
            Seconds(_stats.LongestEmptyAfterOpening),
            Roles(_stats, true),
            Roles(_stats, false),
            _stats.PlayerTower ? "yes" : "-",
            Number(_stats.Kills),
            Number(_stats.Losses),
            Number(_stats.Coins(CoinSource.Kills)),
            Number(_stats.Coins(CoinSource.BaseHits)),
            Number(_stats.Coins(CoinSource.Miner)),
            Number(_stats.Coins(CoinSource.WinAmount)),
            Number(_stats.TotalCoins),
        ]);
    }

    /// <summary>One line per era, in the order the eras first come: "all" in the first column, the battles' count in the result's.</summary>
    public static string Summary(IReadOnlyList<(Evolutions Era, BattleStatistics Stats)> _battles)
    {
        ArgumentNullException.ThrowIfNull(_battles);
        var text = new StringBuilder();
        text.Append(Heading).Append('\n');
        // An era gets its line when first met, and later battles of it are skipped here because
        // the inner loop has already counted them. Battles in eras A, B, A give a line for A with
        // 2 battles, then one for B with 1. An empty list leaves just the heading.
        var done = new HashSet<Evolutions>();
        foreach (var (era, _) in _battles)
        {
            if (!done.Add(era))
            {
                continue;
            }

            var count = 0;
            var sum = new EraSum();
            foreach (var (other, stats) in _battles)
            {
                if (other == era)
                {
                    count++;
                    sum.Add(stats);
                }
            }

            // The tower column holds the number of battles with a tower here, where a battle's row
            // says yes or a dash. The last cell is added up from the four coin sources, not taken
            // from TotalCoins.
            text.Append(Line(
            [
                "all",
                SimulationTable.EraName(era),
                string.Create(CultureInfo.InvariantCulture, $"{count} btl"),
                Seconds(sum.Seconds),
                Number(sum.OpponentUnits),
                Seconds(sum.FirstOpponent),
                Seconds(sum.FirstTank),
                Seconds(sum.Empty),
                Seconds(sum.Late),
                string.Create(CultureInfo.InvariantCulture, $"{sum.Player[0]}/{sum.Player[1]}/{sum.Player[2]}"),
                string.Create(CultureInfo.InvariantCulture, $"{sum.Opponent[0]}/{sum.Opponent[1]}/{sum.Opponent[2]}"),
                Number(sum.Towers),
                Number(sum.Kills),
                Number(sum.Losses),
                Number(sum.Coins[0]),
                Number(sum.Coins[1]),
                Number(sum.Coins[2]),
                Number(sum.Coins[3]),
                Number(sum.Coins[0] + sum.Coins[1] + sum.Coins[2] + sum.Coins[3]),
            ])).Append('\n');
        }

        return text.ToString();
    }

    private static string Roles(BattleStatistics _stats, bool _player) => string.Create(
        CultureInfo.InvariantCulture,
        $"{_stats.Summoned(_player, CharacterType.Melee)}/{_stats.Summoned(_player, CharacterType.Ranged)}/{_stats.Summoned(_player, CharacterType.Tank)}");

    /// <summary>
    /// Cells are joined by two spaces, and the padding after the last one is trimmed off.
    /// </summary>
    private static string Line(string[] _cells)
    {
        var text = new StringBuilder();
        for (var c = 0; c < _cells.Length; c++)
        {
            if (c > 0)
            {
                text.Append("  ");
            }

            text.Append(Words[c] ? _cells[c].PadRight(Widths[c]) : _cells[c].PadLeft(Widths[c]));
        }

        return text.ToString().TrimEnd();
    }

    private static string Result(BattleOutcome _outcome) => _outcome switch
    {
        BattleOutcome.Won => "won",
        BattleOutcome.Lost => "lost",
        _ => "timed out",
    };

    /// <summary>
    /// Below zero means there is no time to show: -1 prints as a dash, while 0 prints as 0.0.
    /// </summary>
    private static string Seconds(float _value) => _value < 0f ? "-" : _value.ToString("F1", CultureInfo.InvariantCulture);

    private static string Number(int _value) => _value.ToString(CultureInfo.InvariantCulture);

    /// <summary>An era's battles added up.</summary>
    private sealed class EraSum
    {
        /// <summary>
        /// Player and Opponent are indexed by the numeric value of CharacterType and printed under
        /// M/R/T, so values 0, 1 and 2 have to stay melee, ranged and tank.
        /// </summary>
        public readonly int[] Player = new int[3];
        public readonly int[] Opponent = new int[3];
        /// <summary>
        /// Indexed by the numeric value of CoinSource; the summary prints slots 0 to 3 under kills,
        /// base, miner and win, so the enum's order matters here too.
        /// </summary>
        public readonly int[] Coins = new int[4];
        public float Seconds;
        public int OpponentUnits;
        /// <summary>
        /// Starts below any real time, so an era in which no battle has one still prints a dash.
        /// </summary>
        public float FirstOpponent = -1f;
        public float FirstTank = -1f;
        public float Empty;
        public float Late;
        public int Towers;
        public int Kills;
        public int Losses;

        public void Add(BattleStatistics _stats)
        {
            Seconds += _stats.BattleSeconds;
            OpponentUnits += _stats.OpponentUnits;
            // The latest arrival wins, and a negative time loses to any real one: -1, 12.4 and 9.0
            // give 12.4.
            FirstOpponent = MathF.Max(FirstOpponent, _stats.FirstOpponentSeconds);
            FirstTank = MathF.Max(FirstTank, _stats.FirstOpponentTankSeconds);
            Empty = MathF.Max(Empty, _stats.LongestEmptyStretch);
            Late = MathF.Max(Late, _stats.LongestEmptyAfterOpening);
            Towers += _stats.PlayerTower ? 1 : 0;
            Kills += _stats.Kills;
            Losses += _stats.Losses;
            for (var r = 0; r < 3; r++)
            {
                Player[r] += _stats.Summoned(true, (CharacterType)r);
                Opponent[r] += _stats.Summoned(false, (CharacterType)r);
            }

            for (var c = 0; c < 4; c++)
            {
                Coins[c] += _stats.Coins((CoinSource)c);
            }
        }
    }
}
