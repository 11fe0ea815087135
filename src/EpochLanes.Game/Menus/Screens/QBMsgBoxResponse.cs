namespace EpochLanes.Game.Menus.Screens;

/// <summary>How the player answered a message.</summary>
public enum QBMsgBoxResponse
{
    Yes = 0,
    No = 1,
    Ok = 2,
}
