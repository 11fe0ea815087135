/*
 * Gives each era's four characters fixed numbers that follow no single formula.
 */
namespace EpochLanes.Game.Enums;

/// <summary>Every character of every era, towers included.</summary>
public enum CharacterIds
{
    StoneChar1 = 0,
    StoneChar2 = 1,
    StoneChar3 = 2,
    FarmMelee = 3,
    FarmRanged = 4,
    FarmTank = 5,
    MedievalMelee = 6,
    MedievalRanged = 7,
    MedievalTank = 8,
    RenaissanceMelee = 9,
    RenaissanceRanged = 10,
    RenaissanceTank = 11,
    StoneTower = 12,
    FarmTower = 13,
    MedievalTower = 14,
    RenaissanceTower = 15,
    /// <summary>
    /// Era number times three finds an era's first id up to RenaissanceMelee, 9; for ModernAge it
    /// gives 12, StoneTower.
    /// </summary>
    ModernMelee = 16,
    ModernRanged = 17,
    ModernTank = 18,
    ModernTower = 19,
}
