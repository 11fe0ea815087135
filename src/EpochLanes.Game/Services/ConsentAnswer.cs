namespace EpochLanes.Game.Services;

/// <summary>The player's answer to the consent dialog.</summary>
public enum ConsentAnswer
{
    Unanswered = 0,
    Accepted = 1,
    Declined = 2,
}
