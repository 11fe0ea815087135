/*
 * Drives AppWindow through a headless host and checks what its listeners hear. xUnit builds a new
 * instance for each test, so each starts with its own host and an empty list. The constructor
 * subscribes to both events and writes them into one list as text, which lets a test compare the
 * full order of calls in one assertion.
 */
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Hosting;
using EpochLanes.Engine.Input;
using EpochLanes.Engine.Platform;

namespace EpochLanes.Engine.Tests.Platform;

[Collection(EngineCollection.Name)]
public sealed class AppWindowTests
{
    /// <summary>
    /// Must exist before the constructor body subscribes: creating a host drops the listeners
    /// AppWindow already has. Field initializers run first, which gives that order.
    /// </summary>
    private readonly HeadlessHost host = HeadlessHost.Create();
    private readonly List<string> told = [];

    public AppWindowTests()
    {
        AppWindow.FullscreenChanged += on => told.Add(on ? "full" : "window");
        AppWindow.Resized += (w, h) => told.Add($"{w}x{h}");
    }

    [Fact]
    public void F11_flips_the_wish_once_per_press_and_asking_for_the_mode_already_wished_tells_nobody()
    {
        host.PressKey(Key.F11);
        host.Step();
        AppWindow.Fullscreen = true;
        host.PressKey(Key.F11 | Key.Space);

        // No Step follows the second press, so the flip must have happened by the time PressKey
        // returns.
        Assert.False(AppWindow.Fullscreen);
        Assert.Equal(["full", "window"], told);
    }

    [Fact]
    public void Only_a_new_size_is_told_and_a_fresh_host_forgets_the_window_and_its_listeners()
    {
        AppWindow.ReportSize(540, 960);
        AppWindow.ReportSize(540, 960);
        AppWindow.ReportSize(600, 960);
        Assert.Equal(["540x960", "600x960"], told);
        Assert.Throws<ArgumentOutOfRangeException>(() => AppWindow.ReportSize(-1, 960));

        AppWindow.Fullscreen = true;
        HeadlessHost.Create();
        AppWindow.ReportSize(300, 400);
        // Toggling yields true only because the new host put the wish back to false, and the old
        // listeners no longer add to the list.
        AppWindow.ToggleFullscreen();

        Assert.Equal((true, 300, 400), (AppWindow.Fullscreen, AppWindow.Width, AppWindow.Height));
        Assert.Equal(["540x960", "600x960", "full"], told);
    }

    [Fact]
    public void A_lost_focus_is_seen_in_its_own_frame_only()
    {
        var seen = new List<int>();
        new SceneObject("Watcher").AddComponent<FocusWatcher>().Seen = seen;
        host.Step();

        host.LoseFocus();
        var lostIn = Engine.Timing.GameTime.FrameCount;
        host.Step(3, 1f / 60f);

        // A flag that stayed up would add more frame numbers during the three further steps.
        Assert.Equal([lostIn], seen);
    }

    private sealed class FocusWatcher : Component
    {
        public List<int>? Seen { get; set; }

        protected override void Update()
        {
            if (GameInput.FocusLost)
            {
                Seen?.Add(Engine.Timing.GameTime.FrameCount);
            }
        }
    }
}
