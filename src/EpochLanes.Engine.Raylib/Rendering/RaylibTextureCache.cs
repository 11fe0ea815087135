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
    private TextureSampling sampling = TextureSampling.Trilinear;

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
            entry = new Entry(new WeakReference<Texture>(texture), Upload(texture, sampling), texture.Version);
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

    private static Texture2D Upload(Texture texture, TextureSampling sampling)
    {
        var gpu = RaylibUpload.WithMipmaps(texture.Pixels, texture.Width, texture.Height, texture.Mipmaps);
        ApplyFilter(gpu, sampling);
        SetTextureWrap(gpu, TextureWrap.Clamp);
        return gpu;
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

    private sealed class Entry(WeakReference<Texture> source, Texture2D gpu, int version)
    {
        public WeakReference<Texture> Source { get; } = source;

        public Texture2D Gpu { get; } = gpu;

        public int Version { get; set; } = version;
    }
}
