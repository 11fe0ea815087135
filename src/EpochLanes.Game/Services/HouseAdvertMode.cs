namespace EpochLanes.Game.Services;

/// <summary>How house adverts behave: a card with a countdown, or, for tests and demos, one that is watched at once or never loads.</summary>
public enum HouseAdvertMode
{
    Countdown = 0,
    Instant = 1,
    Fail = 2,
}
