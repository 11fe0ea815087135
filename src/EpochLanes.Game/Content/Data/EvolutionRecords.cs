using EpochLanes.Game.Content.Art;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;

namespace EpochLanes.Game.Content.Data;

/// <summary>The five eras as the designer made them, oldest first.</summary>
/// <remarks>
/// Evolving takes every coin the player holds, so each price sits above what unlocking the whole army
/// of the era before costs (675, 6,600, 25,500 and 75,000 coins at the built-in prices). Tuned with
/// simulate --campaign --check: a price is about five to ten wins of the era's own battle, so every era
/// takes more battles than the one before it.
/// </remarks>
public static class EvolutionRecords
{
    public static List<EvolutionData.Data> CreateEras() =>
    [
        Era(Evolutions.StoneAge, "Stone Age", 0),
        Era(Evolutions.FarmAge, "Farm Age", 5_000),
        Era(Evolutions.MedievalAge, "Medieval Age", 22_000),
        Era(Evolutions.RenaissanceAge, "Renaissance Age", 55_000),
        Era(Evolutions.ModernAge, "Modern Age", 400_000),
    ];

    private static EvolutionData.Data Era(Evolutions _era, string _name, int _costToEvolve) => new()
    {
        type = _era,
        name = _name,
        costToEvolve = _costToEvolve,
        icon = GameArt.Interface.Get(EraIconArt.Name(_era)),
    };
}
