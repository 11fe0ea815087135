using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;

namespace EpochLanes.Game.Content.Data;

/// <summary>A player's and an opponent's base for every era; the base and backdrop templates come with the battlefield.</summary>
public static class SpawnRecords
{
    public static List<SpawnData.Data> CreateBases()
    {
        var bases = new List<SpawnData.Data>();
        foreach (var era in Enum.GetValues<Evolutions>())
        {
            bases.Add(new SpawnData.Data { evolutionId = era, isPlayerSpawn = true });
            bases.Add(new SpawnData.Data { evolutionId = era, isPlayerSpawn = false });
        }

        return bases;
    }
}
