using EpochLanes.Engine.Platform;
using EpochLanes.Engine.Raylib.Hosting;
using EpochLanes.Game;
using EpochLanes.Game.Content.Art;
using EpochLanes.Game.Content.Fonts;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;

namespace EpochLanes;

/// <summary>Runs the game in a window: open it, boot the game, loop, save, close.</summary>
internal static class DesktopRun
{
    public static int Run(AppOptions options, TextWriter error)
    {
        // A stop asked for by the system (logging out, Ctrl+C, the terminal closed) closes the game as its window's
        // close button does; disposed last, once the profile is saved and let go.
        using var signals = QuitSignals.Listen(Device.Quit);
        using var session = ProfileSession.Open(options, error);
        if (session is null)
        {
            return 1;
        }

        // Art and sound are made while the window opens; pages painted at an earlier launch are read instead.
        // Even starting that work takes the main thread a while, which the window is not kept waiting for.
        GameArt.KeepPagesIn(Path.Join(session.Folders.Cache, "pages"));
        _ = Task.Run(GameApp.PrepareContentAsync);
        var icons = Task.Run(static () => GameIconArt.WindowSizes.Select(static size => (size, GameIconArt.Rgba(size))).ToArray());
        RaylibWindow window;
        try
        {
            window = new RaylibWindow(new RaylibWindowOptions
            {
                FontPath = ShippedFont.Path,
                Size = options.Window,
                RememberedSize = DesktopSettings.WindowSize,
                MaxFrames = options.BattleFrames > 0 ? options.BattleFrames : options.Frames,
                CountFramesFrom = options.BattleFrames > 0 ? BattleUnderWay : null,
                ScreenshotPath = options.ScreenshotPath,
                Mute = options.Mute,
                Verbose = options.Developer,
            });
        }
        catch (InvalidOperationException e)
        {
            error.WriteLine(e.Message);
            return 1;
        }

        using (window)
        {
            window.SetIcons(icons.GetAwaiter().GetResult());
            // Developer runs have the log on the console, which says so already.
            if (!options.Mute && !options.Developer && !window.HasSound)
            {
                error.WriteLine("No sound device: Epoch Lanes plays silently.");
            }

            // A size from the command line is for this run only: the kept size and mode stay as they are.
            DesktopSettings.AttachWindow(_restore: options.Window is null);
            GameApp.Boot(new GameBootOptions
            {
                Folders = session.Folders,
                Developer = options.Developer,
                Mute = options.Mute,
                Adverts = options.Adverts,
                Autoplay = options.Autoplay,
                Route = options.Route,
                BattleEra = options.BattleEra,
                Crowd = options.Crowd,
                Push = options.Push,
                FontMetrics = window.FontMetrics,
            });
            window.Quitting += GameApp.Quit;
            try
            {
                window.Run();
            }
            catch (Exception e)
            {
                var report = session.ReportCrash(e);
                error.WriteLine($"Epoch Lanes stopped after an error: {e.Message}");
                error.WriteLine(report is null ? "No crash report could be written." : $"A crash report was written to {report}");
                return 70;
            }

            var recent = window.RecentFrameTimes;
            Log.Info($"{window.FramesRun} frames, {window.MeanFrameWork.TotalMilliseconds:F2} ms of work per frame; {window.RecentFramesPerSecond:F1} fps over the last {recent.Count} frames, "
                + $"{window.RecentFrameWork.Mean * 1000:F2} ms of work per frame over them, frame time 99th percentile {recent.Percentile(0.99) * 1000:F1} ms, longest {recent.Longest * 1000:F1} ms; "
                + $"the last frame drew {window.Renderer.LastQuadCount} quads in {window.Renderer.LastQuadDrawCalls} draw calls");
        }

        if (options.ScreenshotPath is not null && !window.ScreenshotSaved)
        {
            error.WriteLine(window.ScreenshotProblem is { } problem
                ? $"Could not save the screenshot {options.ScreenshotPath}: {problem}."
                : $"Could not save the screenshot {options.ScreenshotPath}");
            return 1;
        }

        return 0;
    }

    private static bool BattleUnderWay() => TempData.currentGameState == GameState.Playing;
}
