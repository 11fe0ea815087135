/*
 * Checks how a preferences store recovers when its profile file is damaged, missing or not a
 * regular file. Tests put a bad file in place in a temporary folder, open a store on it, and look
 * at the load result, the values and what was kept aside. Most begin with SaveCoinsTwice, which
 * leaves the newer value in the profile and the older one in the backup, so the number read back
 * tells which file was used. The fake clock stays still, so names of files kept aside are known
 * beforehand.
 */
using System.Diagnostics;
using System.Text;
using EpochLanes.Engine.Platform;
using EpochLanes.Engine.Storage;
using Microsoft.Extensions.Time.Testing;

namespace EpochLanes.Engine.Tests.Storage;

public sealed class ProfileRecoveryTests : IDisposable
{
    /// <summary>
    /// The fake clock's start time as it appears in the names of files kept aside; the two must
    /// change together.
    /// </summary>
    private const string Stamp = "20260102T030405Z";

    private readonly TempFolder folder = new();
    private readonly FakeTimeProvider time = new(new DateTimeOffset(2026, 1, 2, 3, 4, 5, TimeSpan.Zero));

    public ProfileRecoveryTests()
    {
        MainPath = folder.File(FilePreferencesStore.DefaultFileName);
        BackupPath = MainPath + ".bak";
    }

    /// <summary>
    /// Contents that must be refused as a whole. Several still hold a readable "coins" of 7, so a
    /// store that took what it could would return 7 rather than the backup's 5.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedContents => new()
    {
        { "garbage", [0x00, 0xFF, 0x13, 0x37, 0xC3, 0x28, 0x7B] },
        { "empty", [] },
        { "truncated", Encoding.UTF8.GetBytes("{\n  \"format\": 1,\n  \"values\": {\n    \"coins\": {\n      \"int\": 7") },
        { "an array", Encoding.UTF8.GetBytes("[1, 2, 3]") },
        { "no format", Encoding.UTF8.GetBytes("{\"values\": {\"coins\": {\"int\": 7}}}") },
        { "another format", Encoding.UTF8.GetBytes("{\"format\": 2, \"values\": {\"coins\": {\"int\": 7}}}") },
        { "values not an object", Encoding.UTF8.GetBytes("{\"format\": 1, \"values\": [7]}") },
    };

    private string MainPath { get; }

    private string BackupPath { get; }

    public void Dispose() => folder.Dispose();

    [Theory]
    [MemberData(nameof(DamagedContents))]
    public void A_damaged_profile_is_kept_aside_and_its_backup_used(string what, byte[] damaged)
    {
        // Leaves 7 in the profile and 5 in the backup, so reading 5 below proves the backup was
        // used.
        SaveCoinsTwice(5, 7);
        File.WriteAllBytes(MainPath, damaged);

        using (var store = Open())
        {
            Assert.True(store.LoadResult == PreferencesLoadResult.FromBackup, $"{what}: {store.LoadResult}");
            Assert.Equal(5, store.GetInt("coins"));
        }

        var aside = $"{MainPath}.damaged-{Stamp}";
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        // Log.Recent is static and may hold lines from other tests, so the match is on this test's
        // own path.
        Assert.Contains(Log.Recent, line => line.StartsWith("warn:", StringComparison.Ordinal) && line.Contains(aside, StringComparison.Ordinal));

        // The recovered values were written back as a sound profile.
        using var again = Open();
        Assert.Equal(PreferencesLoadResult.Loaded, again.LoadResult);
        Assert.Equal(5, again.GetInt("coins"));
    }

    [Fact]
    public void A_byte_order_mark_in_front_of_the_profile_is_read_past()
    {
        SaveCoinsTwice(5, 7);
        // Puts the three UTF-8 byte order mark bytes before otherwise sound contents. Reading 7
        // with Loaded shows the profile itself was accepted, as a fall back to the backup would
        // give 5.
        File.WriteAllBytes(MainPath, [0xEF, 0xBB, 0xBF, .. File.ReadAllBytes(MainPath)]);

        using var store = Open();

        Assert.Equal(PreferencesLoadResult.Loaded, store.LoadResult);
        Assert.Equal(7, store.GetInt("coins"));
    }

    [Theory]
    [InlineData("folder", "it is a folder, not a file")]
    [InlineData("pipe", "it is empty or not a regular file")]
    [InlineData("link to /dev/zero", "it is a link to /dev/zero, which is empty or not a regular file")]
    [InlineData("17 MB file", "it is larger than 16 MB")]
    public async Task What_is_not_a_profile_file_is_named_kept_aside_and_its_backup_used(string what, string reason)
    {
        SaveCoinsTwice(5, 7);
        // The regular file must go first, because a folder, pipe or link cannot be created over an
        // existing name.
        File.Delete(MainPath);
        PutInPlace(what, MainPath);

        // A pipe used to hang the start for ever, so a hang fails here rather than stalling the run.
        await Task.Run(() =>
        {
            using var store = Open();
            Assert.Equal(PreferencesLoadResult.FromBackup, store.LoadResult);
            // WaitAsync measures real time, not the fake clock. On a hang it throws
            // TimeoutException and stops waiting, but does not end the blocked task.
            Assert.Equal(5, store.GetInt("coins"));
        }).WaitAsync(TimeSpan.FromSeconds(30));

        var aside = $"{MainPath}.damaged-{Stamp}";
        // The thing kept aside may be a folder, pipe or link, and File.Exists would say no to a
        // folder. The LinkTarget check also accepts a link by itself, whatever it points to.
        Assert.True(Path.Exists(aside) || new FileInfo(aside).LinkTarget is not null, $"nothing at {aside}");
        Assert.Contains(Log.Recent, line => line.StartsWith("warn:", StringComparison.Ordinal) && line.Contains(aside, StringComparison.Ordinal)
            && line.Contains(reason, StringComparison.Ordinal));
        using var again = Open();
        Assert.Equal(PreferencesLoadResult.Loaded, again.LoadResult);
        Assert.Equal(5, again.GetInt("coins"));
    }

