namespace EpochLanes.Game.Menus.Screens;

/// <summary>Receives the answer to a message when it closes.</summary>
public delegate void QBMsgBoxHandler(QBMsgBoxResponse _response);
