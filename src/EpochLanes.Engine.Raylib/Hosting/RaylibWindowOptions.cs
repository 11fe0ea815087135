namespace EpochLanes.Engine.Raylib.Hosting;

/// <summary>How the window opens and how long it runs.</summary>
public sealed record RaylibWindowOptions
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    public string Title { get; init; } = "Epoch Lanes";

    /// <summary>The TrueType font the game ships; null, or a file that cannot be used, takes the system's sans-serif font.</summary>
    public string? FontPath { get; init; }

    /// <summary>The window's size, exactly; null picks a portrait size that fits the screen.</summary>
    public (int Width, int Height)? Size { get; init; }

    /// <summary>The size the player left the window at, used when <see cref="Size"/> is null; shrunk to fit a smaller screen.</summary>
    public (int Width, int Height)? RememberedSize { get; init; }

    /// <summary>Stop after this many frames; 0 runs until the window is closed.</summary>
    public int MaxFrames { get; init; }

    /// <summary>
    /// <see cref="MaxFrames"/> counts from the first frame that starts with this true, asked before each frame until
    /// then; null counts from the window's first frame.
    /// </summary>
    public Func<bool>? CountFramesFrom { get; init; }

    /// <summary>Where to save the last frame as a PNG picture; null saves nothing.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Do not open the sound device.</summary>
    public bool Mute { get; init; }

    /// <summary>Let Raylib report its start-up details, not only its warnings.</summary>
    public bool Verbose { get; init; }
}
