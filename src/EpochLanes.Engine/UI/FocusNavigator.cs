using System.Numerics;
using EpochLanes.Engine.Core;

namespace EpochLanes.Engine.UI;

/// <summary>Keeps the focus on a control the pointer could press now, and moves it by direction or in reading order.</summary>
/// <remarks>
/// A control counts when it is active, interactable, focusable and the topmost thing at its centre (inside a scroll
/// view, anywhere in the view while the view itself is not covered). A focus that stops counting (its screen hid, a
/// message box covered it) is kept aside, and comes back once it counts again and the focus that replaced it goes.
/// </remarks>
internal sealed class FocusNavigator(UiPass pass)
{
    private const int Remembered = 8;

    /// <summary>A slider moves by this part of its range per step.</summary>
    private const float SliderStep = 1f / 20f;


    private readonly List<Selectable> candidates = [];
    private readonly List<Selectable> found = [];
    private readonly Selectable?[] history = new Selectable?[Remembered];
    private Selectable? current;

    // The focus was put there for the player (the screen's first control), not moved by them: a main action that
    // turns up later, as the result screen's Collect does, takes it over.
    private bool autoPicked;

    /// <summary>The focus, put right first if what happened since the frame began took it away.</summary>
    public Selectable? Current
    {
        get
        {
            if (!World.Current.KeepsFocus)
            {
                return null;
            }

            if (current is null || !Counts(current))
            {
                Maintain();
            }

            return Component.Exists(current) ? current : null;
        }
    }

    public bool PlayerChose => current is not null && !autoPicked;

    /// <summary>Once a frame: puts the focus back on something that counts, if it no longer does.</summary>
    public void Maintain()
    {
        if (!World.Current.KeepsFocus)
        {
            return;
        }

        if (current is not null && Counts(current))
        {
            if (autoPicked && !current.MainAction && FindMain() is { } main)
            {
                Set(main, picked: true);
            }

            return;
        }

        if (current is not null)
        {
            var lost = current;
            if (lost.FocusSlot is { } slot && Twin(lost, slot) is { } twin)
            {
                Set(twin, picked: autoPicked);
                return;
            }

            Remember(lost);
        }

        if (Recall() is { } back)
        {
            Set(back, picked: false);
            return;
        }

        Set(FindMain() ?? FirstInOrder(), picked: true);
    }

    public void Focus(Selectable? control)
    {
        if (!World.Current.KeepsFocus)
        {
            return;
        }

        if (control is not null && Counts(control))
        {
            Set(control, picked: false);
            return;
        }

        Set(FindMain() ?? FirstInOrder(), picked: true);
    }

    public void Move(FocusDirection direction)
    {
        var from = Current;
        if (from is null || !Counts(from))
        {
            Maintain();
            return;
        }

        Gather();
        var origin = Centre(from);
        var source = from.Transform is RectTransform fromRect ? fromRect.RestRect : new RectF(origin.X, origin.Y, 0f, 0f);
        var best = Nearest(from, source, origin, direction, inLineOnly: true);
        if (best is null)
        {
            // Past the last one in line: come in again from the opposite side, then anything off to the side.
            var area = Canvas.ReferenceRect;
            var wrapped = direction switch
            {
                FocusDirection.Up => origin with { Y = area.Bottom + 1f },
                FocusDirection.Down => origin with { Y = area.Y - 1f },
                FocusDirection.Left => origin with { X = area.Right + 1f },
                _ => origin with { X = area.X - 1f },
            };
            best = Nearest(from, source, wrapped, direction, inLineOnly: true) ?? Nearest(from, source, origin, direction, inLineOnly: false);
        }

        if (best is not null)
        {
            Set(best, picked: false);
        }
    }

    public void Step(int delta)
    {
        var from = Current;
        if (from is null || !Counts(from))
        {
            Maintain();
            return;
        }

        Gather();
        SortReadingOrder();
        var index = candidates.IndexOf(from);
        if (candidates.Count == 0)
        {
            return;
        }

        var next = index < 0 ? 0 : ((index + delta) % candidates.Count + candidates.Count) % candidates.Count;
        Set(candidates[next], picked: false);
    }

    public bool Press()
    {
        if (Current is not { } control || !Counts(control))
        {
            return false;
        }

        autoPicked = false;
        control.NotifyClick();
        return true;
    }

    public bool Adjust(int steps)
    {
        if (Current is not Slider slider || !Counts(slider))
        {
            return false;
        }

        var step = (slider.MaxValue - slider.MinValue) * SliderStep;
        if (slider.WholeNumbers)
        {
            step = MathF.Max(1f, MathF.Round(step));
        }

        autoPicked = false;
        slider.Value += step * steps;
        return true;
    }

    /// <summary>Whether the focus may rest on the control now.</summary>
    internal bool Counts(Selectable control)
    {
        if (!Component.Exists(control) || !control.Focusable || !control.IsInteractable || control.Transform is not RectTransform rect)
        {
            return false;
        }

        var area = rect.RestRect;
        if (!(area.Width > 0f && area.Height > 0f))
        {
            return false;
        }

        var view = ViewOf(control, out var viewRect);
        var probe = area.Center;
        if (view is not null)
        {
            var visible = UiPass.Intersect(area, viewRect);
            if (visible.Width <= 1f || visible.Height <= 1f)
            {
                // Scrolled out of sight: it counts while the view it would scroll into is uncovered.
                return Canvas.ReferenceRect.Contains(viewRect.Center) && IsInside(pass.Router.HitTest(viewRect.Center), view.SceneObject);
            }

            probe = visible.Center;
        }

        if (!Canvas.ReferenceRect.Contains(probe))
        {
            return false;
        }

        UiHitTest.Receivers(pass.Router.HitTest(probe), out var top, out _);
        return top == control;
    }

