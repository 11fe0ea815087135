using System.Runtime.InteropServices;

namespace EpochLanes.Engine.Raylib.Rendering;

/// <summary>OpenGL's glFlush, found through the loader inside Raylib's library: hands the commands so far to the driver without waiting.</summary>
internal static unsafe class GlFlush
{
    /// <summary>The function, or null where the library does not export its loader. Needs an open window: the loader fills it in then.</summary>
    public static delegate* unmanaged<void> Find()
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib_cs.Raylib).Assembly, null, out var library)
            || !NativeLibrary.TryGetExport(library, "glad_glFlush", out var slot))
        {
            return null;
        }

        // The export is the loader's variable holding the function's address.
        return *(delegate* unmanaged<void>*)slot;
    }
}
