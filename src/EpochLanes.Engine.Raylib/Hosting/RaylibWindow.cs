using System.Diagnostics;
using System.Runtime.InteropServices;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Platform;
using EpochLanes.Engine.Raylib.Audio;
using EpochLanes.Engine.Raylib.Input;
using EpochLanes.Engine.Raylib.Rendering;
using EpochLanes.Engine.Raylib.Text;
using EpochLanes.Engine.Rendering;
using EpochLanes.Engine.Text;
using EpochLanes.Engine.Timing;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace EpochLanes.Engine.Raylib.Hosting;

/// <summary>The desktop host: a resizable Raylib window that polls input, steps the world, draws it and plays its sound.</summary>
public sealed class RaylibWindow : IDisposable
{
    /// <summary>The longest step a frame may take, so that a stall never makes things jump.</summary>
    public const float MaxDelta = 0.1f;

    /// <summary>The smallest window the player can drag it down to.</summary>
    public static readonly (int Width, int Height) MinSize = (180, 320);

    // Frames after a change of mode during which the window's size is not reported: the window manager may take a
    // frame or two to give the window back its size, and the screen's size is no size to remember.
    private const int ModeSettleFrames = 3;

    private readonly RaylibWindowOptions options;
    private readonly RaylibFont font;
    private readonly RaylibAudioOutput? audio;
    private bool quitRequested;
    private TimeSpan workTotal;
    private readonly FrameTimeWindow recentFrames = new(RecentFrames);
    private readonly FrameTimeWindow recentWork = new(RecentFrames);
    private readonly PresentModeChooser presentMode = new();
    private long lastFrameEnd;
    private bool disposed;
    private bool hadFocus;
    private int modeSettling;

