using EpochLanes.Engine.Core;
using EpochLanes.Game.Utility;

namespace EpochLanes.Game.Services;

/// <summary>How the service facade is served on the desktop: its settings, its main-thread queue and the object that drains it.</summary>
internal static class DesktopServices
{
    private static ServiceRunner? runner;

    public static ServiceSettings Settings { get; private set; } = new();

    public static MainThreadQueue Queue { get; } = new();

    static DesktopServices() => RunStatics.Register(ResetForNewRun);

    public static bool HasRunner => Component.Exists(runner);

    /// <summary>The runner, made on first use on an object that survives scene changes. Main thread only.</summary>
    public static ServiceRunner Runner
    {
        get
        {
            if (!Component.Exists(runner))
            {
                var holder = new SceneObject(ServiceRunner.ObjectName);
                holder.SurvivesSceneChange = true;
                runner = holder.AddComponent<ServiceRunner>();
            }

            return runner!;
        }
    }

    public static void Configure(ServiceSettings _settings)
    {
        ArgumentNullException.ThrowIfNull(_settings);
        Settings = _settings;
        EnsureRunner();
    }

    public static void EnsureRunner() => _ = Runner;

    /// <summary>Runs the work on the main thread at the next drain; callable from any thread.</summary>
    public static void Post(Action _work) => Queue.Post(_work);

    private static void ResetForNewRun()
    {
        Settings = new ServiceSettings();
        runner = null;
        Queue.Clear();
    }
}
