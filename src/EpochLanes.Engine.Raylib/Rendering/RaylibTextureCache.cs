using EpochLanes.Engine.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Texture = EpochLanes.Engine.Rendering.Texture;

namespace EpochLanes.Engine.Raylib.Rendering;

/// <summary>
/// The GPU copies of the engine's textures: uploaded on first sight, again when their version changes, freed once collected.
/// A final texture's CPU pixels are let go once it is on the card.
/// </summary>
internal sealed unsafe class RaylibTextureCache : IDisposable
{
    private readonly Dictionary<int, Entry> entries = [];
    private readonly List<int> dead = [];
    private Texture? lastTexture;
    private uint lastId;
    private int lastVersion;
    private TextureFiltering filtering = Device.Quality.Filtering;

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
        // A new quality preset samples every texture afresh, the ones already uploaded too.
        if (Device.Quality.Filtering != filtering)
        {
            filtering = Device.Quality.Filtering;
            foreach (var uploaded in entries.Values)
            {
                ApplyFilter(uploaded.Gpu, filtering);
            }
        }

        if (ReferenceEquals(texture, lastTexture) && lastVersion == texture.Version)
        {
            return lastId;
        }

        if (!entries.TryGetValue(texture.Id, out var entry))
        {
            entry = new Entry(new WeakReference<Texture>(texture), Upload(texture, filtering), texture.Version);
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
            // Made final after it was uploaded: the card has it, so the CPU copy can go.
            Released |= texture.ReleasePixels();
        }

        lastTexture = texture;
        lastVersion = texture.Version;
        lastId = entry.Gpu.Id;
        return lastId;
    }

    /// <summary>Frees the GPU copies of textures nobody holds any more.</summary>
    public void Sweep()
    {
        foreach (var (id, entry) in entries)
        {
            if (!entry.Source.TryGetTarget(out _))
            {
                dead.Add(id);
            }
        }

        foreach (var id in dead)
        {
            UnloadTexture(entries[id].Gpu);
            entries.Remove(id);
        }

        dead.Clear();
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

    private static Texture2D Upload(Texture texture, TextureFiltering filtering)
    {
        var gpu = RaylibUpload.WithMipmaps(texture.Pixels, texture.Width, texture.Height, texture.Mipmaps);
        ApplyFilter(gpu, filtering);
        SetTextureWrap(gpu, TextureWrap.Clamp);
        return gpu;
    }

    private static void ApplyFilter(Texture2D gpu, TextureFiltering filtering) => SetTextureFilter(gpu, filtering switch
    {
        TextureFiltering.Bilinear => TextureFilter.Bilinear,
        TextureFiltering.Anisotropic => TextureFilter.Anisotropic4X,
        _ => TextureFilter.Trilinear,
    });

    private sealed class Entry(WeakReference<Texture> source, Texture2D gpu, int version)
    {
        public WeakReference<Texture> Source { get; } = source;

        public Texture2D Gpu { get; } = gpu;

        public int Version { get; set; } = version;
    }
}
