using System.Runtime.InteropServices;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Rendering;

namespace EpochLanes.Engine.Animation;

/// <summary>
/// An animator's rig as a baked pose sees it: every transform under the animator's object, parents first, with the
/// edit stamps they had when the layout was read. While no stamp has moved, nothing but the animator has touched the
/// rig, and a sample is written straight from the clip's table.
/// </summary>
internal sealed class BakedRig
{
    private readonly List<Transform> nodes = [];
    private readonly Dictionary<Transform, int> nodeOf = [];
    private readonly List<int> rendererTracks = [];
    private readonly RigLayout layout = new();
    private int[] stamps = [];
    private int topStamp;

    // The animator's part list as the layout was read: the list is the animator's to edit at any time.
    private Transform[] partsSeen = [];
    private int partCount;
    private AnimationClip? clip;
    private int clipVersion;
    private PoseTable? table;

    // A rig that cannot be baked for a clip is not read again for it until the clip, the rig or the state changes.
    private AnimationClip? refused;
    private int refusedVersion;
    private int refusedStamp;

    /// <summary>A state was entered: a rig refused before is read again.</summary>
    public void StateEntered() => refused = null;

    /// <summary>Poses sample <paramref name="sample"/>; false when this rig cannot take it from a table and the caller poses the curves.</summary>
    public bool TryPose(Transform top, List<Transform> parts, AnimationClip clip, int sample)
    {
        var current = table is not null && clip == this.clip && clip.Version == clipVersion && top.EditStamp == topStamp && PartsHold(parts);
        if (!current && !TryPrepare(top, parts, clip))
        {
            return false;
        }

        if (Write(top, sample))
        {
            return true;
        }

        // A transform of the rig was edited since its layout was read: read it again and write the whole pose afresh.
        return TryPrepare(top, parts, clip) && Write(top, sample);
    }

    /// <summary>What the clip sets on sprite renderers, at <paramref name="time"/>, after a baked pose.</summary>
    public void PoseRenderers(AnimationClip clip, float time, List<Transform> parts, SpriteRenderer?[] renderers)
    {
        var tracks = clip.Tracks;
        foreach (var i in CollectionsMarshal.AsSpan(rendererTracks))
        {
            var track = tracks[i];
            track.ApplyRenderer(time, parts[track.PartIndex], ref renderers[track.PartIndex]);
        }
    }

    private bool PartsHold(List<Transform> parts)
    {
        var now = CollectionsMarshal.AsSpan(parts);
        if (now.Length != partCount)
        {
            return false;
        }

        var seen = partsSeen.AsSpan(0, now.Length);
        for (var i = 0; i < now.Length; i++)
        {
            if (now[i] != seen[i])
            {
                return false;
            }
        }

        return true;
    }

    private bool TryPrepare(Transform top, List<Transform> parts, AnimationClip clip)
    {
        if (refused == clip && clip.Version == refusedVersion && top.EditStamp == refusedStamp)
        {
            return false;
        }

        if (Prepare(top, parts, clip))
        {
            return true;
        }

        table = null;
        refused = clip;
        refusedVersion = clip.Version;
        refusedStamp = top.EditStamp;
        return false;
    }

    /// <summary>Writes the sample parents first; false, partway, at the first transform edited since the layout was read.</summary>
    private bool Write(Transform top, int sample)
    {
        var baked = table!;
        var rig = CollectionsMarshal.AsSpan(nodes);
        var known = stamps.AsSpan(0, rig.Length);
        var driven = baked.Driven;
        var entries = baked.Entries.AsSpan(sample * rig.Length, rig.Length);
        var world = top.World;
        for (var i = 0; i < rig.Length; i++)
        {
            var node = rig[i];
            if (i + PrefetchAhead < rig.Length)
            {
                Prefetch.Fields(rig[i + PrefetchAhead], Prefetch.TransformHotFields);
            }

            if (node.EditStamp != known[i])
            {
                return false;
            }

            ref readonly var entry = ref entries[i];
            node.WritePose(driven[i], in entry, entry.Matrix * world);
        }

        return true;
    }

    /// <summary>Reads the rig's layout for the clip and finds or bakes its table; false if the rig cannot be baked.</summary>
    private bool Prepare(Transform top, List<Transform> parts, AnimationClip clip)
    {
        nodes.Clear();
        nodeOf.Clear();
        layout.Clear();
        rendererTracks.Clear();
        if (AnimatorsOn(top.Owner) > 1 || !Collect(top, -1))
        {
            return false;
        }

        var tracks = clip.Tracks;
        partCount = parts.Count;
        if (partsSeen.Length < partCount)
        {
            partsSeen = new Transform[partCount];
        }

        parts.CopyTo(partsSeen);
        for (var i = 0; i < tracks.Count; i++)
        {
            var track = tracks[i];
            var part = track.PartIndex < parts.Count ? parts[track.PartIndex] : null;
            if (part is null)
            {
                continue;
            }

            // A part outside the rig, or the top itself, moves with more than the table knows of.
            if (!nodeOf.TryGetValue(part, out var node) || !layout.Drive(node, i, track.TransformChannels))
            {
                return false;
            }

            if (track.DrivesRenderer)
            {
                rendererTracks.Add(i);
            }
        }

        if ((long)clip.SampleCount * nodes.Count > PoseTable.MostEntries)
        {
            return false;
        }

        if (stamps.Length < nodes.Count)
        {
            stamps = new int[Math.Max(nodes.Count, stamps.Length * 2)];
        }

        for (var i = 0; i < nodes.Count; i++)
        {
            stamps[i] = nodes[i].EditStamp;
        }

        topStamp = top.EditStamp;
        this.clip = clip;
        clipVersion = clip.Version;
        table = Find(clip);
        return true;
    }

    /// <summary>
    /// Adds the transforms below <paramref name="parent"/>, parents first; false if any is watched, or posed by an
    /// animator of its own, whose baked writes this rig would not hear of (a second animator beside this one, on the
    /// top, is turned away the same way).
    /// </summary>
    private bool Collect(Transform parent, int parentIndex)
    {
        for (var child = parent.FirstChild; child is not null; child = child.NextSibling)
        {
            if (child.IsObserved || AnimatorsOn(child.Owner) > 0)
            {
                return false;
            }

            var index = nodes.Count;
            nodes.Add(child);
            nodeOf[child] = index;
            layout.Add(child, parentIndex);
            if (!Collect(child, index))
            {
                return false;
            }
        }

        return true;
    }

    private static int AnimatorsOn(SceneObject owner)
    {
        var count = 0;
        foreach (var component in owner.Components)
        {
            count += component is Animator && !component.IsDestroyed ? 1 : 0;
        }

        return count;
    }

    private PoseTable Find(AnimationClip clip)
    {
        // Tables of an older version of the clip hold for no rig.
        var tables = clip.PoseTables;
        for (var i = tables.Count - 1; i >= 0; i--)
        {
            if (tables[i].ClipVersion != clip.Version)
            {
                tables.RemoveAt(i);
            }
        }

        for (var i = 0; i < tables.Count; i++)
        {
            if (tables[i].Fits(layout))
            {
                return tables[i];
            }
        }

        // The oldest layout, likely one no rig has any more, makes way.
        if (tables.Count >= MostTablesPerClip)
        {
            tables.RemoveAt(0);
        }

        var baked = PoseTable.Bake(clip, layout);
        tables.Add(baked);
        return baked;
    }

    private const int MostTablesPerClip = 8;

    // A rig's transforms lie a few hundred bytes apart, interleaved with their objects and components.
    private const int PrefetchAhead = 4;
}
