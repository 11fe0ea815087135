/*
 * Checks the battlefield rules behind BattleController: target refresh, spawning, target search,
 * splash damage, deaths, clearing the field and the reuse of shots. The tests build a battle,
 * start play, place units with Summon, then call Field directly or run frames. Field, Build,
 * Summon and Launch come from TestBattle through the static import. Field's unit lists are live,
 * and a search sorts the enemy list nearest first, so several tests check list order as well as
 * the targets found.
 */
using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Gameplay;
using static EpochLanes.Game.Tests.TestBattle;

namespace EpochLanes.Game.Tests.Controllers;

[Collection(GameCollection.Name)]
public sealed class BattleControllerTests
{
    private const CharacterIds Clubber = CharacterIds.StoneChar1;
    private const CharacterIds Thrower = CharacterIds.StoneChar2;

    /// <summary>
    /// The timer restarts from the full interval and drops any overrun. Frames of 0.2 s pass the
    /// half second on the third frame, at 0.6 s, and then on every third; carrying the spare 0.1 s
    /// over would give 3, 5, 8 instead.
    /// </summary>
    [Theory]
    [InlineData(0.2f, new[] { 3, 6, 9 })]
    [InlineData(0.5f, new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9 })]
    public void The_targets_are_refreshed_every_half_second_of_battle_time(float frame, int[] refreshFrames)
    {
        var battle = Build();
        battle.Play();
        var refreshed = new List<int>();
        for (var i = 1; i <= 9; i++)
        {
            battle.Run(1, frame);
            // Exact equality is enough, because a refresh sets the timer to the interval itself
            // and any other frame leaves it lower.
            if (Field.timeUntilRefreshTargets == BattleController.RefreshInterval)
            {
                refreshed.Add(i);
            }
        }

        Assert.Equal(refreshFrames, refreshed);
    }

    [Theory]
    [InlineData(GameState.Paused)]
    [InlineData(GameState.Menus)]
    public void Outside_play_the_field_stands_still_and_the_towers_hold_fire(GameState state)
    {
        var battle = Build();
        battle.Play();
        var unit = Summon(Clubber, true, 0.5f);
        // One frame of play comes first, so the position and cooldown are taken from a battle
        // already under way.
        battle.Run(1);
        var position = unit.Transform.Position;
        var cooldown = Field.opponentTower!.cooldown;
        TempData.currentGameState = state;

        battle.Run(120);

        Assert.Equal(position, unit.Transform.Position);
        Assert.Equal(cooldown, Field.opponentTower.cooldown);
        Assert.Equal(0, Field.ProjectilesInFlight);
    }

    /// <summary>
    /// Each side queues away from the enemy: players towards lower X, opponents towards higher. The
    /// player's three units stand at 0, -0.21 and -0.42 from the first place.
    /// </summary>
    [Theory]
    [InlineData(true, -0.21f)]
    [InlineData(false, 0.21f)]
    public void Units_summoned_together_queue_behind_their_door_one_spacing_apart(bool player, float step)
    {
        Build().Play();
        // The first place lies 0.2 from the spawn position, on the side facing the enemy.
        var door = (player ? Field.playerSpawn! : Field.opponentSpawn!).SpawnPosition.X + (player ? 0.2f : -0.2f);

        // No frame runs between the summonses, so no unit has walked and the gaps come from the
        // queue alone.
        var xs = new[] { Field.Spawn(Clubber, player)!, Field.Spawn(Clubber, player)!, Field.Spawn(Clubber, player)! }
            .Select(u => u.Transform.Position.X - door).ToArray();

        Assert.Equal(0f, xs[0], 4);
        Assert.Equal(step, xs[1], 4);
        Assert.Equal(2 * step, xs[2], 4);
    }

    [Fact]
    public void A_search_finds_the_nearest_living_enemy_and_none_on_an_empty_side()
    {
        Build().Play();
        var seeker = Summon(Clubber, true, -1f);

        Assert.False(Field.GetNextOpponent(seeker, out var none));
        Assert.Null(none);

        var far = Summon(Clubber, false, 1.5f);
        // Summoned second although it is nearer, so the order checked at the end can only come
        // from the search having sorted the list.
        var near = Summon(Clubber, false, 0f, 0.4f);
        Assert.True(Field.GetNextOpponent(seeker, out var found));
        Assert.Same(near, found);
        Assert.Equal([near, far], Field.opponentUnits);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void A_side_s_searches_leave_the_enemy_list_as_sorting_it_for_each_searcher_in_turn_would_ties_and_all(int dead)
    {
        Build().Play();

        // Columns of foes level with the searchers and mirrored above and below them, two on one spot: many ties.
        for (var column = 0; column < 6; column++)
        {
            foreach (var y in new[] { 0f, 0.2f, -0.2f, 0.2f })
            {
                Summon(Clubber, false, 0.4f + (0.3f * column), y);
            }
        }

        for (var i = 0; i < dead; i++)
        {
            // Flagged directly, without Damage, so the dead stay in the list: the search must skip
            // them as targets and still sort them. With three dead these are entries 1, 8 and 15
            // of 24.
            Field.opponentUnits[(i * 7) + 1].isDead = true;
        }

        foreach (var (x, i) in new[] { -1.3f, -1.0f, -1.6f, -1.0f, -0.7f }.Select((x, i) => (x, i)))
        {
            Summon(Clubber, true, x, i % 2 == 0 ? 0f : 0.1f);
        }

        // A summons makes the whole other side search in one pass.
        var expected = new List<BattleUnit>(Field.opponentUnits);
        var newcomer = Field.Spawn(Clubber, false)!;
        expected.Add(newcomer);
        var targets = new List<BattleUnit?>();
        foreach (var searcher in Field.playerUnits)
        {
            var from = searcher.Planar;
            // List.Sort is not stable, so where ties land depends on the order it starts from.
            // Each searcher must therefore sort the list as the one before left it; a fresh copy
            // for each could end in another order.
            expected.Sort((a, b) => Vector2.DistanceSquared(a.Planar, from).CompareTo(Vector2.DistanceSquared(b.Planar, from)));
            targets.Add(expected.Find(u => !u.isDead));
        }

        Assert.Equal(targets, Field.playerUnits.Select(u => u.targetEnemy));
        Assert.Equal(expected, Field.opponentUnits);
    }

    [Fact]
    public void A_unit_turns_to_a_nearer_enemy_when_one_is_summoned_but_not_away_from_a_fight()
    {
        Build().Play();
        var fighter = Summon(Clubber, true, 0f);
        var walker = Summon(Clubber, true, -1.2f);
        var foe = Summon(Clubber, false, 0.3f);
        walker.EnemyTroopsUpdated();
        fighter.EnemyTroopsUpdated();
        Assert.Same(foe, fighter.targetEnemy);
        Assert.Same(foe, walker.targetEnemy);

        // Summoning makes the other side look again; only the walker is free to switch.
        var newcomer = Field.Spawn(Clubber, false)!;
        // Moved after its own summons, whose search still saw it at the door. The next summons
        // triggers the search that finds it 0.3 from the walker, against 1.5 for foe.
        newcomer.Transform.Position = new Vector3(-0.9f, 0f, 0f);
        Field.Spawn(Thrower, false)!.Transform.Position = new Vector3(2f, 0f, 0f);

        Assert.Same(foe, fighter.targetEnemy);
        Assert.Same(newcomer, walker.targetEnemy);
    }

    [Theory]
    [InlineData(0.99f, true)]
    [InlineData(1f, false)]
    public void A_splash_reaches_strictly_less_than_its_radius(float distance, bool touched)
    {
        Build().Play();
        var unit = Summon(Clubber, false, 0f);
        var health = unit.currentHealth;

        // The 5 is the direct hit, owed only to the target passed last. That is null here, so a
        // unit within reach loses just the splash of 1.
        Field.SplashDamage(new Vector3(-distance, 0f, 0f), true, 1f, 5f, 1f, null);

        Assert.Equal(touched ? health - 1f : health, unit.currentHealth);
    }

    [Fact]
    public void A_splash_on_a_base_hits_the_base_in_full_and_the_units_round_it_with_the_splash()
    {
        Build().Play();
        var enemyBase = Field.opponentSpawn!;
        var guard = Summon(Thrower, false, enemyBase.Transform.Position.X - 0.5f, enemyBase.Transform.Position.Y);
        var baseHealth = enemyBase.currentHealth;
        var guardHealth = guard.currentHealth;

        // The base is passed as the target struck and loses 5, not 5 and the splash of 1 on top;
        // the guard, 0.5 away, loses only the splash.
        Field.SplashDamage(enemyBase.Transform.Position, true, 1f, 5f, 1f, enemyBase);

        Assert.Equal(baseHealth - 5f, enemyBase.currentHealth);
        Assert.Equal(guardHealth - 1f, guard.currentHealth);
    }

    [Fact]
    public void A_splash_hits_each_unit_once_even_when_a_kill_reorders_the_list()
    {
        Build().Play();
        var seeker = Summon(Clubber, true, 0.5f);
        var a = Summon(Thrower, false, 1.2f);
        var weak = Summon(Thrower, false, 1f, 0.3f);
        var c = Summon(Thrower, false, 0.9f, -0.2f);
        // Sets the order by hand so that the dying unit stands in the middle. A plain walk by
        // index would hit a at 0 and kill weak at 1, then find the list cut to c, a with c already
        // behind it, and so miss c.
        Field.opponentUnits.Clear();
        Field.opponentUnits.AddRange([a, weak, c]);
        weak.currentHealth = 0.5f;
        var full = a.currentHealth;

        // The kill makes the seeker search again, which sorts the list nearest first: c, a.
        Field.SplashDamage(new Vector3(1f, 0f, 0f), true, 1f, 1f, 1f, null);

        Assert.True(weak.isDead);
        Assert.Equal([c, a], Field.opponentUnits);
        Assert.Equal(full - 1f, a.currentHealth);
        Assert.Equal(full - 1f, c.currentHealth);
        Assert.NotNull(seeker.targetEnemy);
    }

    [Fact]
    public void A_kill_takes_the_unit_off_the_field_and_its_enemies_look_again()
    {
        var battle = Build();
        battle.Play();
        var hunter = Summon(Clubber, true, 0f);
        var prey = Summon(Clubber, false, 0.3f);
        var next = Summon(Clubber, false, 1.8f);
        hunter.EnemyTroopsUpdated();

        // Damage equal to the remaining health is enough to kill. After one frame the unit has
        // left the list, its scene object is destroyed and the hunter has a new target.
        prey.Damage(prey.currentHealth);
        battle.Run(1);

        Assert.Equal([next], Field.opponentUnits);
        Assert.True(prey.SceneObject.IsDestroyed);
        Assert.Same(next, hunter.targetEnemy);
    }

    [Fact]
    public void Clearing_an_empty_field_does_nothing_and_a_full_one_takes_units_and_shots_alike()
    {
        var battle = Build();
        battle.Play();
        Field.ClearAllPlayers();
        Assert.Empty(Field.playerUnits);

        Summon(Clubber, false, 0f);
        var thrower = Summon(Thrower, true, -1f);
        thrower.EnemyTroopsUpdated();
        Launch(thrower);
        Assert.Equal(1, Field.ProjectilesInFlight);
        // Noted before the clearing, because units taken off this way are not kills and must add
        // no coins.
        var coins = TempData.coinsCollectedThisBattle;

        Field.ClearAllPlayers();
        battle.Run(2);

        Assert.Empty(Field.playerUnits);
        Assert.Empty(Field.opponentUnits);
        Assert.Equal(0, Field.ProjectilesInFlight);
        Assert.Equal(coins, TempData.coinsCollectedThisBattle);
    }

    [Fact]
    public void A_shot_that_has_landed_flies_again_as_a_later_shot()
    {
        var battle = Build();
        battle.Play();
        var thrower = Summon(Thrower, true, -0.5f);
        var target = Summon(CharacterIds.StoneChar3, false, 0.5f);
        thrower.EnemyTroopsUpdated();
        Launch(thrower);
        battle.Run(90);
        Assert.Equal(0, Field.ProjectilesInFlight);
        Assert.Equal(target.startingHealth - thrower.attackDamage, target.currentHealth);

        // The first shot has landed by now. The closing check, a single root named Projectile
        // after two shots, shows that the second flew with the same object.
        Launch(thrower);
        battle.Run(1);
        Assert.Equal(1, Field.ProjectilesInFlight);
        battle.Run(90);
        Assert.Equal(target.startingHealth - (2 * thrower.attackDamage), target.currentHealth);
        Assert.Single(battle.Host.World.ActiveScene.Roots, r => r.Name.StartsWith("Projectile", StringComparison.Ordinal));
    }

    [Fact]
    public void A_summon_that_cannot_be_made_is_refused_with_a_reason_and_changes_nothing()
    {
        Build().Play();
        CharacterData.GetDataForId(Clubber).unitTemplate = null;
        var lines = LogCapture.During(() => Assert.Null(Field.Spawn(Clubber, true)));
        Assert.Equal(1, LogCapture.Count(lines, "StoneChar1 has no battle unit template"));

        SceneObject.Destroy(Field.opponentSpawn!.SceneObject);
        // Thrower still has its template, unlike Clubber, so the missing base is the reason for
        // this refusal.
        lines = LogCapture.During(() => Assert.Null(Field.Spawn(Thrower, true)));
        Assert.Equal(1, LogCapture.Count(lines, "while a base is missing"));
        Assert.Empty(Field.playerUnits);
    }

    [Fact]
    public void Pieces_without_a_template_are_left_out_of_the_field_with_a_reason()
    {
        var battle = Build();
        SpawnData.GetDataForEvolution(Evolutions.StoneAge, false).spawnTemplate = null;
        EvolutionData.GetDataForId(Evolutions.StoneAge).minerTemplate = null;

        // The bases and the miner are set out when play starts, so the templates are removed
        // before it and the log is captured around it.
        var lines = LogCapture.During(battle.Play);

        Assert.Equal(1, LogCapture.Count(lines, "no template for the opponent's base"));
        Assert.Equal(1, LogCapture.Count(lines, "no template for the miner"));
        Assert.Null(Field.opponentSpawn);
        Assert.Null(Field.spawnedMiner);
        Assert.NotNull(Field.playerSpawn);
        Assert.Null(Field.Spawn(Clubber, true));
        // A second or so of frames shows that the battle carries on, and that an absent opponent's
        // base does not count as a beaten one.
        battle.Run(60);
        Assert.Equal(GameState.Playing, TempData.currentGameState);
    }
}
