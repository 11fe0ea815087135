namespace EpochLanes.Game.PluginInterface;

/// <summary>The shape of one balance table: the member holding the era array and the numbers of each era object.</summary>
internal sealed class BalanceTableLayout
{
    public static readonly BalanceTableLayout UnitStats = new(
        "Evolutions",
        [("Melee", "Attack"), ("Melee", "Health"), ("Ranged", "Attack"), ("Ranged", "Health"), ("Tank", "Attack"), ("Tank", "Health")]);

    public static readonly BalanceTableLayout SummonCosts = new("Costs", [("Melee", null), ("Ranged", null), ("Tank", null)]);

    public static readonly BalanceTableLayout Prices = new("Prices", [("Melee", null), ("Ranged", null), ("Tower", null), ("Tank", null)]);

    private BalanceTableLayout(string _arrayName, (string Member, string? Inner)[] _path)
    {
        ArrayName = _arrayName;
        Path = _path;
        Columns = Array.ConvertAll(_path, static p => p.Inner is null ? p.Member : $"{p.Member}.{p.Inner}");
    }

    public string ArrayName { get; }

    /// <summary>Per column, the member of the era object and, for nested numbers, the member inside it.</summary>
    public IReadOnlyList<(string Member, string? Inner)> Path { get; }

    public IReadOnlyList<string> Columns { get; }
}
