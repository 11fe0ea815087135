using EpochLanes.Engine.Platform;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Data.QBSave;

namespace EpochLanes.Game.Data;

/// <summary>What a desktop player sets beyond the sound switches: the two volumes, the window, pausing when the window loses focus, the battle speed, the gamepad's rumble, reduced motion and larger text.</summary>
/// <remarks>Kept in the profile like the rest of it: read once, written through on every change.</remarks>
public static class DesktopSettings
{
    /// <summary>A stored window side beyond this is taken as damage, not as a wish.</summary>
    public const int MaxWindowSide = 16384;

    /// <summary>How much larger every UI text is with <see cref="LargerText"/> on.</summary>
    public const float LargerTextScale = 1.25f;

    private static readonly QBSaveFloat _musicVolume = new(ProfileKeys.DesktopMusicVolume, 1f);
    private static readonly QBSaveFloat _sfxVolume = new(ProfileKeys.DesktopSfxVolume, 1f);
    private static readonly QBSaveBool _fullscreen = new(ProfileKeys.DesktopFullscreen, false);
    private static readonly QBSaveInt _windowWidth = new(ProfileKeys.DesktopWindowWidth, 0);
    private static readonly QBSaveInt _windowHeight = new(ProfileKeys.DesktopWindowHeight, 0);
    private static readonly QBSaveBool _pauseOnFocusLoss = new(ProfileKeys.DesktopPauseOnFocusLoss, true);
    private static readonly QBSaveBool _fastBattles = new(ProfileKeys.DesktopFastBattles, false);
    private static readonly QBSaveBool _vibration = new(ProfileKeys.DesktopVibration, true);
    private static readonly QBSaveBool _reduceMotion = new(ProfileKeys.DesktopReduceMotion, false);
    private static readonly QBSaveBool _largerText = new(ProfileKeys.DesktopLargerText, false);

    private static readonly Action<bool> fullscreenChanged = FullscreenChanged;
    private static readonly Action<int, int> windowResized = WindowResized;

    /// <summary>The player's music volume, 0..1; the music switch mutes on top of it.</summary>
    public static float MusicVolume
    {
        get => Unit(_musicVolume.Value);
        set => _musicVolume.Value = Unit(value);
    }

    /// <summary>The player's sound-effect volume, 0..1; the sound switch mutes on top of it.</summary>
    public static float SfxVolume
    {
        get => Unit(_sfxVolume.Value);
        set => _sfxVolume.Value = Unit(value);
    }

    /// <summary>The window covers the screen at the next start; F11 and the settings switch change it.</summary>
    public static bool Fullscreen => _fullscreen.Value;

    /// <summary>A battle under way pauses when the player switches to another window.</summary>
    public static bool PauseOnFocusLoss
    {
        get => _pauseOnFocusLoss.Value;
        set => _pauseOnFocusLoss.Value = value;
    }

    /// <summary>Battles run at twice their speed; the rules' own time scale is the one at 1×.</summary>
    public static bool FastBattles
    {
        get => _fastBattles.Value;
        set => _fastBattles.Value = value;
    }

    /// <summary>A gamepad rumbles when the base is hit and on a victory; without a gamepad it changes nothing.</summary>
    public static bool Vibration
    {
        get => _vibration.Value;
        set => _vibration.Value = value;
    }

    /// <summary>No shaking, no white hit flash, fewer particles, and screens and celebrations that fade instead of moving.</summary>
    public static bool ReduceMotion
    {
        get => _reduceMotion.Value;
        set => _reduceMotion.Value = value;
    }

    /// <summary>Every UI text a quarter larger, as far as its place allows; applied at once.</summary>
    public static bool LargerText
    {
        get => _largerText.Value;
        set
        {
            _largerText.Value = value;
            ApplyTextSize();
        }
    }

    /// <summary>Sets the UI's text size from the kept choice; the game does it as it boots.</summary>
    public static void ApplyTextSize() => UiFonts.TextScale = _largerText.Value ? LargerTextScale : 1f;

    /// <summary>The size the window had when last seen windowed; null when none is stored or the stored one is damaged.</summary>
    public static (int Width, int Height)? WindowSize
    {
        get
        {
            var width = _windowWidth.Value;
            var height = _windowHeight.Value;
            return IsWindowSide(width) && IsWindowSide(height) ? (width, height) : null;
        }
    }

    /// <summary>Switches the window and keeps the choice.</summary>
    public static void SetFullscreen(bool _on)
    {
        _fullscreen.Value = _on;
        AppWindow.Fullscreen = _on;
    }

    /// <summary>Keeps a window size for the next start; sizes no window can have are ignored.</summary>
    public static void RememberWindowSize(int _width, int _height)
    {
        if (!IsWindowSide(_width) || !IsWindowSide(_height))
        {
            return;
        }

        if (_windowWidth.Value != _width)
        {
            _windowWidth.Value = _width;
        }

        if (_windowHeight.Value != _height)
        {
            _windowHeight.Value = _height;
        }
    }

    /// <summary>Connects the settings to the window: from now on every change of mode, F11's included, is kept.</summary>
    /// <param name="_restore">
    /// Puts the kept mode back, and keeps every size the window takes while windowed. False when the command line
    /// chose the window's size: that run opens windowed at that size and leaves the kept one alone.
    /// </param>
    public static void AttachWindow(bool _restore)
    {
        AppWindow.FullscreenChanged -= fullscreenChanged;
        AppWindow.Resized -= windowResized;
        if (_restore)
        {
            AppWindow.Fullscreen = Fullscreen;
            AppWindow.Resized += windowResized;
        }

        AppWindow.FullscreenChanged += fullscreenChanged;
    }

    private static void FullscreenChanged(bool _on)
    {
        if (_fullscreen.Value != _on)
        {
            _fullscreen.Value = _on;
        }
    }

    // A full-screen window has the screen's size, which is no wish of the player's.
    private static void WindowResized(int _width, int _height)
    {
        if (!AppWindow.Fullscreen)
        {
            RememberWindowSize(_width, _height);
        }
    }

    private static bool IsWindowSide(int _side) => _side is > 0 and <= MaxWindowSide;

    private static float Unit(float _value) => float.IsNaN(_value) ? 1f : Math.Clamp(_value, 0f, 1f);
}
