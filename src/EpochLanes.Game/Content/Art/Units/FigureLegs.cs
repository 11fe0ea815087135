namespace EpochLanes.Game.Content.Art.Units;

/// <summary>What covers a figure's legs.</summary>
internal enum FigureLegs
{
    Bare,
    Trousers,
    Hose,
    Breeches,
}
