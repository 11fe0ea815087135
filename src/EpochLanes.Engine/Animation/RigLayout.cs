using System.Numerics;
using EpochLanes.Engine.Core;

namespace EpochLanes.Engine.Animation;

/// <summary>
/// How a rig stands under its top, as far as one clip's pose depends on it: each transform's parent, the track that
/// poses it and what that track sets, and the local values the clip leaves alone.
/// </summary>
internal sealed class RigLayout
{
    private int[] parents = [];
    private int[] tracks = [];
    private LocalChannels[] driven = [];
    private Vector3[] positions = [];
    private float[] rotations = [];
    private Vector3[] scales = [];

    public int Count { get; private set; }

    /// <summary>Index of each transform's parent, parents first; -1 for a child of the top.</summary>
    public ReadOnlySpan<int> Parents => parents.AsSpan(0, Count);

    /// <summary>Index of the clip's track posing each transform, or -1.</summary>
    public ReadOnlySpan<int> Tracks => tracks.AsSpan(0, Count);

    public ReadOnlySpan<LocalChannels> Driven => driven.AsSpan(0, Count);

    public ReadOnlySpan<Vector3> Positions => positions.AsSpan(0, Count);

    public ReadOnlySpan<float> Rotations => rotations.AsSpan(0, Count);

    public ReadOnlySpan<Vector3> Scales => scales.AsSpan(0, Count);

    public void Clear() => Count = 0;

    /// <summary>Adds a transform as it stands now, untouched by the clip until <see cref="Drive"/> says otherwise.</summary>
    public void Add(Transform transform, int parent)
    {
        if (Count == parents.Length)
        {
            var size = Math.Max(16, Count * 2);
            Array.Resize(ref parents, size);
            Array.Resize(ref tracks, size);
            Array.Resize(ref driven, size);
            Array.Resize(ref positions, size);
            Array.Resize(ref rotations, size);
            Array.Resize(ref scales, size);
        }

        parents[Count] = parent;
        tracks[Count] = -1;
        driven[Count] = LocalChannels.None;
        positions[Count] = transform.LocalPosition;
        rotations[Count] = transform.LocalRotation;
        scales[Count] = transform.LocalScale;
        Count++;
    }

    /// <summary>Track <paramref name="track"/> poses transform <paramref name="node"/>; false if another already does.</summary>
    public bool Drive(int node, int track, LocalChannels channels)
    {
        if (tracks[node] >= 0)
        {
            return false;
        }

        tracks[node] = track;
        driven[node] = channels;
        return true;
    }

    public RigLayout Copy()
    {
        var copy = new RigLayout
        {
            parents = Parents.ToArray(),
            tracks = Tracks.ToArray(),
            driven = Driven.ToArray(),
            positions = Positions.ToArray(),
            rotations = Rotations.ToArray(),
            scales = Scales.ToArray(),
        };
        copy.Count = Count;
        return copy;
    }

    /// <summary>Bit for bit the same wherever the clip's matrices depend on it.</summary>
    public bool SameAs(RigLayout other)
    {
        if (other.Count != Count || !Parents.SequenceEqual(other.Parents) || !Tracks.SequenceEqual(other.Tracks)
            || !Driven.SequenceEqual(other.Driven))
        {
            return false;
        }

        for (var i = 0; i < Count; i++)
        {
            var channels = driven[i];
            var (p, q) = (positions[i], other.positions[i]);
            var (s, t) = (scales[i], other.scales[i]);
            // Depth is not in the matrices, and a pose keeps each transform's own.
            if (((channels & LocalChannels.Position) == 0 && !(Same(p.X, q.X) && Same(p.Y, q.Y)))
                || ((channels & LocalChannels.Scale) == 0 && !(Same(s.X, t.X) && Same(s.Y, t.Y)))
                || ((channels & LocalChannels.Rotation) == 0 && !Same(rotations[i], other.rotations[i])))
            {
                return false;
            }
        }

        return true;
    }

    private static bool Same(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);
}
