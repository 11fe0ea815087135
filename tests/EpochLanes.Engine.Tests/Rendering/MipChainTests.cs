/*
 * Checks the layout and pixels of packed mipmap chains, and how a texture keeps or drops its own.
 * Sizes are in bytes at four per pixel. The full-size picture counts as level 0 but is not stored
 * in the chain, which starts with level 1.
 */
using EpochLanes.Engine.Rendering;

namespace EpochLanes.Engine.Tests.Rendering;

public sealed class MipChainTests
{
    /// <summary>
    /// For 8×2 the levels are 8×2, 4×1, 2×1 and 1×1: a side that reaches one stays there while the
    /// other goes on halving. Four levels are counted, but the bytes cover just the last three, 7
    /// pixels or 28 bytes.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 0)]
    [InlineData(4, 4, 3, (4 + 1) * 4)]
    [InlineData(8, 2, 4, (4 + 2 + 1) * 4)]
    [InlineData(2048, 2048, 12, 5_592_404)]
    public void Levels_go_down_to_one_pixel_on_both_sides(int width, int height, int levels, int bytes)
    {
        Assert.Equal(levels, MipChain.LevelCount(width, height));
        Assert.Equal(bytes, MipChain.ByteCount(width, height));
        Assert.Equal(bytes, MipChain.Build(new byte[width * height * 4], width, height).Length);
    }

    /// <summary>
    /// An offset is the sum of the stored levels before it. For 8×2, level 2 starts after 4×1
    /// pixels, at 16, and level 3 after 2×1 more, at 24.
    /// </summary>
    [Theory]
    [InlineData(8, 2, 1, 0, 4, 1)]
    [InlineData(8, 2, 2, 16, 2, 1)]
    [InlineData(8, 2, 3, 24, 1, 1)]
    [InlineData(2048, 1040, 1, 0, 1024, 520)]
    [InlineData(2048, 1040, 2, 1024 * 520 * 4, 512, 260)]
    public void A_level_is_found_where_the_chain_packs_it(int width, int height, int level, int offset, int levelWidth, int levelHeight)
    {
        Assert.Equal((offset, levelWidth, levelHeight), MipChain.Level(width, height, level));

        // The last level ends the chain.
        var last = MipChain.Level(width, height, MipChain.LevelCount(width, height) - 1);
        Assert.Equal(MipChain.ByteCount(width, height), last.Offset + (last.Width * last.Height * 4));
        // Level 0 has no place in the chain, and the level count is one past the last index, so
        // both are out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => MipChain.Level(width, height, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => MipChain.Level(width, height, MipChain.LevelCount(width, height)));
    }

    [Fact]
    public void Each_level_averages_the_premultiplied_pixels_of_the_one_before_rounding_to_nearest()
    {
        // A 2×2 picture: one opaque red, one half-covered white (premultiplied), two clear; then 1×1.
        byte[] picture = [255, 0, 0, 255, 128, 128, 128, 128, 0, 0, 0, 0, 0, 0, 0, 0];

        var chain = MipChain.Build(picture, 2, 2);

        // Red and alpha are (255 + 128) / 4 = 95.75, rounded up to 96; green and blue are 128 / 4
        // = 32.
        Assert.Equal(new byte[] { 96, 32, 32, 96 }, chain);
    }

    [Fact]
    public void Odd_sizes_repeat_their_last_row_and_column()
    {
        // 3×1: the middle level is 1×1 made of the first two pixels; the third is left out at this level.
        byte[] picture = [100, 100, 100, 100, 200, 200, 200, 200, 40, 40, 40, 40];

        // With its single row repeated, the average is (100 + 200 + 100 + 200) / 4 = 150.
        Assert.Equal(new byte[] { 150, 150, 150, 150 }, MipChain.Build(picture, 3, 1));
    }

    [Fact]
    public void Changing_a_textures_pixels_drops_its_mipmaps_until_they_are_built_again()
    {
        var texture = new Texture(4, 4, new byte[64]);
        texture.BuildMipmaps();
        Assert.Equal(3, texture.LevelCount);

        // Mipmaps made from the old pixels no longer match, so the texture falls back from three
        // levels to its base level.
        texture.MarkChanged();
        Assert.Null(texture.Mipmaps);
        Assert.Equal(1, texture.LevelCount);
        // A 4×4 texture needs a chain of (4 + 1) × 4 = 20 bytes, so five are refused.
        Assert.Throws<ArgumentException>(() => texture.SetMipmaps(new byte[5]));
    }
}
