/*
 * Follows the battlefield through a battle: what a start puts on it, what a summon costs and
 * counts for, and what an end takes away. The tests drive the battle through the helpers of
 * TestBattle and read the result from Field and from the static SaveData, TempData and mission
 * values. Those statics have to be set in the right place, since a start reads some of them and
 * overwrites others.
 */
using System.Globalization;
using EpochLanes.Engine.Core;
using EpochLanes.Game.Content.Battle;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;
using static EpochLanes.Game.Controllers.MissionController;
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
        // Set before the battle starts, since the start decides from it whether the player gets a
        // tower.
        SaveData.UnlockedTower = towerUnlocked;
        battle.Play();
        Summon(CharacterIds.StoneChar1, true, 0f);
        var oldBase = Field.playerSpawn!;

        // Starts again without ending the first battle, so the start itself has to remove the
        // leftover unit and the old base.
        battle.Play();
        battle.Run(1);

        Assert.Empty(Field.playerUnits);
        Assert.True(oldBase.IsDestroyed);
        Assert.True(Field.playerSpawn!.healthBar!.Shown);
        // The label is formatted for the current culture, so the expected text is too; a fixed
        // separator would fail on some machines.
        Assert.Equal(BaseDesigns.For(Evolutions.StoneAge).HealthFor(false).ToString("N0", CultureInfo.CurrentCulture), Field.opponentSpawn!.healthText!.Text);
        Assert.NotNull(Field.spawnedMiner);
        Assert.NotNull(Field.opponentTower);
        Assert.Equal(towerUnlocked, Field.playerTower is not null);
    }

    /// <summary>
    /// Tank appears twice because a summon counts both for the mission of its own role and for the
    /// general SpawnUnits mission.
    /// </summary>
    [Theory]
    [InlineData(CharacterType.Melee, MissionType.SpawnMeleeUnits)]
    [InlineData(CharacterType.Ranged, MissionType.SpawnRangedUnits)]
    [InlineData(CharacterType.Tank, MissionType.SpawnTankUnits)]
    [InlineData(CharacterType.Tank, MissionType.SpawnUnits)]
    public void A_summon_pays_its_food_summons_the_unit_and_counts_for_its_mission_once_it_is_paid(CharacterType role, MissionType mission)
    {
        var battle = Build();
        battle.Play();
        (MissionController.CurrentMissionType, MissionController.CurrentMissionGoal, MissionController.CurrentMissionProgress) = (mission, 10, 0);
        var cost = CharacterData.GetDataForEvolution(role).foodRequired;
        // One more than the price: the first summon leaves 1 food, and the second is refused, so
        // it must neither add a unit nor count for the mission.
        TempData.currentFood = cost + 1;

        var paid = Lifecycle.SummonForPlayer(role);
        var second = Lifecycle.SummonForPlayer(role);

        Assert.Equal((true, false), (paid, second));
        Assert.Equal(1, TempData.currentFood);
        Assert.Equal(role, Assert.Single(Field.playerUnits).charType);
        Assert.Equal(1, MissionController.CurrentMissionProgress);
        // The tutorial flag is set by a melee summon and stays unset for the other roles.
        Assert.Equal(role == CharacterType.Melee, SaveData.TutorialFirstUnitSpawned);
    }

    [Fact]
    public void Ending_a_battle_from_the_pause_screen_clears_the_field_but_both_bases_stand()
    {
        var battle = Build();
        SaveData.UnlockedTower = true;
        battle.Play();
        // Puts units of both sides and a launched throw on the field, so that the empty lists and
        // the zero below have something to clear.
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
        // Exists is asked instead of comparing with null, because a destroyed component can still
        // be held by a reference that is not null.
        Assert.True(Component.Exists(Field.playerSpawn) && Component.Exists(Field.opponentSpawn));
        // A defeat counts as a battle ended but leaves the highest beaten era at -1, none.
        Assert.Equal((GameState.Menus, 1, -1), (TempData.currentGameState, SaveData.BattlesEnded, SaveData.EvolutionsBeaten));
    }
}
