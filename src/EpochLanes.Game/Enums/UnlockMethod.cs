namespace EpochLanes.Game.Enums;

/// <summary>The ways something can be unlocked, and what an unlock costs in.</summary>
public static class UnlockMethod
{
    public enum Method
    {
        Free = 0,
        Coins = 1,
        Gems = 2,
        LevelUp = 3,
        DailyReward = 5,
        Debug = 6,
    }

    public enum CostType
    {
        Free = 0,
        Coins = 1,
        Gems = 2,
    }

    /// <summary>The display name of a method; "UnknownMethod" for a value that is none of them.</summary>
    public static string GetUnlockMethodName(Method _method) => _method switch
    {
        Method.Free => "FreeUnlock",
        Method.Coins => "Coins",
        Method.Gems => "Gems",
        Method.LevelUp => "LevelUp",
        Method.DailyReward => "DailyReward",
        Method.Debug => "CheatMenu",
        _ => "UnknownMethod",
    };

    public static string GetName(Method _input) => GetUnlockMethodName(_input);
}
