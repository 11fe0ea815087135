/*
 * Checks what starting and ending a battle leave on the field. TestBattle supplies the built game,
 * the field and the lifecycle calls, and one frame is run after each change before the field is
 * inspected.
 */
using EpochLanes.Engine.Core;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;
using static EpochLanes.Game.Tests.TestBattle;

namespace EpochLanes.Game.Tests.Controllers;

[Collection(GameCollection.Name)]
public sealed class GameControllerFieldTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_battle_starts_on_a_fresh_field_with_both_bases_the_miner_and_the_towers_unlocked(bool towerUnlocked)
    {
        var battle = Build();
        SaveData.UnlockedTower = towerUnlocked;
        battle.Play();
        Summon(CharacterIds.StoneChar1, true, 0f);
        // The old base is kept so that the test can tell a rebuilt base from one merely reset by
        // the second Play.
        var oldBase = Field.playerSpawn!;

        battle.Play();
        battle.Run(1);

        Assert.Empty(Field.playerUnits);
        Assert.True(oldBase.IsDestroyed);
        Assert.True(Field.playerSpawn!.healthBar!.Shown);
        Assert.Equal("120", Field.opponentSpawn!.healthText!.Text);
        Assert.NotNull(Field.spawnedMiner);
        Assert.NotNull(Field.opponentTower);
        // The opponent's tower stands in both cases; the player's depends on the unlock saved
        // before the battle.
        Assert.Equal(towerUnlocked, Field.playerTower is not null);
    }

    [Fact]
    public void Ending_a_battle_from_the_pause_screen_clears_the_field_but_both_bases_stand()
    {
        var battle = Build();
        SaveData.UnlockedTower = true;
        battle.Play();
        var thrower = Summon(CharacterIds.StoneChar2, true, 0f);
        Summon(CharacterIds.StoneChar1, false, 1f);
        thrower.EnemyTroopsUpdated();
        Launch(thrower);
        Lifecycle.PauseGame();

        Lifecycle.EndGame(false);
        battle.Run(1);

        Assert.Empty(Field.playerUnits);
        Assert.Empty(Field.opponentUnits);
        Assert.Equal(0, Field.ProjectilesInFlight);
        Assert.Null(Field.spawnedMiner);
        Assert.Null(Field.playerTower);
        Assert.Null(Field.opponentTower);
        // A destroyed component can still be a non-null reference, so a null check would not prove
        // that the bases stand.
        Assert.True(Component.Exists(Field.playerSpawn) && Component.Exists(Field.opponentSpawn));
        // The battle counts as ended, but a defeat leaves the eras beaten at -1, which means none.
        Assert.Equal((GameState.Menus, 1, -1), (TempData.currentGameState, SaveData.BattlesEnded, SaveData.EvolutionsBeaten));
    }
}
