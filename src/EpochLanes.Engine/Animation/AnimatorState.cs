namespace EpochLanes.Engine.Animation;

/// <summary>A state of an animator controller: a clip played at a speed, and the transitions out of it.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> transitions = [];

    internal AnimatorState(AnimatorController controller, int index, string name, AnimationClip clip, float speed)
    {
        Controller = controller;
        Index = index;
        Name = name;
        Clip = clip;
        Speed = speed;
    }

    public AnimatorController Controller { get; }

    public string Name { get; }

    public AnimationClip Clip { get; }

    /// <summary>Playback speed of the clip in this state (1 = as authored).</summary>
    public float Speed { get; }

    /// <summary>Tested in the order they were added; the first that can fire does.</summary>
    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    internal int Index { get; }

    public AnimatorTransition AddTransition(AnimatorState destination)
    {
        Controller.CheckOwnState(destination);
        var transition = new AnimatorTransition(Controller, destination);
        transitions.Add(transition);
        Controller.MarkChanged();
        return transition;
    }

    public override string ToString() => Name;
}
