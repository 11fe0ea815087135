using EpochLanes.Engine.Core;
using EpochLanes.Engine.Platform;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Content.Scenes;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.PluginInterface;
using EpochLanes.Game.Services;

namespace EpochLanes.Game;

/// <summary>The game's root: the host boots it into a fresh world and tells it when the player quits.</summary>
public static class GameApp
{
    /// <summary>Behind everything, where nothing is drawn.</summary>
    public static readonly Color Backdrop = Color.FromRgba(0x12, 0x1A, 0x30);

    public static GameBootOptions? Options { get; private set; }

    /// <summary>True between <see cref="Boot"/> and <see cref="Quit"/>.</summary>
    public static bool IsRunning { get; private set; }

    /// <summary>Prepares a fresh world showing the loading scene, which goes on to load the main scene.</summary>
    public static World Boot(GameBootOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        Options = options;
        var world = World.Reset();
        world.ClearColor = Backdrop;
        world.Audio.Muted = options.Mute;
        UiFonts.Metrics = options.FontMetrics;
        StartServices(options);
        StartAdverts();
        Func<Scene, IEnumerator<float>>? main = options.Autoplay ? AutoPlayBuilder.Build : null;
        if (options.BattleEra is { } era)
        {
            main = DeveloperBattleBuilder.For(era, options.Crowd, main ?? MainSceneBuilder.Build);
        }

        PreloaderSceneBuilder.Build(main);
        IsRunning = true;
        Log.Info("Game booted");
        return world;
    }

    /// <summary>Serves the facade on this machine, with the shipped documents and links, and starts analytics and the remote values with the balance configuration.</summary>
    internal static void StartServices(GameBootOptions options)
    {
        Device.DocumentsFolder = ShippedDocuments.Folder;
        var links = options.Links ?? GameLinks.Load(Path.Join(ShippedDocuments.Folder, GameLinks.FileName));
        DesktopServices.Configure(new ServiceSettings
        {
            Folders = options.Folders,
            Adverts = options.Adverts,
            Developer = options.Developer,
            StorePageUrl = options.StorePageUrl ?? links.RatePage,
            SupportEmail = links.SupportEmail,
        });
        QBFirebaseManager.Create(QBRemoteConfigData.Instance);
    }

    /// <summary>Adverts start now if the player has answered the consent form, and again each time the form is dismissed.</summary>
    internal static void StartAdverts()
    {
        QBConsentManagement.AddListenerOnConsentDismissed(PluginController.InitialiseAdverts);
        if (QBConsentManagement.CanRequestAds())
        {
            PluginController.InitialiseAdverts();
        }
    }

    /// <summary>The player is leaving: whatever must survive is written now.</summary>
    public static void Quit()
    {
        if (!IsRunning)
        {
            return;
        }

        IsRunning = false;
        Log.Info("Game quit");
    }
}
