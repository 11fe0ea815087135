using System.Numerics;
using EpochLanes.Engine.Core;

namespace EpochLanes.Engine.Rendering;

/// <summary>
/// What the sprite pass keeps of one renderer for placing and sorting it, updated when the renderer changes, and
/// read in registry order: a frame's drawing touches these packed entries, not thousands of scattered renderers.
/// </summary>
internal struct DrawEntry
{
    public Renderer Renderer;
    public Transform Transform;
    public SortingGroup? Group;

    /// <summary>The quad around the pivot in the object's space: left, bottom, right, top.</summary>
    public Vector4 Rect;

    public int SortingLayer;
    public int SortingOrder;

    /// <summary>The baked pose the transform was last seen linked to, read without touching the transform.</summary>
    public BakedPose? Pose;
    public int PoseNode;
    public int PoseLink;
}
