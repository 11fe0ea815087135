namespace EpochLanes.Engine.Storage;

/// <summary>Replaces a file so that at every instant it holds either its old or its new content, never a mix.</summary>
internal static class AtomicFile
{
    public static string TemporaryPath(string path) => path + ".tmp";

    /// <summary>Writes <paramref name="bytes"/> to <paramref name="path"/>; the previous content becomes <paramref name="backupPath"/>.</summary>
    /// <exception cref="IOException">The folder cannot be written; the old file is untouched.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder cannot be written; the old file is untouched.</exception>
    public static void Write(string path, string backupPath, ReadOnlySpan<byte> bytes)
    {
        var temporary = TemporaryPath(path);
        try
        {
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
