using EpochLanes.Engine.Core;
using EpochLanes.Engine.Timing;

namespace EpochLanes.Bench;

/// <summary>A component with the least an Update can do: add up time.</summary>
internal sealed class Ticker : Component
{
    public float Elapsed;

    protected override void Update() => Elapsed += GameTime.DeltaTime;
}
