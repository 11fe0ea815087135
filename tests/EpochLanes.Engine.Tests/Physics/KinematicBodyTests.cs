/*
 * Checks that KinematicBody.Move stops at other bodies, slides along them and lets overlapping
 * ones part, and that it reacts to changes made since the last move. Tests place bodies with Body,
 * move one of them and compare the distance really covered and LastBlocker with worked-out values.
 * Many tests move or push before they change something, so that a result remembered from the
 * earlier move would be caught. The last test drives a pseudo-random crowd and checks each move
 * against an overlap test of its own. No test steps the host, so moves and changes have to take
 * effect at once.
 */
using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Hosting;
using EpochLanes.Engine.Physics;

namespace EpochLanes.Engine.Tests.Physics;

[Collection(EngineCollection.Name)]
public sealed class KinematicBodyTests
{
    private readonly HeadlessHost host = HeadlessHost.Create();

    /// <summary>
    /// A shape is a box of the given half extents widened by the radius all round; without half
    /// extents it is a circle.
    /// </summary>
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
        // A starts at the origin, so the way it covers is also where it ends. Two circles of
        // radius 0.5 with B at 3 meet at 3 - 0.5 - 0.5 = 2. In the diagonal case the box corner
        // lies at (1.5, 1.5), and backing off 0.5 along the diagonal takes 0.3536 from each axis,
        // leaving 1.1464.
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
        // Measures the way along the push. Stopping up to 1e-3 short is accepted, but going past
        // the contact point only within 1e-6.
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
                // Clears bit 3, B's layer, from A's mask. One side's refusal is enough, as the
                // next case shows from B's side.
                a.CollidesWith = ~(1u << 3);
                break;
            case "other's mask":
                // Clears bit 0 of B's mask; A passes because its layer is left at the default.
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

        // The centres are 0.6 apart and the radii add up to 1, so the bodies overlap by 0.4 and
        // the push towards B is refused entirely.
        Assert.Equal(Vector2.Zero, a.Move(new Vector2(1f, 0f)));
        // Only the part that leads deeper is taken away; the sideways 0.2 remains.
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

        // The wall's lower edge is at 2 - 0.5 = 1.5, so the circle's centre can rise to 1, while
        // the sideways part of the move is kept in full.
        var moved = a.Move(new Vector2(1f, 3f));

