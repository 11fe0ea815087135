using EpochLanes.Engine.Routines;

namespace EpochLanes.Game.Utility;

/// <summary>One shared wait per duration, so routines never allocate a wait of their own.</summary>
/// <remarks>The timed waits count game time: they stand still while the game is paused.</remarks>
public static class WaitTimers
{
    public static readonly WaitForEndOfFrame waitForEndOfFrame = WaitForEndOfFrame.Instance;
    public static readonly WaitForSeconds waitZeroPointTwoFiveSeconds = new(0.25f);
    public static readonly WaitForSeconds waitZeroFiveSeconds = new(0.5f);
    public static readonly WaitForSeconds waitZeroPointSevenFiveSeconds = new(0.75f);
    public static readonly WaitForSeconds waitOneSecond = new(1f);
    public static readonly WaitForSeconds waitOnePointFiveSeconds = new(1.5f);
    public static readonly WaitForSeconds waitTwoSeconds = new(2f);
    public static readonly WaitForSeconds waitThreeSeconds = new(3f);
}
