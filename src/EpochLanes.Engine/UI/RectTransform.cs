using System.Numerics;
using EpochLanes.Engine.Core;

namespace EpochLanes.Engine.UI;

/// <summary>A UI transform: a rectangle laid out in its parent's rectangle by anchors, a pivot and edge offsets, in canvas units (y down).</summary>
/// <remarks>
/// Anchors and the pivot are fractions of a rectangle, (0, 0) its top-left and (1, 1) its bottom-right.
/// <see cref="Transform.LocalScale"/> scales the rectangle and everything below it around the pivot;
/// <see cref="Transform.LocalPosition"/> moves it by a free offset in canvas units on top of the layout (shakes).
/// A control's look (lifted under the pointer, pushed down and shrunk while pressed, around its centre whatever its pivot)
/// moves what is drawn only: the pointer is tested against the rectangle as laid out, so a control never slips out from
/// under a pointer near its edge by reacting to it.
/// Rotation is ignored and a negative scale does not mirror: UI rectangles stay axis-aligned. A rectangle without a UI parent
/// lays out in the whole canvas.
/// </remarks>
public sealed class RectTransform : Transform
{
    private Vector2 anchorMin = new(0.5f);
    private Vector2 anchorMax = new(0.5f);
    private Vector2 pivot = new(0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100f);
    private float lookScale = 1f;
    private Vector2 lookShift;

    private bool dirty = true;
    private RectTransform? layoutParent;
    private int seenParentVersion;
    private int version;
    private RectF layoutRect;
    private Vector2 mapScale = Vector2.One;
    private Vector2 mapOffset;
    private Vector2 restScale = Vector2.One;
    private Vector2 restOffset;

