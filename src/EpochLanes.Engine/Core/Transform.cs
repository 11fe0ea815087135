using System.Numerics;
using System.Runtime.CompilerServices;

namespace EpochLanes.Engine.Core;

/// <summary>Position, rotation about the viewer's axis (degrees) and scale of a scene object, local and world.</summary>
public class Transform
{
    private Vector3 localPosition;
    private float localRotation;
    private Vector3 localScale = Vector3.One;

    // The world matrix is kept until this transform or one above it changes. A valid matrix implies a valid parent
    // matrix, so an invalid transform's whole subtree is already invalid.
    private Matrix3x2 worldMatrix;
    private bool worldValid;
    private Matrix3x2 localMatrix;
    private bool localValid;

    // Told when the world matrix goes stale after a read; they read it again to hear of the next change. Nearly
    // always one at most, which needs no list.
    private ITransformWatcher? firstWatcher;
    private List<ITransformWatcher>? moreWatchers;

    // The parent as the matrices see it, kept here so a read does not go through the objects, and the children as
    // links between the transforms themselves: going stale walks them without touching objects or lists.
    private Transform? parent;
    private Transform? firstChild;
    private Transform? nextSibling;
    private Transform? previousSibling;

    // Only subclasses hear of changes; the plain transform skips the call.
    private readonly bool reportsChanges;

    // Counts the edits a baked pose must hear of: a local value set, a child added or taken away, a watcher added.
    // Writing a baked pose itself leaves it alone.
    private int editStamp;

    // Counts the times the world matrix went stale, so a rig posed from this top knows whether it has moved since.
    private int worldVersion;

    // Set while a baked rig poses this transform on read: which pose, which of its nodes, and what was read of it.
    private BakedPose? bakedBy;
    private int bakedIndex;

    // Whether bakedBy is set, kept beside the flags every read and write checks anyway: testing the reference would
    // load another cache line of the transform on each of them.
    private bool baked;
    private int bakedVersion;
    private int bakedTopVersion;

    public Transform() => reportsChanges = GetType() != typeof(Transform);

    public SceneObject Owner { get; internal set; } = null!;

    public Transform? Parent => parent;

    public Vector3 LocalPosition
    {
        get
        {
            PullPose();
            return localPosition;
        }

        set
        {
            ReleasePose();
            Edit(ref localPosition, value, !Same(localPosition, value));
        }
    }

    /// <summary>Rotation in degrees, counter-clockwise seen by the viewer.</summary>
    public float LocalRotation
    {
        get
        {
            PullPose();
            return localRotation;
        }

        set
        {
            ReleasePose();
            Edit(ref localRotation, value, !Same(localRotation, value));
        }
    }

    public Vector3 LocalScale
    {
        get
        {
            PullPose();
            return localScale;
        }

        set
        {
            ReleasePose();
            Edit(ref localScale, value, !Same(localScale, value));
        }
    }

    public Vector3 Position
    {
        get
        {
            var m = LocalToWorld;
            var p = Vector2.Transform(Vector2.Zero, m);
            return new Vector3(p, WorldZ);
        }

        set
        {
            var parent = Parent;
            if (parent is null)
            {
                LocalPosition = value;
                return;
            }

            Matrix3x2.Invert(parent.LocalToWorld, out var inverse);
            var local = Vector2.Transform(new Vector2(value.X, value.Y), inverse);
            LocalPosition = new Vector3(local, value.Z - parent.WorldZ);
        }
    }

    /// <summary>The world x and y of <see cref="Position"/>, without walking up for z.</summary>
    public Vector2 PlanarPosition => Vector2.Transform(Vector2.Zero, LocalToWorld);

    public float Rotation
    {
        get => (Parent?.Rotation ?? 0f) + LocalRotation;
        set => LocalRotation = value - (Parent?.Rotation ?? 0f);
    }

    /// <summary>World scale, ignoring rotation's effect on skew.</summary>
    public Vector3 LossyScale => Parent is { } p ? p.LossyScale * LocalScale : LocalScale;

    /// <summary>Kept until a local value changes: a parent's move recomputes only the product, not the rotation.</summary>
    public Matrix3x2 LocalMatrix => Local;

    public Matrix3x2 LocalToWorld => World;

    private ref readonly Matrix3x2 Local
    {
        get
        {
            PullPose();
            if (!localValid)
            {
                localMatrix = Compose(localScale, localRotation, localPosition);
                localValid = true;
            }

            return ref localMatrix;
        }
    }

