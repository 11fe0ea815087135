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
    private static readonly List<EvolutionData.Data> Eras = EvolutionRecords.CreateEras();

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

    public static string Summary(IReadOnlyList<BattleReport> _battles)
    {
        ArgumentNullException.ThrowIfNull(_battles);
        int won = 0, lost = 0, timedOut = 0;
        var seconds = 0d;
        foreach (var battle in _battles)
        {
            seconds += battle.BattleSeconds;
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

        var mean = _battles.Count == 0 ? 0d : seconds / _battles.Count;
        return string.Format(
            CultureInfo.InvariantCulture,
            "{0} battles: {1} won, {2} lost, {3} timed out; {4:F1} s of battle time on average",
            _battles.Count,
            won,
            lost,
            timedOut,
            mean);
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
    internal static string EraName(Evolutions _era)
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

    private static string Result(BattleOutcome _outcome) => _outcome switch
    {
        BattleOutcome.Won => "won",
        BattleOutcome.Lost => "lost",
        _ => "timed out",
    };

    private static string Number(int _value) => _value.ToString(CultureInfo.InvariantCulture);

    private static string Health(float _value) => MathF.Max(0f, MathF.Ceiling(_value)).ToString("F0", CultureInfo.InvariantCulture);
}
