using EpochLanes.Engine.Core;

namespace EpochLanes.Engine.Rendering;

/// <summary>Something drawn in the world, sorted by its sorting group, layer and order.</summary>
public abstract class Renderer : Component
{
    internal int registryIndex = -1;

    /// <summary>The object's transform, kept while registered: drawing thousands a frame, one pointer less to follow.</summary>
    internal Transform? drawTransform;

    /// <summary>Layers are drawn in increasing order (background 0 … effects).</summary>
    public int SortingLayer { get; set; }

    /// <summary>Order within the layer or, under a sorting group, within the group.</summary>
    public int SortingOrder { get; set; }

    /// <summary>The nearest sorting group above, found when the renderer is enabled.</summary>
    internal SortingGroup? Group { get; private set; }

    /// <summary>Adds this renderer's quads to the draw list.</summary>
    internal abstract void Draw(DrawList drawList, in CameraView view);

    private protected override void OnActiveAndEnabledChanged(bool active)
    {
        if (active)
        {
            Group = FindGroup();
            drawTransform = Transform;
            WorldSpritePass.Instance.Add(this);
        }
        else
        {
            WorldSpritePass.Instance.Remove(this);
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
