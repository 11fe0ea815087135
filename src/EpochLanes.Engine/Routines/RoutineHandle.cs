using System.Collections;
using EpochLanes.Engine.Core;

namespace EpochLanes.Engine.Routines;

/// <summary>A running timed routine; yield it from another routine to wait until it ends.</summary>
public sealed class RoutineHandle
{
    internal RoutineHandle(Component owner, IEnumerator body)
    {
        Owner = owner;
        Body = body;
    }

    public Component Owner { get; }

    /// <summary>True once the routine has run to its end or been stopped.</summary>
    public bool IsDone { get; internal set; }

    internal IEnumerator Body { get; }

    internal RoutineWait Wait { get; set; }

    /// <summary>Game or real time at which a timed wait ends.</summary>
    internal double ResumeAt { get; set; }

    /// <summary>The earliest frame on which the routine may resume.</summary>
    internal int EarliestFrame { get; set; }

    internal RoutineHandle? WaitingOn { get; set; }

    /// <summary>The routine that waits for this one to end.</summary>
    internal RoutineHandle? Waiter { get; set; }
}
