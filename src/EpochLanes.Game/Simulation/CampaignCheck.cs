/*
 * Judges the game's balance by playing it with bots and turning the results into pass/fail rows.
 * Run plays three campaigns per seed, one for each bot, and hands the three lists to Weigh, which
 * tests them criterion by criterion through Every and Both. It then appends the rows of
 * UpgradeBattles, which come from separate single-era battles instead of campaigns. Format turns
 * the finished rows into text and plays nothing itself. No state is kept between calls, but the
 * campaign lists must stay in the same seed order, since Both pairs them by index.
 */
using System.Globalization;
using System.Text;
using EpochLanes.Game.Content.Battle;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Gameplay;

namespace EpochLanes.Game.Simulation;

/// <summary>
/// Plays campaigns over a range of seeds with the player, melee-only and newcomer bots and weighs them against what a
/// campaign worth playing must show, one pass/fail row a criterion.
/// </summary>
public static class CampaignCheck
{
    /// <summary>The era whose battles show what one more upgrade level does.</summary>
    public const Evolutions UpgradeEra = Evolutions.MedievalAge;

    /// <summary>The upgrade levels those battles start from, with every unit unlocked.</summary>
    public const int UpgradeBaseLevel = 20;

    /// <summary>
    /// Seconds of battle time, with both ends included: a first battle of exactly 60 s or 180 s
    /// passes.
    /// </summary>
    private const float FirstBattleMin = 60f;
    private const float FirstBattleMax = 180f;
    private const int FirstBattleOpponents = 6;
    /// <summary>
    /// Seconds, and a strict limit: a field empty for exactly 30 s already fails the row.
    /// </summary>
    private const float LongestQuiet = 30f;
    /// <summary>
    /// Counts every battle in a row that was not won, timeouts included; a streak of 3 still passes
    /// and 4 fails.
    /// </summary>
    private const int LongestLosingStreak = 3;
    private const float EraGrowthLimit = 3f;
    /// <summary>
    /// The least ratio accepted in the worst era compared, not an average over the campaign.
    /// </summary>
    private const float MeleeOnlyShare = 1.5f;
    private const float FirstOpponentWithin = 15f;
    private const int OpeningFightBack = 2;
    /// <summary>
    /// Hours of summed battle time only, both ends included: 7200 s to 21600 s.
    /// </summary>
    private const double PrestigeFromHours = 2d;
    private const double PrestigeToHours = 6d;

    /// <summary>Runs every campaign the check needs; <paramref name="_progress"/> hears a line as each ends.</summary>
    public static List<CheckRow> Run(int _firstSeed, int _lastSeed, CampaignOptions _options, Action<string>? _progress = null)
    {
        // Fails before any campaign is played, as the runs below are the costly part.
        ArgumentNullException.ThrowIfNull(_options);
        var player = new List<List<CampaignBattle>>();
        var melee = new List<List<CampaignBattle>>();
        var newcomer = new List<List<CampaignBattle>>();
        // Both end seeds are played. Each pass adds one campaign to each list, so index i means
        // the same seed in all three, which Both relies on.
        for (var seed = _firstSeed; seed <= _lastSeed; seed++)
        {
            player.Add(CampaignRunner.Run(_options with { Seed = seed, Policy = BotPolicy.Player }));
            melee.Add(CampaignRunner.Run(_options with { Seed = seed, Policy = BotPolicy.MeleeOnly }));
            // The newcomer rows look only at the first era, so this campaign is given the Stone
            // Age as its last era.
            newcomer.Add(CampaignRunner.Run(_options with { Seed = seed, Policy = BotPolicy.Newcomer, LastEra = Evolutions.StoneAge }));
            _progress?.Invoke(string.Create(CultureInfo.InvariantCulture, $"seed {seed}: player {player[^1].Count}, melee-only {melee[^1].Count} battles"));
        }

        var rows = Weigh(player, melee, newcomer);
        // Rows is a lazy iterator; AddRange walks it here, so the averages are worked out now and
        // the three upgrade rows land after the campaign rows.
        rows.AddRange(UpgradeBattles(_firstSeed, _lastSeed, _options).Rows());
        return rows;
    }

