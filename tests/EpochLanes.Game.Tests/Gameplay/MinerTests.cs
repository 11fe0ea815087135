using EpochLanes.Game.Content.Battle;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Gameplay;

namespace EpochLanes.Game.Tests.Gameplay;

[Collection(GameCollection.Name)]
public sealed class MinerTests
{
    [Fact]
    public void Before_the_coin_upgrade_the_miner_digs_his_first_coin_with_the_seventh_swing()
    {
        var battle = TestBattle.Build();
        battle.Play();
        var miner = TestBattle.Field.spawnedMiner!;
        var seventh = MinerAnimation.StrikeTime + (6 * Miner.SwingSeconds);

        battle.Run((int)((seventh - 0.1f) * 60f));
        Assert.Equal(0, TempData.coinsCollectedThisBattle);

        battle.Run(12);
        Assert.Equal(1, TempData.coinsCollectedThisBattle);
        Assert.Equal(0.05f, miner.amountMined, 4);
    }

    [Fact]
    public void With_the_coin_upgrade_every_swing_pays_a_swings_worth_of_the_coin_rate()
    {
        var battle = TestBattle.Build();
        SaveData.GoldLevel = 1;
        battle.Play();
        TempData.goldPerSecond = 2f;
        var paid = new List<int>();
        BattleCoins.coinsCollected += (_, coins, fromMine) =>
        {
            Assert.True(fromMine);
            paid.Add(coins);
        };

        battle.Run((int)((MinerAnimation.StrikeTime + (2 * Miner.SwingSeconds) + 0.1f) * 60f));

        Assert.Equal([3, 3, 3], paid);
        Assert.Equal(9, TempData.coinsCollectedThisBattle);
    }

    [Fact]
    public void A_pause_that_lets_time_run_on_earns_the_miner_nothing()
    {
        var battle = TestBattle.Build();
        SaveData.GoldLevel = 1;
        battle.Play();
        TempData.goldPerSecond = 2f;

        // As while the food advert plays: the battle is paused, the clock is not.
        TempData.currentGameState = GameState.Paused;
        battle.Host.Step(600, 1f / 60f);

        Assert.Equal(0, TempData.coinsCollectedThisBattle);
    }
}
