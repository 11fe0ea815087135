/*
 * Holds a colour as four floats and makes new values from bytes, hex text, tints and blends.
 * Nothing here clamps components, so a product or constructor call can leave the 0 to 1 range.
 */
namespace EpochLanes.Engine.Core;

/// <summary>A straight-alpha RGBA colour with components from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A)
{
    public static Color White { get; } = new(1f, 1f, 1f, 1f);

    public static Color Black { get; } = new(0f, 0f, 0f, 1f);

    public static Color Red { get; } = new(1f, 0f, 0f, 1f);

    public static Color Clear { get; } = new(0f, 0f, 0f, 0f);

    public static Color FromRgba(byte r, byte g, byte b, byte a = 255) =>
        new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA" (hex digits of either case); anything else fails.</summary>
    public static bool TryParseHex(string hex, out Color color)
    {
        // Set first so that both failure returns hand back the all-zero colour.
        color = default;
        if (hex is null || (hex.Length != 7 && hex.Length != 9) || hex[0] != '#')
        {
            return false;
        }

        Span<byte> bytes = stackalloc byte[4];
        // Alpha starts opaque: the six-digit form fills only three bytes, and the eight-digit form
        // overwrites this one.
        bytes[3] = 255;
        // Seven characters give three pairs and nine give four, so the index stays within the four
        // bytes.
        for (var i = 0; i < (hex.Length - 1) / 2; i++)
        {
            var high = HexValue(hex[1 + (i * 2)]);
            var low = HexValue(hex[2 + (i * 2)]);
            if (high < 0 || low < 0)
            {
                return false;
            }

            // The first digit is the high half: "80" gives (8 << 4) | 0 = 128.
            bytes[i] = (byte)((high << 4) | low);
        }

        color = FromRgba(bytes[0], bytes[1], bytes[2], bytes[3]);
        return true;
    }

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Component-wise product, as a tint.</summary>
    public Color Multiply(Color other) => new(R * other.R, G * other.G, B * other.B, A * other.A);

    /// <summary>Blends from <paramref name="a"/> to <paramref name="b"/>; t is clamped to 0..1.</summary>
    public static Color Lerp(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new(
            a.R + ((b.R - a.R) * t),
            a.G + ((b.G - a.G) * t),
            a.B + ((b.B - a.B) * t),
            a.A + ((b.A - a.A) * t));
    }

    /// <summary>
    /// Returns -1 for a non-hex character, which the parser tests before shifting.
    /// </summary>
    private static int HexValue(char c) => c switch
    {
        >= '0' and <= '9' => c - '0',
        >= 'a' and <= 'f' => c - 'a' + 10,
        >= 'A' and <= 'F' => c - 'A' + 10,
        _ => -1,
    };
}
