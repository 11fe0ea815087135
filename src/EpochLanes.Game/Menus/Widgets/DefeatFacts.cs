namespace EpochLanes.Game.Menus.Widgets;

/// <summary>What a lost battle and the player's standing after it say about what to try next.</summary>
/// <param name="Coins">The coins the player will hold once this battle's are collected.</param>
/// <param name="LargestArmy">The most of the player's units on the field at one time during the battle.</param>
/// <param name="OpponentBaseLeft">The share of its health the opponent's base kept, 0 to 1.</param>
/// <param name="NextUnlock">The name of the next unit to unlock in the upgrades screen's order; empty when all are.</param>
/// <param name="NextUnlockCost">What that unit costs to unlock.</param>
/// <param name="FoodUpgradeCost">What the next level of food production costs.</param>
/// <param name="HealthUpgradeCost">What the next level of base health costs.</param>
public readonly record struct DefeatFacts(
    int Coins,
    int LargestArmy,
    float OpponentBaseLeft,
    string NextUnlock,
    int NextUnlockCost,
    int FoodUpgradeCost,
    int HealthUpgradeCost);
