namespace EpochLanes.Engine.Routines;

/// <summary>What a routine waits for. Waits hold no state, so one object can serve any number of routines.</summary>
public abstract class WaitInstruction
{
    private protected WaitInstruction()
    {
    }
}