    /// <summary>The top-left corner of the anchor rectangle, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Set(ref anchorMin, value);
    }

    /// <summary>The bottom-right corner of the anchor rectangle, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Set(ref anchorMax, value);
    }

    /// <summary>The point that <see cref="AnchoredPosition"/> places and scale turns around, as a fraction of this rectangle.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => Set(ref pivot, value);
    }

    /// <summary>Where the pivot sits relative to its point in the anchor rectangle.</summary>
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set => Set(ref anchoredPosition, value);
    }

    /// <summary>How much larger the rectangle is than its anchor rectangle; its size when both anchors meet.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Set(ref sizeDelta, value);
    }

    /// <summary>The top-left corner relative to the anchor rectangle's top-left.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - (sizeDelta * pivot);
        set
        {
            var max = OffsetMax;
            var size = max - value;
            Set(ref sizeDelta, size);
            Set(ref anchoredPosition, value + (size * pivot));
        }
    }

    /// <summary>The bottom-right corner relative to the anchor rectangle's bottom-right.</summary>
    public Vector2 OffsetMax
    {
        get => anchoredPosition + (sizeDelta * (Vector2.One - pivot));
        set
        {
            var min = OffsetMin;
            var size = value - min;
            Set(ref sizeDelta, size);
            Set(ref anchoredPosition, min + (size * pivot));
        }
    }

    /// <summary>Inset of the left edge from the anchor rectangle's left.</summary>
    public float Left
    {
        get => OffsetMin.X;
        set => OffsetMin = OffsetMin with { X = value };
    }

    /// <summary>Inset of the top edge from the anchor rectangle's top.</summary>
    public float Top
    {
        get => OffsetMin.Y;
        set => OffsetMin = OffsetMin with { Y = value };
    }

    /// <summary>Inset of the right edge from the anchor rectangle's right.</summary>
    public float Right
    {
        get => -OffsetMax.X;
        set => OffsetMax = OffsetMax with { X = -value };
    }

    /// <summary>Inset of the bottom edge from the anchor rectangle's bottom.</summary>
    public float Bottom
    {
        get => -OffsetMax.Y;
        set => OffsetMax = OffsetMax with { Y = -value };
    }

    /// <summary>The size before scale.</summary>
    public Vector2 Size
    {
        get
        {
            EnsureLayout();
            return new Vector2(layoutRect.Width, layoutRect.Height);
        }
    }

    /// <summary>The rectangle on the canvas, after the scale of this object and its parents.</summary>
    public RectF Rect
    {
        get
        {
            EnsureLayout();
            return MapCached(layoutRect);
        }
    }

    /// <summary>The rectangle before any scale: what children and texts lay out in.</summary>
    internal RectF LayoutRect
    {
        get
        {
            EnsureLayout();
            return layoutRect;
        }
    }

    /// <summary>How much layout units are scaled on the canvas.</summary>
    internal Vector2 MapScale
    {
        get
        {
            EnsureLayout();
            return mapScale;
        }
    }

    /// <summary>A look-only factor on top of the local scale, set by a pressed control, around the rectangle's centre.</summary>
    internal float LookScale
    {
        get => lookScale;
        set => Set(ref lookScale, value);
    }

    /// <summary>A look-only move in canvas units (y down), set by a control the pointer is over or pressing.</summary>
    internal Vector2 LookShift
    {
        get => lookShift;
        set => Set(ref lookShift, value);
    }

    /// <summary>The rectangle on the canvas without any control's look, here or above: where the pointer finds it.</summary>
    internal RectF RestRect
    {
        get
        {
            EnsureLayout();
            var min = (new Vector2(layoutRect.X, layoutRect.Y) * restScale) + restOffset;
            return new RectF(min.X, min.Y, layoutRect.Width * restScale.X, layoutRect.Height * restScale.Y);
        }
    }

    /// <summary>Whether the pointer at a canvas point is on this rectangle as laid out, whatever look it shows.</summary>
    public bool Contains(Vector2 canvasPoint) => RestRect.Contains(canvasPoint);

    /// <summary>Both anchors at one point: the rectangle keeps a fixed size there.</summary>
    public void SetAnchor(Vector2 anchor)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
    }

    public void SetAnchors(Vector2 min, Vector2 max)
    {
        AnchorMin = min;
        AnchorMax = max;
    }

    /// <summary>Stretches over the whole parent, inset by the given edges.</summary>
    public void SetEdges(float left, float top, float right, float bottom)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        OffsetMin = new Vector2(left, top);
        OffsetMax = new Vector2(-right, -bottom);
    }

    /// <summary>Gives the rectangle this size in its parent, keeping the anchors and the pivot's place.</summary>
    public void SetSize(float width, float height)
    {
        var parent = ParentSize();
        SizeDelta = new Vector2(width, height) - ((anchorMax - anchorMin) * parent);
    }

    public void SetWidth(float width) => SetSize(width, Size.Y);

    public void SetHeight(float height) => SetSize(Size.X, height);

    /// <summary>A layout point mapped onto the canvas.</summary>
    internal Vector2 Map(Vector2 layoutPoint)
    {
        EnsureLayout();
        return (layoutPoint * mapScale) + mapOffset;
    }

    internal RectF Map(RectF layout)
    {
        EnsureLayout();
        return MapCached(layout);
    }

    private RectF MapCached(RectF r)
    {
        var min = (new Vector2(r.X, r.Y) * mapScale) + mapOffset;
        return new RectF(min.X, min.Y, r.Width * mapScale.X, r.Height * mapScale.Y);
    }

    /// <summary>Places the rectangle at a spot of the parent's rectangle; layout groups use it.</summary>
    internal void SetLayoutCell(float x, float y, float width, float height)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.Zero;
        var size = new Vector2(width, height);
        SizeDelta = size;
        AnchoredPosition = new Vector2(x, y) + (size * pivot);
    }

    /// <summary>Brings the cached rectangle up to date and returns a number that changes whenever it does.</summary>
    internal int EnsureLayout()
    {
        var parent = Owner?.Parent?.Transform as RectTransform;
        var parentVersion = parent?.EnsureLayout() ?? 0;
        if (!dirty && ReferenceEquals(parent, layoutParent) && parentVersion == seenParentVersion)
        {
            return version;
        }

        var parentRect = parent?.layoutRect ?? Canvas.ReferenceRect;
        var parentScale = parent?.mapScale ?? Vector2.One;
        var parentOffset = parent?.mapOffset ?? Vector2.Zero;
        var parentRestScale = parent?.restScale ?? Vector2.One;
        var parentRestOffset = parent?.restOffset ?? Vector2.Zero;
        var parentMin = new Vector2(parentRect.X, parentRect.Y);
        var parentSize = new Vector2(parentRect.Width, parentRect.Height);
        var min = parentMin + (anchorMin * parentSize) + OffsetMin;
        var max = parentMin + (anchorMax * parentSize) + OffsetMax;
        layoutRect = new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);

        // Local scale turns around the pivot; the look then shrinks the result around its centre and moves it.
        var local = LocalScale;
        var scale = new Vector2(MathF.Abs(local.X), MathF.Abs(local.Y));
        var pivotPoint = min + ((max - min) * pivot);
        var shift = new Vector2(LocalPosition.X, LocalPosition.Y);
        var offset = (pivotPoint * (Vector2.One - scale)) + shift;
        restScale = parentRestScale * scale;
        restOffset = (parentRestScale * offset) + parentRestOffset;
        var centre = (((min + max) * 0.5f) * scale) + offset;
        offset = (offset * lookScale) + (centre * (1f - lookScale)) + lookShift;
        mapScale = parentScale * scale * lookScale;
        mapOffset = (parentScale * offset) + parentOffset;

        dirty = false;
        layoutParent = parent;
        seenParentVersion = parentVersion;
        return ++version;
    }

    internal override void CopyFrom(Transform other)
    {
        base.CopyFrom(other);
        if (other is RectTransform r)
        {
            anchorMin = r.anchorMin;
            anchorMax = r.anchorMax;
            pivot = r.pivot;
            anchoredPosition = r.anchoredPosition;
            sizeDelta = r.sizeDelta;
        }

        dirty = true;
    }

    internal override Transform CreateEmpty() => new RectTransform();

    protected override void OnChanged() => dirty = true;

    private Vector2 ParentSize()
    {
        if (Owner?.Parent?.Transform is RectTransform parent)
        {
            return parent.Size;
        }

        return new Vector2(Canvas.ReferenceRect.Width, Canvas.ReferenceRect.Height);
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        dirty = true;
    }
}
