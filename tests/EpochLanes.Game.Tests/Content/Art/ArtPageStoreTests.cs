/*
 * Checks the store that keeps painted atlas pages on disk and reads them back while they are
 * intact and belong to the same content. Store() makes a new store over the same temporary folder
 * at each call, so a page that comes back without painting must have come from the file. The
 * paintings counter, raised by the shared painter, tells a read from a repaint, and
 * AssertSamePicture compares the results. xUnit builds a new instance for each test case, so
 * folder and counter start afresh.
 */
using System.Numerics;
using EpochLanes.Game.Content.Art;
using SkiaSharp;

namespace EpochLanes.Game.Tests.Content.Art;

public sealed class ArtPageStoreTests : IDisposable
{
    /// <summary>
    /// At 64 pixels wide, the pieces of 40 and 60 cannot share a shelf.
    /// </summary>
    private const int Size = 64;

    private static readonly byte[] ThisContent = [.. Enumerable.Repeat((byte)1, ArtPageFile.KeyLength)];
    /// <summary>
    /// As long as ThisContent but with other bytes, so a store made with it must treat the kept
    /// page as foreign.
    /// </summary>
    private static readonly byte[] OtherContent = [.. Enumerable.Repeat((byte)2, ArtPageFile.KeyLength)];

    private readonly TempFolder temp = new();
    /// <summary>
    /// Counts runs of the painter, whether a store or the test itself started them.
    /// </summary>
    private int paintings;

    public void Dispose() => temp.Dispose();

    [Fact]
    public void A_kept_page_is_read_back_as_painted_without_painting_again()
    {
        var painted = Store().ReadOrPaint("page", Size, PaintRed);
        var read = Store().ReadOrPaint("page", Size, PaintRed);

        Assert.Equal(1, paintings);
        AssertSamePicture(painted, read);
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("cut short")]
    [InlineData("one pixel changed")]
    [InlineData("one byte of a piece changed")]
    [InlineData("the size changed")]
    [InlineData("the checksum changed")]
    [InlineData("a byte more")]
    [InlineData("not a page at all")]
    public void A_damaged_page_is_painted_afresh_and_kept_again(string damage)
    {
        var fresh = Store().ReadOrPaint("page", Size, PaintRed);
        var path = Path.Join(temp.Path, "page.page");
        var bytes = File.ReadAllBytes(path);
        File.WriteAllBytes(path, Damage(bytes, damage));

        var repainted = Store().ReadOrPaint("page", Size, PaintRed);
        var readAgain = Store().ReadOrPaint("page", Size, PaintRed);

        // One painting for the fresh page and one to replace the damaged file; the last call reads
        // what the second one kept.
        Assert.Equal(2, paintings);
        AssertSamePicture(fresh, repainted);
        AssertSamePicture(fresh, readAgain);
    }

    [Fact]
    public void A_page_painted_by_other_content_is_never_shown()
    {
        _ = Store(OtherContent).ReadOrPaint("page", Size, PaintRed);

        var page = Store().ReadOrPaint("page", Size, PaintGreen);

        // Checked before the comparison below, whose direct call to ArtAtlas.Paint raises the
        // count to 3.
        Assert.Equal(2, paintings);
        AssertSamePicture(ArtAtlas.Paint(PaintGreen, Size), page);
    }

    [Fact]
    public void A_missing_folder_is_made()
    {
        var folder = Path.Join(temp.Path, "cache", "pages");

        var painted = new ArtPageStore(folder, ThisContent).ReadOrPaint("page", Size, PaintRed);
        var read = new ArtPageStore(folder, ThisContent).ReadOrPaint("page", Size, PaintRed);

        Assert.Equal(1, paintings);
        AssertSamePicture(painted, read);
    }

    [Theory]
    [InlineData("a file where the folder goes")]
    [InlineData("a read-only folder")]
    public void A_folder_that_cannot_be_written_costs_only_the_painting(string obstacle)
    {
        var folder = Path.Join(temp.Path, "pages");
        if (obstacle == "a read-only folder")
        {
            Directory.CreateDirectory(folder);
            if (!OperatingSystem.IsWindows())
            {
                // Read and execute still allow listing and entering the folder, but without write
                // no file can be created in it.
                File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            }
            else
            {
                new DirectoryInfo(folder).Attributes |= FileAttributes.ReadOnly;
            }
        }
        else
        {
            File.WriteAllText(folder, "in the way");
        }

        try
        {
            // Neither obstacle may surface as an exception: the caller gets the painted picture
            // all the same.
            var first = new ArtPageStore(folder, ThisContent).ReadOrPaint("page", Size, PaintRed);
            var second = new ArtPageStore(folder, ThisContent).ReadOrPaint("page", Size, PaintRed);

            AssertSamePicture(ArtAtlas.Paint(PaintRed, Size), first);
            AssertSamePicture(first, second);
            // False when a plain file stands in the folder's place, as there is nothing to list
            // then. Otherwise a failed write must not leave its temporary file.
            if (Directory.Exists(folder))
            {
                Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
            }
        }
        finally
        {
            // Write permission is given back even after a failed assertion, because Dispose has to
            // be able to delete what the folder holds.
            if (Directory.Exists(folder) && !OperatingSystem.IsWindows())
            {
                File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            }
        }
    }

