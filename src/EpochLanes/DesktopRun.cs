using EpochLanes.Engine.Platform;
using EpochLanes.Engine.Raylib.Hosting;
using EpochLanes.Game;

namespace EpochLanes;

/// <summary>Runs the game in a window: open it, boot the game, loop, save, close.</summary>
internal static class DesktopRun
{
    public static int Run(AppOptions options, TextWriter error)
    {
        RaylibWindow window;
        try
        {
            window = new RaylibWindow(new RaylibWindowOptions
            {
                Size = options.Window,
                MaxFrames = options.Frames,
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
            GameApp.Boot(new GameBootOptions
            {
                ProfileDirectory = options.ProfileDirectory,
                Developer = options.Developer,
                Mute = options.Mute,
                FontMetrics = window.FontMetrics,
            });
            window.Quitting += GameApp.Quit;
            window.Run();
            Log.Info($"{window.FramesRun} frames, {window.MeanFrameWork.TotalMilliseconds:F2} ms of work per frame");
        }

        if (options.ScreenshotPath is not null && !window.ScreenshotSaved)
        {
            error.WriteLine($"Could not save the screenshot {options.ScreenshotPath}");
            return 1;
        }

        return 0;
    }
}
