using System.Numerics;

namespace EpochLanes.Engine.Input;

/// <summary>The primary button going down or up, with where the pointer was at that moment, in canvas units.</summary>
public readonly record struct PointerEvent(bool IsPress, Vector2 Position, bool Inside);
