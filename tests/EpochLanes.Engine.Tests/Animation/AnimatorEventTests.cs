/*
 * Checks which clip events an Animator raises, in what order and to whom, as the headless host
 * steps time. Rig puts an EventLog and an Animator on one object, and the tests compare the names
 * logged with those expected. The step sizes run from a small fraction of a clip to several passes
 * in one frame, since an event must be neither skipped nor repeated.
 */
using EpochLanes.Engine.Animation;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Hosting;
using EpochLanes.Engine.Timing;

namespace EpochLanes.Engine.Tests.Animation;

[Collection(EngineCollection.Name)]
public sealed class AnimatorEventTests
{
    /// <summary>
    /// The events of one pass in order; the looping test repeats them to build the expected log.
    /// </summary>
    private static readonly string[] LoopPattern = ["start", "hit", "end"];

    private readonly HeadlessHost host = HeadlessHost.Create();

    private static (Animator Animator, EventLog Log) Rig(AnimationClip clip)
    {
        var controller = new AnimatorController("rig");
        controller.AddState("Play", clip);
        var obj = new SceneObject("rig");
        var log = obj.AddComponent<EventLog>();
        var animator = obj.AddComponent<Animator>();
        animator.Controller = controller;
        return (animator, log);
    }

    // A one-second loop with events at 0, 0.3 and 0.75 s.
    [Theory]
    [InlineData(1f / 60f, 150, 8)]
    [InlineData(0.2f, 12, 8)]
    [InlineData(0.5f, 5, 8)]
    [InlineData(0.7f, 4, 9)]
    [InlineData(2.5f, 1, 8)]
    public void A_looping_clip_raises_each_event_once_per_pass_whatever_the_frame_step(float step, int frames, int expected)
    {
        var clip = new AnimationClip("walk", 1f, loop: true)
            .AddEvent(0f, "start")
            .AddEvent(0.3f, "hit")
            .AddEvent(0.75f, "end");
        var (_, log) = Rig(clip);

        // The steps add up to 2.4 to 2.8 s. By 2.5 s two whole passes and the events at 2 and 2.3
        // s make 8; only 4 x 0.7 = 2.8 s gets past 2.75 s for a ninth. The 2.5 s step crosses two
        // loop ends in one frame.
        host.Step(frames, step);

        var pattern = Enumerable.Range(0, expected).Select(i => LoopPattern[i % 3]);
        Assert.Equal(pattern, log.Names);
    }

    [Theory]
    [InlineData(0.1f, 30)]
    [InlineData(0.5f, 6)]
    [InlineData(5f, 1)]
    public void A_clip_that_does_not_loop_raises_its_events_once_including_the_one_at_its_end(float step, int frames)
    {
        var clip = new AnimationClip("attack", 1f)
            .AddEvent(0f, "begin")
            .AddEvent(0.5f, "strike")
            .AddEvent(1f, "done");
        var (animator, log) = Rig(clip);

        host.Step(frames, step);
        // The clip is already over, as each case has played at least 3 s of a one-second clip;
        // this extra time must raise nothing more.
        host.Step(5, 0.5f);

        Assert.Equal(["begin", "strike", "done"], log.Names);
        Assert.Equal(1f, animator.NormalizedTime);
    }

    [Fact]
    public void Time_scale_zero_freezes_time_events_and_pose_until_time_runs_again()
    {
        var clip = new AnimationClip("walk", 1f, loop: true).AddEvent(0f, "start").AddEvent(0.5f, "mid");
        clip.Track(0).Rotation.Add(0f, 0f).Add(1f, 100f);
        var (animator, log) = Rig(clip);
        var part = new SceneObject("part");
        animator.Parts.Add(part.Transform);
        host.Step(0.25f);

        GameTime.TimeScale = 0f;
        // Five seconds of frames that count for nothing: the time stays at 0.25 and the rotation
        // at 25.
        host.Step(20, 0.25f);
        Assert.Equal(["start"], log.Names);
        Assert.Equal(0.25f, animator.NormalizedTime, 1e-5f);
        Assert.Equal(25f, part.Transform.LocalRotation, 1e-3f);

        GameTime.TimeScale = 1f;
        // Goes on from 0.25 to 0.75, past the event at 0.5, and turns the part to 75. "start" is
        // not raised again.
        host.Step(0.5f);
        Assert.Equal(["start", "mid"], log.Names);
        Assert.Equal(75f, part.Transform.LocalRotation, 1e-3f);
    }

    [Fact]
    public void An_explicit_receiver_gets_the_events_instead_of_one_on_the_object()
    {
        var clip = new AnimationClip("idle", 1f, loop: true).AddEvent(0.1f, "blink");
        var (animator, own) = Rig(clip);
        var elsewhere = new SceneObject("listener").AddComponent<EventLog>();
        animator.EventReceiver = elsewhere;

        host.Step(0.2f);

        Assert.Empty(own.Names);
        Assert.Equal(["blink"], elsewhere.Names);
    }
}
