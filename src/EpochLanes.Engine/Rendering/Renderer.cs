using EpochLanes.Engine.Core;

namespace EpochLanes.Engine.Rendering;

/// <summary>Something drawn in the world, sorted by its sorting group, layer and order.</summary>
public abstract class Renderer : Component
{
    internal int registryIndex = -1;

    /// <summary>The pass holding this renderer's entry while it is registered.</summary>
    internal WorldSpritePass? pass;

    private int sortingLayer;
    private int sortingOrder;

    /// <summary>Layers are drawn in increasing order (background 0 … effects).</summary>
    public int SortingLayer
    {
        get => sortingLayer;
        set
        {
            sortingLayer = value;
            Refresh();
        }
    }

    /// <summary>Order within the layer or, under a sorting group, within the group.</summary>
    public int SortingOrder
    {
        get => sortingOrder;
        set
        {
            sortingOrder = value;
            Refresh();
        }
    }

    /// <summary>The nearest sorting group above, found when the renderer is enabled.</summary>
    internal SortingGroup? Group { get; private set; }

    /// <summary>Adds this renderer's quads to the draw list.</summary>
    internal abstract void Draw(DrawList drawList, in CameraView view);

    /// <summary>Writes what the pass draws from into the renderer's entry.</summary>
    internal virtual void Fill(ref DrawEntry entry, ref DrawQuad quad)
    {
        entry.SortingLayer = sortingLayer;
        entry.SortingOrder = sortingOrder;
        quad.Kind = DrawQuadKind.Custom;
    }

    /// <summary>Passes a change on to the pass's copy; a copy of an object still carries its original's pass until enabled.</summary>
    private protected void Refresh()
    {
        if (pass is not null && IsActiveAndEnabled)
        {
            pass.Refresh(this);
        }
    }

    private protected override void OnActiveAndEnabledChanged(bool active)
    {
        if (active)
        {
            Group = FindGroup();
            WorldSpritePass.Instance.Add(this);
        }
        else
        {
            pass?.Remove(this);
        }
    }

    private SortingGroup? FindGroup()
    {
        for (var o = SceneObject; o is not null; o = o.Parent)
        {
            var g = o.GetComponent<SortingGroup>();
            if (g is not null)
            {
                return g;
            }
        }

        return null;
    }
}
