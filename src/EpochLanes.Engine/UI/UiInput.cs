using System.Numerics;
using EpochLanes.Engine.Input;

namespace EpochLanes.Engine.UI;

/// <summary>
/// The pointer as the UI sees it. Once per frame, early in the Update phase (canvases run at <see cref="ExecutionOrder"/>),
/// the press goes to the topmost raycast target under the pointer: the control it belongs to gets it, and a plain panel
/// swallows it. A click is a press and a release over the same control.
/// </summary>
public static class UiInput
{
    /// <summary>The execution order at which pointer routing and click handlers run; lower orders run before them.</summary>
    public const int ExecutionOrder = -1000;

    /// <summary>How far, in canvas units, a press in a scroll view moves before it becomes a scroll.</summary>
    public const float DragThreshold = 24f;

    /// <summary>True when the pointer is on the canvas over something that takes input.</summary>
    public static bool IsPointerOverUi => GameInput.PointerInside && HitTest(GameInput.PointerPosition) is not null;

    /// <summary>The control under the pointer, as of this frame's routing.</summary>
    public static Selectable? Hovered => UiPass.Current.Router.Hovered;

    /// <summary>The control holding the current press, if any.</summary>
    public static Selectable? Pressed => UiPass.Current.Router.Pressed;

    /// <summary>Hears every control's hovers and clicks in the running world, for their sounds.</summary>
    public static IUiFeedback? Feedback
    {
        get => UiPass.Current.Feedback;
        set => UiPass.Current.Feedback = value;
    }

    /// <summary>The topmost enabled raycast-target graphic at a canvas point, or null.</summary>
    public static Graphic? HitTest(Vector2 canvasPoint) => UiPass.Current.Router.HitTest(canvasPoint);
}
