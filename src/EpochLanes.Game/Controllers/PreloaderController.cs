using System.Collections;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Platform;
using EpochLanes.Engine.Timing;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Content.Scenes;
using EpochLanes.Game.Enums;

namespace EpochLanes.Game.Controllers;

/// <summary>Runs the loading scene: fixes the number format, keeps the screen awake and loads the main scene behind a progress bar.</summary>
public sealed class PreloaderController : Component
{
    public const string MainSceneName = "MainGame";

    private static readonly string[] LoadingTexts = ["Loading.", "Loading..", "Loading..."];

    public Slider? loadingBarSlider;
    public Text? loadingText;
    public SceneLoadOperation? loadGameOp;
    public int loadingIndex;
    public float loadingIndexWait = 0.5f;

    /// <summary>Builds the scene to load; the main scene unless a test asks for another.</summary>
    public Func<Scene, IEnumerator<float>> sceneBuilder = MainSceneBuilder.Build;

    protected override void Awake()
    {
        Device.SetCulture("en-GB");
        Device.KeepScreenAwake = true;
    }

    protected override void Start() => StartRoutine(StartUp());

    protected override void Update()
    {
        if (loadGameOp is not null && loadingBarSlider is not null)
        {
            loadingBarSlider.NormalizedValue = loadGameOp.Progress;
        }

        loadingIndexWait -= GameTime.DeltaTime;
        if (loadingIndexWait < 0f)
        {
            loadingIndex = (loadingIndex + 1) % LoadingTexts.Length;
            loadingIndexWait = 0.5f;
            if (loadingText is not null)
            {
                loadingText.Value = LoadingTexts[loadingIndex];
            }
        }
    }

    private IEnumerator StartUp()
    {
        if (loadingBarSlider is not null)
        {
            loadingBarSlider.NormalizedValue = 0f;
        }

        yield return null;
        yield return null;
        GameTime.TargetFrameRate = 120;
        yield return null;

        loadGameOp = World.Current.Scenes.LoadAsync(SceneIds.MainGame, MainSceneName, sceneBuilder);
        loadGameOp.AllowSceneActivation = false;
        yield return null;
        loadGameOp.AllowSceneActivation = true;
    }
}
