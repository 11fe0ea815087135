namespace EpochLanes.Engine.Platform;

/// <summary>What the machine and the installed app report about themselves; behind <see cref="Device"/>, replaced in tests.</summary>
public interface IDeviceServices
{
    int ScreenWidth { get; }

    int ScreenHeight { get; }

    /// <summary>The part of the screen that no notch, rounded corner or system bar covers.</summary>
    ScreenRect SafeArea { get; }

    /// <summary>The display cut-outs; empty on a desktop.</summary>
    IReadOnlyList<ScreenRect> CutOuts { get; }

    string DeviceModel { get; }

    string OperatingSystem { get; }

    int SystemMemoryMB { get; }

    string PlatformName { get; }

    string AppName { get; }

    string CompanyName { get; }

    string Version { get; }

    /// <summary>Hands a link to the system's opener; <see cref="Device.OpenUrl"/> has already checked it.</summary>
    void OpenUrl(Uri uri);
}
