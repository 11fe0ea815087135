using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using EpochLanes.Engine.Core;

namespace EpochLanes.Engine.Physics;

/// <summary>
/// The enabled bodies of one world; a fresh world starts with none. It keeps every body's centre as last read and
/// the bodies ordered by its x, so a move looks only at the bodies in a strip about it instead of at all of them.
/// </summary>
internal sealed class BodyRegistry
{
    private static readonly ConditionalWeakTable<World, BodyRegistry> registries = [];

    private readonly List<KinematicBody> bodies = [];

    // Bodies by the x of their known centre (a centre with no x sorts last), with those xs for searching and the
    // rest of what a move asks of them beside.
    private KinematicBody[] byX = new KinematicBody[16];
    private float[] xs = new float[16];
    private BodySlot[] slots = new BodySlot[16];

    // Bodies whose transform changed since their centre was last read.
    private readonly List<KinematicBody> stale = [];

    // A move's neighbours by registry index (high half) and slot (low half), put back into registry order.
    private readonly List<long> found = [];

    // Change stamps on a grid over the plane: a body coming, going, set down elsewhere or changing shape stamps the
    // cells it was and is in, so a body wedged where it stands can tell that nothing within its reach has changed
    // since it last looked (a body's own move tells its neighbours instead, see Moved). Cells far apart may share a
    // stamp; that only makes a body look again.
    private const int CellCount = 4096;
    private readonly long[] cellStamps = new long[CellCount];
    private Vector2 cellSize;
    private long clock;
    private long clearedAt;

    private bool extentsKnown;
    private float widestRadius;
    private float widestHalfX;
    private float widestHalfY;

    private BodyRegistry(World world) => World = world;

    public World World { get; }

    /// <summary>A move's nearby bodies, gathered into one list the registry keeps for every move.</summary>
    public List<KinematicBody> Nearby { get; } = [];

    /// <summary>Each of <see cref="Nearby"/> summed with the moving body, in the same order: nothing else moves during a move.</summary>
    public List<RoundedBox> NearbyShapes { get; } = [];

    /// <summary>Whether the moving body overlaps each of <see cref="Nearby"/> where it stands, and the way out.</summary>
    public List<BodyOverlap> Overlaps { get; } = [];

    /// <summary>Moves on with every change to a body; stamps from before <see cref="Unchanged"/> last forgot them are never clean.</summary>
    public long Clock => clock;

    public static BodyRegistry Of(World world) => registries.GetValue(world, static w => new BodyRegistry(w));

    public void Add(KinematicBody body)
    {
        body.RegistryIndex = bodies.Count;
        bodies.Add(body);
        var slot = bodies.Count - 1;
        if (slot == byX.Length)
        {
            Array.Resize(ref byX, slot * 2);
            Array.Resize(ref xs, slot * 2);
            Array.Resize(ref slots, slot * 2);
        }

        // Last until its centre is read: the end of the order is where unknown centres belong.
        byX[slot] = body;
        xs[slot] = float.PositiveInfinity;
        slots[slot] = new BodySlot { Center = new Vector2(float.NaN), Index = body.RegistryIndex };
        body.XSlot = slot;
        Describe(body);
        body.CenterStale = false;
        MarkStale(body);
        extentsKnown = false;
    }

    public void Remove(KinematicBody body)
    {
        if (!Holds(body))
        {
            return;
        }

        var index = body.RegistryIndex;
        var last = bodies.Count - 1;
        Stamp(slots[body.XSlot].Center);

        // The last body takes the removed one's index, and with it a new place in its neighbours' order.
        Stamp(slots[bodies[last].XSlot].Center);
        bodies[index] = bodies[last];
        bodies[index].RegistryIndex = index;
        slots[bodies[index].XSlot].Index = index;
        bodies.RemoveAt(last);
        body.RegistryIndex = -1;

        for (var slot = body.XSlot; slot < last; slot++)
        {
            byX[slot] = byX[slot + 1];
            xs[slot] = xs[slot + 1];
            slots[slot] = slots[slot + 1];
            byX[slot].XSlot = slot;
        }

        byX[last] = null!;
        body.XSlot = -1;
        body.CenterStale = false;
        extentsKnown = false;
    }

    /// <summary>The body's transform moved: its centre is read again before the next move looks at it.</summary>
    public void MarkStale(KinematicBody body)
    {
        // A copy of an enabled body carries its original's registry fields until it is enabled itself.
        if (body.CenterStale || !Holds(body))
        {
            return;
        }

        body.CenterStale = true;
        stale.Add(body);
    }

