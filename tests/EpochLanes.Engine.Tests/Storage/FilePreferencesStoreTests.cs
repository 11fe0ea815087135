/*
 * Checks a preferences store that keeps its values in a profile file, with a backup beside it,
 * inside a temporary folder. xUnit builds a new instance for every test, so the constructor
 * supplies a fresh folder, a fake clock and an open store, and Dispose closes them again. Tests
 * change values, then save, dispose or advance the clock, and read back what reached the disk,
 * often through a second store on the same folder. The clock moves only when a test advances it,
 * so automatic saves and retries come at known moments.
 */
using EpochLanes.Engine.Platform;
using EpochLanes.Engine.Storage;
using Microsoft.Extensions.Time.Testing;

namespace EpochLanes.Engine.Tests.Storage;

public sealed class FilePreferencesStoreTests : PreferencesStoreContract, IDisposable
{
    private readonly TempFolder folder = new();
    /// <summary>
    /// Stands still until advanced, so a file moved aside in these tests carries the known stamp
    /// 20260102T030405Z.
    /// </summary>
    private readonly FakeTimeProvider time = new(new DateTimeOffset(2026, 1, 2, 3, 4, 5, TimeSpan.Zero));
    private readonly FilePreferencesStore store;

    public FilePreferencesStoreTests()
    {
        store = new FilePreferencesStore(folder.Path, time);
    }

    protected override IPreferencesStore Store => store;

    public void Dispose()
    {
        // The store goes first because closing writes pending changes, which needs the folder.
        // Some tests have already disposed it, so a second Dispose must not throw.
        store.Dispose();
        folder.Dispose();
    }

    [Theory]
    [InlineData(".bak")]
    [InlineData(".tmp")]
    [InlineData("")]
    public void A_folder_where_a_save_goes_is_moved_aside_and_the_save_goes_through(string suffix)
    {
        // Two saves leave 2 in the profile and 1 in the backup, so the ".bak" and "" cases swap a
        // real file for a folder. File.Delete does not mind a missing ".tmp".
        store.SetInt("coins", 1);
        store.Save();
        store.SetInt("coins", 2);
        store.Save();
        var blocked = store.FilePath + suffix;
        File.Delete(blocked);
        Directory.CreateDirectory(blocked);
        // A file inside makes the folder non-empty and lets the test prove that it was moved with
        // its contents, not deleted.
        File.WriteAllText(Path.Combine(blocked, "inside.txt"), "kept");

        store.SetInt("coins", 3);
        store.Save();

        Assert.False(store.HasUnsavedChanges);
        Assert.Equal("kept", File.ReadAllText(Path.Combine($"{blocked}.damaged-20260102T030405Z", "inside.txt")));
        using var reopened = new FilePreferencesStore(folder.Path, time, Timeout.InfiniteTimeSpan);
        Assert.Equal((PreferencesLoadResult.Loaded, 3), (reopened.LoadResult, reopened.GetInt("coins")));
    }

    [Fact]
    public void A_failed_save_is_tried_again_on_its_own_until_it_goes_through()
    {
        using var elsewhere = new TempFolder();
        var disk = new FillingDisk();
        var opened = time.GetUtcNow();
        using (var flaky = new FilePreferencesStore(elsewhere.Path, time, TimeSpan.FromSeconds(0.5), FilePreferencesStore.DefaultFileName, disk.Write))
        {
            flaky.SetInt("coins", 7);
            // Tries fall at 0.5, 2.5, 6.5, 14.5, 30.5 and 60.5 s, so six have failed by 62 s, yet
            // the reported trouble keeps the time of the first.
            Advance(seconds: 62);
            Assert.Equal(new SaveTrouble("the disk is full", opened.AddSeconds(0.5)), flaky.SaveTrouble);

            // The disk is freed; nothing changes, yet the next try writes the profile.
            disk.Full = false;
            // The next try is due 30 s after the last, at 90.5 s, within the 95 s reached here.
            // Counted from the first failure at 0.5 s, that gives the 90 s in the log line.
            Advance(seconds: 33);

            Assert.False(flaky.HasUnsavedChanges);
            Assert.Null(flaky.SaveTrouble);
            // Pairs each try with the one after it: seven tries give six gaps, doubling from 2 s
            // and capped at 30 s.
            double[] gaps = [.. disk.Tries.Zip(disk.Tries.Skip(1), (a, b) => (b - a).TotalSeconds)];
            Assert.Equal([2, 4, 8, 16, 30, 30], gaps);
            Assert.Contains(Log.Recent, line => line.Contains($"Profile {flaky.FilePath} saved again, after 90 s of failed saves.", StringComparison.Ordinal));
        }

        using var reopened = new FilePreferencesStore(elsewhere.Path, time, Timeout.InfiniteTimeSpan);
        Assert.Equal(7, reopened.GetInt("coins"));
    }

