namespace EpochLanes.Engine.Animation;

/// <summary>How a curve moves from one key to the next.</summary>
public enum CurveInterpolation
{
    /// <summary>Straight from key to key.</summary>
    Linear,

    /// <summary>Eases out of each key and into the next.</summary>
    Smooth,

    /// <summary>Holds each key's value until the next key.</summary>
    Step,
}
