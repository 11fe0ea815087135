/*
 * Hooks a click sound onto the Button of its own object at Start, and does nothing where there is
 * none.
 */
using EpochLanes.Engine.Core;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Controllers;

namespace EpochLanes.Game.Menus.Widgets;

/// <summary>Gives the button on its object a click sound.</summary>
public sealed class ButtonClickAudio : Component
{
    public ClickType type;

    public enum ClickType
    {
        Normal = 0,
        Epic = 1,
    }

    protected override void Start()
    {
        if (GetComponent<Button>() is { } button)
        {
            button.OnClick.AddListener(Play);
        }
    }

    private void Play()
    {
        // Any value other than Epic gets the normal click, a type added later included.
        if (type == ClickType.Epic)
        {
            AudioController.PlayEpicButtonClick();
        }
        else
        {
            AudioController.PlayButtonClick();
        }
    }
}
