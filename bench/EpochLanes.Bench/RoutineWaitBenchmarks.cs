/*
 * Times frames in which some of 1000 endless routines come due on two shared wait objects. Setup
 * spreads them over 100 owners and 30 starting frames, runs the world for another second and
 * checks the routine count. Frame then advances that same world by a sixtieth of a second per
 * call.
 */
using System.Collections;
using BenchmarkDotNet.Attributes;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Hosting;
using EpochLanes.Engine.Routines;

namespace EpochLanes.Bench;

/// <summary>Frames of many routines looping on two shared waits, half game time and half real time.</summary>
[MemoryDiagnoser]
public class RoutineWaitBenchmarks
{
    private const int RoutinesPerOwner = 10;
    private const int StaggerFrames = 30;

    private HeadlessHost host = null!;

    [Params(1000)]
    public int Count { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = HeadlessHost.Create();
        var gameWait = new WaitForSeconds(0.5f);
        var realWait = new WaitForSecondsRealtime(0.5f);
        var owners = new List<RoutineOwner>();
        for (var i = 0; i < Count; i += RoutinesPerOwner)
        {
            owners.Add(new SceneObject($"owner {i}").AddComponent<RoutineOwner>());
        }

        // Started over half a second, so that every frame some of them resume.
        for (var frame = 0; frame < StaggerFrames; frame++)
        {
            // Frame 0 starts routines 0, 30, 60 up to 990, 34 in all; the stride is even, so the
            // routines of one frame share one kind of wait.
            for (var i = frame; i < Count; i += StaggerFrames)
            {
                owners[i / RoutinesPerOwner].StartRoutine(Loop(i % 2 == 0 ? gameWait : realWait));
            }

            host.Step(1f / 60f);
        }

        host.Step(60, 1f / 60f);
        // Loop never ends, so after the extra second the count must still equal Count.
        if (host.World.Routines.Count != Count)
        {
            throw new InvalidOperationException($"Expected {Count} routines, found {host.World.Routines.Count}.");
        }
    }

    [Benchmark]
    public void Frame() => host.Step(1f / 60f);

    private static IEnumerator Loop(WaitInstruction wait)
    {
        while (true)
        {
            yield return wait;
        }
    }
}
