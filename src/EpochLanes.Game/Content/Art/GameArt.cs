using EpochLanes.Engine.Rendering;
using EpochLanes.Game.Content.Art.Units;
using EpochLanes.Game.Enums;

namespace EpochLanes.Game.Content.Art;

/// <summary>
/// The game's painted art. Painting is deterministic and the result never changes, so each page is painted once
/// per process: the interface page at start-up, the battlefield pages on workers while the main scene loads.
/// </summary>
public static class GameArt
{
    private static readonly Lazy<ArtAtlas> InterfacePage = new(() => PaintPage("interface", PaintInterface, final: true), LazyThreadSafetyMode.ExecutionAndPublication);
    private static readonly Lazy<ArtAtlas> CardPage = new(() => PaintPage("cards", CardArt.PaintAll, final: true), LazyThreadSafetyMode.ExecutionAndPublication);
    private static readonly Lazy<ArtBook> FieldPages = new(() => ArtBook.PaintPages(FieldArt.Pages, (i, paint) => PaintPage($"field-{i}", paint, final: true)), LazyThreadSafetyMode.ExecutionAndPublication);

    // The character pages stay readable until the portraits have been painted from them.
    private static readonly Lazy<ArtAtlas>[] UnitPages = [.. Enumerable.Range(0, UnitArt.PageCount)
        .Select(page => new Lazy<ArtAtlas>(() => PaintPage($"characters-{page}", a => UnitArt.PaintPage(a, page), final: false), LazyThreadSafetyMode.ExecutionAndPublication))];

    // Made by the first page asked for, on its worker: the content key loads the hashing code, which the window need
    // not wait for.
    private static Lazy<ArtPageStore>? store;

    /// <summary>
    /// From now on pages are read from <paramref name="folder"/> when painted there before by this content, and kept
    /// there once painted. Called before any page is asked for; without it every page is painted.
    /// </summary>
    public static void KeepPagesIn(string folder) =>
        store = new(() => new ArtPageStore(folder, ArtPageStore.ContentKey), LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>Panels, buttons, bars, icons and the loading backdrop.</summary>
    public static ArtAtlas Interface => InterfacePage.Value;

    /// <summary>The boost cards: their frames, pictures and packs.</summary>
    public static ArtAtlas Cards => CardPage.Value;

    /// <summary>The battlefield: the eras' backdrops, bases and miners, projectiles and effects.</summary>
    public static ArtBook Field => FieldPages.Value;

    /// <summary>The characters of an era, both sides: bodies, weapons, mounts and towers.</summary>
    public static ArtAtlas Units(Evolutions era) => UnitPages[UnitArt.PageOf(era)].Value;

    /// <summary>How many pages <see cref="PaintedPages"/> lists once all are painted.</summary>
    public static int PageCount => 2 + FieldArt.Pages.Count + UnitArt.PageCount;

    /// <summary>
    /// The pages painted so far, what the main menu shows first (the interface, the battlefield behind it), then the
    /// characters (the loading screen's marchers) and the cards. Allocates nothing.
    /// </summary>
    public static void PaintedPages(List<Texture> _into)
    {
        ArgumentNullException.ThrowIfNull(_into);
        if (InterfacePage.IsValueCreated)
        {
            _into.Add(InterfacePage.Value.Texture);
        }

        if (FieldPages.IsValueCreated)
        {
            var pages = FieldPages.Value.Pages;
            for (var i = 0; i < pages.Count; i++)
            {
                _into.Add(pages[i].Texture);
            }
        }

        foreach (var page in UnitPages)
        {
            if (page.IsValueCreated)
            {
                _into.Add(page.Value.Texture);
            }
        }

        if (CardPage.IsValueCreated)
        {
            _into.Add(CardPage.Value.Texture);
        }
    }

    /// <summary>The portraits are painted: nothing reads the character pages on the CPU any more.</summary>
    internal static void CharacterPagesPainted()
    {
        foreach (var page in UnitPages)
        {
            if (page.IsValueCreated)
            {
                page.Value.Texture.MarkFinal();
            }
        }
    }

    /// <summary>True for a page that neither the loading screen nor the main menu shows: the cards.</summary>
    public static bool ShownAfterTheMenu(Texture _page) => CardPage.IsValueCreated && ReferenceEquals(_page, CardPage.Value.Texture);

    /// <summary>Paints an era's character page on a worker thread.</summary>
    public static Task<ArtAtlas> PaintUnitsAsync(Evolutions era)
    {
        var page = UnitPages[UnitArt.PageOf(era)];
        return page.IsValueCreated ? Task.FromResult(page.Value) : Task.Run(() => page.Value);
    }

    /// <summary>Paints the card page on a worker thread; a page painted already is handed over at once.</summary>
    public static Task<ArtAtlas> PaintCardsAsync() =>
        CardPage.IsValueCreated ? Task.FromResult(CardPage.Value) : Task.Run(() => CardPage.Value);

    /// <summary>Paints the battlefield pages on worker threads; pages painted already are handed over at once.</summary>
    public static Task<ArtBook> PaintFieldAsync() =>
        FieldPages.IsValueCreated ? Task.FromResult(FieldPages.Value) : Task.Run(() => FieldPages.Value);

    private static void PaintInterface(ArtAtlas atlas)
    {
        UiArt.PaintAll(atlas);
        IconArt.PaintAll(atlas);
        EraIconArt.PaintAll(atlas);
        PrestigeArt.PaintAll(atlas);
        SidePointerArt.PaintAll(atlas);
        DialArt.PaintAll(atlas);
        CelebrationArt.PaintAll(atlas);
    }

    /// <summary>A finished page, read from the kept pages when it is there, painted (and kept) when not.</summary>
    internal static ArtAtlas ReadOrPaint(string name, int size, Action<ArtAtlas> paint)
    {
        if (store is not null && !ContentMode.LayoutOnly)
        {
            return store.Value.ReadOrPaint(name, size, paint);
        }

        return ArtAtlas.Paint(paint, size);
    }

    private static ArtAtlas PaintPage(string name, Action<ArtAtlas> paint, bool final)
    {
        var atlas = ReadOrPaint(name, ArtAtlas.PageSize, paint);
        if (final)
        {
            atlas.Texture.MarkFinal();
        }

        return atlas;
    }
}
