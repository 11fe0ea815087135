/*
 * Checks the pure function that picks a window size from a wanted size, a screen size and a
 * minimum.
 */
using EpochLanes.Engine.Platform;

namespace EpochLanes.Engine.Tests.Platform;

public sealed class WindowFitTests
{
    private static readonly (int, int) Minimum = (180, 320);

    /// <summary>
    /// The limits are the full screen width and nine tenths of its height, with fractions dropped.
    /// On 1920x1080 the height limit is 972, so 1080x1920 scales by 0.50625 and 546.75 becomes 546.
    /// A 0x0 screen leaves the size alone.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 1920, 1080, 540, 960)]
    [InlineData(1080, 1920, 1920, 1080, 546, 972)]
    [InlineData(2000, 500, 1600, 1200, 1600, 400)]
    [InlineData(1080, 1920, 1280, 1024, 518, 921)]
    [InlineData(100, 200, 1920, 1080, 180, 320)]
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]
    public void A_size_that_fits_stays_and_one_too_big_shrinks_to_the_screen_keeping_its_shape(int width, int height, int screenWidth, int screenHeight, int fittedWidth, int fittedHeight)
    {
        Assert.Equal((fittedWidth, fittedHeight), WindowFit.Fit((width, height), (screenWidth, screenHeight), Minimum));
    }

    [Fact]
    public void A_size_with_no_area_is_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => WindowFit.Fit((0, 960), (1920, 1080), Minimum));
    }
}
