namespace EpochLanes.Engine.Animation;

/// <summary>A move to another state once every condition holds and, with an exit time, the current state has played far enough.</summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> conditions = [];
    private readonly AnimatorController controller;
    private float exitTime = 1f;
    private bool hasExitTime;
    private bool canTransitionToSelf;

    internal AnimatorTransition(AnimatorController controller, AnimatorState destination)
    {
        this.controller = controller;
        Destination = destination;
    }

    public AnimatorState Destination { get; }

    public IReadOnlyList<AnimatorCondition> Conditions => conditions;

    /// <summary>Waits until the current state's normalized time reaches <see cref="ExitTime"/>.</summary>
    public bool HasExitTime
    {
        get => hasExitTime;
        set
        {
            hasExitTime = value;
            controller.MarkChanged();
        }
    }

    /// <summary>In passes of the current clip: 1 is "after the clip has played once".</summary>
    public float ExitTime
    {
        get => exitTime;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "An exit time is a fraction of the clip, 0 or more.");
            }

            exitTime = value;
            controller.MarkChanged();
        }
    }

    /// <summary>Lets the transition restart the state it leads to when that state is already playing.</summary>
    public bool CanTransitionToSelf
    {
        get => canTransitionToSelf;
        set
        {
            canTransitionToSelf = value;
            controller.MarkChanged();
        }
    }

    /// <summary>Requires a bool parameter to have this value.</summary>
    public AnimatorTransition When(string parameter, bool value) =>
        AddCondition(parameter, value ? AnimatorConditionMode.IsTrue : AnimatorConditionMode.IsFalse, 0);

    /// <summary>Requires an int parameter to compare so with the threshold.</summary>
    public AnimatorTransition When(string parameter, AnimatorConditionMode mode, int threshold)
    {
        if (mode is AnimatorConditionMode.IsTrue or AnimatorConditionMode.IsFalse)
        {
            throw new ArgumentException($"Use When(\"{parameter}\", bool) for a bool condition.", nameof(mode));
        }

        return AddCondition(parameter, mode, threshold);
    }

    /// <summary>Waits for the current state to reach <paramref name="fraction"/> of its clip.</summary>
    public AnimatorTransition AfterExitTime(float fraction = 1f)
    {
        ExitTime = fraction;
        HasExitTime = true;
        return this;
    }

    private AnimatorTransition AddCondition(string parameterName, AnimatorConditionMode mode, int threshold)
    {
        var index = controller.IndexOfParameter(parameterName);
        var parameter = controller.Parameters[index];
        var wantsBool = mode is AnimatorConditionMode.IsTrue or AnimatorConditionMode.IsFalse;
        if (wantsBool != (parameter.Type == AnimatorParameterType.Bool))
        {
            throw new ArgumentException(
                $"Parameter '{parameterName}' of controller '{controller.Name}' is {parameter.Type}; {mode} does not apply to it.",
                nameof(parameterName));
        }

        conditions.Add(new AnimatorCondition(parameter, mode, threshold) { ParameterIndex = index });
        controller.MarkChanged();
        return this;
    }
}
