namespace EpochLanes.Engine.Input;

/// <summary>The keys a backend reports, one bit each, so the keys pressed in a frame fit one value.</summary>
[Flags]
public enum Key
{
    None = 0,

    /// <summary>The back key: Escape on the desktop.</summary>
    Back = 1,
    Enter = 2,
    Space = 4,
    Left = 8,
    Right = 16,
    Up = 32,
    Down = 64,
    Digit1 = 128,
    Digit2 = 256,
    Digit3 = 512,

    F3 = 1024,
    Y = 2048,
    N = 4096,
    P = 8192,

    /// <summary>Switches between a window and the full screen (<see cref="Platform.AppWindow"/>).</summary>
    F11 = 16384,
    F = 32768,

    /// <summary>Tab; with <see cref="ShiftTab"/> told apart by the backend, as Shift held with it.</summary>
    Tab = 65536,
    ShiftTab = 131072,

    /// <summary>Opens and closes the battle report.</summary>
    R = 262144,
}
