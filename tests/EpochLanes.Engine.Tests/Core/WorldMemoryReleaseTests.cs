/*
 * Checks that requests to release memory are merged until the next frame, which passes one release
 * to the backend and clears the request.
 */
using EpochLanes.Engine.Hosting;

namespace EpochLanes.Engine.Tests.Core;

[Collection(EngineCollection.Name)]
public sealed class WorldMemoryReleaseTests
{
    [Fact]
    public void A_release_asked_for_reaches_the_backend_once_in_the_next_frame_however_often_it_was_asked()
    {
        var host = HeadlessHost.Create();
        host.Step();
        Assert.Equal(0, host.Backend.MemoryReleases);

        host.World.RequestMemoryRelease();
        host.World.RequestMemoryRelease();
        host.Step();
        Assert.Equal(1, host.Backend.MemoryReleases);

        // Ten further frames without a new request must leave the count alone.
        host.Step(10, 1f / 60f);
        Assert.Equal(1, host.Backend.MemoryReleases);

        host.World.RequestMemoryRelease();
        host.Step();
        Assert.Equal(2, host.Backend.MemoryReleases);
    }
}
