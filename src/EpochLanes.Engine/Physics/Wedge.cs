using System.Numerics;

namespace EpochLanes.Engine.Physics;

/// <summary>
/// The bodies a body stood inside when its last move came to nothing, with their ways out, in the order the move met
/// them. While nothing within its reach changes, its next move meets the same overlaps and needs only them.
/// </summary>
internal sealed class Wedge
{
    private KinematicBody[] bodies = new KinematicBody[4];
    private BodyOverlap[] overlaps = new BodyOverlap[4];
    private int count;
    private BodyRegistry? registry;
    private long stamp;
    private Vector2 center;

    public ReadOnlySpan<KinematicBody> Bodies => bodies.AsSpan(0, count);

    public ReadOnlySpan<BodyOverlap> Overlaps => overlaps.AsSpan(0, count);

    /// <summary>Whether these overlaps are still the ones <paramref name="mover"/> meets at <paramref name="at"/>.</summary>
    public bool Holds(BodyRegistry registry, KinematicBody mover, Vector2 at) =>
        this.registry == registry && at == center && registry.Unchanged(mover, at, stamp);

    public void Forget() => registry = null;

    /// <summary>Keeps the overlaps of a move that came to nothing at <paramref name="at"/>.</summary>
    public void Remember(BodyRegistry registry, Vector2 at, List<KinematicBody> near, ReadOnlySpan<BodyOverlap> found)
    {
        count = 0;
        for (var i = 0; i < found.Length; i++)
        {
            if (!found[i].Inside)
            {
                continue;
            }

            if (count == bodies.Length)
            {
                Array.Resize(ref bodies, count * 2);
                Array.Resize(ref overlaps, count * 2);
            }

            bodies[count] = near[i];
            overlaps[count] = found[i];
            count++;
        }

        this.registry = registry;
        stamp = registry.Clock;
        center = at;
    }
}
