using System.Collections;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Routines;
using EpochLanes.Engine.UI;

namespace EpochLanes.Game.Menus.Widgets;

/// <summary>An on/off switch: a click flips it, a graphic shows while it is on, and it may switch itself off after a while.</summary>
public sealed class FastToggle : Selectable
{
    public bool isOn;
    public bool autoClose;

    /// <summary>Seconds of game time before an auto-closing switch turns itself off.</summary>
    public float autoCloseTimer = 10f;

    /// <summary>Shown while on, hidden while off.</summary>
    public SceneObject? objectToToggle;

    public ToggleStateChange onDisableOverrideIsOn = ToggleStateChange.DoNothing;

    public RoutineHandle? autoCloseRoutine;

    /// <summary>Told the new state after each change that notifies.</summary>
    public readonly UiEvent<bool> onValueChanged = new();

    public bool IsOn
    {
        get => isOn;
        set => SetState(value, true);
    }

    public void SetValueWithoutNotify(bool _value) => SetState(_value, false);

    public void SetState(bool _isOn, bool _notify)
    {
        if (_isOn == isOn)
        {
            return;
        }

        isOn = _isOn;
        objectToToggle?.SetActive(_isOn);
        if (autoCloseRoutine is not null)
        {
            StopRoutine(autoCloseRoutine);
            autoCloseRoutine = null;
        }

        if (_isOn && autoClose && IsActiveAndEnabled)
        {
            autoCloseRoutine = StartRoutine(AutoClose());
        }

        if (_notify)
        {
            onValueChanged.Invoke(_isOn);
        }
    }

    protected override void Awake() => objectToToggle?.SetActive(isOn);

    protected override void OnClicked() => SetState(!isOn, true);

    protected override void OnDisable()
    {
        autoCloseRoutine = null;
        switch (onDisableOverrideIsOn)
        {
            case ToggleStateChange.SetTrue:
                SetState(true, true);
                break;
            case ToggleStateChange.SetFalse:
                SetState(false, true);
                break;
        }
    }

    private IEnumerator AutoClose()
    {
        yield return new WaitForSeconds(autoCloseTimer);
        autoCloseRoutine = null;
        SetState(false, true);
    }
}
