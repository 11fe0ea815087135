namespace EpochLanes.Game.Content.Art.Units;

/// <summary>A figure's beard, if any.</summary>
internal enum FigureBeard
{
    None,
    Stubble,
    Full,
    Moustache,
}
