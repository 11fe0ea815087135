namespace EpochLanes.Game.PluginInterface;

/// <summary>A balance table read once: one number per era and column.</summary>
public sealed class BalanceTable
{
    private readonly double[] values;

    internal BalanceTable(IReadOnlyList<string> _columns, int _eraCount, double[] _values)
    {
        Columns = _columns;
        EraCount = _eraCount;
        values = _values;
    }

    public int EraCount { get; }

    /// <summary>Column names; a nested member is written "Melee.Attack".</summary>
    public IReadOnlyList<string> Columns { get; }

    /// <summary>0 for an era or a column outside the table.</summary>
    public double Get(int _era, int _column) =>
        (uint)_era < (uint)EraCount && (uint)_column < (uint)Columns.Count ? values[(_era * Columns.Count) + _column] : 0;
}
