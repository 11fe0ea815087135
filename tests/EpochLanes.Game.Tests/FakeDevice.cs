using EpochLanes.Engine.Platform;

namespace EpochLanes.Game.Tests;

/// <summary>A device whose screen, cut-outs and memory a test chooses, and which records the links it is asked to open.</summary>
public sealed class FakeDevice : IDeviceServices
{
    public List<Uri> Opened { get; } = [];

    public int ScreenWidth { get; set; } = 1080;

    public int ScreenHeight { get; set; } = 1920;

    public ScreenRect SafeArea { get; set; } = new(0f, 0f, 1080f, 1920f);

    public IReadOnlyList<ScreenRect> CutOuts { get; set; } = [];

    public string DeviceModel => "Test rig";

    public string OperatingSystem => "Test OS";

    public int SystemMemoryMB { get; set; } = 8192;

    public string PlatformName => "Test";

    public string AppName => "Epoch Lanes";

    public string CompanyName => "Tests";

    public string Version => "1.0.0";

    /// <summary>When true, every link fails to open, as on a machine with no browser or mail app.</summary>
    public bool FailsToOpen { get; set; }

    public void OpenUrl(Uri uri)
    {
        Opened.Add(uri);
        if (FailsToOpen)
        {
            Device.ReportLinkFailure(uri, "there is no opener");
        }
    }
}
