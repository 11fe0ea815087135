using EpochLanes.Game.Enums;

namespace EpochLanes.Game.Gameplay;

/// <summary>An era's scripted waves of opponent units, in the order they come.</summary>
public sealed class OpponentWave
{
    public List<WaveData> dataList = [];

    /// <summary>One wave: how long it waits after the one before, then the units it summons at once.</summary>
    public sealed class WaveData
    {
        /// <summary>Seconds of battle time, counted from the previous wave's summons (the first wave's from the battle's start).</summary>
        public float preSpawnWaitTime = 1f;

        /// <summary>The units, summoned in this order: melee, ranged or tank.</summary>
        public List<CharacterType> toSpawn = [];
    }
}
