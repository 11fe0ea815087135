/*
 * Runs the preloader's start-up on a headless host, frame by frame, and checks which step is done
 * after which frame. Launch starts the game on the test's profile and preferences and builds the
 * loading scene around a main scene the test picks; StepFrames then advances the host and records
 * the summary from Done after each frame. A second Launch in one test acts as a later run of the
 * same install, because the store and the profile folder stay. A test that wants the consent
 * question already settled calls Answer after Launch and before stepping.
 */
using System.Globalization;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Hosting;
using EpochLanes.Engine.Platform;
using EpochLanes.Engine.Storage;
using EpochLanes.Engine.Timing;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Content.Rigs;
using EpochLanes.Game.Content.Scenes;
using EpochLanes.Game.Content.Ui;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Gameplay;
using EpochLanes.Game.PluginInterface;
using EpochLanes.Game.Services;

namespace EpochLanes.Game.Tests.Controllers;

/// <summary>
/// Done and several tests read static game state such as QualityController.QualityLevel and
/// GameTime.TargetFrameRate. xUnit does not run classes of one collection in parallel with each
/// other, so no other class in the collection can change that state halfway through a test.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class PreloaderControllerTests : IDisposable
{
    // An exact binary fraction, so that waits of whole seconds end on a known frame.
    private const float Frame = 0.125f;
    private const string QuickSceneName = "Quick Scene";

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the folder and the store start
    /// empty there and last through all the launches of that test.
    /// </summary>
    private readonly TempFolder profile = new();
    private readonly MemoryPreferencesStore store = new();
    /// <summary>
    /// Host and preloader are replaced by each Launch, so neither can be used before the first one.
    /// </summary>
    private HeadlessHost host = null!;
    private PreloaderController preloader = null!;

    public void Dispose() => profile.Dispose();

    /// <summary>A launch as the game launches, on the test's profile: the desktop services served, the loading scene built.</summary>
    private void Launch(Func<Scene, IEnumerator<float>>? _scene = null)
    {
        (host, _) = TestGame.Start(store: store);
        var folders = UserFolders.FromProfileRoot(profile.Path);
        folders.EnsureCreated();
        GameApp.ConfigureServices(new GameBootOptions { Folders = folders, Adverts = HouseAdvertMode.Instant });
        preloader = PreloaderSceneBuilder.Build(_scene ?? QuickScene);
    }

    /// <summary>
    /// Finishes on its second move and leaves one named root object, by which a test can tell that
    /// the main scene was built and not merely named.
    /// </summary>
    private static IEnumerator<float> QuickScene(Scene scene)
    {
        yield return 0.5f;
        _ = new SceneObject(QuickSceneName);
    }

    /// <summary>
    /// The iterator has no end, so the main scene is not finished and the loading screen stays up
    /// however many frames a test steps.
    /// </summary>
    private static IEnumerator<float> NeverDone(Scene scene)
    {
        while (true)
        {
            yield return 0.5f;
        }
    }

    /// <summary>What the start-up has done so far, in its own order.</summary>
    private string Done()
    {
        // The words are added in this fixed order whatever happened first, so one string tells
        // only which steps are done. Their order in time shows when the strings of successive
        // frames are compared.
        var done = new List<string>();
        // TrueForAll is true for an empty list, so without the count "march" would be reported
        // before the first marcher exists.
        if (preloader.renderers.Count > 0 && preloader.renderers.TrueForAll(r => r.prevAnimType == UnitRenderer.AnimationType.Walk))
        {
            done.Add("march");
        }

        if (QBFirebaseManager.DataInstance is not null)
        {
            done.Add("services");
        }

        if (QualityController.QualityLevel != QualityLevel.Unknown)
        {
            done.Add("quality");
        }

        if (GameTime.TargetFrameRate == PreloaderController.TargetFrameRate)
        {
            done.Add("120fps");
        }

        if (QBAdMobManager.CreationStatus != QBAdMobCreationStatus.NotCreated)
        {
            done.Add("adverts");
        }

        if (QBConsentManagement.ConsentFormShowing)
        {
            done.Add("form");
        }

        if (preloader.loadGameOp is not null)
        {
            done.Add("loading");
        }

        if (host.World.ActiveScene.Name == PreloaderController.MainSceneName)
        {
            done.Add("switched");
        }

        return string.Join(' ', done);
    }

    /// <summary>
    /// The state is read after each step, so index i holds what is done once frame i + 1 has run. A
    /// further call carries on from the frame where the last one stopped.
    /// </summary>
    private List<string> StepFrames(int frames)
    {
        var seen = new List<string>();
        for (var i = 0; i < frames; i++)
        {
            host.Step(Frame);
            seen.Add(Done());
        }

        return seen;
    }

    /// <summary>
    /// Stores the answer by its enum name, as if an earlier run had asked, so that the start-up
    /// finds it without the form being opened.
    /// </summary>
    private void Answer(ConsentAnswer answer) => Preferences.Store.SetString(HouseConsent.AnswerKey, answer.ToString());

    [Fact]
    public void The_loading_text_cycles_its_dots_every_half_second_of_game_time()
    {
        Launch(NeverDone);
        var seen = new List<string>();
        // The text is read before each step, at 0, 0.26, 0.52, 0.78, 1.04 seconds and so on. Steps
        // just over a quarter second give two readings for each text and none on the half-second
        // change itself, where rounding could decide the result.
        for (var i = 0; i < 8; i++)
        {
            seen.Add(host.ReadText(PreloaderSceneBuilder.LoadingTextName));
            host.Step(0.26f);
        }

        Assert.Equal(["Loading.", "Loading.", "Loading..", "Loading..", "Loading...", "Loading...", "Loading.", "Loading."], seen);
    }

    [Fact]
    public void The_word_stays_put_and_centred_on_the_screen_while_its_dots_grow()
    {
        Launch(NeverDone);
        var text = host.Find(PreloaderSceneBuilder.LoadingTextName).GetComponent<Text>()!;
        var seen = new List<(string Value, float Left, float Width)>();
        // Readings at 0, 0.51 and 1.02 seconds fall just after each change, so the three texts are
        // seen once each.
        for (var i = 0; i < 3; i++)
        {
            seen.Add((text.Value, text.RectTransform!.Rect.X + text.Layout.GlyphRuns[0].X, text.Layout.Width));
            host.Step(0.51f);
        }

        Assert.Equal(["Loading.", "Loading..", "Loading..."], seen.Select(s => s.Value));
        // The left edge is the text box's own edge plus the offset of the first glyph run; one
        // distinct value means that the word did not shift as dots were added.
        Assert.Single(seen.Select(s => s.Left).Distinct());
        // The centre is measured on the last reading, the one with all three dots. The shorter
        // texts share its left edge and so end further left.
        var (_, left, width) = seen[^1];
        Assert.InRange(left + (width * 0.5f) - Canvas.ReferenceRect.Center.X, -1f, 1f);
    }

    [Fact]
    public void A_marcher_of_each_era_steps_in_one_a_frame_after_the_first_and_all_walk()
    {
        Launch(NeverDone);
        var parade = host.Find(PreloaderSceneBuilder.ParadeName);
        var shown = new List<int>();
        for (var i = 0; i < 7; i++)
        {
            host.Step(Frame);
            shown.Add(parade.Children.Count(c => c.ActiveSelf));
        }

        // The first frame shows nobody, the sixth shows the fifth marcher, and the seventh proves
        // that the count stops there.
        Assert.Equal([0, 1, 2, 3, 4, 5, 5], shown);
        // Enum.GetValues returns the eras by ascending value, so Marchers must hold one rig for
        // each era in that same order.
        Assert.Equal(Enum.GetValues<Evolutions>(), PreloaderSceneBuilder.Marchers.Select(id => RigDesigns.For(id).Era));
        Assert.All(preloader.renderers, r => Assert.Equal(UnitRenderer.AnimationType.Walk, r.prevAnimType));
        Assert.Equal(5, preloader.renderers.Count);
    }

    [Fact]
    public void Creating_the_loading_scene_fixes_the_culture_and_keeps_the_screen_awake()
    {
        // Starting from another culture means that en-GB can only come from the launch, not from
        // the machine running the test.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        Launch();

        Assert.Equal("en-GB", CultureInfo.CurrentCulture.Name);
        Assert.Equal("1,234.5", 1234.5.ToString("N1", CultureInfo.CurrentCulture));
        Assert.True(Device.KeepScreenAwake);
    }

    [Theory]
    [InlineData(ConsentAnswer.Accepted)]
    [InlineData(ConsentAnswer.Declined)]
    public void With_consent_answered_the_steps_run_a_frame_apart_and_the_load_starts_without_the_consent_wait(ConsentAnswer answer)
    {
        Launch();
        Answer(answer);

        // Both answers give the same four frames: what matters to the start-up is that an answer
        // exists, so a refusal starts the adverts in the third frame too.
        Assert.Equal(
        [
            string.Empty,
            "march services",
            "march services quality 120fps adverts",
            "march services quality 120fps adverts loading",
        ],
            StepFrames(4));
        // Only the last of the three frames is checked, which leaves open in which of them the
        // switch comes.
        Assert.Contains("switched", StepFrames(3)[^1]);
        Assert.NotNull(host.World.ActiveScene.FindRoot(QuickSceneName));
    }

    [Fact]
    public void On_the_first_run_the_form_opens_after_three_seconds_the_load_starts_a_frame_later_and_the_switch_waits_for_the_answer()
    {
        Launch();

        var seen = StepFrames(3 + 24 + 1);

        // Three seconds after the third frame: 24 frames of an eighth of a second.
        Assert.Equal("march services quality 120fps", seen[2]);
        // Index 25 is the 26th frame, 23 after the third, so 2.875 of the 3 seconds have passed
        // and the next step completes the wait. "adverts" is missing throughout because nothing
        // has been answered.
        Assert.Equal("march services quality 120fps", seen[25]);
        Assert.Equal("march services quality 120fps form", seen[26]);
        Assert.Equal("march services quality 120fps form loading", seen[27]);

        // The main scene is ready long before the player answers, and waits.
        StepFrames(40);
        Assert.True(preloader.loadGameOp!.IsBuilt);
        Assert.Equal("march services quality 120fps form loading", Done());

        // The click stores the answer, which releases the waiting scene and starts the adverts.
        host.Click(ServiceViewsBuilder.ConsentAcceptName);
        Assert.Contains("switched", StepFrames(2)[^1]);
        Assert.Equal(ConsentAnswer.Accepted, HouseConsent.Answer);
        Assert.NotEqual(QBAdMobCreationStatus.NotCreated, QBAdMobManager.CreationStatus);
    }

    [Fact]
    public void Consent_is_asked_on_the_first_run_only_and_again_once_the_answer_is_reset()
    {
        Launch();
        // Thirty frames run past the 27th, in which the form opens on a first run.
        StepFrames(30);
        Assert.True(QBConsentManagement.ConsentFormShowing);
        host.Click(ServiceViewsBuilder.ConsentDeclineName);
        StepFrames(3);
        Assert.Equal(PreloaderController.MainSceneName, host.World.ActiveScene.Name);

        // Later runs on the same profile go straight through.
        Launch();
        Assert.DoesNotContain(StepFrames(60), s => s.Contains("form", StringComparison.Ordinal));
        Assert.Equal(PreloaderController.MainSceneName, host.World.ActiveScene.Name);

        // With the answer's entry gone, the next launch has to ask as a first run does.
        Preferences.Store.DeleteKey(HouseConsent.AnswerKey);
        Launch();
        Assert.Contains(StepFrames(30), s => s.Contains("form", StringComparison.Ordinal));
    }

    [Fact]
    public void Onboarding_open_and_loading_are_logged_on_the_first_run_only()
    {
        Launch();
        Answer(ConsentAnswer.Accepted);
        StepFrames(8);
        Launch();
        StepFrames(8);

        // Both runs log under the same profile folder, so this list spans them; a repeat in the
        // second run would show as a third entry.
        var onboarding = AnalyticsFile.Events(profile).Where(e => e.StartsWith("Onboarding", StringComparison.Ordinal)).ToList();
        Assert.Equal(["Onboarding action=Open", "Onboarding action=Loading"], onboarding);
    }

    [Fact]
    public void Dismissing_the_form_after_the_switch_still_starts_the_adverts()
    {
        Launch();
        Answer(ConsentAnswer.Declined);
        StepFrames(8);
        Assert.Equal(PreloaderController.MainSceneName, host.World.ActiveScene.Name);
        // With an answer stored, the start-up has already started the adverts by its third frame.
        // Without this reset the last check would hold before the form was even shown.
        QBAdMobManager.ResetForNewRun();

        QBConsentManagement.ShowConsentForm();
        host.Click(ServiceViewsBuilder.ConsentAcceptName);

        Assert.NotEqual(QBAdMobCreationStatus.NotCreated, QBAdMobManager.CreationStatus);
    }

    [Fact]
    public async Task The_real_main_scene_takes_over_with_the_bar_only_ever_filling()
    {
        // The battlefield paints on a worker in real time while frames here run far faster.
        await MainSceneBuilder.PrepareContentAsync();
        Launch(MainSceneBuilder.Build);
        Answer(ConsentAnswer.Accepted);

        // The slider is fetched before the loop so that its value can still be read in the frame
        // that switches scenes.
        var bar = preloader.loadingBarSlider!;
        var values = new List<float>();
        while (host.World.ActiveScene.Name != PreloaderController.MainSceneName)
        {
            host.Step(1f / 60f);
            values.Add(bar.NormalizedValue);
            // Ends the loop after 600 frames, ten seconds of game time, where a scene that fails
            // to take over would otherwise hang the run.
            Assert.True(values.Count < 600, "the main scene never took over");
        }

        // A list equal to its own sorted copy never falls; equal neighbours are allowed, so the
        // bar may pause.
        Assert.Equal(values.Order(), values);
        Assert.True(preloader.IsDestroyed);
        host.Step(1f / 60f);
        Assert.Null(host.TryFind(PreloaderSceneBuilder.BarName));
        Assert.NotNull(host.World.ActiveScene.FindRoot(MainSceneBuilder.EnvironmentName));
    }
}
