namespace EpochLanes.Game.Menus;

/// <summary>Which tab of the bottom navigation bar a screen highlights; <see cref="Hidden"/> hides the bar.</summary>
public enum BottomNavSelected
{
    Hidden = 0,
    Locked = 1,
    Upgrades = 2,
    MainMenu = 3,
    Cards = 4,
    Shop = 5,
}
