using SkiaSharp;

namespace EpochLanes.Game.Content.Art;

/// <summary>The colours of one era's battlefield.</summary>
public sealed record BackdropPalette(
    SKColor SkyTop,
    SKColor SkyHorizon,
    SKColor Far,
    SKColor Near,
    SKColor Ground,
    SKColor GroundDark,
    SKColor Path,
    SKColor Accent)
{
    /// <summary>Warm savanna: ochre ground, pale orange sky, a distant volcano.</summary>
    public static readonly BackdropPalette StoneAge = new(
        SkyTop: Paint.Hex(0xF2A65A),
        SkyHorizon: Paint.Hex(0xFCE3B0),
        Far: Paint.Hex(0x9C5B3B),
        Near: Paint.Hex(0xC98B46),
        Ground: Paint.Hex(0xD9A441),
        GroundDark: Paint.Hex(0xA8732C),
        Path: Paint.Hex(0xE8C27A),
        Accent: Paint.Hex(0x6E8B3D));
}
