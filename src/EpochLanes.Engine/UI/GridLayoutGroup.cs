using System.Numerics;
using System.Runtime.CompilerServices;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Text;

namespace EpochLanes.Engine.UI;

/// <summary>Places its active children in cells of one size, row by row from the upper left.</summary>
/// <remarks>The children are placed again, before drawing or hit-testing, only when the set of active children, the settings or the group's size change.</remarks>
public sealed class GridLayoutGroup : Component
{
    private Vector2 cellSize = new(100f);
    private Vector2 spacing;
    private UiPadding padding;
    private int constraintCount;
    private TextAnchor childAlignment;
    private bool fitHeightToContent;
    private bool dirty = true;
    private Vector2 lastSize;
    private int lastCount = -1;
    private int lastHash;

    public Vector2 CellSize
    {
        get => cellSize;
        set => Set(ref cellSize, value);
    }

    public Vector2 Spacing
    {
        get => spacing;
        set => Set(ref spacing, value);
    }

    public UiPadding Padding
    {
        get => padding;
        set => Set(ref padding, value);
    }

    /// <summary>The number of columns; 0 or less fits as many as the width allows.</summary>
    public int ConstraintCount
    {
        get => constraintCount;
        set => Set(ref constraintCount, value);
    }

    /// <summary>Where the block of cells sits when it is smaller than the padded rectangle.</summary>
    public TextAnchor ChildAlignment
    {
        get => childAlignment;
        set => Set(ref childAlignment, value);
    }

    /// <summary>Makes the group as tall as its rows need (for the content of a scroll view).</summary>
    public bool FitHeightToContent
    {
        get => fitHeightToContent;
        set => Set(ref fitHeightToContent, value);
    }

    /// <summary>Columns in the last layout.</summary>
    public int ColumnCount { get; private set; }

    /// <summary>Rows in the last layout.</summary>
    public int RowCount { get; private set; }

    /// <summary>The height the rows need, padding included, as of the last layout.</summary>
    public float PreferredHeight { get; private set; }

    /// <summary>Places the children now if anything changed, rather than before the next drawing.</summary>
    public void LayoutNow() => EnsureLayout();

    internal void EnsureLayout()
    {
        if (Transform is not RectTransform rect)
        {
            return;
        }

        var count = 0;
        var hash = 17;
        var children = SceneObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (IsCell(children[i]))
            {
                count++;
                hash = (hash * 31) + RuntimeHelpers.GetHashCode(children[i]);
            }
        }

        var size = rect.Size;
        if (!dirty && count == lastCount && hash == lastHash && size == lastSize)
        {
            return;
        }

        Place(rect, size, count);
        dirty = false;
        lastCount = count;
        lastHash = hash;
        lastSize = rect.Size;
    }

    private void Place(RectTransform rect, Vector2 size, int count)
    {
        var innerWidth = size.X - padding.Left - padding.Right;
        var columns = constraintCount > 0
            ? constraintCount
            : Math.Max(1, (int)MathF.Floor((innerWidth + spacing.X + 0.001f) / (cellSize.X + spacing.X)));
        var usedColumns = Math.Max(1, Math.Min(columns, count));
        var rows = count == 0 ? 0 : ((count - 1) / columns) + 1;
        ColumnCount = columns;
        RowCount = rows;

        var blockWidth = (usedColumns * cellSize.X) + ((usedColumns - 1) * spacing.X);
        var blockHeight = rows == 0 ? 0f : (rows * cellSize.Y) + ((rows - 1) * spacing.Y);
        PreferredHeight = padding.Top + blockHeight + padding.Bottom;
        if (fitHeightToContent && MathF.Abs(size.Y - PreferredHeight) > 0.001f)
        {
            rect.SetHeight(PreferredHeight);
            size = rect.Size;
        }

        var innerHeight = size.Y - padding.Top - padding.Bottom;
        var x0 = padding.Left + ((innerWidth - blockWidth) * Horizontal(childAlignment));
        var y0 = padding.Top + ((innerHeight - blockHeight) * Vertical(childAlignment));
        var children = SceneObject.Children;
        var index = 0;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!IsCell(child))
            {
                continue;
            }

            var column = index % columns;
            var row = index / columns;
            ((RectTransform)child.Transform).SetLayoutCell(
                x0 + (column * (cellSize.X + spacing.X)),
                y0 + (row * (cellSize.Y + spacing.Y)),
                cellSize.X,
                cellSize.Y);
            index++;
        }
    }

    private static bool IsCell(SceneObject child) => child.ActiveSelf && !child.IsDestroyed && child.Transform is RectTransform;

    private static float Horizontal(TextAnchor a) => a switch
    {
        TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => 0.5f,
        TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => 1f,
        _ => 0f,
    };

    private static float Vertical(TextAnchor a) => a switch
    {
        TextAnchor.MiddleLeft or TextAnchor.MiddleCenter or TextAnchor.MiddleRight => 0.5f,
        TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => 1f,
        _ => 0f,
    };

    private void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            dirty = true;
        }
    }
}
