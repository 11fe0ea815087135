namespace EpochLanes.Engine.Input;

/// <summary>The player's gamepad: whether one is there, and its rumble where the backend can drive it.</summary>
public static class Gamepad
{
    /// <summary>The backend's motors; none headless, where tests set a recording one.</summary>
    public static IGamepadRumble? Motors { get; set; }

    /// <summary>A gamepad is plugged in this frame.</summary>
    public static bool Connected => GameInput.State.PadConnected;

    /// <summary>Rumbles for a moment; without a gamepad, or motors to drive, nothing happens.</summary>
    public static void Rumble(float strength, float seconds)
    {
        if (Connected && Motors is { } motors && seconds > 0f)
        {
            motors.Rumble(Math.Clamp(strength, 0f, 1f), seconds);
        }
    }

    internal static void Reset() => Motors = null;
}
