/*
 * Checks how an atlas page is closed: Add paints pieces onto shelves, then Finish crops the page
 * to the rows in use and refuses further pieces. Sprites are read after Finish, since their
 * texture coordinates must be fractions of the cropped height.
 */
using EpochLanes.Game.Content.Art;
using SkiaSharp;

namespace EpochLanes.Game.Tests.Content.Art;

public sealed class ArtAtlasTests
{
    /// <summary>
    /// pieceHeight counts the rows down to the end of the second piece, so 30 gives that piece 30 -
    /// 14 = 16 rows. The page height of 48 shows that it is not rounded to a power of two.
    /// </summary>
    [Theory]
    [InlineData(30, 32)]
    [InlineData(46, 48)]
    [InlineData(60, 64)]
    [InlineData(250, 256)]
    public void A_finished_page_keeps_only_the_rows_its_pieces_use(int pieceHeight, int pageHeight)
    {
        using var atlas = new ArtAtlas(256);
        atlas.Add("a", 40, 10, c => c.Clear(SKColors.Red));
        // Too wide to sit beside the first: it starts a shelf of its own, 14 rows down.
        atlas.Add("b", 250, pieceHeight - 14, c => c.Clear(SKColors.Blue));

        var texture = atlas.Finish();

        Assert.Equal(256, texture.Width);
        Assert.Equal(pageHeight, texture.Height);
        Assert.Equal(256 * pageHeight * 4, texture.Pixels.Length);
        Assert.NotNull(texture.Mipmaps);
        foreach (var (name, colour) in new[] { ("a", SKColors.Red), ("b", SKColors.Blue) })
        {
            var sprite = atlas.Get(name);
            Assert.Same(texture, sprite.Texture);
            Assert.Equal(sprite.PixelRect.Y / pageHeight, sprite.Uv.Y, 5);
            Assert.Equal(sprite.PixelRect.Bottom / pageHeight, sprite.Uv.W, 5);

            // The piece's last row is where its sprite says, painted in its colour.
            var at = ((((int)sprite.PixelRect.Bottom - 1) * texture.Width) + (int)sprite.PixelRect.X) * 4;
            // Four bytes a pixel, in the order red, green, blue, alpha.
            Assert.Equal(new byte[] { colour.Red, colour.Green, colour.Blue, 255 }, texture.Pixels[at..(at + 4)]);
        }
    }

    [Fact]
    public void A_finished_page_takes_no_more_art()
    {
        using var atlas = new ArtAtlas(64);
        atlas.Add("a", 8, 8, c => c.Clear(SKColors.Red));
        atlas.Finish();

        var error = Assert.Throws<InvalidOperationException>(() => atlas.Add("b", 8, 8, c => c.Clear(SKColors.Red)));
        Assert.Contains("'b'", error.Message, StringComparison.Ordinal);
        // The refused piece must leave no sprite behind.
        Assert.Equal(["a"], atlas.Sprites.Keys);
    }
}
