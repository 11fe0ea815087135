using System.Security.Cryptography;
using EpochLanes.Engine.Platform;
using EpochLanes.Engine.Rendering;
using SkiaSharp;

namespace EpochLanes.Game.Content.Art;

/// <summary>
/// Painted pages kept in a folder of rebuildable content, so a later launch reads them instead of painting them again.
/// A page is read only when it was painted by this very content code and every byte of it is as written; otherwise it
/// is painted afresh and written again. A folder that cannot be made or written costs the time of painting, nothing else.
/// </summary>
public sealed class ArtPageStore
{
    private const string Extension = ".page";

    private readonly byte[] key;

    // One warning for a folder that cannot be written, not one a page.
    private int warned;

    /// <param name="folder">Where the pages are kept; made when missing.</param>
    /// <param name="contentKey">Says which content painted the pages: <see cref="ContentKey"/>, or another for tests.</param>
    public ArtPageStore(string folder, byte[] contentKey)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        ArgumentNullException.ThrowIfNull(contentKey);
        if (contentKey.Length != ArtPageFile.KeyLength)
        {
            throw new ArgumentException($"A content key has {ArtPageFile.KeyLength} bytes.", nameof(contentKey));
        }

        Folder = folder;
        key = contentKey;
    }

    public string Folder { get; }

    /// <summary>
    /// A hash of the code that paints: the game's and the engine's assemblies (a deterministic build gives each an id
    /// that is a hash of its content) and the painter's. A new build of any of them paints its pages afresh.
    /// </summary>
    public static byte[] ContentKey { get; } = SHA256.HashData(
        [.. typeof(ArtAtlas).Assembly.ManifestModule.ModuleVersionId.ToByteArray(),
         .. typeof(Texture).Assembly.ManifestModule.ModuleVersionId.ToByteArray(),
         .. typeof(SKCanvas).Assembly.ManifestModule.ModuleVersionId.ToByteArray()]);

    /// <summary>The page called <paramref name="name"/> as kept, or else painted by <paramref name="paint"/> onto a page of <paramref name="size"/> and kept.</summary>
    public ArtAtlas ReadOrPaint(string name, int size, Action<ArtAtlas> paint)
    {
        ArgumentNullException.ThrowIfNull(paint);
        var path = PathOf(name);
        var kept = ArtPageFile.Read(path, key, out var problem);
        if (kept is not null)
        {
            return kept;
        }

        Log.Info($"Art page '{name}' painted: {problem}");
        var atlas = ArtAtlas.Paint(paint, size);
        Keep(name, path, atlas.Texture.Pixels, atlas);
        return atlas;
    }

    private string PathOf(string name) => Path.Join(Folder, name + Extension);

    private void Keep(string name, string path, byte[] pixels, ArtAtlas atlas)
    {
        try
        {
            Directory.CreateDirectory(Folder);
            ArtPageFile.Write(path, key, atlas.Texture.Width, atlas.Texture.Height, pixels, atlas.Pieces);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (Interlocked.Exchange(ref warned, 1) == 0)
            {
                Log.Warning($"Art pages cannot be kept in {Folder}, so they are painted again at each launch until they can; for '{name}': {e.Message}");
            }
        }
    }
}
