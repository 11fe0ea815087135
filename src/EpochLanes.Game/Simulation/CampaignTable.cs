/*
 * Turns finished campaign battles into fixed-width text. Row lays out one battle and can be
 * printed while the campaign is still running; Summary needs the whole list, because it groups
 * battles by era through CampaignEraSummary.Of and adds up their time. Format joins both into one
 * report. Each line is built as an array of cells and passes through Line, which pairs cells with
 * widths and alignments by index. Numbers use the invariant culture, so the output does not vary
 * with the machine's locale.
 */
using System.Globalization;
using System.Text;

namespace EpochLanes.Game.Simulation;

/// <summary>Lays a simulated campaign out as plain text: one row per battle, then one line per era of the player's.</summary>
/// <remarks>Columns have fixed widths, so a row can be printed as soon as its battle ends.</remarks>
public static class CampaignTable
{

    private static readonly string[] Headings =
        ["battle", "player era", "opponent era", "result", "time s", "earned", "wallet", "left", "food", "gold", "health", "units", "then"];

    /// <summary>
    /// Matched by index with Headings, Words and the cells in Row: a column added or moved in one
    /// must change in all four.
    /// </summary>
    private static readonly int[] Widths = [6, 15, 15, 9, 7, 8, 9, 9, 4, 4, 6, 5, 9];

    // Words are left-aligned, numbers line up on the right.
    private static readonly bool[] Words = [false, true, true, true, false, false, false, false, false, false, false, true, true];

    private static readonly string[] SummaryHeadings =
        ["player era", "battles", "tries", "won at", "coins", "food", "gold", "health", "units"];

    /// <summary>
    /// Same index pairing as the battle table, here with SummaryHeadings, SummaryWords and the
    /// cells in SummaryRow.
    /// </summary>
    private static readonly int[] SummaryWidths = [15, 7, 5, 6, 9, 4, 4, 6, 5];

    private static readonly bool[] SummaryWords = [true, false, false, false, false, false, false, false, true];

    public static string Heading => Line(Headings, Widths, Words);

    public static string SummaryHeading => Line(SummaryHeadings, SummaryWidths, SummaryWords);

    public static string Row(CampaignBattle _battle) => Line(
        [
            Number(_battle.Number),
            SimulationTable.EraName(_battle.PlayerEra),
            SimulationTable.EraName(_battle.OpponentEra),
            Result(_battle.Outcome),
            _battle.BattleSeconds.ToString("F1", CultureInfo.InvariantCulture),
            Number(_battle.Earned),
            Number(_battle.Wallet),
            Number(_battle.Left),
            Number(_battle.Levels.Food),
            Number(_battle.Levels.Gold),
            Number(_battle.Levels.Health),
            _battle.Levels.Unlocks,
            Move(_battle),
        ],
        Widths,
        Words);

    public static string SummaryRow(CampaignEraSummary _era)
    {
        // Null when the era has no winning battle to show; the last six columns then print "-".
        // Otherwise they describe that one battle, so "coins" is its wallet, not a total for the
        // era.
        var win = _era.Win;
        return Line(
            [
                SimulationTable.EraName(_era.Era),
                Number(_era.Battles),
                Number(_era.Tries),
                win is { } w ? Number(w.Number) : "-",
                win is { } c ? Number(c.Wallet) : "-",
                win is { } f ? Number(f.Levels.Food) : "-",
                win is { } g ? Number(g.Levels.Gold) : "-",
                win is { } h ? Number(h.Levels.Health) : "-",
                win is { } u ? u.Levels.Unlocks : "-",
            ],
            SummaryWidths,
            SummaryWords);
    }

    /// <summary>The closing lines: a heading, one line per era of the player's and the outcome of the campaign.</summary>
    public static string Summary(IReadOnlyList<CampaignBattle> _battles)
    {
        ArgumentNullException.ThrowIfNull(_battles);
        var text = new StringBuilder();
        text.Append(SummaryHeading).Append('\n');
        foreach (var era in CampaignEraSummary.Of(_battles))
        {
            text.Append(SummaryRow(era)).Append('\n');
        }

        // Summed as a double so that many float battle times lose little precision.
        var seconds = 0d;
        foreach (var battle in _battles)
        {
            seconds += battle.BattleSeconds;
        }

        // Only the last battle's move decides the wording; the count check keeps [^1] from
        // throwing on an empty list, which reads as stopped after 0 battles.
        var prestiged = _battles.Count > 0 && _battles[^1].Move == CampaignMove.Prestiged;
        text.Append(string.Format(
            CultureInfo.InvariantCulture,
            prestiged ? "Prestiged after {0} battles, {1:F0} s of battle time in all" : "Stopped after {0} battles, {1:F0} s of battle time, before the first prestige",
            _battles.Count,
            seconds));
        return text.ToString();
    }

    /// <summary>The heading, every row and the summary, one per line.</summary>
    public static string Format(IReadOnlyList<CampaignBattle> _battles)
    {
        ArgumentNullException.ThrowIfNull(_battles);
        var text = new StringBuilder();
        text.Append(Heading).Append('\n');
        foreach (var battle in _battles)
        {
            text.Append(Row(battle)).Append('\n');
        }

        // The extra line break leaves a blank line before the summary, which itself ends without
        // one.
        return text.Append('\n').Append(Summary(_battles)).Append('\n').ToString();
    }

    private static string Line(string[] _cells, int[] _widths, bool[] _words)
    {
        var text = new StringBuilder();
        for (var c = 0; c < _cells.Length; c++)
        {
            if (c > 0)
            {
                text.Append("  ");
            }

            // Padding never cuts: "won" in width 9 gains six trailing spaces, while a cell longer
            // than its width stays whole and pushes the rest of its line right.
            text.Append(_words[c] ? _cells[c].PadRight(_widths[c]) : _cells[c].PadLeft(_widths[c]));
        }

        // Drops the padding after a left-aligned last cell.
        return text.ToString().TrimEnd();
    }

    /// <summary>
    /// Only a spending move shows a count, such as "bought 3"; any value not listed reads
    /// "prestiged".
    /// </summary>
    private static string Move(CampaignBattle _battle) => _battle.Move switch
    {
        CampaignMove.Spent => string.Create(CultureInfo.InvariantCulture, $"bought {_battle.Purchases}"),
        CampaignMove.Saved => "saved",
        CampaignMove.Evolved => "evolved",
        _ => "prestiged",
    };

    private static string Result(BattleOutcome _outcome) => _outcome switch
    {
        BattleOutcome.Won => "won",
        BattleOutcome.Lost => "lost",
        _ => "gave up",
    };

    private static string Number(int _value) => _value.ToString(CultureInfo.InvariantCulture);
}
