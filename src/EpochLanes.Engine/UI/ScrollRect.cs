using EpochLanes.Engine.Core;

namespace EpochLanes.Engine.UI;

/// <summary>A vertical scroll view: its rectangle shows a window onto a taller content rectangle, moved by dragging or the wheel.</summary>
/// <remarks>
/// The content is pinned to the top of the view and moved up by <see cref="ScrollPosition"/>; children are clipped to the view
/// and hit only inside it. A drag that starts on a button in the view scrolls instead of clicking once it passes
/// <see cref="UiInput.DragThreshold"/>.
/// </remarks>
public sealed class ScrollRect : Component
{
    private RectTransform? content;
    private float scrollPosition;

    /// <summary>The scrolled rectangle, a child of the view; pinned to its top, keeping its height.</summary>
    public RectTransform? Content
    {
        get => content;
        set
        {
            content = value;
            if (value is not null)
            {
                var height = value.Size.Y;
                value.AnchorMin = value.AnchorMin with { Y = 0f };
                value.AnchorMax = value.AnchorMax with { Y = 0f };
                value.Pivot = value.Pivot with { Y = 0f };
                value.SizeDelta = value.SizeDelta with { Y = height };
            }

            Refresh();
        }
    }

    /// <summary>How far the content is scrolled up from the top, 0..<see cref="MaxScroll"/>.</summary>
    public float ScrollPosition
    {
        get => scrollPosition;
        set
        {
            scrollPosition = float.IsFinite(value) ? value : 0f;
            Refresh();
        }
    }

    /// <summary>How much taller the content is than the view.</summary>
    public float MaxScroll
    {
        get
        {
            if (content is null || Transform is not RectTransform view)
            {
                return 0f;
            }

            return MathF.Max(0f, content.Size.Y - view.Size.Y);
        }
    }

    /// <summary>Canvas units moved per step of the wheel.</summary>
    public float WheelStep { get; set; } = 120f;

    /// <summary>Whether children are clipped to the view (drawing and hit-testing).</summary>
    public bool ClipsContent { get; set; } = true;

    /// <summary>Clamps the position to the content's current size and moves the content there.</summary>
    internal void Refresh()
    {
        scrollPosition = Math.Clamp(scrollPosition, 0f, MaxScroll);
        if (content is not null)
        {
            content.AnchoredPosition = content.AnchoredPosition with { Y = -scrollPosition };
        }
    }

    /// <summary>Scrolls just far enough for a canvas rectangle of the content to show whole, as far as the view has room.</summary>
    internal void ScrollIntoView(RectF target)
    {
        if (Transform is not RectTransform view)
        {
            return;
        }

        var area = view.RestRect;
        if (target.Y < area.Y)
        {
            ScrollPosition = scrollPosition - ((area.Y - target.Y) / ViewScale());
        }
        else if (target.Bottom > area.Bottom)
        {
            ScrollPosition = scrollPosition + ((target.Bottom - area.Bottom) / ViewScale());
        }
    }

    /// <summary>The pointer moved by <paramref name="dy"/> while dragging: the content follows it.</summary>
    internal void DragBy(float dy) => ScrollPosition = scrollPosition - (dy / ViewScale());

    /// <summary>Positive wheel steps move towards the top.</summary>
    internal void Wheel(float steps) => ScrollPosition = scrollPosition - (steps * WheelStep);

    private float ViewScale() => Transform is RectTransform view && view.MapScale.Y > 0f ? view.MapScale.Y : 1f;
}
