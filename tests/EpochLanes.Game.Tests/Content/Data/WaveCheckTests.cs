/*
 * Checks the opponent's wave records with WaveCheck, first unchanged and then with one fault at a
 * time. Unlike tests that spoil shared tables, each case works on a list held by its own instance,
 * so no boot is needed here.
 */
using EpochLanes.Game.Content.Data;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Enums;

namespace EpochLanes.Game.Tests.Content.Data;

public sealed class WaveCheckTests
{
    /// <summary>
    /// xUnit builds a new instance per case, so CreateWaves runs again and one case's fault does
    /// not stay in this field for the next.
    /// </summary>
    private readonly List<OpponentWaveController.EvolutionWaveData> waves = WaveRecords.CreateWaves();

    [Fact]
    public void Every_era_s_waves_are_sound()
    {
        Assert.Empty(WaveCheck.Check(waves));
    }

    /// <summary>
    /// Each action receives the list to spoil. Adding 12 units gives the expected 13 because that
    /// wave already holds one. NaN has its own case since it compares false with both limits, so a
    /// plain below-or-above test would miss it.
    /// </summary>
    public static TheoryData<string, Action<List<OpponentWaveController.EvolutionWaveData>>> Faults => new()
    {
        { "OpponentWaveController waveDataList entry 2 (FarmAge): evolutionForWave should be MedievalAge", w => w[2].evolutionForWave = Evolutions.FarmAge },
        { "OpponentWaveController waveDataList entry 1 (FarmAge): waveData has no waves", w => w[1].waveData.dataList.Clear() },
        { "OpponentWaveController waveDataList entry 0 (StoneAge) wave 1: preSpawnWaitTime -1 is outside 0 to 600", w => w[0].waveData.dataList[1].preSpawnWaitTime = -1f },
        { "OpponentWaveController waveDataList entry 3 (RenaissanceAge) wave 0: preSpawnWaitTime NaN is outside", w => w[3].waveData.dataList[0].preSpawnWaitTime = float.NaN },
        { "OpponentWaveController waveDataList entry 4 (ModernAge) wave 2: toSpawn[0] Tower is not a melee, ranged or tank unit", w => w[4].waveData.dataList[2].toSpawn[0] = CharacterType.Tower },
        { "OpponentWaveController waveDataList entry 0 (StoneAge) wave 0: toSpawn has 13 units, at most 12", w => w[0].waveData.dataList[0].toSpawn.AddRange(Enumerable.Repeat(CharacterType.Melee, 12)) },
        { "OpponentWaveController waveDataList: 4 entries, one per era makes 5", w => w.RemoveAt(4) },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_fault_is_reported_with_its_entry_wave_and_field(string message, Action<List<OpponentWaveController.EvolutionWaveData>> spoil)
    {
        spoil(waves);

        Assert.Contains(WaveCheck.Check(waves), p => p.StartsWith(message, StringComparison.Ordinal));
    }
}
