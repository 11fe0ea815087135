/*
 * Picks a font path by trying sources in order and stopping at the first that yields an existing
 * file. Find asks the fc-match command through AskFontconfig, then looks in the Windows fonts
 * folder, then walks KnownFiles. Null means every source failed, and RaylibFont then uses the
 * built-in font. No state is kept, so each call searches again and may start a process.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace EpochLanes.Engine.Raylib.Text;

/// <summary>Finds the desktop's sans-serif TrueType font: fontconfig first, then the usual places of each system.</summary>
internal static class SystemFontLocator
{
    /// <summary>
    /// Order is preference: the first path that exists wins, so DejaVu Sans comes before Liberation
    /// Sans and Arial.
    /// </summary>
    private static readonly string[] KnownFiles =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        "/Library/Fonts/Arial.ttf",
    ];

    public static string? Find()
    {
        var matched = AskFontconfig();
        if (matched is not null)
        {
            return matched;
        }

        if (OperatingSystem.IsWindows())
        {
            var fonts = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
            foreach (var name in (ReadOnlySpan<string>)["segoeui.ttf", "arial.ttf"])
            {
                var path = Path.Combine(fonts, name);
                if (File.Exists(path))
                {
                    return path;
                }
            }
        }

        foreach (var path in KnownFiles)
        {
            if (File.Exists(path))
            {
                return path;
            }
        }

        return null;
    }

    private static string? AskFontconfig()
    {
        if (OperatingSystem.IsWindows())
        {
            return null;
        }

        var start = new ProcessStartInfo("fc-match")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("-f");
        // Prints just the matched file's path, so the output can be used as a path once trimmed.
        start.ArgumentList.Add("%{file}");
        start.ArgumentList.Add("sans-serif:fontformat=TrueType");
        try
        {
            using var process = Process.Start(start);
            if (process is null)
            {
                return null;
            }

            // Reading to the end comes before waiting, since a child blocked on a full output pipe
            // would never exit.
            var path = process.StandardOutput.ReadToEnd().Trim();
            process.WaitForExit();
            return process.ExitCode == 0 && IsFontFile(path) ? path : null;
        }
        catch (Win32Exception)
        {
            // No fontconfig on this machine.
            return null;
        }
    }

    /// <summary>
    /// fc-match answers with its closest match, which may be another format: a path ending in .ttc
    /// or .pfb is refused here, and Find moves on to its fixed places.
    /// </summary>
    private static bool IsFontFile(string path) =>
        path.Length > 0
        && (path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase))
        && File.Exists(path);
}
