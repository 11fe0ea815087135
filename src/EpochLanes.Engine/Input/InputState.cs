using System.Numerics;

namespace EpochLanes.Engine.Input;

/// <summary>What the player did since the last frame, with the pointer in canvas units.</summary>
public struct InputState
{
    public Vector2 PointerPosition;

    /// <summary>True while the pointer is inside the canvas (not on the letterbox bars or outside the window).</summary>
    public bool PointerInside;

    /// <summary>The primary button went down this frame.</summary>
    public bool PointerPressed;

    /// <summary>The primary button went up this frame.</summary>
    public bool PointerReleased;

    /// <summary>The primary button is held.</summary>
    public bool PointerHeld;

    /// <summary>Wheel movement this frame, positive away from the player.</summary>
    public float Scroll;

    /// <summary>Keys that went down this frame.</summary>
    public Key KeysPressed;

    /// <summary>The window stopped being the one the keyboard types into this frame.</summary>
    public bool FocusLost;
}
