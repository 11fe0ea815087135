namespace EpochLanes.Game.Utility;

/// <summary>Build flags: which platform this build targets.</summary>
/// <remarks>Properties rather than constants, so branches on them compile without unreachable-code warnings.</remarks>
public static class GameConstants
{
    public static bool IsEditor => false;

    public static bool IsAndroid => true;

    public static bool IsIos => false;
}