    [Fact]
    public void Closing_with_changes_a_full_disk_kept_out_says_so()
    {
        using var elsewhere = new TempFolder();
        var flaky = new FilePreferencesStore(elsewhere.Path, time, TimeSpan.FromSeconds(0.5), FilePreferencesStore.DefaultFileName, new FillingDisk().Write);
        flaky.SetInt("coins", 7);

        // The clock has not moved, so no automatic save has run and the write made while closing
        // is the one that fails. It must end in a logged error, not an exception.
        flaky.Dispose();

        Assert.Contains(Log.Recent, line => line.StartsWith("error:", StringComparison.Ordinal)
            && line.Contains($"Profile {flaky.FilePath}: closing with changes that could not be saved (the disk is full).", StringComparison.Ordinal));
    }

    [Fact]
    public void A_store_that_may_not_save_at_all_reports_it_as_save_trouble_from_the_first_change()
    {
        // A plain file stands where a parent folder is needed, so the profile folder below it
        // cannot be created. Opening still succeeds, and the trouble shows once there is a change
        // to lose.
        var inTheWay = folder.File("not-a-folder");
        File.WriteAllText(inTheWay, "a file");
        using var refused = new FilePreferencesStore(Path.Combine(inTheWay, "profile"), time, Timeout.InfiniteTimeSpan);
        Assert.Null(refused.SaveTrouble);

        refused.SetInt("coins", 7);
        refused.Save();

        Assert.False(refused.CanSave);
        Assert.Equal(new SaveTrouble("the profile folder cannot be made", time.GetUtcNow()), refused.SaveTrouble);
    }

    [Fact]
    public void Every_value_survives_a_restart_exactly()
    {
        int[] ints = [0, -1, int.MinValue, int.MaxValue];
        float[] floats =
        [
            0f, -0f, 0.1f, -123.456f, float.Epsilon, float.MaxValue, float.MinValue,
            float.PositiveInfinity, float.NegativeInfinity, float.NaN, BitConverter.UInt32BitsToSingle(0x7FC0_1234),
        ];
        // Covers the empty string, characters JSON must escape, an embedded NUL, and text outside
        // ASCII, including a surrogate pair.
        string[] texts = ["", "plain", "quote \" backslash \\ slash /", "line\nbreak\ttab\0nul", "é 石 🪨", "</script>"];
        for (var i = 0; i < ints.Length; i++)
        {
            store.SetInt($"int{i}", ints[i]);
        }

        for (var i = 0; i < floats.Length; i++)
        {
            store.SetFloat($"float{i}", floats[i]);
        }

        for (var i = 0; i < texts.Length; i++)
        {
            store.SetString($"text{i}", texts[i]);
        }

        store.SetString("", "empty key");
        // No Save comes before this, so the values reach the file through Dispose.
        store.Dispose();

        using var reopened = new FilePreferencesStore(folder.Path, time);
        Assert.Equal(PreferencesLoadResult.Loaded, reopened.LoadResult);
        for (var i = 0; i < ints.Length; i++)
        {
            // The fallback 99 is not among the stored values, so a lost key cannot pass for a kept
            // one.
            Assert.Equal(ints[i], reopened.GetInt($"int{i}", 99));
        }

        for (var i = 0; i < floats.Length; i++)
        {
            // Compares bits because 0f equals -0f and one NaN equals another under float.Equals,
            // which would hide a lost sign or NaN payload.
            Assert.Equal(BitConverter.SingleToUInt32Bits(floats[i]), BitConverter.SingleToUInt32Bits(reopened.GetFloat($"float{i}", 99f)));
        }

        for (var i = 0; i < texts.Length; i++)
        {
            Assert.Equal(texts[i], reopened.GetString($"text{i}", "missing"));
        }

        Assert.Equal("empty key", reopened.GetString(""));
    }

