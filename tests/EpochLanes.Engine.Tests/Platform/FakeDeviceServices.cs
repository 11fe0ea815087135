/*
 * Gives Device tests fixed screen and system values in place of real hardware, and keeps opened
 * links in call order for assertions.
 */
using EpochLanes.Engine.Platform;

namespace EpochLanes.Engine.Tests.Platform;

/// <summary>A device that records the links it is asked to open.</summary>
public sealed class FakeDeviceServices : IDeviceServices
{
    public List<Uri> Opened { get; } = [];

    public int ScreenWidth => 1080;

    public int ScreenHeight => 1920;

    /// <summary>
    /// Starts at y 80, just under the cut-out, and 80 + 1760 = 1840 leaves another 80 free at the
    /// bottom of the 1920 screen.
    /// </summary>
    public ScreenRect SafeArea => new(0f, 80f, 1080f, 1760f);

    public IReadOnlyList<ScreenRect> CutOuts { get; } = [new(440f, 0f, 200f, 80f)];

    public string DeviceModel => "Test rig";

    public string OperatingSystem => "Test OS 1.0";

    public int SystemMemoryMB => 4096;

    public string PlatformName => "Test";

    public string AppName => "Epoch Lanes";

    public string CompanyName => "Tests";

    public string Version => "9.9.9";

    public void OpenUrl(Uri uri) => Opened.Add(uri);
}
