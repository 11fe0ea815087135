namespace EpochLanes.Game.Enums;

/// <summary>A screen a developer run can open by itself once the main menu shows (--show), for screenshots.</summary>
public enum DevScreen
{
    None = 0,
    Shop = 1,
    Settings = 2,
    Pause = 3,
    Message = 4,
    Result = 5,
    Mission = 6,
}
