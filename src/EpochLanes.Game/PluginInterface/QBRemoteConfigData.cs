using EpochLanes.Engine.Core;
using EpochLanes.Engine.Platform;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Utility;

namespace EpochLanes.Game.PluginInterface;

/// <summary>The remotely tunable balance values: their keys and built-in defaults, and typed, cached reads of them.</summary>
/// <remarks>
/// A fetched value that cannot be used is reported once per key in the log and its built-in
/// default stands in, so a bad fetch never makes units free, harmless or immortal.
/// </remarks>
public sealed class QBRemoteConfigData : QBRemoteConfigDataBase
{
    /// <summary>Slower and the lane takes minutes to cross, so a battle hardly moves.</summary>
    public const float MinMovementSpeed = 0.01f;

    /// <summary>Faster and a unit crosses the lane in under a second, stepping past whatever it should fight.</summary>
    public const float MaxMovementSpeed = 5f;

    private static QBRemoteConfigData? _instance;
    private static bool unitMovememtSpeedLoaded;
    private static float _unitMovementSpeed;
    private static BalanceTable? unitStats;
    private static BalanceTable? unitSummonCosts;
    private static BalanceTable? unitPrices;

    // The multipliers are read afresh each time; this keeps a bad one to one log line until the next fetch.
    private static readonly bool[] reportedKeys = new bool[BalanceDefaults.Keys.Length];

    static QBRemoteConfigData() => RunStatics.Register(ResetForNewRun);

    private readonly Dictionary<int, string> configKeys = BalanceDefaults.CreateKeyTable();

    /// <summary>Every remote value; its remote key is the member's name.</summary>
    public enum RemoteConfigType
    {
        UnitMovementSpeed = 0,
        UnitStats = 1,
        LevelEndCollectText = 2,
        UnitSummonCosts = 3,
        UnitPrices = 4,
        FoodSpeedMultiplier = 5,
        FoodCostMultiplier = 6,
        GoldSpeedMultiplier = 7,
        GoldCostMultiplier = 8,
        BaseHealthCostMultiplier = 9,
    }

    /// <summary>The single instance, made on first use on an object that survives scene changes.</summary>
    public static QBRemoteConfigData Instance
    {
        get
        {
            if (_instance is null || !Exists(_instance))
            {
                var holder = new SceneObject(nameof(QBRemoteConfigData));
                _instance = holder.AddComponent<QBRemoteConfigData>();
                holder.SurvivesSceneChange = true;
            }

            return _instance;
        }
    }

    /// <summary>Walking speed of every battle unit, in field units per second; cached until the next reload.</summary>
    public static float UnitMovementSpeed
    {
        get
        {
            if (!unitMovememtSpeedLoaded)
            {
                _unitMovementSpeed = ReadNumber(RemoteConfigType.UnitMovementSpeed, MinMovementSpeed, MaxMovementSpeed);
                unitMovememtSpeedLoaded = true;
            }

            return _unitMovementSpeed;
        }
    }

    /// <summary>Attack and health per era of melee, ranged and tank units.</summary>
    public static BalanceTable UnitStats =>
        unitStats ??= ReadTable(RemoteConfigType.UnitStats, BalanceTableLayout.UnitStats, BalanceDefaults.BuiltIn.UnitStatsTable);

    /// <summary>Food cost of summoning per era of melee, ranged and tank units.</summary>
    public static BalanceTable UnitSummonCosts =>
        unitSummonCosts ??= ReadTable(RemoteConfigType.UnitSummonCosts, BalanceTableLayout.SummonCosts, BalanceDefaults.BuiltIn.UnitSummonCostsTable);

    /// <summary>Coin price of unlocking per era of melee, ranged, tower and tank.</summary>
    public static BalanceTable UnitPrices =>
        unitPrices ??= ReadTable(RemoteConfigType.UnitPrices, BalanceTableLayout.Prices, BalanceDefaults.BuiltIn.UnitPricesTable);

    /// <summary>Label of the end-of-level collect button.</summary>
    public static string LevelEndCollectText => GetValue(RemoteConfigType.LevelEndCollectText).StringValue;

    public static float FoodSpeedMultiplier => ReadMultiplier(RemoteConfigType.FoodSpeedMultiplier);

    public static float FoodCostMultiplier => ReadMultiplier(RemoteConfigType.FoodCostMultiplier);

    public static float GoldSpeedMultiplier => ReadMultiplier(RemoteConfigType.GoldSpeedMultiplier);

    public static float GoldCostMultiplier => ReadMultiplier(RemoteConfigType.GoldCostMultiplier);

