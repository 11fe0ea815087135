/*
 * Canvases call Process each frame, and the first call does the work: it finds what lies under the
 * pointer, updates the hover, replays the frame's presses and releases in order, then continues or
 * drops a held press, and last passes on the wheel. A press either stays with its control, to end
 * as a click, or turns into a scroll drag, which takes it from the control. Press and Hold set
 * that state, and Cancel is the one place that clears it.
 */
using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Input;
using EpochLanes.Engine.Timing;

namespace EpochLanes.Engine.UI;

/// <summary>Turns the frame's pointer into hover, press, drag, click and wheel for the controls under it.</summary>
internal sealed class UiRouter(UiPass pass)
{
    private int processedFrame = -1;
    private Selectable? hovered;
    private Selectable? pressed;
    private ScrollRect? scrollCandidate;
    private ScrollRect? dragging;
    private Vector2 pressPoint;
    private Vector2 lastPoint;

    /// <summary>
    /// A control destroyed while hovered reads as null here, though the field holds it until the
    /// hover next changes.
    /// </summary>
    public Selectable? Hovered => Component.Exists(hovered) ? hovered : null;

    public Selectable? Pressed => Component.Exists(pressed) ? pressed : null;

    public Graphic? HitTest(Vector2 point) => UiHitTest.Find(pass.Canvases, point);

    /// <summary>Runs once per frame, whichever canvas asks first.</summary>
    public void Process()
    {
        if (processedFrame == GameTime.FrameCount)
        {
            return;
        }

        // Marked before any handler runs, so a call to Process from inside one returns at once.
        processedFrame = GameTime.FrameCount;
        ref readonly var input = ref GameInput.State;
        var point = input.PointerPosition;
        var hit = input.PointerInside ? HitTest(point) : null;
        UiHitTest.Receivers(hit, out var selectable, out var scroll);
        SetHovered(selectable);

        // Presses and releases go in the order they happened, each where it happened, so a tap within one frame clicks.
        var events = input.PointerEventCount;
        for (var i = 0; i < events; i++)
        {
            var pointerEvent = input.PointerEventAt(i);
            var eventHit = pointerEvent.Inside ? HitTest(pointerEvent.Position) : null;
            UiHitTest.Receivers(eventHit, out var eventSelectable, out var eventScroll);
            if (pointerEvent.IsPress)
            {
                Press(pointerEvent.Position, eventSelectable, eventScroll);
            }
            else
            {
                Release(eventSelectable);
            }
        }

        if (events == 0 && input.PointerHeld)
        {
            Hold(point);
        }
        else if (!input.PointerHeld)
        {
            // The release never arrived (the window lost the pointer): drop the press quietly.
            Cancel();
        }

        // Updated only after Hold, which needs the previous frame's point to measure the movement.
        lastPoint = point;
        if (input.Scroll != 0f && scroll is not null)
        {
            scroll.Wheel(input.Scroll);
        }

        pass.Focus.Maintain();
    }

    private void Press(Vector2 point, Selectable? selectable, ScrollRect? scroll)
    {
        Cancel();
        pressPoint = point;
        // Kept even when the control ignores presses, so a drag starting on a disabled button
        // still scrolls.
        scrollCandidate = scroll;
        if (selectable is not null && selectable.IsInteractable)
        {
            pressed = selectable;
            selectable.SetPointerDown(true);
            selectable.NotifyPointerDown(point);
        }
    }

    private void Hold(Vector2 point)
    {
        if (dragging is not null)
        {
            if (Component.Exists(dragging))
            {
                dragging.DragBy(point.Y - lastPoint.Y);
            }

            return;
        }

        // A pressed slider keeps the pointer until release, so moving it never scrolls the view
        // around it.
        if (pressed is Slider slider)
        {
            if (Component.Exists(slider) && slider.IsInteractable)
            {
                slider.NotifyPointerDrag(point);
            }

            return;
        }

        if (scrollCandidate is not null && Vector2.Distance(point, pressPoint) > UiInput.DragThreshold)
        {
            // A drag that starts on a button in a scroll view scrolls instead of clicking.
            var view = scrollCandidate;
            Cancel();
            if (Component.Exists(view))
            {
                dragging = view;
                // The first step covers the whole travel since the press: pressed at y 100 and now
                // at 130, the distance 30 passes 24 and the view moves by 30. At 135 in the next
                // frame it moves by 5.
                view.DragBy(point.Y - pressPoint.Y);
            }
        }
    }

    private void Release(Selectable? under)
    {
        // Copied first because Cancel clears it; the control hears pointer-up before its click.
        // After a scroll drag it is null, so nothing is clicked.
        var target = pressed;
        Cancel();
        if (target is not null && target == under && target.IsInteractable)
        {
            target.NotifyClick();
        }
    }

    private void Cancel()
    {
        var target = pressed;
        // Cleared before the control is told, so its pointer-up handlers already see no press.
        pressed = null;
        scrollCandidate = null;
        dragging = null;
        if (target is not null)
        {
            target.SetPointerDown(false);
            if (Component.Exists(target))
            {
                target.NotifyPointerUp();
            }
        }
    }

    private void SetHovered(Selectable? selectable)
    {
        if (hovered == selectable)
        {
            return;
        }

        hovered?.SetPointerOver(false);
        hovered = selectable;
        hovered?.SetPointerOver(true);
    }
}
