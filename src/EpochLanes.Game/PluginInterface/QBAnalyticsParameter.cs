/*
 * Carries one named value whose Kind, set by the chosen constructor, tells which of the three
 * value properties to read; the other two keep their defaults. A default instance skips the
 * constructors and has a null Name.
 */
namespace EpochLanes.Game.PluginInterface;

/// <summary>One named value of an analytics event: a text, a 64-bit whole number or a double.</summary>
public readonly struct QBAnalyticsParameter
{
    /// <summary>
    /// The name must not be empty, but the value may be.
    /// </summary>
    public QBAnalyticsParameter(string _name, string _value)
    {
        ArgumentException.ThrowIfNullOrEmpty(_name);
        ArgumentNullException.ThrowIfNull(_value);
        Name = _name;
        Kind = QBAnalyticsParameterKind.Text;
        StringValue = _value;
    }

    /// <summary>
    /// An int argument also lands here, so 5 is stored as Integer and 5.0 as Number.
    /// </summary>
    public QBAnalyticsParameter(string _name, long _value)
    {
        ArgumentException.ThrowIfNullOrEmpty(_name);
        Name = _name;
        Kind = QBAnalyticsParameterKind.Integer;
        LongValue = _value;
    }

    public QBAnalyticsParameter(string _name, double _value)
    {
        ArgumentException.ThrowIfNullOrEmpty(_name);
        Name = _name;
        Kind = QBAnalyticsParameterKind.Number;
        DoubleValue = _value;
    }

    public string Name { get; }

    public QBAnalyticsParameterKind Kind { get; }

    public string? StringValue { get; }

    public long LongValue { get; }

    public double DoubleValue { get; }
}
