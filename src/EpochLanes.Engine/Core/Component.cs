/*
 * Carries a component through its life: attached, awoken, enabled and disabled, destroyed.
 * Activation of the owner runs Awake once, then RefreshEnabled compares the state the component
 * should have with IsActiveAndEnabled and calls hooks only when they differ. Destroying has two
 * steps: a mark that takes effect at once, and FinishDestroy, which runs the last hooks and
 * detaches it. Changes to what Updates depends on are passed to the world's update pass while the
 * component is in its list.
 */
using System.Collections;
using EpochLanes.Engine.Routines;

namespace EpochLanes.Engine.Core;

/// <summary>Behaviour attached to a scene object, called by the engine through its hooks.</summary>
public abstract class Component
{
    /// <summary>
    /// The component's own switch, kept apart from IsActiveAndEnabled, which also depends on the
    /// owner. Copies keep this value.
    /// </summary>
    private bool enabled = true;
    private bool awoken;
    private bool destroyHooksDone;
    private bool started;

    public SceneObject SceneObject { get; private set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public string Name => SceneObject.Name;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            RefreshEnabled();
        }
    }

    /// <summary>True between OnEnable and OnDisable.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Components with a lower order run first; the default is 0.</summary>
    public virtual int ExecutionOrder => 0;

    internal bool Started
    {
        get => started;
        set
        {
            // Updates reads this flag, so the update pass must hear of the change.
            started = value;
            TellUpdatePass();
        }
    }

    internal long Sequence { get; set; }

    internal bool InUpdateList { get; set; }

    /// <summary>Whether the update pass runs this component's Update.</summary>
    internal bool Updates => IsActiveAndEnabled && started && !IsDestroyed;

    internal int RoutineCount { get; set; }

    /// <summary>False for null and for destroyed components.</summary>
    public static bool Exists(Component? component) => component is not null && !component.IsDestroyed;

    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Runs the routine up to its first wait now, then resumes it on later frames.</summary>
    public RoutineHandle StartRoutine(IEnumerator routine) => World.Current.Routines.Start(this, routine);

    public void StopRoutine(RoutineHandle? handle) => World.Current.Routines.Stop(handle);

    public void StopAllRoutines() => World.Current.Routines.StopAll(this);

    /// <summary>Destroys a single component (not its object) before drawing.</summary>
    public static void Destroy(Component? component)
    {
        if (component is null || component.IsDestroyed)
        {
            return;
        }

        // Marked before queueing, so Exists is false from here on and a second Destroy call
        // returns early.
        component.MarkDestroyed();
        World.Current.QueueDestroy(component);
    }

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    /// <summary>Engine-side bookkeeping (draw registries) that must not depend on overrides calling base.</summary>
    private protected virtual void OnActiveAndEnabledChanged(bool active)
    {
    }

    internal void RunHook(HookKind hook)
    {
        switch (hook)
        {
            case HookKind.Awake:
                Awake();
                break;
            case HookKind.OnEnable:
                OnEnable();
                break;
            case HookKind.Start:
                Start();
                break;
            case HookKind.Update:
                Update();
                break;
            case HookKind.OnDisable:
                OnDisable();
                break;
            case HookKind.OnDestroy:
                OnDestroy();
                break;
        }
    }

    internal void RunUpdate() => Update();

    internal void Attach(SceneObject owner) => SceneObject = owner;

    /// <summary>A field-by-field copy with the engine's own state reset, for copies of an object.</summary>
    internal Component CloneUnattached()
    {
        // The copy is shallow: its reference fields still point at the template's objects until
        // the copy plan's Remap is run on it.
        var copy = (Component)MemberwiseClone();
        copy.SceneObject = null!;
        copy.awoken = false;
        copy.destroyHooksDone = false;
        copy.IsActiveAndEnabled = false;
        copy.IsDestroyed = false;
        copy.Started = false;
        copy.Sequence = 0;
        copy.InUpdateList = false;
        copy.RoutineCount = 0;
        return copy;
    }

    internal void OnOwnerActivated()
    {
        if (IsDestroyed)
        {
            return;
        }

        if (!awoken)
        {
            // Set before the hook, so an activation that comes back here from inside Awake does
            // not run it again.
            awoken = true;
            World.Current.Invoke(this, HookKind.Awake);
        }

        // Comes after Awake, so a component that disables itself there gets no OnEnable.
        RefreshEnabled();
    }

    internal void RefreshEnabled()
    {
        // All four must hold: an enabled, awoken component under an inactive object gives false,
        // and so does one whose destroy hooks have begun.
        var should = enabled && awoken && !destroyHooksDone && SceneObject.ActiveInHierarchy;
        if (should == IsActiveAndEnabled)
        {
            return;
        }

        // Stored before any hook runs, so a nested refresh compares with the new state and does
        // not repeat the same change.
        IsActiveAndEnabled = should;
        TellUpdatePass();
        OnActiveAndEnabledChanged(should);
        if (should)
        {
            // A component that has already started is not queued again when it is re-enabled.
            if (!Started)
            {
                World.Current.QueueStart(this);
            }

            World.Current.Invoke(this, HookKind.OnEnable);
        }
        else
        {
            // Routines stop before OnDisable runs; the count avoids the call when there are none.
            if (RoutineCount > 0)
            {
                World.Current.Routines.StopAll(this);
            }

            World.Current.Invoke(this, HookKind.OnDisable);
        }
    }

    internal void MarkDestroyed()
    {
        // Updates turns false at once, while IsActiveAndEnabled stays as it was until
        // FinishDestroy.
        IsDestroyed = true;
        TellUpdatePass();
    }

    private void TellUpdatePass()
    {
        // Outside the update list there is nothing to refresh, so the world is not called.
        if (InUpdateList)
        {
            World.Current.RefreshUpdates(this);
        }
    }

    internal void FinishDestroy()
    {
        if (destroyHooksDone)
        {
            return;
        }

        // This makes RefreshEnabled work out false, so a component that is still active gets
        // OnDisable before OnDestroy. It also turns later calls into no-ops.
        destroyHooksDone = true;
        RefreshEnabled();
        // A component whose owner was never activated had no Awake, so it gets no OnDestroy
        // either.
        if (awoken)
        {
            World.Current.Invoke(this, HookKind.OnDestroy);
        }

        // Removed last, so the owner still lists the component while its final hooks run.
        SceneObject.components.Remove(this);
    }
}
