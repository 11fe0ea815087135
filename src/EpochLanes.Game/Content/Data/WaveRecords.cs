using EpochLanes.Game.Controllers;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Gameplay;

namespace EpochLanes.Game.Content.Data;

/// <summary>The opponent's waves for every era: seconds of battle time to wait, then the units summoned together.</summary>
/// <remarks>Tuned with the battle simulator; once a list runs out the opponent sends three tanks a minute.</remarks>
public static class WaveRecords
{
    private const CharacterType M = CharacterType.Melee;
    private const CharacterType R = CharacterType.Ranged;
    private const CharacterType T = CharacterType.Tank;

    public static List<OpponentWaveController.EvolutionWaveData> CreateWaves() =>
    [
        Era(Evolutions.StoneAge,
            Wave(12, M),
            Wave(20, M),
            Wave(20, M, M),
            Wave(25, R),
            Wave(25, M, R),
            Wave(30, T)),
        Era(Evolutions.FarmAge,
            Wave(10, M),
            Wave(15, M, M),
            Wave(18, R),
            Wave(18, M, R),
            Wave(20, M, M, R),
            Wave(25, T),
            Wave(25, M, R, T)),
        Era(Evolutions.MedievalAge,
            Wave(8, M, M),
            Wave(14, R),
            Wave(16, M, M, R),
            Wave(18, T),
            Wave(18, M, R, R),
            Wave(22, T, M, M),
            Wave(22, R, R, T)),
        Era(Evolutions.RenaissanceAge,
            Wave(8, M, M),
            Wave(12, R, M),
            Wave(15, T),
            Wave(15, M, M, R, R),
            Wave(18, T, M),
            Wave(20, R, R, R),
            Wave(20, T, T, M)),
        Era(Evolutions.ModernAge,
            Wave(6, M, M),
            Wave(10, R, M),
            Wave(12, T),
            Wave(12, M, M, R, R),
            Wave(15, T, R),
            Wave(15, M, M, M, R),
            Wave(18, T, T),
            Wave(18, R, R, R, M, M)),
    ];

    private static OpponentWaveController.EvolutionWaveData Era(Evolutions _era, params OpponentWave.WaveData[] _waves) => new()
    {
        evolutionForWave = _era,
        waveData = new OpponentWave { dataList = [.. _waves] },
    };

    private static OpponentWave.WaveData Wave(float _wait, params CharacterType[] _units) => new()
    {
        preSpawnWaitTime = _wait,
        toSpawn = [.. _units],
    };
}
