using EpochLanes.Engine.Platform;
using EpochLanes.Game.Services;
using EpochLanes.Game.Utility;

namespace EpochLanes.Game.PluginInterface;

/// <summary>Analytics and remote values: started once with the game's data instance, set up on a later frame, then fetched.</summary>
public static class QBFirebaseManager
{
    private static QBRemoteConfigDataBase? dataInstance;

    /// <summary>True once the services are initialised: events go out from then on, and remote values are the service's.</summary>
    public static bool SetUp { get; private set; }

    public static QBFirebaseAnalytics Analytics { get; } = new();

    public static QBFirebaseRemoteConfig RemoteConfig { get; } = new();

    static QBFirebaseManager() => RunStatics.Register(ResetForNewRun);

    /// <summary>The data instance handed to <see cref="Create"/>; null before.</summary>
    public static QBRemoteConfigDataBase? DataInstance => dataInstance;

    /// <summary>Starts the services; a second call while they run changes nothing.</summary>
    public static void Create(QBRemoteConfigDataBase _dataInstance)
    {
        ArgumentNullException.ThrowIfNull(_dataInstance);
        if (dataInstance is not null)
        {
            return;
        }

        dataInstance = _dataInstance;
        DesktopServices.EnsureRunner();
        DesktopServices.Post(CompleteSetUp);
    }

    internal static void ResetForNewRun()
    {
        dataInstance = null;
        SetUp = false;
        Analytics.ResetForNewRun();
        RemoteConfig.ResetForNewRun();
    }

    private static void CompleteSetUp()
    {
        SetUp = true;
        RemoteConfig.Attach();
        Analytics.SendQueued();
        DesktopServices.Post(Fetch);
    }

    // The balance file stands in for the remote service: read it, then tell the data instance to read afresh.
    private static void Fetch()
    {
        if (dataInstance is null)
        {
            return;
        }

        var settings = DesktopServices.Settings;
        var path = settings.BalanceFilePath
            ?? (settings.Folders is { } folders ? Path.Join(folders.Config, BalanceFile.FileName) : null);
        if (path is null)
        {
            Log.Info("No config folder in this run; the built-in balance values stand.");
        }
        else
        {
            RemoteConfig.Activate(BalanceFile.Read(path, [.. dataInstance.ConfigKeys.Values]));
        }

        dataInstance.ReloadData();
    }
}
