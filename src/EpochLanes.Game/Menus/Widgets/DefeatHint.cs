using System.Globalization;

namespace EpochLanes.Game.Menus.Widgets;

/// <summary>After a lost battle: a line that keeps the player going, and the one tip the battle's facts point to.</summary>
public static class DefeatHint
{
    /// <summary>An army that never grew past this many at once was sent in dribs and drabs.</summary>
    public const int SmallArmy = 4;

    /// <summary>An opponent's base left with at most this share of its health was nearly down.</summary>
    public const float NearlyDown = 0.35f;

    public const string BiggerPush = "Save food for a bigger push";
    public const string FoodUpgrade = "Upgrade food production";
    public const string HealthUpgrade = "Upgrade your base's health";
    public const string UnlockFormat = "Unlock the {0}";
    public const string SaveForFormat = "Save up to unlock the {0}";

    public const string CloseLine = "So close! One more push will do it.";
    public const string KeepGoingLine = "Every battle makes you stronger.";

    /// <summary>
    /// The tip, the first that holds: a unit the coins now unlock; a bigger push when the army came a few at a time;
    /// the food upgrade, then the base's health, when the coins cover it; saving for the next unit; a bigger push.
    /// </summary>
    public static string Choose(in DefeatFacts _facts)
    {
        var locked = _facts.NextUnlock.Length > 0;
        if (locked && _facts.Coins >= _facts.NextUnlockCost)
        {
            return string.Format(CultureInfo.CurrentCulture, UnlockFormat, _facts.NextUnlock);
        }

        if (_facts.LargestArmy < SmallArmy)
        {
            return BiggerPush;
        }

        if (_facts.Coins >= _facts.FoodUpgradeCost)
        {
            return FoodUpgrade;
        }

        if (_facts.Coins >= _facts.HealthUpgradeCost)
        {
            return HealthUpgrade;
        }

        return locked ? string.Format(CultureInfo.CurrentCulture, SaveForFormat, _facts.NextUnlock) : BiggerPush;
    }

    /// <summary>The encouraging line: nearer a win, warmer.</summary>
    public static string Encouragement(in DefeatFacts _facts) => _facts.OpponentBaseLeft <= NearlyDown ? CloseLine : KeepGoingLine;
}