        Assert.Equal(1f, moved.X, 1e-3f);
        Assert.Equal(1f, moved.Y, 1e-3f);
        // Strictly less than 1: the stop leaves a small gap rather than exact contact.
        Assert.True(moved.Y < 1f);
    }

    // B ends up 2 units ahead of A without moving itself; A's move must meet it there, not where it was.
    [Theory]
    [InlineData("parent moved")]
    [InlineData("position set")]
    [InlineData("offset changed")]
    [InlineData("enabled again elsewhere")]
    [InlineData("copied there")]
    public void A_mover_meets_a_body_where_it_stands_now_however_it_got_there(string how)
    {
        var a = Body("a", Vector2.Zero, 0.5f);
        var b = Body("b", new Vector2(6f, 0f), 0.5f);
        var blocker = b;
        // Moves there and back while B is still at 6, so anything kept about B's place from these
        // moves is out of date after the change.
        a.Move(new Vector2(0.1f, 0f));
        a.Move(new Vector2(-0.1f, 0f));
        switch (how)
        {
            case "parent moved":
                var platform = new SceneObject("platform");
                b.SceneObject.SetParent(platform, worldPositionStays: true);
                // Looks once more after the new parent is set, so that the platform's shift is the
                // only change left for the final move to notice.
                a.Move(Vector2.Zero);
                platform.Transform.LocalPosition = new Vector3(-3f, 0f, 0f);
                break;
            case "position set":
                b.Transform.Position = new Vector3(3f, 0f, 0f);
                break;
            case "offset changed":
                b.Offset = new Vector2(-3f, 0f);
                break;
            case "enabled again elsewhere":
                b.Enabled = false;
                b.Transform.LocalPosition = new Vector3(3f, 0f, 0f);
                b.Enabled = true;
                break;
            default:
                // The original stays at 6, so the copy at 3 is the nearer one and becomes the
                // expected blocker.
                blocker = SceneObject.Instantiate(b);
                blocker.Transform.LocalPosition = new Vector3(3f, 0f, 0f);
                break;
        }

        var moved = a.Move(new Vector2(5f, 0f));

        // In all cases the blocker stands at 3, and 3 less the two radii of 0.5 leaves 2.
        Assert.Equal(2f, moved.X, 1e-3f);
        Assert.Same(blocker, a.LastBlocker);
    }

    // Two bodies on one object: whichever is left enabled still hears its object move.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Each_body_of_an_object_follows_it(int disabled)
    {
        var a = Body("a", Vector2.Zero, 0.5f);
        var pair = new SceneObject("pair");
        pair.Transform.LocalPosition = new Vector3(6f, 0f, 0f);
        // These two keep their default shape, so the expected 2 below rests on that default
        // reaching 0.5 from the centre along x.
        KinematicBody[] bodies = [pair.AddComponent<KinematicBody>(), pair.AddComponent<KinematicBody>()];
        a.Move(new Vector2(0.1f, 0f));
        a.Move(new Vector2(-0.1f, 0f));
        bodies[disabled].Enabled = false;

        pair.Transform.LocalPosition = new Vector3(3f, 0f, 0f);

        Assert.Equal(2f, a.Move(new Vector2(5f, 0f)).X, 1e-3f);
        // 1 - disabled is the index of the body still enabled.
        Assert.Same(bodies[1 - disabled], a.LastBlocker);
    }

    [Fact]
    public void A_body_that_grows_blocks_from_its_new_edge()
    {
        var a = Body("a", Vector2.Zero, 0.5f);
        var b = Body("b", new Vector2(2.2f, 0f), 0.5f);
        a.Move(new Vector2(0.1f, 0f));
        a.Move(new Vector2(-0.1f, 0f));

        b.Radius = 1.5f;

        // The gap is now 2.2 - 0.5 - 1.5 = 0.2. Before B grew it was 1.2, and the whole 0.5 would
        // have fitted.
        Assert.Equal(0.2f, a.Move(new Vector2(0.5f, 0f)).X, 1e-3f);
        Assert.Same(b, a.LastBlocker);
    }

    // Pushing straight into B gets A nowhere, whether it stands inside B or has just walked up to touch it, until
    // something about the two of them changes. Both pairs see the same change, far apart.
    [Theory]
    [InlineData("a neighbour steps aside")]
    [InlineData("a neighbour walks off")]
    [InlineData("a neighbour's parent carries it off")]
    [InlineData("a neighbour is disabled")]
    [InlineData("a neighbour shrinks")]
    [InlineData("a neighbour stops colliding")]
    [InlineData("the mover shrinks")]
    [InlineData("the mover turns back")]
    public void A_wedged_body_moves_again_once_its_neighbourhood_changes(string change)
    {
        Body("far", new Vector2(40f, 0f), 0.5f);
        // The first pair starts 0.9 apart with radii adding up to 1, so A stands inside B. The
        // second starts 2 apart and A walks up to B first. The pairs are 20 apart in y, so the
        // first does not get in the way of the second.
        foreach (var (origin, touching) in new[] { (Vector2.Zero, false), (new Vector2(0f, 20f), true) })
        {
            var a = Body("a", origin, 0.5f);
            var b = Body("b", origin + new Vector2(touching ? 2f : 0.9f, 0f), 0.5f);
            Body("last", origin + new Vector2(-20f, 0f), 0.5f);
            var platform = new SceneObject("platform");
            b.SceneObject.SetParent(platform, worldPositionStays: true);
            var push = new Vector2(0.1f, 0f);
            if (touching)
            {
                Assert.Equal(1f, a.Move(new Vector2(5f, 0f)).X, 1e-3f);
            }

            Assert.Equal(Vector2.Zero, a.Move(push));
            // A second, shorter push in the same direction must be refused as well, so a refusal
            // cannot depend on one exact move vector.
            Assert.Equal(Vector2.Zero, a.Move(push * 0.5f));

            switch (change)
            {
                case "a neighbour steps aside":
                    b.Transform.Position += new Vector3(0f, -3f, 0f);
                    break;
                case "a neighbour walks off":
                    // B moves by its own Move here, not through its transform, and must get clear
                    // of A over the full distance.
                    Assert.Equal(-3f, b.Move(new Vector2(0f, -3f)).Y, 1e-3f);
                    break;
                case "a neighbour's parent carries it off":
                    platform.Transform.LocalPosition = new Vector3(0f, -3f, 0f);
                    break;
                case "a neighbour is disabled":
                    b.Enabled = false;
                    break;
                case "a neighbour shrinks":
                    // The radii now add up to 0.6 against a distance of at least 0.9, so the push
                    // of 0.1 has room. The mover shrinking works out the same.
                    b.Radius = 0.1f;
                    break;
                case "a neighbour stops colliding":
                    b.CollidesWith = 0u;
                    break;
                case "the mover shrinks":
                    a.Radius = 0.1f;
                    break;
                default:
                    // Leads away from B, which is allowed even while the two overlap.
                    push = -push;
                    break;
            }

            var moved = a.Move(push);

            // The full push of 0.1 gives 0.1 times 0.1, which as a float comes out just above
            // 0.01, so in effect the whole push has to succeed.
            Assert.True(Vector2.Dot(moved, push) > 0.01f, $"{(touching ? "touching" : "inside")}: moved {moved}");
        }
    }

    // C, made before B, is put down beside B from far off: first in the registry's order, it is the one that now
    // stops A, though A was held before it came.
    [Fact]
    public void A_body_put_down_beside_a_wedged_one_is_met_first()
    {
        var c = Body("c", new Vector2(40f, 0f), 0.5f);
        var a = Body("a", Vector2.Zero, 0.5f);
        var b = Body("b", new Vector2(0.9f, 0f), 0.5f);
        var push = new Vector2(0.1f, 0f);
        Assert.Equal(Vector2.Zero, a.Move(push));
        Assert.Same(b, a.LastBlocker);

        // Exactly B's spot, so both bodies refuse the push alike and only their order decides
        // which one is reported.
        c.Transform.Position = new Vector3(0.9f, 0f, 0f);

        Assert.Equal(Vector2.Zero, a.Move(push));
        Assert.Same(c, a.LastBlocker);
    }

    // B and C stand on one spot ahead of A: the first of them in the registry's order stops the move and is its
    // blocker. Removing a body far off renumbers C ahead of B, and the blocker follows the new order.
    [Fact]
    public void A_wedged_body_names_its_blocker_by_the_current_order()
    {
        var a = Body("a", Vector2.Zero, 0.5f);
        var far = Body("far", new Vector2(40f, 0f), 0.5f);
        var b = Body("b", new Vector2(0.9f, 0f), 0.5f);
        var c = Body("c", new Vector2(0.9f, 0f), 0.5f);
        var push = new Vector2(0.1f, 0f);
        Assert.Equal(Vector2.Zero, a.Move(push));
        Assert.Same(b, a.LastBlocker);

        // The order was a, far, b, c. The blocker expected below fits the last entry taking the
        // freed place, which gives a, c, b.
        far.Enabled = false;

        Assert.Equal(Vector2.Zero, a.Move(push));
        Assert.Same(c, a.LastBlocker);
    }

    // A dense, shuffled crowd of every shape: whatever moves it, where and how far, no move ends inside another body.
    [Fact]
    public void In_a_crowd_no_move_ever_ends_inside_another_body()
    {
        // A fixed seed makes the run repeat exactly, so a failing step number can be reproduced.
        // Adding or removing a call to Next changes everything after it.
        var state = 12345u;
        // Gives values from 0 up to 0.9999, never 1.
        float Next() => (XorShift(ref state) % 10000) / 10000f;
        var platform = new SceneObject("platform");
        var bodies = new List<KinematicBody>();
        for (var i = 0; i < 60; i++)
        {
            var shape = i % 3;
            // Shapes take turns: circle, sharp box, rounded box. The bodies start on a grid of 12
            // by 5 with a spacing of 0.5, and the widest reach is 0.08 + 0.15 = 0.23 to a side, so
            // no two overlap at the start.
            var body = Body($"body {i}", new Vector2((i % 12) * 0.5f, (i / 12) * 0.5f), shape == 1 ? 0f : 0.1f + (0.05f * (i % 2)), shape == 0 ? Vector2.Zero : new Vector2(0.08f, 0.05f));
            if (i % 5 == 0)
            {
                body.SceneObject.SetParent(platform, worldPositionStays: true);
            }

            bodies.Add(body);
        }

        var blocked = 0;
        for (var step = 0; step < 3000; step++)
        {
            var mover = bodies[(int)(Next() * bodies.Count) % bodies.Count];
            // Three steps in each round of 50 change the crowd instead of moving a body, and their
            // continue skips the move and its check. Over 3000 steps that is 180 changes and 2820
            // moves.
            switch (step % 50)
            {
                case 7:
                    // The platform drifts, carrying its bodies; only to where they stand clear of the rest.
                    var shift = new Vector3((Next() - 0.5f) * 0.2f, (Next() - 0.5f) * 0.2f, 0f);
                    platform.Transform.LocalPosition += shift;
                    // Setting a transform directly is not held back by other bodies, so a shift
                    // that creates an overlap is undone; otherwise the check after a later move
                    // could fail through no fault of Move.
                    if (AnyOverlap(bodies))
                    {
                        platform.Transform.LocalPosition -= shift;
                    }

                    continue;
                case 19:
                    var was = mover.Transform.Position;
                    mover.Transform.Position = new Vector3(Next() * 6f, Next() * 2.5f, 0f);
                    if (AnyOverlap(bodies))
                    {
                        mover.Transform.Position = was;
                    }

                    continue;
                case 31:
                    mover.Enabled = !mover.Enabled;
                    continue;
            }

            mover.Move(new Vector2((Next() - 0.5f) * 0.6f, (Next() - 0.5f) * 0.6f));
            // Counts the moves that met a body, for the final range check.
            blocked += mover.LastBlocker is null ? 0 : 1;
            Assert.False(Overlaps(mover, bodies), $"step {step}: '{mover.SceneObject}' moved into another body");
        }

        // The crowd is tight enough that moves keep running into each other.
        Assert.InRange(blocked, 300, 3000);
    }

    private static bool AnyOverlap(List<KinematicBody> bodies)
    {
        foreach (var body in bodies)
        {
            if (Overlaps(body, bodies))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Shrinks the body to its centre point and widens the other by the body's extents and radius,
    /// so overlap becomes a point-in-shape test. Circles of 0.1 and 0.15 overlap when their centres
    /// are closer than 0.25. The body itself is in the list and is not skipped here, so
    /// CollidesWithBody has to answer false for a body and itself.
    /// </summary>
    private static bool Overlaps(KinematicBody body, List<KinematicBody> bodies)
    {
        foreach (var other in bodies)
        {
            if (body.IsActiveAndEnabled && other.IsActiveAndEnabled && body.CollidesWithBody(other)
                && new RoundedBox(other.Center, body.HalfExtents + other.HalfExtents, body.Radius + other.Radius).Penetrates(body.Center, out _))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Advances the caller's state in place and returns it. The state must not be zero, because
    /// shifts and exclusive-ors of zero stay zero.
    /// </summary>
    private static uint XorShift(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state;
    }
}
