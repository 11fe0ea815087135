namespace EpochLanes.Engine.Input;

/// <summary>What the player last used: hints on screen name that device's keys or buttons.</summary>
public enum InputDevice
{
    Pointer,
    Keyboard,
    Gamepad,
}
