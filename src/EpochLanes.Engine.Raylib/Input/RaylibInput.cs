/*
 * Turns Raylib's mouse and keyboard state into one InputState per call of Poll. The letterbox
 * passed in maps the mouse from window to canvas coordinates, and the key table decides which
 * engine flags are set. Nothing is kept between calls, so presses and releases are those of
 * Raylib's latest input poll.
 */
using EpochLanes.Engine.Input;
using EpochLanes.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace EpochLanes.Engine.Raylib.Input;

/// <summary>Reads Raylib's mouse and keyboard into the engine's input, with the pointer mapped onto the canvas.</summary>
public static class RaylibInput
{
    /// <summary>
    /// Several Raylib keys may share one engine key: Enter and KpEnter both give Key.Enter. A key
    /// without a row here never reaches KeysPressed.
    /// </summary>
    private static readonly (KeyboardKey Raylib, Key Engine)[] KeyMap =
    [
        (KeyboardKey.Escape, Key.Back),
        (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Space, Key.Space),
        (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Up, Key.Up),
        (KeyboardKey.Down, Key.Down),
        (KeyboardKey.One, Key.Digit1),
        (KeyboardKey.Two, Key.Digit2),
        (KeyboardKey.Three, Key.Digit3),
        (KeyboardKey.Kp1, Key.Digit1),
        (KeyboardKey.Kp2, Key.Digit2),
        (KeyboardKey.Kp3, Key.Digit3),
        (KeyboardKey.F3, Key.F3),
        (KeyboardKey.F11, Key.F11),
        (KeyboardKey.Y, Key.Y),
        (KeyboardKey.N, Key.N),
        (KeyboardKey.P, Key.P),
    ];

    public static InputState Poll(in Letterbox letterbox)
    {
        var mouse = GetMousePosition();
        var state = new InputState
        {
            PointerPosition = letterbox.WindowToCanvas(mouse),
            PointerInside = IsCursorOnScreen() && letterbox.IsOnCanvas(mouse),
            PointerPressed = IsMouseButtonPressed(MouseButton.Left),
            PointerReleased = IsMouseButtonReleased(MouseButton.Left),
            PointerHeld = IsMouseButtonDown(MouseButton.Left),
            Scroll = GetMouseWheelMove(),
        };

        foreach (var (raylibKey, engineKey) in KeyMap)
        {
            if (IsKeyPressed(raylibKey))
            {
                // Flags add up, so Left and Space pressed in the same frame both show, while One
                // with Kp1 still sets just Digit1.
                state.KeysPressed |= engineKey;
            }
        }

        return state;
    }
}
