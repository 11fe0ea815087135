/*
 * Checks what the miner earns and where his coins appear. Pay comes with the swing of the axe:
 * AxeLanded adds to an amount mined, and whole coins are paid into the battle's total. The first
 * swing strikes at MinerAnimation.StrikeTime and later ones follow at intervals of
 * Miner.SwingSeconds, which is how the tests work out the frames to run. The last test needs the
 * menus as well, since the flying coins belong to the HUD.
 */
using System.Numerics;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Content.Battle;
using EpochLanes.Game.Content.Scenes;
using EpochLanes.Game.Content.Ui;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Gameplay;
using EpochLanes.Game.Menus;
using EpochLanes.Game.Menus.Widgets;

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

        // Stops about a tenth of a second before the seventh strike; the twelve frames below carry
        // on to about a tenth after it. A swing digs 0.15, so six make 0.9 and pay nothing, and
        // the seventh makes 1.05, which pays one coin and keeps 0.05.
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

        // Long enough for the strikes at StrikeTime and one and two swings later, but not for a
        // fourth. At 2 coins a second each pays 3.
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

    [Fact]
    public void The_miners_coins_pop_out_around_the_miner_before_they_fly_to_the_counter()
    {
        var battle = TestBattle.Build();
        SaveData.GoldLevel = 1;
        MenusBuilder.Build();
        battle.Host.Step(2, TestBattle.Sixtieth);
        battle.Host.Click(MainMenuBuilder.PlayName);
        battle.Host.Step();
        TempData.goldPerSecond = 2f;
        var coins = MenuManager.Instance!.hudMenu!.killParticle!;
        var miner = BurstFlight.CanvasPointOfWorld(TestBattle.Field.spawnedMiner!.Transform.Position);

        // A tenth of a lane unit on the field, in canvas units.
        var near = BurstFlight.CanvasPointOfWorld(new Vector3(0.25f, 0f, 0f)).X - BurstFlight.CanvasPointOfWorld(Vector3.Zero).X;
        var points = new List<Vector2>();
        for (var swing = 0; swing < 8; swing++)
        {
            // The swing is triggered directly, and the newest coin is last in the list. Both its
            // start and the point it bursts out to are kept, and both must lie within 0.25 field
            // units of the miner, measured on the canvas.
            TestBattle.Field.spawnedMiner!.AxeLanded();
            var coin = coins.particleList[^1];
            points.Add(coin.startPosition);
            points.Add(coin.burstPosition);
        }

        Assert.All(points, b => Assert.InRange(Vector2.Distance(b, miner), 0f, near));
    }
}
