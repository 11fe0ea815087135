using EpochLanes.Engine.Platform;
using EpochLanes.Game.Menus.Screens;
using EpochLanes.Game.Services;

namespace EpochLanes.Game.PluginInterface;

/// <summary>Native actions of the platform.</summary>
public static class QBNativeManager
{
    public const string LinkFailedTitle = "Could Not Open Link";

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

    /// <summary>
    /// Tells the player of each link the system could not open, with its address, which goes on the clipboard too,
    /// so they can open it themselves. Main thread, once a frame.
    /// </summary>
    public static void ShowFailedLinks()
    {
        while (Device.TryTakeLinkFailure(out var failure))
        {
            var address = AddressOf(failure.Link);
            Log.Warning($"Could not open {failure.Link.AbsoluteUri}: {failure.Reason}; the player is shown {address}.");
            AppWindow.CopyToClipboard(address);
            QBMsgBox.Show(LinkFailedTitle, LinkFailedMessage(address));
        }
    }

    public static string LinkFailedMessage(string _address) =>
        $"Nothing on this computer would open it. Its address is copied, ready to paste:\n{_address}";

    /// <summary>What a player pastes: the mail address of a mail link, the path of a file, the page of a web link.</summary>
    public static string AddressOf(Uri _link)
    {
        ArgumentNullException.ThrowIfNull(_link);
        if (_link.Scheme == Uri.UriSchemeMailto)
        {
            var target = _link.OriginalString["mailto:".Length..];
            var query = target.IndexOf('?', StringComparison.Ordinal);
            return Uri.UnescapeDataString(query < 0 ? target : target[..query]);
        }

        return _link.IsFile ? _link.LocalPath : _link.AbsoluteUri;
    }
}
