using System.Numerics;

namespace EpochLanes.Engine.Physics;

/// <summary>
/// The bodies a body touched or stood in when its last move left it where it was, in the order the move met them.
/// While nothing within its reach changes, only these can stop it again: any other body is too far off to be met
/// before the move gets going. So its next move first tries these alone, and searches afresh only if it gets going.
/// </summary>
internal sealed class Wedge
{
    private KinematicBody[] bodies = new KinematicBody[4];
    private RoundedBox[] shapes = new RoundedBox[4];
    private BodyOverlap[] overlaps = new BodyOverlap[4];
    private int count;
    private BodyRegistry? registry;
    private long stamp;
    private Vector2 center;

    /// <summary>
    /// How near a shape counts as touched. A move that stops at a body ends <see cref="KinematicBody.ContactGap"/> short
    /// of it, and only a body that near can stop a move before it gets going; rounding in the contact test is far finer
    /// than the half gap to spare. It stays within the search's own gap, so any body coming this near to a mover's
    /// end is among those its search found.
    /// </summary>
    public const float TouchMargin = 1.5f * KinematicBody.ContactGap;

    /// <summary>Whether these are still the bodies about <paramref name="mover"/> at <paramref name="at"/>.</summary>
    public bool Holds(BodyRegistry registry, KinematicBody mover, Vector2 at) =>
        this.registry == registry && at == center && registry.Unchanged(mover, at, stamp);

    /// <summary>The kept bodies; being this near, each is among those a search for a move of any length would find.</summary>
    public ReadOnlySpan<KinematicBody> Bodies => bodies.AsSpan(0, count);

    public ReadOnlySpan<RoundedBox> Shapes => shapes.AsSpan(0, count);

    /// <summary>Whether the body stood inside each of <see cref="Bodies"/>, and the way out; a move that gets going overwrites them.</summary>
    public Span<BodyOverlap> Overlaps => overlaps.AsSpan(0, count);

    public void Forget() => registry = null;

    /// <summary>Keeps, of a move's neighbours and the body's overlaps with them, those touching it where it stood still.</summary>
    public void Remember(BodyRegistry registry, Vector2 at, ReadOnlySpan<KinematicBody> near, ReadOnlySpan<RoundedBox> nearShapes, ReadOnlySpan<BodyOverlap> nearOverlaps)
    {
        count = 0;
        for (var i = 0; i < near.Length; i++)
        {
            if (nearShapes[i].Distance(at) > TouchMargin)
            {
                continue;
            }

            if (count == bodies.Length)
            {
                Array.Resize(ref bodies, count * 2);
                Array.Resize(ref shapes, count * 2);
                Array.Resize(ref overlaps, count * 2);
            }

            bodies[count] = near[i];
            shapes[count] = nearShapes[i];
            overlaps[count] = nearOverlaps[i];
            count++;
        }

        this.registry = registry;
        stamp = registry.Clock;
        center = at;
    }
}
