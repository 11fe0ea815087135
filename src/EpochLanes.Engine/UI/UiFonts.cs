using EpochLanes.Engine.Text;

namespace EpochLanes.Engine.UI;

/// <summary>The font measurements UI texts lay out with; a backend with a real font replaces them.</summary>
public static class UiFonts
{
    private static IFontMetrics metrics = MonospaceFontMetrics.Instance;
    private static float textScale = 1f;

    /// <summary>Changing the metrics lays every text out again when it is next drawn.</summary>
    public static IFontMetrics Metrics
    {
        get => metrics;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            metrics = value;
        }
    }

    /// <summary>
    /// Every UI text's size is multiplied by this (a player's larger text); changing it lays every text out again
    /// when it is next drawn. A text that would no longer fit its rectangle grows only as far as it fits, and never
    /// below its own size.
    /// </summary>
    public static float TextScale
    {
        get => textScale;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The text scale must be a positive number.");
            }

            textScale = value;
        }
    }

    internal static void Reset()
    {
        metrics = MonospaceFontMetrics.Instance;
        textScale = 1f;
    }
}
