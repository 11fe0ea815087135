namespace EpochLanes.Engine.Animation;

/// <summary>Keyframed values of one property over time; before the first key and after the last the nearest key holds.</summary>
public sealed class Curve<T>
{
    private readonly List<Keyframe<T>> keys = [];
    private readonly Func<T, T, float, T>? lerp;
    private CurveInterpolation interpolation;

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

        return this;
    }

    public T Evaluate(float time)
    {
        if (keys.Count == 0)
        {
            throw new InvalidOperationException("The curve has no keys.");
        }

        var last = keys.Count - 1;
        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }

        if (time >= keys[last].Time)
        {
            return keys[last].Value;
        }

        // The last key at or before the time, and the one after it.
        int lo = 0, hi = last;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >>> 1;
            if (keys[mid].Time <= time)
            {
                lo = mid;
            }
            else
            {
                hi = mid;
            }
        }

        var a = keys[lo];
        if (interpolation == CurveInterpolation.Step || lerp is null)
        {
            return a.Value;
        }

        var b = keys[hi];
        var t = (time - a.Time) / (b.Time - a.Time);
        if (interpolation == CurveInterpolation.Smooth)
        {
            t = t * t * (3f - (2f * t));
        }

        return lerp(a.Value, b.Value, t);
    }
}
