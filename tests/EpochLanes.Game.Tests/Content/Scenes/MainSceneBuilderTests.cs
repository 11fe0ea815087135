using EpochLanes.Engine.Hosting;
using EpochLanes.Engine.Rendering;
using EpochLanes.Game.Content.Scenes;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Enums;

namespace EpochLanes.Game.Tests.Content.Scenes;

[Collection(GameCollection.Name)]
public sealed class MainSceneBuilderTests
{
    [Fact]
    public void The_main_scene_shows_the_battlefield_through_a_camera_fitted_to_the_portrait_picture()
    {
        var host = HeadlessHost.Create();
        var op = host.World.Scenes.LoadAsync(SceneIds.MainGame, "MainGame", MainSceneBuilder.Build);
        var progress = new List<float>();
        while (!op.IsDone)
        {
            host.Step(0.2f);
            progress.Add(op.Progress);
        }

        host.Step(0.2f);

        Assert.Equal(progress.Order(), progress);
        Assert.Equal(1f, progress[^1]);
        Assert.Equal(5f, Camera.Main!.OrthographicSize, 3);
        Assert.NotNull(host.World.ActiveScene.FindRoot(MainSceneBuilder.EnvironmentName));
        Assert.NotNull(BattleController.Instance?.playerSpawn);
        Assert.NotNull(BattleController.Instance?.opponentSpawn);

        // The backdrop's twelve pieces, both bases and the puff of each base's door.
        Assert.Equal(16, host.Backend.LastQuadCount);
    }
}
