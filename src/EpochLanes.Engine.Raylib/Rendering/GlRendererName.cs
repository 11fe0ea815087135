using System.Runtime.InteropServices;

namespace EpochLanes.Engine.Raylib.Rendering;

/// <summary>The OpenGL renderer's name, read through the loader inside Raylib's library, and whether it rasterises in software.</summary>
internal static unsafe class GlRendererName
{
    private const uint GlRenderer = 0x1F01;

    // Mesa's software rasterisers: what a virtual display or a machine without a graphics driver runs.
    private static readonly string[] SoftwareNames = ["llvmpipe", "softpipe", "swrast", "software rasterizer"];

    /// <summary>The name, or null where the library does not export its loader. Needs an open window.</summary>
    public static string? Read()
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib_cs.Raylib).Assembly, null, out var library)
            || !NativeLibrary.TryGetExport(library, "glad_glGetString", out var slot))
        {
            return null;
        }

        // The export is the loader's variable holding the function's address.
        var getString = *(delegate* unmanaged<uint, byte*>*)slot;
        return getString is null ? null : Marshal.PtrToStringUTF8((nint)getString(GlRenderer));
    }

    public static bool IsSoftware(string? name) =>
        name is not null && Array.Exists(SoftwareNames, s => name.Contains(s, StringComparison.OrdinalIgnoreCase));
}
