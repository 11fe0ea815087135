using EpochLanes.Game.Content.Art.Units;
using EpochLanes.Game.Enums;

namespace EpochLanes.Game.Content.Art;

/// <summary>
/// The game's painted art. Painting is deterministic and the result never changes, so each page is painted once
/// per process: the interface page at start-up, the battlefield page on a worker while the main scene loads.
/// </summary>
public static class GameArt
{
    public const string StoneAge = "stone";

    private static readonly Lazy<ArtAtlas> InterfacePage = new(() => PaintPage(UiArt.PaintAll), LazyThreadSafetyMode.ExecutionAndPublication);
    private static readonly Lazy<ArtAtlas> FieldPage = new(() => PaintPage(a => BackdropArt.PaintAll(a, StoneAge, BackdropPalette.StoneAge)), LazyThreadSafetyMode.ExecutionAndPublication);

    private static readonly Lazy<ArtAtlas>[] UnitPages = [.. Enumerable.Range(0, UnitArt.PageCount)
        .Select(page => new Lazy<ArtAtlas>(() => PaintPage(a => UnitArt.PaintPage(a, page)), LazyThreadSafetyMode.ExecutionAndPublication))];

    /// <summary>Panels, buttons, bars and the loading backdrop.</summary>
    public static ArtAtlas Interface => InterfacePage.Value;

    /// <summary>The battlefield: backdrops of the eras.</summary>
    public static ArtAtlas Field => FieldPage.Value;

    /// <summary>The characters of an era, both sides: bodies, weapons, mounts and towers.</summary>
    public static ArtAtlas Units(Evolutions era) => UnitPages[UnitArt.PageOf(era)].Value;

    /// <summary>Paints an era's character page on a worker thread.</summary>
    public static Task<ArtAtlas> PaintUnitsAsync(Evolutions era) => Task.Run(() => Units(era));

    /// <summary>Paints the battlefield page on a worker thread.</summary>
    public static Task<ArtAtlas> PaintFieldAsync() => Task.Run(() => FieldPage.Value);

    private static ArtAtlas PaintPage(Action<ArtAtlas> paint)
    {
        var atlas = new ArtAtlas();
        paint(atlas);
        atlas.Finish();
        return atlas;
    }
}
