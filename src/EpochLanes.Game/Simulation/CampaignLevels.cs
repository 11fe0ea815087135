using EpochLanes.Game.Data;

namespace EpochLanes.Game.Simulation;

/// <summary>The player's upgrade levels and unlocks at one moment of a campaign.</summary>
public readonly record struct CampaignLevels(int Food, int Gold, int Health, bool Ranged, bool Tank, bool Tower)
{
    /// <summary>What the profile holds now.</summary>
    public static CampaignLevels Current => new(
        SaveData.FoodLevel,
        SaveData.GoldLevel,
        SaveData.SpawnHealth,
        SaveData.UnlockedRanged,
        SaveData.UnlockedTank,
        SaveData.UnlockedTower);

    /// <summary>The unlocked units as three letters, a dash for each one still locked: ranged, tank, tower.</summary>
    public string Unlocks => string.Concat(Ranged ? "R" : "-", Tank ? "T" : "-", Tower ? "W" : "-");
}