    /// <summary>The world matrix by reference: a stale one is worked out from the top of its stale chain down.</summary>
    internal ref readonly Matrix3x2 World
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get
        {
            if (baked)
            {
                return ref BakedWorld();
            }

            if (!worldValid)
            {
                Recompute();
            }

            return ref worldMatrix;
        }
    }

    internal int WorldVersion => worldVersion;

    /// <summary>The baked pose this transform reads from, its node there and the pose's link stamp; null when none.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal BakedPose? PoseLink(out int node, out int link)
    {
        // The flag sits beside the world matrix a drawing has just read; the reference does not.
        if (!baked)
        {
            node = 0;
            link = 0;
            return null;
        }

        node = bakedIndex;
        link = bakedBy!.LinkStamp;
        return bakedBy;
    }

    /// <summary>From now on this transform reads its pose from node <paramref name="index"/> of <paramref name="pose"/>.</summary>
    internal void LinkPose(BakedPose pose, int index)
    {
        ReleasePose();
        bakedBy = pose;
        baked = true;
        bakedIndex = index;
        bakedVersion = pose.Version;

        // A valid matrix was worked out from where the top stands now: any move of the top since went down here.
        bakedTopVersion = pose.TopWorldVersion;
    }

    /// <summary>Takes the pose's values for good, as writing them out when posed would have left them.</summary>
    internal void UnlinkPose(bool topCurrent)
    {
        PullPose();
        if (topCurrent)
        {
            worldMatrix = bakedBy!.WorldOf(bakedIndex);
            worldValid = true;
        }
        else
        {
            worldValid = false;
        }

        bakedBy = null;
        baked = false;
    }

    // Before an edit: the whole rig takes its pose for good, so the edit lands on the values it showed.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void ReleasePose()
    {
        if (baked)
        {
            bakedBy!.Release();
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void PullPose()
    {
        if (baked && bakedVersion != bakedBy!.Version)
        {
            PullLocals(bakedBy);
        }
    }

    private void PullLocals(BakedPose pose)
    {
        bakedVersion = pose.Version;
        var channels = pose.DrivenOf(bakedIndex);
        if (channels != LocalChannels.None)
        {
            ref readonly var local = ref pose.LocalsOf(bakedIndex);
            if ((channels & LocalChannels.Position) != 0)
            {
                localPosition = new Vector3(local.Position, localPosition.Z);
            }

            if ((channels & LocalChannels.Rotation) != 0)
            {
                localRotation = local.Rotation;
            }

            if ((channels & LocalChannels.Scale) != 0)
            {
                localScale = new Vector3(local.Scale, localScale.Z);
            }

            localValid = false;
        }

        worldValid = false;
    }

    // While the top stands where it was posed from, the entry's product; once it has moved, down the chain of
    // parents, as a written-out pose would have been worked out again.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private ref readonly Matrix3x2 BakedWorld()
    {
        var pose = bakedBy!;
        PullPose();
        var topVersion = pose.TopWorldVersion;
        if (!worldValid || bakedTopVersion != topVersion)
        {
            worldMatrix = pose.TopCurrent ? pose.WorldOf(bakedIndex) : Local * parent!.World;
            worldValid = true;
            bakedTopVersion = topVersion;
        }

        return ref worldMatrix;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private void Recompute()
    {
        worldMatrix = parent is { } p ? Local * p.World : Local;
        worldValid = true;
    }

    private float WorldZ => (Parent?.WorldZ ?? 0f) + LocalPosition.Z;

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    public Vector2 InverseTransformPoint(Vector2 world)
    {
        Matrix3x2.Invert(LocalToWorld, out var inverse);
        return Vector2.Transform(world, inverse);
    }

    /// <summary>Copies the local values of another transform of the same kind.</summary>
    internal virtual void CopyFrom(Transform other)
    {
        ReleasePose();
        localPosition = other.LocalPosition;
        localRotation = other.LocalRotation;
        localScale = other.LocalScale;
        localValid = false;
        editStamp++;
        InvalidateWorld();
    }

    /// <summary>Forgets the world matrix of this transform and everything below it.</summary>
    internal void InvalidateWorld()
    {
        if (!worldValid)
        {
            return;
        }

        worldValid = false;
        worldVersion++;
        for (var child = firstChild; child is not null; child = child.nextSibling)
        {
            if (child.worldValid)
            {
                child.InvalidateWorld();
            }
        }

        firstWatcher?.WorldMoved();
        if (moreWatchers is { } told)
        {
            for (var i = 0; i < told.Count; i++)
            {
                told[i].WorldMoved();
            }
        }
    }

    /// <summary>Follows the objects' hierarchy: this transform now hangs under <paramref name="newParent"/>, or at the top.</summary>
    internal void SetParent(Transform? newParent)
    {
        ReleasePose();
        parent?.ReleasePose();
        newParent?.ReleasePose();
        editStamp++;
        if (parent is { } old)
        {
            old.editStamp++;
            if (previousSibling is { } before)
            {
                before.nextSibling = nextSibling;
            }
            else
            {
                old.firstChild = nextSibling;
            }

            if (nextSibling is { } after)
            {
                after.previousSibling = previousSibling;
            }

            previousSibling = null;
            nextSibling = null;
        }

        parent = newParent;
        if (newParent is not null)
        {
            newParent.editStamp++;
            nextSibling = newParent.firstChild;
            if (nextSibling is { } after)
            {
                after.previousSibling = this;
            }

            newParent.firstChild = this;
        }

        InvalidateWorld();
    }

    internal int EditStamp => editStamp;

    internal Transform? FirstChild => firstChild;

    internal Transform? NextSibling => nextSibling;

    /// <summary>Someone hears of this transform's changes, so a baked pose may not write it behind their back.</summary>
    internal bool IsObserved => reportsChanges || firstWatcher is not null || moreWatchers is { Count: > 0 };

    /// <summary>From now on <paramref name="watcher"/> hears when a world matrix it has read goes stale.</summary>
    internal void Watch(ITransformWatcher watcher)
    {
        ReleasePose();
        editStamp++;
        if (firstWatcher is null)
        {
            firstWatcher = watcher;
        }
        else
        {
            (moreWatchers ??= []).Add(watcher);
        }
    }

    internal void Unwatch(ITransformWatcher watcher)
    {
        if (firstWatcher != watcher)
        {
            moreWatchers?.Remove(watcher);
            return;
        }

        firstWatcher = null;
        if (moreWatchers is { Count: > 0 } more)
        {
            firstWatcher = more[^1];
            more.RemoveAt(more.Count - 1);
        }
    }

    /// <summary>
    /// Scale, then rotation, then translation, written out: the same numbers as multiplying the three matrices,
    /// right angles snapped alike, without the two products.
    /// </summary>
    internal static Matrix3x2 Compose(Vector3 scale, float degrees, Vector3 position)
    {
        float cos, sin;
        if (degrees == 0f)
        {
            cos = 1f;
            sin = 0f;
        }
        else
        {
            (sin, cos) = SinCos(degrees * (MathF.PI / 180f));
        }

        return new Matrix3x2(scale.X * cos, scale.X * sin, -(scale.Y * sin), scale.Y * cos, position.X, position.Y);
    }

    // As the rotation matrix takes them: within a thousandth of a degree of a right angle the exact values.
    private static (float Sin, float Cos) SinCos(float radians)
    {
        if (!(radians >= -MathF.PI && radians <= MathF.PI))
        {
            radians = MathF.IEEERemainder(radians, MathF.Tau);
        }

        const float Epsilon = 0.001f * MathF.PI / 180f;
        if (radians > -Epsilon && radians < Epsilon)
        {
            return (0f, 1f);
        }

        if (radians > (MathF.PI / 2) - Epsilon && radians < (MathF.PI / 2) + Epsilon)
        {
            return (1f, 0f);
        }

        if (radians < -MathF.PI + Epsilon || radians > MathF.PI - Epsilon)
        {
            return (0f, -1f);
        }

        if (radians > -(MathF.PI / 2) - Epsilon && radians < -(MathF.PI / 2) + Epsilon)
        {
            return (-1f, 0f);
        }

        return MathF.SinCos(radians);
    }

    // Bit for bit, so a -0 or a NaN written over its twin is still stored.
    // A local value's edit; the same value again keeps the world matrices below, as most of a pose repeats from
    // frame to frame. The caller compares after releasing any baked pose, which may write the field.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Edit<T>(ref T field, T value, bool changed)
        where T : struct
    {
        if (changed)
        {
            field = value;
            localValid = false;
            editStamp++;
            if (worldValid)
            {
                InvalidateWorld();
            }
        }

        if (reportsChanges)
        {
            OnChanged();
        }
    }

    private static bool Same(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);

    private static bool Same(Vector3 a, Vector3 b) => Same(a.X, b.X) && Same(a.Y, b.Y) && Same(a.Z, b.Z);

    /// <summary>A fresh transform of the same kind, for copies of an object.</summary>
    internal virtual Transform CreateEmpty() => new();

    protected virtual void OnChanged()
    {
    }
}
