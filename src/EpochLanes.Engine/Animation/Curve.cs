using System.Numerics;
using System.Runtime.CompilerServices;
using EpochLanes.Engine.Core;

namespace EpochLanes.Engine.Animation;

/// <summary>Keyframed values of one property over time; before the first key and after the last the nearest key holds.</summary>
public sealed class Curve<T>
{
    private readonly List<Keyframe<T>> keys = [];
    private readonly Func<T, T, float, T>? lerp;
    private CurveInterpolation interpolation;

    // Read every frame by every animator playing the clip, so kept in flat arrays, rebuilt after an edit. Each bucket
    // of the time span holds the last key at or before its start, so a lookup steps over a key or two, not a search.
    private float[] times = [];
    private T[] values = [];
    private int[] buckets = [];
    private float bucketsPerSecond;
    private bool constant;
    private bool holds;
    private bool baked;

    /// <summary>A curve that blends with <paramref name="lerp"/>, or only steps when it is null.</summary>
    internal Curve(Func<T, T, float, T>? lerp)
    {
        this.lerp = lerp;
        interpolation = lerp is null ? CurveInterpolation.Step : CurveInterpolation.Linear;
    }

    /// <summary>The keys in time order.</summary>
    public IReadOnlyList<Keyframe<T>> Keys => keys;

    public bool IsEmpty => keys.Count == 0;

    public CurveInterpolation Interpolation
    {
        get => interpolation;
        set
        {
            if (lerp is null && value != CurveInterpolation.Step)
            {
                throw new InvalidOperationException($"Values of type {typeof(T).Name} can only change in steps.");
            }

            interpolation = value;
            baked = false;
        }
    }

    /// <summary>Every key holds the same value, so the curve is that value at every time.</summary>
    public bool IsConstant
    {
        get
        {
            if (!baked)
            {
                Bake();
            }

            return constant;
        }
    }

    /// <summary>Adds a key, or replaces the key already at that time.</summary>
    public Curve<T> Add(float time, T value)
    {
        if (!float.IsFinite(time) || time < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(time), time, "A key's time must be a finite number of seconds, 0 or more.");
        }

        var i = keys.Count;
        while (i > 0 && keys[i - 1].Time > time)
        {
            i--;
        }

        if (i > 0 && keys[i - 1].Time == time)
        {
            keys[i - 1] = new Keyframe<T>(time, value);
        }
        else
        {
            keys.Insert(i, new Keyframe<T>(time, value));
        }

        baked = false;
        return this;
    }

    public T Evaluate(float time)
    {
        if (keys.Count == 0)
        {
            throw new InvalidOperationException("The curve has no keys.");
        }

        if (!baked)
        {
            Bake();
        }

        var values = this.values;
        if (holds)
        {
            return values[0];
        }

        var times = this.times;
        var last = times.Length - 1;
        if (time <= times[0])
        {
            return values[0];
        }

        if (time >= times[last])
        {
            return values[last];
        }

        // The last key at or before the time, and the one after it. Rounding may pick the bucket after the right one.
        var bucket = (int)((time - times[0]) * bucketsPerSecond);
        var lo = buckets[Math.Min(bucket, buckets.Length - 1)];
        while (times[lo] > time)
        {
            lo--;
        }

        while (times[lo + 1] <= time)
        {
            lo++;
        }

        var hi = lo + 1;
        var a = values[lo];
        if (interpolation == CurveInterpolation.Step || lerp is null)
        {
            return a;
        }

        var t = (time - times[lo]) / (times[hi] - times[lo]);
        if (interpolation == CurveInterpolation.Smooth)
        {
            t = t * t * (3f - (2f * t));
        }

        return lerp(a, values[hi], t);
    }

    private void Bake()
    {
        var count = keys.Count;
        times = new float[count];
        values = new T[count];
        for (var i = 0; i < count; i++)
        {
            times[i] = keys[i].Time;
            values[i] = keys[i].Value;
        }

        constant = count > 0;
        for (var i = 1; i < count && constant; i++)
        {
            constant = SameValue(values[0], values[i]);
        }

        // Blending a value with itself gives it back exactly in the a + (b - a) * t form the engine's numbers and
        // colours use, but not always in the vectors' (off by a rounding step), so a constant vector is still blended.
        holds = constant && (lerp is null || interpolation == CurveInterpolation.Step || typeof(T) != typeof(Vector2));

        var span = count > 1 ? times[count - 1] - times[0] : 0f;
        buckets = new int[Math.Max(1, 2 * count)];
        bucketsPerSecond = span > 0f ? buckets.Length / span : 0f;
        var key = 0;
        for (var b = 0; b < buckets.Length; b++)
        {
            var start = count > 0 ? times[0] + (b / bucketsPerSecond) : 0f;
            while (key + 1 < count - 1 && times[key + 1] <= start)
            {
                key++;
            }

            buckets[b] = key;
        }

        baked = true;
    }

    /// <summary>Bit for bit, so a constant curve gives back exactly the value it was keyed with.</summary>
    private static bool SameValue(T a, T b)
    {
        if (typeof(T) == typeof(float))
        {
            return BitConverter.SingleToInt32Bits(Unsafe.As<T, float>(ref a)) == BitConverter.SingleToInt32Bits(Unsafe.As<T, float>(ref b));
        }

        if (typeof(T) == typeof(Vector2))
        {
            var x = Unsafe.As<T, Vector2>(ref a);
            var y = Unsafe.As<T, Vector2>(ref b);
            return BitConverter.SingleToInt32Bits(x.X) == BitConverter.SingleToInt32Bits(y.X)
                && BitConverter.SingleToInt32Bits(x.Y) == BitConverter.SingleToInt32Bits(y.Y);
        }

        if (typeof(T) == typeof(Color))
        {
            var x = Unsafe.As<T, Color>(ref a);
            var y = Unsafe.As<T, Color>(ref b);
            return BitConverter.SingleToInt32Bits(x.R) == BitConverter.SingleToInt32Bits(y.R)
                && BitConverter.SingleToInt32Bits(x.G) == BitConverter.SingleToInt32Bits(y.G)
                && BitConverter.SingleToInt32Bits(x.B) == BitConverter.SingleToInt32Bits(y.B)
                && BitConverter.SingleToInt32Bits(x.A) == BitConverter.SingleToInt32Bits(y.A);
        }

        return EqualityComparer<T>.Default.Equals(a, b);
    }
}
