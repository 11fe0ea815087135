using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;
using EpochLanes.Engine.Platform;

namespace EpochLanes.Engine.Storage;

/// <summary>An exclusive lock file in a profile folder, held for as long as the game runs on that profile.</summary>
/// <remarks>
/// The operating system drops the lock when the process ends, however it ends, so a crash
/// never leaves a profile locked. The file itself stays; only the open handle matters.
/// </remarks>
public sealed class SingleInstanceLock : IDisposable
{
    public const string FileName = "instance.lock";

    private readonly FileStream stream;

    private SingleInstanceLock(FileStream stream, string path)
    {
        this.stream = stream;
        FilePath = path;
    }

    public string FilePath { get; }

    /// <summary>Takes the lock of <paramref name="folder"/> (created when missing).</summary>
    /// <returns>False only when another running copy, or another lock in this process, holds it.</returns>
    /// <exception cref="ProfileLockException">Anything else keeps the lock from being taken; the message names the path and what to do.</exception>
    public static bool TryAcquire(string folder, [NotNullWhen(true)] out SingleInstanceLock? lck)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        lck = null;
        folder = Path.GetFullPath(folder);
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ProfileLockException($"The profile folder {folder} cannot be created ({e.Message}).", e);
        }

        if (Directory.Exists(path))
        {
            throw new ProfileLockException($"{path} is a folder, where the game keeps its lock file: move it out of the way.");
        }

        var existed = File.Exists(path);
        FileStream stream;
        try
        {
            // Unbuffered, so that nothing is left to write, and fail, when the lock is let go.
            stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 0);
        }
        catch (UnauthorizedAccessException e)
        {
            throw new ProfileLockException(existed
                ? $"{path} may not be written by this user (it belongs to another user, or is read-only): delete it, or make it this user's."
                : $"The profile folder {folder} may not be written by this user: make it writable, or give it to this user.", e);
        }
        catch (IOException e) when (IsReadOnlyFileSystem(e))
        {
            throw new ProfileLockException($"The profile folder {folder} is read-only: the game cannot keep its profile there.", e);
        }
        catch (IOException e)
        {
            if (IsHeld(path))
            {
                return false;
            }

            throw new ProfileLockException($"The lock file {path} cannot be opened ({e.Message}): delete it.", e);
        }

        if (!stream.CanSeek)
        {
            stream.Dispose();
            throw new ProfileLockException($"{path} is not a regular file (a pipe or a device), where the game keeps its lock file: delete it.");
        }

        try
        {
            // Who holds it, for anyone looking at the folder.
            var pid = Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n");
            stream.SetLength(0);
            stream.Write(pid);
        }
        catch (IOException)
        {
            // The lock is what counts, not its content.
        }

        lck = new SingleInstanceLock(stream, path);
        return true;
    }

    /// <summary>Lets go of the lock; never throws, as it runs on the way out, whatever state the disk is in.</summary>
    public void Dispose()
    {
        try
        {
            stream.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Letting go of the lock {FilePath}: {e.Message}");
        }
    }

    // Another holder refuses any other opening, even one that only reads: that tells a held lock from other trouble.
    private static bool IsHeld(string path)
    {
        try
        {
            using var probe = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0);
            return false;
        }
        catch (IOException)
        {
            return File.Exists(path);
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }

    // EROFS, and Windows's write-protected medium.
    private static bool IsReadOnlyFileSystem(IOException e) =>
        OperatingSystem.IsWindows() ? e.HResult == unchecked((int)0x80070013) : e.HResult == 30;
}