    /// <summary>The check's table: a heading and one row a criterion, then the upgrade table.</summary>
    public static string Format(IReadOnlyList<CheckRow> _rows)
    {
        ArgumentNullException.ThrowIfNull(_rows);
        // The longest criterion sets the first column's width, so the result column lines up
        // whatever the texts are.
        var width = 0;
        foreach (var row in _rows)
        {
            width = Math.Max(width, row.Criterion.Length);
        }

        var text = new StringBuilder();
        text.Append("criterion".PadRight(width)).Append("  result  measured\n");
        var passed = 0;
        foreach (var row in _rows)
        {
            passed += row.Passed ? 1 : 0;
            // The result is padded to six characters, the length of the word "result" in the
            // heading; the measured text comes last because its length varies with the number of
            // seeds.
            text.Append(row.Criterion.PadRight(width)).Append("  ").Append((row.Passed ? "pass" : "FAIL").PadRight(6)).Append("  ").Append(row.Measured).Append('\n');
        }

        text.Append(string.Create(CultureInfo.InvariantCulture, $"{passed} of {_rows.Count} criteria pass\n"));
        return text.ToString();
    }

    /// <summary>The campaign rows of the check, one figure a seed in each: every row but the upgrade table's.</summary>
    internal static List<CheckRow> Weigh(List<List<CampaignBattle>> _player, List<List<CampaignBattle>> _melee, List<List<CampaignBattle>> _newcomer)
    {
        var rows = new List<CheckRow>();
        rows.Add(Every("newcomer wins battle 1 at the first try", _newcomer, c => c[0].Outcome == BattleOutcome.Won, c => Result(c[0])));
        // The last move must be an evolution as well, otherwise a campaign that won its battles
        // but stopped before leaving the era would pass. A battle that timed out counts as a loss
        // here.
        rows.Add(Every(
            "newcomer passes the Stone Age with no loss",
            _newcomer,
            c => c.TrueForAll(b => b.PlayerEra != Evolutions.StoneAge || b.Outcome == BattleOutcome.Won) && c[^1].Move == CampaignMove.Evolved,
            c => string.Create(CultureInfo.InvariantCulture, $"{c.Count(b => b.Outcome != BattleOutcome.Won)} lost of {c.Count}")));
        rows.Add(Every(
            $"battle 1 won in {FirstBattleMin:F0}-{FirstBattleMax:F0} s with melee alone",
            _player,
            c => c[0].Outcome == BattleOutcome.Won && c[0].BattleSeconds is >= FirstBattleMin and <= FirstBattleMax && MeleeAlone(c[0]),
            c => c[0].BattleSeconds.ToString("F0", CultureInfo.InvariantCulture)));
        // Missing statistics make the comparison with null false, so the row fails and shows 0.
        // The other tests on Statistics rely on the same rule.
        rows.Add(Every(
            $"battle 1: the opponent summons at least {FirstBattleOpponents} units",
            _player,
            c => c[0].Statistics?.OpponentUnits >= FirstBattleOpponents,
            c => (c[0].Statistics?.OpponentUnits ?? 0).ToString(CultureInfo.InvariantCulture)));
        // The test covers every battle, while the figure lists the worst gap per opponent era,
        // lowest era first, to show which era's waves leave the hole.
        rows.Add(Every(
            $"no {LongestQuiet:F0} s with an empty opponent field after {BattleStatistics.OpeningSeconds:F0} s",
            _player,
            c => c.TrueForAll(b => b.Statistics?.LongestEmptyAfterOpening < LongestQuiet),
            c => string.Join(" ", OpponentEraSet(c).Select(era => LongestQuietAgainst(c, era).ToString("F0", CultureInfo.InvariantCulture)))));
        // The lower bound of 0 rejects negative times. The figure is the latest arrival in the
        // campaign, with -1 standing in for a battle without statistics.
        rows.Add(Every(
            $"opponent's first unit within {FirstOpponentWithin:F0} s",
            _player,
            c => c.TrueForAll(b => b.Statistics?.FirstOpponentSeconds is >= 0f and <= FirstOpponentWithin),
            c => c.Max(b => b.Statistics?.FirstOpponentSeconds ?? -1f).ToString("F0", CultureInfo.InvariantCulture)));
        rows.Add(Every(
            $"Stone Age opening: {OpeningFightBack}+ opponent units in the first minute",
            _player,
            c => c[0].Statistics?.OpponentUnitsInFirstMinute >= OpeningFightBack,
            c => (c[0].Statistics?.OpponentUnitsInFirstMinute ?? 0).ToString(CultureInfo.InvariantCulture)));
        // Only battles where both sides are in the same era are tested, and they count whether won
        // or lost; a negative tank time means failure.
        rows.Add(Every(
            "every era's own battle brings its tank before it ends",
            _player,
            c => c.TrueForAll(b => b.OpponentEra != b.PlayerEra || b.Statistics?.FirstOpponentTankSeconds >= 0f),
            c => string.Join(" ", EraSet(c).Select(era => TankArrival(c, era)))));
        rows.Add(Every($"no streak of more than {LongestLosingStreak} losses", _player, c => CampaignBattle.WorstLosingStreak(c) <= LongestLosingStreak, c => CampaignBattle.WorstLosingStreak(c).ToString(CultureInfo.InvariantCulture)));
        rows.Add(Every("no battle reaches the time cap", _player, c => c.TrueForAll(b => b.Outcome != BattleOutcome.TimedOut), c => c.Count(b => b.Outcome == BattleOutcome.TimedOut).ToString(CultureInfo.InvariantCulture)));
        // The figure is the largest of pay minus win amount over the battles not won: a loss
        // paying 40 where the win pays 100 gives -60, and anything above 0 fails. DefaultIfEmpty
        // keeps Max from throwing when every battle was won.
        rows.Add(Every(
            "a loss never pays more than the win would",
            _player,
            c => c.TrueForAll(b => b.Outcome == BattleOutcome.Won || b.Earned <= BaseDesigns.For(b.OpponentEra).BattleWinAmount),
            c => c.Where(b => b.Outcome != BattleOutcome.Won).Select(b => b.Earned - BaseDesigns.For(b.OpponentEra).BattleWinAmount).DefaultIfEmpty(0).Max().ToString(CultureInfo.InvariantCulture)));
        rows.Add(Every("the battles per era rise from era to era", _player, c => Rising(Eras(c)), c => string.Join("/", Eras(c))));
        rows.Add(Every(
            $"no era takes more than {EraGrowthLimit:F0}x the battles of the one before",
            _player,
            c => Growth(Eras(c)) <= EraGrowthLimit,
            c => Growth(Eras(c)).ToString("F1", CultureInfo.InvariantCulture)));
        // Tested on the battle after which the bot evolved, with the levels that battle was fought
        // with. Leaving the Stone Age is exempt.
        rows.Add(Every(
            "from the Farm Age, ranged and tank unlocked before evolving",
            _player,
            c => c.TrueForAll(b => b.Move != CampaignMove.Evolved || b.PlayerEra == Evolutions.StoneAge || (b.Levels.Ranged && b.Levels.Tank)),
            c => string.Join(" ", c.Where(b => b.Move == CampaignMove.Evolved).Select(b => b.Levels.Unlocks))));
        // One won battle must hold all the types together; types spread over several wins do not
        // add up. The figure gives y or n for each era played.
        rows.Add(Every(
            "every unit type is part of a won battle in every era",
            _player,
            c => EraSet(c).TrueForAll(era => c.Exists(b => b.PlayerEra == era && b.Outcome == BattleOutcome.Won && AllTypes(b))),
            c => string.Join(" ", EraSet(c).Select(era => c.Exists(b => b.PlayerEra == era && b.Outcome == BattleOutcome.Won && AllTypes(b)) ? "y" : "n"))));
        rows.Add(Both(
            $"melee-only needs {MeleeOnlyShare:F1}x the battles of player from the Farm Age",
            _player,
            _melee,
            (p, m) => MeleeRatio(p, m) >= MeleeOnlyShare,
            (p, m) => MeleeRatio(p, m).ToString("F2", CultureInfo.InvariantCulture)));
        // The campaign must end in a prestige and also fall within the hours; "(none)" tells a
        // campaign that never got there from one that was too quick or too slow.
        rows.Add(Every(
            $"first prestige after {PrestigeFromHours:F0}-{PrestigeToHours:F0} h of battle time",
            _player,
            c => c[^1].Move == CampaignMove.Prestiged && Hours(c) is >= PrestigeFromHours and <= PrestigeToHours,
            c => Hours(c).ToString("F1", CultureInfo.InvariantCulture) + (c[^1].Move == CampaignMove.Prestiged ? "" : " (none)")));
        return rows;
    }

