namespace EpochLanes.Engine.Routines;

/// <summary>Waits until the current frame has been drawn.</summary>
public sealed class WaitForEndOfFrame : WaitInstruction
{
    public static readonly WaitForEndOfFrame Instance = new();
}
