namespace EpochLanes.Game.Content.Art;

/// <summary>Paints the tutorial pointer that points left, for controls with no room above them.</summary>
public static class SidePointerArt
{
    public const string PointerLeft = "ui/pointer-left";

    public static void PaintAll(ArtAtlas _atlas)
    {
        ArgumentNullException.ThrowIfNull(_atlas);
        // The downward pointer turned a quarter: a fat arrow in the gold of the primary buttons.
        _atlas.Add(PointerLeft, 112, 96, c => Shapes.Poly(c, Paint.Hex(0xF5B82E), 6f, 106, 30, 106, 66, 60, 66, 60, 90, 6, 48, 60, 6, 60, 30));
    }
}
