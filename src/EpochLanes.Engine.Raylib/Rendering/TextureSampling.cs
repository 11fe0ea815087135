namespace EpochLanes.Engine.Raylib.Rendering;

/// <summary>How the card samples the game's pages.</summary>
internal enum TextureSampling
{
    /// <summary>Bilinear in the full-size level; mipmaps unused.</summary>
    Bilinear,

    /// <summary>Bilinear in the nearest mipmap level.</summary>
    NearestLevel,

    /// <summary>Bilinear in the two nearest levels, blended.</summary>
    Trilinear,

    /// <summary>Trilinear with anisotropic sampling.</summary>
    Anisotropic,
}
