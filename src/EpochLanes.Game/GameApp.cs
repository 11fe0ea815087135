using EpochLanes.Engine.Core;
using EpochLanes.Engine.Platform;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Content.Scenes;
using EpochLanes.Game.Content.Sounds;
using EpochLanes.Game.Data;
using EpochLanes.Game.Menus.Widgets;
using EpochLanes.Game.PluginInterface;
using EpochLanes.Game.Services;
using EpochLanes.Game.Utility;

namespace EpochLanes.Game;

/// <summary>The game's root: the host boots it into a fresh world and tells it when the player quits.</summary>
public static class GameApp
{
    /// <summary>Behind everything, where nothing is drawn.</summary>
    public static readonly Color Backdrop = Color.FromRgba(0x12, 0x1A, 0x30);

    public static GameBootOptions? Options { get; private set; }

    /// <summary>True between <see cref="Boot"/> and <see cref="Quit"/>.</summary>
    public static bool IsRunning { get; private set; }

    // A fresh launch has not booted yet.
    static GameApp() => RunStatics.Register(static () =>
    {
        Options = null;
        IsRunning = false;
    });

    /// <summary>
    /// Paints what the loading screen shows and synthesises the sounds on workers, the longest job first; a host
    /// starts it before opening its window. The loading scene waits for what it needs, the main scene for the rest.
    /// </summary>
    public static Task PrepareContentAsync() => Task.WhenAll(
        GameSounds.SynthesiseAsync(),
        PreloaderSceneBuilder.PrepareAsync().ContinueWith(static _ => MainSceneBuilder.PrepareContentAsync(), TaskScheduler.Default).Unwrap());

    /// <summary>
    /// Prepares a fresh world showing the loading scene, which starts the services, applies the quality level, asks
    /// for consent, starts the adverts and goes on to load the main scene.
    /// </summary>
    public static World Boot(GameBootOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        Options = options;
        var world = World.Reset();
        world.ClearColor = Backdrop;
        world.Audio.Muted = options.Mute;
        UiFonts.Metrics = options.FontMetrics;
        DesktopSettings.ApplyTextSize();
        ConfigureServices(options);
        Func<Scene, IEnumerator<float>> mainScene = options.Autoplay ? AutoPlayBuilder.Build : MainSceneBuilder.Build;
        if (options.BattleEra is { } era)
        {
            mainScene = DeveloperBattleBuilder.For(era, options.Crowd, options.Push, mainScene);
        }

        PreloaderSceneBuilder.Build(options.Route is { } route ? DeveloperRoutes.Wrap(route, mainScene) : mainScene);
        // A bot, a developer route or a developer battle on a fresh profile gets past the consent dialog by itself.
        if (options.Autoplay || options.Route is not null || options.BattleEra is not null)
        {
            AutoPlayConsent.Add();
        }

        IsRunning = true;
        Log.Info("Game booted");
        return world;
    }

    /// <summary>
    /// What the loading scene would have started, for hosts and tools that go straight to the main scene: the
    /// facade served on this machine, analytics and the remote values started with the balance configuration.
    /// </summary>
    internal static void StartServices(GameBootOptions options)
    {
        ConfigureServices(options);
        QBFirebaseManager.Create(QBRemoteConfigData.Instance);
    }

    /// <summary>Serves the facade on this machine, with the shipped documents and links; starts nothing yet.</summary>
    internal static void ConfigureServices(GameBootOptions options)
    {
        Device.DocumentsFolder = ShippedDocuments.Folder;
        var links = options.Links ?? GameLinks.Load(Path.Join(ShippedDocuments.Folder, GameLinks.FileName));
        DesktopServices.Configure(new ServiceSettings
        {
            Folders = options.Folders,
            BalanceFilePath = options.BalanceFilePath,
            Adverts = options.Adverts,
            Developer = options.Developer,
            StorePageUrl = options.StorePageUrl ?? links.RatePage,
            SupportEmail = links.SupportEmail,
        });
    }

    /// <summary>The player is leaving: whatever must survive is written now.</summary>
    public static void Quit()
    {
        if (!IsRunning)
        {
            return;
        }

        IsRunning = false;

        // Rewards still flying to their counters are paid before the profile's last save.
        UIBurstParticles.CutOffAll(World.Current.ActiveScene);
        Log.Info("Game quit");
    }
}
