namespace EpochLanes.Game.Content.Art.Units;

/// <summary>The clothes or armour on a figure's body.</summary>
internal enum FigureWear
{
    Hide,
    Farmer,
    Vest,
    Mail,
    Jerkin,
    Doublet,
    Gunner,
    Armour,
    Fatigues,
}