    /// <summary>
    /// Each campaign must meet the test for the row to pass, and each leaves one figure, marked "!"
    /// where it failed: "95, 200!, 120" points at the second seed. An empty campaign fails with "-"
    /// before either function is called, so the lambdas may use c[0] and c[^1] freely.
    /// </summary>
    private static CheckRow Every(string _criterion, List<List<CampaignBattle>> _campaigns, Func<List<CampaignBattle>, bool> _meets, Func<List<CampaignBattle>, string> _figure)
    {
        var passed = true;
        var figures = new List<string>();
        foreach (var campaign in _campaigns)
        {
            var met = campaign.Count > 0 && _meets(campaign);
            passed &= met;
            figures.Add(campaign.Count > 0 ? _figure(campaign) + (met ? "" : "!") : "-");
        }

        return new CheckRow(_criterion, passed, string.Join(", ", figures));
    }

    /// <summary>
    /// Like Every, but for a test that needs two bots' campaigns of the same seed. The lists are
    /// paired by index, so _melee must be at least as long as _player.
    /// </summary>
    private static CheckRow Both(
        string _criterion, List<List<CampaignBattle>> _player, List<List<CampaignBattle>> _melee,
        Func<List<CampaignBattle>, List<CampaignBattle>, bool> _meets, Func<List<CampaignBattle>, List<CampaignBattle>, string> _figure)
    {
        var passed = true;
        var figures = new List<string>();
        for (var i = 0; i < _player.Count; i++)
        {
            var met = _meets(_player[i], _melee[i]);
            passed &= met;
            figures.Add(_figure(_player[i], _melee[i]) + (met ? "" : "!"));
        }

        return new CheckRow(_criterion, passed, string.Join(", ", figures));
    }

