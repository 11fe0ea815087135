using System.Numerics;
using SkiaSharp;

namespace EpochLanes.Game.Content.Art;

/// <summary>Paints the bases: one sprite per era and side, standing on its foot line.</summary>
public static class BaseArt
{
    public const int Width = 300;
    public const int Height = 420;

    /// <summary>Where the base meets the ground, in pixels from the sprite's top.</summary>
    public const float FootY = 404f;

    /// <summary>The pivot sits on the foot line, centred.</summary>
    public static readonly Vector2 Pivot = new(0.5f, (Height - FootY) / Height);

    public static void Add(ArtAtlas atlas, string era, bool player, Action<SKCanvas> paint)
    {
        ArgumentNullException.ThrowIfNull(atlas);
        ArgumentNullException.ThrowIfNull(paint);
        atlas.Add(ArtNames.Base(era, player), Width, Height, c =>
        {
            Shapes.ContactShadow(c, Width / 2f, FootY, 140, 14);
            paint(c);
        }, Pivot, BackdropArt.PixelsPerUnit);
    }
}
