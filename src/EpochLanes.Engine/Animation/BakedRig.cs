using System.Runtime.InteropServices;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Rendering;

namespace EpochLanes.Engine.Animation;

/// <summary>
/// An animator's rig as a baked pose sees it: every transform under the animator's object, parents first, linked to
/// a pose they read from the clip's table. While they stay linked, nothing but the animator has touched the rig, and
/// posing a sample is choosing its row.
/// </summary>
internal sealed class BakedRig
{
    private readonly Transform top;
    private readonly List<Transform> nodes = [];
    private readonly Dictionary<Transform, int> nodeOf = [];
    private readonly List<int> rendererTracks = [];
    private readonly RigLayout layout = new();
    private readonly BakedPose pose = new();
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

    public BakedRig(Transform top) => this.top = top;

    /// <summary>The transform the rig hangs from: a copied animator, which shares its original's rig, makes its own.</summary>
    public Transform Top => top;

    /// <summary>A state was entered: a rig refused before is read again.</summary>
    public void StateEntered() => refused = null;

    /// <summary>Poses sample <paramref name="sample"/>; false when this rig cannot take it from a table and the caller poses the curves.</summary>
    public bool TryPose(List<Transform> parts, AnimationClip clip, int sample)
    {
        // An edit of a transform of the rig unlinked it: its layout is read again.
        var current = table is not null && pose.IsLinked && clip == this.clip && clip.Version == clipVersion && top.EditStamp == topStamp && PartsHold(parts);
        if (!current && !TryPrepare(parts, clip))
        {
            return false;
        }

        pose.Pose(table!.Matrices, table.Locals, sample);
        return true;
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

    private bool TryPrepare(List<Transform> parts, AnimationClip clip)
    {
        if (refused == clip && clip.Version == refusedVersion && top.EditStamp == refusedStamp)
        {
            return false;
        }

        if (Prepare(parts, clip))
        {
            return true;
        }

        table = null;
        refused = clip;
        refusedVersion = clip.Version;
        refusedStamp = top.EditStamp;
        return false;
    }

    /// <summary>Reads the rig's layout for the clip and finds or bakes its table; false if the rig cannot be baked.</summary>
    private bool Prepare(List<Transform> parts, AnimationClip clip)
    {
        // The layout is read from the values a linked rig would show.
        pose.Release();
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

        topStamp = top.EditStamp;
        this.clip = clip;
        clipVersion = clip.Version;
        table = Find(clip);
        pose.Link(top, CollectionsMarshal.AsSpan(nodes), layout.Driven);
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
}
