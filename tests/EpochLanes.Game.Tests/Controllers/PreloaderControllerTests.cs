using System.Globalization;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Hosting;
using EpochLanes.Engine.Platform;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Content.Scenes;
using EpochLanes.Game.Controllers;

namespace EpochLanes.Game.Tests.Controllers;

[Collection(GameCollection.Name)]
public sealed class PreloaderControllerTests
{
    private readonly HeadlessHost host = HeadlessHost.Create();

    [Fact]
    public void The_loading_text_cycles_its_dots_every_half_second_of_game_time()
    {
        PreloaderSceneBuilder.Build(NeverDone);
        var seen = new List<string>();
        for (var i = 0; i < 8; i++)
        {
            seen.Add(host.ReadText(PreloaderSceneBuilder.LoadingTextName));
            host.Step(0.26f);
        }

        Assert.Equal(["Loading.", "Loading.", "Loading..", "Loading..", "Loading...", "Loading...", "Loading.", "Loading."], seen);
    }

    private static IEnumerator<float> NeverDone(Scene scene)
    {
        while (true)
        {
            yield return 0.5f;
        }
    }

    [Fact]
    public async Task The_loading_scene_fixes_the_culture_fills_the_bar_and_hands_over_to_the_main_scene()
    {
        // The battlefield paints on a worker in real time while frames here run far faster.
        await MainSceneBuilder.PrepareContentAsync();
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        var controller = PreloaderSceneBuilder.Build();

        Assert.Equal("en-GB", CultureInfo.CurrentCulture.Name);
        Assert.True(Device.KeepScreenAwake);
        Assert.Equal("Loading.", host.ReadText(PreloaderSceneBuilder.LoadingTextName));

        var bar = controller.loadingBarSlider!;
        var values = new List<float>();
        while (host.World.ActiveScene.Name != PreloaderController.MainSceneName)
        {
            host.Step(1f / 60f);
            values.Add(bar.NormalizedValue);
            Assert.True(values.Count < 600, "the main scene never took over");
        }

        Assert.Equal(values.Order(), values);
        Assert.True(controller.IsDestroyed);
        host.Step(1f / 60f);
        Assert.Null(host.TryFind(PreloaderSceneBuilder.BarName));
        Assert.NotNull(host.World.ActiveScene.FindRoot(MainSceneBuilder.EnvironmentName));
    }
}
