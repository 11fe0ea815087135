namespace EpochLanes.Game.Enums;

/// <summary>What the upgrades screen sells level by level.</summary>
public enum Upgrade
{
    FoodProduction = 0,
    BaseHealth = 1,
    CoinProduction = 2,
}
