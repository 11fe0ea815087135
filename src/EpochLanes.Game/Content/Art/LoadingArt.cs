namespace EpochLanes.Game.Content.Art;

/// <summary>The loading screen's own small page: the skyline and the progress bar, painted once per process.</summary>
public static class LoadingArt
{
    /// <summary>Room for the 540 × 960 skyline and the bar's pieces.</summary>
    public const int PageSize = 1024;

    private static readonly Lazy<ArtAtlas> Page = new(static () => GameArt.ReadOrPaint("loading", PageSize, UiArt.PaintLoading), LazyThreadSafetyMode.ExecutionAndPublication);

    public static ArtAtlas Atlas => Page.Value;
}
