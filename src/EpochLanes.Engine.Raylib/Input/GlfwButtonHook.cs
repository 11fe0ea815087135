using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using static Raylib_cs.Raylib;

namespace EpochLanes.Engine.Raylib.Input;

/// <summary>
/// Listens to the mouse buttons where the windowing library inside Raylib reports them, one event at a time, before Raylib
/// folds them into a state per frame (in which a press and release within one frame cancel out). Raylib's own handler still
/// runs after ours. The library does not export the windowing functions, so they are found through its symbol table.
/// </summary>
internal static unsafe class GlfwButtonHook
{
    private const string SetCallbackName = "glfwSetMouseButtonCallback";
    private const string CurrentContextName = "glfwGetCurrentContext";
    private const string ExportedName = "InitWindow";
    private const string CheckName = "GetMousePosition";
    private const int LeftButton = 0;
    private const int Release = 0;
    private const int Press = 1;

    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> previous;
    private static PointerEventQueue? queue;

    /// <summary>Starts feeding the left button's presses and releases into <paramref name="events"/>; false where the functions cannot be found.</summary>
    /// <remarks>Needs the window open, on the thread that opened it.</remarks>
    public static bool Install(PointerEventQueue events)
    {
        if (!OperatingSystem.IsLinux()
            || !NativeLibrary.TryLoad("raylib", typeof(Raylib_cs.Raylib).Assembly, null, out var library)
            || !NativeLibrary.TryGetExport(library, ExportedName, out var exported)
            || !NativeLibrary.TryGetExport(library, CheckName, out var check)
            || LibraryPath(exported) is not { } path)
        {
            return false;
        }

        var symbols = ElfSymbols.Find(path, [SetCallbackName, CurrentContextName, ExportedName, CheckName]);
        if (!symbols.TryGetValue(SetCallbackName, out var setCallback)
            || !symbols.TryGetValue(CurrentContextName, out var currentContext)
            || !symbols.TryGetValue(ExportedName, out var exportedValue)
            || !symbols.TryGetValue(CheckName, out var checkValue))
        {
            return false;
        }

        // A second export must sit where the table says, or the file read is not the library loaded.
        var loadedAt = exported - (nint)exportedValue;
        if (loadedAt + (nint)checkValue != check)
        {
            return false;
        }

        var window = ((delegate* unmanaged[Cdecl]<nint>)(loadedAt + (nint)currentContext))();
        if (window == 0)
        {
            return false;
        }

        queue = events;
        var set = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)(loadedAt + (nint)setCallback);
        previous = set(window, &OnMouseButton);
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMouseButton(nint window, int button, int action, int mods)
    {
        if (previous != null)
        {
            previous(window, button, action, mods);
        }

        if (button == LeftButton && action is Press or Release)
        {
            queue?.Add(action == Press, GetMousePosition(), IsCursorOnScreen());
        }
    }

    // The file the loaded library came from: the mapping of this process that holds one of its functions.
    private static string? LibraryPath(nint function)
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/maps"))
            {
                var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                var range = fields[0].Split('-');
                if (fields.Length == 6
                    && ulong.TryParse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var start)
                    && ulong.TryParse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var end)
                    && (ulong)function >= start && (ulong)function < end)
                {
                    return fields[5].Trim();
                }
            }
        }
        catch (IOException)
        {
        }

        return null;
    }
}
