using EpochLanes.Engine.Core;

namespace EpochLanes.Engine.Rendering;

/// <summary>Sorts every renderer below it as one unit, so a rig's parts never interleave with another rig's.</summary>
public sealed class SortingGroup : Component
{
    private static int nextSerial;

    public int SortingLayer { get; set; }

    public int SortingOrder { get; set; }

    /// <summary>Keeps two groups with equal orders apart.</summary>
    internal int Serial { get; private set; }

    protected override void Awake() => Serial = (Interlocked.Increment(ref nextSerial) & 0xFFFF) | 1;
}
