using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;

namespace EpochLanes.Game.Content.Data;

/// <summary>The boost cards as the designer made them, in the order they come into reach: one more every eight draws.</summary>
/// <remarks>
/// The early cards are the Stone Age's and common, so the first packs pay off at once; the rares come later and
/// the list walks forward through the eras as a player does. The unlock keys are stored in profiles: never change or
/// reorder one, only append new cards (see <see cref="ShippedCardKeys"/>).
/// </remarks>
public static class CardRecords
{
    public static List<CardData.Data> CreateCards() =>
    [
        Attack("Sharp Flint", "CardSharpFlint", CardRarity.Common, "Flint knapped to a killing edge. Your army hits @% harder."),
        Health("Mammoth Hide", "CardMammothHide", CardRarity.Common, "Thick hides turn aside clubs and claws. Your units and base have @% more health."),
        Attack("War Paint", "CardWarPaint", CardRarity.Common, "Fierce stripes, fiercer blows. Your army hits @% harder."),
        Health("Healing Herbs", "CardHealingHerbs", CardRarity.Common, "A poultice of bitter leaves closes wounds. Your units and base have @% more health."),
        Attack("Fire-Hardened Spear", "CardFireSpear", CardRarity.Rare, "A point baked hard in the embers. Your army hits @% harder."),
        Health("Wooden Palisade", "CardPalisade", CardRarity.Common, "Sharpened stakes hold the line. Your units and base have @% more health."),
        Attack("Iron Pitchfork", "CardPitchfork", CardRarity.Common, "Three prongs for every problem. Your army hits @% harder."),
        Health("Harvest Feast", "CardHarvestFeast", CardRarity.Rare, "Full bellies fight on. Your units and base have @% more health."),
        Attack("Steel Sword", "CardSteelSword", CardRarity.Common, "Folded, tempered, honed. Your army hits @% harder."),
        Health("Chain Mail", "CardChainMail", CardRarity.Common, "Ten thousand rings between you and harm. Your units and base have @% more health."),
        Attack("Longbow Volley", "CardLongbow", CardRarity.Rare, "Arrows darken the sky. Your army hits @% harder."),
        Health("Castle Walls", "CardCastleWalls", CardRarity.Rare, "Stone upon stone upon stone. Your units and base have @% more health."),
        Attack("Black Powder", "CardBlackPowder", CardRarity.Common, "A keg of thunder. Your army hits @% harder."),
        Health("Field Surgeon", "CardFieldSurgeon", CardRarity.Common, "Stitched up and sent back out. Your units and base have @% more health."),
        Attack("Rifled Barrels", "CardRifledBarrels", CardRarity.Rare, "A spinning shot flies true. Your army hits @% harder."),
        Health("Steel Helmet", "CardSteelHelmet", CardRarity.Common, "Keep your head down and on. Your units and base have @% more health."),
        Attack("Rocket Barrage", "CardRocketBarrage", CardRarity.Rare, "Light the fuses and stand well back. Your army hits @% harder."),
        Health("Armour Plating", "CardArmourPlating", CardRarity.Rare, "Riveted plate, welded seams. Your units and base have @% more health."),
    ];

    private static CardData.Data Attack(string _name, string _key, CardRarity _rarity, string _description) =>
        Card(_name, _key, _rarity, CardType.AttackBoost, _description);

    private static CardData.Data Health(string _name, string _key, CardRarity _rarity, string _description) =>
        Card(_name, _key, _rarity, CardType.HealthBoost, _description);

    private static CardData.Data Card(string _name, string _key, CardRarity _rarity, CardType _type, string _description) => new()
    {
        name = _name,
        unlockKey = _key,
        rarity = _rarity,
        type = _type,
        description = _description,
    };
}
