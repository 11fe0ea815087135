using System.Numerics;

namespace EpochLanes.Engine.Physics;

/// <summary>Whether a moving body stands inside another, and the way out through the nearest edge.</summary>
internal struct BodyOverlap
{
    public bool Inside;
    public Vector2 Normal;
}
