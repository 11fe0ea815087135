namespace EpochLanes.Engine.Input;

/// <summary>Keys the game listens to.</summary>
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

    /// <summary>Toggles the developer overlay in developer runs.</summary>
    F3 = 1024,

    /// <summary>Answers yes to a question on screen.</summary>
    Y = 2048,

    /// <summary>Answers no to a question on screen.</summary>
    N = 4096,

    /// <summary>Pauses a running battle.</summary>
    P = 8192,

    /// <summary>Switches between a window and the full screen (<see cref="Platform.AppWindow"/>).</summary>
    F11 = 16384,
}
