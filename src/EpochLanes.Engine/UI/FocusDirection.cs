namespace EpochLanes.Engine.UI;

/// <summary>Which way the focus moves on the screen.</summary>
public enum FocusDirection
{
    Up,
    Down,
    Left,
    Right,
}
