using System.Numerics;
using System.Runtime.CompilerServices;

namespace EpochLanes.Engine.Core;

/// <summary>
/// The pose a baked rig's transforms take when they are read, not when it is posed: posing works out the nodes' world
/// matrices side by side in the pose's own array, where drawing reads them, and writes no transform. A transform linked
/// here reads its local values from the sample's entries and its world matrix from that array, exactly as writing them
/// all out would have left them. Any edit of a linked transform first writes the whole pose out and unlinks the rig.
/// </summary>
internal sealed class BakedPose
{
    private Transform[] nodes = [];
    private LocalChannels[] driven = [];
    private Matrix3x2[] worlds = [];
    private int count;
    private PosedLocal[] locals = [];
    private int row;
    private Transform? top;
    private int topVersion;

    /// <summary>Counts the samples posed; a linked transform that read an older one reads again.</summary>
    public int Version { get; private set; }

    public bool IsLinked { get; private set; }

    /// <summary>Counts links and releases: a node number read under an older one may name another transform.</summary>
    public int LinkStamp { get; private set; }

    /// <summary>Links the transforms below <paramref name="rigTop"/>, parents first, with the channels a pose sets on each.</summary>
    public void Link(Transform rigTop, ReadOnlySpan<Transform> rig, ReadOnlySpan<LocalChannels> channels)
    {
        Release();
        if (nodes.Length < rig.Length)
        {
            nodes = new Transform[rig.Length];
            driven = new LocalChannels[rig.Length];
            worlds = new Matrix3x2[rig.Length];
        }

        rig.CopyTo(nodes);
        nodes.AsSpan(rig.Length).Clear();
        count = rig.Length;
        channels.CopyTo(driven);
        top = rigTop;
        IsLinked = true;
        LinkStamp++;
        for (var i = 0; i < count; i++)
        {
            nodes[i].LinkPose(this, i);
        }
    }

    /// <summary>Poses one sample of a table laid out as the linked rig, from where the top stands now.</summary>
    public void Pose(Matrix3x2[] matrices, PosedLocal[] values, int sample)
    {
        locals = values;
        row = sample * count;
        var topWorld = top!.World;
        topVersion = top.WorldVersion;
        Version++;

        // The products for every node at once, side by side, where drawing reads them.
        var posed = matrices.AsSpan(row, count);
        var world = worlds.AsSpan(0, count);
        for (var i = 0; i < world.Length; i++)
        {
            world[i] = posed[i] * topWorld;
        }
    }

    /// <summary>Writes the pose into every linked transform and unlinks them, so they may be edited as any other.</summary>
    public void Release()
    {
        if (!IsLinked)
        {
            return;
        }

        IsLinked = false;
        LinkStamp++;
        var current = TopCurrent;
        for (var i = 0; i < count; i++)
        {
            nodes[i].UnlinkPose(current);
        }
    }

    /// <summary>The top has not moved since the sample was posed, so a node's world is its entry's matrix times the top's.</summary>
    internal bool TopCurrent => top!.WorldVersion == topVersion;

    internal int TopWorldVersion => top!.WorldVersion;

    internal LocalChannels DrivenOf(int node) => driven[node];

    internal ref readonly PosedLocal LocalsOf(int node) => ref locals[row + node];

    internal ref readonly Matrix3x2 WorldOf(int node) => ref worlds[node];

    /// <summary>Node numbers read under <paramref name="link"/> still name the same transforms, posed from where the top stands.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal bool Holds(int link) => link == LinkStamp && TopCurrent;
}
