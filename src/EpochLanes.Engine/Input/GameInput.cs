using System.Numerics;

namespace EpochLanes.Engine.Input;

/// <summary>The frame's input, as polled at the start of the frame.</summary>
public static class GameInput
{
    internal static InputState State;

    /// <summary>The device the player used last: a key, a gamepad button, or the pointer pressed or moved.</summary>
    public static InputDevice LastDevice { get; private set; }

    public static Vector2 PointerPosition => State.PointerPosition;

    public static bool PointerInside => State.PointerInside;

    public static bool PointerPressed => State.PointerPressed;

    public static bool PointerReleased => State.PointerReleased;

    public static bool PointerHeld => State.PointerHeld;

    public static float Scroll => State.Scroll;

    /// <summary>The window lost the keyboard focus this frame.</summary>
    public static bool FocusLost => State.FocusLost;

    public static bool WasPressed(Key key) => (State.KeysPressed & key) != 0;

    public static bool WasPressed(PadButton button) => (State.PadPressed & button) != 0;

    /// <summary>The back key went down this frame.</summary>
    public static bool BackPressed => WasPressed(Key.Back);

    /// <summary>Takes the frame's input and notes which device the player used.</summary>
    internal static void Set(in InputState input)
    {
        var moved = input.PointerInside && input.PointerPosition != State.PointerPosition;
        State = input;
        if (input.PadPressed != PadButton.None)
        {
            LastDevice = InputDevice.Gamepad;
        }
        else if (input.KeysPressed != Key.None)
        {
            LastDevice = InputDevice.Keyboard;
        }
        else if (input.PointerEventCount > 0 || moved)
        {
            LastDevice = InputDevice.Pointer;
        }
    }

    internal static void Reset()
    {
        State = default;
        LastDevice = InputDevice.Pointer;
    }
}
