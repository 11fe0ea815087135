using EpochLanes.Game.Enums;
using EpochLanes.Game.Gameplay;
using EpochLanes.Game.Simulation;

namespace EpochLanes.Game.Tests.Simulation;

public sealed class CampaignCheckTests
{
    private static readonly CampaignLevels Levels = new(0, 0, 0, false, false, false);

    /// <summary>
    /// Two seeds of a short campaign: the Stone Age's own battle without a tank, the Farm player's first battle against
    /// the Stone Age's waves, then the Farm Age's own battles, whose tanks come at 80 and 70 s. The second seed loses
    /// three in a row, one of them given up, before its win.
    /// </summary>
    private static readonly List<List<CampaignBattle>> Player =
    [
        [
            Battle(1, Evolutions.StoneAge, Evolutions.StoneAge, BattleOutcome.Won, _tankAt: -1f, _quiet: 20f),
            Battle(2, Evolutions.FarmAge, Evolutions.StoneAge, BattleOutcome.Won, _tankAt: -1f, _quiet: 45f),
            Battle(3, Evolutions.FarmAge, Evolutions.FarmAge, BattleOutcome.Lost, _tankAt: 80f, _quiet: 25f),
            Battle(4, Evolutions.FarmAge, Evolutions.FarmAge, BattleOutcome.Won, _tankAt: 70f, _quiet: 10f),
        ],
        [
            Battle(1, Evolutions.FarmAge, Evolutions.FarmAge, BattleOutcome.Lost, _tankAt: 60f, _quiet: 5f),
            Battle(2, Evolutions.FarmAge, Evolutions.FarmAge, BattleOutcome.TimedOut, _tankAt: 50f, _quiet: 5f),
            Battle(3, Evolutions.FarmAge, Evolutions.FarmAge, BattleOutcome.Lost, _tankAt: 90f, _quiet: 5f),
            Battle(4, Evolutions.FarmAge, Evolutions.FarmAge, BattleOutcome.Won, _tankAt: 40f, _quiet: 5f),
        ],
    ];

    [Theory]
    [InlineData("every era's own battle brings its tank before it ends", false, "n 80!, 90")]
    [InlineData("no 30 s with an empty opponent field after 20 s", false, "45 25!, 5")]
    [InlineData("no streak of more than 3 losses", true, "1, 3")]
    public void A_row_gives_one_figure_a_seed_and_per_era_figures_name_the_era_at_fault(string _criterion, bool _passed, string _measured)
    {
        var rows = CampaignCheck.Weigh(Player, Player, Player);

        Assert.Equal(new CheckRow(_criterion, _passed, _measured), rows.Single(r => r.Criterion == _criterion));
    }

    /// <summary>A battle whose opponent fields a unit through the opening, a tank at <paramref name="_tankAt"/> (none if negative), then leaves the field empty for <paramref name="_quiet"/> seconds.</summary>
    private static CampaignBattle Battle(int _number, Evolutions _player, Evolutions _opponent, BattleOutcome _outcome, float _tankAt, float _quiet)
    {
        var statistics = new BattleStatistics();
        statistics.Begin(false);
        statistics.AddSummon(false, CharacterType.Melee);
        statistics.Tick(BattleStatistics.OpeningSeconds, 1);
        if (_tankAt >= 0f)
        {
            statistics.Tick(_tankAt - BattleStatistics.OpeningSeconds, 1);
            statistics.AddSummon(false, CharacterType.Tank);
        }

        statistics.Tick(_quiet, 0);
        statistics.Tick(1f, 1);
        return new CampaignBattle(_number, _player, _opponent, _outcome, statistics.BattleSeconds, 0, 0, 0, Levels, CampaignMove.Spent, 0, statistics);
    }
}
