using System.Numerics;

namespace EpochLanes.Game.Content.Art;

/// <summary>
/// How the miner's painted parts fit together. Each part's sprite pivots at its joint, so placing the parts at
/// these offsets under one root stands the miner on its feet; turning the arm about the shoulder swings the tool.
/// </summary>
public static class MinerRig
{
    /// <summary>The arm's turn with the tool raised behind the head, in degrees (counter-clockwise).</summary>
    public const float SwingRaised = 115f;

    /// <summary>The arm's turn as the tool strikes the ground in front.</summary>
    public const float SwingStruck = -30f;

    /// <summary>The parts back to front, named as in <see cref="ArtNames.MinerParts"/>.</summary>
    public static readonly IReadOnlyList<MinerRigPart> Parts =
    [
        new("legs", Vector2.Zero, 0),
        new("body", new Vector2(0f, 0.2f), 1),
        new("arm", new Vector2(0.03f, 0.48f), 2),
        new("head", new Vector2(0.01f, 0.56f), 3),
    ];
}
