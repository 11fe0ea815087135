using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.UI;

namespace EpochLanes.Game.Menus.Widgets;

/// <summary>
/// Sizes the cells of the grid layout on its object from a column and a row count, so a grid fills its rectangle
/// (or its parent's) at any size; cells may also keep a custom size or match the other axis.
/// </summary>
public sealed class FlexibleGridLayoutGroup : Component
{
    public enum AxisType
    {
        FixedCount = 0,
        CustomSize = 1,
        MatchAspect = 2,
    }

    public AxisType columnType;
    public AxisType rowType;
    public int columnCount = 1;
    public int rowCount = 1;
    public float customWidth = 100f;
    public float customHeight = 100f;
    public bool fitInsideParentHorizontal;
    public bool fitInsideParentVertical;

    /// <summary>The last cell size.</summary>
    public float xCalculated;
    public float yCalculated;

    /// <summary>Canvas units per layout unit are 100 ÷ this; the canvas lays out one to one.</summary>
    public float _pixelsPerUnit = 100f;

    private GridLayoutGroup? grid;

    /// <summary>The size the grid asks for: its own, or its parent's on the axes that fit inside the parent.</summary>
    public Vector2 PreferredSize { get; private set; }

    protected override void Awake() => grid = GetComponent<GridLayoutGroup>();

    protected override void OnEnable() => UpdateCellSize();

    // The grid places its cells just before drawing; sizing them first each frame follows every change of size.
    protected override void Update() => UpdateCellSize();

    /// <summary>Works the cell size out from the rectangles and the counts and hands it to the grid.</summary>
    public void UpdateCellSize()
    {
        if (grid is null || Transform is not RectTransform rect)
        {
            return;
        }

        var own = rect.Size;
        var parent = SceneObject.Parent?.Transform is RectTransform parentRect ? parentRect.Size : own;
        var k = 100f / (_pixelsPerUnit > 0f ? _pixelsPerUnit : 100f);
        var w = fitInsideParentHorizontal ? parent.X / k : own.X;
        var h = fitInsideParentVertical ? parent.Y / k : own.Y;
        PreferredSize = new Vector2(w, h);

        var padding = grid.Padding;
        var spacing = grid.Spacing;
        var columns = Math.Max(1, columnCount);
        var rows = Math.Max(1, rowCount);
        var x = columnType == AxisType.CustomSize
            ? customWidth
            : (w - padding.Left - padding.Right - (spacing.X * (columns - 1))) / columns;
        var y = rowType == AxisType.CustomSize
            ? customHeight
            : (h - padding.Top - padding.Bottom - (spacing.Y * (rows - 1))) / rows;
        if (columnType == AxisType.MatchAspect)
        {
            x = y;
        }

        if (rowType == AxisType.MatchAspect)
        {
            y = x;
        }

        // Custom-width columns fill as many columns as a fixed number of rows needs; otherwise the columns are fixed.
        grid.ConstraintCount = columnType == AxisType.CustomSize ? ColumnsForRows(rows) : columns;
        grid.CellSize = new Vector2(x, y);
        xCalculated = x;
        yCalculated = y;
    }

    private int ColumnsForRows(int rows)
    {
        var cells = 0;
        var children = SceneObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].ActiveSelf && !children[i].IsDestroyed)
            {
                cells++;
            }
        }

        return Math.Max(1, (cells + rows - 1) / rows);
    }
}
