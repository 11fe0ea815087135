using System.Globalization;

namespace EpochLanes.Engine.Storage;

/// <summary>Moves whatever stands at a profile path aside under a timestamped name: the store never deletes what it cannot read.</summary>
internal static class DamagedFile
{
    /// <summary>Renames <paramref name="path"/> (a file, a folder, a link or a special file) beside itself; returns the new name.</summary>
    /// <exception cref="IOException">It could not be moved.</exception>
    /// <exception cref="UnauthorizedAccessException">It could not be moved.</exception>
    public static string MoveAside(string path, TimeProvider time)
    {
        var stamp = time.GetUtcNow().ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = $"{path}.damaged-{stamp}";
        for (var n = 1; Taken(aside); n++)
        {
            aside = $"{path}.damaged-{stamp}-{n}";
        }

        // A rename, whatever it is: a link moves as a link, a pipe is never opened.
        if (Directory.Exists(path) && new DirectoryInfo(path).LinkTarget is null)
        {
            Directory.Move(path, aside);
        }
        else
        {
            File.Move(path, aside);
        }

        return aside;
    }

    private static bool Taken(string path) => File.Exists(path) || Directory.Exists(path) || new FileInfo(path).LinkTarget is not null;
}
