namespace EpochLanes.Game.Menus.Widgets;

/// <summary>The state a <see cref="FastToggle"/> takes when it is disabled.</summary>
public enum ToggleStateChange
{
    DoNothing = 0,
    SetTrue = 1,
    SetFalse = 2,
}
