/*
 * Compares the icon files kept beside the test binaries with what GameIconArt paints now, so a
 * changed painter with stale files fails. Each kept picture, a PNG file or an entry of the Windows
 * icon, is decoded to RGBA bytes and compared channel by channel with the painter's output of the
 * same size.
 */
using System.Buffers.Binary;
using EpochLanes.Game.Content.Art;
using SkiaSharp;

namespace EpochLanes.Game.Tests.Content.Art;

public sealed class GameIconArtTests
{
    private static readonly string Kept = Path.Join(AppContext.BaseDirectory, "icons");

    public static TheoryData<int> PngSizes => [.. GameIconArt.PngSizes];

    [Theory]
    [MemberData(nameof(PngSizes))]
    public void The_kept_png_is_what_the_painter_paints_now(int size)
    {
        var kept = Decode(File.ReadAllBytes(Path.Join(Kept, GameIconArt.PngName(size))), size);

        AssertSamePicture(GameIconArt.Rgba(size), kept, size);
    }

    [Fact]
    public void The_kept_windows_icon_holds_every_size_as_painted_now()
    {
        var file = File.ReadAllBytes(Path.Join(Kept, GameIconArt.IcoName));
        var count = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(4));
        Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(2)));
        Assert.Equal(GameIconArt.IcoSizes.Count, count);
        for (var i = 0; i < count; i++)
        {
            // The directory starts after a 6-byte header and has 16 bytes per picture, in the
            // order of IcoSizes.
            var entry = file.AsSpan(6 + (16 * i));
            var size = GameIconArt.IcoSizes[i];
            // One byte cannot hold 256, so the format writes 0 for it, which is 256 % 256.
            Assert.Equal(size % 256, entry[0]);
            Assert.Equal(size % 256, entry[1]);
            var length = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[8..]);
            var offset = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[12..]);
            AssertSamePicture(GameIconArt.Rgba(size), Decode(file.AsSpan(offset, length).ToArray(), size), size);
        }
    }

    [Fact]
    public void The_icon_fills_its_tile_and_leaves_the_corners_clear()
    {
        const int size = 64;
        var rgba = GameIconArt.Rgba(size);

        Assert.Equal(size * size * 4, rgba.Length);
        Assert.Equal(0, rgba[3]);
        // Alpha of the centre pixel: (32 * 64 + 32) * 4 + 3 = 8323.
        Assert.Equal(255, rgba[(((size / 2 * size) + (size / 2)) * 4) + 3]);
    }

    private static byte[] Decode(byte[] png, int size)
    {
        // Asks for the painter's layout, RGBA with unpremultiplied alpha, so the bytes can be
        // compared directly.
        using var bitmap = SKBitmap.Decode(png, new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        Assert.NotNull(bitmap);
        return bitmap.Bytes;
    }

    // PNG keeps the pixels exactly; a pixel or two of difference says the painter changed and build/make-icons was not run.
    private static void AssertSamePicture(byte[] painted, byte[] kept, int size)
    {
        Assert.Equal(painted.Length, kept.Length);
        var differing = 0;
        for (var i = 0; i < painted.Length; i++)
        {
            // Bytes are subtracted as int, so 0 - 255 does not wrap. A channel that is off by one
            // passes; two or more counts.
            differing += Math.Abs(painted[i] - kept[i]) > 1 ? 1 : 0;
        }

        Assert.True(differing == 0, $"{differing} channel values of the {size} px icon differ from the painter's: run build/make-icons");
    }
}
