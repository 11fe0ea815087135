namespace EpochLanes.Game.Utility;

/// <summary>Additions to the counts the game keeps (currencies, counters, progress): they stop at the largest number a count holds instead of wrapping round to a debt.</summary>
public static class StoredCount
{
    public static int Add(int _current, int _amount) => (int)Math.Clamp((long)_current + _amount, int.MinValue, int.MaxValue);
}
