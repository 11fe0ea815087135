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
        SkyTop: Paint.Hex(0xF29A52),
        SkyHorizon: Paint.Hex(0xFCE3B0),
        Far: Paint.Hex(0x9C5B3B),
        Near: Paint.Hex(0xC98B46),
        Ground: Paint.Hex(0xD9A441),
        GroundDark: Paint.Hex(0xA8732C),
        Path: Paint.Hex(0xF0CF8C),
        Accent: Paint.Hex(0x6E8B3D));

    /// <summary>Green fields and wheat under a blue sky.</summary>
    public static readonly BackdropPalette FarmAge = new(
        SkyTop: Paint.Hex(0x3F9BE3),
        SkyHorizon: Paint.Hex(0xD6F0FF),
        Far: Paint.Hex(0x86B86A),
        Near: Paint.Hex(0x5E9C3F),
        Ground: Paint.Hex(0x7DBE4C),
        GroundDark: Paint.Hex(0x4E8A2E),
        Path: Paint.Hex(0xD8B676),
        Accent: Paint.Hex(0xF2C94C));

    /// <summary>Grey stone and forest greens under a cool sky.</summary>
    public static readonly BackdropPalette MedievalAge = new(
        SkyTop: Paint.Hex(0x5F82B0),
        SkyHorizon: Paint.Hex(0xDCE6EE),
        Far: Paint.Hex(0x7F91A8),
        Near: Paint.Hex(0x2F6140),
        Ground: Paint.Hex(0x5F9250),
        GroundDark: Paint.Hex(0x3A6234),
        Path: Paint.Hex(0xA9A69C),
        Accent: Paint.Hex(0x8E8F93));

    /// <summary>Terracotta and cream by the sea.</summary>
    public static readonly BackdropPalette RenaissanceAge = new(
        SkyTop: Paint.Hex(0x6FB0D8),
        SkyHorizon: Paint.Hex(0xFCEBD0),
        Far: Paint.Hex(0xC77A52),
        Near: Paint.Hex(0x3E6B45),
        Ground: Paint.Hex(0xE2C793),
        GroundDark: Paint.Hex(0xBF9460),
        Path: Paint.Hex(0xD9825A),
        Accent: Paint.Hex(0xF3E6CC));

    /// <summary>Concrete and olive drab at dusk.</summary>
    public static readonly BackdropPalette ModernAge = new(
        SkyTop: Paint.Hex(0x27295A),
        SkyHorizon: Paint.Hex(0xF4A27A),
        Far: Paint.Hex(0x3A3D5E),
        Near: Paint.Hex(0x66703F),
        Ground: Paint.Hex(0x8C8D80),
        GroundDark: Paint.Hex(0x5C5E55),
        Path: Paint.Hex(0x5E6059),
        Accent: Paint.Hex(0xF5C04A));
}
