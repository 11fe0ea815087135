namespace EpochLanes.Engine.Input;

/// <summary>The motors of the player's gamepad, as a backend drives them.</summary>
public interface IGamepadRumble
{
    /// <summary>Runs both motors at <paramref name="strength"/> (0..1) for <paramref name="seconds"/>.</summary>
    void Rumble(float strength, float seconds);
}
