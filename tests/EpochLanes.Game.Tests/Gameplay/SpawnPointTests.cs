/*
 * Checks the two bases of a battle: the coins their damage pays, the health they show and the
 * health they start with. Build and Play set up the battle, after which the tests change the
 * static Field, TempData or SaveData and call Damage or CreateSpawnPoints directly. Values that a
 * base reads when it is created must therefore be set before the bases are made again.
 */
using System.Globalization;
using EpochLanes.Engine.Core;
using EpochLanes.Game.Content.Battle;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;
using static EpochLanes.Game.Tests.TestBattle;

namespace EpochLanes.Game.Tests.Gameplay;

[Collection(GameCollection.Name)]
public sealed class SpawnPointTests
{
    [Theory]
    [InlineData(80f, 50, "0", true)]
    [InlineData(12.7f, 12, "37", false)]
    public void A_base_pays_a_coin_per_whole_point_of_health_a_hit_takes(float hit, int coins, string text, bool falls)
    {
        var battle = Build();
        battle.Play();
        var enemyBase = Field.opponentSpawn!;
        // Pay is limited by the health left: a hit of 80 takes only 50 and pays 50. A hit of 12.7
        // pays 12 and leaves 37.3, shown as 37.
        enemyBase.currentHealth = 50f;
        // With no win amount, the fall cannot top up the coins, so the hit alone accounts for
        // them.
        enemyBase.battleWinAmount = 0;

        enemyBase.Damage(hit);
        battle.Run(1);

        Assert.Equal(coins, TempData.coinsCollectedThisBattle);
        Assert.Equal(text, enemyBase.healthText!.Text);
        Assert.Equal(falls, enemyBase.SceneObject.IsDestroyed);
        Assert.Equal(falls ? GameState.Menus : GameState.Playing, TempData.currentGameState);
    }

    [Fact]
    public void A_hit_on_the_players_own_base_pays_the_player_too()
    {
        Build().Play();

        Field.playerSpawn!.Damage(4f);

        Assert.Equal(4, TempData.coinsCollectedThisBattle);
    }

    [Theory]
    [InlineData(400, 1000)]
    [InlineData(1500, 1500)]
    public void Destroying_the_opponents_base_pays_at_least_its_win_amount(int collected, int paid)
    {
        Build().Play();
        var enemyBase = Field.opponentSpawn!;
        // The killing hit pays the base's health first, so that much is taken off here and the
        // total reaches the row's collected figure. The win amount then lifts 400 to 1000 but
        // leaves 1500 alone.
        TempData.coinsCollectedThisBattle = collected - (int)enemyBase.currentHealth;

        enemyBase.Damage(enemyBase.currentHealth);

        Assert.Equal(paid, TempData.coinsCollectedThisBattle);
        Assert.Equal(0, SaveData.EvolutionsBeaten);
        Assert.Equal(1, SaveData.BattlesEnded);
    }

    [Fact]
    public void The_bases_show_their_health_in_battle_keep_it_through_a_pause_and_show_none_in_the_menus()
    {
        var opponent = BaseDesigns.For(Evolutions.StoneAge).HealthFor(false).ToString("N0", CultureInfo.CurrentCulture);
        var battle = Build();
        // A frame must be drawn in the menus first, so that LastTexts shows what is missing there.
        battle.Run(1);
        Assert.DoesNotContain("120", battle.Host.Backend.LastTexts);
        Assert.DoesNotContain(opponent, battle.Host.Backend.LastTexts);

        battle.Play();
        // The player's base starts at 120, so this hit makes it show 100, a number that must still
        // be drawn while paused.
        Field.playerSpawn!.Damage(20f);
        Lifecycle.PauseGame();
        battle.Run(3);

        Assert.Contains("100", battle.Host.Backend.LastTexts);
        Assert.Contains(opponent, battle.Host.Backend.LastTexts);
        Assert.True(Field.playerSpawn.healthBar!.Shown);
    }

    [Fact]
    public void The_player_base_starts_with_its_upgrades_and_health_boost()
    {
        var battle = Build();
        SaveData.SpawnHealth = 30;
        battle.Play();
        TempData.healthMultiplier = 1.5f;

        // The bases are made anew to pick up the multiplier set after Play, giving (120 + 30) *
        // 1.5 = 225.
        Field.CreateSpawnPoints();

        // The opponent's base has a record of its own, and neither the upgrades nor the cards reach it.
        Assert.Equal((120f + 30f) * 1.5f, Field.playerSpawn!.startingHealth);
        Assert.Equal(BaseDesigns.For(Evolutions.StoneAge).OpponentStartingHealth, Field.opponentSpawn!.startingHealth);
        // The opponent's health must differ from the player's 120, or the check above could not
        // tell the two records apart.
        Assert.NotEqual(120f, Field.opponentSpawn.startingHealth);
        Assert.True(SceneObject.Exists(Field.backdrop));
    }
}
