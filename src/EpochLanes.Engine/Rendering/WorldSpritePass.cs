using EpochLanes.Engine.Core;

namespace EpochLanes.Engine.Rendering;

/// <summary>Draws the world's renderers through the main camera, sorted by layer, group and order.</summary>
public sealed class WorldSpritePass : IDrawPass
{
    private readonly List<Renderer> renderers = [];
    private readonly List<Camera> cameras = [];
    private ulong[] keys = new ulong[256];
    private int[] order = new int[256];
    private int orderCount;

    public static WorldSpritePass Instance => World.Current.SpritePass;

    public int DrawOrder => 0;

    public int RendererCount => renderers.Count;

    public Camera? MainCamera => cameras.Count > 0 ? cameras[0] : null;

    public void Build(DrawList drawList)
    {
        var camera = MainCamera;
        if (camera is null || renderers.Count == 0)
        {
            return;
        }

        var count = renderers.Count;
        if (keys.Length < count)
        {
            keys = new ulong[Math.Max(count, keys.Length * 2)];
            Array.Resize(ref order, keys.Length);
        }

        // Last frame's drawing order first, then the renderers added since: from one frame to the next only a few
        // keys move, so the list is nearly sorted already. Removals leave holes at the end of the index range.
        var n = 0;
        for (var i = 0; i < orderCount; i++)
        {
            var index = order[i];
            if (index < count)
            {
                keys[n++] = SortKey(renderers[index], index);
            }
        }

        for (var index = orderCount; index < count; index++)
        {
            keys[n++] = SortKey(renderers[index], index);
        }

        // Packed (key, index) pairs are unique, so any sort gives the same order, without a comparer or allocating.
        SortNearlySorted(keys.AsSpan(0, count));
        orderCount = count;
        var view = camera.View;
        for (var i = 0; i < count; i++)
        {
            var index = (int)(keys[i] & 0xFFFF);
            order[i] = index;
            renderers[index].Draw(drawList, view);
        }
    }

    /// <summary>Insertion sort while few keys are out of place; a full sort once shifting gets dear.</summary>
    private static void SortNearlySorted(Span<ulong> span)
    {
        var budget = (4 * span.Length) + 64;
        for (var i = 1; i < span.Length; i++)
        {
            var value = span[i];
            var j = i - 1;
            if (span[j] <= value)
            {
                continue;
            }

            while (j >= 0 && span[j] > value)
            {
                span[j + 1] = span[j];
                j--;
            }

            span[j + 1] = value;
            budget -= i - j;
            if (budget < 0)
            {
                span.Sort();
                return;
            }
        }
    }

    internal void Add(Renderer renderer)
    {
        if (renderers.Count >= 0xFFFF)
        {
            throw new InvalidOperationException("Too many renderers in the world.");
        }

        renderer.registryIndex = renderers.Count;
        renderers.Add(renderer);
    }

    internal void Remove(Renderer renderer)
    {
        var index = renderer.registryIndex;
        if (index < 0)
        {
            return;
        }

        var last = renderers.Count - 1;
        renderers[index] = renderers[last];
        renderers[index].registryIndex = index;
        renderers.RemoveAt(last);
        renderer.registryIndex = -1;
    }

    internal void AddCamera(Camera camera) => cameras.Add(camera);

    internal void RemoveCamera(Camera camera) => cameras.Remove(camera);

    private static ulong SortKey(Renderer r, int index)
    {
        var g = r.Group;
        ulong layer, order, serial, inner;
        if (g is not null && !g.IsDestroyed)
        {
            layer = (ulong)(g.SortingLayer & 0xF);
            order = (ulong)((g.SortingOrder + 32768) & 0xFFFF);
            serial = (ulong)(uint)g.Serial;
            inner = (ulong)((r.SortingOrder + 2048) & 0xFFF);
        }
        else
        {
            layer = (ulong)(r.SortingLayer & 0xF);
            order = (ulong)((r.SortingOrder + 32768) & 0xFFFF);
            serial = 0;
            inner = 0;
        }

        return (layer << 60) | (order << 44) | (serial << 28) | (inner << 16) | (uint)index;
    }
}
