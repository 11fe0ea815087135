/*
 * Compares two ways of writing the same four changing numbers to text elements, chosen by
 * Buffered. Setup builds a canvas with four counters and the sprites their tags name, then calls
 * Frame sixty times so that first-time work stays out of the measurement. Each Frame advances the
 * shared count, writes all four texts and steps the host, so both ways pay for the same frame
 * around the writing.
 */
using System.Globalization;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Hosting;
using EpochLanes.Engine.Rendering;
using EpochLanes.Engine.UI;

namespace EpochLanes.Bench.UI;

/// <summary>
/// A frame in which four counters all change (food, coins and gems with thousands separators and an inline icon, a
/// mission's progress of two numbers), each laid out again: written through <c>SetNumber</c> or as formatted strings.
/// </summary>
[MemoryDiagnoser]
public class CounterTextBenchmarks
{
    private const string Food = "<sprite=0>{0:N0}";
    private const string Coins = "<sprite name=\"coin\"> {0:N0}";
    private const string Gems = "<sprite name=\"gem\"> {0:N0}";
    private const string Mission = "Defeat Enemies: {0}/{1}";

    private readonly CultureInfo culture = CultureInfo.GetCultureInfo("en-GB");
    private HeadlessHost host = null!;
    private Text[] counters = [];
    private int count = 1000;

    [Params(false, true)]
    public bool Buffered { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = HeadlessHost.Create();
        var texture = new Texture(64, 64, new byte[64 * 64 * 4]);
        // The names must match those in the Coins and Gems formats; the food sprite goes into each
        // counter's own sheet instead, where the Food tag refers to it by index 0.
        SpriteLookup.Register(new Sprite("coin", texture, new RectF(0, 0, 32, 32), new Vector2(0.5f)));
        SpriteLookup.Register(new Sprite("gem", texture, new RectF(32, 0, 32, 32), new Vector2(0.5f)));
        var canvas = new SceneObject("Canvas", new RectTransform());
        canvas.AddComponent<Canvas>();
        counters = new Text[4];
        for (var i = 0; i < counters.Length; i++)
        {
            var obj = new SceneObject($"Counter{i}", new RectTransform());
            obj.SetParent(canvas);
            var rect = (RectTransform)obj.Transform;
            rect.SetAnchor(Vector2.Zero);
            rect.Pivot = Vector2.Zero;
            rect.AnchoredPosition = new Vector2(48, 48 + (i * 120));
            rect.SizeDelta = new Vector2(600, 100);
            counters[i] = obj.AddComponent<Text>();
            counters[i].SpriteSheet = [new Sprite("food", texture, new RectF(0, 32, 32, 32), new Vector2(0.5f))];
        }

        for (var i = 0; i < 60; i++)
        {
            Frame();
        }
    }

    [Benchmark]
    public void Frame()
    {
        // A step of 7 changes every counter in every frame, even the halved one, which moves by 3
        // or 4. The first call gives 1007, shown as 1,007, 3,021, 503 and 7/1000. The count peaks
        // at 9,000,004 before it restarts, so its triple stays well within an int.
        count = count >= 9_000_000 ? 1000 : count + 7;
        if (Buffered)
        {
            counters[0].SetNumber(Food, count, culture);
            counters[1].SetNumber(Coins, count * 3, culture);
            counters[2].SetNumber(Gems, count / 2, culture);
            counters[3].SetNumbers(Mission, count % 1000, 1000, CultureInfo.InvariantCulture);
        }
        else
        {
            // These lines must use the same formats, values and cultures as the branch above, or
            // the two results could not be compared.
            counters[0].Value = string.Format(culture, Food, count);
            counters[1].Value = string.Format(culture, Coins, count * 3);
            counters[2].Value = string.Format(culture, Gems, count / 2);
            counters[3].Value = string.Format(CultureInfo.InvariantCulture, Mission, count % 1000, 1000);
        }

        host.Step();
    }
}
