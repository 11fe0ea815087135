using System.Globalization;

namespace EpochLanes.CommandLines;

/// <summary>The kinds of value the command lines take.</summary>
internal static class ValueReaders
{
    /// <summary>Any text, such as a folder or a file name.</summary>
    public static ValueReader<string> Text(string needs) =>
        new(needs, text => $"needs {needs}, not '{text}'", (string text, out string value) =>
        {
            value = text;
            return true;
        });

    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/>, in plain digits.</summary>
    public static ValueReader<int> Whole(int min, int max, string needs, Func<string, string> wrong) =>
        new(needs, wrong, (string text, out int value) =>
            int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value >= min && value <= max);

    /// <summary>A number of seconds from <paramref name="min"/> to <paramref name="max"/>, with a point for the decimals.</summary>
    public static ValueReader<float> Seconds(float min, float max, string needs, Func<string, string> wrong) =>
        new(needs, wrong, (string text, out float value) =>
            float.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out value) && value >= min && value <= max);

    /// <summary>One of a few names, written exactly.</summary>
    public static ValueReader<T> Choice<T>(IReadOnlyList<(string Name, T Value)> choices, string needs, Func<string, string> wrong) =>
        new(needs, wrong, (string text, out T value) =>
        {
            foreach (var (name, choice) in choices)
            {
                if (name == text)
                {
                    value = choice;
                    return true;
                }
            }

            value = default!;
            return false;
        });
}
