using System.Numerics;

namespace EpochLanes.Game.Content.Art;

/// <summary>One part of the miner's rig: its name, where its pivot sits from the rig's feet (world units), its draw order.</summary>
public sealed record MinerRigPart(string Name, Vector2 Offset, int Order);
