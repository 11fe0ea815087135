using System.Numerics;

namespace EpochLanes.Engine.Input;

/// <summary>The frame's input, as polled at the start of the frame.</summary>
public static class GameInput
{
    internal static InputState State;

    public static Vector2 PointerPosition => State.PointerPosition;

    public static bool PointerInside => State.PointerInside;

    public static bool PointerPressed => State.PointerPressed;

    public static bool PointerReleased => State.PointerReleased;

    public static bool PointerHeld => State.PointerHeld;

    public static float Scroll => State.Scroll;

    /// <summary>The window lost the keyboard focus this frame.</summary>
    public static bool FocusLost => State.FocusLost;

    public static bool WasPressed(Key key) => (State.KeysPressed & key) != 0;

    /// <summary>The back key went down this frame.</summary>
    public static bool BackPressed => WasPressed(Key.Back);
}
