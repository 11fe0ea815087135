using EpochLanes.Engine.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Texture = EpochLanes.Engine.Rendering.Texture;

namespace EpochLanes.Engine.Raylib.Rendering;

/// <summary>
/// The GPU copies of the engine's textures: uploaded on first sight, again when their version changes, freed once collected.
/// A final texture's CPU pixels are let go once it is on the card, and only the levels the sampling reads go there.
/// </summary>
/// <remarks>
/// A software renderer keeps its textures in the game's own memory, where the full-size levels of the pages are most of
/// the window's: at half size, sampling the nearest level never reads them.
/// </remarks>
internal sealed unsafe class RaylibTextureCache : IDisposable
{
    private readonly Dictionary<int, Entry> entries = [];
    private readonly List<int> dead = [];
    private Texture? lastTexture;
    private uint lastId;
    private int lastVersion;
    private TextureSampling sampling = TextureSampling.Trilinear;
    private int unsampledLevels;
    private bool reportedCoarser;

    public int Count => entries.Count;

    /// <summary>True when CPU pixels were let go since the last <see cref="TakeReleased"/>.</summary>
    public bool Released { get; private set; }

    /// <summary>Reads and clears <see cref="Released"/>.</summary>
    public bool TakeReleased()
    {
        var released = Released;
        Released = false;
        return released;
    }

    /// <summary>The GPU texture id for <paramref name="texture"/>, uploading it when needed.</summary>
    public uint Get(Texture texture)
    {
        if (ReferenceEquals(texture, lastTexture) && lastVersion == texture.Version)
        {
            return lastId;
        }

        if (!entries.TryGetValue(texture.Id, out var entry))
        {
            var first = FirstLevel(texture, unsampledLevels);
            entry = new Entry(new WeakReference<Texture>(texture), Upload(texture, sampling, first), texture.Version, first);
            entries.Add(texture.Id, entry);
            Released |= texture.ReleasePixels();
        }
        else if (entry.Version != texture.Version)
        {
            fixed (byte* pixels = texture.Pixels)
            {
                UpdateTexture(entry.Gpu, pixels);
            }

            var gpu = entry.Gpu;
            GenTextureMipmaps(ref gpu);
            entry.Version = texture.Version;
        }
        else if (texture.IsFinal)
        {
            // Made final after it was uploaded: the card has it, so the CPU copy can go, and the unsampled levels with it.
            if (texture.HasPixels && FirstLevel(texture, unsampledLevels) != entry.FirstLevel)
            {
                Replace(entry, texture);
            }

            Released |= texture.ReleasePixels();
        }

        lastTexture = texture;
        lastVersion = texture.Version;
        lastId = entry.Gpu.Id;
        return lastId;
    }

    /// <summary>Uploads <paramref name="texture"/> if it is not on the card yet, and lets its CPU copy go once it is final.</summary>
    public void Prepare(Texture texture)
    {
        lastTexture = null;
        _ = Get(texture);
    }

    /// <summary>Samples every texture so from now on, the ones already uploaded too.</summary>
    public void UseSampling(TextureSampling wanted)
    {
        if (wanted == sampling)
        {
            return;
        }

        sampling = wanted;
        foreach (var uploaded in entries.Values)
        {
            ApplyFilter(uploaded.Gpu, sampling);
        }
    }

    /// <summary>Keeps on the card the levels that this sampling reads at this share of the canvas's own size, and no finer.</summary>
    public void KeepLevelsFor(TextureSampling window, float pictureScale)
    {
        var unsampled = TextureSamplingChooser.UnsampledLevels(window, pictureScale);
        if (unsampled == unsampledLevels)
        {
            return;
        }

        var grew = unsampled < unsampledLevels;
        unsampledLevels = unsampled;
        if (!grew)
        {
            // Pages on the card already keep their finer levels: the picture may grow back.
            return;
        }

        foreach (var uploaded in entries.Values)
        {
            if (uploaded.FirstLevel <= unsampled || !uploaded.Source.TryGetTarget(out var texture))
            {
                continue;
            }

            // The picture grew: pages whose pixels are still here go up again with their finer levels.
            if (texture.HasPixels)
            {
                Replace(uploaded, texture);
            }
            else if (!reportedCoarser)
            {
                reportedCoarser = true;
                Log.Info("Drawing: the window grew past the size the pages went to the graphics card at; they are drawn from that size until the next start");
            }
        }

        lastTexture = null;
    }

    /// <summary>Frees the GPU copies of textures nobody holds any more.</summary>
    public void Sweep()
    {
        foreach (var (id, entry) in entries)
        {
            if (!entry.Source.TryGetTarget(out _))
            {
                // Ids are gathered first and removed afterwards, so the dictionary is not changed
                // while it is being walked.
                dead.Add(id);
            }
        }

        foreach (var id in dead)
        {
            UnloadTexture(entries[id].Gpu);
            entries.Remove(id);
        }

        dead.Clear();
        // Lets go of the shortcut's strong reference, so a texture no longer used elsewhere can be
        // collected and freed by a later sweep.
        lastTexture = null;
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
        {
            UnloadTexture(entry.Gpu);
        }

        entries.Clear();
        lastTexture = null;
    }

    // Levels may be left off only where they are made on the CPU and the texture never changes: a final one.
    private static int FirstLevel(Texture texture, int unsampled) =>
        texture.IsFinal && texture.Mipmaps is not null ? Math.Min(unsampled, texture.LevelCount - 1) : 0;

    private static Texture2D Upload(Texture texture, TextureSampling sampling, int firstLevel)
    {
        var gpu = firstLevel > 0
            ? RaylibUpload.FromLevel(texture.Width, texture.Height, texture.Mipmaps!, firstLevel)
            : RaylibUpload.WithMipmaps(texture.Pixels, texture.Width, texture.Height, texture.Mipmaps);
        ApplyFilter(gpu, sampling);
        SetTextureWrap(gpu, TextureWrap.Clamp);
        return gpu;
    }

    private void Replace(Entry entry, Texture texture)
    {
        UnloadTexture(entry.Gpu);
        entry.FirstLevel = FirstLevel(texture, unsampledLevels);
        entry.Gpu = Upload(texture, sampling, entry.FirstLevel);
        lastTexture = null;
    }

    private static void ApplyFilter(Texture2D gpu, TextureSampling sampling)
    {
        const int MinFilter = 0x2801;
        const int Linear = 0x2601;
        SetTextureFilter(gpu, sampling switch
        {
            TextureSampling.Anisotropic => TextureFilter.Anisotropic4X,
            TextureSampling.Trilinear => TextureFilter.Trilinear,
            // Raylib's bilinear on a texture with mipmaps reads the nearest level.
            _ => TextureFilter.Bilinear,
        });
        if (sampling == TextureSampling.Bilinear)
        {
            Rlgl.TextureParameters(gpu.Id, MinFilter, Linear);
        }
    }

    private sealed class Entry(WeakReference<Texture> source, Texture2D gpu, int version, int firstLevel)
    {
        public WeakReference<Texture> Source { get; } = source;

        public Texture2D Gpu { get; set; } = gpu;

        public int Version { get; set; } = version;

        /// <summary>The texture's level that is the card's full-size one.</summary>
        public int FirstLevel { get; set; } = firstLevel;
    }
}
