using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Rendering;
using EpochLanes.Game.Content.Art;
using EpochLanes.Game.Content.Art.Units;
using EpochLanes.Game.Gameplay;
using EpochLanes.Game.Utility;
using static EpochLanes.Game.Gameplay.UnitRenderer;

namespace EpochLanes.Game.Content.Rigs;

/// <summary>One rig being assembled: its pictures, its renderer's part lists and the animator's part slots.</summary>
internal sealed class RigContext
{
    private readonly ArtAtlas atlas;

    public RigContext(ArtAtlas atlas, RigDesign design, bool player, UnitRenderer renderer)
    {
        this.atlas = atlas;
        Design = design;
        Player = player;
        Renderer = renderer;
    }

    public RigDesign Design { get; }

    public bool Player { get; }

    public UnitRenderer Renderer { get; }

    public Transform?[] Parts { get; } = new Transform?[(int)RigPart.Count];

    public Sprite? Sprite(string slot) =>
        atlas.Sprites.TryGetValue(UnitArt.SpriteName(Design.Id, Player, slot), out var sprite) ? sprite : null;

    /// <summary>A transform in the rig, registered as an animated part when <paramref name="part"/> is given.</summary>
    public SceneObject Node(string name, SceneObject parent, Vector2 position, RigPart? part = null)
    {
        var node = SceneObject.CreateTemplate(name);
        node.SetParent(parent);
        node.Transform.LocalPosition = new Vector3(position, 0f);
        if (part is { } p)
        {
            Parts[(int)p] = node.Transform;
        }

        return node;
    }

    /// <summary>Projectiles leave from this node.</summary>
    public void LaunchFrom(SceneObject node) => Renderer.projectileSpawnPoint = node.Transform;

    /// <summary>A drawer for a picture on <paramref name="bone"/>; null when the rig has no such picture.</summary>
    public SpriteRenderer? Drawer(SceneObject bone, string slot, int order)
    {
        var sprite = Sprite(slot);
        return sprite is null ? null : NewDrawer(bone, order, sprite);
    }

    /// <summary>A drawer whose picture the renderer puts on and tints with the skin colour.</summary>
    public void Skin(RenderSprite type, SceneObject bone, string slot, int order)
    {
        if (Sprite(slot) is { } sprite)
        {
            Renderer.skinRenderers.Add(new RenderData { spriteType = type, renderer = NewDrawer(bone, order, null), sprite = sprite });
        }
    }

    /// <summary>A drawer whose picture the renderer puts on and shows.</summary>
    public void Armour(RenderSprite type, SceneObject bone, string slot, int order)
    {
        if (Sprite(slot) is { } sprite)
        {
            Renderer.armourRenderers.Add(new RenderData { spriteType = type, renderer = NewDrawer(bone, order, null), sprite = sprite });
        }
    }

    /// <summary>
    /// Drawers sit on their bone, several to a bone when it has several pictures: every level of the hierarchy
    /// costs a matrix each time a picture is drawn.
    /// </summary>
    private static SpriteRenderer NewDrawer(SceneObject bone, int order, Sprite? sprite)
    {
        var drawer = bone.AddComponent<SpriteRenderer>();
        drawer.Sprite = sprite;
        drawer.SortingLayer = SortingLayers.Units;
        drawer.SortingOrder = order;
        return drawer;
    }
}
