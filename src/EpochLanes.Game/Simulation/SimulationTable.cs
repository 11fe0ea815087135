using System.Globalization;
using System.Text;
using EpochLanes.Game.Content.Data;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;

namespace EpochLanes.Game.Simulation;

/// <summary>Lays simulated battles out as a plain-text table, one row per battle, and a closing summary line.</summary>
/// <remarks>Columns have fixed widths, so a row can be printed as soon as its battle ends.</remarks>
public static class SimulationTable
{
    private static readonly IReadOnlyList<EvolutionData.Data> Eras = EvolutionRecords.CreateEras();

    private static readonly string[] Headings =
        ["era", "seed", "result", "time s", "player units", "opponent units", "coins", "player base", "opponent base"];

    // The era and the result are words, left-aligned; numbers line up on the right.
    private static readonly int[] Widths = [15, 6, 9, 7, 12, 14, 7, 11, 13];

    public static string Heading => Line(Headings);

    public static string Row(BattleReport _battle) => Line(
    [
        EraName(_battle.Era),
        Number(_battle.Seed),
        Result(_battle.Outcome),
        _battle.BattleSeconds.ToString("F1", CultureInfo.InvariantCulture),
        Number(_battle.PlayerUnits),
        Number(_battle.OpponentUnits),
        Number(_battle.Coins),
        Health(_battle.PlayerBaseHealth),
        Health(_battle.OpponentBaseHealth),
    ]);

    /// <summary>The heading, every row and the summary, one per line.</summary>
    public static string Format(IReadOnlyList<BattleReport> _battles)
    {
        ArgumentNullException.ThrowIfNull(_battles);
        var text = new StringBuilder();
        text.Append(Heading).Append('\n');
        foreach (var battle in _battles)
        {
            text.Append(Row(battle)).Append('\n');
        }

        return text.Append(Summary(_battles)).Append('\n').ToString();
    }

    /// <summary>Two lines: the results and the mean battle time; then the median and 90th-percentile battle time and the means of the coins and summons.</summary>
    public static string Summary(IReadOnlyList<BattleReport> _battles)
    {
        ArgumentNullException.ThrowIfNull(_battles);
        int won = 0, lost = 0, timedOut = 0;
        double seconds = 0d, coins = 0d, playerUnits = 0d, opponentUnits = 0d;
        var times = new float[_battles.Count];
        for (var i = 0; i < _battles.Count; i++)
        {
            var battle = _battles[i];
            times[i] = battle.BattleSeconds;
            seconds += battle.BattleSeconds;
            coins += battle.Coins;
            playerUnits += battle.PlayerUnits;
            opponentUnits += battle.OpponentUnits;
            switch (battle.Outcome)
            {
                case BattleOutcome.Won:
                    won++;
                    break;
                case BattleOutcome.Lost:
                    lost++;
                    break;
                default:
                    timedOut++;
                    break;
            }
        }

        var count = Math.Max(_battles.Count, 1);
        Array.Sort(times);
        return string.Format(
            CultureInfo.InvariantCulture,
            "{0} battles: {1} won, {2} lost, {3} timed out; {4:F1} s of battle time on average\n"
            + "battle time: median {5:F1} s, 90th percentile {6:F1} s; on average {7:F0} coins, {8:F1} units summoned by the player, {9:F1} by the opponent",
            _battles.Count,
            won,
            lost,
            timedOut,
            seconds / count,
            Percentile(times, 50),
            Percentile(times, 90),
            coins / count,
            playerUnits / count,
            opponentUnits / count);
    }

    /// <summary>The nearest-rank percentile of sorted values: the smallest value with at least that share of the values at or below it.</summary>
    internal static float Percentile(float[] _sorted, int _percent)
    {
        if (_sorted.Length == 0)
        {
            return 0f;
        }

        var rank = (int)Math.Ceiling(_percent / 100d * _sorted.Length);
        return _sorted[Math.Clamp(rank, 1, _sorted.Length) - 1];
    }

    private static string Line(string[] _cells)
    {
        var text = new StringBuilder();
        for (var c = 0; c < _cells.Length; c++)
        {
            if (c > 0)
            {
                text.Append("  ");
            }

            text.Append(c is 0 or 2 ? _cells[c].PadRight(Widths[c]) : _cells[c].PadLeft(Widths[c]));
        }

        return text.ToString().TrimEnd();
    }

    /// <summary>The era's name as the game shows it.</summary>
    public static string EraName(Evolutions _era)
    {
        foreach (var era in Eras)
        {
            if (era.type == _era)
            {
                return era.name;
            }
        }

        return _era.ToString();
    }

    internal static string Result(BattleOutcome _outcome) => _outcome switch
    {
        BattleOutcome.Won => "won",
        BattleOutcome.Lost => "lost",
        _ => "timed out",
    };

    private static string Number(int _value) => _value.ToString(CultureInfo.InvariantCulture);

    private static string Health(float _value) => MathF.Max(0f, MathF.Ceiling(_value)).ToString("F0", CultureInfo.InvariantCulture);
}
