using EpochLanes.Engine.Platform;

namespace EpochLanes.Engine.Storage;

/// <summary>Replaces a file so that at every instant it holds either its old or its new content, never a mix.</summary>
internal static class AtomicFile
{
    public static string TemporaryPath(string path) => path + ".tmp";

    /// <summary>
    /// Writes <paramref name="bytes"/> to <paramref name="path"/>; the previous content becomes <paramref name="backupPath"/>.
    /// A folder in the way of any of the three is moved aside, named by <paramref name="time"/>.
    /// </summary>
    /// <exception cref="IOException">The folder cannot be written; the old file is untouched.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder cannot be written; the old file is untouched.</exception>
    public static void Write(string path, string backupPath, ReadOnlySpan<byte> bytes, TimeProvider time)
    {
        var temporary = TemporaryPath(path);
        try
        {
            MoveFolderAside(temporary, time);
            MoveFolderAside(backupPath, time);
            MoveFolderAside(path, time);

            // Anything else at the temporary path is a leftover of ours; a pipe there would block the write.
            File.Delete(temporary);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            if (File.Exists(path))
            {
                // Keeps the old file under the backup name and renames the new one over it.
                File.Replace(temporary, path, backupPath, ignoreMetadataErrors: true);
            }
            else
            {
                File.Move(temporary, path, overwrite: true);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            throw;
        }
    }

    // A folder where the temporary file or the backup go would block every save; it is kept, renamed, as a damaged
    // profile is.
    private static void MoveFolderAside(string path, TimeProvider time)
    {
        if (Directory.Exists(path))
        {
            var aside = DamagedFile.MoveAside(path, time);
            Log.Warning($"A folder stood where the profile's saves go, {path}; moved it aside as {aside}.");
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left over; the next write truncates it.
        }
    }
}
