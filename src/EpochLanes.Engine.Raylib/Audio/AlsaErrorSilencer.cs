using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace EpochLanes.Engine.Raylib.Audio;

/// <summary>
/// Keeps the Linux sound library from printing its own error lines: on a machine without a sound card it writes
/// dozens of them to standard error while the device is looked for, and the game says the one thing that matters itself.
/// </summary>
internal static unsafe class AlsaErrorSilencer
{
    private const string Library = "libasound.so.2";

    private static nint library;

    /// <summary>Installs a handler that drops the library's messages; false where there is no such library.</summary>
    public static bool Silence()
    {
        if (!OperatingSystem.IsLinux())
        {
            return false;
        }

        // The sound device code opens the same shared library by this name, so the handler set here is the one it reports through.
        if (library == 0 && !NativeLibrary.TryLoad(Library, out library))
        {
            return false;
        }

        if (!NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var export))
        {
            return false;
        }

        var setHandler = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)export;
        return setHandler(&Drop) == 0;
    }

    // The library's handler takes a format and its arguments; the arguments after the format are never read here.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Drop(nint file, int line, nint function, int error, nint format)
    {
    }
}
