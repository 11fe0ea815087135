namespace EpochLanes.Engine.Animation;

/// <summary>How a transition's condition compares a parameter with its threshold.</summary>
public enum AnimatorConditionMode
{
    /// <summary>A bool parameter is true.</summary>
    IsTrue,

    /// <summary>A bool parameter is false.</summary>
    IsFalse,

    /// <summary>An int parameter equals the threshold.</summary>
    EqualTo,

    NotEqualTo,

    GreaterThan,

    LessThan,
}
