namespace EpochLanes.Engine.UI;

/// <summary>A control that calls its listeners when clicked: pressed and released over it while interactable.</summary>
public class Button : Selectable
{
    public UiEvent OnClick { get; } = new();

    protected override void OnClicked() => OnClick.Invoke();
}
