using EpochLanes.Game.Enums;

namespace EpochLanes.Game.Content.Battle;

/// <summary>The bases of the five eras: health grows with the eras' attacks, the win reward with their prices.</summary>
public static class BaseDesigns
{
    public static IReadOnlyList<BaseDesign> All { get; } =
    [
        new(Evolutions.StoneAge, 120f, 1_000),
        new(Evolutions.FarmAge, 360f, 3_000),
        new(Evolutions.MedievalAge, 1_000f, 8_000),
        new(Evolutions.RenaissanceAge, 1_500f, 30_000),
        new(Evolutions.ModernAge, 6_000f, 50_000),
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
