/*
 * Checks that a frame's draw list holds the world's commands first, WorldCount of them, with the
 * interface after. Sprites and panels use different textures, so the texture of a command tells
 * which part it belongs to. The cases include a frame without world sprites and one without
 * panels.
 */
using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Hosting;
using EpochLanes.Engine.Rendering;
using static EpochLanes.Engine.Tests.UI.UiFixture;

namespace EpochLanes.Engine.Tests.Rendering;

[Collection(EngineCollection.Name)]
public sealed class DrawListWorldTests
{
    private readonly HeadlessHost host = HeadlessHost.Create();

    // A backend that draws the world apart (smaller, then scaled up) relies on the world being exactly the list's head.
    [Theory]
    [InlineData(2, 1)]
    [InlineData(0, 2)]
    [InlineData(3, 0)]
    public void The_world_is_the_head_of_the_draw_list_and_the_interface_follows_it(int worldSprites, int panels)
    {
        var worldTexture = new Texture(4, 4, new byte[4 * 4 * 4]);
        var sprite = new Sprite("piece", worldTexture, new RectF(0, 0, 4, 4), new Vector2(0.5f));
        new SceneObject("Camera").AddComponent<Camera>();
        var renderers = new List<SpriteRenderer>();
        for (var i = 0; i < worldSprites; i++)
        {
            var renderer = new SceneObject($"Piece {i}").AddComponent<SpriteRenderer>();
            renderer.Sprite = sprite;
            renderers.Add(renderer);
        }

        var canvas = Canvas();
        var panelSprite = SolidSprite("panel");
        for (var i = 0; i < panels; i++)
        {
            Panel($"Panel {i}", canvas, 10 * i, 0, 10, 10).Sprite = panelSprite;
        }

        host.Step();
        var list = host.World.DrawList;
        Assert.Equal(worldSprites, list.WorldCount);
        Assert.All(list.Commands[..list.WorldCount].ToArray(), c => Assert.Same(worldTexture, c.Texture));
        // Counts just the quads with the panel texture, so other interface commands in this part
        // of the list don't affect the result.
        Assert.Equal(panels, list.Commands[list.WorldCount..].ToArray().Count(c => c.Kind == DrawKind.Quad && c.Texture == panelSprite.Texture));

        // A frame that draws nothing of the world starts with the interface.
        foreach (var renderer in renderers)
        {
            // Disabling the renderers leaves their objects in the scene, so the second frame shows
            // that WorldCount is worked out anew and not carried over.
            renderer.Enabled = false;
        }

        host.Step();
        Assert.Equal(0, host.World.DrawList.WorldCount);
    }
}
