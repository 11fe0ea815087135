namespace EpochLanes.Engine.Platform;

/// <summary>How the backend samples textures drawn smaller or larger than painted.</summary>
public enum TextureFiltering
{
    /// <summary>Bilinear from the full-size picture: cheapest, shimmers when much smaller.</summary>
    Bilinear = 0,

    /// <summary>Bilinear between mipmap levels: smooth at every window size.</summary>
    Trilinear = 1,

    /// <summary>Trilinear with anisotropic sampling: sharpest for stretched sprites.</summary>
    Anisotropic = 2,
}
