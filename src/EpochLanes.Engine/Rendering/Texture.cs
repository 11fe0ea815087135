namespace EpochLanes.Engine.Rendering;

/// <summary>A texture in memory: premultiplied RGBA pixels that a backend uploads once per version.</summary>
public sealed class Texture
{
    private static int nextId;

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
        Pixels = premultipliedRgba;
    }

    public int Id { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Premultiplied RGBA, row by row from the top.</summary>
    public byte[] Pixels { get; }

    /// <summary>Raised by whoever changes <see cref="Pixels"/>, so the backend uploads again.</summary>
    public int Version { get; private set; }

    public void MarkChanged() => Version++;

    /// <summary>A 1×1 white texture for plain coloured shapes.</summary>
    public static Texture CreateWhite(int size = 4)
    {
        var pixels = new byte[size * size * 4];
        Array.Fill(pixels, (byte)255);
        return new Texture(size, size, pixels);
    }
}
