using EpochLanes.Engine.Platform;

namespace EpochLanes.Engine.Storage;

/// <summary>The desktop store: one JSON file, written atomically in the background shortly after changes.</summary>
/// <remarks>
/// Reads and writes touch only memory. A change arms a timer; when it fires, a thread-pool
/// thread writes a snapshot of all values. <see cref="Save"/> and <see cref="Dispose"/> write
/// at once on the calling thread. A damaged file never stops the store from opening.
/// </remarks>
public sealed class FilePreferencesStore : IPreferencesStore, IDisposable
{
    public const string DefaultFileName = "profile.json";

    /// <summary>How long after a change the background write happens, unless one is already due.</summary>
    public static readonly TimeSpan DefaultAutoSaveDelay = TimeSpan.FromSeconds(0.5);

    private static readonly TimeSpan FirstRetryDelay = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan LongestRetryDelay = TimeSpan.FromSeconds(30);

    private readonly Lock gate = new();
    private readonly Lock writeGate = new();
    private readonly PreferenceTable table = new();
    private readonly ITimer? timer;
    private readonly TimeProvider time;
    private readonly ProfileWrite write;
    private readonly TimeSpan autoSaveDelay;
    private readonly bool canSave;
    private readonly string refusal;
    private long changes;
    private long savedChanges;
    private bool timerArmed;
    private bool disposed;
    private SaveTrouble? trouble;
    private TimeSpan retryDelay = FirstRetryDelay;
    private bool refusalLogged;

    /// <param name="folder">The profile folder; created when missing.</param>
    /// <param name="time">Names damaged files and runs the auto-save timer; the system clock by default.</param>
    /// <param name="autoSaveDelay">Delay of the background write; <see cref="Timeout.InfiniteTimeSpan"/> turns it off.</param>
    /// <param name="fileName">The profile's file name inside <paramref name="folder"/>.</param>
    public FilePreferencesStore(string folder, TimeProvider? time = null, TimeSpan? autoSaveDelay = null, string fileName = DefaultFileName)
        : this(folder, time, autoSaveDelay, fileName, AtomicFile.Write)
    {
    }

    /// <summary>A store whose file is written by <paramref name="write"/>: the disk itself, or a stand-in for tests that fails on request.</summary>
    internal FilePreferencesStore(string folder, TimeProvider? time, TimeSpan? autoSaveDelay, string fileName, ProfileWrite write)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        ArgumentException.ThrowIfNullOrEmpty(fileName);
        this.write = write;
        this.time = time ??= TimeProvider.System;
        this.autoSaveDelay = autoSaveDelay ?? DefaultAutoSaveDelay;
        if (this.autoSaveDelay < TimeSpan.Zero && this.autoSaveDelay != Timeout.InfiniteTimeSpan)
        {
            throw new ArgumentOutOfRangeException(nameof(autoSaveDelay), autoSaveDelay, "The auto-save delay must be zero or more, or infinite.");
        }

        FilePath = Path.GetFullPath(Path.Combine(folder, fileName));
        BackupPath = FilePath + ".bak";

