namespace EpochLanes.Game.Content.Ui;

/// <summary>The kinds of button in the house style: gold for the main action, slate for the others, red for what cannot be undone.</summary>
public enum ButtonStyle
{
    Gold = 0,
    Slate = 1,
    Danger = 2,
}
