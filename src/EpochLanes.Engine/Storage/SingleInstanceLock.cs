using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;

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
    /// <returns>False when another running copy, or another lock in this process, holds it.</returns>
    /// <exception cref="UnauthorizedAccessException">The folder may not be written at all.</exception>
    public static bool TryAcquire(string folder, [NotNullWhen(true)] out SingleInstanceLock? lck)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        Directory.CreateDirectory(folder);
        var path = Path.GetFullPath(Path.Combine(folder, FileName));
        FileStream stream;
        try
        {
            stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException)
        {
            lck = null;
            return false;
        }

        try
        {
            // Who holds it, for anyone looking at the folder.
            var pid = Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n");
            stream.SetLength(0);
            stream.Write(pid);
            stream.Flush();
        }
        catch (IOException)
        {
            // The lock is what counts, not its content.
        }

        lck = new SingleInstanceLock(stream, path);
        return true;
    }

    public void Dispose() => stream.Dispose();
}
