using EpochLanes.Engine.Input;
using EpochLanes.Game.Data;

namespace EpochLanes.Game.Utility;

/// <summary>What the gamepad's rumble says, while the player's "Vibration" switch is on: a jolt when their base is hit, a long roll on a victory.</summary>
public static class GamepadRumble
{
    public const float BaseHitStrength = 0.45f;
    public const float BaseHitSeconds = 0.12f;
    public const float VictoryStrength = 0.8f;
    public const float VictorySeconds = 0.7f;

    public static void BaseHit() => Rumble(BaseHitStrength, BaseHitSeconds);

    public static void Victory() => Rumble(VictoryStrength, VictorySeconds);

    /// <summary>Switching vibration on lets the player feel what it does.</summary>
    public static void Preview() => Rumble(BaseHitStrength, BaseHitSeconds);

    private static void Rumble(float _strength, float _seconds)
    {
        if (DesktopSettings.Vibration)
        {
            Gamepad.Rumble(_strength, _seconds);
        }
    }
}
