using EpochLanes.Engine.Core;

namespace EpochLanes.Engine.Rendering;

/// <summary>Draws the world's renderers through the main camera, sorted by layer, group and order.</summary>
public sealed class WorldSpritePass : IDrawPass
{
    private readonly List<Renderer> renderers = [];
    private readonly List<Camera> cameras = [];
    private ulong[] keys = new ulong[256];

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
        }

        for (var i = 0; i < count; i++)
        {
            keys[i] = SortKey(renderers[i], i);
        }

        // Packed (key, index) pairs sort without a comparer and without allocating.
        Array.Sort(keys, 0, count);
        var view = camera.View;
        for (var i = 0; i < count; i++)
        {
            renderers[(int)(keys[i] & 0xFFFF)].Draw(drawList, view);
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
