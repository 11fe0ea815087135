using EpochLanes.Engine.Core;

namespace EpochLanes.Engine.Particles;

/// <summary>A closed range of values that each new particle draws from.</summary>
public readonly record struct FloatRange
{
    public FloatRange(float min, float max)
    {
        if (!float.IsFinite(min) || !float.IsFinite(max) || min > max)
        {
            throw new ArgumentOutOfRangeException(nameof(max), $"A range needs finite ends with min <= max (got {min}..{max}).");
        }

        Min = min;
        Max = max;
    }

    /// <summary>A single value.</summary>
    public FloatRange(float value)
        : this(value, value)
    {
    }

    public float Min { get; }

    public float Max { get; }

    /// <summary>A value in [Min, Max] from the game's random generator.</summary>
    public float Sample() => Min == Max ? Min : GameRandom.Range(Min, Max);
}
