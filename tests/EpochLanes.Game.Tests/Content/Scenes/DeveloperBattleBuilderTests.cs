/*
 * Loads the main scene through the build functions that DeveloperBattleBuilder.For returns, then
 * checks the battle that comes out. Launch boots the game without its usual scene, drives the load
 * to its end and hands back the host. From there the tests read the shared statics: SaveData,
 * TempData and the controllers' Instance properties.
 */
using EpochLanes.Game.Content.Scenes;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Gameplay;
using EpochLanes.Game.Menus;

namespace EpochLanes.Game.Tests.Content.Scenes;

[Collection(GameCollection.Name)]
public sealed class DeveloperBattleBuilderTests
{
    /// <summary>
    /// Twenty of these steps make one second.
    /// </summary>
    private const float Frame = 0.05f;

    [Theory]
    [InlineData(Evolutions.RenaissanceAge, 0, false)]
    [InlineData(Evolutions.FarmAge, 10, false)]
    [InlineData(Evolutions.ModernAge, 0, true)]
    public void A_developer_battle_starts_at_once_with_both_sides_in_its_era_and_keeps_its_crowd(Evolutions era, int crowd, bool autoplay)
    {
        var host = Launch(DeveloperBattleBuilder.For(era, crowd, false, autoplay ? AutoPlayBuilder.Build : MainSceneBuilder.Build));

        Assert.Equal(GameState.Playing, TempData.currentGameState);
        Assert.Same(MenuManager.Instance!.hudMenu, MenuManager.Instance.TopMenu);
        Assert.Equal(era, SaveData.PlayerEvolution);
        Assert.Equal(era, TempData.opponentEvolution);
        Assert.True(SaveData.UnlockedRanged && SaveData.UnlockedTank && SaveData.UnlockedTower);
        Assert.Equal(DeveloperBattle.FoodLevelFor(era), SaveData.FoodLevel);
        Assert.Equal(1, SaveData.BattlesStarted);
        var battle = BattleController.Instance!;
        Assert.NotNull(battle.playerTower);

        host.Run(1f, Frame);
        if (crowd > 0)
        {
            // The crowd is split evenly, so 10 must still stand as 5 against 5 after a second of
            // play.
            Assert.Equal(crowd / 2, battle.playerUnits.Count);
            Assert.Equal(crowd / 2, battle.opponentUnits.Count);
        }

        foreach (var unit in battle.playerUnits)
        {
            Assert.Equal(era, CharacterRoleEra(unit.SceneObject.Name));
        }
    }

    [Theory]
    [InlineData(Evolutions.StoneAge, 0)]
    [InlineData(Evolutions.ModernAge, 20)]
    public void A_pushed_developer_battle_opens_inside_the_opponent_tower_s_reach_and_the_tower_fires(Evolutions era, int crowd)
    {
        var host = Launch(DeveloperBattleBuilder.For(era, crowd, true, MainSceneBuilder.Build));
        var battle = BattleController.Instance!;
        var tower = battle.opponentTower!;

        Assert.True(battle.playerUnits.Count >= DeveloperBattle.PushSquad && battle.opponentUnits.Count >= DeveloperBattle.PushSquad);
        // The player's side advances towards greater x, so the tower's x less its reach is the
        // near edge of its range. One unit at or past that edge is enough.
        Assert.Contains(battle.playerUnits, u => u.Transform.Position.X >= tower.localPosition.X - Tower.Reach);
        var fired = false;
        // 60 steps of 0.05 s make the three seconds of the failure message. Looking after each
        // step catches a shot that would have landed before the end.
        for (var i = 0; i < 60 && !fired; i++)
        {
            host.Step(Frame);
            // The template tells the tower's shots from those that units throw.
            fired = battle.Projectiles.Any(p => p.template == tower.projectileTemplate);
        }

        Assert.True(fired, "the opponent's tower fired nothing in three seconds");
        Assert.Equal(GameState.Playing, TempData.currentGameState);
    }

    // Loads the main scene as a developer battle builds it, and steps on until the battle has begun.
    private static Engine.Hosting.HeadlessHost Launch(Func<Engine.Core.Scene, IEnumerator<float>> _scene)
    {
        var host = TestGame.Boot(_withGame: false);
        var load = host.World.Scenes.LoadAsync(SceneIds.MainGame, PreloaderController.MainSceneName, _scene);
        // The load advances with the host's frames, so the wait has to step them itself.
        while (!load.IsDone)
        {
            host.Step(Frame);
        }

        host.Step(2, Frame);
        return host;
    }

    // A unit is named after its character, whose era the roles table gives.
    private static Evolutions CharacterRoleEra(string _name)
    {
        foreach (var entry in CharacterData.Instance!.evolutionList)
        {
            foreach (var id in (ReadOnlySpan<CharacterIds>)[entry.meleeId, entry.rangedId, entry.tankId])
            {
                // A prefix match allows for extra text after the id in the object's name. The
                // first match in table order decides, so no id may be the beginning of another
                // era's id.
                if (_name.StartsWith(id.ToString(), StringComparison.Ordinal))
                {
                    return entry.evolution;
                }
            }
        }

        // An unmatched name fails the test here instead of being reported as a wrong era.
        throw new InvalidOperationException($"No character is called '{_name}'.");
    }
}
