/*
 * Checks the counters of the battle HUD in the whole main scene, where summons, kills and base
 * damage really happen. MainScene loads the scene, Kill earns coins through a struck-down enemy,
 * and Coins formats the running total for comparison. Texts are checked on the component and among
 * those drawn in the last frame, so frames must pass between a change and a check of the drawn
 * text.
 */
using System.Globalization;
using EpochLanes.Engine.Hosting;
using EpochLanes.Engine.Platform;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Content.Ui;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Menus;

namespace EpochLanes.Game.Tests.Menus.Screens;

[Collection(GameCollection.Name)]
public sealed class MenuHudCounterTests
{
    [Fact]
    public void The_food_coin_and_mission_counters_draw_their_counts_with_separators_after_summons_and_kills()
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            // The separators depend on the culture, so it is fixed here and put back in the
            // finally block even when an assertion fails.
            Device.SetCulture("en-GB");
            var host = MainScene();
            var menus = MenuManager.Instance!;
            SaveData.BattlesEnded = 5;
            MissionController.Instance!.TryGenerateNewMission();
            MissionController.CurrentMissionType = MissionController.MissionType.DefeatEnemies;
            MissionController.CurrentMissionGoal = 1200;
            // Two kills follow, which take the progress from 998 to 1000.
            MissionController.CurrentMissionProgress = 998;
            host.Click(MainMenuBuilder.PlayName);
            host.Step();
            var melee = HudBuilder.SpawnNames[0];
            var cost = CharacterData.GetDataForEvolution(CharacterType.Melee).foodRequired;
            // The price is added on top so that exactly 1234 is left after the purchase.
            TempData.currentFood = 1234 + cost;
            menus.hudMenu!.UpdateUI();

            host.Click(melee + HudBuilder.PurchaseSuffix);

            Assert.Equal("<sprite=0>1,234", host.ReadText(HudBuilder.FoodAmountName));
            Assert.Contains("1,234", host.Backend.LastTexts);

            // The miner digs a coin now and then too, so the counter is read against the battle's true total.
            Kill(host, 1500);
            Assert.Contains(Coins(), host.Backend.LastTexts);
            Kill(host, 250);
            // The two kills bring 1500 + 250 = 1750; the range leaves room for up to ten coins dug
            // by the miner.
            Assert.InRange(TempData.coinsCollectedThisBattle, 1750, 1760);
            Assert.Contains(Coins(), host.Backend.LastTexts);
            Assert.Equal("<sprite name=\"coin\">" + Coins(), host.ReadText(HudBuilder.CoinsCollectedName));

            // Mission texts count without separators, as they always have; the panel wraps the count onto its second line.
            Assert.Equal("Defeat Enemies: 1000/1200", MenuManager.Instance!.hudMenu!.missionNameText!.Value);
            Assert.Contains("1000/1200", host.Backend.LastTexts);
            Assert.Equal($"Daily Mission {MissionController.MissionSetIndex + 1}", host.ReadText(HudBuilder.MissionCountName));

            // The enemy base's health on its bar, written the same way.
            var enemyBase = BattleController.Instance!.opponentSpawn!;
            enemyBase.currentHealth = 12000f;
            // A small hit makes the bar redraw while the health left, just under 12000, still
            // rounds to 12,000.
            enemyBase.Damage(0.4f);
            host.Step();
            Assert.Contains("12,000", host.Backend.LastTexts);
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
            CultureInfo.DefaultThreadCurrentCulture = null;
        }
    }

    [Fact]
    public void The_opponent_base_falling_refreshes_the_hud_before_the_result_covers_it()
    {
        var host = MainScene();
        host.Click(MainMenuBuilder.PlayName);
        host.Step();
        var hud = MenuManager.Instance!.hudMenu!;
        TempData.currentFood = 777;
        // Proves the HUD is still out of date, so the match below can only come from a refresh
        // caused by the fall of the base.
        Assert.NotEqual("<sprite=0>777", hud.foodAmountText!.Value);

        var enemyBase = BattleController.Instance!.opponentSpawn!;
        enemyBase.Damage(enemyBase.currentHealth);

        Assert.Equal(GameState.Menus, TempData.currentGameState);
        Assert.Equal("<sprite=0>777", hud.foodAmountText.Value);
    }

    /// <summary>
    /// The leading space is part of the drawn text, and the format shows zero as 0 instead of
    /// leaving it blank.
    /// </summary>
    private static string Coins() => string.Format(CultureInfo.GetCultureInfo("en-GB"), " {0:#,0}", TempData.coinsCollectedThisBattle);

    // The whole main scene, battlefield and screens, as the game loads it.
    private static HeadlessHost MainScene()
    {
        var (host, _) = TestGame.Start();
        TestGame.LoadMainScene(host);

        host.Step(2, 0.2f);
        return host;
    }

    // An enemy summoned and struck down at once; its coins fly to the counter.
    private static void Kill(HeadlessHost _host, int _coins)
    {
        var enemy = BattleController.Instance!.Spawn(CharacterIds.StoneChar1, false)!;
        enemy.coinsForKill = _coins;
        enemy.Damage(enemy.currentHealth);
        // Four seconds of frames let the coins reach the counter before it is read.
        _host.Step(240, MenuGame.Frame);
    }
}
