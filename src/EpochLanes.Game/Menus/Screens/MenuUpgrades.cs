using EpochLanes.Game.Data;
using EpochLanes.Game.PluginInterface;

namespace EpochLanes.Game.Menus.Screens;

/// <summary>The upgrades: production rates in battle and the price of the next level of each upgrade.</summary>
/// <remarks>
/// The arithmetic is single precision throughout, as the rates and prices were tuned with it; a price
/// is rounded to the nearest whole coin, a half to the even neighbour.
/// </remarks>
public class MenuUpgrades
{
    private const float E = 2.7182817f;
    private const float Growth = 0.166f;
    private const float Scale = 6.759f;
    private const float Offset = 0.579f;

    // The nearest single-precision number to 0.16000003, not 0.16: the level-0 rate is 0.18000002.
    private const float FoodBase = 0.16000003f;
    private const float FoodPerLevel = 0.02f;
    private const float GoldPerLevel = 0.4f;

    /// <summary>Food per second of battle time at the player's food level.</summary>
    public static float FoodPerSecond => FoodPerSecondAt(SaveData.FoodLevel, QBRemoteConfigData.FoodSpeedMultiplier);

    /// <summary>Coins per second of battle time at the player's coin level; nothing at level 0.</summary>
    public static float GoldPerSecond => GoldPerSecondAt(SaveData.GoldLevel, QBRemoteConfigData.GoldSpeedMultiplier);

    /// <summary>Coins for the next food level.</summary>
    public int FoodCost => FoodCostAt(SaveData.FoodLevel, QBRemoteConfigData.FoodCostMultiplier);

    /// <summary>Coins for the next coin level.</summary>
    public int GoldCost => GoldCostAt(SaveData.GoldLevel, QBRemoteConfigData.GoldCostMultiplier);

    /// <summary>Coins for the next base-health upgrade.</summary>
    public int HealthCost => HealthCostAt(SaveData.SpawnHealth, QBRemoteConfigData.BaseHealthCostMultiplier);

    public static float FoodPerSecondAt(int _level, float _multiplier) => _multiplier * (((_level + 1) * FoodPerLevel) + FoodBase);

    public static float GoldPerSecondAt(int _level, float _multiplier) => _multiplier * (_level * GoldPerLevel);

    public static int FoodCostAt(int _level, float _multiplier) => Nearest(_multiplier * Curve(_level + 1));

    /// <summary>The coin upgrade is priced one level ahead of the food upgrade.</summary>
    public static int GoldCostAt(int _level, float _multiplier) => Nearest(_multiplier * Curve(_level + 2));

    public static int HealthCostAt(int _spawnHealth, float _multiplier)
    {
        var coins = unchecked((_spawnHealth * (_spawnHealth + 4)) + 8);
        return Nearest(_multiplier * coins);
    }

    private static float Curve(int _step) => ((float)Math.Pow(E, _step * Growth) * Scale) + Offset;

    private static int Nearest(float _coins) => (int)Math.Round((double)_coins, MidpointRounding.ToEven);
}
