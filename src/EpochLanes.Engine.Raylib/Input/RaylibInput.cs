using EpochLanes.Engine.Input;
using EpochLanes.Engine.Platform;
using EpochLanes.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace EpochLanes.Engine.Raylib.Input;

/// <summary>Reads Raylib's mouse, keyboard and gamepad into the engine's input, with the pointer mapped onto the canvas.</summary>
public static class RaylibInput
{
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
        (KeyboardKey.F, Key.F),
        (KeyboardKey.R, Key.R),
        (KeyboardKey.Tab, Key.Tab),
    ];

    private static readonly PointerEventQueue PointerEvents = new();
    private static readonly RaylibGamepad Pad = new();
    private static bool buttonsHooked;

    /// <summary>Starts listening to every press and release of the window just opened; says in the log where it cannot.</summary>
    public static void Attach()
    {
        buttonsHooked = GlfwButtonHook.Install(PointerEvents);
        Gamepad.Motors = Pad;
        if (!buttonsHooked)
        {
            Log.Info("Mouse buttons are read once a frame here: a press and release within one frame may go unseen");
        }
    }

    public static InputState Poll(in Letterbox letterbox)
    {
        var mouse = GetMousePosition();
        var state = new InputState
        {
            PointerPosition = letterbox.WindowToCanvas(mouse),
            PointerInside = IsCursorOnScreen() && letterbox.IsOnCanvas(mouse),
            PointerHeld = IsMouseButtonDown(MouseButton.Left),
            Scroll = GetMouseWheelMove(),
        };

        if (!buttonsHooked)
        {
            if (IsMouseButtonPressed(MouseButton.Left))
            {
                PointerEvents.Add(isPress: true, mouse, IsCursorOnScreen());
            }

            if (IsMouseButtonReleased(MouseButton.Left))
            {
                PointerEvents.Add(isPress: false, mouse, IsCursorOnScreen());
            }
        }

        PointerEvents.DrainInto(ref state, letterbox);

        // Raylib queues every key that went down, even one already up again: a key tapped within a frame still counts.
        for (var raylibKey = (KeyboardKey)GetKeyPressed(); raylibKey != KeyboardKey.Null; raylibKey = (KeyboardKey)GetKeyPressed())
        {
            var key = KeyFor(raylibKey);
            if (key == Key.Tab && ShiftHeld())
            {
                key = Key.ShiftTab;
            }

            state.KeysPressed |= key;
        }

        Pad.Poll(ref state);

        return state;
    }

    // Shift let go within the frame still held Tab's press: a quick Shift+Tab is read after both keys are up.
    private static bool ShiftHeld() =>
        IsKeyDown(KeyboardKey.LeftShift) || IsKeyDown(KeyboardKey.RightShift)
        || IsKeyReleased(KeyboardKey.LeftShift) || IsKeyReleased(KeyboardKey.RightShift);

    /// <summary>The game's key for a Raylib key, or none.</summary>
    internal static Key KeyFor(KeyboardKey raylibKey)
    {
        foreach (var (mapped, engineKey) in KeyMap)
        {
            if (mapped == raylibKey)
            {
                return engineKey;
            }
        }

        return Key.None;
    }
}
