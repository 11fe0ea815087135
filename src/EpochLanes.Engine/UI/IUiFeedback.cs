namespace EpochLanes.Engine.UI;

/// <summary>Told when the pointer comes onto a control that takes presses and when a control is clicked: the game sounds them.</summary>
public interface IUiFeedback
{
    void Hovered(Selectable control);

    /// <summary>After the control's own click handlers have run.</summary>
    void Clicked(Selectable control);
}
