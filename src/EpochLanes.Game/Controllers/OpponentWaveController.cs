using System.Collections;
using System.Globalization;
using EpochLanes.Engine.Platform;
using EpochLanes.Engine.Routines;
using EpochLanes.Engine.Timing;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Gameplay;
using EpochLanes.Game.Utility;

namespace EpochLanes.Game.Controllers;

/// <summary>Summons the opponent's units: the scripted waves of its era, then three tanks every minute of battle time.</summary>
public sealed class OpponentWaveController : SceneSingleton<OpponentWaveController>
{
    /// <summary>Battle seconds between the rounds of tanks that follow the last wave.</summary>
    public const float EndlessTankInterval = 60f;

    /// <summary>Tanks in each of those rounds.</summary>
    public const int EndlessTankCount = 3;

    /// <summary>The running wave routine; null while no battle runs.</summary>
    public RoutineHandle? waveRoutine;

    /// <summary>One entry per era.</summary>
    public List<EvolutionWaveData> waveDataList = [];

    /// <summary>Where summons go instead of the battlefield; tests listen here.</summary>
    internal Action<CharacterIds>? summonOverride;

    public static OpponentWaveController? Instance => Current;

    /// <summary>Units summoned since the current or last battle started.</summary>
    public int UnitsSummoned { get; private set; }

    /// <summary>Runs the waves of an era from the first; a routine still running is stopped first.</summary>
    public void StartWave(Evolutions _evolution)
    {
        EndWave();
        UnitsSummoned = 0;
        waveRoutine = StartRoutine(IWaveControl(GetDataForEvolution(_evolution)));
    }

    public void EndWave()
    {
        if (waveRoutine is not null)
        {
            StopRoutine(waveRoutine);
            waveRoutine = null;
        }
    }

    /// <summary>The era's entry; the last entry when none is for that era.</summary>
    public EvolutionWaveData GetDataForEvolution(Evolutions _evo)
    {
        foreach (var entry in waveDataList)
        {
            if (entry.evolutionForWave == _evo)
            {
                return entry;
            }
        }

        // An empty table has nothing to fall back to: the era goes straight to its tanks.
        return waveDataList.Count > 0 ? waveDataList[^1] : new EvolutionWaveData { evolutionForWave = _evo };
    }

    /// <summary>The wave routine. Waits count battle time only: frames outside play add nothing.</summary>
    public IEnumerator IWaveControl(EvolutionWaveData _evoWaveData)
    {
        ArgumentNullException.ThrowIfNull(_evoWaveData);
        var era = _evoWaveData.evolutionForWave;
        var lastSummon = Clock.UtcNow;
        foreach (var wave in _evoWaveData.waveData.dataList)
        {
            var elapsed = 0f;
            while (elapsed < wave.preSpawnWaitTime)
            {
                if (TempData.currentGameState == GameState.Playing)
                {
                    elapsed += TempData.deltaTime;
                }

                yield return null;
            }

            var now = Clock.UtcNow;
            Log.Info(string.Format(CultureInfo.CurrentCulture, "TimeBeforeNextSpawn = {0:N2}s", (now - lastSummon).TotalSeconds));
            lastSummon = now;
            foreach (var type in wave.toSpawn)
            {
                Summon(CharacterData.GetIdForType(era, type));
            }
        }

        var tank = CharacterData.GetIdForType(era, CharacterType.Tank);
        var minuteTimer = 0f;
        while (true)
        {
            if (TempData.currentGameState == GameState.Playing)
            {
                minuteTimer += TempData.deltaTime;
            }

            yield return null;
            if (minuteTimer >= EndlessTankInterval)
            {
                for (var i = 0; i < EndlessTankCount; i++)
                {
                    Summon(tank);
                }

                minuteTimer = 0f;
            }
        }
    }



    private void Summon(CharacterIds _charId)
    {
        UnitsSummoned++;
        if (summonOverride is not null)
        {
            summonOverride(_charId);
            return;
        }

        BattleController.Instance?.Spawn(_charId, false);
    }

    /// <summary>An era and its waves.</summary>
    public sealed class EvolutionWaveData
    {
        public Evolutions evolutionForWave;
        public OpponentWave waveData = new();
    }
}
