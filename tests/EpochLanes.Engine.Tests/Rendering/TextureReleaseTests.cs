/*
 * Checks that a Texture gives up its pixel memory only after MarkFinal, and that a final texture
 * refuses further change.
 */
using EpochLanes.Engine.Rendering;

namespace EpochLanes.Engine.Tests.Rendering;

public sealed class TextureReleaseTests
{
    [Fact]
    public void Only_a_final_texture_lets_its_pixels_go_and_then_says_so_when_they_are_read()
    {
        var texture = new Texture(8, 8, new byte[8 * 8 * 4]);
        texture.BuildMipmaps();

        // Before MarkFinal the release is refused, and CpuBytes still counts 256 bytes of pixels
        // plus the mip chain.
        Assert.False(texture.ReleasePixels());
        Assert.Equal((8 * 8 * 4) + MipChain.ByteCount(8, 8), texture.CpuBytes);

        texture.MarkFinal();
        Assert.True(texture.ReleasePixels());
        // A second release returns false because nothing is left to let go.
        Assert.False(texture.ReleasePixels());
        Assert.False(texture.HasPixels);
        Assert.Null(texture.Mipmaps);
        Assert.Equal(0, texture.CpuBytes);
        Assert.Contains("let go", Assert.Throws<InvalidOperationException>(() => texture.Pixels).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_final_texture_refuses_to_change()
    {
        var texture = new Texture(4, 4, new byte[4 * 4 * 4]);
        texture.MarkFinal();

        Assert.Throws<InvalidOperationException>(texture.MarkChanged);
        Assert.Equal(0, texture.Version);
    }
}
