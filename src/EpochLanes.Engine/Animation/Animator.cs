using System.Runtime.CompilerServices;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Platform;
using EpochLanes.Engine.Rendering;
using EpochLanes.Engine.Timing;

namespace EpochLanes.Engine.Animation;

/// <summary>
/// Plays a controller's states on a rig's parts. Each update advances the clip by game time, raises the events it
/// passed, then tests transitions against the parameters as they stand, then poses the parts.
/// </summary>
public sealed class Animator : Component, IAnimationEventSink
{
    private AnimatorController? controller;
    private int[] values = [];

    // The ids and types of the controller's parameters beside their values: a game asks for the same few
    // parameters every frame, and a short scan finds them sooner than the controller's table.
    private int[] ids = [];
    private AnimatorParameterType[] types = [];
    private int stateIndex = -1;
    private ClipCursor cursor;
    private int generation;
    private float speed = 1f;
    private SpriteRenderer?[] partRenderers = [];
    private BakedRig? bakedRig;
    private bool warnedMissingParts;
    private bool warnedNoReceiver;

    // Transitions hang on the parameters, the state and, with exit times, the time played. While none of these has
    // changed since a test that found nothing to take, testing again would find nothing again.
    private int valuesVersion;
    private int settledValues = -1;
    private int settledGeneration = -1;
    private int settledController = -1;

    /// <summary>Assigning a different controller starts its default state with default parameter values.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            if (value == controller)
            {
                return;
            }

