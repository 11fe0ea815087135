using SkiaSharp;

namespace EpochLanes.Game.Content.Art.Units;

/// <summary>How one figure is dressed: hair, headgear, clothes and kit. The side's colours and shapes come on top.</summary>
internal sealed record FigureLook
{
    /// <summary>Width of the body: 1 for a fighter, less for a slim shooter, more for a brute.</summary>
    public float Bulk { get; init; } = 1f;

    public FigureHair Hair { get; init; }

    public SKColor HairColour { get; init; } = Paint.Hex(0x3B2A20);

    public FigureBeard Beard { get; init; }

    public FigureGear Gear { get; init; }

    public FigureWear Wear { get; init; }

    /// <summary>The clothes' own colour where the side's colour does not go (hide, mail, leather, olive).</summary>
    public SKColor Cloth { get; init; } = Paint.Hex(0x9B6B3E);

    public FigureSleeves Sleeves { get; init; }

    public FigureLegs Legs { get; init; }

    public SKColor Trousers { get; init; } = Paint.Hex(0x6B4A2E);

    public bool Boots { get; init; }

    public SKColor BootColour { get; init; } = Paint.Hex(0x4A3324);

    public FigureBack Back { get; init; }

    /// <summary>A shield on the far arm.</summary>
    public bool Shield { get; init; }

    /// <summary>Legs are not painted: the figure rides, or stands behind a wall.</summary>
    public bool NoLegs { get; init; }

    /// <summary>Arms are not painted: the figure looks out of a hatch.</summary>
    public bool NoArms { get; init; }
}
