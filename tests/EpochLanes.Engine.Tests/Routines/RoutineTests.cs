/*
 * Checks when routines resume, by logging a label with the frame number each time one runs.
 * Components start the routines, and the host then steps a chosen number of frames of a chosen
 * length, so every expected log can be worked out by hand. Covered are game-time and real-time
 * waits, shared wait objects, stopping, nested routines and the end of a frame.
 */
using System.Collections;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Hosting;
using EpochLanes.Engine.Routines;
using EpochLanes.Engine.Timing;

namespace EpochLanes.Engine.Tests.Routines;

[Collection(EngineCollection.Name)]
public sealed class RoutineTests
{
    /// <summary>
    /// One wait object serves many routines here, so the time a routine has waited can't be kept in
    /// it.
    /// </summary>
    private static readonly WaitForSeconds HalfSecond = new(0.5f);
    private static readonly WaitForSecondsRealtime HalfSecondReal = new(0.5f);

    private readonly HeadlessHost host = HeadlessHost.Create();

    /// <summary>
    /// Has no behaviour of its own; it only gives the tests a component that can start routines.
    /// </summary>
    internal sealed class Owner : Component
    {
    }

    /// <summary>
    /// Logs once before its first wait and once after each resume, and never ends by itself, so
    /// only a stop from outside can finish it.
    /// </summary>
    private static IEnumerator Ticker(List<string> log, string label, object? wait)
    {
        log.Add($"{label}@{GameTime.FrameCount}");
        while (true)
        {
            yield return wait;
            log.Add($"{label}@{GameTime.FrameCount}");
        }
    }

    [Fact]
    public void Starting_a_routine_runs_it_up_to_its_first_wait_inside_the_call()
    {
        var owner = new SceneObject("o").AddComponent<Owner>();
        var log = new List<string>();

        owner.StartRoutine(Ticker(log, "r", HalfSecond));

        Assert.Equal(["r@0"], log);
    }

    /// <summary>
    /// With 0.2 s frames the half second has passed at frame 3 (0.6 s). The next wait counts from
    /// there and is due at 1.1 s, so it resumes at frame 6 (1.2 s), not at frame 5 (1.0 s).
    /// </summary>
    [Theory]
    [InlineData(0.5f, 3, new[] { "r@0", "r@1", "r@2", "r@3" })]
    [InlineData(0.2f, 6, new[] { "r@0", "r@3", "r@6" })]
    public void Game_time_waits_resume_when_their_time_has_passed(float frame, int frames, string[] expected)
    {
        var owner = new SceneObject("o").AddComponent<Owner>();
        var log = new List<string>();
        owner.StartRoutine(Ticker(log, "r", HalfSecond));

        host.Step(frames, frame);

        Assert.Equal(expected, log);
    }

    [Fact]
    public void Game_time_waits_stand_still_at_time_scale_zero_but_real_time_waits_do_not()
    {
        var owner = new SceneObject("o").AddComponent<Owner>();
        var log = new List<string>();
        GameTime.TimeScale = 0f;
        owner.StartRoutine(Ticker(log, "game", HalfSecond));
        owner.StartRoutine(Ticker(log, "real", HalfSecondReal));

        host.Step(2, 0.5f);
        Assert.Equal(["game@0", "real@0", "real@1", "real@2"], log);

        GameTime.TimeScale = 1f;
        // Only now does game time move on by 0.5 s, so the game wait first resumes at frame 3,
        // while the real one has resumed at every frame.
        host.Step(0.5f);
        Assert.Equal(["game@0", "real@0", "real@1", "real@2", "game@3", "real@3"], log);
    }

    [Fact]
    public void One_shared_wait_serves_two_routines_started_at_different_times()
    {
        var owner = new SceneObject("o").AddComponent<Owner>();
        var log = new List<string>();
        owner.StartRoutine(Ticker(log, "a", HalfSecond));
        host.Step(0.25f);
        owner.StartRoutine(Ticker(log, "b", HalfSecond));

        // Routine a is due at 0.5 s and 1.0 s, frames 2 and 4; b started at 0.25 s and is due at
        // 0.75 s, frame 3.
        host.Step(3, 0.25f);

        Assert.Equal(["a@0", "b@1", "a@2", "b@3", "a@4"], log);
    }

    [Fact]
    public void A_routine_stops_when_its_owner_is_disabled_or_destroyed_and_by_handle()
    {
        var log = new List<string>();
        var disabled = new SceneObject("d").AddComponent<Owner>();
        var destroyed = new SceneObject("x").AddComponent<Owner>();
        var stopped = new SceneObject("s").AddComponent<Owner>();
        disabled.StartRoutine(Ticker(log, "d", null));
        destroyed.StartRoutine(Ticker(log, "x", null));
        var handle = stopped.StartRoutine(Ticker(log, "s", null));

        disabled.Enabled = false;
        SceneObject.Destroy(destroyed.SceneObject);
        stopped.StopRoutine(handle);
        host.Step(3, 0.2f);
        // Enabling the owner again must not revive its routine, so the log stays at the three
        // first entries.
        disabled.Enabled = true;
        host.Step(0.2f);

        Assert.Equal(["d@0", "x@0", "s@0"], log);
        Assert.True(handle.IsDone);
    }

    [Fact]
    public void A_routine_can_wait_for_another_and_for_the_end_of_the_frame()
    {
        var owner = new SceneObject("o").AddComponent<Owner>();
        var log = new List<string>();

        IEnumerator Inner()
        {
            log.Add($"inner@{GameTime.FrameCount}");
            yield return HalfSecond;
            log.Add($"inner done@{GameTime.FrameCount}");
        }

        IEnumerator Outer()
        {
            // Yielding an enumerator runs it as a nested routine; the outer one goes on in the
            // same frame in which the inner one ends, here frame 1.
            yield return Inner();
            log.Add($"outer@{GameTime.FrameCount}");
            // This wait ends within the current frame, so the last entry still carries frame 1.
            yield return WaitForEndOfFrame.Instance;
            log.Add($"end of frame@{GameTime.FrameCount}");
        }

        owner.StartRoutine(Outer());
        host.Step(2, 0.5f);

        Assert.Equal(["inner@0", "inner done@1", "outer@1", "end of frame@1"], log);
    }
}
