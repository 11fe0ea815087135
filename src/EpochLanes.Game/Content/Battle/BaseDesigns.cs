using EpochLanes.Game.Enums;

namespace EpochLanes.Game.Content.Battle;

/// <summary>The bases of the five eras: health grows with the eras' attacks, the win reward with their prices.</summary>
/// <remarks>
/// A win pays more than the longest loss of its era (kills, base hits and the miner add up over a long battle); the
/// modern win pays for a tenth of that era's unlocks, which cost millions.
/// The Stone Age's opposing camp is a sixth of the player's base: a new player's first push, the few clubbers that
/// get past its tower, brings it down, while the player's own base stands up to the opponent's early clubbers.
/// </remarks>
public static class BaseDesigns
{
    public static IReadOnlyList<BaseDesign> All { get; } =
    [
        new(Evolutions.StoneAge, 120f, 1_000, 20f),
        new(Evolutions.FarmAge, 360f, 4_500),
        new(Evolutions.MedievalAge, 1_000f, 8_000),
        new(Evolutions.RenaissanceAge, 1_100f, 40_000),
        new(Evolutions.ModernAge, 6_000f, 450_000),
    ];

    public static BaseDesign For(Evolutions _era)
    {
        foreach (var design in All)
        {
            if (design.Era == _era)
            {
                return design;
            }
        }

        throw new ArgumentOutOfRangeException(nameof(_era), _era, "No base design for that era.");
    }
}
