using System.Runtime.InteropServices;
using EpochLanes.Engine.Rendering;
using Raylib_cs;

namespace EpochLanes.Engine.Raylib.Rendering;

/// <summary>Puts a premultiplied RGBA picture on the graphics card with every mipmap level made on the CPU.</summary>
/// <remarks>Asking the driver for the levels stalls far longer than making them here on software GL, the usual case under a virtual display.</remarks>
internal static unsafe class RaylibUpload
{
    public static Texture2D WithMipmaps(ReadOnlySpan<byte> level0, int width, int height, byte[]? mipmaps = null)
    {
        mipmaps ??= MipChain.Build(level0, width, height);
        var buffer = (byte*)NativeMemory.Alloc((nuint)(level0.Length + mipmaps.Length));
        try
        {
            level0.CopyTo(new Span<byte>(buffer, level0.Length));
            mipmaps.AsSpan().CopyTo(new Span<byte>(buffer + level0.Length, mipmaps.Length));
            return Load(buffer, width, height, MipChain.LevelCount(width, height));
        }
        finally
        {
            NativeMemory.Free(buffer);
        }
    }

    /// <summary>
    /// Puts only the levels from <paramref name="firstLevel"/> (1 or more) on the card, straight from the packed chain, so
    /// the card's copy is that level's size; texture coordinates, being fractions of the picture, point where they did.
    /// </summary>
    public static Texture2D FromLevel(int width, int height, byte[] mipmaps, int firstLevel)
    {
        var (offset, levelWidth, levelHeight) = MipChain.Level(width, height, firstLevel);
        fixed (byte* chain = mipmaps)
        {
            return Load(chain + offset, levelWidth, levelHeight, MipChain.LevelCount(width, height) - firstLevel);
        }
    }

    private static Texture2D Load(byte* data, int width, int height, int levels) => new()
    {
        Id = Rlgl.LoadTexture(data, width, height, PixelFormat.UncompressedR8G8B8A8, levels),
        Width = width,
        Height = height,
        Mipmaps = levels,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };
}
