namespace EpochLanes.Game.Menus.Screens;

/// <summary>One request for the message box: what it says, which answers it offers and who hears the answer.</summary>
public sealed class QBMsgBoxMessage
{
    /// <summary>Already upper-cased.</summary>
    public string title = string.Empty;

    public string message = string.Empty;
    public QBMsgBoxType msgType;
    public QBMsgBoxHandler? callBack;
}
