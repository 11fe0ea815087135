namespace EpochLanes.Engine.Routines;

/// <summary>Waits a number of seconds of game time: it stands still while the time scale is 0.</summary>
public sealed class WaitForSeconds(float seconds) : WaitInstruction
{
    public float Seconds { get; } = seconds;
}
