namespace EpochLanes.Engine.UI;

/// <summary>A control that flips between on and off when clicked and reports each change.</summary>
public class Toggle : Selectable
{
    private bool isOn;
    private Graphic? graphic;

    public bool IsOn
    {
        get => isOn;
        set => Set(value, true);
    }

    /// <summary>Shown only while the toggle is on (a check mark, a knob); optional.</summary>
    public Graphic? Graphic
    {
        get => graphic;
        set
        {
            graphic = value;
            ShowGraphic();
        }
    }

    public UiEvent<bool> OnValueChanged { get; } = new();

    /// <summary>Sets the state without calling the listeners, e.g. when loading settings.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    protected override void OnClicked() => IsOn = !isOn;

    private void Set(bool value, bool notify)
    {
        if (isOn == value)
        {
            return;
        }

        isOn = value;
        ShowGraphic();
        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void ShowGraphic()
    {
        if (graphic is not null)
        {
            graphic.Enabled = isOn;
        }
    }
}
