/*
 * Plays whole campaigns through CampaignRunner.Run and checks the battle records it returns. The
 * records come in the order of play, so the tests look at neighbouring entries to follow losing
 * streaks, coins carried over and the step into a new era. A seed and a policy settle the course
 * of a campaign, which is why fixed seeds can stand behind exact expectations. The last test plays
 * nothing: it builds records by hand to check the era summary and the printed rows.
 */
using EpochLanes.Game.Enums;
using EpochLanes.Game.Gameplay;
using EpochLanes.Game.Simulation;

namespace EpochLanes.Game.Tests.Simulation;

[Collection(GameCollection.Name)]
public sealed class CampaignRunnerTests
{
    [Fact]
    public void The_same_seed_plays_the_same_campaign_and_prints_the_same_table()
    {
        var options = new CampaignOptions { Seed = 3, MaxBattles = 3 };

        var first = CampaignRunner.Run(options);
        var second = CampaignRunner.Run(options);

        Assert.Equal(3, first.Count);
        Assert.Equal(first, second);
        Assert.Equal(CampaignTable.Format(first), CampaignTable.Format(second));
    }

    [Theory]
    [InlineData(BotPolicy.Rush)]
    [InlineData(BotPolicy.Player)]
    [InlineData(BotPolicy.MeleeOnly)]
    [InlineData(BotPolicy.Newcomer)]
    public void Each_policy_plays_a_short_campaign_the_same_way_for_the_same_seed(BotPolicy _policy)
    {
        var options = new CampaignOptions { Seed = 5, MaxBattles = 15, Policy = _policy };

        var first = CampaignTable.Format(CampaignRunner.Run(options));
        var second = CampaignTable.Format(CampaignRunner.Run(options));

        Assert.Equal(first, second);
    }

    [Fact]
    public void The_player_unlocks_every_row_before_it_evolves_and_melee_only_never_unlocks_one()
    {
        // LastEra ends this campaign with the Stone Age, so its last record is the battle after
        // which the player evolved.
        var player = CampaignRunner.Run(new CampaignOptions { Seed = 2, Policy = BotPolicy.Player, LastEra = Evolutions.StoneAge });
        var melee = CampaignRunner.Run(new CampaignOptions { Seed = 2, MaxBattles = 15, Policy = BotPolicy.MeleeOnly });

        Assert.Equal(CampaignMove.Evolved, player[^1].Move);
        // Levels holds what the battle was fought with, not what the move after it left behind, so
        // the rows still show as unlocked on the record that evolves.
        Assert.Equal("RTW", player[^1].Levels.Unlocks);
        // Unlocking alone is not enough: at least one battle must have had the tower and both
        // unlocked unit types in use together.
        Assert.Contains(player, b => b.Statistics is { PlayerTower: true } s && s.Summoned(true, CharacterType.Ranged) > 0 && s.Summoned(true, CharacterType.Tank) > 0);
        Assert.All(melee, b => Assert.Equal("---", b.Levels.Unlocks));
    }

    [Fact]
    public void After_two_losses_in_a_row_the_player_plays_the_era_before_once_then_goes_back_to_its_own()
    {
        var battles = CampaignRunner.Run(new CampaignOptions { Seed = 7, MaxBattles = 30, Policy = BotPolicy.Player });

        var retreats = 0;
        // Starting at RetreatAfterLosses leaves two earlier battles to look back on.
        for (var i = CampaignSpender.RetreatAfterLosses; i < battles.Count; i++)
        {
            // A battle that timed out counts as a loss here, because only Won breaks the run.
            var lostTwo = battles[i - 1].Outcome != BattleOutcome.Won && battles[i - 2].Outcome != BattleOutcome.Won;
            Assert.False(lostTwo && battles[i].Outcome != BattleOutcome.Won, $"battle {battles[i].Number} is a third loss in a row");
            // Two losses against the player's own era call for a retreat: this battle must face
            // the era before, and the next one the player's own era again. The check on the next
            // battle needs the campaign to go on after the retreat.
            if (lostTwo && battles[i - 1].OpponentEra == battles[i - 1].PlayerEra)
            {
                retreats++;
                Assert.Equal(battles[i].PlayerEra - 1, battles[i].OpponentEra);
                Assert.Equal(battles[i].PlayerEra, battles[i + 1].OpponentEra);
            }
        }

        // Without a retreat the loop would have checked nothing about it and still passed, so the
        // seed must produce at least one.
        Assert.True(retreats > 0, "the campaign never lost twice in a row against its own era");
    }

