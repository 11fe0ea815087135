using System.Numerics;

namespace EpochLanes.Engine.Input;

/// <summary>What the player did since the last frame, with the pointer in canvas units.</summary>
public struct InputState
{
    /// <summary>Presses and releases one frame keeps; far more than a hand can make in a frame.</summary>
    public const int MaxPointerEvents = 16;

    private PointerEventBuffer pointerEvents;

    /// <summary>Where the pointer is at the end of the frame.</summary>
    public Vector2 PointerPosition;

    /// <summary>True while the pointer is inside the canvas (not on the letterbox bars or outside the window).</summary>
    public bool PointerInside;

    /// <summary>The primary button is held at the end of the frame.</summary>
    public bool PointerHeld;

    /// <summary>Wheel movement this frame, positive away from the player.</summary>
    public float Scroll;

    /// <summary>Keys that went down this frame, even if they came up again before it ended.</summary>
    public Key KeysPressed;

    /// <summary>Gamepad buttons that went down this frame; a stick pushed past its dead zone counts as the direction pad.</summary>
    public PadButton PadPressed;

    /// <summary>A gamepad is plugged in.</summary>
    public bool PadConnected;

    /// <summary>The window stopped being the one the keyboard types into this frame.</summary>
    public bool FocusLost;

    /// <summary>How many presses and releases arrived since the last frame.</summary>
    public int PointerEventCount { readonly get; private set; }

    /// <summary>The primary button went down at least once this frame.</summary>
    public readonly bool PointerPressed => HasPointerEvent(press: true);

    /// <summary>The primary button went up at least once this frame.</summary>
    public readonly bool PointerReleased => HasPointerEvent(press: false);

    /// <summary>The frame's presses and releases in the order they happened.</summary>
    public readonly PointerEvent PointerEventAt(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, PointerEventCount);
        return pointerEvents[index];
    }

    /// <summary>Adds a press or release after those already in the frame; past the frame's room the newest takes the last place.</summary>
    public void AddPointerEvent(in PointerEvent pointerEvent)
    {
        if (PointerEventCount < MaxPointerEvents)
        {
            PointerEventCount++;
        }

        pointerEvents[PointerEventCount - 1] = pointerEvent;
    }

    private readonly bool HasPointerEvent(bool press)
    {
        for (var i = 0; i < PointerEventCount; i++)
        {
            if (pointerEvents[i].IsPress == press)
            {
                return true;
            }
        }

        return false;
    }
}
