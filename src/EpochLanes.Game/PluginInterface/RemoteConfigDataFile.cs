using System.Globalization;

namespace EpochLanes.Game.PluginInterface;

/// <summary>One remote value as the service hands it over: a text, also readable as a flag or a number.</summary>
/// <remarks>Numbers are read in the invariant culture; a text that is no number reads as 0.</remarks>
public readonly record struct RemoteConfigDataFile
{
    private static readonly string[] trueTexts = ["1", "true", "t", "yes", "y", "on"];

    private readonly string? text;

    public RemoteConfigDataFile(string _text)
    {
        ArgumentNullException.ThrowIfNull(_text);
        text = _text;
    }

    public string StringValue => text ?? string.Empty;

    public double DoubleValue => TryGetDouble(out var value) ? value : 0;

    public long LongValue
    {
        get
        {
            if (long.TryParse(StringValue, NumberStyles.Integer, CultureInfo.InvariantCulture, out var whole))
            {
                return whole;
            }

            return TryGetDouble(out var value) && double.IsFinite(value) ? (long)value : 0;
        }
    }

    public bool BooleanValue
    {
        get
        {
            var trimmed = StringValue.Trim();
            foreach (var candidate in trueTexts)
            {
                if (string.Equals(candidate, trimmed, StringComparison.OrdinalIgnoreCase))
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>False when the text is no number at all; infinities and NaN parse.</summary>
    public bool TryGetDouble(out double value) =>
        double.TryParse(StringValue, NumberStyles.Float, CultureInfo.InvariantCulture, out value);

    public override string ToString() => StringValue;
}
