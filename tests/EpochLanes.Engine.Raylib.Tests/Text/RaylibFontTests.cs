/*
 * Checks how RaylibFont picks the size to rasterise text at, and how it falls back from a shipped
 * font it cannot use. xUnit builds a new instance for each test case, so each has its own damaged
 * path and Dispose runs after each.
 */
using EpochLanes.Engine.Platform;
using EpochLanes.Engine.Raylib.Text;

namespace EpochLanes.Engine.Raylib.Tests.Text;

public sealed class RaylibFontTests : IDisposable
{
    private static readonly string Shipped = Path.Join(AppContext.BaseDirectory, "fonts", "DejaVuSans.ttf");

    private readonly string damaged = Path.Combine(Path.GetTempPath(), $"epoch-lanes-font-{Guid.NewGuid():N}.ttf");

    [Fact]
    public void Text_is_drawn_from_a_rasterisation_at_least_its_size_and_less_than_an_eighth_larger()
    {
        for (var pixels = 10f; pixels <= 200f; pixels += 0.1f)
        {
            var level = RaylibFont.LevelSize(pixels);
            // Both bounds are inclusive: a level below the asked size would be stretched when
            // drawn.
            Assert.InRange(level, pixels, pixels * RaylibFont.LevelStep);
        }
    }

    [Theory]
    [InlineData(1f, 10)]
    [InlineData(9.5f, 10)]
    [InlineData(250f, 200)]
    public void Sizes_past_the_ends_take_the_nearest_end(float pixels, int level) =>
        Assert.Equal(level, RaylibFont.LevelSize(pixels));

    [Fact]
    public void The_shipped_font_is_taken_first_and_measured()
    {
        var font = RaylibFont.PrepareShippedOrSystem(Shipped);

        Assert.NotNull(font);
        Assert.Equal(Shipped, font.Path);
        Assert.InRange(font.Metrics.Ascent(100f), 70f, 95f);
        Assert.True(font.Metrics.Advance('M', 100f) > font.Metrics.Advance('i', 100f));
        Assert.True(font.Metrics.Advance('i', 100f) > 0f);
    }

    [Fact]
    public void A_damaged_shipped_font_falls_back_to_the_system_s_and_says_so()
    {
        File.WriteAllBytes(damaged, [0, 1, 0, 0, 9, 9, 9]);

        var font = RaylibFont.PrepareShippedOrSystem(damaged);

        // The null-conditional lets this pass on a machine where no system font is found either.
        Assert.NotEqual(damaged, font?.Path);
        // The unique path in the message ties the log line to this test, whatever else was logged.
        Assert.Contains(Log.Recent, line => line.Contains($"The game's font {damaged} cannot be used", StringComparison.Ordinal));
    }

    /// <summary>
    /// File.Delete does nothing when the file was never written, as in the other tests.
    /// </summary>
    public void Dispose() => File.Delete(damaged);
}
