/*
 * Pins down how a texture's sampling follows from the filtering quality, the kind of renderer and
 * the picture scale, and how many of the finest levels that sampling leaves unused. Samplings
 * travel through the test data as names, turned back with Enum.Parse or compared with ToString.
 * The last test covers telling a software renderer by its name.
 */
using EpochLanes.Engine.Platform;
using EpochLanes.Engine.Raylib.Rendering;

namespace EpochLanes.Engine.Raylib.Tests.Rendering;

public sealed class TextureSamplingChooserTests
{
    /// <summary>
    /// On a software renderer the change lies at 0.75: 0.74 still takes NearestLevel, 0.75 takes
    /// Bilinear, whichever of the two higher qualities is set. On other renderers Trilinear and
    /// Anisotropic hold at the scales tried, while Bilinear gives way to NearestLevel at 0.5.
    /// </summary>
    [Theory]
    [InlineData(TextureFiltering.Bilinear, false, 0.5f, nameof(TextureSampling.NearestLevel))]
    [InlineData(TextureFiltering.Bilinear, false, 1f, nameof(TextureSampling.Bilinear))]
    [InlineData(TextureFiltering.Trilinear, false, 0.5f, nameof(TextureSampling.Trilinear))]
    [InlineData(TextureFiltering.Trilinear, false, 1f, nameof(TextureSampling.Trilinear))]
    [InlineData(TextureFiltering.Anisotropic, false, 0.5f, nameof(TextureSampling.Anisotropic))]
    [InlineData(TextureFiltering.Trilinear, true, 0.5f, nameof(TextureSampling.NearestLevel))]
    [InlineData(TextureFiltering.Trilinear, true, 0.74f, nameof(TextureSampling.NearestLevel))]
    [InlineData(TextureFiltering.Trilinear, true, 0.75f, nameof(TextureSampling.Bilinear))]
    [InlineData(TextureFiltering.Anisotropic, true, 0.5f, nameof(TextureSampling.NearestLevel))]
    [InlineData(TextureFiltering.Anisotropic, true, 1.2f, nameof(TextureSampling.Bilinear))]
    public void A_software_renderer_reads_one_level_and_the_full_size_picture_only_the_full_size_level(
        TextureFiltering quality, bool software, float scale, string expected) =>
        Assert.Equal(expected, TextureSamplingChooser.Choose(quality, software, scale).ToString());

    /// <summary>
    /// The NearestLevel counts agree with -log2(scale) rounded to the nearest whole: 0.7 gives
    /// 0.51, so 1; 0.72 gives 0.47, so 0; 0.3 gives 1.74, so 2. A scale of 0 has no logarithm and
    /// must give 0.
    /// </summary>
    [Theory]
    [InlineData(nameof(TextureSampling.NearestLevel), 0.5f, 1)]
    [InlineData(nameof(TextureSampling.NearestLevel), 0.5625f, 1)]
    [InlineData(nameof(TextureSampling.NearestLevel), 0.7f, 1)]
    [InlineData(nameof(TextureSampling.NearestLevel), 0.72f, 0)]
    [InlineData(nameof(TextureSampling.NearestLevel), 0.25f, 2)]
    [InlineData(nameof(TextureSampling.NearestLevel), 0.3f, 2)]
    [InlineData(nameof(TextureSampling.NearestLevel), 0f, 0)]
    [InlineData(nameof(TextureSampling.Bilinear), 0.5f, 0)]
    [InlineData(nameof(TextureSampling.Trilinear), 0.25f, 0)]
    [InlineData(nameof(TextureSampling.Anisotropic), 0.25f, 0)]
    public void Only_the_nearest_level_sampling_leaves_the_levels_finer_than_the_scale_off_the_card(string sampling, float scale, int unsampled) =>
        Assert.Equal(unsampled, TextureSamplingChooser.UnsampledLevels(Enum.Parse<TextureSampling>(sampling), scale));

    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData(null, false)]
    public void Mesa_software_rasterisers_are_told_by_name(string? name, bool software) =>
        Assert.Equal(software, GlRendererName.IsSoftware(name));
}
