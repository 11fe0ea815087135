/*
 * Checks that a world calls the factory for a kind of draw pass on first request, hands the same
 * pass back afterwards, and builds it when the frame is drawn. The factory counts its calls and
 * the pass counts its builds.
 */
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Hosting;
using EpochLanes.Engine.Rendering;

namespace EpochLanes.Engine.Tests.Core;

[Collection(EngineCollection.Name)]
public sealed class WorldDrawPassTests
{
    private sealed class CountingPass : IDrawPass
    {
        public int Builds { get; private set; }

        public int DrawOrder => 10;

        public void Build(DrawList drawList) => Builds++;
    }

    [Fact]
    public void A_world_makes_its_pass_of_a_kind_once_and_a_new_world_makes_its_own()
    {
        var host = HeadlessHost.Create();
        var made = 0;
        CountingPass Make(World _)
        {
            made++;
            return new CountingPass();
        }

        var first = host.World.DrawPass(Make);
        var again = host.World.DrawPass(Make);
        host.Step();

        Assert.Same(first, again);
        // Asking twice must not register the pass twice, or one step would build it two times.
        Assert.Equal((1, 1), (made, first.Builds));

        var next = HeadlessHost.Create().World.DrawPass(Make);
        Assert.NotSame(first, next);
        Assert.Equal(2, made);
    }
}
