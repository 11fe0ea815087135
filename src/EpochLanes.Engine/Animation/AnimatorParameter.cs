namespace EpochLanes.Engine.Animation;

/// <summary>A named value of an animator controller that transitions test.</summary>
public sealed class AnimatorParameter
{
    internal AnimatorParameter(string name, AnimatorParameterType type, int defaultValue)
    {
        Name = name;
        Id = Animator.StringToHash(name);
        Type = type;
        DefaultValue = defaultValue;
    }

    public string Name { get; }

    /// <summary>The id to set and read it by; the same as <see cref="Animator.StringToHash"/> of the name.</summary>
    public int Id { get; }

    public AnimatorParameterType Type { get; }

    /// <summary>The starting value: the integer itself, or 1 and 0 for true and false.</summary>
    public int DefaultValue { get; }
}
