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
    /// Makes one finished page per painter, each on its own worker: <paramref name="make"/> is given the painter's
    /// index and the painter, and paints it (or reads it as painted before).
    /// </summary>
    public static ArtBook PaintPages(IReadOnlyList<Action<ArtAtlas>> painters, Func<int, Action<ArtAtlas>, ArtAtlas> make)
    {
        ArgumentNullException.ThrowIfNull(painters);
        ArgumentNullException.ThrowIfNull(make);
        var pages = new ArtAtlas[painters.Count];
        Parallel.For(0, painters.Count, i => pages[i] = make(i, painters[i]));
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
