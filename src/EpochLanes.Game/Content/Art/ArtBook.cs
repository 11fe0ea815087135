using EpochLanes.Engine.Rendering;

namespace EpochLanes.Game.Content.Art;

/// <summary>A few art pages painted side by side, looked up by name as one.</summary>
public sealed class ArtBook
{
    private readonly ArtAtlas[] pages;
    private readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);

    private ArtBook(ArtAtlas[] pages)
    {
        this.pages = pages;
        foreach (var page in pages)
        {
            foreach (var (name, sprite) in page.Sprites)
            {
                if (!sprites.TryAdd(name, sprite))
                {
                    throw new InvalidOperationException($"Art '{name}' is painted on two pages.");
                }
            }
        }
    }

    public IReadOnlyList<ArtAtlas> Pages => pages;

    public IReadOnlyDictionary<string, Sprite> Sprites => sprites;

    /// <summary>
    /// Paints one page per painter, each on its own worker, and finishes them for upload. The painter's surfaces are
    /// let go once their pixels are in the textures; the sprites and textures stay. Final pages may lose their CPU pixels
    /// once a backend has its own copy.
    /// </summary>
    public static ArtBook PaintPages(IReadOnlyList<Action<ArtAtlas>> painters, bool final = false)
    {
        ArgumentNullException.ThrowIfNull(painters);
        var pages = new ArtAtlas[painters.Count];
        Parallel.For(0, painters.Count, i =>
        {
            var page = new ArtAtlas();
            painters[i](page);
            page.Finish();
            page.Dispose();
            if (final)
            {
                page.Texture.MarkFinal();
            }

            pages[i] = page;
        });
        return new ArtBook(pages);
    }

    public Sprite Get(string name) =>
        sprites.TryGetValue(name, out var s) ? s : throw new KeyNotFoundException($"No art named '{name}'.");

    public bool TryGet(string name, out Sprite sprite)
    {
        var found = sprites.TryGetValue(name, out var s);
        sprite = s!;
        return found;
    }
}
