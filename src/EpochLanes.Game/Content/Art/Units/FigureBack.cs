namespace EpochLanes.Game.Content.Art.Units;

/// <summary>What a figure carries on its back or belt.</summary>
internal enum FigureBack
{
    None,
    Quiver,
    Pouch,
    Pack,
    Bandolier,
}
