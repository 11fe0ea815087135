namespace EpochLanes.Game.Enums;

/// <summary>How rare a boost card is.</summary>
public enum CardRarity
{
    Common = 0,
    Rare = 1,
}
