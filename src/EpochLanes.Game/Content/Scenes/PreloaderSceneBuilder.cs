using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Rendering;
using EpochLanes.Engine.Text;
using EpochLanes.Game.Content.Art;
using EpochLanes.Game.Content.Rigs;
using EpochLanes.Game.Content.Ui;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Menus.Widgets;
using EpochLanes.Game.Utility;

namespace EpochLanes.Game.Content.Scenes;

/// <summary>
/// Lays out the loading screen: a night skyline of the five eras with a fighter of each era marching along its
/// horizon, the title, a progress bar and the loading text.
/// </summary>
public static class PreloaderSceneBuilder
{
    public const string CanvasName = "Loading Canvas";
    public const string BarName = "Loading Bar";
    public const string LoadingTextName = "Loading Text";
    public const string CameraName = "Loading Camera";
    public const string ParadeName = "Parade";

    /// <summary>One fighter of each era, oldest first, marching towards the new age.</summary>
    public static readonly CharacterIds[] Marchers =
    [
        CharacterIds.StoneChar1,
        CharacterIds.FarmMelee,
        CharacterIds.MedievalMelee,
        CharacterIds.RenaissanceMelee,
        CharacterIds.ModernMelee,
    ];

    // The camera sees 10 units of height; the marchers walk on the backdrop's horizon, above the bar.
    private const float ViewHalfHeight = 5f;
    private const float ParadeY = -3.2f;
    private const float ParadeSpacing = 1.04f;
    private const float MarcherScale = 1.05f;

    /// <summary>Paints on workers what the loading screen shows, so a host can do it while its window opens.</summary>
    public static Task PrepareAsync() => Task.WhenAll(
        Task.Run(static () => LoadingArt.Atlas),
        Task.Run(static () => GameArt.Interface),
        Task.WhenAll(Marchers.Select(static id => RigDesigns.For(id).Era).Distinct().Select(GameArt.PaintUnitsAsync)));

    public static PreloaderController Build(Func<Scene, IEnumerator<float>>? sceneBuilder = null)
    {
        // Pages go to the card as they are painted, behind the loading screen.
        _ = PageUploadPass.Current;
        var art = LoadingArt.Atlas;
        BuildBackdrop(art);
        new SceneObject(LetterboxBackdrop.ObjectName).AddComponent<LetterboxBackdrop>().sceneArt = art.Get(BlurredBackdropArt.Loading);
        var parade = BuildParade();

        var canvas = UiBuilder.Canvas(CanvasName);
        var root = canvas.SceneObject;

        // Gold and outlined, as the main menu shows it.
        UiBuilder.OutlinedText("Title", root, new Vector2(0.5f, 0.3f), new Vector2(984f, 160f), "Epoch Lanes", 120f, UiBuilder.Gold, 6f);
        UiBuilder.OutlinedText("Subtitle", root, new Vector2(0.5f, 0.3f), new Vector2(984f, 60f), "From the Stone Age to the Modern Age", UiBuilder.SmallSize, UiBuilder.Muted, 3f, new Vector2(0f, 120f));

        var bar = UiBuilder.ProgressBar(BarName, root, new Vector2(0.5f, 0.86f), new Vector2(720f, 56f), art: art);
        // As wide as the longest text and written from its left edge, so the word stays put while its dots grow.
        var text = UiBuilder.Placed(LoadingTextName, root, new Vector2(0.5f, 0.86f), new Vector2(720f, 64f), new Vector2(0f, 90f));
        var loading = UiBuilder.Text(text, PreloaderController.LongestLoadingText, UiBuilder.BodySize, anchor: TextAnchor.MiddleLeft);
        loading.WordWrap = false;
        text.SetWidth(MathF.Ceiling(loading.Layout.Width));
        loading.Value = "Loading.";

        var controllerObject = new SceneObject("Preloader");
        controllerObject.SetActive(false);
        var controller = controllerObject.AddComponent<PreloaderController>();
        controller.loadingBarSlider = bar;
        controller.loadingText = loading;
        parade.renderers = controller.renderers;
        controller.sceneBuilder = sceneBuilder ?? MainSceneBuilder.Build;
        controllerObject.SetActive(true);
        return controller;
    }

    // The skyline is drawn in the world, behind the marchers, rather than on the canvas above them.
    private static void BuildBackdrop(ArtAtlas art)
    {
        var cameraObject = new SceneObject(CameraName);
        cameraObject.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = ViewHalfHeight;

        var backdrop = new SceneObject("Backdrop");
        var sprite = art.Get(UiArt.LoadingBackdrop);
        var view = 2f * ViewHalfHeight;
        var scale = view / (sprite.PixelRect.Height / sprite.PixelsPerUnit);
        backdrop.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var renderer = backdrop.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayer = SortingLayers.Backdrop;
    }

    private static MarchingParade BuildParade()
    {
        var parade = new SceneObject(ParadeName).AddComponent<MarchingParade>();
        parade.marchers = Marchers;
        parade.spacing = ParadeSpacing;
        parade.y = ParadeY;
        parade.scale = MarcherScale;
        return parade;
    }
}
