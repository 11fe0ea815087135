using System.Runtime.InteropServices;
using EpochLanes.Engine.Platform;
using EpochLanes.Engine.Storage;

namespace EpochLanes;

/// <summary>The player's folders, profile store, single-instance lock and crash reports for one run.</summary>
internal sealed class ProfileSession : IDisposable
{
    private readonly SingleInstanceLock instanceLock;
    private readonly CrashReporter crashReporter;

    private ProfileSession(UserFolders folders, SingleInstanceLock instanceLock, FilePreferencesStore store, CrashReporter crashReporter)
    {
        Folders = folders;
        this.instanceLock = instanceLock;
        Store = store;
        this.crashReporter = crashReporter;
    }

    public UserFolders Folders { get; }

    public FilePreferencesStore Store { get; }

    /// <summary>
    /// Opens the profile, or says why not: a second copy of the game on the same profile is refused before it
    /// touches anything.
    /// </summary>
    public static ProfileSession? Open(AppOptions options, TextWriter error)
    {
        var folders = options.ProfileDirectory is { } root ? UserFolders.FromProfileRoot(root) : UserFolders.ForCurrentUser();
        try
        {
            folders.EnsureCreated();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"Cannot create the profile folders under {folders.Data}: {e.Message}");
            return null;
        }

        SingleInstanceLock? instanceLock;
        try
        {
            if (!SingleInstanceLock.TryAcquire(folders.Data, out instanceLock))
            {
                error.WriteLine($"Epoch Lanes is already running with the profile in {folders.Data}. Close it first, or start with --profile DIR for another profile.");
                return null;
            }
        }
        catch (ProfileLockException e)
        {
            error.WriteLine($"{e.Message} Or start with --profile DIR for another profile.");
            return null;
        }

        Log.Configure(Path.Combine(folders.State, "epoch-lanes.log"), toConsole: options.Developer);
        // Every run's lines start with the build they came from, so a log sent in names its version.
        Log.Info($"{Device.AppName} {Device.Version} on {RuntimeInformation.OSDescription} ({RuntimeInformation.RuntimeIdentifier})");
        var store = new FilePreferencesStore(folders.Data);
        if (store.LoadResult is not (PreferencesLoadResult.Created or PreferencesLoadResult.Loaded))
        {
            Log.Warning($"Profile {store.FilePath}: {store.LoadResult}");
        }

        Preferences.Store = store;
        var crashReporter = CrashReporter.Install(folders.State, store.Save);
        return new ProfileSession(folders, instanceLock, store, crashReporter);
    }

    /// <summary>Writes a crash report for an exception the frame loop caught; returns where it went.</summary>
    public string? ReportCrash(Exception exception) => crashReporter.Report(exception);

    public void Dispose()
    {
        Store.Dispose();
        crashReporter.Dispose();
        instanceLock.Dispose();
    }
}