    /// <summary>
    /// A battle that timed out also reads "lost".
    /// </summary>
    private static string Result(CampaignBattle _battle) => _battle.Outcome == BattleOutcome.Won ? "won" : "lost";

    /// <summary>
    /// False without statistics, so a battle nobody measured cannot pass as melee alone. The tower
    /// counts as a unit type here and in AllTypes.
    /// </summary>
    private static bool MeleeAlone(CampaignBattle _battle) =>
        _battle.Statistics is { } s && s.Summoned(true, CharacterType.Ranged) == 0 && s.Summoned(true, CharacterType.Tank) == 0 && !s.PlayerTower;

    private static bool AllTypes(CampaignBattle _battle) =>
        _battle.Statistics is { PlayerTower: true } s
        && s.Summoned(true, CharacterType.Melee) > 0 && s.Summoned(true, CharacterType.Ranged) > 0 && s.Summoned(true, CharacterType.Tank) > 0;

    /// <summary>The latest second the era's own battles brought their first tank at, or "n" when one ended without it.</summary>
    private static string TankArrival(List<CampaignBattle> _campaign, Evolutions _era)
    {
        // With tanks at 40 s and 55 s the result is "55"; a single battle without one turns the
        // whole era into "n", however early the others came.
        var latest = 0f;
        foreach (var battle in _campaign)
        {
            if (battle.PlayerEra != _era || battle.OpponentEra != _era)
            {
                continue;
            }

            var tank = battle.Statistics?.FirstOpponentTankSeconds ?? -1f;
            if (tank < 0f)
            {
                return "n";
            }

            latest = MathF.Max(latest, tank);
        }

        return latest.ToString("F0", CultureInfo.InvariantCulture);
    }

