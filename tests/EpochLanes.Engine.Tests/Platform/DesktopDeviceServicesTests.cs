/*
 * Checks that a link opener which can't start or exits with an error leaves one failure for Device
 * to hand out, while a successful one leaves none. The cases use the Unix commands true and false,
 * which exit with 0 and 1.
 */
using EpochLanes.Engine.Platform;

namespace EpochLanes.Engine.Tests.Platform;

[Collection(StaticStateCollection.Name)]
public sealed class DesktopDeviceServicesTests : IDisposable
{
    private static readonly Uri Page = new("https://example.com/rate");

    public DesktopDeviceServicesTests() => Device.Reset();

    public void Dispose() => Device.Reset();

    [Theory]
    [InlineData("/no/such/opener", "/no/such/opener could not be started")]
    [InlineData("false", "false ended with code 1")]
    [InlineData("true", null)]
    public async Task An_opener_that_cannot_start_or_ends_in_failure_reports_the_link_and_one_that_succeeds_reports_nothing(string opener, string? reason)
    {
        var services = new DesktopDeviceServices(linkOpener: opener);

        services.OpenUrl(Page);
        // The opener's outcome is known only after it ends, so the failure must not be read before
        // this.
        await services.LastOpening;

        var reported = Device.TryTakeLinkFailure(out var failure);
        Assert.Equal(reason is not null, reported);
        if (reason is not null)
        {
            Assert.Equal(Page, failure.Link);
            Assert.StartsWith(reason, failure.Reason, StringComparison.Ordinal);
        }

        // Taking a failure removes it, so a second try finds nothing.
        Assert.False(Device.TryTakeLinkFailure(out _));
    }
}
