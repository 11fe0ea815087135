using EpochLanes.Engine.Text;

namespace EpochLanes.Engine.UI;

/// <summary>The font measurements UI texts lay out with; a backend with a real font replaces them.</summary>
public static class UiFonts
{
    private static IFontMetrics metrics = MonospaceFontMetrics.Instance;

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

    internal static void Reset() => metrics = MonospaceFontMetrics.Instance;
}
