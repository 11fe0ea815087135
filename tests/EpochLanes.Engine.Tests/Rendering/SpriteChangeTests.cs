/*
 * Checks that changes to a SpriteRenderer reach the draw list on the next host step, including
 * after it has already been drawn once. Each test steps a headless host, changes renderers, steps
 * again and reads the commands in the world's draw list or the backend's quad count. The
 * constructor adds the camera, and xUnit builds a new instance per test, so each one starts with
 * its own host and texture.
 */
using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Hosting;
using EpochLanes.Engine.Rendering;

namespace EpochLanes.Engine.Tests.Rendering;

[Collection(EngineCollection.Name)]
public sealed class SpriteChangeTests
{
    private readonly HeadlessHost host = HeadlessHost.Create();
    private readonly Texture texture = Texture.CreateWhite();

    public SpriteChangeTests() => new SceneObject("Camera").AddComponent<Camera>();

    // The pass keeps its own copy of what each renderer draws; every setter must reach it by the next frame.
    [Fact]
    public void Whatever_changes_on_a_drawn_sprite_shows_in_the_next_frame()
    {
        var renderer = new SceneObject("Piece").AddComponent<SpriteRenderer>();
        renderer.Sprite = MakeSprite("small", 4);
        // This first frame matters: the later setters must then update a sprite that was already
        // drawn, not one seen for the first time.
        host.Step(1f / 60f);
        var before = Single();

        renderer.Sprite = MakeSprite("large", 8);
        renderer.Color = new Color(0.5f, 0.25f, 1f, 0.5f);
        renderer.Flash = 0.3f;
        renderer.FlipX = true;
        renderer.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        host.Step(1f / 60f);
        var after = Single();

        // The sprite grows from 4 to 8 pixels, so the quad must be twice as wide; taking the
        // difference of the corners cancels the move.
        Assert.Equal(2f * (before.P1.X - before.P0.X), after.P1.X - after.P0.X, 1e-3f);
        Assert.Equal(new Color(0.5f, 0.25f, 1f, 0.5f), after.Color);
        Assert.Equal(0.3f, after.Flash);
        // A horizontal flip shows as swapped texture coordinates, while the corners keep their
        // left-to-right order.
        Assert.True(after.Uv.X > after.Uv.Z);
        Assert.True(after.P0.X > before.P0.X);

        renderer.Color = renderer.Color.WithAlpha(0f);
        host.Step(1f / 60f);
        Assert.Equal(0, host.Backend.LastQuadCount);

        // Visible again before the sprite is removed, so that only the missing sprite can explain
        // the empty frame.
        renderer.Color = Color.White;
        renderer.Sprite = null;
        host.Step(1f / 60f);
        Assert.Equal(0, host.Backend.LastQuadCount);
    }

    [Fact]
    public void A_copy_of_a_drawn_sprite_changed_before_it_is_shown_leaves_the_original_alone()
    {
        var original = new SceneObject("Piece").AddComponent<SpriteRenderer>();
        original.Sprite = MakeSprite("piece", 4);
        original.Color = Color.Red;
        host.Step(1f / 60f);

        var holder = new SceneObject("Holder");
        // Under an inactive holder the copy is not drawn, so its changes are made before its first
        // frame.
        holder.SetActive(false);
        var copy = SceneObject.Instantiate(original.SceneObject, holder).GetComponent<SpriteRenderer>()!;
        copy.Color = Color.Black;
        // The higher order puts the copy after the original, which fixes the expected sequence
        // red, black.
        copy.SortingOrder = 5;
        host.Step(1f / 60f);
        Assert.Equal(Color.Red, Single().Color);

        holder.SetActive(true);
        host.Step(1f / 60f);
        var colors = host.World.DrawList.Commands.ToArray().Select(c => c.Color).ToArray();
        Assert.Equal([Color.Red, Color.Black], colors);

        // With the original gone, a change to the copy must still land on the copy's own quad.
        SceneObject.Destroy(original.SceneObject);
        copy.Color = Color.White;
        host.Step(1f / 60f);
        Assert.Equal(Color.White, Single().Color);
    }

    /// <summary>
    /// Fails unless the frame holds exactly one command, so callers need no count of their own.
    /// </summary>
    private DrawCommand Single() => Assert.Single(host.World.DrawList.Commands.ToArray());

    private Sprite MakeSprite(string name, int size) => new(name, texture, new RectF(0, 0, size, size), new Vector2(0.5f, 0.5f));
}
