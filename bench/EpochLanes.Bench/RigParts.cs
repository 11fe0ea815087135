using EpochLanes.Engine.Core;
using EpochLanes.Engine.Rendering;

namespace EpochLanes.Bench;

/// <summary>What a rig's root keeps of its tree: its parts, one renderer and its stats.</summary>
internal sealed class RigParts : Component
{
    public List<Transform> Parts = [];

    public SpriteRenderer? Weapon;

    public RigStats Stats = new("soldier", 100, 1.5f);
}
