using EpochLanes.Game.Content.Scenes;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Menus;
using EpochLanes.Game.Menus.Screens;

namespace EpochLanes.Game.Tests.Content.Scenes;

[Collection(GameCollection.Name)]
public sealed class AutoPlayBuilderTests
{
    private const float Frame = 0.05f;

    [Fact]
    public void With_autoplay_the_bot_presses_play_collects_the_result_and_plays_again()
    {
        var host = TestGame.Boot(_withGame: false);
        var load = host.World.Scenes.LoadAsync(SceneIds.MainGame, PreloaderController.MainSceneName, AutoPlayBuilder.Build);
        while (!load.IsDone)
        {
            host.Step(Frame);
        }

        host.Step(Frame);
        var menus = MenuManager.Instance!;
        Assert.Equal(GameState.Playing, TempData.currentGameState);
        Assert.Same(menus.hudMenu, menus.TopMenu);

        GameController.Instance!.EndGame(false);
        Assert.Same(menus.endOfLevelMenu, menus.TopMenu);

        // The coins count up and the collect button shows after three seconds; the bot looks at it for three more.
        var waitForCollect = MenuEndOfLevel.CountSeconds + MenuEndOfLevel.CloseDelaySeconds + AutoPlayController.PauseBetweenBattles;
        host.Run(waitForCollect - 0.2f, Frame);
        Assert.Same(menus.endOfLevelMenu, menus.TopMenu);
        host.Run(0.4f, Frame);
        Assert.Same(menus.mainMenu, menus.TopMenu);

        host.Run(AutoPlayController.PauseBetweenBattles, Frame);
        Assert.Equal(GameState.Playing, TempData.currentGameState);
        Assert.Equal(2, SaveData.BattlesStarted);
    }
}
