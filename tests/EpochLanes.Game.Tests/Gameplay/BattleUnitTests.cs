/*
 * Checks how units walk, choose what to strike, throw, take damage and pay out when they die. A
 * test builds a battle, starts play and summons units at chosen places. It calls
 * EnemyTroopsUpdated where a unit must take a target from those now on the field. Some tests then
 * run frames to see movement and animation, while others call LandBlow or Launch to trigger the
 * attack at once, with no frames in between to move anybody.
 */
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;
using static EpochLanes.Game.Gameplay.UnitRenderer;
using static EpochLanes.Game.Tests.TestBattle;

namespace EpochLanes.Game.Tests.Gameplay;

[Collection(GameCollection.Name)]
public sealed class BattleUnitTests
{
    private const CharacterIds Clubber = CharacterIds.StoneChar1;
    private const CharacterIds Thrower = CharacterIds.StoneChar2;

    [Theory]
    [InlineData(2.2f, false)]
    [InlineData(2.21f, true)]
    public void Beyond_two_point_two_from_its_target_a_unit_cruises_to_its_own_height(float gap, bool cruising)
    {
        var battle = Build();
        battle.Play();
        var unit = Summon(Clubber, true, -1.5f);
        Summon(Clubber, false, -1.5f + gap);
        // The enemy was summoned after the unit, so the unit has to look for its target again.
        // With yOffset at 0 and the midpoint at 0.5, a rise in Y can only come from cruising.
        unit.EnemyTroopsUpdated();
        unit.yOffset = 0f;
        unit.midpointYOffset = 0.5f;

        battle.Run(1);

        Assert.Equal(cruising, unit.Transform.Position.Y > 0f);
        Assert.True(unit.Transform.Position.X > -1.5f);
    }

    [Theory]
    [InlineData(1.49f, AnimationType.Attack, false)]
    [InlineData(1.5f, AnimationType.Walk, true)]
    public void A_ranged_unit_stands_and_shoots_within_one_point_five_and_walks_on_from_there(float gap, AnimationType animation, bool moves)
    {
        var battle = Build();
        battle.Play();
        var thrower = Summon(Thrower, true, -1f);
        Summon(Clubber, false, -1f + gap);
        thrower.EnemyTroopsUpdated();
        thrower.yOffset = 0f;

        battle.Run(1);

        // The limit itself is out of range: at 1.49 the thrower stops and attacks, at exactly 1.5
        // it still walks.
        Assert.Equal(animation, thrower.VisibleRenderer!.prevAnimType);
        Assert.Equal(moves, thrower.Transform.Position.X > -1f);
    }

    [Fact]
    public void A_unit_with_nobody_to_fight_walks_up_to_the_enemy_base_never_past_it_and_strikes_it()
    {
        var battle = Build();
        battle.Play();
        Field.DestroyTowers();
        var baseX = BaseX(false);
        var unit = Summon(Clubber, true, baseX - 0.3f);
        var walked = 0f;
        // The furthest point over all 120 frames is kept, so that a step past the base shows up
        // even if the unit comes back afterwards.
        for (var frame = 0; frame < 120; frame++)
        {
            battle.Run(1);
            walked = MathF.Max(walked, unit.Transform.Position.X);
        }

        Assert.True(walked <= baseX);
        Assert.True(unit.Transform.Position.X >= baseX - 0.01f);
        Assert.Equal(AnimationType.Attack, unit.VisibleRenderer!.prevAnimType);

        // Health is read only now, because the unit may already have struck the base during the
        // frames above.
        var health = Field.opponentSpawn!.currentHealth;
        LandBlow(unit);
        Assert.Equal(health - unit.attackDamage, Field.opponentSpawn.currentHealth);
    }

    [Fact]
    public void An_enemy_standing_behind_its_own_base_leaves_the_base_to_be_struck()
    {
        var battle = Build();
        battle.Play();
        Field.DestroyTowers();
        var baseX = BaseX(false);
        var unit = Summon(Clubber, true, baseX);
        // The lurker stands half a unit beyond the base. It is still the unit's target, yet the
        // blow goes to the base and leaves the lurker at full health.
        var lurker = Summon(Clubber, false, baseX + 0.5f);
        unit.EnemyTroopsUpdated();
        Assert.Same(lurker, unit.targetEnemy);
        var health = Field.opponentSpawn!.currentHealth;

        LandBlow(unit);

        Assert.Equal(health - unit.attackDamage, Field.opponentSpawn.currentHealth);
        Assert.Equal(lurker.startingHealth, lurker.currentHealth);
    }

    [Fact]
    public void A_blow_or_a_throw_that_lands_during_a_pause_does_nothing()
    {
        var battle = Build();
        battle.Play();
        Field.DestroyTowers();
        var unit = Summon(Clubber, true, BaseX(false));
        var thrower = Summon(Thrower, true, BaseX(false) - 1f);
        var health = Field.opponentSpawn!.currentHealth;

        // As while the food advert plays: the battle is paused, the clock is not.
        TempData.currentGameState = GameState.Paused;
        // Both are triggered directly, as an animation already under way would do, so the pause
        // has to be checked where the blow or throw takes effect.
        LandBlow(unit);
        Launch(thrower);

        Assert.Equal(health, Field.opponentSpawn.currentHealth);
        Assert.Equal(0, Field.ProjectilesInFlight);
    }

