using EpochLanes.Engine.Platform;

namespace EpochLanes.Engine.Raylib.Rendering;

/// <summary>Picks the size the world is drawn at before it is scaled onto the picture.</summary>
/// <remarks>
/// The world's sprites overlap several screens deep, and filling their pixels is most of a large window's frame on a
/// slow or software renderer. At Low the world is drawn at half the canvas's size and scaled up, for a quarter of that
/// fill and one screen more; the interface over it stays sharp. Below three quarters of the canvas's size the saving no
/// longer pays for the extra screen, so the world is drawn straight into the picture.
/// </remarks>
internal static class WorldTargetChooser
{
    /// <summary>The world's size at Low, as a share of the canvas's.</summary>
    public const float LowScale = 0.5f;

    /// <summary>From this share of the canvas's size up, Low draws the world smaller.</summary>
    public const float SmallerFrom = 0.75f;

    /// <summary>The world's scale against the canvas; the picture's own scale when it is drawn straight into it.</summary>
    public static float Choose(TextureFiltering quality, float pictureScale) =>
        quality == TextureFiltering.Bilinear && pictureScale >= SmallerFrom ? LowScale : pictureScale;
}
