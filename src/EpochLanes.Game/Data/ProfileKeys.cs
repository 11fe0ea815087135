namespace EpochLanes.Game.Data;

/// <summary>Store keys of profile values whose owning classes are not written yet; each moves to its owner with it.</summary>
/// <remarks>Spelled as the stored profiles spell them, odd ones included: a changed key loses the player's value.</remarks>
internal static class ProfileKeys
{
    // Shop: free gem videos of the day, and the day of their last reset (a date-time entry).
    public const string ShopDailyGemsVideosLeft = "ShopDailyGemsVideosLeft";
    public const string ShopDailyGemsLastDate = "ShopDailyGemsLastDate";

    // Desktop settings (owned by DesktopSettings, listed here so that no key collides): the volumes, the window, focus loss,
    // the battle speed, the gamepad's rumble, reduced motion and larger text.
    public const string DesktopMusicVolume = "DesktopMusicVolume";
    public const string DesktopSfxVolume = "DesktopSfxVolume";
    public const string DesktopFullscreen = "DesktopFullscreen";
    public const string DesktopWindowWidth = "DesktopWindowWidth";
    public const string DesktopWindowHeight = "DesktopWindowHeight";
    public const string DesktopPauseOnFocusLoss = "DesktopPauseOnFocusLoss";
    public const string DesktopFastBattles = "DesktopFastBattles";
    public const string DesktopVibration = "DesktopVibration";
    public const string DesktopReduceMotion = "DesktopReduceMotion";
    public const string DesktopLargerText = "DesktopLargerText";
}
