namespace EpochLanes.Game.Content.Art;

/// <summary>
/// The game's painted art. Painting is deterministic and the result never changes, so each page is painted once
/// per process: the interface page at start-up, the battlefield pages on workers while the main scene loads.
/// </summary>
public static class GameArt
{
    public const string StoneAge = "stone";

    private static readonly Lazy<ArtAtlas> InterfacePage = new(() => PaintPage(PaintInterface), LazyThreadSafetyMode.ExecutionAndPublication);
    private static readonly Lazy<ArtBook> FieldPages = new(() => ArtBook.PaintPages(FieldArt.Pages), LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>Panels, buttons, bars, icons and the loading backdrop.</summary>
    public static ArtAtlas Interface => InterfacePage.Value;

    /// <summary>The battlefield: the eras' backdrops, bases and miners, projectiles and effects.</summary>
    public static ArtBook Field => FieldPages.Value;

    /// <summary>Paints the battlefield pages on worker threads.</summary>
    public static Task<ArtBook> PaintFieldAsync() => Task.Run(() => FieldPages.Value);

    private static void PaintInterface(ArtAtlas atlas)
    {
        UiArt.PaintAll(atlas);
        IconArt.PaintAll(atlas);
    }

    private static ArtAtlas PaintPage(Action<ArtAtlas> paint)
    {
        var atlas = new ArtAtlas();
        paint(atlas);
        atlas.Finish();
        return atlas;
    }
}
