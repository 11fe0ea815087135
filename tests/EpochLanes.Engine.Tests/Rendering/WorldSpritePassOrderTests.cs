using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Hosting;
using EpochLanes.Engine.Rendering;

namespace EpochLanes.Engine.Tests.Rendering;

[Collection(EngineCollection.Name)]
public sealed class WorldSpritePassOrderTests
{
    private readonly HeadlessHost host = HeadlessHost.Create();
    private readonly Sprite sprite = new("piece", Texture.CreateWhite(), new RectF(0, 0, 4, 4), new Vector2(0.5f, 0.5f));

    // Frame after frame the orders change a little (a few swaps) or a lot (all reshuffled), while renderers are
    // added, hidden and destroyed: each frame must still draw in exactly the order a fresh sort gives.
    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 40)]
    [InlineData(3, 400)]
    public void Renderers_draw_in_layer_and_order_however_the_orders_changed_since_last_frame(int seed, int changesPerFrame)
    {
        new SceneObject("Camera").AddComponent<Camera>();
        GameRandom.Reseed(seed);
        var live = new List<SpriteRenderer>();
        for (var i = 0; i < 300; i++)
        {
            live.Add(Create(live.Count));
        }

        var next = live.Count;
        for (var frame = 0; frame < 12; frame++)
        {
            for (var c = 0; c < changesPerFrame; c++)
            {
                var a = live[GameRandom.Range(0, live.Count)];
                var b = live[GameRandom.Range(0, live.Count)];
                (a.SortingOrder, b.SortingOrder) = (b.SortingOrder, a.SortingOrder);
                (a.SortingLayer, b.SortingLayer) = (b.SortingLayer, a.SortingLayer);
            }

            var gone = live[GameRandom.Range(0, live.Count)];
            live.Remove(gone);
            if (frame % 2 == 0)
            {
                SceneObject.Destroy(gone.SceneObject);
            }
            else
            {
                gone.Enabled = false;
            }

            live.Add(Create(next++));
            host.Step(1f / 60f);

            var expected = live.OrderBy(r => r.SortingLayer).ThenBy(r => r.SortingOrder).Select(r => r.Color).ToArray();
            var drawn = host.World.DrawList.Commands.ToArray().Where(q => q.Kind == DrawKind.Quad).Select(q => q.Color).ToArray();
            Assert.Equal(expected, drawn);
        }
    }

    private SpriteRenderer Create(int id)
    {
        var renderer = new SceneObject($"Piece {id}").AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;

        // Distinct (layer, order) pairs, so the expected order has no ties; the tint names the renderer.
        renderer.SortingLayer = GameRandom.Range(0, 3);
        renderer.SortingOrder = (id * 7919 % 6007) - 3000;
        renderer.Color = new Color(id / 4096f, 0f, 0f, 1f);
        return renderer;
    }
}
