using EpochLanes.Game.Services;
using EpochLanes.Game.Utility;

namespace EpochLanes.Game.PluginInterface;

/// <summary>Native facts about the build.</summary>
public static class QBNativeUtilsManager
{
    private static bool? inHouseDevBuild;

    static QBNativeUtilsManager() => RunStatics.Register(ResetForNewRun);

    /// <summary>
    /// A run for the team itself, started with --dev or EPOCH_LANES_DEV=1, whatever the build configuration: a debug
    /// build played from the README is a player's game. Asked once per run.
    /// </summary>
    public static bool IsInHouseDevBuild() => inHouseDevBuild ??= DesktopServices.Settings.Developer;

    internal static void ResetForNewRun() => inHouseDevBuild = null;
}
