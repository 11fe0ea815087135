using EpochLanes.Engine.Platform;

namespace EpochLanes.Engine.Raylib.Rendering;

/// <summary>Picks the sampling for a quality preset on this renderer at the picture's scale.</summary>
/// <remarks>
/// Low samples the nearest mipmap level. A software rasteriser pays for every texel it reads, and the picture's fill is
/// most of its frame, so there Medium and High sample as Low does: the nearest level matches trilinear sampling exactly at
/// half size (the usual small window) and closely between, and anisotropic sampling adds nothing to flat sprites facing
/// the viewer. The art is painted for the full-size canvas, so from three quarters of that size up the full-size level
/// alone serves, without the level's choice per pixel.
/// </remarks>
internal static class TextureSamplingChooser
{
    /// <summary>From this share of the canvas's own size up, the full-size level alone serves.</summary>
    public const float FullSizeFrom = 0.75f;

    /// <summary>
    /// How many of a page's largest levels the card never samples, so need not hold: with the nearest level sampled,
    /// those finer than the one a sprite drawn at its painted size picks at this scale (the full-size level at half size).
    /// </summary>
    public static int UnsampledLevels(TextureSampling sampling, float pictureScale)
    {
        if (sampling != TextureSampling.NearestLevel || !(pictureScale > 0f) || pictureScale >= 1f)
        {
            return 0;
        }

        // The nearest level to log2(1 / scale), as the card picks it.
        return (int)MathF.Floor(MathF.Log2(1f / pictureScale) + 0.5f);
    }

    public static TextureSampling Choose(TextureFiltering quality, bool softwareRenderer, float pictureScale)
    {
        if (quality == TextureFiltering.Bilinear || softwareRenderer)
        {
            return pictureScale >= FullSizeFrom ? TextureSampling.Bilinear : TextureSampling.NearestLevel;
        }

        return quality == TextureFiltering.Anisotropic ? TextureSampling.Anisotropic : TextureSampling.Trilinear;
    }
}
