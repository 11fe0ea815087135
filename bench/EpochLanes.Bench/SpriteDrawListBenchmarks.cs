/*
 * Times a frame over a fixed scene of sprites that share one texture, so the cost lies in
 * transforms, sorting and list building rather than texture changes. Setup makes half of them as
 * small hierarchies under sorting groups and half as single objects with mixed layers and orders,
 * then checks the quad count. Frame steps that scene without changing it itself.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Hosting;
using EpochLanes.Engine.Rendering;

namespace EpochLanes.Bench;

/// <summary>Frames that build and sort the draw list of many sprites from one texture, some in sorting groups.</summary>
[MemoryDiagnoser]
public class SpriteDrawListBenchmarks
{
    private const int PartsPerGroup = 10;

    private HeadlessHost host = null!;

    [Params(2000)]
    public int Count { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = HeadlessHost.Create();
        var texture = Texture.CreateWhite(256);
        var sprites = new Sprite[8];
        for (var i = 0; i < sprites.Length; i++)
        {
            // Eight columns 32 wide span the 256 of the texture: the last runs from 224 to 256.
            sprites[i] = new Sprite($"s{i}", texture, new RectF(i * 32, 0, 32, 64), new Vector2(0.5f, 0f), 64f);
        }

        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.OrthographicSize = 8f;

        // Half the sprites are rig parts under sorting groups, the rest stand alone.
        var grouped = Count / 2;
        for (var i = 0; i < grouped; i += PartsPerGroup)
        {
            var unit = new SceneObject($"unit {i}");
            unit.Transform.LocalPosition = new Vector3(GameRandom.Range(-4f, 4f), GameRandom.Range(-7f, 7f), 0f);
            unit.AddComponent<SortingGroup>().SortingOrder = GameRandom.Range(-50, 50);
            var parent = unit;
            // The second condition stops the last unit at the grouped half when that is no
            // multiple of ten: with Count 30, the second unit gets only five parts.
            for (var p = 0; p < PartsPerGroup && i + p < grouped; p++)
            {
                var part = new SceneObject($"part {p}");
                // Every third part hangs on the unit and the others on the part before, so 0, 1
                // and 2 form a chain and 3 starts a new one; transforms nest at most three parts
                // deep.
                part.SetParent(p % 3 == 0 ? unit : parent);
                part.Transform.LocalPosition = new Vector3(GameRandom.Range(-0.3f, 0.3f), GameRandom.Range(0f, 0.5f), 0f);
                part.Transform.LocalRotation = GameRandom.Range(-30f, 30f);
                var renderer = part.AddComponent<SpriteRenderer>();
                renderer.Sprite = sprites[p % sprites.Length];
                renderer.SortingOrder = p;
                parent = part;
            }
        }

        for (var i = grouped; i < Count; i++)
        {
            var loose = new SceneObject($"loose {i}");
            loose.Transform.LocalPosition = new Vector3(GameRandom.Range(-4f, 4f), GameRandom.Range(-7f, 7f), 0f);
            loose.Transform.LocalScale = new Vector3(GameRandom.Range(0.5f, 1.5f));
            var renderer = loose.AddComponent<SpriteRenderer>();
            renderer.Sprite = sprites[i % sprites.Length];
            renderer.SortingLayer = i % 3;
            renderer.SortingOrder = GameRandom.Range(-100, 100);
            renderer.FlipX = i % 2 == 0;
        }

        host.Step(2, 1f / 60f);
        // One quad per renderer is expected; with fewer, the benchmark would time a smaller scene
        // than Count says.
        if (host.Backend.LastQuadCount != Count)
        {
            throw new InvalidOperationException($"Expected {Count} quads, drew {host.Backend.LastQuadCount}.");
        }
    }

    [Benchmark]
    public void Frame() => host.Step(1f / 60f);
}
