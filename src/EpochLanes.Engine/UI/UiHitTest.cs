/*
 * Walks each active canvas's object tree from the last drawn to the first and returns the first
 * graphic that accepts the point. The recursive search passes a clip rectangle down from scroll
 * views and brings layouts up to date on the way, so a query can move rectangles. Receivers then
 * climbs from the graphic found to the control and scroll view that should react to it.
 */
using System.Numerics;
using EpochLanes.Engine.Core;

namespace EpochLanes.Engine.UI;

/// <summary>Finds the topmost graphic under a canvas point: the reverse of the drawing order.</summary>
internal static class UiHitTest
{
    public static Graphic? Find(List<Canvas> canvases, Vector2 point)
    {
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (!canvas.IsActiveAndEnabled || canvas.IsDestroyed)
            {
                continue;
            }

            var hit = Find(canvas.SceneObject, canvas.SceneObject, point, false, default);
            if (hit is not null)
            {
                return hit;
            }
        }

        return null;
    }

    /// <summary>The nearest control at or above the graphic, and the nearest scroll view.</summary>
    public static void Receivers(Graphic? hit, out Selectable? selectable, out ScrollRect? scroll)
    {
        selectable = null;
        scroll = null;
        // A null hit skips the loop and leaves both results null.
        for (var o = hit?.SceneObject; o is not null; o = o.Parent)
        {
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
            {
                switch (components[i])
                {
                    // A control counts only until a scroll view is found: a button inside a scroll
                    // view yields both, but a control above the view is ignored.
                    case Selectable { IsActiveAndEnabled: true } s when selectable is null && scroll is null:
                        selectable = s;
                        break;
                    case ScrollRect { IsActiveAndEnabled: true } r when scroll is null:
                        scroll = r;
                        break;
                    // The climb ends at the nearest canvas, even with nothing found.
                    case Canvas:
                        return;
                }
            }
        }
    }

    private static Graphic? Find(SceneObject obj, SceneObject root, Vector2 point, bool clipped, RectF clip)
    {
        if (!UiPass.IsVisited(obj, root))
        {
            return null;
        }

        var components = obj.Components;
        var childClipped = clipped;
        var childClip = clip;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case UiGroup { IsActiveAndEnabled: true, BlocksInput: false }:
                    return null;
                case GridLayoutGroup { IsActiveAndEnabled: true } grid:
                    // Layout must run before the children are tested, since it places their
                    // rectangles.
                    grid.EnsureLayout();
                    break;
                case ScrollRect { IsActiveAndEnabled: true } scroll:
                    scroll.Refresh();
                    if (scroll.ClipsContent && obj.Transform is RectTransform view)
                    {
                        // Only the children get the narrowed clip; this object's own graphics are
                        // tested against the one it was given.
                        childClip = childClipped ? UiPass.Intersect(childClip, view.Rect) : view.Rect;
                        childClipped = true;
                    }

                    break;
            }
        }

        // Children draw over their parent and later siblings over earlier ones, so they are tried
        // first, last to first.
        var children = obj.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var hit = Find(children[i], root, point, childClipped, childClip);
            if (hit is not null)
            {
                return hit;
            }
        }

        if (clipped && !clip.Contains(point))
        {
            return null;
        }

        for (var i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true, RaycastTarget: true } graphic
                && obj.Transform is RectTransform rect
                && rect.Contains(point))
            {
                return graphic;
            }
        }

        return null;
    }
}
