/*
 * Checks the flight of projectiles: when they hit, how they look and what happens when the target
 * dies first. Most tests fire a projectile built from its template straight at a summoned unit,
 * and a callback notes what was struck, whether it splashes and where. They leave the battle
 * unstarted so that the target stands still. The last test launches from a real cannon unit
 * instead, so that the field's own splash handling deals the damage.
 */
using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Game.Content.Art;
using EpochLanes.Game.Content.Battle;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Gameplay;
using static EpochLanes.Game.Tests.TestBattle;

namespace EpochLanes.Game.Tests.Gameplay;

[Collection(GameCollection.Name)]
public sealed class ProjectileTests
{
    [Theory]
    [InlineData(1f / 30f + 0.03f, true)]
    [InlineData(1f / 30f + 0.06f, false)]
    public void A_projectile_hits_once_it_is_within_five_hundredths_of_its_target(float start, bool hits)
    {
        var battle = Still();
        var (target, hitsTaken) = Target(0f);
        // A stone flies 1/30 of a unit a frame, so after one frame the gap left is 0.03, a hit, or
        // 0.06, a miss.
        Fire(ProjectileKind.Stone, -start, target, hitsTaken.Add);

        battle.Run(1);

        Assert.Equal(hits ? 1 : 0, hitsTaken.Count);
    }

    [Fact]
    public void A_standing_target_one_point_four_away_is_hit_in_the_forty_first_frame()
    {
        var battle = Still();
        var (target, hitsTaken) = Target(0f);
        Fire(ProjectileKind.Stone, -1.4f, target, hitsTaken.Add);

        // Forty frames cover 40/30, about 1.333, and leave 0.067, still too far. The next leaves
        // 0.033, which is within 0.05.
        battle.Run(40);
        Assert.Empty(hitsTaken);
        battle.Run(1);
        Assert.Equal([(Destroyable)target], hitsTaken.Select(h => h.Struck!));
    }

    [Theory]
    [InlineData(ProjectileKind.Cannonball, true)]
    [InlineData(ProjectileKind.Arrow, false)]
    public void A_lost_target_leaves_a_burst_to_go_off_where_it_is_and_a_plain_shot_to_fizzle(ProjectileKind kind, bool bursts)
    {
        var battle = Still();
        var (target, hitsTaken) = Target(0f);
        var projectile = Fire(kind, -1f, target, hitsTaken.Add);
        battle.Run(10);
        var where = projectile.Transform.Position;

        // The target dies in mid-flight. A cannonball then reports a splash with nothing struck,
        // at the very place it had reached, while an arrow reports nothing. Both are destroyed.
        target.Damage(target.currentHealth);
        battle.Run(2);

        Assert.Equal(bursts ? 1 : 0, hitsTaken.Count);
        if (bursts)
        {
            Assert.Null(hitsTaken[0].Struck);
            Assert.True(hitsTaken[0].Splash);
            Assert.Equal(where, hitsTaken[0].At);
        }

        Assert.True(projectile.IsDestroyed);
    }

    [Theory]
    [InlineData(ProjectileKind.Arrow, 1f, true, false)]
    [InlineData(ProjectileKind.Arrow, -1f, false, true)]
    [InlineData(ProjectileKind.Stone, -1f, true, false)]
    [InlineData(ProjectileKind.Stone, 1f, true, false)]
    public void A_projectile_shows_the_look_for_its_way_and_spins_accordingly(ProjectileKind kind, float way, bool mainLook, bool positive)
    {
        var battle = Still();
        var (target, _) = Target(way);
        var projectile = Fire(kind, 0f, target, _ => { });

        battle.Run(5);

        // An arrow has a second look for flying left and hides the main one, whereas a stone keeps
        // its main look both ways.
        Assert.Equal(mainLook, projectile.spriteRenderer!.Enabled);
        Assert.Equal(positive, projectile.positiveRotation);
        if (projectile.zRotation)
        {
            // Five frames turn it by 45 degrees, 9 a frame, and the sign follows positiveRotation.
            Assert.Equal(positive ? 45f : -45f, projectile.rotationAmount, 2);
        }
    }

    [Fact]
    public void A_burst_whose_target_died_still_splashes_the_targets_side_and_its_base()
    {
        var battle = TestBattle.Build();
        battle.Play();
        TestBattle.Field.DestroyTowers();
        var enemyBase = TestBattle.Field.opponentSpawn!;
        var x = enemyBase.Transform.Position.X;
        var y = enemyBase.Transform.Position.Y;
        // All stand at the height of the base, so only the distance along the lane matters. The
        // doomed unit is nearest to the cannon and becomes its target; the bystander and the base
        // are close enough behind to be splashed.
        var cannon = Summon(CharacterIds.RenaissanceTank, true, x - 1.3f, y);
        var doomed = Summon(CharacterIds.StoneChar1, false, x - 0.7f, y);
        var bystander = Summon(CharacterIds.StoneChar3, false, x - 0.3f, y);
        cannon.EnemyTroopsUpdated();
        Assert.Same(doomed, cannon.targetEnemy);
        Launch(cannon);
        // Leaving the playing state stops the units from walking while the shot flies on, which
        // keeps the distances as they were set.
        TempData.currentGameState = GameState.Menus;
        battle.Run(9);
        // Health is read just before the target dies, so the losses checked below come from the
        // burst alone.
        var baseHealth = enemyBase.currentHealth;
        var bystanderHealth = bystander.currentHealth;

        doomed.Damage(doomed.currentHealth);
        battle.Run(1);

        Assert.Equal(0, TestBattle.Field.ProjectilesInFlight);
        Assert.Equal(bystanderHealth - cannon.splashDamage, bystander.currentHealth, 3);
        Assert.Equal(baseHealth - cannon.splashDamage, enemyBase.currentHealth, 3);
    }

    private static TestBattle Still()
    {
        // Outside a battle nothing walks, while projectiles fly on.
        var battle = TestBattle.Build();
        // Play is not called here, so the multiplier that scales hits on opponent units is set by
        // hand.
        TempData.attackMultiplier = 1f;
        return battle;
    }

    private static (BattleUnit Target, List<(Destroyable? Struck, bool Splash, Vector3 At)> Hits) Target(float x)
    {
        var target = Summon(CharacterIds.StoneChar3, false, x);
        return (target, []);
    }

    private static Projectile Fire(ProjectileKind kind, float x, Destroyable target, Action<(Destroyable? Struck, bool Splash, Vector3 At)> onHit)
    {
        var template = ProjectileTemplates.Build(GameArt.Field, ProjectileDesigns.For(kind));
        var projectile = SceneObject.Instantiate(template);
        // The place is set before Spawn, so the projectile sets out from x. The callback reads the
        // position at the moment of the hit, which lets a test check where a burst went off.
        projectile.Transform.Position = new Vector3(x, 0f, 0f);
        projectile.Spawn((p, struck, splash) => onHit((struck, splash, p.Transform.Position)), target, 0);
        return projectile;
    }
}
