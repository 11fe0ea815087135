/*
 * Checks the values TempData hands out from the clock and the device: some are held for a frame or
 * a whole run, others follow the device. The tests start the game first, then swap in a FakeDevice
 * or advance the clock, and read TempData before and after the change.
 */
using EpochLanes.Engine.Platform;
using EpochLanes.Game.Content.Scenes;
using EpochLanes.Game.Data;

namespace EpochLanes.Game.Tests.Data;

[Collection(GameCollection.Name)]
public sealed class TempDataTests
{
    [Fact]
    public void The_clock_is_read_at_most_once_a_frame()
    {
        var (host, clock) = TestGame.Start();
        GameSystemsBuilder.Build();
        host.Step(1f / 60f);

        var first = TempData.DateTimeNow;
        clock.Advance(TimeSpan.FromMinutes(5));
        Assert.Equal(first, TempData.DateTimeNow);
        host.Step(1f / 60f);

        Assert.Equal(first.AddMinutes(5), TempData.DateTimeNow);
    }

    [Theory]
    [InlineData(2048, true)]
    [InlineData(2200, true)]
    [InlineData(2201, false)]
    public void A_phone_of_little_memory_is_low_end_for_the_whole_run(int memory, bool lowEnd)
    {
        TestGame.Start();
        var device = new FakeDevice { SystemMemoryMB = memory };
        Device.Services = device;

        // The limit includes 2200. The first read fixes the answer, so memory moved to the far
        // side of the limit afterwards changes nothing.
        Assert.Equal(lowEnd, TempData.IsPotato);
        device.SystemMemoryMB = lowEnd ? 8192 : 1024;
        Assert.Equal(lowEnd, TempData.IsPotato);
    }

    [Fact]
    public void The_cut_out_is_measured_from_the_top_of_the_screen()
    {
        TestGame.Start();
        var device = new FakeDevice { ScreenHeight = 2400 };
        Device.Services = device;
        Assert.Equal((default(ScreenRect), 0f), (TempData.ScreenCutout, TempData.SafeAreaTopAmount));

        device.CutOuts = [new ScreenRect(440f, 2310f, 200f, 90f), new ScreenRect(0f, 0f, 10f, 10f)];

        // Only the first cut-out counts, and its height is given relative to the top edge: 2310 -
        // 2400 = -90.
        Assert.Equal(new ScreenRect(440f, -90f, 200f, 90f), TempData.ScreenCutout);
        Assert.Equal(-90f, TempData.SafeAreaTopAmount);
    }
}
