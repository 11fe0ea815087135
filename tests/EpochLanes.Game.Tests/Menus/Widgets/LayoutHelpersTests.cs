/*
 * Checks sizes and insets that the menus work out while running: the cells of the flexible grid,
 * the room left for a display cut-out, the lift above an advert banner and the equal split of a
 * row of buttons. The grid tests build a small canvas of their own, while the others start the
 * whole menu scene and look up its areas by name. Most of these values are settled by a layout
 * pass, so the tests step the host before reading them, except where activating the grid must size
 * it at once.
 */
using System.Numerics;
using EpochLanes.Engine.Hosting;
using EpochLanes.Engine.Platform;
using EpochLanes.Engine.Storage;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Content.Scenes;
using EpochLanes.Game.Content.Ui;
using EpochLanes.Game.Menus.Widgets;
using EpochLanes.Game.PluginInterface;
using EpochLanes.Game.Services;
using static EpochLanes.Game.Menus.Widgets.FlexibleGridLayoutGroup;

namespace EpochLanes.Game.Tests.Menus.Widgets;

[Collection(GameCollection.Name)]
public sealed class LayoutHelpersTests
{
    private const float Frame = 1f / 60f;

    /// <summary>A grid of four cells in a rectangle of the given size inside a 1000 × 800 parent.</summary>
    private static (FlexibleGridLayoutGroup Sizer, GridLayoutGroup Grid) Grid(Vector2 size, UiPadding padding = default, Vector2 spacing = default)
    {
        var canvas = UiBuilder.Canvas("Grid Canvas");
        var parent = UiBuilder.Centred("Parent", canvas.SceneObject, new Vector2(0.5f), new Vector2(1000f, 800f));
        var holder = UiBuilder.Centred("Grid", parent.Owner, new Vector2(0.5f), size).Owner;
        // Kept inactive while the components and cells are added, so that a caller can set the
        // sizing fields first. Activating the holder is then what triggers the first calculation,
        // with all four cells present.
        holder.SetActive(false);
        var grid = holder.AddComponent<GridLayoutGroup>();
        grid.Padding = padding;
        grid.Spacing = spacing;
        var sizer = holder.AddComponent<FlexibleGridLayoutGroup>();
        for (var i = 0; i < 4; i++)
        {
            UiBuilder.Rect($"Cell {i}", holder);
        }

        return (sizer, grid);
    }

    /// <summary>
    /// Worked for the second case, in a grid of 600 by 400: the width is (600 - 2 × 20 - 3 × 10) /
    /// 4 = 132.5 and the height (400 - 2 × 20 - 10) / 2 = 175. The last number of each case is the
    /// constraint count the grid must be given, which is the number of columns: in the fourth case
    /// four cells in two rows make 2.
    /// </summary>
    [Theory]
    // Two rows in 400 units of height, the width matching: square cells.
    [InlineData(AxisType.MatchAspect, 1, AxisType.FixedCount, 2, 0f, 0f, false, 200f, 200f, 1)]
    // Four columns and two rows fill the rectangle inside the padding, less the spacing.
    [InlineData(AxisType.FixedCount, 4, AxisType.FixedCount, 2, 20f, 10f, false, 132.5f, 175f, 4)]
    // Rows as tall as they are wide.
    [InlineData(AxisType.FixedCount, 2, AxisType.MatchAspect, 1, 0f, 0f, false, 300f, 300f, 2)]
    // A custom width fills as many columns as two rows of four cells need.
    [InlineData(AxisType.CustomSize, 1, AxisType.FixedCount, 2, 0f, 0f, false, 150f, 200f, 2)]
    // Fitting the parent sizes from its 1000 units of width instead of the grid's own 600.
    [InlineData(AxisType.FixedCount, 4, AxisType.CustomSize, 1, 0f, 0f, true, 250f, 100f, 4)]
    public void Cells_are_sized_from_the_counts_margins_and_spacing(
        AxisType columns, int columnCount, AxisType rows, int rowCount, float padding, float spacing, bool fitParentWidth, float width, float height, int constraint)
    {
        HeadlessHost.Create();
        var (sizer, grid) = Grid(new Vector2(600f, 400f), UiPadding.All(padding), new Vector2(spacing));
        sizer.columnType = columns;
        sizer.columnCount = columnCount;
        sizer.rowType = rows;
        sizer.rowCount = rowCount;
        // Set for every case but used by the one whose columns have a custom size. The custom
        // height is left alone, so the 100 expected in the last case is the component's own
        // default.
        sizer.customWidth = 150f;
        sizer.fitInsideParentHorizontal = fitParentWidth;

        // No frame is stepped after this, so the cell size must be ready as soon as activation
        // returns.
        sizer.SceneObject.SetActive(true);

        Assert.Equal(new Vector2(width, height), grid.CellSize);
        Assert.Equal((width, height), (sizer.xCalculated, sizer.yCalculated));
        Assert.Equal(constraint, grid.ConstraintCount);
    }