    /// <summary>The longest empty field after the opening in any battle against <paramref name="_era"/>'s waves.</summary>
    private static float LongestQuietAgainst(List<CampaignBattle> _campaign, Evolutions _era) =>
        _campaign.Where(b => b.OpponentEra == _era).Max(b => b.Statistics?.LongestEmptyAfterOpening ?? 0f);

    /// <summary>
    /// Only eras with at least one battle are listed, which LongestQuietAgainst needs: its Max
    /// throws on an empty sequence. Ordering puts the figures in the order of the enum's values.
    /// </summary>
    private static List<Evolutions> OpponentEraSet(List<CampaignBattle> _campaign) => [.. _campaign.Select(b => b.OpponentEra).Distinct().Order()];

    private static List<Evolutions> EraSet(List<CampaignBattle> _campaign) => [.. _campaign.Select(b => b.PlayerEra).Distinct()];

    /// <summary>Battles spent in each era the campaign passed through, in order.</summary>
    private static List<int> Eras(List<CampaignBattle> _campaign) => [.. CampaignEraSummary.Of(_campaign).Select(e => e.Battles)];

    /// <summary>
    /// Strictly rising, so 3, 5, 5 fails on the tie.
    /// </summary>
    private static bool Rising(List<int> _eras)
    {
        for (var i = 1; i < _eras.Count; i++)
        {
            if (_eras[i] <= _eras[i - 1])
            {
                return false;
            }
        }

        // A campaign that stopped early fails even if its counts rise, since all the eras must be
        // there.
        return _eras.Count == EraCount;
    }

    /// <summary>
    /// The steepest step between neighbouring eras: 4, 6, 15 gives 1.5 and 2.5, so 2.5. With fewer
    /// than two eras there is no step and the result is 0.
    /// </summary>
    private static float Growth(List<int> _eras)
    {
        var worst = 0f;
        for (var i = 1; i < _eras.Count; i++)
        {
            // The floor of 1 keeps an era with no battles from dividing by zero.
            worst = MathF.Max(worst, _eras[i] / (float)Math.Max(_eras[i - 1], 1));
        }

        return worst;
    }

    private const int EraCount = 5;

    /// <summary>The least, over the eras from the Farm Age on, of melee-only's battles in the era over player's; an era melee-only never passed counts as met.</summary>
    private static float MeleeRatio(List<CampaignBattle> _player, List<CampaignBattle> _melee)
    {
        var players = CampaignEraSummary.Of(_player);
        var melees = CampaignEraSummary.Of(_melee);
        // Marks that no era has been compared yet. With player at 10 and 12 battles and melee-only
        // at 18 and 30, the ratios are 1.8 and 2.5, and the lower one is kept.
        var worst = float.MaxValue;
        // Starts at 1 to leave out the first era. Both summaries are read by position, so the same
        // index has to mean the same era in each.
        for (var i = 1; i < players.Count; i++)
        {
            if (i >= melees.Count || melees[i].Win is null)
            {
                continue;
            }

            worst = MathF.Min(worst, melees[i].Battles / (float)Math.Max(players[i].Battles, 1));
        }

        // 99 is a printable figure for "nothing to compare", far above the share asked for, so the
        // row counts as met.
        return worst == float.MaxValue ? 99f : worst;
    }

