namespace EpochLanes.CommandLines;

/// <summary>Reads an option's value from its text, and says what was wanted when the text is missing or wrong.</summary>
/// <param name="Needs">What the option needs, for "--frames needs a number of frames" when the value is left out.</param>
/// <param name="Wrong">What follows the option's name when the text cannot be used: "is countdown, instant or fail, not 'x'".</param>
/// <param name="TryRead">Reads the text; false when it cannot be used.</param>
internal sealed record ValueReader<T>(string Needs, Func<string, string> Wrong, ValueReader<T>.Reader TryRead)
{
    public delegate bool Reader(string text, out T value);
}