    [Fact]
    public void Changes_reach_the_file_shortly_after_without_a_save()
    {
        store.SetInt("coins", 10);
        Assert.False(File.Exists(store.FilePath));

        time.Advance(FilePreferencesStore.DefaultAutoSaveDelay);
        Assert.False(store.HasUnsavedChanges);
        Assert.Equal(10, CoinsOnDisk());

        // A later change arms the writer again.
        store.SetInt("coins", 11);
        Assert.True(store.HasUnsavedChanges);
        time.Advance(FilePreferencesStore.DefaultAutoSaveDelay);
        Assert.Equal(11, CoinsOnDisk());
    }

    [Fact]
    public void Each_save_keeps_the_previous_file_as_the_backup()
    {
        store.SetInt("coins", 1);
        store.Save();
        store.SetInt("coins", 2);
        store.Save();

        // Reads the backup's bytes directly, since opening a store would load the main profile
        // first. The second save must have moved the value 1 here.
        var backup = ProfileFormat.Read(File.ReadAllBytes(store.BackupPath));
        Assert.Null(backup.Failure);
        Assert.Equal(PreferenceValue.Of(1), Assert.Single(backup.Entries).Value);
        Assert.Equal(2, CoinsOnDisk());
    }

    [Fact]
    public void Writes_after_dispose_are_refused_but_what_came_before_is_kept()
    {
        store.SetInt("coins", 3);
        store.Dispose();

        Assert.Throws<ObjectDisposedException>(() => store.SetInt("coins", 4));
        Assert.Equal(3, CoinsOnDisk());
    }

    /// <summary>What a fresh start would read from the folder now.</summary>
    private int CoinsOnDisk()
    {
        // Automatic saving is off, so this reader sets no timer. The Loaded check rules out a
        // value that came from the backup, and -1 marks a missing key.
        using var other = new FilePreferencesStore(folder.Path, autoSaveDelay: Timeout.InfiniteTimeSpan);
        Assert.Equal(PreferencesLoadResult.Loaded, other.LoadResult);
        return other.GetInt("coins", -1);
    }

    private void Advance(int seconds)
    {
        // Moves in half-second steps because the tries fall due on half seconds: each then runs
        // with the clock at its due time, where one big jump would blur the gaps.
        for (var i = 0; i < seconds * 2; i++)
        {
            time.Advance(TimeSpan.FromSeconds(0.5));
        }
    }

    /// <summary>The disk under a store: full, refusing every write as a full disk does, until freed.</summary>
    private sealed class FillingDisk
    {
        private const int NoSpaceLeft = 28;

        public bool Full { get; set; } = true;

        public List<DateTimeOffset> Tries { get; } = [];

        public void Write(string path, string backupPath, ReadOnlySpan<byte> bytes, TimeProvider time)
        {
            Tries.Add(time.GetUtcNow());
            if (Full)
            {
                // Passes the code as the exception's HResult and names the temporary path. The
                // store reports its own wording, "the disk is full", instead of this message.
                throw new IOException($"No space left on device : '{AtomicFile.TemporaryPath(path)}'", NoSpaceLeft);
            }

            AtomicFile.Write(path, backupPath, bytes, time);
        }
    }
}
