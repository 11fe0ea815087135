/*
 * Measures a frame of the headless host with many animated copies of one template. Setup builds
 * the rig once, instantiates Count copies, spaces them along x and runs some frames before
 * measuring starts. UpdateOneFrame then steps one frame per call and, on every thirtieth, flips a
 * flag on the rigs so that they change between idle and walk. The flag and the frame counter carry
 * over from call to call, so the changes keep their rhythm across iterations.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using EpochLanes.Engine.Animation;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Hosting;

namespace EpochLanes.Bench.Animation;

/// <summary>One frame of a crowd of rigs: clips posing six parts, events, parameters and transitions.</summary>
[MemoryDiagnoser]
public class AnimatorBenchmarks
{
    /// <summary>
    /// Hashed once, so the measured loop passes a number instead of text. The name must match the
    /// parameter that BuildRig adds.
    /// </summary>
    private static readonly int Moving = Animator.StringToHash("moving");

    private readonly List<Animator> animators = [];
    private HeadlessHost host = null!;
    private bool moving;
    private int frame;

    [Params(200)]
    public int Count { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = HeadlessHost.Create();
        var template = BuildRig();
        for (var i = 0; i < Count; i++)
        {
            var copy = SceneObject.Instantiate(template);
            copy.Transform.LocalPosition = new Vector3(i * 0.1f, 0f, 0f);
            animators.Add(copy.GetComponent<Animator>()!);
        }

        host.Step(60, 1f / 60f);
    }

    [Benchmark]
    public void UpdateOneFrame()
    {
        // Flip a parameter on every rig now and then so transitions and state entries are part of the figure.
        if (++frame % 30 == 0)
        {
            // Flipped once before the loop so all rigs get the same value. Thirty steps are half a
            // second, so the flag changes before either clip (1 s and 0.6 s) has run its length.
            moving = !moving;
            for (var i = 0; i < animators.Count; i++)
            {
                animators[i].SetBool(Moving, moving);
            }
        }

        host.Step(1f / 60f);
    }


    private static SceneObject BuildRig()
    {
        var idle = Clip("idle", 1f);
        var walk = Clip("walk", 0.6f);
        var controller = new AnimatorController("unit");
        controller.AddBool("moving");
        var idleState = controller.AddState("Idle", idle);
        var walkState = controller.AddState("Walk", walk);
        // The two conditions are opposites, so a single flag drives the rigs both ways.
        idleState.AddTransition(walkState).When("moving", true);
        walkState.AddTransition(idleState).When("moving", false);

        var root = SceneObject.CreateTemplate("unit");
        root.AddComponent<EventCounter>();
        var animator = root.AddComponent<Animator>();
        animator.Controller = controller;
        for (var p = 0; p < 6; p++)
        {
            var part = SceneObject.CreateTemplate($"part{p}");
            part.SetParent(root);
            // Parts are added in the order of the track indexes that Clip fills; both loops must
            // cover the same six.
            animator.Parts.Add(part.Transform);
        }

        return root;
    }

    private static AnimationClip Clip(string name, float length)
    {
        var clip = new AnimationClip(name, length, loop: true)
            .AddEvent(0f, "start")
            .AddEvent(length * 0.5f, "step");
        for (var p = 0; p < 6; p++)
        {
            var track = clip.Track(p);
            // The first and last keys are equal, so the position loops without a jump. In walk,
            // part 2 goes from (0, 2) to (0.2, 2.1) at 0.3 s and is back at 0.6 s.
            track.Position.Add(0f, new Vector2(0f, p)).Add(length * 0.5f, new Vector2(0.2f, p + 0.1f)).Add(length, new Vector2(0f, p));
            track.Rotation.Add(0f, -10f).Add(length * 0.5f, 10f).Add(length, -10f);
            track.Scale.Add(0f, Vector2.One).Add(length, new Vector2(1.1f, 1f));
        }

        return clip;
    }

    /// <summary>Counts events so the receiver does real work without allocating.</summary>
    private sealed class EventCounter : Component, IAnimationEventReceiver
    {
        public int Received { get; private set; }

        public void OnAnimationEvent(AnimationEvent animationEvent) => Received++;
    }
}
