using System.Runtime.InteropServices;

namespace EpochLanes.Engine.Raylib.Rendering;

/// <summary>OpenGL's glFlush, found through the loader inside Raylib's library: hands the commands so far to the driver without waiting.</summary>
/// <remarks>Where the library does not export its loader (a build with hidden symbols), <see cref="Available"/> is false.</remarks>
internal static unsafe class GlFlush
{
    private static readonly delegate* unmanaged<void> flush = Find();

    public static bool Available => flush is not null;

    public static void Run()
    {
        if (flush is not null)
        {
            flush();
        }
    }

    private static delegate* unmanaged<void> Find()
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib_cs.Raylib).Assembly, null, out var library)
            || !NativeLibrary.TryGetExport(library, "glad_glFlush", out var slot))
        {
            return null;
        }

        // The export is the loader's variable holding the function's address, filled in when the window opened.
        return *(delegate* unmanaged<void>*)slot;
    }
}
