using System.Collections.Concurrent;
using System.Globalization;

namespace EpochLanes.Engine.Platform;

/// <summary>The device and the app as the game sees them: screen, machine, links, quitting, quality presets and culture.</summary>
/// <remarks>Main-thread state; <see cref="Reset"/> puts every piece back for the next test.</remarks>
public static class Device
{
    /// <summary>The quality preset used until one is chosen: the highest.</summary>
    public const int DefaultQualityLevel = 2;

    private static readonly QualityPreset[] standardPresets =
    [
        new("Low", TextureFiltering.Bilinear),
        new("Medium", TextureFiltering.Trilinear),
        new("High", TextureFiltering.Anisotropic),
    ];

    private const string InvariantGlobalizationSwitch = "System.Globalization.Invariant";

    private static IDeviceServices services = new DesktopDeviceServices();
    private static int qualityLevel = DefaultQualityLevel;
    private static IReadOnlyList<QualityPreset> qualityPresets = standardPresets;
    private static string[] qualityNames = [.. standardPresets.Select(static p => p.Name)];
    private static string? documentsFolder;

    // Filled from whichever thread learns that a link failed; emptied by the main thread.
    private static readonly ConcurrentQueue<LinkFailure> linkFailures = new();

    // Volatile: a quit may be asked for from a signal handler's thread.
    private static volatile bool quitRequested;

    /// <summary>Raised with the new index when <see cref="QualityLevel"/> changes to another preset.</summary>
    public static event EventHandler<int>? QualityLevelChanged;

    /// <summary>What answers for the machine; tests put their own in.</summary>
    public static IDeviceServices Services
    {
        get => services;
        set => services = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The rendering-quality presets of the engine, lowest first.</summary>
    public static IReadOnlyList<QualityPreset> StandardQualityPresets => standardPresets;

    /// <summary>The rendering-quality presets in use, lowest first; the standard ones unless a test puts others in.</summary>
    public static IReadOnlyList<QualityPreset> QualityPresets
    {
        get => qualityPresets;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.Count == 0)
            {
                throw new ArgumentException("At least one quality preset is needed.", nameof(value));
            }

            qualityPresets = value;
            qualityNames = [.. value.Select(static p => p.Name)];
            qualityLevel = Math.Min(qualityLevel, value.Count - 1);
        }
    }

    /// <summary>The presets' names, lowest first.</summary>
    public static IReadOnlyList<string> QualityNames => qualityNames;

    /// <summary>The current preset.</summary>
    public static QualityPreset Quality => QualityPresets[qualityLevel];

    /// <summary>The index of the current preset in <see cref="QualityNames"/>.</summary>
    public static int QualityLevel
    {
        get => qualityLevel;
        set
        {
            if ((uint)value >= (uint)QualityNames.Count)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, $"A quality level is 0 to {QualityNames.Count - 1}.");
            }

            if (value == qualityLevel)
            {
                return;
            }

            qualityLevel = value;
            QualityLevelChanged?.Invoke(null, value);
        }
    }

    /// <summary>Set by <see cref="Quit"/>; the frame loop ends the run when it sees it.</summary>
    public static bool QuitRequested
    {
        get => quitRequested;
        private set => quitRequested = value;
    }

    /// <summary>Asks the backend to keep the display from sleeping.</summary>
    public static bool KeepScreenAwake { get; set; }

    /// <summary>True when the window's pictures are drawn by a software rasteriser (as under a virtual display); the window's backend says so once it is open.</summary>
    public static bool SoftwareRenderer { get; set; }

    public static int ScreenWidth => services.ScreenWidth;

    public static int ScreenHeight => services.ScreenHeight;

    public static ScreenRect SafeArea => services.SafeArea;

    public static IReadOnlyList<ScreenRect> CutOuts => services.CutOuts;

    public static string DeviceModel => services.DeviceModel;

    public static string OperatingSystem => services.OperatingSystem;

    public static int SystemMemoryMB => services.SystemMemoryMB;

    public static string PlatformName => services.PlatformName;

    public static string AppName => services.AppName;

    public static string CompanyName => services.CompanyName;

    public static string Version => services.Version;

    public static CultureInfo Culture => CultureInfo.CurrentCulture;

    /// <summary>The folder of the documents shipped with the game, which <see cref="OpenUrl"/> may open as file links; null allows none.</summary>
    public static string? DocumentsFolder
    {
        get => documentsFolder;
        set
        {
            if (value is not null && !Path.IsPathFullyQualified(value))
            {
                throw new ArgumentException($"The documents folder must be a full path, not \"{value}\".", nameof(value));
            }

            documentsFolder = value;
        }
    }

    /// <summary>Opens a web page, a mail link or one of the game's own documents with the system's opener.</summary>
    /// <returns>False, with a warning in the log, for anything but an https or mailto link or a file link to a shipped document.</returns>
    public static bool OpenUrl(string url)
    {
        if (!LinkPolicy.TryAccept(url, documentsFolder, out var uri, out var reason))
        {
            Log.Warning($"Refused to open \"{url}\": {reason}.");
            return false;
        }

        services.OpenUrl(uri);
        return true;
    }

    /// <summary>The system could not open a link handed to it; any thread may say so.</summary>
    public static void ReportLinkFailure(Uri link, string reason)
    {
        ArgumentNullException.ThrowIfNull(link);
        ArgumentNullException.ThrowIfNull(reason);
        linkFailures.Enqueue(new LinkFailure(link, reason));
    }

    /// <summary>The oldest link failure not yet taken, for the main thread to tell the player about.</summary>
    public static bool TryTakeLinkFailure(out LinkFailure failure) => linkFailures.TryDequeue(out failure);

    public static void Quit() => QuitRequested = true;

    /// <summary>Makes a culture current for this thread and the default for new ones.</summary>
    /// <param name="name">A culture name such as "en-US"; "" is the invariant culture.</param>
    /// <returns>
    /// False, with a warning in the log, when the system does not know the culture; false, with a note, in a build with
    /// invariant globalisation, which knows no culture but the invariant one.
    /// </returns>
    public static bool SetCulture(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (name.Length > 0 && AppContext.TryGetSwitch(InvariantGlobalizationSwitch, out var invariant) && invariant)
        {
            // The release builds are invariant so that they need no ICU on the player's machine; the invariant culture
            // writes the game's numbers (N0, N2, F1, plain) as en-GB does.
            Log.Info($"This build formats text in the invariant culture, not \"{name}\"");
            return false;
        }

        CultureInfo culture;
        try
        {
            culture = CultureInfo.GetCultureInfo(name, predefinedOnly: true);
        }
        catch (CultureNotFoundException)
        {
            Log.Warning($"Unknown culture \"{name}\"; keeping {CultureInfo.CurrentCulture.Name}.");
            return false;
        }

        CultureInfo.CurrentCulture = culture;
        CultureInfo.CurrentUICulture = culture;
        CultureInfo.DefaultThreadCurrentCulture = culture;
        CultureInfo.DefaultThreadCurrentUICulture = culture;
        return true;
    }

    /// <summary>Back to the desktop services, no quit request, screen may sleep, a renderer not known to be software, the standard presets and the default one, no listeners, no documents.</summary>
    public static void Reset()
    {
        services = new DesktopDeviceServices();
        QuitRequested = false;
        KeepScreenAwake = false;
        SoftwareRenderer = false;
        QualityPresets = StandardQualityPresets;
        qualityLevel = DefaultQualityLevel;
        QualityLevelChanged = null;
        documentsFolder = null;
        linkFailures.Clear();
    }
}