    /// <summary>A body changed its shape, layer or mask.</summary>
    public void Describe(KinematicBody body)
    {
        if (!Holds(body))
        {
            return;
        }

        ref var slot = ref slots[body.XSlot];
        Stamp(slot.Center);
        slot.Half = body.HalfExtents;
        slot.Radius = body.Radius;
        slot.LayerBit = 1u << body.Layer;
        slot.Mask = body.CollidesWith;
        extentsKnown = false;
    }

    /// <summary>
    /// Fills <see cref="Nearby"/> and <see cref="NearbyShapes"/> with the bodies <paramref name="mover"/> could touch
    /// on a move of up to <paramref name="length"/> from <paramref name="start"/>, in the registry's order. A slide
    /// never takes the body further than the move's length, so the rest can be skipped.
    /// </summary>
    public List<KinematicBody> Gather(KinematicBody mover, Vector2 start, float length)
    {
        var near = Nearby;
        var shapes = NearbyShapes;
        near.Clear();
        shapes.Clear();
        found.Clear();
        Prepare();
        if (float.IsNaN(start.X))
        {
            // No distance to such a place passes the test.
            return near;
        }

        // The move's length, and the gap a contact leaves at each end.
        var reach = length + (2f * KinematicBody.ContactGap);
        var half = mover.HalfExtents;
        var radius = mover.Radius;

        // The box about the start holds every body the exact test below can let through: the widest body sets its
        // size, and a little slack covers rounding in the test's own arithmetic. A side that is not finite lets all through.
        var strip = WithSlack(reach + radius + widestRadius + half.X + widestHalfX, start.X);
        var low = start.X - strip;
        var high = start.X + strip;
        var from = 0;
        if (float.IsFinite(low) && float.IsFinite(high))
        {
            from = FirstAtOrAbove(low);
        }
        else
        {
            high = float.PositiveInfinity;
        }

        var band = WithSlack(reach + radius + widestRadius + half.Y + widestHalfY, start.Y);
        var bottom = start.Y - band;
        var top = start.Y + band;
        if (!float.IsFinite(bottom) || !float.IsFinite(top))
        {
            bottom = float.NegativeInfinity;
            top = float.PositiveInfinity;
        }

        var to = bodies.Count;
        var moverBit = 1u << mover.Layer;
        var moverMask = mover.CollidesWith;
        for (var slot = from; slot < to && xs[slot] <= high; slot++)
        {
            // Written to let a centre with no y through to the exact test, which turns it away.
            ref readonly var other = ref slots[slot];
            if (other.Center.Y < bottom || other.Center.Y > top)
            {
                continue;
            }

            if (byX[slot] == mover || (moverMask & other.LayerBit) == 0 || (other.Mask & moverBit) == 0)
            {
                continue;
            }

            if (ShapeOf(other, half, radius).Near(start, reach))
            {
                found.Add(((long)other.Index << 32) | (uint)slot);
            }
        }

        SortFound();
        for (var i = 0; i < found.Count; i++)
        {
            var slot = (int)found[i];
            near.Add(byX[slot]);
            shapes.Add(ShapeOf(slots[slot], half, radius));
        }

        return near;
    }

    /// <summary>
    /// <paramref name="body"/> moved itself from where its search found <paramref name="near"/>: only those can it have
    /// come to touch or left, so they alone forget their wedges, and no cell is stamped for wedged bodies further off.
    /// </summary>
    public void Moved(KinematicBody body, ReadOnlySpan<KinematicBody> near)
    {
        if (!body.CenterStale || !Holds(body))
        {
            return;
        }

        body.CenterStale = false;
        Reorder(body, body.ReadCenter());
        foreach (var other in near)
        {
            other.ForgetWedge();
        }
    }

    /// <summary>Reads the moved bodies' centres and the widest shape, as a move needs them before it looks about.</summary>
    public void Prepare()
    {
        if (stale.Count > 0)
        {
            RefreshStale();
        }

        if (!extentsKnown)
        {
            MeasureExtents();
        }
    }

    /// <summary>
    /// Whether no body that could touch <paramref name="mover"/> at <paramref name="center"/> has come, gone, moved,
    /// changed or been renumbered since <paramref name="since"/>. Call after <see cref="Prepare"/>.
    /// </summary>
    public bool Unchanged(KinematicBody mover, Vector2 center, long since)
    {
        if (since < clearedAt || !float.IsFinite(center.X))
        {
            return false;
        }

        // Any body the mover touches or stands in is this near, the widest body included.
        var reachX = WithSlack(mover.Radius + widestRadius + mover.HalfExtents.X + widestHalfX + Wedge.TouchMargin, center.X);
        var reachY = WithSlack(mover.Radius + widestRadius + mover.HalfExtents.Y + widestHalfY + Wedge.TouchMargin, center.Y);
        var left = MathF.Floor((center.X - reachX) / cellSize.X);
        var right = MathF.Floor((center.X + reachX) / cellSize.X);
        var bottom = MathF.Floor((center.Y - reachY) / cellSize.Y);
        var top = MathF.Floor((center.Y + reachY) / cellSize.Y);
        if (!((right - left + 1f) * (top - bottom + 1f) <= 64f))
        {
            return false;
        }

        for (var column = (long)left; column <= (long)right; column++)
        {
            for (var row = (long)bottom; row <= (long)top; row++)
            {
                if (cellStamps[Cell(column, row)] > since)
                {
                    return false;
                }
            }
        }

        return true;
    }

