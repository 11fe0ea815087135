namespace EpochLanes.Game.Utility;

/// <summary>
/// The list of how each holder of per-run static state is put back. A holder registers from its static
/// constructor, so it is listed from the first moment it can hold anything; one never touched holds nothing.
/// </summary>
public static class RunStatics
{
    private static readonly Lock gate = new();
    private static readonly List<Action> resets = [];

    /// <summary>Called once per holder, from its static constructor.</summary>
    public static void Register(Action _reset)
    {
        ArgumentNullException.ThrowIfNull(_reset);
        lock (gate)
        {
            resets.Add(_reset);
        }
    }

    /// <summary>Puts every registered holder back; a holder first touched during the pass is fresh already.</summary>
    internal static void ResetAll()
    {
        Action[] listed;
        lock (gate)
        {
            listed = [.. resets];
        }

        foreach (var reset in listed)
        {
            reset();
        }
    }
}
