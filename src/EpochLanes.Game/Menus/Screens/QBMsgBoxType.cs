namespace EpochLanes.Game.Menus.Screens;

/// <summary>Which answers a message offers.</summary>
public enum QBMsgBoxType
{
    YesNo = 0,
    Ok = 1,
}