    /// <summary>Opens the window, loads the font and opens the sound device unless muted.</summary>
    /// <exception cref="InvalidOperationException">No window could be opened (no display).</exception>
    public RaylibWindow(RaylibWindowOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        this.options = options;
        // Raylib crashes instead of failing when it finds no display server, so look first.
        if ((OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            throw new InvalidOperationException(
                "No display to open a window on (neither DISPLAY nor WAYLAND_DISPLAY is set); without one, run under xvfb-run.");
        }

        // Finding and rasterising the font takes a while and needs no window: it is done while the window opens.
        var preparing = Task.Run(() => RaylibFont.PrepareShippedOrSystem(options.FontPath));
        SetTraceLogLevel(options.Verbose ? TraceLogLevel.Info : TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        var (width, height) = options.Size ?? options.RememberedSize ?? (RaylibWindowOptions.DefaultWidth, RaylibWindowOptions.DefaultHeight);
        InitWindow(width, height, options.Title);
        if (!IsWindowReady())
        {
            throw new InvalidOperationException("Could not open a window: is there a display?");
        }

        Device.SoftwareRenderer = GlRendererName.IsSoftware(GlRendererName.Read());

        // Escape is the game's back key, never a way out.
        SetExitKey(KeyboardKey.Null);
        RaylibInput.Attach();
        AppWindow.ClipboardWritten += SetClipboardText;
        SetWindowMinSize(MinSize.Width, MinSize.Height);
        if (options.Size is null)
        {
            FitToScreen();
        }

        hadFocus = IsWindowFocused();
        if (options.Verbose)
        {
            presentMode.Decided += static (deferred, changed) =>
            {
                if (changed)
                {
                    Log.Info(deferred ? "Frames are now shown as the next one starts drawing" : "Frames are now shown as soon as drawn");
                }
            };
        }

        font = RaylibFont.Load(preparing.GetAwaiter().GetResult());
        Renderer = new RaylibRenderer(font);
        audio = options.Mute ? null : RaylibAudioOutput.Open(options.Verbose);
        if (options.Mute)
        {
            Log.Info("Sound is muted");
        }
    }

    /// <summary>Raised once when the loop ends, before the window closes: the game saves here.</summary>
    public event Action? Quitting;

    /// <summary>Measures text the way this window draws it.</summary>
    public IFontMetrics FontMetrics => font.Metrics;

    public RaylibRenderer Renderer { get; }

    /// <summary>True when a sound device plays the game's sound.</summary>
    public bool HasSound => audio?.IsPlaying == true;

    public int FramesRun { get; private set; }

    /// <summary>False when a screenshot was asked for and could not be saved.</summary>
    public bool ScreenshotSaved { get; private set; }

    /// <summary>Why the screenshot could not be saved, when that is known.</summary>
    public string? ScreenshotProblem { get; private set; }

    /// <summary>Frames the recent frame rate is measured over.</summary>
    public const int RecentFrames = 300;

    /// <summary>Frames shown per second over the last <see cref="RecentFrames"/> frames (fewer early on); 0 before the second frame.</summary>
    public double RecentFramesPerSecond => recentFrames.FramesPerSecond;

    /// <summary>How long the last <see cref="RecentFrames"/> frames took from one shown frame to the next: the rate and the worst frames.</summary>
    public FrameTimeWindow RecentFrameTimes => recentFrames;

    /// <summary>The game's and the drawing's time in each of the last <see cref="RecentFrames"/> frames, without waiting for the display.</summary>
    public FrameTimeWindow RecentFrameWork => recentWork;

    /// <summary>Mean time per frame spent on the game and drawing, without waiting for the display.</summary>
    public TimeSpan MeanFrameWork => FramesRun == 0 ? TimeSpan.Zero : workTotal / FramesRun;

    /// <summary>Gives the window its icon, in several sizes of straight-alpha RGBA for the window system to pick from.</summary>
    public unsafe void SetIcons(IReadOnlyList<(int Size, byte[] Rgba)> icons)
    {
        ArgumentNullException.ThrowIfNull(icons);
        var handles = new GCHandle[icons.Count];
        var images = new Image[icons.Count];
        try
        {
            for (var i = 0; i < icons.Count; i++)
            {
                var (size, rgba) = icons[i];
                if (rgba.Length != size * size * 4)
                {
                    throw new ArgumentException($"An icon of {size} px needs {size * size * 4} bytes, not {rgba.Length}.", nameof(icons));
                }

                handles[i] = GCHandle.Alloc(rgba, GCHandleType.Pinned);
                images[i] = new Image
                {
                    Data = (void*)handles[i].AddrOfPinnedObject(),
                    Width = size,
                    Height = size,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
            }

            // The window system copies the pixels before this returns.
            fixed (Image* first = images)
            {
                SetWindowIcons(first, images.Length);
            }
        }
        finally
        {
            foreach (var handle in handles)
            {
                if (handle.IsAllocated)
                {
                    handle.Free();
                }
            }
        }
    }

    /// <summary>Asks the loop to end after the current frame.</summary>
    public void RequestQuit() => quitRequested = true;

    /// <summary>Runs frames until the window is closed, <see cref="RequestQuit"/> is called or the frame limit is reached.</summary>
    public void Run()
    {
        var previous = Stopwatch.GetTimestamp();
        var first = true;
        var counting = options.CountFramesFrom is null;
        var counted = 0;
        while (true)
        {
            var stopping = quitRequested || Device.QuitRequested || WindowShouldClose();
            if (stopping && options.ScreenshotPath is null)
            {
                break;
            }

            // A screenshot needs a picture still in the back buffer, so a closing window draws once more.
            counting = counting || options.CountFramesFrom!();
            var lastFrame = stopping || (options.MaxFrames > 0 && counting && counted + 1 >= options.MaxFrames);
            FollowWindowMode();
            var now = Stopwatch.GetTimestamp();
            var delta = first
                ? 1f / (GameTime.TargetFrameRate > 0 ? GameTime.TargetFrameRate : 60)
                : Math.Min((float)Stopwatch.GetElapsedTime(previous, now).TotalSeconds, MaxDelta);
            previous = now;
            first = false;

            var input = RaylibInput.Poll(Letterbox.Fit(GetScreenWidth(), GetScreenHeight()));
            var focused = IsWindowFocused();
            input.FocusLost = hadFocus && !focused;
            hadFocus = focused;
            BeginDrawing();
            Renderer.DeferPresent = presentMode.Deferred;
            World.Current.Step(delta, input, Renderer);
            if (lastFrame && options.ScreenshotPath is not null)
            {
                SaveScreenshot(options.ScreenshotPath);
            }

            var work = Stopwatch.GetElapsedTime(now) - Renderer.TakePresentWait();
            workTotal += work;
            recentWork.Add(work.TotalSeconds);
            // Raylib's EndDrawing, less its screen capture keys, with the picture shown by the renderer; the first and the
            // last are shown at once, for the launch clock and for the player.
            Renderer.EndFrame(showNow: FramesRun == 0 || lastFrame);
            _ = Renderer.TakePresentWait();
            audio?.Pump();
            WaitForFrameRate(now);
            PollInputEvents();
            var frameEnd = Stopwatch.GetTimestamp();
            if (FramesRun > 0)
            {
                var seconds = Stopwatch.GetElapsedTime(lastFrameEnd, frameEnd).TotalSeconds;
                recentFrames.Add(seconds);
                if (Renderer.CanDefer)
                {
                    presentMode.Add(seconds);
                }
            }

            lastFrameEnd = frameEnd;
            if (FramesRun == 0)
            {
                LaunchClock.Note("First frame shown");
            }

            FramesRun++;
            counted += counting ? 1 : 0;
            if (lastFrame)
            {
                break;
            }
        }

        Quitting?.Invoke();
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        AppWindow.ClipboardWritten -= SetClipboardText;
        audio?.Dispose();
        Renderer.Dispose();
        font.Dispose();
        CloseWindow();
    }

    // Holds the frame to the game's rate: Raylib's own wait, which sleeps most of the time and spins the last moment.
    private static void WaitForFrameRate(long frameStart)
    {
        var target = GameTime.TargetFrameRate;
        if (target <= 0)
        {
            return;
        }

        var remaining = (1.0 / target) - Stopwatch.GetElapsedTime(frameStart).TotalSeconds;
        if (remaining > 0)
        {
            WaitTime(remaining);
        }
    }

    // A window bigger than the screen would hide its bottom; shrink it, keeping its shape, and centre it again.
    private static void FitToScreen()
    {
        var monitor = GetCurrentMonitor();
        (int Width, int Height) screen = (GetMonitorWidth(monitor), GetMonitorHeight(monitor));
        var current = (GetScreenWidth(), GetScreenHeight());
        var fitted = WindowFit.Fit(current, screen, MinSize);
        if (fitted == current)
        {
            return;
        }

        SetWindowSize(fitted.Width, fitted.Height);
        var origin = GetMonitorPosition(monitor);
        SetWindowPosition((int)origin.X + ((screen.Width - fitted.Width) / 2), (int)origin.Y + ((screen.Height - fitted.Height) / 2));
    }

    // The game asks for a mode (F11 or its settings); the window follows, and tells its size while it is windowed.
    private void FollowWindowMode()
    {
        var fullscreen = IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (fullscreen != AppWindow.Fullscreen)
        {
            ToggleBorderlessWindowed();
            modeSettling = ModeSettleFrames;
            return;
        }

        if (modeSettling > 0)
        {
            modeSettling--;
            return;
        }

        if (!fullscreen)
        {
            AppWindow.ReportSize(GetScreenWidth(), GetScreenHeight());
        }
    }

    private void SaveScreenshot(string path)
    {
        // Raylib's batch holds the frame's last quads until it is flushed.
        Rlgl.DrawRenderBatchActive();
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder))
        {
            try
            {
                Directory.CreateDirectory(folder);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A file in the way or no permission: the run's failure to report, not a crash.
                ScreenshotProblem = $"the folder {folder} cannot be made ({e.Message})";
                Log.Error($"Could not save the screenshot {full}: {ScreenshotProblem}");
                return;
            }
        }

        var image = LoadImageFromScreen();
        ScreenshotSaved = ExportImage(image, full);
        UnloadImage(image);
        if (ScreenshotSaved)
        {
            Log.Info($"Screenshot saved: {full}");
        }
        else
        {
            Log.Error($"Could not save the screenshot {full}");
        }
    }
}
