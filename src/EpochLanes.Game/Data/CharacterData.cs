using EpochLanes.Engine.Core;
using EpochLanes.Engine.Rendering;
using EpochLanes.Game.Enums;
using EpochLanes.Game.PluginInterface;
using EpochLanes.Game.Utility;

namespace EpochLanes.Game.Data;

/// <summary>Every character, and which character plays which role in which era.</summary>
/// <remarks>Lookups walk the short lists in order; an id or era without a record falls back to the first one.</remarks>
public sealed class CharacterData : SceneSingleton<CharacterData>
{
    /// <summary>One record per character.</summary>
    public List<Data> dataList = [];

    /// <summary>One entry per era, naming its character for each role.</summary>
    public List<EvolutionIds> evolutionList = [];

    /// <summary>The table of the running scene; null before the scene has made it.</summary>
    public static CharacterData? Instance => Current;

    /// <summary>The record of a character, or the first record when none has that id.</summary>
    public static Data GetDataForId(CharacterIds _charId)
    {
        var list = Current?.dataList;
        if (list is null || list.Count == 0)
        {
            return new Data();
        }

        return Find(list, _charId) ?? list[0];
    }

    /// <summary>The era's character for a role; <see cref="CharacterIds.StoneChar1"/> for an era without an entry.</summary>
    public static CharacterIds GetIdForType(Evolutions _evolution, CharacterType _type)
    {
        var list = Current?.evolutionList;
        if (list is null)
        {
            return CharacterIds.StoneChar1;
        }

        foreach (var entry in list)
        {
            if (entry.evolution == _evolution)
            {
                return entry.IdFor(_type);
            }
        }

        return CharacterIds.StoneChar1;
    }

    /// <summary>The record of a role in the player's era.</summary>
    public static Data GetDataForEvolution(CharacterType _type) => GetDataForEvolution(SaveData.PlayerEvolution, _type);

    public static Data GetDataForEvolution(Evolutions _evolution, CharacterType _type) => GetDataForId(GetIdForType(_evolution, _type));

    /// <summary>Food costs of every era's melee, ranged and tank characters from the balance values; towers keep theirs.</summary>
    public static void UpdateSummonCosts() => Current?.FillSummonCosts();

    /// <summary>Unlock prices of every era's characters, towers included, from the balance values.</summary>
    public static void UpdatePurchasePrices() => Current?.FillPurchasePrices();

    /// <summary>This table's food costs from the balance values, whether or not the scene has made it the current one yet.</summary>
    public void FillSummonCosts()
    {
        foreach (var entry in evolutionList)
        {
            SetFoodRequired(entry.meleeId, QBRemoteConfigData.GetSummonCostForUnit(entry.evolution, CharacterType.Melee));
            SetFoodRequired(entry.rangedId, QBRemoteConfigData.GetSummonCostForUnit(entry.evolution, CharacterType.Ranged));
            SetFoodRequired(entry.tankId, QBRemoteConfigData.GetSummonCostForUnit(entry.evolution, CharacterType.Tank));
        }
    }

    /// <summary>This table's unlock prices from the balance values, whether or not the scene has made it the current one yet.</summary>
    public void FillPurchasePrices()
    {
        foreach (var entry in evolutionList)
        {
            SetUnlockCost(entry.meleeId, QBRemoteConfigData.GetPriceForUnit(entry.evolution, CharacterType.Melee));
            SetUnlockCost(entry.rangedId, QBRemoteConfigData.GetPriceForUnit(entry.evolution, CharacterType.Ranged));
            SetUnlockCost(entry.towerId, QBRemoteConfigData.GetPriceForUnit(entry.evolution, CharacterType.Tower));
            SetUnlockCost(entry.tankId, QBRemoteConfigData.GetPriceForUnit(entry.evolution, CharacterType.Tank));
        }
    }



    private static Data? Find(List<Data> _list, CharacterIds _charId)
    {
        foreach (var record in _list)
        {
            if (record.charId == _charId)
            {
                return record;
            }
        }

        return null;
    }

    // Refreshes touch only the record with that very id: falling back here would overwrite the first record.
    private void SetFoodRequired(CharacterIds _charId, int _food)
    {
        if (Find(dataList, _charId) is { } record)
        {
            record.foodRequired = _food;
        }
    }

    private void SetUnlockCost(CharacterIds _charId, int _coins)
    {
        if (Find(dataList, _charId) is { } record)
        {
            record.unlockCost = _coins;
        }
    }

    /// <summary>One character as the player meets it.</summary>
    public sealed class Data
    {
        public string name = string.Empty;
        public string description = string.Empty;
        public CharacterIds charId;

        /// <summary>What the battle makes for this character: a unit or a tower.</summary>
        public SceneObject? unitTemplate;

        /// <summary>Food to summon; refreshed from the balance values at the start of every battle.</summary>
        public int foodRequired;

        /// <summary>Coins to unlock in its era; refreshed from the balance values whenever the upgrades open.</summary>
        public int unlockCost;

        /// <summary>Icon on the upgrades screen and the spawn buttons.</summary>
        public Sprite? unitSprite;
    }

    /// <summary>An era's character for each role.</summary>
    public sealed class EvolutionIds
    {
        public Evolutions evolution;
        public CharacterIds meleeId;
        public CharacterIds rangedId;
        public CharacterIds tankId;
        public CharacterIds towerId;

        /// <summary>The character of a role; any value that is no other role reads as the tank.</summary>
        public CharacterIds IdFor(CharacterType _type) => _type switch
        {
            CharacterType.Tower => towerId,
            CharacterType.Ranged => rangedId,
            CharacterType.Melee => meleeId,
            _ => tankId,
        };
    }
}