    /// <summary>
    /// Summed as doubles, so small rounding errors do not pile up over a long campaign.
    /// </summary>
    private static double Hours(List<CampaignBattle> _campaign) => _campaign.Sum(b => (double)b.BattleSeconds) / 3600d;

    private static UpgradeTable UpgradeBattles(int _firstSeed, int _lastSeed, CampaignOptions _options)
    {
        // The shared starting point of all four sets. Both end seeds count, so seeds 1 to 20 give
        // 20 battles; frame time, time limit and balance file follow the campaign's options.
        var levels = new SimulationOptions
        {
            Era = UpgradeEra,
            Battles = _lastSeed - _firstSeed + 1,
            Seed = _firstSeed,
            FrameSeconds = _options.FrameSeconds,
            MaxBattleSeconds = _options.MaxBattleSeconds,
            Policy = BotPolicy.Player,
            FoodLevel = UpgradeBaseLevel,
            GoldLevel = UpgradeBaseLevel,
            SpawnHealth = UpgradeBaseLevel,
            UnlockedRanged = true,
            UnlockedTank = true,
            UnlockedTower = true,
            BalancePath = _options.BalancePath,
        };
        // Each set differs from the first in exactly one level, so a difference in the means can
        // be put down to that upgrade. The argument order must match the record: base, food, gold,
        // health.
        return new UpgradeTable(
            SimulationRunner.RunBattles(levels),
            SimulationRunner.RunBattles(levels with { FoodLevel = UpgradeBaseLevel + 1 }),
            SimulationRunner.RunBattles(levels with { GoldLevel = UpgradeBaseLevel + 1 }),
            SimulationRunner.RunBattles(levels with { SpawnHealth = UpgradeBaseLevel + 1 }));
    }

    /// <summary>The same battles with one more level of each upgrade.</summary>
    private sealed record UpgradeTable(List<BattleReport> Base, List<BattleReport> Food, List<BattleReport> Gold, List<BattleReport> Health)
    {
        /// <summary>
        /// Food and base health fight: a change in the mean battle time of half a second, of a tenth of a point in the
        /// mean health left, or in the wins counts. The miner does not fight: its level counts when it changes the mean
        /// coins a battle earns by at least one coin.
        /// </summary>
        public IEnumerable<CheckRow> Rows()
        {
            yield return Row("food", Food, false);
            yield return Row("coins", Gold, true);
            yield return Row("base health", Health, false);
        }

        /// <summary>
        /// The differences are taken as more minus base, and their size decides, not their sign: a
        /// mean time falling from 93.0 s to 92.4 s is -0.6 and passes, and so would a change for
        /// the worse. Average throws on an empty list, so each set needs at least one battle.
        /// </summary>
        private CheckRow Row(string _upgrade, List<BattleReport> _more, bool _byCoins)
        {
            var time = _more.Average(b => b.BattleSeconds) - Base.Average(b => b.BattleSeconds);
            var health = _more.Average(b => b.PlayerBaseHealth) - Base.Average(b => b.PlayerBaseHealth);
            // Totals, not means; they compare fairly because every set asks for the same number of
            // battles.
            var won = _more.Count(b => b.Outcome == BattleOutcome.Won) - Base.Count(b => b.Outcome == BattleOutcome.Won);
            var coins = _more.Average(b => (double)b.Coins) - Base.Average(b => (double)b.Coins);
            var fights = Math.Abs(time) >= 0.5f || Math.Abs(health) >= 0.1f || won != 0;
            // All four differences are printed whichever one decides, so a failing row still shows
            // what the level did change.
            return new CheckRow(
                string.Create(CultureInfo.InvariantCulture, $"one more {_upgrade} level changes a {SimulationTable.EraName(UpgradeEra)} battle"),
                _byCoins ? Math.Abs(coins) >= 1d : fights,
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"level {UpgradeBaseLevel}->{UpgradeBaseLevel + 1}: time {time:+0.0;-0.0} s, base health left {health:+0.0;-0.0}, wins {won:+0;-0;0}, coins {coins:+0;-0;0}"));
        }
    }
}
