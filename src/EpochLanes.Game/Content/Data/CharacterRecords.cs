/*
 * Builds the two lists of the character table: one record per character with its id, name and
 * description, and one row per era naming the character that fills each role. The lists are joined
 * only by CharacterIds: the 20 ids in the era rows are the same 20 that have a record, each used
 * once, so a character added to one list needs its place in the other. Nothing is cached or
 * shared, so every call returns new lists of new records that the caller may fill in further.
 */
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;

namespace EpochLanes.Game.Content.Data;

/// <summary>The characters of every era as the designer made them, and the era's character for each role.</summary>
/// <remarks>Food costs and unlock prices are balance values (<c>balance.json</c>): the scene fills them in when it places the table.</remarks>
public static class CharacterRecords
{
    /// <summary>
    /// The order doesn't follow the eras: the first four eras' towers come after all of their
    /// units, while the Modern Age's four stand together at the end. Find a record by its charId,
    /// not by working out an index from era and role.
    /// </summary>
    public static List<CharacterData.Data> CreateCharacters() =>
    [
        Character(CharacterIds.StoneChar1, "Clubber", "Swings a knotted club at whatever comes close."),
        Character(CharacterIds.StoneChar2, "Rock Thrower", "Hurls stones from behind the front line."),
        Character(CharacterIds.StoneChar3, "Mammoth Rider", "A woolly giant that shrugs off blows and tramples the lane."),
        Character(CharacterIds.FarmMelee, "Pitchfork Farmer", "Jabs with a long pitchfork and never backs down."),
        Character(CharacterIds.FarmRanged, "Slinger", "Whirls a sling and pelts foes from a distance."),
        Character(CharacterIds.FarmTank, "Ox Cart", "A heavy cart pulled by a stubborn ox; hard to stop."),
        Character(CharacterIds.MedievalMelee, "Swordsman", "Steel blade, round shield, steady nerves."),
        Character(CharacterIds.MedievalRanged, "Archer", "Looses arrows over the heads of friends."),
        Character(CharacterIds.MedievalTank, "Mounted Knight", "Armoured rider on a charger; breaks any line."),
        Character(CharacterIds.RenaissanceMelee, "Fencer", "Quick rapier thrusts that find every gap."),
        Character(CharacterIds.RenaissanceRanged, "Musketeer", "Fires a thundering musket from afar."),
        Character(CharacterIds.RenaissanceTank, "Field Cannon", "Rolls forward and blasts the enemy ranks."),
        Character(CharacterIds.StoneTower, "Boulder Lookout", "A rock perch beside the camp that drops stones on intruders."),
        Character(CharacterIds.FarmTower, "Silo Watch", "A grain silo with a lookout who slings stones at raiders."),
        Character(CharacterIds.MedievalTower, "Ballista Tower", "Fires great bolts at anything that nears the keep."),
        Character(CharacterIds.RenaissanceTower, "Bastion Mortar", "Lobs shells over the walls onto the attackers."),
        Character(CharacterIds.ModernMelee, "Rifleman", "Advances with rifle and bayonet."),
        Character(CharacterIds.ModernRanged, "Rocket Trooper", "Launches rockets that burst among the enemy."),
        Character(CharacterIds.ModernTank, "Battle Tank", "Tracks, armour and a big gun."),
        Character(CharacterIds.ModernTower, "Missile Battery", "Guards the bunker with homing missiles."),
    ];

    /// <summary>
    /// One row per era, oldest first, with ids in the order melee, ranged, tank, tower. The Farm
    /// Age row, for example, makes FarmRanged, the Slinger, that era's rangedId.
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
    /// Sets only identity and text. The record holds no role, and its unitTemplate and unitSprite
    /// stay unset until BattleTemplates.Attach picks them by charId.
    /// </summary>
    private static CharacterData.Data Character(CharacterIds _id, string _name, string _description) => new()
    {
        charId = _id,
        name = _name,
        description = _description,
    };

    /// <summary>
    /// The four ids share one type, so swapping two arguments still compiles and puts a character
    /// in the wrong role.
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
