/*
 * Checks emission, lifetime, pooling, thinned drawing and motion of a particle emitter. The
 * constructor sets up a host, a camera and an emitter; tests then emit, step the host by fixed
 * times, and read the live count, the backend's quad count or the world's draw list.
 */
using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Hosting;
using EpochLanes.Engine.Particles;
using EpochLanes.Engine.Rendering;

namespace EpochLanes.Engine.Tests.Particles;

[Collection(EngineCollection.Name)]
public sealed class ParticleEmitterTests
{
    private readonly HeadlessHost host = HeadlessHost.Create();
    private readonly Camera camera;
    private readonly ParticleEmitter emitter;

    public ParticleEmitterTests()
    {
        camera = new SceneObject("camera").AddComponent<Camera>();
        emitter = new SceneObject("sparks").AddComponent<ParticleEmitter>();
        emitter.Sprite = new Sprite("dot", Texture.CreateWhite(), new RectF(0, 0, 4, 4), new Vector2(0.5f, 0.5f));
        // A fixed lifetime of one second, so tests that don't replace it know when particles die.
        emitter.Lifetime = new FloatRange(1f);
    }

    [Fact]
    public void Nothing_is_emitted_unasked_and_Emit_spawns_and_draws_exactly_the_count()
    {
        host.Step(10, 0.1f);
        Assert.Equal(0, emitter.LiveCount);
        Assert.Equal(0, host.Backend.LastQuadCount);

        Assert.Equal(7, emitter.Emit(7));
        host.Step(0.1f);
        Assert.Equal(7, emitter.LiveCount);
        Assert.Equal(7, host.Backend.LastQuadCount);
    }

    // Counted across emits: 2 + 2 + 3 particles are the 1st, 4th and 7th drawn.
    [Theory]
    [InlineData(1, 7)]
    [InlineData(3, 3)]
    public void Drawing_one_in_n_particles_still_emits_and_moves_them_all_and_takes_the_same_random_numbers(int oneIn, int drawn)
    {
        emitter.DrawOneIn = oneIn;
        emitter.Spread = 90f;
        emitter.Emit(2);
        emitter.Emit(2);
        emitter.Emit(3);
        // Takes the number that follows seven emitted particles, as a mark of how far the random
        // sequence has moved.
        var next = GameRandom.Value;
        host.Step(0.1f);

        Assert.Equal((7, drawn), (emitter.LiveCount, host.Backend.LastQuadCount));
        // Emitting seven again from seed 1 must reach the same number. This relies on the sequence
        // standing at the start of seed 1 when the test began, and on nothing else drawing from it
        // in between.
        GameRandom.Reseed(1);
        emitter.DrawOneIn = 1;
        emitter.Clear();
        emitter.Emit(7);
        Assert.Equal(next, GameRandom.Value);
    }

    [Fact]
    public void Particles_die_once_their_lifetime_has_passed()
    {
        emitter.Lifetime = new FloatRange(0.5f, 1f);
        emitter.Emit(20);

        // After 0.4 s even the shortest life of 0.5 s is not over; seven more steps make 1.1 s,
        // past the longest of 1 s.
        host.Step(4, 0.1f);
        Assert.Equal(20, emitter.LiveCount);
        host.Step(7, 0.1f);
        Assert.Equal(0, emitter.LiveCount);
        Assert.Equal(0, host.Backend.LastQuadCount);
    }

    [Fact]
    public void The_pool_caps_live_particles_and_frees_room_as_they_die()
    {
        emitter.Capacity = 8;

        // Of eight places, five are taken, then the three left, then none: Emit returns what it
        // really spawned, not what was asked.
        Assert.Equal(5, emitter.Emit(5));
        Assert.Equal(3, emitter.Emit(5));
        Assert.Equal(0, emitter.Emit(1));
        Assert.Equal(8, emitter.LiveCount);

        // At 1.1 s the eight particles have outlived their second, so the whole pool is free
        // again.
        host.Step(11, 0.1f);
        Assert.Equal(8, emitter.Emit(20));
    }

    [Fact]
    public void Particles_leave_along_the_object_s_direction_and_fall_under_gravity()
    {
        emitter.Transform.LocalPosition = new Vector3(1f, 1f, 0f);
        // The object's 90 degrees and the direction's -90 cancel out, so the particle leaves along
        // positive X.
        emitter.Transform.LocalRotation = 90f;
        emitter.Direction = -90f;
        emitter.Spread = 0f;
        emitter.StartSpeed = new FloatRange(2f);
        emitter.Gravity = new Vector2(0f, -4f);
        emitter.Lifetime = new FloatRange(10f);
        emitter.Emit(1);

        host.Step(100, 0.01f);

        var quad = host.World.DrawList.Commands[0];
        // The middle of two opposite corners is the quad's centre. After 1 s, X is 1 + 2 × 1 = 3
        // and Y is 1 - 4 / 2 = -1; the wider margin on Y leaves room for the error of moving in
        // 0.01 s steps.
        var center = camera.CanvasToWorld((quad.P0 + quad.P2) * 0.5f);
        Assert.Equal(3f, center.X, 0.01f);
        Assert.Equal(-1f, center.Y, 0.05f);
    }
}
