using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Hosting;
using EpochLanes.Engine.Physics;

namespace EpochLanes.Engine.Tests.Physics;

[Collection(EngineCollection.Name)]
public sealed class KinematicBodyTests
{
    private readonly HeadlessHost host = HeadlessHost.Create();

    private static KinematicBody Body(string name, Vector2 at, float radius, Vector2 half = default)
    {
        var body = new SceneObject(name).AddComponent<KinematicBody>();
        body.Transform.LocalPosition = new Vector3(at, 0f);
        body.Radius = radius;
        body.HalfExtents = half;
        return body;
    }

    // Mover A starts at the origin; B stands in its way; A ends where the two shapes just touch.
    [Theory]
    [InlineData(0.5f, 0f, 0f, 0.5f, 0f, 0f, 3f, 0f, 5f, 0f, 2f, 0f)]
    [InlineData(0.5f, 0f, 0f, 0f, 0.5f, 1f, 3f, 0.5f, 5f, 0f, 2f, 0f)]
    [InlineData(0f, 0.25f, 0.25f, 0f, 0.5f, 0.5f, 3f, 0.5f, 5f, 0f, 2.25f, 0f)]
    [InlineData(0.25f, 0.5f, 0f, 0.5f, 0f, 0f, 0f, 3f, 0f, 5f, 0f, 2.25f)]
    [InlineData(0.5f, 0f, 0f, 0f, 0.5f, 0.5f, 2f, 2f, 4f, 4f, 1.1464466f, 1.1464466f)]
    public void Two_bodies_approaching_stop_touching_not_overlapping(
        float aRadius, float aHalfX, float aHalfY, float bRadius, float bHalfX, float bHalfY, float bX, float bY,
        float moveX, float moveY, float expectedX, float expectedY)
    {
        var a = Body("a", Vector2.Zero, aRadius, new Vector2(aHalfX, aHalfY));
        var b = Body("b", new Vector2(bX, bY), bRadius, new Vector2(bHalfX, bHalfY));
        var expected = new Vector2(expectedX, expectedY);
        var move = new Vector2(moveX, moveY);

        var moved = a.Move(move);
        Assert.Equal(expected.X, moved.X, 1e-3f);
        Assert.Equal(expected.Y, moved.Y, 1e-3f);
        Assert.Same(b, a.LastBlocker);

        // Pushing on in small steps never gets any closer.
        for (var i = 0; i < 20; i++)
        {
            a.Move(move / 20f);
        }

        var travelled = Vector2.Dot(a.Center, Vector2.Normalize(move));
        Assert.InRange(travelled, expected.Length() - 1e-3f, expected.Length() + 1e-6f);
    }

    [Theory]
    [InlineData("mover's mask")]
    [InlineData("other's mask")]
    [InlineData("disabled")]
    [InlineData("inactive")]
    public void A_body_outside_the_masks_or_not_enabled_is_passed_through(string why)
    {
        var a = Body("a", Vector2.Zero, 0.5f);
        var b = Body("b", new Vector2(2f, 0f), 0.5f);
        b.Layer = 3;
        switch (why)
        {
            case "mover's mask":
                a.CollidesWith = ~(1u << 3);
                break;
            case "other's mask":
                b.CollidesWith = ~1u;
                break;
            case "disabled":
                b.Enabled = false;
                break;
            default:
                b.SceneObject.SetActive(false);
                break;
        }

        Assert.Equal(new Vector2(5f, 0f), a.Move(new Vector2(5f, 0f)));
        Assert.Null(a.LastBlocker);
    }

    [Fact]
    public void Overlapping_bodies_may_separate_or_slip_sideways_but_never_go_deeper()
    {
        var a = Body("a", Vector2.Zero, 0.5f);
        Body("b", new Vector2(0.6f, 0f), 0.5f);

        Assert.Equal(Vector2.Zero, a.Move(new Vector2(1f, 0f)));
        var slanted = a.Move(new Vector2(0.2f, 0.2f));
        Assert.Equal(0f, slanted.X, 1e-6f);
        Assert.Equal(0.2f, slanted.Y, 1e-6f);
        Assert.Equal(new Vector2(-1f, 0f), a.Move(new Vector2(-1f, 0f)));
    }

    [Fact]
    public void A_body_hitting_a_wall_at_a_slant_slides_along_it()
    {
        var a = Body("a", Vector2.Zero, 0.5f);
        Body("wall", new Vector2(0f, 2f), 0f, new Vector2(5f, 0.5f));

        var moved = a.Move(new Vector2(1f, 3f));

        Assert.Equal(1f, moved.X, 1e-3f);
        Assert.Equal(1f, moved.Y, 1e-3f);
        Assert.True(moved.Y < 1f);
    }
}
