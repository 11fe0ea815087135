using EpochLanes.Engine.Core;
using EpochLanes.Engine.Rendering;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Utility;

namespace EpochLanes.Game.Data;

/// <summary>The eras in order; how many there are is how many records the list holds.</summary>
public sealed class EvolutionData : SceneSingleton<EvolutionData>
{
    public List<Data> dataList = [];

    /// <summary>The table of the running scene; null before the scene has made it.</summary>
    public static EvolutionData? Instance => Current;

    /// <summary>The number of eras; 0 before the table exists.</summary>
    public static int EraCount => Current?.dataList.Count ?? 0;

    /// <summary>The era's record, or the first record when none is of that era.</summary>
    public static Data GetDataForId(Evolutions _evolution)
    {
        var list = Current?.dataList;
        if (list is null || list.Count == 0)
        {
            return new Data();
        }

        foreach (var record in list)
        {
            if (record.type == _evolution)
            {
                return record;
            }
        }

        return list[0];
    }



    /// <summary>One era.</summary>
    public sealed class Data
    {
        public string name = string.Empty;
        public Evolutions type;

        /// <summary>Coins needed to evolve into this era.</summary>
        public int costToEvolve;

        /// <summary>The era's picture on the evolution screen; may be missing.</summary>
        public Sprite? icon;

        /// <summary>What the battle makes as the era's miner.</summary>
        public SceneObject? minerTemplate;
    }
}
