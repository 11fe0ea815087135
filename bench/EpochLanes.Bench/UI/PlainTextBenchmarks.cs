/*
 * Setup builds a canvas holding one text, then warms up through Frame, the measured method, which
 * moves a shared index on, assigns that string and steps the host. The host and text must
 * therefore exist before the warm-up loop.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Hosting;
using EpochLanes.Engine.UI;

namespace EpochLanes.Bench.UI;

/// <summary>A frame in which a countdown text switches to the next of four ready-made strings and is laid out again.</summary>
[MemoryDiagnoser]
public class PlainTextBenchmarks
{
    private readonly string[] countdown = ["Your reward in 1", "Your reward in 2", "Your reward in 3", "Reward earned!"];
    private HeadlessHost host = null!;
    private Text text = null!;
    private int next;

    [GlobalSetup]
    public void Setup()
    {
        host = HeadlessHost.Create();
        var canvas = new SceneObject("Canvas", new RectTransform());
        canvas.AddComponent<Canvas>();
        var obj = new SceneObject("Countdown", new RectTransform());
        obj.SetParent(canvas);
        var rect = (RectTransform)obj.Transform;
        rect.SetAnchor(Vector2.Zero);
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(100, 100);
        rect.SizeDelta = new Vector2(400, 100);
        text = obj.AddComponent<Text>();
        text.FontSize = 20;
        // Sixty frames are fifteen rounds of the four strings, so each has been shown before
        // measuring and the index is back at 0.
        for (var i = 0; i < 60; i++)
        {
            Frame();
        }
    }

    [Benchmark]
    public void Frame()
    {
        // Neighbouring strings differ, also across the wrap from 3 to 0, so each call changes the
        // text.
        next = (next + 1) % countdown.Length;
        text.Value = countdown[next];
        host.Step();
    }
}