            controller = value;
            values = [];
            ids = [];
            types = [];
            valuesVersion++;
            EnsureValues();
            stateIndex = -1;
            cursor.Reset();
            if (value?.DefaultState is { } initial)
            {
                Enter(initial.Index);
            }
        }
    }

    /// <summary>The rig's parts, indexed by the clips' tracks.</summary>
    public List<Transform> Parts { get; } = [];

    /// <summary>A factor on every state's speed; 0 holds the pose.</summary>
    public float Speed
    {
        get => speed;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "An animator's speed is 0 or more.");
            }

            speed = value;
        }
    }

    /// <summary>Receives the clips' events; when unset, the first receiver on the same object is used.</summary>
    public IAnimationEventReceiver? EventReceiver { get; set; }

    public AnimatorState? CurrentState => controller is not null && stateIndex >= 0 ? controller.States[stateIndex] : null;

    public string? CurrentStateName => CurrentState?.Name;

    /// <summary>Passes of the current clip played, counting loops: 0.5 halfway through the first, 2.25 a quarter into the third.</summary>
    public float NormalizedTime => CurrentState is { } state ? cursor.NormalizedTime(state.Clip) : 0f;

    /// <summary>A parameter's id: look it up once and keep it.</summary>
    public static int StringToHash(string name)
    {
        ArgumentNullException.ThrowIfNull(name);

        // FNV-1a: stable from run to run, unlike string.GetHashCode.
        var hash = 2166136261u;
        foreach (var c in name)
        {
            hash = (hash ^ c) * 16777619u;
        }

        return (int)hash;
    }

    /// <summary>The same as <see cref="StringToHash"/>.</summary>
    public static int ParameterId(string name) => StringToHash(name);

    /// <summary>Records the value; transitions see it at the next update.</summary>
    public void SetBool(int id, bool value) => Store(Resolve(id, null, AnimatorParameterType.Bool), value ? 1 : 0);

    public void SetBool(string name, bool value) => Store(Resolve(StringToHash(name), name, AnimatorParameterType.Bool), value ? 1 : 0);

    /// <summary>Records the value; transitions see it at the next update.</summary>
    public void SetInteger(int id, int value) => Store(Resolve(id, null, AnimatorParameterType.Int), value);

    public void SetInteger(string name, int value) => Store(Resolve(StringToHash(name), name, AnimatorParameterType.Int), value);

    public bool GetBool(int id) => values[Resolve(id, null, AnimatorParameterType.Bool)] != 0;

    public bool GetBool(string name) => values[Resolve(StringToHash(name), name, AnimatorParameterType.Bool)] != 0;

    public int GetInteger(int id) => values[Resolve(id, null, AnimatorParameterType.Int)];

    public int GetInteger(string name) => values[Resolve(StringToHash(name), name, AnimatorParameterType.Int)];

    /// <summary>Starts a state from its beginning, even the one playing now.</summary>
    public void Play(string stateName)
    {
        var c = controller ?? throw new InvalidOperationException($"The animator on '{SceneObject}' has no controller.");
        var state = c.FindState(stateName) ?? throw new ArgumentException($"Controller '{c.Name}' has no state '{stateName}'.", nameof(stateName));
        Enter(state.Index);
    }

    /// <summary>
    /// Starts a state <paramref name="seconds"/> into its clip (clamped to the clip), posed there at once; the
    /// events before that point are not raised.
    /// </summary>
    public void Play(string stateName, float seconds)
    {
        Play(stateName);
        var clip = controller!.States[stateIndex].Clip;
        cursor.Time = Math.Clamp(seconds, 0f, clip.Length);
        ApplyPose();
    }

    protected override void Update()
    {
        if (CurrentState is not { } state)
        {
            return;
        }

        var before = generation;
        cursor.Advance(state.Clip, GameTime.DeltaTime * speed * state.Speed, this);

        // An event handler that picked a state itself has the last word this frame.
        if (generation == before && !Settled())
        {
            EvaluateTransitions();
        }

        ApplyPose();
    }

    bool IAnimationEventSink.Raise(AnimationEvent animationEvent)
    {
        var before = generation;
        var receiver = EventReceiver ??= GetComponent<IAnimationEventReceiver>();
        if (receiver is null)
        {
            if (!warnedNoReceiver)
            {
                warnedNoReceiver = true;
                Log.Warning($"Animator on '{SceneObject}' has no event receiver; event '{animationEvent.Name}' and later ones are dropped.");
            }
        }
        else if (receiver is not Component { IsDestroyed: true })
        {
            receiver.OnAnimationEvent(animationEvent);
        }

        return generation == before;
    }

    private void Store(int index, int value)
    {
        if (values[index] != value)
        {
            values[index] = value;
            valuesVersion++;
        }
    }

    private bool Settled()
    {
        var c = controller!;
        return settledGeneration == generation && settledValues == valuesVersion && settledController == c.Version && !c.HasTimedTransitions;
    }

    private void EvaluateTransitions()
    {
        var c = controller!;
        EnsureValues();
        settledGeneration = generation;
        settledValues = valuesVersion;
        settledController = c.Version;
        var any = c.AnyStateTransitions;
        for (var i = 0; i < any.Count; i++)
        {
            if (TryTake(any[i]))
            {
                return;
            }
        }

        var own = c.States[stateIndex].Transitions;
        for (var i = 0; i < own.Count; i++)
        {
            if (TryTake(own[i]))
            {
                return;
            }
        }
    }

    private bool TryTake(AnimatorTransition transition)
    {
        var target = transition.Destination.Index;
        if (target == stateIndex && !transition.CanTransitionToSelf)
        {
            return false;
        }

        if (transition.HasExitTime && NormalizedTime < transition.ExitTime)
        {
            return false;
        }

        EnsureValues();
        var conditions = transition.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            var condition = conditions[i];
            if (!condition.Holds(values[condition.ParameterIndex]))
            {
                return false;
            }
        }

        Enter(target);
        return true;
    }

    private void Enter(int index)
    {
        stateIndex = index;
        cursor.Reset();
        generation++;
        bakedRig?.StateEntered();
    }

    private void ApplyPose()
    {
        var clip = controller!.States[stateIndex].Clip;
        if (clip.HighestPartIndex >= Parts.Count && !warnedMissingParts)
        {
            warnedMissingParts = true;
            Log.Warning($"Clip '{clip.Name}' poses part {clip.HighestPartIndex} but the animator on '{SceneObject}' has {Parts.Count} parts; the missing ones are skipped.");
        }

        if (partRenderers.Length < Parts.Count)
        {
            Array.Resize(ref partRenderers, Parts.Count);
        }

        if (clip.SampleRate <= 0f)
        {
            clip.Sample(cursor.Time, Parts, partRenderers);
            return;
        }

        var sample = clip.SampleIndex(cursor.Time);
        var time = clip.SampleTime(sample);
        if (bakedRig is null || bakedRig.Top != Transform)
        {
            bakedRig = new BakedRig(Transform);
        }

        if (bakedRig.TryPose(Parts, clip, sample))
        {
            bakedRig.PoseRenderers(clip, time, Parts, partRenderers);
        }
        else
        {
            clip.SampleAt(time, Parts, partRenderers);
        }
    }

    private int Resolve(int id, string? name, AnimatorParameterType type)
    {
        if (name is null && controller is not null)
        {
            EnsureValues();
            var known = ids;
            for (var i = 0; i < known.Length; i++)
            {
                if (known[i] == id && types[i] == type)
                {
                    return i;
                }
            }
        }

        var c = controller ?? throw new InvalidOperationException($"The animator on '{SceneObject}' has no controller.");
        if (!c.TryGetParameterIndex(id, out var index) || (name is not null && c.Parameters[index].Name != name))
        {
            throw new ArgumentException(
                name is null ? $"Controller '{c.Name}' has no parameter with id {id}." : $"Controller '{c.Name}' has no parameter '{name}'.",
                name is null ? nameof(id) : nameof(name));
        }

        var parameter = c.Parameters[index];
        if (parameter.Type != type)
        {
            throw new InvalidOperationException($"Parameter '{parameter.Name}' of controller '{c.Name}' is {parameter.Type}, not {type}.");
        }

        EnsureValues();
        return index;
    }

    /// <summary>Gives parameters declared after the controller was assigned their defaults.</summary>
    /// <remarks>Asked before every parameter read and write, so the usual answer, nothing to do, is found inline.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void EnsureValues()
    {
        if (controller is { } c && values.Length != c.ParameterCount)
        {
            GrowValues(c.Parameters);
        }
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private void GrowValues(IReadOnlyList<AnimatorParameter> declared)
    {
        var grown = new int[declared.Count];
        Array.Copy(values, grown, values.Length);
        ids = new int[declared.Count];
        types = new AnimatorParameterType[declared.Count];
        for (var i = 0; i < grown.Length; i++)
        {
            if (i >= values.Length)
            {
                grown[i] = declared[i].DefaultValue;
            }

            ids[i] = declared[i].Id;
            types[i] = declared[i].Type;
        }

        values = grown;
    }
}
