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
            var levels = MipChain.LevelCount(width, height);
            return new Texture2D
            {
                Id = Rlgl.LoadTexture(buffer, width, height, PixelFormat.UncompressedR8G8B8A8, levels),
                Width = width,
                Height = height,
                Mipmaps = levels,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
        }
        finally
        {
            NativeMemory.Free(buffer);
        }
    }
}
