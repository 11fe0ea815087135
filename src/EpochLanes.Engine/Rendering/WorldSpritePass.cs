using System.Numerics;
using EpochLanes.Engine.Core;

namespace EpochLanes.Engine.Rendering;

/// <summary>Draws the world's renderers through the main camera, sorted by layer, group and order.</summary>
public sealed class WorldSpritePass : IDrawPass
{
    private readonly List<Camera> cameras = [];
    private DrawEntry[] entries = new DrawEntry[256];
    private DrawQuad[] quads = new DrawQuad[256];
    private int count;
    private ulong[] keyOf = new ulong[256];
    private ulong[] keys = new ulong[256];
    private int[] order = new int[256];
    private int orderCount;

    public static WorldSpritePass Instance => World.Current.SpritePass;

    /// <summary>Passes up to this order draw the world; later ones lie over it.</summary>
    public const int Order = 0;

    public int DrawOrder => Order;

    public int RendererCount => count;

    public Camera? MainCamera => cameras.Count > 0 ? cameras[0] : null;

    public void Build(DrawList drawList)
    {
        var camera = MainCamera;
        if (camera is null || count == 0)
        {
            return;
        }

        if (keys.Length < count)
        {
            keys = new ulong[Math.Max(count, keys.Length * 2)];
            Array.Resize(ref order, keys.Length);
        }

        var view = camera.View;
        var entries = this.entries.AsSpan(0, count);
        var quads = this.quads.AsSpan(0, count);
        var keyOf = this.keyOf.AsSpan(0, count);

        // Renderers register as their objects are made, so registry order roughly follows the transforms in memory:
        // keys and corners are worked out in that order, and the drawing order only gathers the results.
        for (var i = 0; i < entries.Length; i++)
        {
            ref var e = ref entries[i];
            keyOf[i] = SortKey(ref e, i);
            ref var q = ref quads[i];
            if (q.Kind == DrawQuadKind.Sprite)
            {
                // A baked rig's part is placed from its pose, leaving its transform unread.
                if (e.Pose is { } pose && pose.Holds(e.PoseLink))
                {
                    Place(ref q, in pose.WorldOf(e.PoseNode), e.Rect, view);
                }
                else
                {
                    Place(ref q, in e.Transform.World, e.Rect, view);
                    var seen = e.Transform.PoseLink(out e.PoseNode, out e.PoseLink);
                    if (!ReferenceEquals(seen, e.Pose))
                    {
                        e.Pose = seen;
                    }
                }
            }
        }

        // Last frame's drawing order first, then the renderers added since: from one frame to the next only a few
        // keys move, so the list is nearly sorted already. Removals leave holes at the end of the index range.
        var n = 0;
        for (var i = 0; i < orderCount; i++)
        {
            var index = order[i];
            if (index < count)
            {
                keys[n++] = keyOf[index];
            }
        }

        for (var index = orderCount; index < count; index++)
        {
            keys[n++] = keyOf[index];
        }

        // Packed (key, index) pairs are unique, so any sort gives the same order, without a comparer or allocating.
        NearlySortedKeys.Sort(keys.AsSpan(0, count));
        orderCount = count;
        for (var i = 0; i < count; i++)
        {
            var index = (int)(keys[i] & 0xFFFF);
            order[i] = index;
            ref var q = ref quads[index];
            if (q.Kind == DrawQuadKind.Sprite)
            {
                drawList.AddQuad(in q);
            }
            else if (q.Kind == DrawQuadKind.Custom)
            {
                entries[index].Renderer.Draw(drawList, view);
            }
        }
    }

    internal void Add(Renderer renderer)
    {
        if (count >= 0xFFFF)
        {
            throw new InvalidOperationException("Too many renderers in the world.");
        }

        if (count == entries.Length)
        {
            Array.Resize(ref entries, count * 2);
            Array.Resize(ref quads, count * 2);
            Array.Resize(ref keyOf, count * 2);
        }

        renderer.registryIndex = count;
        renderer.pass = this;
        ref var e = ref entries[count];
        e.Renderer = renderer;
        e.Transform = renderer.Transform;
        e.Group = renderer.Group;
        renderer.Fill(ref e, ref quads[count]);
        count++;
    }

    internal void Remove(Renderer renderer)
    {
        var index = renderer.registryIndex;
        if (renderer.pass != this || index < 0 || index >= count || entries[index].Renderer != renderer)
        {
            return;
        }

        var last = count - 1;
        entries[index] = entries[last];
        quads[index] = quads[last];
        entries[index].Renderer.registryIndex = index;
        entries[last] = default;
        quads[last] = default;
        count = last;
        renderer.registryIndex = -1;
        renderer.pass = null;
    }

    /// <summary>Takes a registered renderer's new values.</summary>
    internal void Refresh(Renderer renderer)
    {
        var index = renderer.registryIndex;
        if ((uint)index < (uint)count && entries[index].Renderer == renderer)
        {
            renderer.Fill(ref entries[index], ref quads[index]);
        }
    }

    internal void RefreshFlash(Renderer renderer, float flash)
    {
        var index = renderer.registryIndex;
        if ((uint)index < (uint)count && entries[index].Renderer == renderer)
        {
            quads[index].Flash = flash;
        }
    }

    internal void AddCamera(Camera camera) => cameras.Add(camera);

    internal void RemoveCamera(Camera camera) => cameras.Remove(camera);

    // One corner through both matrices; the others by the rectangle's edges, which a linear map carries along.
    internal static void Place(ref DrawQuad q, in Matrix3x2 m, Vector4 r, in CameraView view)
    {
        var flip = new Vector2(view.PixelsPerUnit, -view.PixelsPerUnit);
        var corner = view.WorldToCanvas(Vector2.Transform(new Vector2(r.X, r.W), m));
        var across = new Vector2(m.M11, m.M12) * ((r.Z - r.X) * flip);
        var down = new Vector2(m.M21, m.M22) * ((r.Y - r.W) * flip);
        q.P0 = corner;
        q.P1 = corner + across;
        q.P2 = corner + across + down;
        q.P3 = corner + down;
    }

    private static ulong SortKey(ref DrawEntry e, int index)
    {
        var g = e.Group;
        ulong layer, order, serial, inner;
        if (g is not null && !g.IsDestroyed)
        {
            layer = (ulong)(g.SortingLayer & 0xF);
            order = (ulong)((g.SortingOrder + 32768) & 0xFFFF);
            serial = (ulong)(uint)g.Serial;
            inner = (ulong)((e.SortingOrder + 2048) & 0xFFF);
        }
        else
        {
            layer = (ulong)(e.SortingLayer & 0xF);
            order = (ulong)((e.SortingOrder + 32768) & 0xFFFF);
            serial = 0;
            inner = 0;
        }

        return (layer << 60) | (order << 44) | (serial << 28) | (inner << 16) | (uint)index;
    }
}
