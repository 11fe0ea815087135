namespace EpochLanes.Engine.Platform;

/// <summary>The desktop platform this process runs on.</summary>
internal static class HostPlatform
{
    public static DesktopPlatform Current { get; } =
        OperatingSystem.IsWindows() ? DesktopPlatform.Windows
        : OperatingSystem.IsMacOS() ? DesktopPlatform.MacOS
        : DesktopPlatform.Linux;
}
