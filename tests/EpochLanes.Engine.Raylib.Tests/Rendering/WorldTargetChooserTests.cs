/*
 * Checks the scale the world is drawn at for each filtering quality and picture scale. With
 * Bilinear, 0.75 and above gives 0.5 while 0.74 stays 0.74, so the world scale drops as the
 * picture crosses that edge.
 */
using EpochLanes.Engine.Platform;
using EpochLanes.Engine.Raylib.Rendering;

namespace EpochLanes.Engine.Raylib.Tests.Rendering;

public sealed class WorldTargetChooserTests
{
    [Theory]
    [InlineData(TextureFiltering.Bilinear, 1f, 0.5f)]
    [InlineData(TextureFiltering.Bilinear, 0.75f, 0.5f)]
    [InlineData(TextureFiltering.Bilinear, 1.5f, 0.5f)]
    [InlineData(TextureFiltering.Bilinear, 0.74f, 0.74f)]
    [InlineData(TextureFiltering.Bilinear, 0.5f, 0.5f)]
    [InlineData(TextureFiltering.Trilinear, 1f, 1f)]
    [InlineData(TextureFiltering.Anisotropic, 1f, 1f)]
    [InlineData(TextureFiltering.Trilinear, 0.5f, 0.5f)]
    public void Only_Low_in_a_large_picture_draws_the_world_at_half_the_canvas_size(TextureFiltering quality, float pictureScale, float worldScale) =>
        Assert.Equal(worldScale, WorldTargetChooser.Choose(quality, pictureScale));
}