    // A distance grown by a little slack, so rounding in a test about the coordinate at never cuts it short.
    private static float WithSlack(float distance, float at) => distance + (1e-4f + ((distance + MathF.Abs(at)) * 1e-5f));

    // Another body as the moving one sees it: the sum of the two shapes, about the other's centre.
    private static RoundedBox ShapeOf(in BodySlot other, Vector2 half, float radius) =>
        new(other.Center, half + other.Half, radius + other.Radius);

    private static int Cell(long column, long row) => (int)(((column * 73856093L) ^ (row * 19349663L)) & (CellCount - 1));

    private void Stamp(Vector2 center)
    {
        clock++;
        if (float.IsFinite(center.X) && float.IsFinite(center.Y) && cellSize.X > 0f)
        {
            cellStamps[Cell((long)MathF.Floor(center.X / cellSize.X), (long)MathF.Floor(center.Y / cellSize.Y))] = clock;
        }
    }

    private bool Holds(KinematicBody body)
    {
        var index = body.RegistryIndex;
        return index >= 0 && index < bodies.Count && bodies[index] == body;
    }

    private void RefreshStale()
    {
        for (var i = 0; i < stale.Count; i++)
        {
            var body = stale[i];
            if (!body.CenterStale || !Holds(body))
            {
                continue;
            }

            body.CenterStale = false;
            var center = body.ReadCenter();
            Stamp(slots[body.XSlot].Center);
            Stamp(center);
            Reorder(body, center);
        }

        stale.Clear();
    }

    /// <summary>Files a body under its new <paramref name="center"/>, moving it to its place in the order; bodies move a little at a time.</summary>
    private void Reorder(KinematicBody body, Vector2 center)
    {
        var x = float.IsNaN(center.X) ? float.PositiveInfinity : center.X;
        var slot = body.XSlot;
        var info = slots[slot];
        info.Center = center;
        var count = bodies.Count;
        while (slot > 0 && xs[slot - 1] > x)
        {
            xs[slot] = xs[slot - 1];
            slots[slot] = slots[slot - 1];
            byX[slot] = byX[slot - 1];
            byX[slot].XSlot = slot;
            slot--;
        }

        while (slot < count - 1 && xs[slot + 1] < x)
        {
            xs[slot] = xs[slot + 1];
            slots[slot] = slots[slot + 1];
            byX[slot] = byX[slot + 1];
            byX[slot].XSlot = slot;
            slot++;
        }

        xs[slot] = x;
        slots[slot] = info;
        byX[slot] = body;
        body.XSlot = slot;
    }

    private int FirstAtOrAbove(float x)
    {
        int lo = 0, hi = bodies.Count;
        while (lo < hi)
        {
            var mid = (lo + hi) >>> 1;
            if (xs[mid] < x)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid;
            }
        }

        return lo;
    }

    private void MeasureExtents()
    {
        widestRadius = 0f;
        widestHalfX = 0f;
        widestHalfY = 0f;
        for (var i = 0; i < bodies.Count; i++)
        {
            widestRadius = MathF.Max(widestRadius, bodies[i].Radius);
            widestHalfX = MathF.Max(widestHalfX, bodies[i].HalfExtents.X);
            widestHalfY = MathF.Max(widestHalfY, bodies[i].HalfExtents.Y);
        }

        extentsKnown = true;

        // A cell spans about a body, so a wedged body looks at a few. Cells only ever grow: a new size files the
        // bodies under other cells, so every stamp before it is forgotten.
        var size = Vector2.Max(new Vector2(widestRadius + widestHalfX, widestRadius + widestHalfY), new Vector2(1e-3f));
        if (size.X > cellSize.X || size.Y > cellSize.Y)
        {
            cellSize = Vector2.Min(Vector2.Max(size, cellSize), new Vector2(float.MaxValue));
            clearedAt = ++clock;
        }
    }

    // A handful of neighbours: an insertion sort is all it takes.
    private void SortFound()
    {
        var found = CollectionsMarshal.AsSpan(this.found);
        for (var i = 1; i < found.Length; i++)
        {
            var value = found[i];
            var j = i - 1;
            while (j >= 0 && found[j] > value)
            {
                found[j + 1] = found[j];
                j--;
            }

            found[j + 1] = value;
        }
    }
}
