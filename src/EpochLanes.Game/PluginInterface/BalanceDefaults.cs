/*
 * Holds the balance values in code and offers them in several shapes. The constants feed an array
 * of boxed values, which runs parallel to an array of keys; from these come the text form in Files
 * and the two dictionaries built on request. The three JSON texts are also parsed once, when the
 * class initialises, into tables read by era and column. Static fields initialise from top to
 * bottom, so Values must stay above Files.
 */
using System.Globalization;
using RemoteConfigType = EpochLanes.Game.PluginInterface.QBRemoteConfigData.RemoteConfigType;

namespace EpochLanes.Game.PluginInterface;

/// <summary>The built-in balance values, used until a fetched value replaces one.</summary>
internal static class BalanceDefaults
{
    public const float UnitMovementSpeed = 0.3f;
    public const string LevelEndCollectText = "Collect x1";
    /// <summary>
    /// Fills the last five places of Values, so changing it moves all five multipliers together.
    /// </summary>
    public const float Multiplier = 1.0f;

    /// <summary>
    /// Each array entry is one era, in order, and its member names must match
    /// BalanceTableLayout.UnitStats exactly, since JSON lookup is case-sensitive.
    /// </summary>
    public const string UnitStatsText =
        "{\"Evolutions\":["
        + "{\"Melee\":{\"Attack\":2,\"Health\":6},\"Ranged\":{\"Attack\":2,\"Health\":2},\"Tank\":{\"Attack\":4,\"Health\":30}},"
        + "{\"Melee\":{\"Attack\":6,\"Health\":18},\"Ranged\":{\"Attack\":9,\"Health\":6},\"Tank\":{\"Attack\":12,\"Health\":90}},"
        + "{\"Melee\":{\"Attack\":18,\"Health\":46},\"Ranged\":{\"Attack\":18,\"Health\":18},\"Tank\":{\"Attack\":36,\"Health\":270}},"
        + "{\"Melee\":{\"Attack\":54,\"Health\":138},\"Ranged\":{\"Attack\":54,\"Health\":54},\"Tank\":{\"Attack\":54,\"Health\":216}},"
        + "{\"Melee\":{\"Attack\":83,\"Health\":414},\"Ranged\":{\"Attack\":41,\"Health\":162},\"Tank\":{\"Attack\":250,\"Health\":1411}}"
        + "]}";

    public const string UnitSummonCostsText =
        "{\"Costs\":["
        + "{\"Melee\":3,\"Ranged\":5,\"Tank\":7},"
        + "{\"Melee\":5,\"Ranged\":8,\"Tank\":12},"
        + "{\"Melee\":7,\"Ranged\":11,\"Tank\":13},"
        + "{\"Melee\":9,\"Ranged\":15,\"Tank\":21},"
        + "{\"Melee\":11,\"Ranged\":18,\"Tank\":26}"
        + "]}";

    public const string UnitPricesText =
        "{\"Prices\":["
        + "{\"Melee\":0,\"Ranged\":150,\"Tower\":225,\"Tank\":300},"
        + "{\"Melee\":0,\"Ranged\":1200,\"Tower\":2200,\"Tank\":3200},"
        + "{\"Melee\":0,\"Ranged\":5000,\"Tower\":8500,\"Tank\":12000},"
        + "{\"Melee\":0,\"Ranged\":20000,\"Tower\":25000,\"Tank\":30000},"
        + "{\"Melee\":0,\"Ranged\":614000,\"Tower\":1000000,\"Tank\":1630000}"
        + "]}";

    /// <summary>Per member value: its remote key, which is the member's name.</summary>
    public static readonly string[] Keys =
    [
        nameof(RemoteConfigType.UnitMovementSpeed),
        nameof(RemoteConfigType.UnitStats),
        nameof(RemoteConfigType.LevelEndCollectText),
        nameof(RemoteConfigType.UnitSummonCosts),
        nameof(RemoteConfigType.UnitPrices),
        nameof(RemoteConfigType.FoodSpeedMultiplier),
        nameof(RemoteConfigType.FoodCostMultiplier),
        nameof(RemoteConfigType.GoldSpeedMultiplier),
        nameof(RemoteConfigType.GoldCostMultiplier),
        nameof(RemoteConfigType.BaseHealthCostMultiplier),
    ];

    /// <summary>Per member value: numbers as 32-bit floats, everything else as text.</summary>
    public static readonly object[] Values =
    [
        UnitMovementSpeed, UnitStatsText, LevelEndCollectText, UnitSummonCostsText, UnitPricesText,
        Multiplier, Multiplier, Multiplier, Multiplier, Multiplier,
    ];

    /// <summary>The same values as the service would hand them over.</summary>
    public static readonly RemoteConfigDataFile[] Files =
        Array.ConvertAll(Values, static v => new RemoteConfigDataFile(Convert.ToString(v, CultureInfo.InvariantCulture)!));

    /// <summary>
    /// With no fallback, the text sets the era count and an unusable number becomes 0; the problem
    /// text is discarded, so nothing is logged. Five eras by six columns give 30 numbers: Get(1, 2)
    /// reads index 1 * 6 + 2 = 8, the second era's Ranged.Attack, 9.
    /// </summary>
    public static readonly BalanceTable UnitStatsTable = BalanceTableReader.Read(UnitStatsText, BalanceTableLayout.UnitStats, null, out _);

    public static readonly BalanceTable UnitSummonCostsTable = BalanceTableReader.Read(UnitSummonCostsText, BalanceTableLayout.SummonCosts, null, out _);

    /// <summary>
    /// Tower is column 2 here, whereas the other two tables have Tank after Ranged, so a column
    /// number can't be carried between tables.
    /// </summary>
    public static readonly BalanceTable UnitPricesTable = BalanceTableReader.Read(UnitPricesText, BalanceTableLayout.Prices, null, out _);

    /// <summary>
    /// Maps each position in Keys to its name, so 3 gives "UnitSummonCosts". Each call builds a new
    /// dictionary.
    /// </summary>
    public static Dictionary<int, string> CreateKeyTable()
    {
        var table = new Dictionary<int, string>(Keys.Length);
        for (var i = 0; i < Keys.Length; i++)
        {
            table.Add(i, Keys[i]);
        }

        return table;
    }

    /// <summary>
    /// Pairs Keys[i] with Values[i], so an entry added to one array needs its partner at the same
    /// index in the other. Numbers are boxed floats and must be unboxed as float; a direct cast to
    /// double throws.
    /// </summary>
    public static Dictionary<string, object> CreateDefaultTable()
    {
        var table = new Dictionary<string, object>(Keys.Length, StringComparer.Ordinal);
        for (var i = 0; i < Keys.Length; i++)
        {
            table.Add(Keys[i], Values[i]);
        }

        return table;
    }
}
