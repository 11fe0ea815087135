using System.Numerics;
using System.Runtime.InteropServices;
using EpochLanes.Engine.Core;

namespace EpochLanes.Engine.Physics;

/// <summary>
/// A shape in the x/y plane that moves only when told to and never into the enabled bodies it collides with: a circle
/// (<see cref="Radius"/>), a box (<see cref="HalfExtents"/>) or a box with rounded ends (both). It does not turn or
/// scale with its object.
/// </summary>
public sealed class KinematicBody : Component, ITransformWatcher
{
    /// <summary>The gap left at a contact, so rounding never counts a stop as an overlap.</summary>
    public const float ContactGap = 1e-4f;

    private const int MaxSlides = 3;

    private float radius = 0.5f;
    private Vector2 halfExtents;
    private Vector2 offset;
    private int layer;
    private uint mask = uint.MaxValue;
    private BodyRegistry? registry;
    private Wedge? wedge;

    /// <summary>World units; 0 with half extents gives a plain box.</summary>
    public float Radius
    {
        get => radius;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A body's radius is 0 or more.");
            }

            radius = value;
            registry?.Describe(this);
        }
    }

    /// <summary>Half the width and height of the box part, world units.</summary>
    public Vector2 HalfExtents
    {
        get => halfExtents;
        set
        {
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y) || value.X < 0f || value.Y < 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A body's half extents are 0 or more.");
            }

            halfExtents = value;
            registry?.Describe(this);
        }
    }

    /// <summary>The shape's centre relative to the object's position.</summary>
    public Vector2 Offset
    {
        get => offset;
        set
        {
            offset = value;
            registry?.MarkStale(this);
        }
    }

    /// <summary>0 to 31.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            ArgumentOutOfRangeException.ThrowIfGreaterThan(value, 31);
            layer = value;
            registry?.Describe(this);
        }
    }

    /// <summary>One bit per layer. Two bodies block each other only when each one's mask holds the other's layer.</summary>
    public uint CollidesWith
    {
        get => mask;
        set
        {
            mask = value;
            registry?.Describe(this);
        }
    }

    /// <summary>The body that cut the last <see cref="Move"/> short, or null if it went its whole way.</summary>
    public KinematicBody? LastBlocker { get; private set; }

    public Vector2 Center => Transform.PlanarPosition + offset;

    internal int RegistryIndex { get; set; } = -1;

    /// <summary>Its place in the registry's order by x.</summary>
    internal int XSlot { get; set; } = -1;

    /// <summary>The centre as last read by the registry; current unless <see cref="CenterStale"/>.</summary>
    internal Vector2 KnownCenter { get; private set; }

    internal bool CenterStale { get; set; }

    /// <summary>Whether this body and <paramref name="other"/> keep out of each other.</summary>
    public bool CollidesWithBody(KinematicBody other) =>
        other != this && (mask & (1u << other.layer)) != 0 && (other.mask & (1u << layer)) != 0;

    /// <summary>
    /// Moves the object by up to <paramref name="displacement"/>, stopping at the first body in the way and sliding
    /// along it with what is left; a body it already overlaps may be left but not entered deeper. Returns the movement made.
    /// </summary>
    public Vector2 Move(Vector2 displacement)
    {
        if (!float.IsFinite(displacement.X) || !float.IsFinite(displacement.Y))
        {
            throw new ArgumentOutOfRangeException(nameof(displacement), displacement, $"Body '{SceneObject}' cannot move by a non-finite displacement.");
        }

        LastBlocker = null;
        var start = Center;
        var world = World.Current;
        var registry = this.registry is { } own && own.World == world ? own : BodyRegistry.Of(world);
        registry.Prepare();

        // Stood still last time and nothing about it has changed: if the bodies it touched hold it again, the search
        // would find the same, whatever the step's length or way.
        if (wedge is { } last && last.Holds(registry, this, start))
        {
            Slide(last.Bodies, last.Shapes, last.Overlaps, overlapsKnown: true, start, displacement, out var held);
            if (held)
            {
                return Vector2.Zero;
            }

            LastBlocker = null;
        }

        wedge?.Forget();
        var bodies = registry.Gather(this, start, displacement.Length());
        var shapes = CollectionsMarshal.AsSpan(registry.NearbyShapes);
        CollectionsMarshal.SetCount(registry.Overlaps, bodies.Count);
        var overlaps = CollectionsMarshal.AsSpan(registry.Overlaps);
        var position = Slide(CollectionsMarshal.AsSpan(bodies), shapes, overlaps, overlapsKnown: false, start, displacement, out var stood);
        if (stood)
        {
            // Never having left the start, the overlaps are still those found there.
            (wedge ??= new Wedge()).Remember(registry, start, CollectionsMarshal.AsSpan(bodies), shapes, overlaps);
        }

        var moved = position - start;
        if (moved != Vector2.Zero)
        {
            Transform.Position += new Vector3(moved, 0f);
            registry.Moved(this, CollectionsMarshal.AsSpan(bodies));
        }

        return moved;
    }

    internal void ForgetWedge() => wedge?.Forget();

    void ITransformWatcher.WorldMoved() => registry?.MarkStale(this);

    /// <summary>Reads the centre afresh for the registry, which hears of the transform's next change.</summary>
    internal Vector2 ReadCenter() => KnownCenter = Center;

    private protected override void OnActiveAndEnabledChanged(bool active)
    {
        if (active)
        {
            registry = BodyRegistry.Of(World.Current);
            registry.Add(this);
            Transform.Watch(this);
        }
        else
        {
            Transform.Unwatch(this);
            registry?.Remove(this);
            registry = null;
        }
    }

    /// <summary>
    /// Where a move among <paramref name="shapes"/> ends: up to the first body in the way, then along it with what is
    /// left, a few times over. <paramref name="overlapsKnown"/> says the overlaps hold those at the start already;
    /// <paramref name="stood"/> tells whether it never left <paramref name="start"/>.
    /// </summary>
    private Vector2 Slide(
        ReadOnlySpan<KinematicBody> bodies,
        ReadOnlySpan<RoundedBox> shapes,
        Span<BodyOverlap> overlaps,
        bool overlapsKnown,
        Vector2 start,
        Vector2 displacement,
        out bool stood)
    {
        stood = true;
        var position = start;
        var remaining = displacement;
        var overlapsAt = overlapsKnown ? start : new Vector2(float.NaN);
        for (var slide = 0; slide < MaxSlides && remaining != Vector2.Zero; slide++)
        {
            // Whom the body overlaps where it stands now, once for both steps below, and again only once it has moved.
            if (position != overlapsAt)
            {
                for (var i = 0; i < shapes.Length; i++)
                {
                    overlaps[i].Inside = shapes[i].Penetrates(position, out overlaps[i].Normal);
                }

                overlapsAt = position;
            }

            remaining = KeepOutOfOverlaps(bodies, overlaps, remaining);
            if (remaining == Vector2.Zero)
            {
                break;
            }

            if (!FirstContact(bodies, shapes, overlaps, position, remaining, out var t, out var normal, out var blocker))
            {
                position += remaining;
                stood = false;
                break;
            }

            LastBlocker = blocker;
            var length = remaining.Length();
            var travelled = MathF.Max(0f, (t * length) - ContactGap) / length;
            if (travelled > 0f)
            {
                stood = false;
                position += remaining * travelled;
            }

            var rest = remaining * (1f - travelled);
            remaining = rest - (Vector2.Dot(rest, normal) * normal);
        }

        return position;
    }

    /// <summary>Drops the parts of a move that would go deeper into bodies it overlaps already.</summary>
    private Vector2 KeepOutOfOverlaps(ReadOnlySpan<KinematicBody> bodies, ReadOnlySpan<BodyOverlap> overlaps, Vector2 move)
    {
        var constrained = false;
        for (var i = 0; i < overlaps.Length; i++)
        {
            if (!overlaps[i].Inside)
            {
                continue;
            }

            var normal = overlaps[i].Normal;
            var inward = Vector2.Dot(move, normal);
            if (inward < 0f)
            {
                move -= inward * normal;
                LastBlocker = bodies[i];
                constrained = true;
            }
        }

        if (!constrained)
        {
            return move;
        }

        // Wedged between overlaps: what is left of the move must not dig into any of them.
        for (var i = 0; i < overlaps.Length; i++)
        {
            if (overlaps[i].Inside && Vector2.Dot(move, overlaps[i].Normal) < -1e-6f)
            {
                return Vector2.Zero;
            }
        }

        return move;
    }

    private static bool FirstContact(
        ReadOnlySpan<KinematicBody> bodies,
        ReadOnlySpan<RoundedBox> shapes,
        ReadOnlySpan<BodyOverlap> overlaps,
        Vector2 position,
        Vector2 move,
        out float t,
        out Vector2 normal,
        out KinematicBody? blocker)
    {
        t = float.PositiveInfinity;
        normal = Vector2.Zero;
        blocker = null;
        for (var i = 0; i < shapes.Length; i++)
        {
            if (overlaps[i].Inside)
            {
                continue;
            }

            if (shapes[i].Cast(position, move, out var hit, out var hitNormal) && hit < t)
            {
                t = hit;
                normal = hitNormal;
                blocker = bodies[i];
            }
        }

        return blocker is not null;
    }
}
