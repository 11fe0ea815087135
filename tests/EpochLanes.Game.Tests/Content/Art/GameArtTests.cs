/*
 * Checks the painted art by reading pixels from the atlas textures behind GameArt. The name lists
 * in ArtNames drive the tests, so a name added there is tested without further work here. Pixel
 * and HasVisiblePixels do the reading, within each sprite's pixel rectangle on its page.
 */
using EpochLanes.Engine.Rendering;
using EpochLanes.Game.Content.Art;

namespace EpochLanes.Game.Tests.Content.Art;

public sealed class GameArtTests
{
    public static TheoryData<string> FieldNames => new(ArtNames.AllField());

    public static TheoryData<string> IconNames => new(ArtNames.Icons);

    [Theory]
    [MemberData(nameof(FieldNames))]
    public void Every_piece_of_the_battlefield_is_painted(string name) =>
        Assert.True(HasVisiblePixels(GameArt.Field.Get(name)), $"'{name}' is fully transparent.");

    [Theory]
    [MemberData(nameof(IconNames))]
    public void Every_icon_is_painted_on_the_interface_page(string name) =>
        Assert.True(HasVisiblePixels(GameArt.Interface.Get(name)), $"'{name}' is fully transparent.");

    [Fact]
    public void The_battlefield_pages_hold_exactly_the_named_pieces()
    {
        // Sorting both sides makes page order irrelevant, while a missing piece and a surplus one
        // both fail. The miner parts below are compared unsorted, so their order counts.
        Assert.Equal(ArtNames.AllField().Order(StringComparer.Ordinal), GameArt.Field.Sprites.Keys.Order(StringComparer.Ordinal));
        Assert.Equal(ArtNames.MinerParts, MinerRig.Parts.Select(p => p.Name));
    }

    [Fact]
    public void An_unknown_name_fails_naming_what_was_asked_for()
    {
        var error = Assert.Throws<KeyNotFoundException>(() => GameArt.Field.Get("base/bronze/player"));
        Assert.Contains("base/bronze/player", error.Message, StringComparison.Ordinal);
        // The message must name the rejected era and also list accepted ones, of which renaissance
        // serves as the sample.
        var era = Assert.Throws<ArgumentException>(() => ArtNames.CheckEra("bronze"));
        Assert.Contains("bronze", era.Message, StringComparison.Ordinal);
        Assert.Contains("renaissance", era.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Each_ground_tile_wraps_so_copies_side_by_side_show_no_seam()
    {
        foreach (var era in ArtNames.Eras)
        {
            var tile = GameArt.Field.Get(ArtNames.Backdrop(era, "ground"));
            var r = tile.PixelRect;

            // The bleed column just past the right edge repeats the tile's first column.
            var worst = 0;
            // Right and Bottom are exclusive. For a tile at x 2 and 64 wide, column 2 is compared
            // with column 66, one past its last column, 65.
            for (var y = (int)r.Y; y < (int)r.Bottom; y++)
            {
                for (var channel = 0; channel < 4; channel++)
                {
                    worst = Math.Max(worst, Math.Abs(Pixel(tile.Texture, (int)r.X, y, channel) - Pixel(tile.Texture, (int)r.Right, y, channel)));
                }
            }

            // A difference of up to 8 out of 255 in a channel is tolerated as invisible.
            Assert.True(worst <= 8, $"The {era} ground differs by {worst} across its seam.");
        }
    }

    /// <summary>
    /// Pixels are stored row by row with four bytes each. In a texture 10 wide, channel 3 of (3, 2)
    /// is at (2 * 10 + 3) * 4 + 3 = 95.
    /// </summary>
    private static int Pixel(Texture texture, int x, int y, int channel) => texture.Pixels[(((y * texture.Width) + x) * 4) + channel];

    private static bool HasVisiblePixels(Sprite sprite)
    {
        var r = sprite.PixelRect;
        for (var y = (int)r.Y; y < (int)r.Bottom; y++)
        {
            for (var x = (int)r.X; x < (int)r.Right; x++)
            {
                // Channel 3 is alpha. One pixel above zero is enough, and an empty rectangle
                // counts as not visible.
                if (Pixel(sprite.Texture, x, y, 3) > 0)
                {
                    return true;
                }
            }
        }

        return false;
    }
}