    [Fact]
    public void A_write_cut_off_before_its_rename_leaves_the_kept_page_as_it_was_and_its_leftover_goes_at_the_next_write()
    {
        var painted = Store().ReadOrPaint("page", Size, PaintRed);
        // Named as an interrupted write leaves it: the page's file name, a number and .tmp.
        var leftover = Path.Join(temp.Path, "page.page.12345.tmp");
        var otherPages = Path.Join(temp.Path, "other.page.12345.tmp");
        File.WriteAllBytes(leftover, [1, 2, 3]);
        File.WriteAllBytes(otherPages, [1, 2, 3]);

        var read = Store().ReadOrPaint("page", Size, PaintRed);
        Assert.Equal(1, paintings);
        AssertSamePicture(painted, read);
        // Reading cleans up nothing; the leftover stays until the page is written again.
        Assert.True(File.Exists(leftover));

        // Other content makes the kept page unusable and so forces a write. That write clears the
        // leftovers of page.page and must not touch those of other.page, which may belong to
        // another write.
        _ = Store(OtherContent).ReadOrPaint("page", Size, PaintRed);
        Assert.False(File.Exists(leftover));
        Assert.True(File.Exists(otherPages));
        // Sorted first, because a directory listing promises no order.
        Assert.Equal(["other.page.12345.tmp", "page.page"], Directory.GetFiles(temp.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// Returns a damaged version of the file's bytes for the named case. The single-byte cases flip
    /// one bit with XOR, so the byte is certain to differ from what it was, and they work on a
    /// clone to leave the caller's array alone.
    /// </summary>
    private static byte[] Damage(byte[] bytes, string damage)
    {
        var damaged = (byte[])bytes.Clone();
        switch (damage)
        {
            case "empty":
                return [];
            case "cut short":
                return bytes[..^100];
            case "one pixel changed":
                damaged[bytes.Length - 32 - 1000] ^= 0x40;
                return damaged;
            case "one byte of a piece changed":
                // The first piece's name follows the header (8 + 32 + 16 bytes) and the count of pieces.
                damaged[8 + 32 + 16 + 4 + 1] ^= 0x01;
                return damaged;
            case "the size changed":
                // Byte 44 lies in the 16-byte part of the header, behind the first 8 + 32 bytes.
                damaged[8 + 32 + 4] ^= 0x01;
                return damaged;
            case "the checksum changed":
                damaged[^1] ^= 0x80;
                return damaged;
            case "a byte more":
                return [.. bytes, 0];
            default:
                // As long as the real file but filled with a pattern that wraps at 256: index 37
                // gives 259, stored as 3.
                return [.. Enumerable.Range(0, bytes.Length).Select(i => (byte)(i * 7))];
        }
    }

    /// <summary>
    /// Compares everything a page hands to its users: size, pixels, mipmaps and the layout data of
    /// each sprite. The names are compared first, so the lookup in the loop finds its sprite.
    /// </summary>
    private static void AssertSamePicture(ArtAtlas expected, ArtAtlas actual)
    {
        Assert.Equal(expected.Texture.Width, actual.Texture.Width);
        Assert.Equal(expected.Texture.Height, actual.Texture.Height);
        Assert.Equal(expected.Texture.Pixels, actual.Texture.Pixels);
        Assert.Equal(expected.Texture.Mipmaps, actual.Texture.Mipmaps);
        Assert.Equal(expected.Sprites.Keys, actual.Sprites.Keys);
        foreach (var (name, sprite) in expected.Sprites)
        {
            var other = actual.Sprites[name];
            // A sprite that was read back has to point at its own atlas's texture, not at an equal
            // one.
            Assert.Same(actual.Texture, other.Texture);
            Assert.Equal(sprite.PixelRect, other.PixelRect);
            Assert.Equal(sprite.Pivot, other.Pivot);
            Assert.Equal(sprite.PixelsPerUnit, other.PixelsPerUnit);
            Assert.Equal(sprite.Border, other.Border);
            Assert.Equal(sprite.Uv, other.Uv);
        }
    }

    private ArtPageStore Store(byte[]? content = null) => new(temp.Path, content ?? ThisContent);

    private void PaintRed(ArtAtlas atlas) => Paint(atlas, SKColors.Red);

    private void PaintGreen(ArtAtlas atlas) => Paint(atlas, SKColors.Green);

    // Two pieces on two shelves, one with a pivot and nine-slice borders, and a gradient so every byte counts.
    private void Paint(ArtAtlas atlas, SKColor colour)
    {
        paintings++;
        // The four borders differ from one another, so values stored in the wrong order would
        // show. The disc leaves pivot, scale and border at their defaults.
        atlas.Add("bar", 40, 10, c => c.Clear(colour), new Vector2(0f, 0.5f), 50f, new Vector4(2f, 3f, 4f, 5f));
        atlas.Add("disc", 60, 30, c =>
        {
            using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(60, 30), [colour, SKColors.Transparent], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { Shader = shader, IsAntialias = true };
            // Radius 14 about the middle of a 60 by 30 piece leaves one pixel free above and
            // below.
            c.DrawCircle(30, 15, 14, paint);
        });
    }
}
