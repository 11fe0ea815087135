namespace EpochLanes.Game.PluginInterface;

/// <summary>The shape of one balance table: the member holding the era array and the numbers of each era object.</summary>
internal sealed class BalanceTableLayout
{
    public static readonly BalanceTableLayout UnitStats = new(
        "Evolutions",
        [("Melee", "Attack"), ("Melee", "Health"), ("Ranged", "Attack"), ("Ranged", "Health"), ("Tank", "Attack"), ("Tank", "Health")],
        _whole: false,
        _zeroIsUnusual: true);

    public static readonly BalanceTableLayout SummonCosts = new("Costs", [("Melee", null), ("Ranged", null), ("Tank", null)], _whole: true, _zeroIsUnusual: true);

    // Melee units come free with their era, so a price of 0 is the usual thing.
    public static readonly BalanceTableLayout Prices = new("Prices", [("Melee", null), ("Ranged", null), ("Tower", null), ("Tank", null)], _whole: true, _zeroIsUnusual: false);

    private BalanceTableLayout(string _arrayName, (string Member, string? Inner)[] _path, bool _whole, bool _zeroIsUnusual)
    {
        ArrayName = _arrayName;
        Path = _path;
        Whole = _whole;
        ZeroIsUnusual = _zeroIsUnusual;
        Columns = Array.ConvertAll(_path, static p => p.Inner is null ? p.Member : $"{p.Member}.{p.Inner}");
    }

    public string ArrayName { get; }

    /// <summary>The game reads these numbers truncated to an int; otherwise as a float.</summary>
    public bool Whole { get; }

    /// <summary>A 0 here is allowed but more likely a typo than a choice, so it is named in the log.</summary>
    public bool ZeroIsUnusual { get; }

    /// <summary>Per column, the member of the era object and, for nested numbers, the member inside it.</summary>
    public IReadOnlyList<(string Member, string? Inner)> Path { get; }

    public IReadOnlyList<string> Columns { get; }
}
