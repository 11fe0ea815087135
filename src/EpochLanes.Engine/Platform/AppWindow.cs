using EpochLanes.Engine.Input;

namespace EpochLanes.Engine.Platform;

/// <summary>The window the game runs in: the mode the game asks for, and the size the host reports.</summary>
/// <remarks>
/// The host follows <see cref="Fullscreen"/> and reports the window's size each frame; without a window (headless)
/// the wish is simply kept. F11 flips the wish on every host alike. Main-thread state; <see cref="Reset"/> clears it.
/// </remarks>
public static class AppWindow
{
    private static bool fullscreen;

    /// <summary>Raised with the new wish when <see cref="Fullscreen"/> changes.</summary>
    public static event Action<bool>? FullscreenChanged;

    /// <summary>Raised with the new width and height when the host reports a size other than the last one.</summary>
    public static event Action<int, int>? Resized;

    /// <summary>True to cover the whole screen, false for an ordinary window.</summary>
    public static bool Fullscreen
    {
        get => fullscreen;
        set
        {
            if (value == fullscreen)
            {
                return;
            }

            fullscreen = value;
            FullscreenChanged?.Invoke(value);
        }
    }

    /// <summary>The window's drawing area in pixels as last reported; 0 before the first report.</summary>
    public static int Width { get; private set; }

    public static int Height { get; private set; }

    /// <summary>Raised with the text when the game puts it on the clipboard; the window host hands it to the system.</summary>
    public static event Action<string>? ClipboardWritten;

    /// <summary>The text the game last put on the clipboard; null before any.</summary>
    public static string? ClipboardText { get; private set; }

    public static void ToggleFullscreen() => Fullscreen = !fullscreen;

    /// <summary>Puts a text on the system's clipboard, for the player to paste elsewhere.</summary>
    public static void CopyToClipboard(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        ClipboardText = text;
        ClipboardWritten?.Invoke(text);
    }

    /// <summary>The host tells the size of the window's drawing area; reporting the same size again changes nothing.</summary>
    public static void ReportSize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(width);
        ArgumentOutOfRangeException.ThrowIfNegative(height);
        if (width == Width && height == Height)
        {
            return;
        }

        Width = width;
        Height = height;
        Resized?.Invoke(width, height);
    }

    /// <summary>Windowed, no size known, nothing copied, no listeners.</summary>
    public static void Reset()
    {
        fullscreen = false;
        Width = 0;
        Height = 0;
        FullscreenChanged = null;
        Resized = null;
        ClipboardWritten = null;
        ClipboardText = null;
    }

    internal static void ApplyInput(in InputState input)
    {
        if ((input.KeysPressed & Key.F11) != 0)
        {
            ToggleFullscreen();
        }
    }
}
