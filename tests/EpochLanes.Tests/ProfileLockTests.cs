/*
 * Starts the real game on a profile whose lock cannot be taken, or whose disk is full, and checks
 * its exit code and what it prints. Each row of Troubles names a fault and the line expected for
 * it; SetUp makes that fault on disk and gives back the command to run the game under, plus a held
 * lock where that is the fault. The fault must be in place before the game starts, and a held lock
 * must outlast the game.
 */
using System.Diagnostics;
using System.Runtime.Versioning;
using EpochLanes.Engine.Storage;

namespace EpochLanes.Tests;

// The faults are made with Linux's own tools: modes, another user, mount namespaces.
[SupportedOSPlatform("linux")]
public sealed class ProfileLockTests : IDisposable
{
    private const UnixFileMode Open = (UnixFileMode)0b111_111_111;
    /// <summary>
    /// Read and search without write: the folder can be entered and listed, but an ordinary user
    /// can create nothing in it.
    /// </summary>
    private const UnixFileMode ReadOnlyFolder = (UnixFileMode)0b101_101_101;
    private const UnixFileMode ReadOnlyFile = (UnixFileMode)0b100_100_100;

    // A mount of the data folder on its own, seen by the game alone: read-only, or a tiny disk filled to the brim.
    private const string ReadOnlyMount = "mount --bind \"$0\" \"$0\" && mount -o remount,bind,ro \"$0\" && exec \"$@\"";
    /// <summary>
    /// As sh -c passes them on, $0 is the data folder and $@ the game's command. A semicolon
    /// follows cat because cat fails once the disk is full, and &amp;&amp; would then never start
    /// the game.
    /// </summary>
    private const string FullDiskMount = "mount -t tmpfs -o size=64k tmpfs \"$0\" && { cat /dev/zero > \"$0/fill\" 2>/dev/null; exec \"$@\"; }";

    private readonly TempFolder profile = new();

    public ProfileLockTests()
    {
        // Every folder open to all, as a player's own folders are open to the player.
        foreach (var name in (string[])["data", "config", "state", "cache"])
        {
            Directory.CreateDirectory(Path.Combine(profile.Path, name));
            // Set after creation, because the umask can take write permission away from a new
            // folder.
            File.SetUnixFileMode(Path.Combine(profile.Path, name), Open);
        }
    }

    /// <summary>
    /// The first string is the key SetUp switches on, so the two must match. The paths differ for
    /// each test instance, so {lock} and {data} stand in the text until the test fills them in.
    /// </summary>
    public static TheoryData<string, string> Troubles => new()
    {
        { "a folder", "{lock} is a folder, where the game keeps its lock file: move it out of the way." },
        { "a pipe", "{lock} is not a regular file (a pipe or a device), where the game keeps its lock file: delete it." },
        { "another user's file", "{lock} may not be written by this user (it belongs to another user, or is read-only): delete it, or make it this user's." },
        { "a data folder not writable", "The profile folder {data} may not be written by this user: make it writable, or give it to this user." },
        { "a read-only data folder", "The profile folder {data} is read-only: the game cannot keep its profile there." },
        { "another copy running", "Epoch Lanes is already running with the profile in {data}. Close it first, or start with --profile DIR for another profile." },
    };

    private string Data => Path.Combine(profile.Path, "data");

    private string LockPath => Path.Combine(Data, SingleInstanceLock.FileName);

    public void Dispose()
    {
        // Write permission comes back first, as without it an ordinary user cannot delete what the
        // folder holds.
        File.SetUnixFileMode(Data, Open);
        profile.Dispose();
    }

    [Theory]
    [MemberData(nameof(Troubles))]
    public async Task Lock_trouble_gets_one_line_naming_the_path_and_what_to_do(string trouble, string expected)
    {
        var (wrapper, held) = SetUp(trouble);
        // Null for each trouble but the running copy, which using accepts. The block ends after
        // the game has exited, so the lock is held for the whole run.
        using (held)
        {
            using var game = GameProcess.StartWithoutDisplay(wrapper, "--profile", profile.Path);

            var code = await game.WaitForExitAsync();

            var line = expected.Replace("{lock}", LockPath, StringComparison.Ordinal).Replace("{data}", Data, StringComparison.Ordinal);
            // The line for a running copy already ends with the --profile advice; the other lines
            // get it added here.
            var suffix = trouble == "another copy running" ? "" : " Or start with --profile DIR for another profile.";
            Assert.Equal((1, line + suffix), (code, game.Output.TrimEnd()));
        }
    }

    [Fact]
    public async Task A_full_disk_lets_go_of_the_lock_without_a_crash()
    {
        // --map-root-user lets an ordinary user mount inside the new namespace.
        using var game = GameProcess.StartWithoutDisplay(["unshare", "--mount", "--map-root-user", "sh", "-c", FullDiskMount, Data], "--profile", profile.Path);

        var code = await game.WaitForExitAsync();

        // It gets as far as the window, which there is no display for, and closes its profile on the way out.
        Assert.True(code == 1, game.Output);
        Assert.StartsWith("No display to open a window on", game.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("Unhandled", game.Output, StringComparison.Ordinal);
    }

    // As root every file is writable, so the game runs as nobody to meet another user's file.
    private static IReadOnlyList<string> AsAnotherUser() =>
        Environment.UserName == "root" ? ["setpriv", "--reuid=65534", "--regid=65534", "--clear-groups"] : [];

    private (IReadOnlyList<string> Wrapper, IDisposable? Held) SetUp(string trouble)
    {
        switch (trouble)
        {
            case "a folder":
                Directory.CreateDirectory(LockPath);
                return ([], null);
            case "a pipe":
                // Waited for, so that the pipe exists before the game looks at the path.
                using (var mkfifo = Process.Start("mkfifo", [LockPath]))
                {
                    mkfifo.WaitForExit();
                }

                return ([], null);
            case "another user's file":
                File.WriteAllText(LockPath, "");
                File.SetUnixFileMode(LockPath, ReadOnlyFile);
                return (AsAnotherUser(), null);
            case "a data folder not writable":
                File.SetUnixFileMode(Data, ReadOnlyFolder);
                return (AsAnotherUser(), null);
            case "a read-only data folder":
                return (["unshare", "--mount", "--map-root-user", "sh", "-c", ReadOnlyMount, Data], null);
            default:
                // The test process itself plays the other copy. The caller owns the lock handed
                // back and must dispose it.
                Assert.True(SingleInstanceLock.TryAcquire(Data, out var held));
                return ([], held);
        }
    }
}
