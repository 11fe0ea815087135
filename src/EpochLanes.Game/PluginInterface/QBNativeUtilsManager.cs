using EpochLanes.Game.Services;

namespace EpochLanes.Game.PluginInterface;

/// <summary>Native facts about the build.</summary>
public static class QBNativeUtilsManager
{
    private static bool? inHouseDevBuild;

    /// <summary>A build for the team itself: a debug build, or a run with --dev. Asked once per run.</summary>
    public static bool IsInHouseDevBuild() => inHouseDevBuild ??= IsDebugBuild || DesktopServices.Settings.Developer;

    internal static bool IsDebugBuild =>
#if DEBUG
        true;
#else
        false;
#endif

    internal static void ResetForNewRun() => inHouseDevBuild = null;
}
