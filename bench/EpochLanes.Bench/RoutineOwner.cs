using EpochLanes.Engine.Core;

namespace EpochLanes.Bench;

/// <summary>A component that only owns routines and does nothing per frame itself.</summary>
internal sealed class RoutineOwner : Component
{
}
