using EpochLanes.Engine.Core;
using EpochLanes.Engine.Rendering;
using EpochLanes.Game.Content.Art;
using EpochLanes.Game.Content.Battle;
using EpochLanes.Game.Content.Sounds;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Enums;

namespace EpochLanes.Game.Content.Scenes;

/// <summary>Builds the main scene step by step, painting the battlefield art on a worker meanwhile.</summary>
public static class MainSceneBuilder
{
    public const string CameraName = "Battlefield Camera";
    public const string EnvironmentName = "Environment";

    /// <summary>
    /// Paints and synthesises everything the main scene shows and plays, on workers; done at once when it has been
    /// made before in this process. Tools and tests that step frames faster than real time wait for it first.
    /// </summary>
    public static Task PrepareContentAsync() => Task.WhenAll(
        GameArt.PaintFieldAsync(),
        Task.WhenAll(Enum.GetValues<Evolutions>().Select(GameArt.PaintUnitsAsync)),
        GameArt.PaintCardsAsync(),
        GameSounds.SynthesiseAsync());

    /// <summary>The scene builder: yields its progress after each step.</summary>
    public static IEnumerator<float> Build(Scene scene)
    {
        var painting = GameArt.PaintFieldAsync();
        var characters = Task.WhenAll(Enum.GetValues<Evolutions>().Select(GameArt.PaintUnitsAsync));
        var synthesis = GameSounds.SynthesiseAsync();
        var cards = GameArt.PaintCardsAsync();
        var step = 0;
        while (!painting.IsCompleted || !characters.IsCompleted || !synthesis.IsCompleted || !cards.IsCompleted)
        {
            // Creep towards the painting's share of the bar without ever claiming it is done.
            step++;
            yield return 0.7f * (1f - (1f / (1f + (step * 0.05f))));
        }

        // What is left is quick: in two steps, the menu shows two frames after the art is ready rather than seven,
        // each step a loading screen frame's work.
        var field = painting.GetAwaiter().GetResult();
        characters.GetAwaiter().GetResult();
        cards.GetAwaiter().GetResult();
        var tables = GameSystemsBuilder.Build();

        var cameraObject = new SceneObject(CameraName);
        cameraObject.Transform.LocalPosition = FieldLayout.CameraPosition;
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = Color.Black;
        cameraObject.AddComponent<CameraController>();

        var environment = new SceneObject(EnvironmentName);
        environment.Transform.LocalPosition = FieldLayout.EnvironmentPosition;
        BattlefieldBuilder.Build(field, environment, tables);
        yield return 0.85f;

        MenusBuilder.Build();
        AudioBuilder.Build(synthesis.GetAwaiter().GetResult());
    }
}
