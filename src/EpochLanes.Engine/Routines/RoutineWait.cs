namespace EpochLanes.Engine.Routines;

/// <summary>What a suspended routine is waiting for.</summary>
internal enum RoutineWait : byte
{
    NextFrame,
    GameTime,
    RealTime,
    EndOfFrame,
    Routine,
}
