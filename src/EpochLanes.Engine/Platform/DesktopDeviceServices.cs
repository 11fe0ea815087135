using System.ComponentModel;
using System.Diagnostics;
using System.Reflection;
using System.Runtime.InteropServices;

namespace EpochLanes.Engine.Platform;

/// <summary>The device services of a desktop computer; the window backend tells it the screen size.</summary>
public sealed class DesktopDeviceServices : IDeviceServices
{
    public const string DefaultAppName = "Epoch Lanes";
    public const string DefaultCompanyName = "Epoch Lanes Team";

    private readonly Lazy<string> deviceModel = new(ReadDeviceModel);
    private readonly DesktopPlatform platform;
    private readonly string opener;

    /// <summary>A desktop's services; links go to <c>linkOpener</c>, or to the system's own opener when it is null.</summary>
    public DesktopDeviceServices(string appName = DefaultAppName, string companyName = DefaultCompanyName, string? version = null, string? linkOpener = null)
    {
        AppName = appName;
        CompanyName = companyName;
        Version = version ?? BuildVersion();
        platform = HostPlatform.Current;
        opener = linkOpener ?? platform switch
        {
            DesktopPlatform.Windows => "explorer.exe",
            DesktopPlatform.MacOS => "open",
            _ => "xdg-open",
        };
    }

    /// <summary>The game's picture, which the window letterboxes: the portrait canvas unless a backend says otherwise.</summary>
    public int ScreenWidth { get; private set; } = 1080;

    public int ScreenHeight { get; private set; } = 1920;

    public ScreenRect SafeArea => new(0f, 0f, ScreenWidth, ScreenHeight);

    public IReadOnlyList<ScreenRect> CutOuts => [];

    public string DeviceModel => deviceModel.Value;

    public string OperatingSystem => RuntimeInformation.OSDescription;

    /// <summary>
    /// The division and the clamp run in 64 bits, so the cast cannot overflow: 17179869184 bytes
    /// give 16384. The figure is what the garbage collector may use, which a container limit can
    /// lower.
    /// </summary>
    public int SystemMemoryMB => (int)Math.Min(int.MaxValue, GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));

    public string PlatformName => platform switch
    {
        DesktopPlatform.Windows => "Windows",
        DesktopPlatform.MacOS => "macOS",
        _ => "Linux",
    };

    public string AppName { get; }

    public string CompanyName { get; }

    public string Version { get; }

    /// <summary>Called by the window backend whenever the window's size changes.</summary>
    public void SetScreenSize(int width, int height)
    {
        // Both values are checked before either is stored, so a rejected call leaves the old size
        // whole. Zero is accepted.
        ArgumentOutOfRangeException.ThrowIfNegative(width);
        ArgumentOutOfRangeException.ThrowIfNegative(height);
        ScreenWidth = width;
        ScreenHeight = height;
    }

    public void OpenUrl(Uri uri)
    {
        ArgumentNullException.ThrowIfNull(uri);

        // No shell: the link is one argument of the system opener and is never parsed as a command.
        var start = new ProcessStartInfo(opener)
        {
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        start.ArgumentList.Add(uri.AbsoluteUri);
        Process? process;
        try
        {
            process = Process.Start(start);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            Device.ReportLinkFailure(uri, $"{start.FileName} could not be started ({e.Message})");
            return;
        }

        LastOpening = process is null ? Task.CompletedTask : WatchOpener(process, uri);
    }

    /// <summary>The watch on the last opener started: it ends once the opener has, its failure reported.</summary>
    internal Task LastOpening { get; private set; } = Task.CompletedTask;

    // The opener hands the link on and exits; a failure (no browser, no mail app) shows only in its exit code.
    private async Task WatchOpener(Process process, Uri uri)
    {
        using (process)
        {
            await process.WaitForExitAsync().ConfigureAwait(false);

            // Explorer exits with 1 even when it opened the link, so only the other openers' codes tell.
            if (process.ExitCode != 0 && platform != DesktopPlatform.Windows)
            {
                Device.ReportLinkFailure(uri, $"{opener} ended with code {process.ExitCode}");
            }
        }
    }

    private static string ReadDeviceModel()
    {
        // The "System." prefix is needed because this class's own OperatingSystem property hides
        // the type.
        if (System.OperatingSystem.IsLinux())
        {
            try
            {
                var product = File.ReadAllText("/sys/devices/virtual/dmi/id/product_name").Trim();
                if (product.Length > 0)
                {
                    return product;
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Not every machine exposes its model.
            }
        }

        return "Desktop computer";
    }

    // Every assembly of the game carries the one version of Directory.Build.props; the engine's own answers the same
    // under a test host as in the game.
    private static string BuildVersion()
    {
        var assembly = typeof(DesktopDeviceServices).Assembly;
        var informational = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (!string.IsNullOrEmpty(informational))
        {
            // Drop the build metadata ("+<commit>") that the SDK appends.
            var plus = informational.IndexOf('+', StringComparison.Ordinal);
            return plus < 0 ? informational : informational[..plus];
        }

        return assembly.GetName().Version?.ToString(3) ?? "0.0.0";
    }
}
