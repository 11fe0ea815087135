using System.Numerics;

namespace EpochLanes.Engine.Core;

/// <summary>A transform's place in one baked pose: its matrix relative to the rig's top and the local values set.</summary>
internal struct PosedLocal
{
    public Matrix3x2 Matrix;
    public Vector2 Position;
    public Vector2 Scale;
    public float Rotation;
}