    [Fact]
    public void A_grid_that_changes_size_gets_new_cells_by_the_next_frame()
    {
        // The cells go from 600 / 3 by 400 / 2, which is 200 by 200, to 900 / 3 by 300 / 2, which
        // is 300 by 150. The resize alone has to be noticed, since nothing asks the sizer to
        // calculate again.
        var host = HeadlessHost.Create();
        var (sizer, grid) = Grid(new Vector2(600f, 400f));
        sizer.columnCount = 3;
        sizer.rowCount = 2;
        sizer.SceneObject.SetActive(true);
        Assert.Equal(new Vector2(200f, 200f), grid.CellSize);

        ((RectTransform)sizer.Transform).SetSize(900f, 300f);
        host.Step(Frame);

        Assert.Equal(new Vector2(300f, 150f), grid.CellSize);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(90f, 90f)]
    public void The_screens_and_the_top_bar_start_below_a_display_cut_out(float cutOut, float inset)
    {
        // The device is replaced before the menus start, so their first layout already sees the
        // cut-out. For 90 the rectangle starts at 1830 and reaches 1920, the top edge, and the
        // areas must move down by the same 90; with no cut-out the inset stays zero.
        var (host, _, _) = MenuGame.Start(_beforeStart: () => Device.Services = new FakeDevice
        {
            CutOuts = cutOut > 0f ? [new ScreenRect(400f, 1920f - cutOut, 280f, cutOut)] : [],
        });

        foreach (var name in (string[])[MenusBuilder.ScreensName, MenusBuilder.TopBarAreaName])
        {
            var rect = (RectTransform)host.Find(name).Transform;
            Assert.Equal((inset, 0f, 0f), (rect.Top, rect.Left, rect.Bottom));
        }
    }

    [Fact]
    public void The_screens_and_the_bottom_bar_rise_above_the_banner_and_come_down_the_frame_after_it_hides()
    {
        var (host, menus, device) = MenuGame.Start();
        // Half of the canvas height of 1920, so one screen pixel is worth two canvas units in the
        // sum below.
        device.ScreenHeight = 960;
        // The answer is written straight to the store in place of a click on the form, because
        // adverts may not be requested until there is one. It has to be there before the adverts
        // are created.
        Preferences.Store.SetString(HouseConsent.AnswerKey, nameof(ConsentAnswer.Accepted));
        QBAdMobManager.Create([]);
        host.Step(4, Frame);
        var screens = (RectTransform)host.Find(MenusBuilder.ScreensName).Transform;
        var bottom = (RectTransform)host.Find(MenusBuilder.BottomBarAreaName).Transform;
        var label = menus.bannerAdLabelRect!.Size.Y;

        QBAdMobManager.Banner.Show();
        host.Step(2, Frame);
        Assert.True(QBAdMobManager.Banner.IsBannerShowing);

        // The banner's pixels and one more, on a canvas twice the screen's height, and its label.
        var lifted = ((MathF.Ceiling(HouseAdverts.BannerCanvasHeight * 960f / 1920f) + 1f) * 2f) + label;
        Assert.Equal((lifted, lifted), (screens.Bottom, bottom.Bottom));

        QBAdMobManager.Banner.Hide();
        host.Step(Frame);
        Assert.Equal((0f, 0f), (screens.Bottom, bottom.Bottom));

        // A banner measured once keeps its height, even when the screen has changed since.
        device.ScreenHeight = 1920;
        QBAdMobManager.Banner.Show();
        host.Step(2, Frame);
        Assert.Equal((lifted, lifted), (screens.Bottom, bottom.Bottom));
    }

    [Fact]
    public void The_amount_buttons_of_the_cheats_share_their_row_equally()
    {
        var (host, menus, _) = MenuGame.Start();
        menus.DisplayCheatsMenu();
        // The row's widths are read after two frames, so that the newly opened menu has been laid
        // out.
        host.Step(2, Frame);

        var widths = new List<float>();
        foreach (var name in (string[])[CheatsBuilder.AddCoinsSmallName, CheatsBuilder.AddCoinsMediumName, CheatsBuilder.AddCoinsLargeName])
        {
            widths.Add(((RectTransform)host.Find(name).Transform).Size.X);
        }

        Assert.Equal([280f, 280f, 280f], widths);
    }
}
