using EpochLanes.Engine.Core;
using EpochLanes.Engine.Input;
using EpochLanes.Engine.UI;

namespace EpochLanes.Game.Menus.Widgets;

/// <summary>A chip naming the key that does what its control does, or the gamepad's button while a gamepad was used last.</summary>
/// <remarks>A key with no button on the pad hides its chip while the pad is in use.</remarks>
public sealed class KeyHintChip : Component
{
    /// <summary>The chip's object, a child of its control.</summary>
    public const string ObjectName = "Key Hint";

    public string keyName = string.Empty;

    /// <summary>The pad's button for the same; null when the pad has none.</summary>
    public string? padName;

    public Image? chip;
    public Text? label;

    private InputDevice? shownFor;

    protected override void Update()
    {
        var device = GameInput.LastDevice == InputDevice.Gamepad ? InputDevice.Gamepad : InputDevice.Keyboard;
        if (shownFor == device)
        {
            return;
        }

        shownFor = device;
        var name = device == InputDevice.Gamepad ? padName : keyName;
        if (chip is not null)
        {
            chip.Enabled = name is not null;
        }

        if (label is not null)
        {
            label.Enabled = name is not null;
            label.Value = name ?? keyName;
        }
    }
}