    [Theory]
    [InlineData(Evolutions.StoneAge, new[] { 7f, 7f, 7f, 6f }, 0)]
    [InlineData(Evolutions.FarmAge, new[] { 18f, 18f, 18f, 18f }, 3)]
    public void The_first_three_units_of_a_beginner_get_a_tenth_more_health(Evolutions era, float[] healths, int left)
    {
        var battle = Build();
        SaveData.PlayerEvolution = era;
        battle.Play();
        var melee = CharacterData.GetIdForType(era, CharacterType.Melee);

        // One unit is spawned for each expected health, and ToArray makes that happen once, before
        // the remaining boosts are read. In the Stone Age 6 x 1.1 = 6.6 gives 7 for three units
        // and the fourth has the plain 6. The Farm Age units get no boost and use none up.
        var started = healths.Select(_ => Field.Spawn(melee, true)!.startingHealth).ToArray();

        Assert.Equal(healths, started);
        Assert.Equal(left, TempData.unitsLeftToBoost);
    }

    [Theory]
    [InlineData(false, 12.5f)]
    [InlineData(true, 10f)]
    public void The_attack_boost_grows_every_hit_the_opponent_takes(bool player, float lost)
    {
        Build().Play();
        TempData.attackMultiplier = 1.25f;
        var unit = Summon(CharacterIds.StoneChar3, player, 0f);

        unit.Damage(10f);

        // With a multiplier of 1.25 a hit of 10 costs an opponent unit 12.5, while a player unit
        // loses just the 10.
        Assert.Equal(unit.startingHealth - lost, unit.currentHealth);
    }

    [Fact]
    public void The_bar_shows_from_the_first_hit_and_a_dead_unit_takes_no_more()
    {
        Build().Play();
        var unit = Summon(CharacterIds.StoneChar3, false, 0f);
        Assert.False(unit.healthBar!.Shown);

        unit.Damage(unit.startingHealth * 0.75f);
        Assert.True(unit.healthBar.Shown);
        Assert.Equal(0.25f, unit.healthBar.Value, 4);

        // This hit takes exactly what is left and kills the unit, so the hit of 5 that follows
        // must leave its health unchanged.
        unit.Damage(unit.currentHealth);
        var health = unit.currentHealth;
        unit.Damage(5f);
        Assert.Equal(health, unit.currentHealth);
    }

    [Fact]
    public void An_opponent_unit_pays_its_coins_and_counts_for_the_mission_once_however_it_dies_and_a_player_unit_neither()
    {
        Build().Play();
        var foe = Summon(Clubber, false, 0f);
        var friend = Summon(Clubber, true, -1f);
        var coins = TempData.coinsCollectedThisBattle;
        MissionController.CurrentMissionType = MissionController.MissionType.DefeatEnemies;
        MissionController.CurrentMissionGoal = 5;
        MissionController.CurrentMissionProgress = 0;

        // The foe dies by splash and is then hit again while dead, and the friend dies by a direct
        // hit. Out of three hits and two deaths only the foe's death may pay coins and move the
        // mission on.
        Field.SplashDamage(foe.Transform.Position, true, 1f, 100f, 100f, foe);
        foe.Damage(100f);
        friend.Damage(100f);

        Assert.Equal(coins + foe.coinsForKill, TempData.coinsCollectedThisBattle);
        Assert.Equal(1, MissionController.CurrentMissionProgress);
    }

    [Fact]
    public void A_throw_with_nothing_within_range_makes_no_projectile()
    {
        Build().Play();
        var thrower = Summon(Thrower, true, -1.5f);
        Summon(Clubber, false, 0f);
        thrower.EnemyTroopsUpdated();

        // The gap is exactly 1.5, which is out of range. Moving the thrower to -1.4 makes it 1.4,
        // and the same call launches.
        Launch(thrower);
        Assert.Equal(0, Field.ProjectilesInFlight);

        thrower.Transform.Position = new System.Numerics.Vector3(-1.4f, 0f, 0f);
        Launch(thrower);
        Assert.Equal(1, Field.ProjectilesInFlight);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_shot_leaves_from_the_hand_of_the_look_on_show(bool player)
    {
        Build(_realRigs: true).Play();
        var thrower = Summon(Thrower, player, 0f);
        Summon(CharacterIds.StoneChar3, !player, player ? 1f : -1f);
        thrower.EnemyTroopsUpdated();

        Launch(thrower);

        // No frame has run since the launch, so the shot is still at the spawn point of the
        // visible renderer. That point must lie on the side the thrower faces: right for the
        // player, left for the opponent.
        var shot = Assert.Single(Field.Projectiles);
        Assert.Equal(thrower.VisibleRenderer!.GetProjectileSpawnPoint()!.Position, shot.Transform.Position);
        Assert.Equal(player, shot.Transform.Position.X > thrower.Transform.Position.X);
    }
}
