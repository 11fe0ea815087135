using EpochLanes.Engine.Rendering;
using EpochLanes.Game.Content.Art;
using EpochLanes.Game.Content.Scenes;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Menus;
using EpochLanes.Game.Tests.Menus;

namespace EpochLanes.Game.Tests.Content.Scenes;

[Collection(GameCollection.Name)]
public sealed class MainSceneBuilderTests
{
    [Fact]
    public void The_main_scene_shows_the_battlefield_through_a_camera_fitted_to_the_portrait_picture_under_the_main_menu()
    {
        // A fresh launch: a battle another test left running would show the bases' bars.
        var (host, _) = TestGame.Start();
        var op = host.World.Scenes.LoadAsync(SceneIds.MainGame, "MainGame", MainSceneBuilder.Build);
        var progress = new List<float>();
        while (!op.IsDone)
        {
            host.Step(0.2f);
            progress.Add(op.Progress);
        }

        // The main menu fades in over its first frames.
        host.Step(2, 0.2f);

        Assert.Equal(progress.Order(), progress);
        Assert.Equal(1f, progress[^1]);
        Assert.Equal(5f, Camera.Main!.OrthographicSize, 3);
        Assert.NotNull(host.World.ActiveScene.FindRoot(MainSceneBuilder.EnvironmentName));
        Assert.NotNull(BattleController.Instance?.playerSpawn);
        Assert.NotNull(BattleController.Instance?.opponentSpawn);

        var field = GameArt.Field.Pages.Select(p => p.Texture).ToHashSet();
        var fieldQuads = 0;
        foreach (var command in host.World.DrawList.Commands)
        {
            fieldQuads += command.Kind == DrawKind.Quad && command.Texture is { } t && field.Contains(t) ? 1 : 0;
        }

        // The backdrop's thirteen pieces (the nearest ground among them), both bases and the puff of each base's door.
        Assert.Equal(17, fieldQuads);
        Assert.Equal(["Main Menu"], MenuManager.Instance!.Stack());
        Assert.Contains("PLAY", host.Backend.LastTexts);
    }
}
