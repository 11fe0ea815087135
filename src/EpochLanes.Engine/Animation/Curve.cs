using System.Numerics;
using System.Runtime.CompilerServices;
using EpochLanes.Engine.Core;

namespace EpochLanes.Engine.Animation;

/// <summary>Keyframed values of one property over time; before the first key and after the last the nearest key holds.</summary>
public sealed class Curve<T>
{
    private readonly List<Keyframe<T>> keys = [];
    private readonly Func<T, T, float, T>? lerp;
    private readonly Action? edited;
    private CurveInterpolation interpolation;

    // Read every frame by every animator playing the clip, so kept in a flat array, rebuilt after an edit. On long
    // curves each bucket of the time span holds the last key at or before its start: a lookup steps over a key or two.
    private const int BucketedFrom = 8;

    private Keyframe<T>[] frames = [];
    private int[]? buckets;
    private float bucketsPerSecond;
    private bool constant;
    private bool holds;
    private bool baked;

    /// <summary>A curve that blends with <paramref name="lerp"/>, or only steps when it is null; <paramref name="edited"/> hears of each edit.</summary>
    internal Curve(Func<T, T, float, T>? lerp, Action? edited = null)
    {
        this.lerp = lerp;
        this.edited = edited;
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
            edited?.Invoke();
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
        edited?.Invoke();
        return this;
    }

    public T Evaluate(float time)
    {
        if (!baked)
        {
            Bake();
        }

        var frames = this.frames;
        if (holds)
        {
            return frames[0].Value;
        }

        var last = frames.Length - 1;
        if (last < 0)
        {
            throw new InvalidOperationException("The curve has no keys.");
        }

        if (time <= frames[0].Time)
        {
            return frames[0].Value;
        }

        if (time >= frames[last].Time)
        {
            return frames[last].Value;
        }

        // The last key at or before the time, and the one after it.
        int lo;
        if (buckets is { } starts)
        {
            // Rounding may pick the bucket after the right one.
            lo = starts[Math.Min((int)((time - frames[0].Time) * bucketsPerSecond), starts.Length - 1)];
            while (frames[lo].Time > time)
            {
                lo--;
            }

            while (frames[lo + 1].Time <= time)
            {
                lo++;
            }
        }
        else
        {
            lo = 0;
            var hi = last;
            while (hi - lo > 1)
            {
                var mid = (lo + hi) >>> 1;
                if (frames[mid].Time <= time)
                {
                    lo = mid;
                }
                else
                {
                    hi = mid;
                }
            }
        }

        var a = frames[lo];
        if (interpolation == CurveInterpolation.Step || lerp is null)
        {
            return a.Value;
        }

        var b = frames[lo + 1];
        var t = (time - a.Time) / (b.Time - a.Time);
        if (interpolation == CurveInterpolation.Smooth)
        {
            t = t * t * (3f - (2f * t));
        }

        // Numbers and vectors, every frame on every part, blend without the call through the delegate; a curve of
        // either is only ever given the plain blend of its type, which these repeat exactly.
        var av = a.Value;
        var bv = b.Value;
        if (typeof(T) == typeof(float))
        {
            var from = Unsafe.As<T, float>(ref av);
            var blended = from + ((Unsafe.As<T, float>(ref bv) - from) * t);
            return Unsafe.As<float, T>(ref blended);
        }

        if (typeof(T) == typeof(Vector2))
        {
            var blended = Vector2.Lerp(Unsafe.As<T, Vector2>(ref av), Unsafe.As<T, Vector2>(ref bv), t);
            return Unsafe.As<Vector2, T>(ref blended);
        }

        return lerp(av, bv, t);
    }

    private void Bake()
    {
        frames = [.. keys];
        var count = frames.Length;
        constant = count > 0;
        for (var i = 1; i < count && constant; i++)
        {
            constant = SameValue(frames[0].Value, frames[i].Value);
        }

        // Blending a value with itself gives it back exactly in the a + (b - a) * t form the engine's numbers and
        // colours use, but not always in the vectors' (off by a rounding step), so a constant vector is still blended.
        holds = constant && (lerp is null || interpolation == CurveInterpolation.Step || typeof(T) != typeof(Vector2));

        // A few keys are found fastest by halving; long curves (poses sampled densely) start from their bucket.
        buckets = null;
        if (count > BucketedFrom)
        {
            buckets = new int[2 * count];
            bucketsPerSecond = buckets.Length / (frames[count - 1].Time - frames[0].Time);
            var key = 0;
            for (var b = 0; b < buckets.Length; b++)
            {
                var start = frames[0].Time + (b / bucketsPerSecond);
                while (key + 1 < count - 1 && frames[key + 1].Time <= start)
                {
                    key++;
                }

                buckets[b] = key;
            }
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
