/*
 * Checks that world positions stay right while parents move, turn, scale and change. Positions are
 * read before each change, so a value remembered from an earlier read would show up as a wrong
 * result. The first test follows one arm through a chain of changes and a copy; the second takes
 * children away from a parent in several ways and then moves the parent.
 */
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
        // The arm stands at (1, 5) and the quarter turn swings the hand's offset from (1, 0) to
        // (0, 1), giving (1, 6).
        AssertNear(new Vector3(1f, 6f, 0f), hand.Transform.Position);

        root.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        // The root's scale doubles the hand's offset of (1, 1) from it: (0, 5) plus (2, 2) is (2,
        // 7).
        AssertNear(new Vector3(2f, 7f, 0f), hand.Transform.Position);

        var other = new SceneObject("other");
        other.Transform.LocalPosition = new Vector3(-10f, 0f, 0f);
        // Without worldPositionStays the hand keeps its local (1, 0) and so jumps to -10 + 1 = -9.
        hand.SetParent(other);
        Assert.Equal(new Vector3(-9f, 0f, 0f), hand.Transform.Position);

        hand.SetParent(arm, worldPositionStays: true);
        AssertNear(new Vector3(-9f, 0f, 0f), hand.Transform.Position);

        var copy = SceneObject.Instantiate(root);
        copy.Transform.LocalPosition = Vector3.Zero;
        // The copied arm keeps its local x of 1 under the copied scale of 2; moving the copy must
        // not touch the source's hand.
        AssertNear(new Vector3(2f, 0f, 0f), copy.Find("arm")!.Transform.Position);
        AssertNear(new Vector3(-9f, 0f, 0f), hand.Transform.Position);
    }

    // Children leave a parent in every way there is, from its middle and its end, after their positions were read.
    [Theory]
    [InlineData(new[] { 1, 3 })]
    [InlineData(new[] { 4, 0 })]
    [InlineData(new[] { 0, 1, 2, 3, 4 })]
    [InlineData(new[] { 1, 4 })]
    [InlineData(new[] { 2 })]
    public void Moving_a_parent_moves_exactly_the_children_it_still_has(int[] leaving)
    {
        var root = new SceneObject("root");
        var elsewhere = new SceneObject("elsewhere");
        var kids = new SceneObject[5];
        for (var i = 0; i < kids.Length; i++)
        {
            kids[i] = new SceneObject($"kid {i}");
            kids[i].SetParent(root);
            kids[i].Transform.LocalPosition = new Vector3(i, 0f, 0f);
            // This read comes before any child leaves, so later results cannot owe their
            // correctness to a first calculation.
            Assert.Equal(new Vector3(i, 0f, 0f), kids[i].Transform.Position);
        }

        for (var n = 0; n < leaving.Length; n++)
        {
            var kid = kids[leaving[n]];
            // The place in the leaving list picks the way out. For 0, 1, 2, 3, 4, kids 0 and 3 go
            // to the other parent, 1 and 4 become roots, and 2 is destroyed.
            switch (n % 3)
            {
                case 0:
                    kid.SetParent(elsewhere, worldPositionStays: true);
                    break;
                case 1:
                    kid.SetParent(null, worldPositionStays: true);
                    break;
                default:
                    SceneObject.Destroy(kid);
                    host.Step(1f / 60f);
                    break;
            }
        }

        // Reorders the siblings once more under whichever parent kid 0 now has. It must not be
        // third in a leaving list, since that one is destroyed.
        kids[0].SetAsLastSibling();
        root.Transform.LocalPosition = new Vector3(0f, 10f, 0f);
        elsewhere.Transform.LocalPosition = new Vector3(0f, -5f, 0f);

        for (var i = 0; i < kids.Length; i++)
        {
            var at = Array.IndexOf(leaving, i);
            // Kids that stayed follow the root to 10, those moved to the other parent follow it to
            // -5, and the new roots stay at 0.
            var y = at < 0 ? 10f : at % 3 == 0 ? -5f : 0f;
            if (at < 0 || at % 3 != 2)
            {
                Assert.Equal(new Vector3(i, y, 0f), kids[i].Transform.Position);
            }
        }
    }

    /// <summary>
    /// Turning by 90 degrees goes through float arithmetic, so those results are compared by
    /// distance.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, was {actual}");
}
