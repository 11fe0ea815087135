using System.Numerics;

namespace EpochLanes.Engine.Physics;

/// <summary>What a move needs to know of a body, kept in the registry's order by x so a search touches no body itself.</summary>
internal struct BodySlot
{
    public Vector2 Center;
    public Vector2 Half;
    public float Radius;
    public uint LayerBit;
    public uint Mask;
    public int Index;
}
