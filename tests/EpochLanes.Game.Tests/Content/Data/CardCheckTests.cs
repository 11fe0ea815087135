/*
 * Runs CardCheck over the card collection, sound and spoiled, against two sets of keys: those of
 * the shipped cards and those the profile stores for other things. Each fault alters this test's
 * own card list before Check reads it. Together the cases pin down that shipped cards keep their
 * positions and keys, while new ones may follow at the end.
 */
using EpochLanes.Game.Content.Art;
using EpochLanes.Game.Content.Data;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;

namespace EpochLanes.Game.Tests.Content.Data;

[Collection(GameCollection.Name)]
public sealed class CardCheckTests
{
    /// <summary>
    /// Collected once for the class, since the tests only read it; the cards are created per test
    /// because the faults change them in place.
    /// </summary>
    private static readonly HashSet<string> otherKeys = StoredProfileKeys.Collect();

    private readonly List<CardData.Data> cards = CardRecords.CreateCards();

    private List<string> Check(IReadOnlyList<string>? shipped = null) => CardCheck.Check(cards, shipped ?? ShippedCardKeys.Keys, otherKeys);

    [Fact]
    public void The_collection_is_sound_with_both_boosts_in_both_rarities_and_a_picture_for_every_card()
    {
        Assert.Empty(Check());
        Assert.InRange(cards.Count, 16, 1000);
        // Each pairing of rarity and type needs at least one card, so a new enum value fails here
        // until cards exist for it.
        foreach (var rarity in Enum.GetValues<CardRarity>())
        {
            foreach (var type in Enum.GetValues<CardType>())
            {
                Assert.Contains(cards, c => c.rarity == rarity && c.type == type);
            }
        }

        // The first card is what a new player's first eight draws give: it must be common.
        Assert.Equal(CardRarity.Common, cards[0].rarity);
        Assert.All(CardPictures.Attach(cards), c => Assert.NotNull(c.sprite));
    }

    [Fact]
    public void The_probe_finds_the_profile_s_stored_keys()
    {
        // Guards the clash check itself: if the probe found no keys, no card could ever collide.
        // The names must match the stored ones letter for letter, MissionDaysStartd included.
        Assert.Contains("FoodLevel", otherKeys);
        Assert.Contains("MissionLastRefreshDate", otherKeys);
        Assert.Contains("MissionDaysStartd", otherKeys);
        Assert.Contains("ShopDailyGemsVideosLeft", otherKeys);
    }

    /// <summary>
    /// A card's unlockKey is also tested with Level appended: "Food" becomes "FoodLevel", which the
    /// profile already uses. Swapping records 2 and 6 or inserting at 4 breaks the fixed shipped
    /// order, and the message names the index after the change. A duplicate is reported at the
    /// later record and points to the earlier one.
    /// </summary>
    public static TheoryData<string, Action<List<CardData.Data>>> Faults => new()
    {
        { "CardData record 3 (Healing Herbs): unlockKey CardSharpFlint is record 0's too", c => c[3].unlockKey = "CardSharpFlint" },
        { "CardData record 17 (Armour Plating): unlockKey Food followed by Level is the profile's FoodLevel", c => c[17].unlockKey = "Food" },
        { "CardData record 12 (Black Powder): unlockKey Gold followed by Level is the profile's GoldLevel", c => c[12].unlockKey = "Gold" },
        { "CardData record 2 (Iron Pitchfork): unlockKey CardPitchfork should be the shipped CardWarPaint", c => (c[2], c[6]) = (c[6], c[2]) },
        { "CardData record 4 (New Card): unlockKey CardNew should be the shipped CardFireSpear", c => c.Insert(4, new CardData.Data { name = "New Card", unlockKey = "CardNew", description = "@" }) },
        { "CardData: shipped card 17 (CardArmourPlating) is missing", c => c.RemoveAt(17) },
        { "CardData record 5 (Wooden Palisade): description has no @", c => c[5].description = "Stakes." },
        { "CardData record 1 ( ): name is empty", c => c[1].name = " " },
        { "CardData record 9 (Chain Mail): unlockKey is empty", c => c[9].unlockKey = "" },
        { "CardData record 0 (Sharp Flint): rarity 7 is no rarity", c => c[0].rarity = (CardRarity)7 },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_fault_is_reported_with_its_record_and_field(string message, Action<List<CardData.Data>> spoil)
    {
        spoil(cards);

        // The comparison covers only the start of a message, and other problems may be reported
        // beside it, as an insertion shifts the cards that follow.
        Assert.Contains(Check(), p => p.StartsWith(message, StringComparison.Ordinal));
    }

    [Fact]
    public void A_card_appended_after_the_shipped_ones_is_welcome()
    {
        // Appending leaves the shipped positions untouched. The card still has to meet the other
        // rules: a name, a key of its own and an @ in its description.
        cards.Add(new CardData.Data { name = "Drone Strike", unlockKey = "CardDroneStrike", description = "Your army hits @% harder.", rarity = CardRarity.Rare });

        Assert.Empty(Check());
    }
}
