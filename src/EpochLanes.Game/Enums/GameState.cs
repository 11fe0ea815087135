namespace EpochLanes.Game.Enums;

/// <summary>Whether the player is in the menus, in a running battle or in a paused one.</summary>
public enum GameState
{
    Menus = 0,
    Playing = 1,
    Paused = 2,
}
