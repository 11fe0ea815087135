using EpochLanes.Game.Content.Scenes;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;

namespace EpochLanes.Game.Tests.Content.Scenes;

[Collection(GameCollection.Name)]
public sealed class AutoPlayBuilderTests
{
    [Fact]
    public void With_autoplay_a_battle_starts_once_the_main_scene_is_up_and_another_after_it_ends()
    {
        var host = TestGame.Boot(_withGame: false);
        var load = host.World.Scenes.LoadAsync(SceneIds.MainGame, PreloaderController.MainSceneName, AutoPlayBuilder.Build);
        while (!load.IsDone)
        {
            host.Step(0.05f);
        }

        host.Step(0.05f);
        Assert.Equal(GameState.Playing, TempData.currentGameState);

        GameController.Instance!.EndGame(false);
        host.Run(AutoPlayController.PauseBetweenBattles - 0.2f, 0.05f);
        Assert.Equal(GameState.Menus, TempData.currentGameState);
        host.Run(0.4f, 0.05f);
        Assert.Equal(GameState.Playing, TempData.currentGameState);
    }
}
