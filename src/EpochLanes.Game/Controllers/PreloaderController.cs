using System.Collections;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Platform;
using EpochLanes.Engine.Timing;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Content.Scenes;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Gameplay;
using EpochLanes.Game.PluginInterface;
using EpochLanes.Game.Utility;

namespace EpochLanes.Game.Controllers;

/// <summary>
/// Runs the loading scene: fixes the number format, keeps the screen awake, starts the services, applies the
/// quality level, obtains advert consent, starts the adverts and loads the main scene behind a progress bar,
/// holding the switch while the consent form is up.
/// </summary>
public sealed class PreloaderController : Component
{
    public const string MainSceneName = "MainGame";
    public const string Culture = "en-GB";
    public const int TargetFrameRate = 120;

    /// <summary>How much the consent counter grows per wait, and where it gives up.</summary>
    public const float ConsentCounterStep = 0.5f;
    public const float ConsentCounterLimit = 4f;

    /// <summary>The widest the loading text gets, for laying it out.</summary>
    public const string LongestLoadingText = "Loading...";

    private static readonly string[] LoadingTexts = ["Loading.", "Loading..", LongestLoadingText];

    public Slider? loadingBarSlider;
    public Text? loadingText;
    public List<UnitRenderer> renderers = [];
    public SceneLoadOperation? loadGameOp;
    public int loadingIndex;
    public float loadingIndexWait = 0.5f;

    /// <summary>Builds the scene to load; the main scene unless a test or a tool asks for another.</summary>
    public Func<Scene, IEnumerator<float>> sceneBuilder = MainSceneBuilder.Build;

    protected override void Awake()
    {
        Device.SetCulture(Culture);
        Device.KeepScreenAwake = true;
        if (!SaveData.AnalyticsOnboardingEventFiredOpen)
        {
            SaveData.AnalyticsOnboardingEventFiredOpen = true;
            QBFirebaseManager.Analytics.LogEvent("Onboarding", "action", "Open");
        }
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

    protected override void OnDestroy()
    {
        if (loadGameOp is { IsBuilt: true, AllowSceneActivation: true })
        {
            LaunchClock.Note("Main scene shown");
        }
    }

    private IEnumerator StartUp()
    {
        if (loadingBarSlider is not null)
        {
            loadingBarSlider.NormalizedValue = 0f;
        }

        yield return null;

        for (var i = 0; i < renderers.Count; i++)
        {
            renderers[i].PlayAnimation(UnitRenderer.AnimationType.Walk);
        }

        QBFirebaseManager.Create(QBRemoteConfigData.Instance);
        yield return null;

        QualityController.Instance.InitialiseQualitySettings();
        GameTime.TargetFrameRate = TargetFrameRate;
        QBConsentManagement.AddListenerOnConsentDismissed(PluginController.InitialiseAdverts);
        if (QBConsentManagement.CanRequestAds())
        {
            PluginController.InitialiseAdverts();
        }
        else
        {
            yield return WaitTimers.waitThreeSeconds;

            // Gives an undecided consent service a little longer to make up its mind.
            var counter = 0f;
            while (QBConsentManagement.CanUpdateConsentStatus() && !QBConsentManagement.ShouldShowConsentForm())
            {
                yield return WaitTimers.waitZeroPointTwoFiveSeconds;
                counter += ConsentCounterStep;
                if (counter > ConsentCounterLimit)
                {
                    break;
                }
            }
        }

        if (QBConsentManagement.ShouldShowConsentForm())
        {
            QBConsentManagement.ShowConsentForm();
        }

        yield return null;

        if (!SaveData.AnalyticsOnboardingEventFiredLoading)
        {
            SaveData.AnalyticsOnboardingEventFiredLoading = true;
            QBFirebaseManager.Analytics.LogEvent("Onboarding", "action", "Loading");
        }

        loadGameOp = World.Current.Scenes.LoadAsync(SceneIds.MainGame, MainSceneName, sceneBuilder);
        loadGameOp.AllowSceneActivation = false;

        // The main scene goes on loading behind an open consent form; it takes over only once the form has closed.
        bool formWasShowing;
        do
        {
            formWasShowing = QBConsentManagement.ConsentFormShowing;
            yield return null;
        }
        while (formWasShowing);

        loadGameOp.AllowSceneActivation = true;
    }
}