    [Fact]
    public void A_fresh_profile_wins_its_first_battle_saves_its_winnings_and_evolves_into_the_next_era_with_nothing()
    {
        var heard = new List<CampaignBattle>();

        var battles = CampaignRunner.Run(new CampaignOptions { Seed = 7, MaxBattles = 12 }, heard.Add);

        // The callback must hear of each battle once and in order, giving the same list as the
        // return value.
        Assert.Equal(battles, heard);
        Assert.Equal(Enumerable.Range(1, battles.Count), battles.Select(b => b.Number));
        var opening = battles[0];
        Assert.Equal((Evolutions.StoneAge, Evolutions.StoneAge, BattleOutcome.Won), (opening.PlayerEra, opening.OpponentEra, opening.Outcome));
        Assert.True(opening.Earned >= 1_000, $"the first win paid {opening.Earned}");

        // Every coin is accounted for: the wallet is what was left plus what the end-of-level screen paid.
        var left = 0;
        // If one battle leaves 300 coins and the next earns 1,200, the next wallet must read
        // 1,500. The sum starts at 0 because a fresh profile has no coins.
        foreach (var battle in battles)
        {
            Assert.Equal(left + battle.Earned, battle.Wallet);
            Assert.True(battle.Earned > 0 && battle.Left >= 0 && battle.Left <= battle.Wallet, $"battle {battle.Number}: {battle}");
            left = battle.Left;
        }

        var evolved = battles.FindIndex(b => b.Move == CampaignMove.Evolved);
        // FindIndex gives -1 when nothing matches, and the battle after the evolution is read
        // below, so both ends are checked first.
        Assert.True(evolved >= 0 && evolved + 1 < battles.Count, "no evolution within twelve battles");
        Assert.Equal(0, battles[evolved].Left);
        // The new era opens against the opponent of the era just left, with default levels: no
        // upgrades and each row locked.
        var arrival = battles[evolved + 1];
        Assert.Equal((Evolutions.FarmAge, Evolutions.StoneAge, default(CampaignLevels)), (arrival.PlayerEra, arrival.OpponentEra, arrival.Levels));
    }

    [Fact]
    public void The_summary_counts_each_era_s_battles_and_its_tries_against_its_own_opponent_up_to_the_first_win()
    {
        var levels = new CampaignLevels(4, 3, 2, true, false, false);
        // The wallet is 20 times the battle's number, so a wallet in the printed text shows which
        // battle it was taken from.
        CampaignBattle Battle(int _number, Evolutions _player, Evolutions _opponent, BattleOutcome _outcome, CampaignMove _move) =>
            new(_number, _player, _opponent, _outcome, 100f, 10, 20 * _number, 0, levels, _move, 0);
        var battles = new List<CampaignBattle>
        {
            Battle(1, Evolutions.StoneAge, Evolutions.StoneAge, BattleOutcome.Won, CampaignMove.Saved),
            Battle(2, Evolutions.StoneAge, Evolutions.StoneAge, BattleOutcome.Won, CampaignMove.Evolved),
            Battle(3, Evolutions.FarmAge, Evolutions.StoneAge, BattleOutcome.Won, CampaignMove.Spent),
            Battle(4, Evolutions.FarmAge, Evolutions.FarmAge, BattleOutcome.Lost, CampaignMove.Spent),
            Battle(5, Evolutions.FarmAge, Evolutions.FarmAge, BattleOutcome.TimedOut, CampaignMove.Spent),
            Battle(6, Evolutions.FarmAge, Evolutions.FarmAge, BattleOutcome.Won, CampaignMove.Saved),
            Battle(7, Evolutions.FarmAge, Evolutions.FarmAge, BattleOutcome.Lost, CampaignMove.Saved),
        };

        var eras = CampaignEraSummary.Of(battles);

        // The figures are battles, tries and the number of the winning battle. The Farm Age fights
        // battles 3 to 7, but battle 3 is against the Stone Age and battle 7 comes after the first
        // win, so its tries are 4, 5 and 6.
        Assert.Equal([(Evolutions.StoneAge, 2, 1, 1), (Evolutions.FarmAge, 5, 3, 6)], eras.Select(e => (e.Era, e.Battles, e.Tries, e.Win?.Number ?? 0)));
        var summary = CampaignTable.Summary(battles).Split('\n');
        // The wallet of 120 is 20 × 6, that of the winning battle 6 and not of the era's last
        // battle.
        Assert.Equal("Farm Age               5      3       6        120     4     3       2  R--", summary[2]);
        Assert.StartsWith("Stopped after 7 battles", summary[3], StringComparison.Ordinal);
        // Index 4 is battle 5, whose wallet is 20 × 5 = 100 and whose TimedOut outcome prints as
        // "gave up".
        Assert.Equal(
            "     5  Farm Age         Farm Age         gave up      100.0        10        100          0     4     3       2  R--    bought 0",
            CampaignTable.Row(battles[4]));
    }
}
