using System.Numerics;
using BenchmarkDotNet.Attributes;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Hosting;
using EpochLanes.Engine.Rendering;

namespace EpochLanes.Bench;

/// <summary>
/// Copies of a rig-like template of 25 objects. Each invocation makes <see cref="Copies"/> copies and reports the time
/// of one; the copies are destroyed by a frame stepped outside the measurement.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1)]
public class InstantiateBenchmarks
{
    // Enough for a measurable iteration, few enough to stay under the world's renderer limit (24 per copy).
    private const int Copies = 2000;

    private readonly SceneObject[] copies = new SceneObject[Copies];
    private HeadlessHost host = null!;
    private SceneObject template = null!;

    [Params(25)]
    public int Objects { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = HeadlessHost.Create();
        var texture = Texture.CreateWhite(128);
        var sprite = new Sprite("part", texture, new RectF(0, 0, 32, 32), new Vector2(0.5f, 0.5f), 64f);

        template = SceneObject.CreateTemplate("rig");
        template.AddComponent<SortingGroup>();
        var rig = template.AddComponent<RigParts>();

        // Limbs hang off each other in short chains, like a body's parts.
        var parent = template;
        for (var i = 1; i < Objects; i++)
        {
            var part = SceneObject.CreateTemplate($"part {i}");
            part.SetParent(i % 4 == 1 ? template : parent);
            part.Transform.LocalPosition = new Vector3(i * 0.1f, i * 0.05f, 0f);
            part.Transform.LocalRotation = i * 7f;
            var renderer = part.AddComponent<SpriteRenderer>();
            renderer.Sprite = sprite;
            renderer.SortingOrder = i;
            rig.Parts.Add(part.Transform);
            rig.Weapon = renderer;
            parent = part;
        }

        var count = Count(template);
        if (count != Objects)
        {
            throw new InvalidOperationException($"Template has {count} objects, expected {Objects}.");
        }
    }

    [Benchmark(OperationsPerInvoke = Copies)]
    public void Instantiate()
    {
        for (var i = 0; i < copies.Length; i++)
        {
            copies[i] = SceneObject.Instantiate(template);
        }
    }

    [IterationCleanup]
    public void DestroyCopies()
    {
        for (var i = 0; i < copies.Length; i++)
        {
            SceneObject.Destroy(copies[i]);
        }

        host.Step(1f / 60f);
    }

    private static int Count(SceneObject obj)
    {
        var n = 1;
        foreach (var child in obj.Children)
        {
            n += Count(child);
        }

        return n;
    }
}
