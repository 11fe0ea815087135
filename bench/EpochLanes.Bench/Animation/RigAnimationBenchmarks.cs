/*
 * Measures a frame of many character rigs that animate without a battle around them. Setup
 * instantiates the rigs, gives their renderers one shared owner that only counts calls, and stores
 * each animation request at the same index as its renderer. Frame sends those requests again
 * before it steps the host, so the cost of repeated requests is part of the figure.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Hosting;
using EpochLanes.Engine.Rendering;
using EpochLanes.Game.Content.Rigs;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Gameplay;
using static EpochLanes.Game.Gameplay.UnitRenderer;

namespace EpochLanes.Bench.Animation;

/// <summary>One frame of a battle's worth of character rigs: idle, walking and attacking, asked again every frame, and drawn.</summary>
[MemoryDiagnoser]
public class RigAnimationBenchmarks
{
    private readonly List<UnitRenderer> renderers = [];
    private readonly List<AnimationType> requests = [];
    private HeadlessHost host = null!;

    [Params(60)]
    public int Count { get; set; }

    /// <summary>Whether a camera draws the rigs too, or only their animation is measured.</summary>
    [Params(false, true)]
    public bool Drawn { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = HeadlessHost.Create();
        if (Drawn)
        {
            var camera = new SceneObject("Camera").AddComponent<Camera>();
            camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        }

        var ids = Enum.GetValues<CharacterIds>();
        var owner = new SilentOwner();
        for (var i = 0; i < Count; i++)
        {
            var rig = SceneObject.Instantiate(CharacterRigs.Template(ids[i % ids.Length], i % 2 == 0));
            // Ten rigs to a row: integer division gives the row, the remainder the column. Rig 23
            // is in column 3 of row 2, at (-1, -1.4).
            rig.Transform.LocalPosition = new Vector3(-2.5f + (i % 10 * 0.5f), -2f + (i / 10 * 0.3f), 0f);
            var renderer = rig.GetComponent<UnitRenderer>()!;
            renderer.RegisterBattleUnitInstance(owner);
            renderer.ActivateRapidAttack(i % 5 == 0);
            renderers.Add(renderer);
            // Casts 0, 1 and 2 straight to the enum, so renumbering AnimationType changes what is
            // measured.
            requests.Add((AnimationType)(i % 3));
        }

        // Two seconds of frames pass before any request is sent; the first ones come from Frame.
        host.Step(120, 1f / 60f);
    }

    [Benchmark]
    public void Frame()
    {
        for (var i = 0; i < renderers.Count; i++)
        {
            renderers[i].PlayAnimation(requests[i]);
        }

        host.Step(1f / 60f);
    }

    /// <summary>Takes the blows and launches without doing anything with them.</summary>
    private sealed class SilentOwner : IUnitAnimationOwner
    {
        public int Events { get; private set; }

        public void AttackLanded() => Events++;

        public void SpawnProjectile() => Events++;
    }
}
