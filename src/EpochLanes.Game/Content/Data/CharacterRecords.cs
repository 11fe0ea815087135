/*
 * Builds two lists that refer to each other through CharacterIds: one describes each character,
 * the other casts four of those ids as an era's melee, ranged, tank and tower. Both are written as
 * plain tables, with a small private helper turning each row into a record. Each call makes new
 * lists and records, so a caller that changes its copy does not affect the next one. ContentCheck
 * holds the rules that the two lists must keep together.
 */
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;

namespace EpochLanes.Game.Content.Data;

/// <summary>The characters of every era as the designer made them, and the era's character for each role.</summary>
/// <remarks>Food and unlock numbers here are only the starting values: the balance values replace them in play.</remarks>
public static class CharacterRecords
{
    /// <summary>
    /// The last two numbers of a row are the food to summon and the coins to unlock. Each era's
    /// melee fighter unlocks for 0, and towers take 0 food, which ContentCheck accepts only for ids
    /// ending in Tower. An era's unlocks should stay below the price of the next era in
    /// EvolutionRecords: Stone Age is 150 + 300 + 225 = 675, against 5,000 for the Farm Age.
    /// </summary>
    public static List<CharacterData.Data> CreateCharacters() =>
    [
        Character(CharacterIds.StoneChar1, "Clubber", "Swings a knotted club at whatever comes close.", 3, 0),
        Character(CharacterIds.StoneChar2, "Rock Thrower", "Hurls stones from behind the front line.", 5, 150),
        Character(CharacterIds.StoneChar3, "Mammoth Rider", "A woolly giant that shrugs off blows and tramples the lane.", 7, 300),
        Character(CharacterIds.FarmMelee, "Pitchfork Farmer", "Jabs with a long pitchfork and never backs down.", 5, 0),
        Character(CharacterIds.FarmRanged, "Slinger", "Whirls a sling and pelts foes from a distance.", 8, 1200),
        Character(CharacterIds.FarmTank, "Ox Cart", "A heavy cart pulled by a stubborn ox; hard to stop.", 12, 3200),
        Character(CharacterIds.MedievalMelee, "Swordsman", "Steel blade, round shield, steady nerves.", 7, 0),
        Character(CharacterIds.MedievalRanged, "Archer", "Looses arrows over the heads of friends.", 11, 5000),
        Character(CharacterIds.MedievalTank, "Mounted Knight", "Armoured rider on a charger; breaks any line.", 13, 12000),
        Character(CharacterIds.RenaissanceMelee, "Fencer", "Quick rapier thrusts that find every gap.", 9, 0),
        Character(CharacterIds.RenaissanceRanged, "Musketeer", "Fires a thundering musket from afar.", 15, 20000),
        Character(CharacterIds.RenaissanceTank, "Field Cannon", "Rolls forward and blasts the enemy ranks.", 21, 30000),
        Character(CharacterIds.StoneTower, "Boulder Lookout", "A rock perch beside the camp that drops stones on intruders.", 0, 225),
        Character(CharacterIds.FarmTower, "Silo Watch", "A grain silo with a lookout who slings stones at raiders.", 0, 2200),
        Character(CharacterIds.MedievalTower, "Ballista Tower", "Fires great bolts at anything that nears the keep.", 0, 8500),
        Character(CharacterIds.RenaissanceTower, "Bastion Mortar", "Lobs shells over the walls onto the attackers.", 0, 25000),
        Character(CharacterIds.ModernMelee, "Rifleman", "Advances with rifle and bayonet.", 11, 0),
        Character(CharacterIds.ModernRanged, "Rocket Trooper", "Launches rockets that burst among the enemy.", 18, 614000),
        Character(CharacterIds.ModernTank, "Battle Tank", "Tracks, armour and a big gun.", 26, 1630000),
        Character(CharacterIds.ModernTower, "Missile Battery", "Guards the bunker with homing missiles.", 0, 1000000),
    ];

    /// <summary>
    /// Rows must follow the order of the Evolutions values, and an id may be cast only once in the
    /// whole list; ContentCheck reports both. StoneChar1 to StoneChar3 have no role in their names,
    /// so their position in the row is what makes them melee, ranged and tank.
    /// </summary>
    public static List<CharacterData.EvolutionIds> CreateEraRoles() =>
    [
        Era(Evolutions.StoneAge, CharacterIds.StoneChar1, CharacterIds.StoneChar2, CharacterIds.StoneChar3, CharacterIds.StoneTower),
        Era(Evolutions.FarmAge, CharacterIds.FarmMelee, CharacterIds.FarmRanged, CharacterIds.FarmTank, CharacterIds.FarmTower),
        Era(Evolutions.MedievalAge, CharacterIds.MedievalMelee, CharacterIds.MedievalRanged, CharacterIds.MedievalTank, CharacterIds.MedievalTower),
        Era(Evolutions.RenaissanceAge, CharacterIds.RenaissanceMelee, CharacterIds.RenaissanceRanged, CharacterIds.RenaissanceTank, CharacterIds.RenaissanceTower),
        Era(Evolutions.ModernAge, CharacterIds.ModernMelee, CharacterIds.ModernRanged, CharacterIds.ModernTank, CharacterIds.ModernTower),
    ];

    /// <summary>
    /// Food comes before unlock cost; both are ints, so the compiler accepts them swapped.
    /// </summary>
    private static CharacterData.Data Character(CharacterIds _id, string _name, string _description, int _food, int _unlock) => new()
    {
        charId = _id,
        name = _name,
        description = _description,
        foodRequired = _food,
        unlockCost = _unlock,
    };

    /// <summary>
    /// The four ids share one type, so only their order, melee, ranged, tank, tower, decides the
    /// role each one gets.
    /// </summary>
    private static CharacterData.EvolutionIds Era(Evolutions _era, CharacterIds _melee, CharacterIds _ranged, CharacterIds _tank, CharacterIds _tower) => new()
    {
        evolution = _era,
        meleeId = _melee,
        rangedId = _ranged,
        tankId = _tank,
        towerId = _tower,
    };
}
