namespace EpochLanes.Game.Enums;

/// <summary>A character's role: it picks the stats, the sounds and the era's character for that role.</summary>
public enum CharacterType
{
    Melee = 0,
    Ranged = 1,
    Tank = 2,
    Tower = 3,
}
