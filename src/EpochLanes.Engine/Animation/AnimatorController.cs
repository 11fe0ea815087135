/*
 * Builds the graph an animator plays: the Add methods append parameters, states and any-state
 * transitions, and the states and transitions they return are configured further by the caller.
 * Those objects keep a reference back here and report their own edits through MarkChanged, so
 * Version covers the whole graph, not just these lists. Nothing is removed or reordered, so a
 * parameter's or state's position, once given, stays valid. Parameters must be added before the
 * conditions that name them, because a condition looks up its parameter's index when it is
 * created.
 */
namespace EpochLanes.Engine.Animation;

/// <summary>Designer data shared by every animator that uses it: parameters, states, transitions and the default state.</summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorParameter> parameters = [];
    /// <summary>
    /// Maps a parameter's id, the hash of its name, to its position in the parameters list;
    /// AddParameter fills both together.
    /// </summary>
    private readonly Dictionary<int, int> parameterById = [];
    private readonly List<AnimatorState> states = [];
    private readonly List<AnimatorTransition> anyStateTransitions = [];
    private AnimatorState? defaultState;
    /// <summary>
    /// The Version at which timed was last worked out. Version starts at 0, so -1 makes the first
    /// read scan.
    /// </summary>
    private int timedCheckedAt = -1;
    private bool timed;

    public AnimatorController(string name)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        Name = name;
    }

    public string Name { get; }

    public IReadOnlyList<AnimatorParameter> Parameters => parameters;

    internal int ParameterCount => parameters.Count;

    public IReadOnlyList<AnimatorState> States => states;

    /// <summary>Transitions tested from whatever state is playing, before that state's own.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyStateTransitions;

    /// <summary>The state an animator starts in; the first state added unless set.</summary>
    public AnimatorState? DefaultState
    {
        get => defaultState;
        set
        {
            // Null is accepted and clears the default; the next AddState then fills it again
            // through its ??= assignment. Setting it does not raise Version.
            if (value is not null)
            {
                CheckOwnState(value);
            }

            defaultState = value;
        }
    }

    public AnimatorController AddBool(string name, bool defaultValue = false) =>
        AddParameter(name, AnimatorParameterType.Bool, defaultValue ? 1 : 0);

    public AnimatorController AddInteger(string name, int defaultValue = 0) =>
        AddParameter(name, AnimatorParameterType.Int, defaultValue);

    public AnimatorState AddState(string name, AnimationClip clip, float speed = 1f)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(clip);
        // NaN and infinity fail IsFinite; a speed of 0 is allowed.
        if (!float.IsFinite(speed) || speed < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(speed), speed, $"State '{name}' of controller '{Name}' needs a speed of 0 or more.");
        }

        if (FindState(name) is not null)
        {
            throw new ArgumentException($"Controller '{Name}' already has a state '{name}'.", nameof(name));
        }

        // The count before the add is the new state's index, so the first state gets 0 and
        // states[state.Index] is the state itself.
        var state = new AnimatorState(this, states.Count, name, clip, speed);
        states.Add(state);
        defaultState ??= state;
        MarkChanged();
        return state;
    }

    public AnimatorState? FindState(string name)
    {
        // A linear search with an exact, case-sensitive match; AddState relies on it to keep names
        // unique.
        foreach (var state in states)
        {
            if (state.Name == name)
            {
                return state;
            }
        }

        return null;
    }

    public AnimatorTransition AddAnyStateTransition(AnimatorState destination)
    {
        CheckOwnState(destination);
        var transition = new AnimatorTransition(this, destination);
        anyStateTransitions.Add(transition);
        MarkChanged();
        return transition;
    }

    /// <summary>Raised by every change to the parameters, states or transitions.</summary>
    internal int Version { get; private set; }

    /// <summary>Whether any transition waits for an exit time, so that playing on alone can set one off.</summary>
    internal bool HasTimedTransitions
    {
        get
        {
            // Rescans only after a change: if the last scan was at version 5 and setting
            // HasExitTime raises it to 6, the next read scans again and later reads return the
            // cached answer until version 7.
            if (timedCheckedAt != Version)
            {
                timedCheckedAt = Version;
                timed = AnyTimed(anyStateTransitions);
                foreach (var state in states)
                {
                    timed |= AnyTimed(state.Transitions);
                }
            }

            return timed;
        }
    }

    internal void MarkChanged() => Version++;

    internal bool TryGetParameterIndex(int id, out int index) => parameterById.TryGetValue(id, out index);

    internal int IndexOfParameter(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        // The name is compared as well as the id, because an unknown name can hash to the id of an
        // existing parameter and would otherwise bind to the wrong one.
        if (parameterById.TryGetValue(Animator.StringToHash(name), out var index) && parameters[index].Name == name)
        {
            return index;
        }

        throw new ArgumentException($"Controller '{Name}' has no parameter '{name}'.", nameof(name));
    }

    private static bool AnyTimed(IReadOnlyList<AnimatorTransition> transitions)
    {
        foreach (var transition in transitions)
        {
            if (transition.HasExitTime)
            {
                return true;
            }
        }

        return false;
    }

    internal void CheckOwnState(AnimatorState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        // Indices of states and parameters only have meaning within one controller, so a state of
        // another one is refused before it can become a destination or the default.
        if (state.Controller != this)
        {
            throw new ArgumentException($"State '{state.Name}' belongs to controller '{state.Controller.Name}', not '{Name}'.", nameof(state));
        }
    }

    private AnimatorController AddParameter(string name, AnimatorParameterType type, int defaultValue)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        var parameter = new AnimatorParameter(name, type, defaultValue);
        // Ids must be unique, not just names, since values are looked up by id alone; two
        // different names with the same hash are therefore refused too, with their own message.
        if (parameterById.TryGetValue(parameter.Id, out var existing))
        {
            var other = parameters[existing].Name;
            throw new ArgumentException(
                other == name
                    ? $"Controller '{Name}' already has a parameter '{name}'."
                    : $"Parameters '{name}' and '{other}' of controller '{Name}' share an id; rename one.",
                nameof(name));
        }

        // The count is read before the list grows, so it equals the position the parameter takes
        // on the next line; swapping the two would store an index one too high.
        parameterById.Add(parameter.Id, parameters.Count);
        parameters.Add(parameter);
        MarkChanged();
        return this;
    }
}