    public static float BaseHealthCostMultiplier => ReadMultiplier(RemoteConfigType.BaseHealthCostMultiplier);

    public override IReadOnlyDictionary<int, string> ConfigKeys => configKeys;

    /// <summary>Made anew on every read.</summary>
    public override IReadOnlyDictionary<string, object> ConfigDefaults => BalanceDefaults.BuiltIn.CreateDefaultTable();

    /// <summary>The fetched value of a member, or its built-in default when nothing was fetched.</summary>
    public static RemoteConfigDataFile GetValue(RemoteConfigType _type)
    {
        var index = (int)_type;
        if ((uint)index >= (uint)BalanceDefaults.Keys.Length)
        {
            return new RemoteConfigDataFile(string.Empty);
        }

        var fetched = RemoteConfigSource.FetchedValue?.Invoke(BalanceDefaults.Keys[index]);
        return fetched is null ? BalanceDefaults.BuiltIn.Files[index] : new RemoteConfigDataFile(fetched);
    }

    /// <summary>Attack and health of a role in an era; a tower fights as its era's melee unit. 0 for an era or role outside the table.</summary>
    public static void GetDataForUnit(Evolutions _evolution, CharacterType _type, out float _attack, out float _health)
    {
        var column = _type switch
        {
            CharacterType.Melee or CharacterType.Tower => 0,
            CharacterType.Ranged => 2,
            CharacterType.Tank => 4,
            _ => -2,
        };
        var table = UnitStats;
        _attack = (float)table.Get((int)_evolution, column);
        _health = (float)table.Get((int)_evolution, column + 1);
    }

    /// <summary>Food cost of summoning a role in an era, truncated to a whole number; a tower costs as its era's melee unit.</summary>
    public static int GetSummonCostForUnit(Evolutions _evolution, CharacterType _type)
    {
        var column = _type switch
        {
            CharacterType.Melee or CharacterType.Tower => 0,
            CharacterType.Ranged => 1,
            CharacterType.Tank => 2,
            _ => -1,
        };
        return (int)UnitSummonCosts.Get((int)_evolution, column);
    }

    /// <summary>Coin price of unlocking a role in an era, truncated to a whole number.</summary>
    public static int GetPriceForUnit(Evolutions _evolution, CharacterType _type)
    {
        var column = _type switch
        {
            CharacterType.Melee => 0,
            CharacterType.Ranged => 1,
            CharacterType.Tower => 2,
            CharacterType.Tank => 3,
            _ => -1,
        };
        return (int)UnitPrices.Get((int)_evolution, column);
    }

    /// <summary>Forgets every cached value, so the next read of each takes the newly fetched one.</summary>
    public override void ReloadData() => ClearCaches();

    /// <summary>Back to a fresh launch: no instance, nothing cached.</summary>
    internal static void ResetForNewRun()
    {
        _instance = null;
        ClearCaches();
    }

    private static void ClearCaches()
    {
        unitStats = null;
        unitSummonCosts = null;
        unitPrices = null;
        unitMovememtSpeedLoaded = false;
        _unitMovementSpeed = 0f;
        Array.Clear(reportedKeys);
    }

    private static BalanceTable ReadTable(RemoteConfigType _type, BalanceTableLayout _layout, BalanceTable _builtIn) =>
        BalanceTableReader.ReadAndReport(BalanceDefaults.Keys[(int)_type], GetValue(_type).StringValue, _layout, _builtIn);

    // 0 is a designer's way of turning a production off or making an upgrade free.
    private static float ReadMultiplier(RemoteConfigType _type) => ReadNumber(_type, 0f, float.MaxValue);

    /// <summary>The fetched number narrowed to a float when it lies in the range given, or the built-in value with a log line.</summary>
    private static float ReadNumber(RemoteConfigType _type, float _min, float _max)
    {
        var file = GetValue(_type);
        if (file.TryGetDouble(out var number))
        {
            var narrowed = (float)number;
            if (narrowed >= _min && narrowed <= _max)
            {
                return narrowed;
            }
        }

        var index = (int)_type;
        var builtIn = BalanceDefaults.BuiltIn.Number(_type);
        if (!reportedKeys[index])
        {
            reportedKeys[index] = true;
            var range = _max == float.MaxValue ? $"a finite number of {_min} or more" : $"a number from {_min} to {_max}";
            Log.Warning($"Balance value {BalanceDefaults.Keys[index]}: \"{file.StringValue}\" is not {range}; the built-in {builtIn} stands in.");
        }

        return builtIn;
    }
}
