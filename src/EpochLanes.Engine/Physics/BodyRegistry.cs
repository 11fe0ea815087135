using System.Runtime.CompilerServices;
using EpochLanes.Engine.Core;

namespace EpochLanes.Engine.Physics;

/// <summary>The enabled bodies of one world; a fresh world starts with none.</summary>
internal sealed class BodyRegistry
{
    private static readonly ConditionalWeakTable<World, BodyRegistry> registries = [];

    private readonly List<KinematicBody> bodies = [];

    public int Count => bodies.Count;

    public KinematicBody this[int index] => bodies[index];

    /// <summary>A move's nearby bodies, gathered into one list the registry keeps for every move.</summary>
    public List<KinematicBody> Nearby { get; } = [];

    /// <summary>Each of <see cref="Nearby"/> summed with the moving body, in the same order: nothing else moves during a move.</summary>
    public List<RoundedBox> NearbyShapes { get; } = [];

    /// <summary>Whether the moving body overlaps each of <see cref="Nearby"/> where it stands, and the way out.</summary>
    public List<BodyOverlap> Overlaps { get; } = [];

    public static BodyRegistry Of(World world) => registries.GetValue(world, static _ => new BodyRegistry());

    public void Add(KinematicBody body)
    {
        body.RegistryIndex = bodies.Count;
        bodies.Add(body);
    }

    public void Remove(KinematicBody body)
    {
        var index = body.RegistryIndex;
        if (index < 0 || index >= bodies.Count || bodies[index] != body)
        {
            return;
        }

        var last = bodies.Count - 1;
        bodies[index] = bodies[last];
        bodies[index].RegistryIndex = index;
        bodies.RemoveAt(last);
        body.RegistryIndex = -1;
    }
}
