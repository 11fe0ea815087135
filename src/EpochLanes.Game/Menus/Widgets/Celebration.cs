using EpochLanes.Engine.Core;
using EpochLanes.Engine.Input;
using EpochLanes.Engine.Timing;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Data;
using EpochLanes.Game.Menus.Screens;
using EpochLanes.Game.PluginInterface;

namespace EpochLanes.Game.Menus.Widgets;

/// <summary>
/// A short scene that marks a moment (a won battle, a new era, a new unit) and then gets out of the way: it plays for
/// a second or three of real time, and a click on its skip area or Enter ends it at once. The back key reaches it
/// through whoever owns the back key at that moment.
/// </summary>
public abstract class Celebration : Component
{
    /// <summary>The line under the scene: the keyboard skips it too.</summary>
    public const string SkipHint = "Click or press Enter to skip";

    /// <summary>Covers the screen while the scene plays: a click on it skips the scene.</summary>
    public Button? skipArea;

    /// <summary>What shows while the scene plays; hidden again when it ends.</summary>
    public SceneObject? stage;

    private Action? finished;
    private Action? skipOnClick;
    private float elapsed;
    private bool prepared;

    /// <summary>Real seconds the scene playing now lasts.</summary>
    public float Duration { get; private set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Taken as the scene starts: with reduced motion nothing drops, turns, marches or flies; things fade in where they rest.</summary>
    protected bool Still { get; private set; }

    /// <summary>Ends the scene now, as if it had played to the end.</summary>
    public void Skip()
    {
        if (IsPlaying)
        {
            Finish();
        }
    }

    /// <summary>Starts the scene; <paramref name="_finished"/> runs once when it ends, played out or skipped.</summary>
    protected void Begin(float _duration, Action? _finished)
    {
        if (IsPlaying)
        {
            Finish();
        }

        if (!prepared)
        {
            prepared = true;
            Prepare();
        }

        Duration = _duration;
        Still = DesktopSettings.ReduceMotion;
        elapsed = 0f;
        finished = _finished;
        IsPlaying = true;
        stage?.SetActive(true);
        Pose(0f);
    }

    /// <summary>Once, before the first scene: notes where the laid-out pieces rest.</summary>
    protected virtual void Prepare()
    {
    }

    /// <summary>Lays the scene out <paramref name="_seconds"/> into it.</summary>
    protected abstract void Pose(float _seconds);

    /// <summary>The scene is over: whatever it hid comes back.</summary>
    protected virtual void OnFinished()
    {
    }

    protected override void Awake() => skipOnClick = Skip;

    protected override void Start() => skipArea?.OnClick.AddListener(skipOnClick!);

    /// <summary>Hidden halfway, the scene ends without calling back: whoever hid it has moved on.</summary>
    protected override void OnDisable()
    {
        if (IsPlaying)
        {
            IsPlaying = false;
            finished = null;
            stage?.SetActive(false);
            OnFinished();
        }
    }

    protected override void Update()
    {
        // Under the consent form or a message the scene waits, so it is seen once they are answered, and their keys stay theirs.
        if (!IsPlaying || QBConsentManagement.ConsentFormShowing || QBMsgBox.IsShowingDialog())
        {
            return;
        }

        if (GameInput.WasPressed(Key.Enter))
        {
            Finish();
            return;
        }

        elapsed += GameTime.UnscaledDeltaTime;
        if (elapsed >= Duration)
        {
            Finish();
            return;
        }

        Pose(elapsed);
    }

    private void Finish()
    {
        IsPlaying = false;
        stage?.SetActive(false);
        OnFinished();
        var done = finished;
        finished = null;
        done?.Invoke();
    }

    /// <summary>0 to 1 over <paramref name="_length"/> seconds from <paramref name="_start"/>, eased out.</summary>
    protected static float EaseOut(float _seconds, float _start, float _length)
    {
        var t = Math.Clamp((_seconds - _start) / _length, 0f, 1f);
        return 1f - ((1f - t) * (1f - t) * (1f - t));
    }

    /// <summary>0 to 1 with a small overshoot past 1 before it settles, for things that drop or pop in.</summary>
    protected static float Bounce(float _seconds, float _start, float _length)
    {
        var t = Math.Clamp((_seconds - _start) / _length, 0f, 1f);
        const float s = 1.70158f;
        var u = t - 1f;
        return 1f + (u * u * (((s + 1f) * u) + s));
    }
}
