namespace EpochLanes.Game.Utility;

/// <summary>The world's drawing layers, back to front.</summary>
public static class SortingLayers
{
    public const int Backdrop = 0;
    public const int Field = 1;
    public const int Units = 2;
    public const int Effects = 3;
}
