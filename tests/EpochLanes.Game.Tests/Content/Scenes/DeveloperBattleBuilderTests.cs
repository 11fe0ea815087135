using EpochLanes.Game.Content.Scenes;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Menus;

namespace EpochLanes.Game.Tests.Content.Scenes;

[Collection(GameCollection.Name)]
public sealed class DeveloperBattleBuilderTests
{
    private const float Frame = 0.05f;

    [Theory]
    [InlineData(Evolutions.RenaissanceAge, 0, false)]
    [InlineData(Evolutions.FarmAge, 10, false)]
    [InlineData(Evolutions.ModernAge, 0, true)]
    public void A_developer_battle_starts_at_once_with_both_sides_in_its_era_and_keeps_its_crowd(Evolutions era, int crowd, bool autoplay)
    {
        var host = TestGame.Boot(_withGame: false);
        var scene = DeveloperBattleBuilder.For(era, crowd, autoplay ? AutoPlayBuilder.Build : MainSceneBuilder.Build);
        var load = host.World.Scenes.LoadAsync(SceneIds.MainGame, PreloaderController.MainSceneName, scene);
        while (!load.IsDone)
        {
            host.Step(Frame);
        }

        host.Step(2, Frame);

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
            Assert.Equal(crowd / 2, battle.playerUnits.Count);
            Assert.Equal(crowd / 2, battle.opponentUnits.Count);
        }

        foreach (var unit in battle.playerUnits)
        {
            Assert.Equal(era, CharacterRoleEra(unit.SceneObject.Name));
        }
    }

    // A unit is named after its character, whose era the roles table gives.
    private static Evolutions CharacterRoleEra(string _name)
    {
        foreach (var entry in CharacterData.Instance!.evolutionList)
        {
            foreach (var id in (ReadOnlySpan<CharacterIds>)[entry.meleeId, entry.rangedId, entry.tankId])
            {
                if (_name.StartsWith(id.ToString(), StringComparison.Ordinal))
                {
                    return entry.evolution;
                }
            }
        }

        throw new InvalidOperationException($"No character is called '{_name}'.");
    }
}
