using System.Numerics;

namespace EpochLanes.Engine.Core;

/// <summary>The local values one baked pose sets on a transform.</summary>
internal struct PosedLocal
{
    public Vector2 Position;
    public Vector2 Scale;
    public float Rotation;
}
