using EpochLanes.Engine.Rendering;

namespace EpochLanes.Engine.UI;

/// <summary>The sprites texts can show by name, as in <c>&lt;sprite name="coin"&gt;</c>; filled by the game at start-up.</summary>
public static class SpriteLookup
{
    private static readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);

    public static int Count => sprites.Count;

    /// <summary>Makes the sprite known under its own name, replacing any sprite of that name.</summary>
    public static void Register(Sprite sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        Register(sprite.Name, sprite);
    }

    public static void Register(string name, Sprite sprite)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(sprite);
        sprites[name] = sprite;
    }

    public static Sprite? Find(string name) => sprites.GetValueOrDefault(name);

    public static void Clear() => sprites.Clear();
}
