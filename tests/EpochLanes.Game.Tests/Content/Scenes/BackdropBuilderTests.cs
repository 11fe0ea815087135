/*
 * Checks that a backdrop uses only sprites of the requested era, has a sprite for every layer
 * name, and reaches beyond the visible area. The headless host is created before each build, and
 * the checks then read sprite names, sizes and transforms from the built tree without stepping a
 * frame.
 */
using EpochLanes.Engine.Hosting;
using EpochLanes.Engine.Rendering;
using EpochLanes.Game.Content.Art;
using EpochLanes.Game.Content.Scenes;
using EpochLanes.Game.Enums;

namespace EpochLanes.Game.Tests.Content.Scenes;

[Collection(GameCollection.Name)]
public sealed class BackdropBuilderTests
{
    [Theory]
    [InlineData(Evolutions.StoneAge, "stone")]
    [InlineData(Evolutions.FarmAge, "farm")]
    [InlineData(Evolutions.MedievalAge, "medieval")]
    [InlineData(Evolutions.RenaissanceAge, "renaissance")]
    [InlineData(Evolutions.ModernAge, "modern")]
    public void An_era_is_built_from_its_own_pieces_and_covers_the_whole_view(Evolutions era, string key)
    {
        HeadlessHost.Create();
        var root = BackdropBuilder.Build(GameArt.Field, era, null);
        var renderers = new List<SpriteRenderer>();
        root.GetComponentsInChildren(renderers);

        Assert.All(renderers, r => Assert.StartsWith($"backdrop/{key}/", r.Sprite!.Name, StringComparison.Ordinal));
        foreach (var layer in ArtNames.BackdropLayers)
        {
            Assert.Contains(renderers, r => r.Sprite!.Name == ArtNames.Backdrop(key, layer));
        }

        // The ground tiles and the soil reach past both sides and the bottom of the 5.625 × 10 view.
        var ground = renderers.Where(r => r.Sprite!.Name.EndsWith("/ground", StringComparison.Ordinal)).ToList();
        // Ground positions are tile centres, so half a tile is taken off the leftmost and added to
        // the rightmost to get the outer edges. The view is centred on x = 0, which puts its sides
        // at ±2.8125.
        var tile = ground[0].Sprite!.WorldSize.X;
        Assert.True(ground.Min(r => r.Transform.Position.X) - (tile / 2) < -2.8125f);
        Assert.True(ground.Max(r => r.Transform.Position.X) + (tile / 2) > 2.8125f);
        var soil = renderers.Single(r => r.Sprite!.Name.EndsWith("/soil", StringComparison.Ordinal));
        // The whole scaled height is subtracted, not half, so the soil's position counts as its
        // top edge; -5 is the bottom of a view 10 high.
        Assert.True(soil.Transform.Position.Y - (soil.Sprite!.WorldSize.Y * soil.Transform.LocalScale.Y) < -5f);
    }

    [Fact]
    public void An_unknown_era_is_refused_by_name()
    {
        HeadlessHost.Create();
        var error = Assert.Throws<ArgumentException>(() => BackdropBuilder.Build(GameArt.Field, "bronze", null));
        Assert.Contains("bronze", error.Message, StringComparison.Ordinal);
    }
}
