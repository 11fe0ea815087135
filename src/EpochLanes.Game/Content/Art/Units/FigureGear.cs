namespace EpochLanes.Game.Content.Art.Units;

/// <summary>What a figure wears on its head.</summary>
internal enum FigureGear
{
    None,
    Headband,
    StrawHat,
    Cap,
    Hood,
    Kettle,
    GreatHelm,
    WideHat,
    Morion,
    Combat,
    Beret,
}
