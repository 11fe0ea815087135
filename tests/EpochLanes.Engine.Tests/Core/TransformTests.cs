using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Hosting;

namespace EpochLanes.Engine.Tests.Core;

[Collection(EngineCollection.Name)]
public sealed class TransformTests
{
    private readonly HeadlessHost host = HeadlessHost.Create();

    [Fact]
    public void World_positions_follow_every_change_above_them_once_they_have_been_read()
    {
        var root = new SceneObject("root");
        var arm = new SceneObject("arm");
        arm.SetParent(root);
        var hand = new SceneObject("hand");
        hand.SetParent(arm);
        arm.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        hand.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        Assert.Equal(new Vector3(2f, 0f, 0f), hand.Transform.Position);

        root.Transform.LocalPosition = new Vector3(0f, 5f, 0f);
        Assert.Equal(new Vector3(2f, 5f, 0f), hand.Transform.Position);

        arm.Transform.LocalRotation = 90f;
        AssertNear(new Vector3(1f, 6f, 0f), hand.Transform.Position);

        root.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        AssertNear(new Vector3(2f, 7f, 0f), hand.Transform.Position);

        var other = new SceneObject("other");
        other.Transform.LocalPosition = new Vector3(-10f, 0f, 0f);
        hand.SetParent(other);
        Assert.Equal(new Vector3(-9f, 0f, 0f), hand.Transform.Position);

        hand.SetParent(arm, worldPositionStays: true);
        AssertNear(new Vector3(-9f, 0f, 0f), hand.Transform.Position);

        var copy = SceneObject.Instantiate(root);
        copy.Transform.LocalPosition = Vector3.Zero;
        AssertNear(new Vector3(2f, 0f, 0f), copy.Find("arm")!.Transform.Position);
        AssertNear(new Vector3(-9f, 0f, 0f), hand.Transform.Position);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, was {actual}");
}
