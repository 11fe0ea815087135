using EpochLanes.Engine.UI;

namespace EpochLanes.Game.Menus.Widgets;

/// <summary>Makes a control look as usable as it is: the whole control, label and icon included, fades while it takes no presses.</summary>
public static class ControlLook
{
    public const float DisabledAlpha = 0.4f;

    public static void SetInteractable(Selectable? _control, bool _interactable)
    {
        if (_control is null)
        {
            return;
        }

        _control.Interactable = _interactable;
        var group = _control.GetComponent<UiGroup>() ?? _control.SceneObject.AddComponent<UiGroup>();
        group.Alpha = _interactable ? 1f : DisabledAlpha;
    }
}
