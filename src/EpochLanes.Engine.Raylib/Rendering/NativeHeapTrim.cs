using System.Runtime.InteropServices;

namespace EpochLanes.Engine.Raylib.Rendering;

/// <summary>Hands the C heap's free memory back to the system, where the C library can (glibc on Linux).</summary>
/// <remarks>
/// Painting pages on several workers leaves large freed blocks in the C library's per-thread heaps, which it otherwise
/// keeps for good: after loading, that is most of the window's memory beyond the pages on the card.
/// </remarks>
internal static partial class NativeHeapTrim
{
    private static bool unavailable = !OperatingSystem.IsLinux();

    public static void Run()
    {
        if (unavailable)
        {
            return;
        }

        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library (musl): nothing to trim with.
            unavailable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
