namespace EpochLanes.Engine.Rendering;

/// <summary>A texture in memory: premultiplied RGBA pixels that a backend uploads once per version.</summary>
public sealed class Texture
{
    private static int nextId;
    private byte[] pixels;

    public Texture(int width, int height, byte[] premultipliedRgba)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (premultipliedRgba.Length != width * height * 4)
        {
            throw new ArgumentException("Pixel buffer does not match the texture size.", nameof(premultipliedRgba));
        }

        Id = Interlocked.Increment(ref nextId);
        Width = width;
        Height = height;
        pixels = premultipliedRgba;
    }

    private Texture(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Id = Interlocked.Increment(ref nextId);
        Width = width;
        Height = height;
        pixels = [];
        HasPixels = false;
        IsFinal = true;
    }

    public int Id { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Premultiplied RGBA, row by row from the top.</summary>
    /// <exception cref="InvalidOperationException">The pixels were let go after upload (<see cref="ReleasePixels"/>).</exception>
    public byte[] Pixels => HasPixels ? pixels : throw new InvalidOperationException("This texture's pixels were let go once on the graphics card.");

    /// <summary>False once <see cref="ReleasePixels"/> has let the CPU copy go.</summary>
    public bool HasPixels { get; private set; } = true;

    /// <summary>
    /// True once the owner has said (<see cref="MarkFinal"/>) that the pixels never change again and nothing on the CPU
    /// reads them any more: a backend that keeps its own copy may then let them go.
    /// </summary>
    public bool IsFinal { get; private set; }

    /// <summary>Raised by whoever changes <see cref="Pixels"/>, so the backend uploads again.</summary>
    public int Version { get; private set; }

    /// <summary>The smaller levels made by <see cref="BuildMipmaps"/>, packed after each other; null when the backend is to make its own.</summary>
    public byte[]? Mipmaps { get; private set; }

    /// <summary>Levels in <see cref="Mipmaps"/> plus the full-size one; 1 without mipmaps.</summary>
    public int LevelCount => Mipmaps is null ? 1 : MipChain.LevelCount(Width, Height);

    /// <summary>Pixel and mipmap bytes held on the CPU.</summary>
    public long CpuBytes => (HasPixels ? pixels.LongLength : 0L) + (Mipmaps?.LongLength ?? 0L);

    /// <summary>Changed pixels make the mipmaps stale: they are dropped until built again.</summary>
    public void MarkChanged()
    {
        if (IsFinal)
        {
            throw new InvalidOperationException("A final texture cannot change.");
        }

        Mipmaps = null;
        Version++;
    }

    /// <summary>Makes the smaller levels from the current pixels, typically on the worker that painted them.</summary>
    public void BuildMipmaps() => Mipmaps = MipChain.Build(Pixels, Width, Height);

    /// <summary>Takes levels made earlier (from a cache), which must match the size.</summary>
    public void SetMipmaps(byte[] mipmaps)
    {
        ArgumentNullException.ThrowIfNull(mipmaps);
        if (mipmaps.Length != MipChain.ByteCount(Width, Height))
        {
            throw new ArgumentException("The mipmaps do not match the texture size.", nameof(mipmaps));
        }

        Mipmaps = mipmaps;
    }

    /// <summary>Says the pixels will not change again and need not stay readable, so a backend may let them go once it has its own copy.</summary>
    public void MarkFinal() => IsFinal = true;

    /// <summary>Lets the CPU copy go (pixels and mipmaps) of a final texture. Returns whether it did.</summary>
    public bool ReleasePixels()
    {
        if (!IsFinal || !HasPixels)
        {
            return false;
        }

        HasPixels = false;
        pixels = [];
        Mipmaps = null;
        return true;
    }

    /// <summary>A texture of a size but with no pixels, for a run that places sprites on pages and never draws them.</summary>
    public static Texture Unpainted(int width, int height) => new(width, height);

    /// <summary>A 1×1 white texture for plain coloured shapes.</summary>
    public static Texture CreateWhite(int size = 4)
    {
        var pixels = new byte[size * size * 4];
        Array.Fill(pixels, (byte)255);
        return new Texture(size, size, pixels);
    }
}
