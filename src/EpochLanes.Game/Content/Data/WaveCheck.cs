using EpochLanes.Game.Controllers;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Gameplay;

namespace EpochLanes.Game.Content.Data;

/// <summary>Checks the opponent's wave lists: one entry per era in order, sensible waits, only fighting units.</summary>
/// <remarks>Each problem names the entry, the wave and the field at fault.</remarks>
public static class WaveCheck
{
    /// <summary>Longer than any battle should wait for a single wave.</summary>
    public const float MaxWaitSeconds = 600f;

    /// <summary>More than this in one wave would queue far behind the base.</summary>
    public const int MaxUnitsPerWave = 12;

    private static readonly Evolutions[] eras = Enum.GetValues<Evolutions>();

    /// <summary>Every problem of the wave table; empty when it is sound.</summary>
    public static List<string> Check(List<OpponentWaveController.EvolutionWaveData> _entries)
    {
        ArgumentNullException.ThrowIfNull(_entries);
        var problems = new List<string>();
        for (var i = 0; i < _entries.Count; i++)
        {
            var entry = _entries[i];
            var at = $"OpponentWaveController waveDataList entry {i} ({entry.evolutionForWave})";
            if (i < eras.Length && entry.evolutionForWave != eras[i])
            {
                problems.Add($"{at}: evolutionForWave should be {eras[i]}, eras go in order");
            }

            var waves = entry.waveData?.dataList;
            if (waves is null || waves.Count == 0)
            {
                problems.Add($"{at}: waveData has no waves");
                continue;
            }

            for (var w = 0; w < waves.Count; w++)
            {
                CheckWave(waves[w], $"{at} wave {w}", problems);
            }
        }

        if (_entries.Count != eras.Length)
        {
            problems.Add($"OpponentWaveController waveDataList: {_entries.Count} entries, one per era makes {eras.Length}");
        }

        return problems;
    }

    private static void CheckWave(OpponentWave.WaveData _wave, string _at, List<string> _problems)
    {
        var wait = _wave.preSpawnWaitTime;
        if (!float.IsFinite(wait) || wait < 0f || wait > MaxWaitSeconds)
        {
            _problems.Add($"{_at}: preSpawnWaitTime {wait} is outside 0 to {MaxWaitSeconds}");
        }

        // A wave without units is allowed: it only holds back the next one.
        var units = _wave.toSpawn;
        if (units is null)
        {
            _problems.Add($"{_at}: toSpawn is missing");
            return;
        }

        if (units.Count > MaxUnitsPerWave)
        {
            _problems.Add($"{_at}: toSpawn has {units.Count} units, at most {MaxUnitsPerWave}");
        }

        for (var u = 0; u < units.Count; u++)
        {
            if (units[u] is not (CharacterType.Melee or CharacterType.Ranged or CharacterType.Tank))
            {
                _problems.Add($"{_at}: toSpawn[{u}] {units[u]} is not a melee, ranged or tank unit");
            }
        }
    }
}
