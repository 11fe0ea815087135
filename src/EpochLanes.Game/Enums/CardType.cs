namespace EpochLanes.Game.Enums;

/// <summary>What a boost card raises: the attack or the health of the player's side.</summary>
public enum CardType
{
    AttackBoost = 0,
    HealthBoost = 1,
}
