namespace EpochLanes.Game.Content.Art.Units;

/// <summary>How a figure wears its hair.</summary>
internal enum FigureHair
{
    None,
    Wild,
    Short,
    Tied,
    Crop,
}
