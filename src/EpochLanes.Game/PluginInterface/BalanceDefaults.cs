using System.Globalization;
using EpochLanes.Game.Services;
using RemoteConfigType = EpochLanes.Game.PluginInterface.QBRemoteConfigData.RemoteConfigType;

namespace EpochLanes.Game.PluginInterface;

/// <summary>
/// The built-in balance values, used until a fetched value replaces one. They come from the game's own
/// balance file, embedded from <c>Content/Data/balance.json</c> and read by the reader of the player's file.
/// </summary>
internal sealed class BalanceDefaults
{
    public const string ResourceName = "EpochLanes.Game.Content.Data.balance.json";

    /// <summary>How the built-in file is named in log lines and faults.</summary>
    public const string SourceName = "built-in balance.json";

    /// <summary>Per member value: its remote key, which is the member's name (the members are numbered from 0 without a gap).</summary>
    public static readonly string[] Keys = Enum.GetNames<RemoteConfigType>();

    private static BalanceDefaults? builtIn;

    private readonly object[] values;

    private BalanceDefaults(object[] _values, BalanceTable _unitStats, BalanceTable _summonCosts, BalanceTable _prices)
    {
        values = _values;
        Files = Array.ConvertAll(_values, static v => new RemoteConfigDataFile(Convert.ToString(v, CultureInfo.InvariantCulture)!));
        UnitStatsTable = _unitStats;
        UnitSummonCostsTable = _summonCosts;
        UnitPricesTable = _prices;
    }

    /// <summary>The values of the game's embedded file, read on first use.</summary>
    /// <remarks>
    /// The same for every run of the process, so no reset puts it back; a test may set an edited copy
    /// (<see cref="FromText"/>) to see a designer's change go through, and sets the original back after.
    /// </remarks>
    public static BalanceDefaults BuiltIn
    {
        get => builtIn ??= FromText(ReadEmbeddedText());
        internal set => builtIn = value;
    }

    public string UnitStatsText => (string)values[(int)RemoteConfigType.UnitStats];

    public string UnitSummonCostsText => (string)values[(int)RemoteConfigType.UnitSummonCosts];

    public string UnitPricesText => (string)values[(int)RemoteConfigType.UnitPrices];

    public BalanceTable UnitStatsTable { get; }

    public BalanceTable UnitSummonCostsTable { get; }

    public BalanceTable UnitPricesTable { get; }

    /// <summary>Per member value, the value as the service would hand it over.</summary>
    public IReadOnlyList<RemoteConfigDataFile> Files { get; }

    /// <summary>The text of the embedded file, as it was built into the game.</summary>
    public static string ReadEmbeddedText()
    {
        using var stream = typeof(BalanceDefaults).Assembly.GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException($"The game was built without its {SourceName} ({ResourceName}).");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>
    /// The built-in values of a balance file's text, which must hold every key with a usable value:
    /// without one the game has nothing to fall back on, so this throws, naming the key.
    /// </summary>
    public static BalanceDefaults FromText(string _text)
    {
        var read = BalanceFile.Parse(_text, SourceName, Keys);
        var values = new object[Keys.Length];
        BalanceTable? unitStats = null, summonCosts = null, prices = null;
        for (var i = 0; i < Keys.Length; i++)
        {
            var key = Keys[i];
            if (!read.TryGetValue(key, out var text))
            {
                throw Fault(key, "is missing or unusable (see the log)");
            }

            var layout = LayoutOf((RemoteConfigType)i);
            if (layout is not null)
            {
                var table = BalanceTableReader.Read(text, layout, null, out var problem);
                if (problem is not null)
                {
                    throw Fault(key, problem);
                }

                values[i] = text;
                switch ((RemoteConfigType)i)
                {
                    case RemoteConfigType.UnitStats:
                        unitStats = table;
                        break;
                    case RemoteConfigType.UnitSummonCosts:
                        summonCosts = table;
                        break;
                    default:
                        prices = table;
                        break;
                }
            }
            else if (IsNumber((RemoteConfigType)i))
            {
                var file = new RemoteConfigDataFile(text);
                if (!file.TryGetDouble(out var number) || !float.IsFinite((float)number) || number < 0)
                {
                    throw Fault(key, $"\"{text}\" is not a finite number of 0 or more");
                }

                values[i] = (float)number;
            }
            else
            {
                values[i] = text;
            }
        }

        return new BalanceDefaults(values, unitStats!, summonCosts!, prices!);
    }

    /// <summary>The numbers among the values, handed to the service as 32-bit floats; the rest are texts and tables.</summary>
    public static bool IsNumber(RemoteConfigType _type) => _type
        is RemoteConfigType.UnitMovementSpeed
        or RemoteConfigType.FoodSpeedMultiplier
        or RemoteConfigType.FoodCostMultiplier
        or RemoteConfigType.GoldSpeedMultiplier
        or RemoteConfigType.GoldCostMultiplier
        or RemoteConfigType.BaseHealthCostMultiplier;

    /// <summary>The shape of a table value; null for the values that are no table.</summary>
    public static BalanceTableLayout? LayoutOf(RemoteConfigType _type) => _type switch
    {
        RemoteConfigType.UnitStats => BalanceTableLayout.UnitStats,
        RemoteConfigType.UnitSummonCosts => BalanceTableLayout.SummonCosts,
        RemoteConfigType.UnitPrices => BalanceTableLayout.Prices,
        _ => null,
    };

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

    /// <summary>A number value as a 32-bit float.</summary>
    public float Number(RemoteConfigType _type) => (float)values[(int)_type];

    /// <summary>Remote key to value: numbers as 32-bit floats, everything else as text.</summary>
    public Dictionary<string, object> CreateDefaultTable()
    {
        var table = new Dictionary<string, object>(Keys.Length, StringComparer.Ordinal);
        for (var i = 0; i < Keys.Length; i++)
        {
            table.Add(Keys[i], values[i]);
        }

        return table;
    }

    private static InvalidOperationException Fault(string _key, string _problem) =>
        new($"The {SourceName} cannot serve as the game's built-in values: {_key} {_problem}.");
}
