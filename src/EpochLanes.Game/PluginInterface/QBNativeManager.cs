using EpochLanes.Engine.Platform;
using EpochLanes.Game.Services;

namespace EpochLanes.Game.PluginInterface;

/// <summary>Native actions of the platform.</summary>
public static class QBNativeManager
{
    /// <summary>Opens the game's web page, where the player can rate it.</summary>
    /// <returns>False when no page is set or the link was refused.</returns>
    public static bool OpenStoreToRate()
    {
        var url = DesktopServices.Settings.StorePageUrl;
        if (string.IsNullOrWhiteSpace(url))
        {
            Log.Info("No web page is set for this build, so there is nowhere to rate the game.");
            return false;
        }

        return Device.OpenUrl(url);
    }
}
