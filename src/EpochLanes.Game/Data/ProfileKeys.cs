namespace EpochLanes.Game.Data;

/// <summary>Store keys of profile values whose owning classes are not written yet; each moves to its owner with it.</summary>
/// <remarks>Spelled as the stored profiles spell them, odd ones included: a changed key loses the player's value.</remarks>
internal static class ProfileKeys
{
    // Cards, and the suffixes after each card's unlock key.
    public const string CardUnlockIndex = "CardUnlockIndex";
    public const string CardsOpened = "CardsOpened";
    public const string CardAmountSuffix = "Amount";
    public const string CardUnlockedSuffix = "Unlocked";
    public const string CardLevelSuffix = "Level";

    // Shop: free gem videos of the day, and the day of their last reset (a date-time entry).
    public const string ShopDailyGemsVideosLeft = "ShopDailyGemsVideosLeft";
    public const string ShopDailyGemsLastDate = "ShopDailyGemsLastDate";
}
