using System.Globalization;

namespace EpochLanes.StoreWriter;

/// <summary>The values the writer stores for each count, so that a reader can tell an intact profile from a torn one.</summary>
public static class StorePayload
{
    public const string CounterKey = "counter";
    public const string PayloadKey = "payload";
    public const string RatioKey = "ratio";

    /// <summary>A text that grows with the count and names it at both ends.</summary>
    public static string For(int counter)
    {
        var number = counter.ToString(CultureInfo.InvariantCulture);
        var filler = new string((char)('a' + (counter % 26)), (256 * 1024) + (counter * 16));
        return $"<{number}>{filler}</{number}>";
    }

    public static float Ratio(int counter) => counter / 3f;
}
