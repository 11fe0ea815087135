using EpochLanes.Engine.Input;

namespace EpochLanes.Engine.UI;

/// <summary>
/// The control that keys and gamepad buttons act on: one of those the pointer could press on the screen as it stands,
/// moved between them by direction or in reading order, and kept on one of them whatever opens or closes.
/// </summary>
public static class UiFocus
{
    /// <summary>The focused control; null only while the screen offers nothing to press.</summary>
    public static Selectable? Current => Navigator.Current;

    /// <summary>The ring is shown while the player uses keys or a gamepad, not the pointer.</summary>
    public static bool Visible => GameInput.LastDevice != InputDevice.Pointer && Navigator.Current is not null;

    /// <summary>The player put the focus where it is (moved or pressed), rather than the screen coming up with it there.</summary>
    public static bool PlayerChose => Navigator.PlayerChose;

    private static FocusNavigator Navigator => UiPass.Current.Focus;

    /// <summary>Moves to the nearest control that way; past the last one it wraps round.</summary>
    public static void Move(FocusDirection direction) => Navigator.Move(direction);

    /// <summary>The next control in reading order (left to right, then down), wrapping round.</summary>
    public static void Next() => Navigator.Step(1);

    public static void Previous() => Navigator.Step(-1);

    /// <summary>Presses the focused control as a click would; false when there is none to press.</summary>
    public static bool Press() => Navigator.Press();

    /// <summary>Moves a focused slider by steps of a twentieth of its range; false when the focus is not on a slider.</summary>
    public static bool Adjust(int steps) => Navigator.Adjust(steps);

    /// <summary>Puts the focus on a control, or with null on the screen's main action (or its first control).</summary>
    public static void Focus(Selectable? control) => Navigator.Focus(control);
}