        var folderReady = true;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            folderReady = false;
            Log.Error($"Profile folder {folder} cannot be created ({e.Message}); changes in this session will not be saved.");
        }

        var load = folderReady
            ? ProfileLoader.Load(FilePath, BackupPath, time)
            : new ProfileLoad([], PreferencesLoadResult.Lost, CanWrite: false);
        table.Load(load.Entries);
        LoadResult = load.Result;
        canSave = load.CanWrite;
        refusal = folderReady ? "the damaged profile file cannot be moved aside" : "the profile folder cannot be made";

        if (this.autoSaveDelay != Timeout.InfiniteTimeSpan)
        {
            timer = time.CreateTimer(static state => ((FilePreferencesStore)state!).OnTimer(), this, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        }

        if (load.Result is PreferencesLoadResult.Repaired or PreferencesLoadResult.FromBackup)
        {
            // Write the recovered values back as a sound main file.
            bool arm;
            lock (gate)
            {
                arm = NoteChange();
            }

            if (arm)
            {
                ArmTimer(this.autoSaveDelay);
            }
        }

        AppDomain.CurrentDomain.ProcessExit += OnProcessExit;
    }

    /// <summary>The profile file.</summary>
    public string FilePath { get; }

    /// <summary>The previous save of the profile, kept by every write.</summary>
    public string BackupPath { get; }

    /// <summary>How the profile was found when the store opened.</summary>
    public PreferencesLoadResult LoadResult { get; }

    /// <summary>False when the profile could be neither read nor moved aside: the store then keeps changes in memory only.</summary>
    public bool CanSave => canSave;

    /// <summary>True while some change has not reached the file yet.</summary>
    public bool HasUnsavedChanges
    {
        get
        {
            lock (gate)
            {
                return changes != savedChanges;
            }
        }
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        lock (gate)
        {
            return table.GetInt(key, defaultValue);
        }
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        lock (gate)
        {
            return table.GetFloat(key, defaultValue);
        }
    }

    public string GetString(string key, string defaultValue = "")
    {
        lock (gate)
        {
            return table.GetString(key, defaultValue);
        }
    }

    public bool HasKey(string key)
    {
        lock (gate)
        {
            return table.HasKey(key);
        }
    }

    /// <summary>Why saves have been failing, and since when; null while they succeed.</summary>
    public SaveTrouble? SaveTrouble
    {
        get
        {
            lock (gate)
            {
                return trouble;
            }
        }
    }

    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, PreferenceValue.Of(value));

    public void SetString(string key, string value) => Set(key, PreferenceValue.Of(value));

    public void DeleteKey(string key)
    {
        bool arm;
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            if (!table.Delete(key))
            {
                return;
            }

            arm = NoteChange();
        }

        if (arm)
        {
            ArmTimer(autoSaveDelay);
        }
    }

    public void DeleteAll()
    {
        bool arm;
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            if (!table.Clear())
            {
                return;
            }

            arm = NoteChange();
        }

        if (arm)
        {
            ArmTimer(autoSaveDelay);
        }
    }

    /// <summary>Writes the file now if anything changed since the last write; a failure is logged and tried again on its own.</summary>
    public void Save()
    {
        lock (gate)
        {
            if (disposed)
            {
                return;
            }
        }

        WriteIfChanged();
    }

    /// <summary>Stops the background writer and writes what is left.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            if (disposed)
            {
                return;
            }

            disposed = true;
        }

        AppDomain.CurrentDomain.ProcessExit -= OnProcessExit;
        timer?.Dispose();
        WriteIfChanged();
        if (HasUnsavedChanges && canSave)
        {
            Log.Error($"Profile {FilePath}: closing with changes that could not be saved ({SaveTrouble?.Cause}).");
        }
    }

    private void Set(string key, PreferenceValue value)
    {
        bool arm;
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            if (!table.Set(key, value))
            {
                return;
            }

            arm = NoteChange();
        }

        if (arm)
        {
            ArmTimer(autoSaveDelay);
        }
    }

    /// <summary>Counts a change; true when the caller must arm the timer, which it does outside the lock.</summary>
    private bool NoteChange()
    {
        changes++;
        if (timer is null || timerArmed || disposed)
        {
            return false;
        }

        timerArmed = true;
        return true;
    }

    // Outside the lock: a timer may run its callback on the arming thread.
    private void ArmTimer(TimeSpan delay)
    {
        try
        {
            timer!.Change(delay, Timeout.InfiniteTimeSpan);
        }
        catch (ObjectDisposedException)
        {
            // Disposed meanwhile; Dispose wrote the change.
        }
    }

    private void OnTimer()
    {
        lock (gate)
        {
            timerArmed = false;
            if (disposed)
            {
                return;
            }
        }

        WriteIfChanged();
    }

    private void OnProcessExit(object? sender, EventArgs e) => WriteIfChanged();

    private void WriteIfChanged()
    {
        lock (writeGate)
        {
            KeyValuePair<string, PreferenceValue>[] snapshot;
            long version;
            lock (gate)
            {
                if (changes == savedChanges)
                {
                    return;
                }

                if (!canSave)
                {
                    // As good as a save that fails for good: the player is told as of the first change.
                    trouble ??= new SaveTrouble(refusal, time.GetUtcNow());
                    if (!refusalLogged)
                    {
                        refusalLogged = true;
                        Log.Warning($"Profile {FilePath} is not saved in this session (see the earlier error).");
                    }

                    return;
                }

                snapshot = table.Snapshot();
                version = changes;
            }

            try
            {
                write(FilePath, BackupPath, ProfileFormat.Write(snapshot), time);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                NoteFailure(e);
                return;
            }

            SaveTrouble? ended;
            lock (gate)
            {
                savedChanges = version;
                ended = trouble;
                trouble = null;
                retryDelay = FirstRetryDelay;
            }

            if (ended is not null)
            {
                Log.Info($"Profile {FilePath} saved again, after {(time.GetUtcNow() - ended.Since).TotalSeconds:F0} s of failed saves.");
            }
        }
    }

    // A failed save is tried again on its own, sooner at first, then every half minute, until it goes through.
    private void NoteFailure(Exception e)
    {
        var cause = SaveFailureCause.Describe(e);
        bool first;
        bool arm;
        TimeSpan delay;
        lock (gate)
        {
            first = trouble is null;
            if (trouble is null || trouble.Cause != cause)
            {
                trouble = new SaveTrouble(cause, trouble?.Since ?? time.GetUtcNow());
            }

            delay = retryDelay;
            retryDelay = TimeSpan.FromTicks(Math.Min(retryDelay.Ticks * 2, LongestRetryDelay.Ticks));
            arm = timer is not null && !timerArmed && !disposed;
            timerArmed |= arm;
        }

        // Logged once per run of failures, so a full disk does not flood the log.
        if (first)
        {
            Log.Error(timer is null
                ? $"Profile {FilePath} could not be saved ({e.Message}); will try again at the next save."
                : $"Profile {FilePath} could not be saved ({e.Message}); trying again on its own until it can be.");
        }

        if (arm)
        {
            ArmTimer(delay);
        }
    }
}
