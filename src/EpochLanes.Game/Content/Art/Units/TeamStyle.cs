using SkiaSharp;

namespace EpochLanes.Game.Content.Art.Units;

/// <summary>
/// A side's colours and shapes. Dark blue with round shields, rounded trim and a pennant for the player; light orange
/// with angular trim and spikes for the opponent. The two mains sit far apart in brightness (about 30 % against 67 %
/// in greyscale) and on the blue-yellow axis that red-green colour blindness keeps, so the sides part by shape, by
/// brightness and by hue.
/// </summary>
internal sealed record TeamStyle
{
    public static readonly TeamStyle Player = new()
    {
        IsPlayer = true,
        Main = Paint.Hex(0x1F4FB0),
        Dark = Paint.Hex(0x143478),
        Light = Paint.Hex(0x6A93DE),
        Trim = Paint.Hex(0xF3EEDC),
        Accent = Paint.Hex(0xF5B82E),
    };

    public static readonly TeamStyle Opponent = new()
    {
        IsPlayer = false,
        Main = Paint.Hex(0xF79A3A),
        Dark = Paint.Hex(0xC2661C),
        Light = Paint.Hex(0xFFC98F),
        Trim = Paint.Hex(0x3A2B2B),
        Accent = Paint.Hex(0x55555F),
    };

    public bool IsPlayer { get; init; }

    public SKColor Main { get; init; }

    public SKColor Dark { get; init; }

    public SKColor Light { get; init; }

    /// <summary>Hems, bands and edging: cream for the player, near black for the opponent.</summary>
    public SKColor Trim { get; init; }

    /// <summary>Studs, bosses and buckles: gold for the player, dark iron for the opponent.</summary>
    public SKColor Accent { get; init; }

    /// <summary>Pictures of the opponent are shown mirrored, so they are lit from the other side.</summary>
    public bool LightFromRight => !IsPlayer;

    public string Key => IsPlayer ? "player" : "opponent";
}
