using SkiaSharp;

namespace EpochLanes.Game.Content.Art.Units;

/// <summary>
/// A side's colours and shapes. Blue with round shields, rounded trim and a pennant for the player; orange-red with
/// angular trim and spikes for the opponent, so the sides part by shape as well as by colour.
/// </summary>
internal sealed record TeamStyle
{
    public static readonly TeamStyle Player = new()
    {
        IsPlayer = true,
        Main = Paint.Hex(0x2F6FDE),
        Dark = Paint.Hex(0x1F4C9E),
        Light = Paint.Hex(0x8DB4F5),
        Trim = Paint.Hex(0xF3EEDC),
        Accent = Paint.Hex(0xF5B82E),
    };

    public static readonly TeamStyle Opponent = new()
    {
        IsPlayer = false,
        Main = Paint.Hex(0xE4572E),
        Dark = Paint.Hex(0xA3361A),
        Light = Paint.Hex(0xF59A72),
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
