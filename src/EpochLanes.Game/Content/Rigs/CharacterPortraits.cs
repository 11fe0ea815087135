using System.Runtime.InteropServices;
using EpochLanes.Engine.Rendering;
using EpochLanes.Game.Content.Art;
using EpochLanes.Game.Enums;
using SkiaSharp;

namespace EpochLanes.Game.Content.Rigs;

/// <summary>
/// The icons of the twenty characters, each painted from the player's rig of it onto one small page of their own.
/// Painted on first use, once per process, after the character pages. Main thread only (it builds the rigs).
/// </summary>
public static class CharacterPortraits
{
    /// <summary>Pixels a side of one icon.</summary>
    public const int Size = 200;

    private const int PageSize = 1024;

    private static ArtAtlas? page;

    /// <summary>The page every icon is on.</summary>
    public static ArtAtlas Page => page ??= PaintPage();

    public static string SpriteName(CharacterIds _id) => $"portrait/{_id}";

    /// <summary>The icon of a character.</summary>
    public static Sprite For(CharacterIds _id) => Page.Get(SpriteName(_id));

    private static ArtAtlas PaintPage()
    {
        // Kept from a launch before, the page needs no rigs; either way nothing reads the character pages on the CPU after this.
        var atlas = GameArt.ReadOrPaint("portraits", PageSize, PaintPortraits);
        atlas.Texture.MarkFinal();
        GameArt.CharacterPagesPainted();
        return atlas;
    }

    private static void PaintPortraits(ArtAtlas atlas)
    {
        var pins = new List<GCHandle>();
        var images = new Dictionary<Texture, SKImage>();
        SKImage ImageOf(Texture texture)
        {
            if (!images.TryGetValue(texture, out var image))
            {
                image = PortraitPainter.PageImage(texture, pins);
                images.Add(texture, image);
            }

            return image;
        }

        try
        {
            foreach (var id in Enum.GetValues<CharacterIds>())
            {
                PortraitPainter.Paint(atlas, SpriteName(id), CharacterRigs.Template(id, true), Size, ImageOf);
            }

            atlas.Finish();
        }
        finally
        {
            foreach (var image in images.Values)
            {
                image.Dispose();
            }

            foreach (var pin in pins)
            {
                pin.Free();
            }

            // The last page painted: what SkiaSharp cached for painting (blurred masks and the like) is of no more use.
            SKGraphics.PurgeAllCaches();
        }
    }
}
