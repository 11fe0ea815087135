using EpochLanes.Engine.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace EpochLanes.Engine.Raylib.Input;

/// <summary>Reads the first plugged-in gamepad into the engine's input, the left stick as the direction pad, and drives its rumble.</summary>
internal sealed class RaylibGamepad : IGamepadRumble
{
    /// <summary>How many pads Raylib tracks; the first one plugged in plays.</summary>
    private const int Slots = 4;

    /// <summary>The stick counts as pushed past this, and as let go below <see cref="StickRelease"/>, so a wobble near the edge is one push.</summary>
    private const float StickPush = 0.6f;

    private const float StickRelease = 0.35f;

    private static readonly (GamepadButton Raylib, PadButton Engine)[] ButtonMap =
    [
        (GamepadButton.LeftFaceUp, PadButton.Up),
        (GamepadButton.LeftFaceDown, PadButton.Down),
        (GamepadButton.LeftFaceLeft, PadButton.Left),
        (GamepadButton.LeftFaceRight, PadButton.Right),
        (GamepadButton.RightFaceDown, PadButton.FaceDown),
        (GamepadButton.RightFaceRight, PadButton.FaceRight),
        (GamepadButton.RightFaceLeft, PadButton.FaceLeft),
        (GamepadButton.RightFaceUp, PadButton.FaceUp),
        (GamepadButton.LeftTrigger1, PadButton.LeftShoulder),
        (GamepadButton.RightTrigger1, PadButton.RightShoulder),
        (GamepadButton.MiddleRight, PadButton.Start),
        (GamepadButton.MiddleLeft, PadButton.Select),
    ];

    private int slot = -1;
    private PadButton stickHeld;

    /// <summary>Adds the pad's presses of this frame to the input; no pad adds nothing.</summary>
    public void Poll(ref InputState state)
    {
        slot = FirstPad();
        state.PadConnected = slot >= 0;
        if (slot < 0)
        {
            stickHeld = PadButton.None;
            return;
        }

        foreach (var (raylib, engine) in ButtonMap)
        {
            if (IsGamepadButtonPressed(slot, raylib))
            {
                state.PadPressed |= engine;
            }
        }

        var x = GetGamepadAxisMovement(slot, GamepadAxis.LeftX);
        var y = GetGamepadAxisMovement(slot, GamepadAxis.LeftY);
        state.PadPressed |= Stick(x, PadButton.Left, PadButton.Right) | Stick(y, PadButton.Up, PadButton.Down);
    }

    public void Rumble(float strength, float seconds)
    {
        if (slot >= 0)
        {
            SetGamepadVibration(slot, strength, strength, seconds);
        }
    }

    private static int FirstPad()
    {
        for (var i = 0; i < Slots; i++)
        {
            if (IsGamepadAvailable(i))
            {
                return i;
            }
        }

        return -1;
    }

    // A push counts once, when the stick crosses the edge; it must come back towards the centre to count again.
    private PadButton Stick(float value, PadButton negative, PadButton positive)
    {
        var pressed = PadButton.None;
        foreach (var (direction, sign) in (ReadOnlySpan<(PadButton, float)>)[(negative, -1f), (positive, 1f)])
        {
            var along = value * sign;
            if ((stickHeld & direction) == 0 && along >= StickPush)
            {
                stickHeld |= direction;
                pressed |= direction;
            }
            else if ((stickHeld & direction) != 0 && along < StickRelease)
            {
                stickHeld &= ~direction;
            }
        }

        return pressed;
    }
}
