namespace EpochLanes.Game.Enums;

/// <summary>Whether a battle unit walks up to its target or stops at shooting range.</summary>
public enum UnitType
{
    Melee = 0,
    Ranged = 1,
}
