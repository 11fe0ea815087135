using EpochLanes.Engine.Core;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Utility;

namespace EpochLanes.Game.Data;

/// <summary>The base and backdrop of each era, for each side.</summary>
public sealed class SpawnData : SceneSingleton<SpawnData>
{
    public List<Data> dataList = [];

    /// <summary>The table of the running scene; null before the scene has made it.</summary>
    public static SpawnData? Instance => Current;

    /// <summary>The record of an era and side, or the first record when none matches both.</summary>
    public static Data GetDataForEvolution(Evolutions _evolution, bool _forPlayer)
    {
        var list = Current?.dataList;
        if (list is null || list.Count == 0)
        {
            return new Data();
        }

        foreach (var record in list)
        {
            if (record.evolutionId == _evolution && record.isPlayerSpawn == _forPlayer)
            {
                return record;
            }
        }

        return list[0];
    }



    /// <summary>One side's base in one era.</summary>
    public sealed class Data
    {
        public Evolutions evolutionId;

        /// <summary>The player's side when true, the opponent's otherwise.</summary>
        public bool isPlayerSpawn;

        /// <summary>What the battle makes as this side's base.</summary>
        public SceneObject? spawnTemplate;

        /// <summary>The scenery shown behind the battle for this era and side.</summary>
        public SceneObject? backdropTemplate;
    }
}