    [Fact]
    public void With_both_files_damaged_the_store_starts_empty_and_keeps_both_aside()
    {
        // With neither file readable there is nothing to recover, hence Lost rather than
        // FromBackup. The store must still be usable, which the save further down proves.
        File.WriteAllText(MainPath, "{ broken");
        File.WriteAllText(BackupPath, "also broken");

        using var store = Open();

        Assert.Equal(PreferencesLoadResult.Lost, store.LoadResult);
        Assert.False(store.HasKey("coins"));
        Assert.Equal("{ broken", File.ReadAllText($"{MainPath}.damaged-{Stamp}"));
        Assert.Equal("also broken", File.ReadAllText($"{BackupPath}.damaged-{Stamp}"));
        store.SetInt("coins", 1);
        store.Save();
        using var check = Open();
        Assert.Equal(1, check.GetInt("coins"));
    }

    [Fact]
    public void Unreadable_entries_are_dropped_and_the_rest_kept()
    {
        // Two entries are sound and four are not: 99999999999 exceeds the int maximum of
        // 2147483647, "3F80" has four hex digits where a 32-bit float takes eight, "two" names two
        // types, and "bare" names none.
        const string Damaged = """
            {"format": 1, "values": {
              "coins": {"int": 9},
              "huge": {"int": 99999999999},
              "short": {"float": "3F80"},
              "two": {"int": 1, "string": "x"},
              "bare": 4,
              "name": {"string": "Ann"}
            }}
            """;
        File.WriteAllText(MainPath, Damaged);

        using var store = Open();

        Assert.Equal(PreferencesLoadResult.Repaired, store.LoadResult);
        Assert.Equal(9, store.GetInt("coins"));
        Assert.Equal("Ann", store.GetString("name"));
        Assert.False(store.HasKey("huge") || store.HasKey("short") || store.HasKey("two") || store.HasKey("bare"));
        // The file is kept aside with its full text, so the dropped entries can still be looked up
        // by hand.
        Assert.Equal(Damaged, File.ReadAllText($"{MainPath}.damaged-{Stamp}"));
    }

    [Fact]
    public void A_missing_profile_is_restored_from_its_backup()
    {
        SaveCoinsTwice(5, 7);
        // Deleting the profile leaves just the backup holding 5, so a missing file must not be
        // taken for a first start.
        File.Delete(MainPath);

        using var store = Open();

        Assert.Equal(PreferencesLoadResult.FromBackup, store.LoadResult);
        Assert.Equal(5, store.GetInt("coins"));
    }

    [Fact]
    public void A_second_damaged_file_in_the_same_second_gets_its_own_name()
    {
        // The clock does not advance between the two openings, so both want the same stamped name.
        // The second takes the suffix "-1" instead of overwriting the first.
        File.WriteAllText(MainPath, "first");
        Open().Dispose();
        File.WriteAllText(MainPath, "second");
        Open().Dispose();

        Assert.Equal("first", File.ReadAllText($"{MainPath}.damaged-{Stamp}"));
        Assert.Equal("second", File.ReadAllText($"{MainPath}.damaged-{Stamp}-1"));
    }

    /// <summary>
    /// Creates the object named by the test case at a path that must be free. Strings not listed
    /// fall through to the big file, so a new case needs its own branch.
    /// </summary>
    private static void PutInPlace(string what, string path)
    {
        switch (what)
        {
            case "folder":
                Directory.CreateDirectory(path);
                File.WriteAllText(Path.Combine(path, "inside.txt"), "kept");
                break;
            case "pipe":
                // Runs the Unix mkfifo command and checks its exit code, so a failure to make the
                // pipe shows here and not as a puzzling load result.
                using (var mkfifo = Process.Start("mkfifo", [path]))
                {
                    mkfifo.WaitForExit();
                    Assert.Equal(0, mkfifo.ExitCode);
                }

                break;
            case "link to /dev/zero":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            default:
                using (var big = File.Create(path))
                {
                    // Sets the length without writing data; 17 MB is just past the 16 MB limit in
                    // the expected reason.
                    big.SetLength(17 * 1024 * 1024);
                }

                break;
        }
    }

    /// <summary>
    /// Automatic saving is off, so no timer writes between a test's steps; Save, Dispose and the
    /// store's own recovery remain.
    /// </summary>
    private FilePreferencesStore Open() => new(folder.Path, time, Timeout.InfiniteTimeSpan);

    private void SaveCoinsTwice(int first, int second)
    {
        using var store = Open();
        store.SetInt("coins", first);
        store.Save();
        store.SetInt("coins", second);
        store.Save();
    }
}
