/*
 * Checks how a grid places its children in cells, row by row, with a column count that is given or
 * comes from the width. The tests build a canvas and a grid through UiFixture and read positions
 * after host.Step, by which time the grid has laid out. The shared xUnit collection keeps these
 * tests from running at the same time as the others in it.
 */
using System.Numerics;
using EpochLanes.Engine.Hosting;
using EpochLanes.Engine.UI;
using static EpochLanes.Engine.Tests.UI.UiFixture;

namespace EpochLanes.Engine.Tests.UI;

[Collection(EngineCollection.Name)]
public sealed class GridLayoutGroupTests
{
    private readonly HeadlessHost host = HeadlessHost.Create();

    [Fact]
    public void Active_children_fill_rows_from_the_upper_left_and_reflow_when_one_hides()
    {
        var gridObject = Rect("Grid", Canvas(), 100, 200, 400, 1000);
        var grid = gridObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 50);
        grid.Spacing = new Vector2(10, 20);
        grid.Padding = new UiPadding(20, 30, 0, 0);
        grid.ConstraintCount = 2;
        var cells = Enumerable.Range(0, 5).Select(i => RectOf(Panel($"Cell{i}", gridObject, 0, 0, 1, 1))).ToList();

        host.Step();
        // Padding puts the first cell at 100 + 20 and 200 + 30. Columns are 100 + 10 apart and
        // rows 50 + 20, so the fifth cell is at y 230 + 2 * 70 = 370.
        Assert.Equal(
            [(120f, 230f), (230f, 230f), (120f, 300f), (230f, 300f), (120f, 370f)],
            cells.Select(c => (c.Rect.X, c.Rect.Y)));
        Assert.All(cells, c => Assert.Equal(new Vector2(100, 50), c.Size));
        Assert.Equal((2, 3), (grid.ColumnCount, grid.RowCount));

        cells[1].Owner.SetActive(false);
        host.Step();
        // The hidden cell gives up its place, so the cells after it each move back by one.
        Assert.Equal([(120f, 230f), (230f, 230f), (120f, 300f), (230f, 300f)], cells.Where(c => c.Owner.ActiveSelf).Select(c => (c.Rect.X, c.Rect.Y)));
    }

    [Fact]
    public void Without_a_column_count_as_many_columns_fit_as_the_width_allows_and_the_height_can_follow()
    {
        var gridObject = Rect("Grid", Canvas(), 0, 0, 340, 10);
        var grid = gridObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 100);
        grid.Spacing = new Vector2(20, 20);
        grid.FitHeightToContent = true;
        for (var i = 0; i < 7; i++)
        {
            Panel($"Cell{i}", gridObject, 0, 0, 1, 1);
        }

        host.Step();

        // Three cells and two gaps take 340, exactly the width given. Three rows need 340 as well,
        // which replaces the height of 10.
        Assert.Equal((3, 3), (grid.ColumnCount, grid.RowCount));
        Assert.Equal(340f, RectOf(gridObject).Size.Y);
        Assert.Equal(new Vector2(240, 120), RectOf(gridObject.Find("Cell5")!).Rect.Position());
        Assert.Equal(new Vector2(0, 240), RectOf(gridObject.Find("Cell6")!).Rect.Position());
    }

    [Fact]
    public void The_grid_leaves_its_children_alone_until_something_changes()
    {
        var gridObject = Rect("Grid", Canvas(), 0, 0, 1000, 1000);
        var grid = gridObject.AddComponent<GridLayoutGroup>();
        var cell = RectOf(Panel("Cell", gridObject, 0, 0, 1, 1));
        host.Step();

        cell.AnchoredPosition = new Vector2(500, 500);
        host.Step();
        // A step with nothing new for the grid does not put the moved cell back; adding a child
        // below makes it lay out again.
        Assert.Equal(new Vector2(500, 500), cell.Rect.Position());

        Panel("Another", gridObject, 0, 0, 1, 1);
        host.Step();
        Assert.Equal(Vector2.Zero, cell.Rect.Position());
    }
}
