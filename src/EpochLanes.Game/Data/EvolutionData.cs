using EpochLanes.Engine.Core;
using EpochLanes.Engine.Rendering;
using EpochLanes.Game.Enums;

namespace EpochLanes.Game.Data;

/// <summary>The eras in order; how many there are is how many records the list holds.</summary>
public sealed class EvolutionData : Component
{
    private static EvolutionData? _instance;

    public List<Data> dataList = [];

    /// <summary>The table of the running scene; null before the scene has made it.</summary>
    public static EvolutionData? Instance => _instance;

    /// <summary>The number of eras; 0 before the table exists.</summary>
    public static int EraCount => _instance?.dataList.Count ?? 0;

    /// <summary>The era's record, or the first record when none is of that era.</summary>
    public static Data GetDataForId(Evolutions _evolution)
    {
        var list = _instance?.dataList;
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

    internal static void ResetForNewRun() => _instance = null;

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        if (_instance == this)
        {
            _instance = null;
        }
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
