using System.Globalization;

namespace EpochLanes.Game.Simulation;

/// <summary>One campaign of a sweep over seeds: how far it got, how it went and how long it took.</summary>
/// <param name="Seed">The campaign's seed.</param>
/// <param name="Battles">Battles played.</param>
/// <param name="Prestiged">Whether the campaign reached its first prestige.</param>
/// <param name="Won">Battles won.</param>
/// <param name="Lost">Battles lost.</param>
/// <param name="GivenUp">Battles given up after the time limit.</param>
/// <param name="WorstLosingStreak">The most battles in a row without a win (<see cref="CampaignBattle.WorstLosingStreak"/>).</param>
/// <param name="BattleSeconds">Seconds of battle time in all.</param>
public readonly record struct SweepRow(int Seed, int Battles, bool Prestiged, int Won, int Lost, int GivenUp, int WorstLosingStreak, float BattleSeconds)
{
    private const int FigureCount = 8;

    /// <summary>The row of a campaign played with <paramref name="_seed"/>.</summary>
    public static SweepRow Of(int _seed, IReadOnlyList<CampaignBattle> _battles)
    {
        ArgumentNullException.ThrowIfNull(_battles);
        int won = 0, lost = 0, givenUp = 0;
        var seconds = 0f;
        foreach (var battle in _battles)
        {
            switch (battle.Outcome)
            {
                case BattleOutcome.Won:
                    won++;
                    break;
                case BattleOutcome.Lost:
                    lost++;
                    break;
                default:
                    givenUp++;
                    break;
            }

            seconds += battle.BattleSeconds;
        }

        var prestiged = _battles.Count > 0 && _battles[^1].Move == CampaignMove.Prestiged;
        return new SweepRow(_seed, _battles.Count, prestiged, won, lost, givenUp, CampaignBattle.WorstLosingStreak(_battles), seconds);
    }

    /// <summary>The figures on one line, as a sweep's worker process hands them back; <see cref="TryParse"/> reads them.</summary>
    public string ToFigures() => string.Join(
        ' ',
        Seed.ToString(CultureInfo.InvariantCulture),
        Battles.ToString(CultureInfo.InvariantCulture),
        Prestiged ? "1" : "0",
        Won.ToString(CultureInfo.InvariantCulture),
        Lost.ToString(CultureInfo.InvariantCulture),
        GivenUp.ToString(CultureInfo.InvariantCulture),
        WorstLosingStreak.ToString(CultureInfo.InvariantCulture),
        BattleSeconds.ToString("R", CultureInfo.InvariantCulture));

    /// <summary>Reads a line written by <see cref="ToFigures"/>; false for anything else.</summary>
    public static bool TryParse(string? _line, out SweepRow _row)
    {
        _row = default;
        var parts = _line?.Trim().Split(' ');
        if (parts is null || parts.Length != FigureCount)
        {
            return false;
        }

        var whole = new int[FigureCount - 1];
        for (var i = 0; i < whole.Length; i++)
        {
            if (!int.TryParse(parts[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out whole[i]))
            {
                return false;
            }
        }

        if (whole[2] is not (0 or 1) || !float.TryParse(parts[^1], NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds))
        {
            return false;
        }

        _row = new SweepRow(whole[0], whole[1], whole[2] == 1, whole[3], whole[4], whole[5], whole[6], seconds);
        return true;
    }
}
