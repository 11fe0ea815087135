using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Rendering;
using EpochLanes.Game.Content.Art;
using EpochLanes.Game.Utility;

namespace EpochLanes.Game.Content.Scenes;

/// <summary>Lays an era's painted battlefield out in the world: sky behind, then far and near layers, then the ground.</summary>
public static class BackdropBuilder
{
    /// <summary>World height of the line where the ground meets the hills.</summary>
    public const float HorizonY = -0.6f;

    /// <summary>The camera's view: 5.625 units across, 10 high.</summary>
    private const float ViewWidth = 5.625f;
    private const float ViewHeight = 10f;

    public static SceneObject Build(ArtAtlas atlas, string era, SceneObject? parent)
    {
        var root = new SceneObject($"Backdrop {era}");
        root.SetParent(parent);

        var sky = Layer(root, "Sky", atlas.Get($"backdrop/{era}/sky"), 0, new Vector3(0f, 0f, 0f));
        var skySize = sky.Sprite!.WorldSize;
        sky.Transform.LocalScale = new Vector3(ViewWidth * 1.1f / skySize.X, ViewHeight * 1.05f / skySize.Y, 1f);

        Layer(root, "Far", atlas.Get($"backdrop/{era}/far"), 1, new Vector3(0f, HorizonY, 0f));
        Layer(root, "Near", atlas.Get($"backdrop/{era}/near"), 2, new Vector3(0f, HorizonY, 0f));
        var ground = Layer(root, "Ground", atlas.Get($"backdrop/{era}/ground"), 3, new Vector3(0f, HorizonY, 0f));

        // The ground sprite hangs from the horizon; stretch it to the bottom of the view.
        var groundHeight = ground.Sprite!.WorldSize.Y;
        var needed = HorizonY + (ViewHeight * 0.5f) + 0.2f;
        ground.Transform.LocalScale = new Vector3(1f, MathF.Max(1f, needed / groundHeight), 1f);
        ground.Transform.LocalPosition = new Vector3(0f, HorizonY + 0.03f, 0f);
        return root;
    }

    private static SpriteRenderer Layer(SceneObject root, string name, Sprite sprite, int order, Vector3 position)
    {
        var obj = new SceneObject(name);
        obj.SetParent(root);
        obj.Transform.LocalPosition = position;
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayer = SortingLayers.Backdrop;
        renderer.SortingOrder = order;
        return renderer;
    }
}
