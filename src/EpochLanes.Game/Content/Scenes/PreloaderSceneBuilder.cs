using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Game.Content.Art;
using EpochLanes.Game.Content.Ui;
using EpochLanes.Game.Controllers;

namespace EpochLanes.Game.Content.Scenes;

/// <summary>Lays out the loading screen: a night skyline of the five eras, the title, a progress bar and the loading text.</summary>
public static class PreloaderSceneBuilder
{
    public const string CanvasName = "Loading Canvas";
    public const string BarName = "Loading Bar";
    public const string LoadingTextName = "Loading Text";

    public static PreloaderController Build(Func<Scene, IEnumerator<float>>? sceneBuilder = null)
    {
        var ui = GameArt.Interface;
        var canvas = UiBuilder.Canvas(CanvasName);
        var root = canvas.SceneObject;

        var backdrop = UiBuilder.Rect("Backdrop", root);
        UiBuilder.Image(backdrop, ui.Get(UiArt.LoadingBackdrop));

        var title = UiBuilder.Placed("Title", root, new Vector2(0.5f, 0.3f), new Vector2(960f, 170f));
        UiBuilder.Text(title, "Epoch Lanes", 128f);

        var rule = UiBuilder.Placed("Title Rule", root, new Vector2(0.5f, 0.3f), new Vector2(420f, 10f), new Vector2(0f, 110f));
        UiBuilder.Image(rule, null, UiBuilder.Gold);

        var subtitle = UiBuilder.Placed("Subtitle", root, new Vector2(0.5f, 0.3f), new Vector2(960f, 60f), new Vector2(0f, 170f));
        UiBuilder.Text(subtitle, "From the Stone Age to the Modern Age", UiBuilder.SmallSize, Color.FromRgba(0xC9, 0xD3, 0xEE));

        var bar = UiBuilder.ProgressBar(BarName, root, new Vector2(0.5f, 0.86f), new Vector2(720f, 56f));
        var text = UiBuilder.Placed(LoadingTextName, root, new Vector2(0.5f, 0.86f), new Vector2(720f, 64f), new Vector2(0f, 90f));
        var loading = UiBuilder.Text(text, "Loading.", UiBuilder.BodySize);

        var controllerObject = new SceneObject("Preloader");
        controllerObject.SetActive(false);
        var controller = controllerObject.AddComponent<PreloaderController>();
        controller.loadingBarSlider = bar;
        controller.loadingText = loading;
        controller.sceneBuilder = sceneBuilder ?? MainSceneBuilder.Build;
        controllerObject.SetActive(true);
        return controller;
    }
}
