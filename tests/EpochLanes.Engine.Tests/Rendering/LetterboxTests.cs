/*
 * Checks how Letterbox fits the 1080x1920 canvas into a window of another shape and converts
 * points between the two. Each test builds a box with Fit from the window size alone, then asks it
 * for mapped points, the viewport or whether a point lies on the picture.
 */
using System.Numerics;
using EpochLanes.Engine.Rendering;

namespace EpochLanes.Engine.Tests.Rendering;

public sealed class LetterboxTests
{
    private const float Tolerance = 1e-3f;

    [Theory]
    // Landscape: the picture is 405 wide, centred, with bars left and right.
    [InlineData(1280f, 720f, 437.5f, 0f, 842.5f, 720f)]
    // Tall: the picture is 1066.7 high, centred, with bars above and below.
    [InlineData(600f, 1200f, 0f, 66.6667f, 600f, 1133.3333f)]
    // The canvas's own shape: no bars.
    [InlineData(540f, 960f, 0f, 0f, 540f, 960f)]
    public void The_picture_corners_map_to_the_canvas_corners(float w, float h, float left, float top, float right, float bottom)
    {
        // For 1280x720 the scale is 720 / 1920 = 0.375, so the picture is 1080 * 0.375 = 405 wide
        // and each bar is (1280 - 405) / 2 = 437.5.
        var box = Letterbox.Fit(w, h);

        AssertNear(Vector2.Zero, box.WindowToCanvas(new(left, top)));
        AssertNear(new(1080f, 1920f), box.WindowToCanvas(new(right, bottom)));
        AssertNear(new(540f, 960f), box.WindowToCanvas(new(w / 2f, h / 2f)));
        Assert.Equal(right - left, box.Viewport.Width, Tolerance);
        Assert.Equal(bottom - top, box.Viewport.Height, Tolerance);
    }

    /// <summary>
    /// The points sit on either side of each edge. With the left edge at 437.5, x 437 is on the bar
    /// and 438 on the canvas; in the tall window the edges at 66.67 and 1133.33 divide 66 from 67
    /// and 1133 from 1134.
    /// </summary>
    [Theory]
    [InlineData(1280f, 720f, 10f, 360f, false)]
    [InlineData(1280f, 720f, 437f, 360f, false)]
    [InlineData(1280f, 720f, 438f, 0f, true)]
    [InlineData(1280f, 720f, 842f, 719f, true)]
    [InlineData(1280f, 720f, 843f, 360f, false)]
    [InlineData(1280f, 720f, 1279f, 719f, false)]
    [InlineData(600f, 1200f, 300f, 10f, false)]
    [InlineData(600f, 1200f, 300f, 66f, false)]
    [InlineData(600f, 1200f, 0f, 67f, true)]
    [InlineData(600f, 1200f, 599f, 1133f, true)]
    [InlineData(600f, 1200f, 300f, 1134f, false)]
    [InlineData(600f, 1200f, 300f, 1199f, false)]
    public void Points_on_the_bars_are_not_on_the_canvas(float w, float h, float x, float y, bool onCanvas)
    {
        var box = Letterbox.Fit(w, h);

        Assert.Equal(onCanvas, box.IsOnCanvas(new(x, y)));
    }

    [Theory]
    [InlineData(1280f, 720f)]
    [InlineData(600f, 1200f)]
    public void Window_and_canvas_mappings_undo_each_other(float w, float h)
    {
        var box = Letterbox.Fit(w, h);
        // An off-centre point with unequal coordinates, so swapped axes or a lost offset would
        // show.
        var canvas = new Vector2(123f, 1777f);

        AssertNear(canvas, box.WindowToCanvas(box.CanvasToWindow(canvas)));
    }

    [Theory]
    [InlineData(0f, 720f)]
    [InlineData(1280f, 0f)]
    public void A_window_with_no_area_has_no_canvas(float w, float h)
    {
        var box = Letterbox.Fit(w, h);

        Assert.False(box.IsOnCanvas(Vector2.Zero));
        // With no area there is no usable scale to divide by; the result must be plain zero, not
        // infinity or NaN.
        Assert.Equal(Vector2.Zero, box.WindowToCanvas(new(10f, 10f)));
    }

    /// <summary>
    /// Compares each axis within 0.01, since scaling in floats rarely gives exact values.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 0.01f);
        Assert.Equal(expected.Y, actual.Y, 0.01f);
    }
}