    private void Set(Selectable? control, bool picked)
    {
        current = control;
        autoPicked = picked && control is not null;
        if (control is not null && ViewOf(control, out _) is { } view && control.Transform is RectTransform rect)
        {
            view.ScrollIntoView(rect.RestRect);
        }
    }

    private Selectable? FindMain()
    {
        Gather();
        SortReadingOrder();
        foreach (var control in candidates)
        {
            if (control.MainAction)
            {
                return control;
            }
        }

        return null;
    }

    private Selectable? Twin(Selectable lost, string slot)
    {
        Gather();
        foreach (var control in candidates)
        {
            if (control != lost && control.FocusSlot == slot)
            {
                return control;
            }
        }

        return null;
    }

    private Selectable? FirstInOrder()
    {
        Gather();
        SortReadingOrder();
        return candidates.Count > 0 ? candidates[0] : null;
    }

    private void Remember(Selectable control)
    {
        Array.Copy(history, 0, history, 1, history.Length - 1);
        history[0] = control;
    }

    private Selectable? Recall()
    {
        for (var i = 0; i < history.Length; i++)
        {
            if (history[i] is { } control && Counts(control))
            {
                history[i] = null;
                return control;
            }
        }

        return null;
    }

    /// <summary>
    /// The nearest control whose centre lies that way from the origin, counting sideways the gap between its rectangle
    /// and the source's across the way; with <paramref name="inLineOnly"/> only those overlapping the source across the way.
    /// </summary>
    private Selectable? Nearest(Selectable? from, RectF source, Vector2 origin, FocusDirection direction, bool inLineOnly)
    {
        var vertical = direction is FocusDirection.Up or FocusDirection.Down;
        var sign = direction is FocusDirection.Up or FocusDirection.Left ? -1f : 1f;
        Selectable? best = null;
        var bestScore = float.MaxValue;
        foreach (var control in candidates)
        {
            if (control == from || control.Transform is not RectTransform rect)
            {
                continue;
            }

            var area = rect.RestRect;
            var offset = area.Center - origin;
            var along = (vertical ? offset.Y : offset.X) * sign;
            if (along <= 1f)
            {
                continue;
            }

            var across = vertical
                ? Gap(source.X, source.Right, area.X, area.Right)
                : Gap(source.Y, source.Bottom, area.Y, area.Bottom);
            if (inLineOnly && across > 0f)
            {
                continue;
            }

            var score = along + (across * 2f);
            if (score < bestScore)
            {
                bestScore = score;
                best = control;
            }
        }

        return best;
    }

    private static float Gap(float start, float end, float otherStart, float otherEnd) =>
        MathF.Max(0f, MathF.Max(otherStart - end, start - otherEnd));

    /// <summary>Every control the focus may rest on now, in drawing order.</summary>
    private void Gather()
    {
        found.Clear();
        var canvases = pass.Canvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.IsActiveAndEnabled && !canvas.IsDestroyed)
            {
                Collect(canvas.SceneObject, canvas.SceneObject);
            }
        }

        candidates.Clear();
        foreach (var control in found)
        {
            if (Counts(control))
            {
                candidates.Add(control);
            }
        }
    }

    private void Collect(SceneObject obj, SceneObject root)
    {
        if (!UiPass.IsVisited(obj, root))
        {
            return;
        }

        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Selectable { IsActiveAndEnabled: true, Focusable: true } control)
            {
                found.Add(control);
            }
        }

        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Collect(children[i], root);
        }
    }

    // Top to bottom in rows, left to right within a row; controls whose centres lie within half a height of the row's first share it.
    private void SortReadingOrder()
    {
        for (var i = 1; i < candidates.Count; i++)
        {
            var c = candidates[i];
            var j = i - 1;
            while (j >= 0 && Centre(c).Y < Centre(candidates[j]).Y)
            {
                candidates[j + 1] = candidates[j];
                j--;
            }

            candidates[j + 1] = c;
        }

        var start = 0;
        while (start < candidates.Count)
        {
            var first = candidates[start];
            var tolerance = Height(first) * 0.5f;
            var end = start + 1;
            while (end < candidates.Count && Centre(candidates[end]).Y - Centre(first).Y < MathF.Max(tolerance, Height(candidates[end]) * 0.5f))
            {
                end++;
            }

            for (var i = start + 1; i < end; i++)
            {
                var c = candidates[i];
                var j = i - 1;
                while (j >= start && Centre(c).X < Centre(candidates[j]).X)
                {
                    candidates[j + 1] = candidates[j];
                    j--;
                }

                candidates[j + 1] = c;
            }

            start = end;
        }
    }

    private static Vector2 Centre(Selectable control) => control.Transform is RectTransform rect ? rect.RestRect.Center : Vector2.Zero;

    private static float Height(Selectable control) => control.Transform is RectTransform rect ? rect.RestRect.Height : 0f;

    private static ScrollRect? ViewOf(Selectable control, out RectF viewRect)
    {
        for (var o = control.SceneObject.Parent; o is not null; o = o.Parent)
        {
            if (o.GetComponent<ScrollRect>() is { IsActiveAndEnabled: true, ClipsContent: true } view && o.Transform is RectTransform rect)
            {
                viewRect = rect.RestRect;
                return view;
            }
        }

        viewRect = default;
        return null;
    }

    private static bool IsInside(Graphic? hit, SceneObject ancestor)
    {
        for (var o = hit?.SceneObject; o is not null; o = o.Parent)
        {
            if (o == ancestor)
            {
                return true;
            }
        }

        return false;
    }
}
