/*
 * Checks when a tower shoots, how far it reaches and how the crew's throw is timed to the shot.
 * The cooldown falls until a shot sets it up again, and a target must be within Tower.Reach along
 * the lane, to the left for the opponent's tower and to the right for the player's. The tests move
 * or pin a unit around that edge and watch the projectiles in flight or the cooldown. Targets that
 * must outlast the test are given very high health.
 */
using System.Numerics;
using EpochLanes.Engine.Animation;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Gameplay;
using static EpochLanes.Game.Tests.TestBattle;

namespace EpochLanes.Game.Tests.Gameplay;

[Collection(GameCollection.Name)]
public sealed class TowerTests
{
    [Fact]
    public void A_tower_with_nobody_to_shoot_holds_its_fire_then_shoots_as_soon_as_an_enemy_comes_within_reach()
    {
        var battle = Build();
        battle.Play();
        var tower = Field.opponentTower!;
        battle.Run(180);
        Assert.Equal(0, Field.ProjectilesInFlight);
        Assert.True(tower.cooldown > 0.9f);

        // The walker starts 0.6 outside the reach and comes in by itself. The frame limit in the
        // loop below ends the test if the tower never fires.
        var walker = Summon(CharacterIds.StoneChar3, true, tower.localPosition.X - Tower.Reach - 0.6f);
        walker.midpointYOffset = 0f;
        var frames = 0;
        while (Field.ProjectilesInFlight == 0 && frames < 600)
        {
            battle.Run(1);
            frames++;
        }

        Assert.Equal(1, Field.ProjectilesInFlight);
        var inside = walker.Transform.Position.X - (tower.localPosition.X - Tower.Reach);
        // The shot must come in the very frame the walker crosses the edge, so he may be no more
        // than about one step inside.
        Assert.InRange(inside, 0f, 0.01f);
    }

    [Fact]
    public void The_players_tower_never_shoots_at_a_target_more_than_its_reach_ahead()
    {
        var battle = Build();
        SaveData.UnlockedTower = true;
        battle.Play();
        var tower = Field.playerTower!;
        var foe = Summon(CharacterIds.StoneChar1, false, tower.localPosition.X + Tower.Reach + 0.3f);
        foe.currentHealth = 1000f;
        TempData.currentGameState = GameState.Paused;
        tower.cooldown = 0f;
        TempData.currentGameState = GameState.Playing;
        var x = foe.Transform.Position.X;

        for (var i = 0; i < 120; i++)
        {
            // The foe would walk into reach by itself, so it is put back before each frame.
            foe.Transform.Position = new System.Numerics.Vector3(x, 0f, 0f);
            battle.Run(1);
            Assert.Equal(0, Field.ProjectilesInFlight);
        }

        // The cooldown has long run out, so a foe 0.1 inside the reach is shot at in the next
        // frame.
        foe.Transform.Position = new System.Numerics.Vector3(tower.localPosition.X + Tower.Reach - 0.1f, 0f, 0f);
        battle.Run(1);
        Assert.Equal(1, Field.ProjectilesInFlight);
    }

    [Fact]
    public void A_tower_shot_takes_the_towers_own_damage_from_the_balance()
    {
        Build().Play();
        var tower = Field.opponentTower!;

        Assert.Equal(2f, tower.attackDamage);
        Assert.Equal(2f * Tower.SplashShare, tower.splashDamage);
        Assert.False(tower.isPlayerTeam);
        // The player's tower has not been unlocked here, so none is built.
        Assert.Null(Field.playerTower);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_crew_throws_as_the_shot_leaves_winding_up_when_it_can_and_stands_ready_after(bool targetWaitsInReach)
    {
        var battle = Build(_realRigs: true);
        battle.Play();
        var tower = Field.opponentTower!;
        var animator = tower.opponentRenderer!.GetComponent<Animator>()!;
        var clipLength = animator.Controller!.FindState(tower.attackState!)!.Clip.Length;
        var idle = animator.CurrentStateName;
        var foe = Summon(CharacterIds.StoneChar3, true, 0f);
        foe.currentHealth = 10000f;
        var inReach = tower.localPosition.X - Tower.Reach + 0.3f;
        var x = targetWaitsInReach ? inReach : inReach - 1f;
        // A shot restarts the cooldown; the first is out of the way within a second.
        var shots = 0;
        // Pins the foe at the current x before each frame and counts a shot whenever the cooldown
        // has gone up. It reads x anew each time, so changing x between calls moves the target.
        void Hold(int _frames)
        {
            for (var i = 0; i < _frames; i++)
            {
                foe.Transform.Position = new Vector3(x, 0f, 0f);
                var before = tower.cooldown;
                battle.Run(1);
                shots += tower.cooldown > before ? 1 : 0;
            }
        }

        x = inReach;
        Hold(60);
        Assert.Equal(1, shots);
        if (!targetWaitsInReach)
        {
            // Out of reach the cooldown runs out and nobody winds up; then the target steps in.
            x = inReach - 1f;
            Hold(120);
            Assert.False(tower.Swinging);
            x = inReach;
        }

        var frames = 0;
        var windUpFrame = -1;
        while (shots == 1 && frames < 200)
        {
            var wasSwinging = tower.Swinging;
            Hold(1);
            frames++;
            // Keeps the frame in which the swing began, for measuring the wind-up once the second
            // shot has left.
            windUpFrame = tower.Swinging && !wasSwinging ? frames : windUpFrame;
        }

        Assert.Equal(2, shots);
        Assert.Equal(tower.attackState, animator.CurrentStateName);
        // Whichever way the swing began, the clip must be at its beat, the moment of the throw,
        // when the shot leaves.
        Assert.InRange((animator.NormalizedTime * clipLength) - tower.attackBeat, -0.001f, 0.05f);
        var windUp = (frames - windUpFrame) * Sixtieth;
        // With a target waiting, the swing starts one beat ahead of the shot, give or take the
        // rounding to whole frames. With a target that has just stepped in, the shot cannot wait,
        // so swing and shot fall in the same frame and the wind-up is 0.
        Assert.InRange(windUp, targetWaitsInReach ? tower.attackBeat - Sixtieth : 0f, (targetWaitsInReach ? tower.attackBeat : 0f) + (0.5f * Sixtieth));

        // Runs the rest of the swing after the beat, rounded up, with two frames to spare for the
        // return to idle.
        Hold((int)MathF.Ceiling((tower.attackLength - tower.attackBeat) / Sixtieth) + 2);
        Assert.False(tower.Swinging);
        Assert.Equal(idle, animator.CurrentStateName);
    }
}
