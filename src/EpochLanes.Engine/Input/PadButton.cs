namespace EpochLanes.Engine.Input;

/// <summary>The gamepad's buttons a backend reports, one bit each; the face buttons by their place, as pads name them differently.</summary>
[Flags]
public enum PadButton
{
    None = 0,

    /// <summary>The direction pad, or the left stick pushed that way.</summary>
    Up = 1,
    Down = 2,
    Left = 4,
    Right = 8,

    /// <summary>The lower face button (A on most pads).</summary>
    FaceDown = 16,

    /// <summary>The right face button (B on most pads).</summary>
    FaceRight = 32,

    /// <summary>The left face button (X on most pads).</summary>
    FaceLeft = 64,

    /// <summary>The upper face button (Y on most pads).</summary>
    FaceUp = 128,
    LeftShoulder = 256,
    RightShoulder = 512,
    Start = 1024,
    Select = 2048,
}
