namespace EpochLanes.Game.Content.Data;

/// <summary>The unlock keys of every card a release has shipped, in their order: the collection must begin with exactly these.</summary>
/// <remarks>
/// Profiles store each card's values under its key, and the drawing counters index the list, so a shipped card can
/// neither move nor change its key. Append a release's new keys here when it ships; never edit the lines above.
/// </remarks>
public static class ShippedCardKeys
{
    public static readonly IReadOnlyList<string> Keys =
    [
        "CardSharpFlint",
        "CardMammothHide",
        "CardWarPaint",
        "CardHealingHerbs",
        "CardFireSpear",
        "CardPalisade",
        "CardPitchfork",
        "CardHarvestFeast",
        "CardSteelSword",
        "CardChainMail",
        "CardLongbow",
        "CardCastleWalls",
        "CardBlackPowder",
        "CardFieldSurgeon",
        "CardRifledBarrels",
        "CardSteelHelmet",
        "CardRocketBarrage",
        "CardArmourPlating",
    ];
}
