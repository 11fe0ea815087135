namespace EpochLanes.Engine.Animation;

/// <summary>One test of a transition: a parameter compared with a threshold.</summary>
public readonly record struct AnimatorCondition(AnimatorParameter Parameter, AnimatorConditionMode Mode, int Threshold)
{
    /// <summary>Where the parameter sits in its controller, so tests read an array.</summary>
    internal int ParameterIndex { get; init; }

    internal bool Holds(int value) => Mode switch
    {
        AnimatorConditionMode.IsTrue => value != 0,
        AnimatorConditionMode.IsFalse => value == 0,
        AnimatorConditionMode.EqualTo => value == Threshold,
        AnimatorConditionMode.NotEqualTo => value != Threshold,
        AnimatorConditionMode.GreaterThan => value > Threshold,
        AnimatorConditionMode.LessThan => value < Threshold,
        _ => false,
    };
}
