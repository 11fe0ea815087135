using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Rendering;
using EpochLanes.Game.Content.Art;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Utility;

namespace EpochLanes.Game.Content.Scenes;

/// <summary>
/// Lays an era's painted battlefield out in the world: the sky behind, then the far and near layers, then the
/// ground tiles along the lane and the soil below them.
/// </summary>
public static class BackdropBuilder
{
    /// <summary>World height of the line where the ground meets the hills.</summary>
    public const float HorizonY = -0.6f;

    /// <summary>The camera's view: 5.625 units across, 10 high.</summary>
    private const float ViewWidth = 5.625f;
    private const float ViewHeight = 10f;

    /// <summary>The ground reaches a little above the horizon so no seam shows under the near layer.</summary>
    private const float GroundOverlap = 0.03f;

    /// <summary>Where the clouds float: x, y and scale.</summary>
    private static readonly Vector3[] Clouds = [new(-1.7f, 3.5f, 1f), new(1.5f, 2.75f, 0.8f), new(-0.5f, 2.05f, 0.6f)];

    public static SceneObject Build(ArtBook art, Evolutions era, SceneObject? parent) => Build(art, ArtNames.Era(era), parent);

    public static SceneObject Build(ArtBook art, string era, SceneObject? parent)
    {
        ArgumentNullException.ThrowIfNull(art);
        era = ArtNames.CheckEra(era);
        var root = new SceneObject($"Backdrop {era}");
        root.SetParent(parent);
        var bottom = -ViewHeight * 0.5f;

        var sky = Layer(root, "Sky", art.Get(ArtNames.Backdrop(era, "sky")), 0, Vector3.Zero);
        var skySize = sky.Sprite!.WorldSize;
        sky.Transform.LocalScale = new Vector3(ViewWidth * 1.1f / skySize.X, ViewHeight * 1.05f / skySize.Y, 1f);

        // A few copies of the era's cloud, of different sizes, across the open sky.
        var cloud = art.Get(ArtNames.Backdrop(era, "cloud"));
        for (var i = 0; i < Clouds.Length; i++)
        {
            var c = Clouds[i];
            var renderer = Layer(root, $"Cloud {i}", cloud, 1, new Vector3(c.X, c.Y, 0f));
            renderer.Transform.LocalScale = new Vector3(c.Z, c.Z, 1f);
            renderer.FlipX = i % 2 == 1;
        }

        Layer(root, "Far", art.Get(ArtNames.Backdrop(era, "far")), 2, new Vector3(0f, HorizonY, 0f));
        Layer(root, "Near", art.Get(ArtNames.Backdrop(era, "near")), 3, new Vector3(0f, HorizonY, 0f));

        // Enough tiles to cover the view with half a tile to spare on each side.
        var groundSprite = art.Get(ArtNames.Backdrop(era, "ground"));
        var tile = groundSprite.WorldSize;
        var count = (int)MathF.Ceiling((ViewWidth / tile.X) + 1f);
        var groundTop = HorizonY + GroundOverlap;
        for (var i = 0; i < count; i++)
        {
            var x = (i - ((count - 1) * 0.5f)) * tile.X;
            Layer(root, $"Ground {i}", groundSprite, 4, new Vector3(x, groundTop, 0f));
        }

        // The soil hangs from the ground's lower edge down past the bottom of the view.
        var soil = Layer(root, "Soil", art.Get(ArtNames.Backdrop(era, "soil")), 4, new Vector3(0f, groundTop - tile.Y + 0.01f, 0f));
        var soilSize = soil.Sprite!.WorldSize;
        var soilHeight = MathF.Max(0.1f, groundTop - tile.Y - bottom + 0.2f);
        soil.Transform.LocalScale = new Vector3(ViewWidth * 1.1f / soilSize.X, soilHeight / soilSize.Y, 1f);

        // Over the soil, under the summon buttons: the era's nearest ground, stones, plants and odds and ends.
        var front = Layer(root, "Foreground", art.Get(ForegroundArt.Name(era)), 5, soil.Transform.LocalPosition);
        var frontSize = front.Sprite!.WorldSize;
        front.Transform.LocalScale = new Vector3(ViewWidth * 1.1f / frontSize.X, soilHeight / frontSize.Y, 1f);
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
