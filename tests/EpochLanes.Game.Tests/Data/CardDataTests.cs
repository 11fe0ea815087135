/*
 * Checks how card draws widen the reachable part of the collection, and how copies turn into
 * levels and boosts. Collection starts a fresh game and fills the list of a CardData component,
 * which the static draw methods then work on. Draw progress lives in two stored counters,
 * UnlockIndex for the last reachable card and CardsOpened for the draws made, so tests set these
 * to begin from a chosen point.
 */
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Storage;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;

namespace EpochLanes.Game.Tests.Data;

[Collection(GameCollection.Name)]
public sealed class CardDataTests
{
    /// <summary>
    /// The names and keys carry the card's index, so the first card stores its state under
    /// TestCard0 plus Level, Amount or Unlocked. Tests below use those literal keys.
    /// </summary>
    private static List<CardData.Data> Collection(int _count)
    {
        TestGame.Start();
        var cards = new SceneObject("Cards").AddComponent<CardData>();
        for (var i = 0; i < _count; i++)
        {
            cards.dataList.Add(new CardData.Data { name = $"Card {i}", unlockKey = $"TestCard{i}", description = "@" });
        }

        return cards.dataList;
    }

    [Fact]
    public void A_fresh_profile_draws_card_0_eight_times_then_card_1_which_comes_into_reach()
    {
        var cards = Collection(5);

        // With only card 0 in reach, eight draws can give nothing else; the ninth raises the index
        // to 1 and hands out the new card itself.
        for (var draw = 1; draw <= 8; draw++)
        {
            Assert.Same(cards[0], CardData.GetNewCardToOpen());
            Assert.Equal((0, draw), (CardData.UnlockIndex, CardData.CardsOpened));
        }

        Assert.Same(cards[1], CardData.GetNewCardToOpen());
        Assert.Equal((1, 9), (CardData.UnlockIndex, CardData.CardsOpened));
        Assert.Equal(1, Preferences.Store.GetInt(CardData.UnlockIndexKey));
        Assert.Equal(9, Preferences.Store.GetInt(CardData.CardsOpenedKey));

        // Drawing leaves the cards themselves to the pack opening.
        Assert.False(cards[0].Unlocked);
    }

    /// <summary>
    /// A new card comes after every eight draws, at 9 and 17. Draw 25 would be next, but three
    /// cards end at index 2, so the remaining draws up to 40 change nothing.
    /// </summary>
    [Fact]
    public void The_ninth_seventeenth_and_later_draws_each_bring_the_next_card_until_the_last()
    {
        var cards = Collection(3);
        var reached = new List<int>();
        for (var draw = 1; draw <= 40; draw++)
        {
            var before = CardData.UnlockIndex;
            var card = CardData.GetNewCardToOpen();
            if (CardData.UnlockIndex != before)
            {
                Assert.Same(cards[CardData.UnlockIndex], card);
                reached.Add(draw);
            }
        }

        Assert.Equal([9, 17], reached);
        Assert.Equal(2, CardData.UnlockIndex);
    }

    [Fact]
    public void The_draws_to_the_next_card_count_down_to_each_draw_that_brings_one_and_stop_at_the_last()
    {
        Collection(3);
        Assert.Equal(9, CardData.DrawsToNextCard());
        for (var draw = 0; draw < 30; draw++)
        {
            var promised = CardData.DrawsToNextCard();
            var index = CardData.UnlockIndex;
            CardData.GetNewCardToOpen();
            // A count of 1 promises that the very next draw brings a new card, and no other count
            // may.
            Assert.Equal(promised == 1, CardData.UnlockIndex != index);
            // The count drops by one per draw except where it starts over: draw 9 uses up the 1,
            // and the next card is then 8 draws away, at draw 17. At the last card it stays 0.
            if (promised > 1)
            {
                Assert.Equal(promised - 1, CardData.DrawsToNextCard());
            }
        }

        Assert.Equal(0, CardData.DrawsToNextCard());
    }

    /// <summary>
    /// The rows with 24 and 800 opened sit where the next draw would bring a card if one were left.
    /// As index 3 is the last of four, those draws must stay random.
    /// </summary>
    [Theory]
    [InlineData(5, 1, 9)]
    [InlineData(4, 3, 24)]
    [InlineData(4, 3, 800)]
    public void Draws_among_reachable_cards_are_even_and_once_the_last_is_reachable_every_draw_is_random(int count, int unlockIndex, int opened)
    {
        var cards = Collection(count);
        CardData.UnlockIndex = unlockIndex;
        GameRandom.Reseed(7);
        var drawn = new int[count];

        const int draws = 20_000;
        for (var i = 0; i < draws; i++)
        {
            // The counter is put back before each draw, otherwise the draws themselves would bring
            // further cards into reach and spoil the count.
            CardData.CardsOpened = opened;
            drawn[cards.IndexOf(CardData.GetNewCardToOpen()!)]++;
            Assert.Equal(unlockIndex, CardData.UnlockIndex);
        }

        // Two reachable cards should get 10000 draws each, within 9600 to 10400; four get 5000,
        // within 4800 to 5200. The fixed seed makes the outcome repeatable.
        var each = draws / (unlockIndex + 1);
        for (var i = 0; i < count; i++)
        {
            if (i <= unlockIndex)
            {
                Assert.InRange(drawn[i], each * 0.96, each * 1.04);
            }
            else
            {
                Assert.Equal(0, drawn[i]);
            }
        }
    }

    [Fact]
    public void A_collection_of_one_card_always_draws_it()
    {
        var cards = Collection(1);
        // Eight draws made means the next is the ninth, which would bring card 1 if it existed.
        CardData.CardsOpened = 8;

        Assert.Same(cards[0], CardData.GetNewCardToOpen());
        Assert.Same(cards[0], CardData.GetNewCardToOpen());
        Assert.Equal((0, 10), (CardData.UnlockIndex, CardData.CardsOpened));
    }

    /// <summary>
    /// A common card gives 3, 8, 13 at levels 1 to 3, five more per level; a rare one gives 7, 16,
    /// 25, nine more per level. Going from level 1 costs 2 copies, so 7 leave 5. Two copies at
    /// level 2 are one short, and the upgrade changes nothing.
    /// </summary>
    [Theory]
    [InlineData(CardRarity.Common, 2, 3, 3, 0, 8f, 13f)]
    [InlineData(CardRarity.Common, 2, 2, 2, 2, 8f, 8f)]
    [InlineData(CardRarity.Common, 1, 7, 2, 5, 3f, 8f)]
    [InlineData(CardRarity.Rare, 1, 5, 2, 3, 7f, 16f)]
    [InlineData(CardRarity.Rare, 2, 3, 3, 0, 16f, 25f)]
    [InlineData(CardRarity.Rare, 3, 3, 3, 3, 25f, 25f)]
    public void An_upgrade_spends_level_plus_one_copies_for_a_level_and_the_modifier_follows_the_rarity(
        CardRarity rarity, int level, int amount, int levelAfter, int amountAfter, float before, float after)
    {
        var card = Collection(1)[0];
        card.rarity = rarity;
        // Unlocking comes first because it sets level 1 with no copies, which would overwrite the
        // row's values.
        card.Unlock();
        (card.Level, card.CardAmount) = (level, amount);
        Assert.Equal(before, card.GetModifier);
        Assert.Equal(amount >= level + 1, card.CanUpgrade);

        card.Upgrade();

        Assert.Equal((levelAfter, amountAfter, after), (card.Level, card.CardAmount, card.GetModifier));
        Assert.Equal((levelAfter, amountAfter), (Preferences.Store.GetInt("TestCard0Level"), Preferences.Store.GetInt("TestCard0Amount")));
    }

    [Fact]
    public void A_rare_card_with_five_copies_upgrades_twice_to_level_three()
    {
        var card = Collection(1)[0];
        card.rarity = CardRarity.Rare;
        card.Unlock();
        // Level 2 takes 2 copies and level 3 the other 3, so the third upgrade finds none and has
        // no effect.
        card.CardAmount = 5;

        card.Upgrade();
        card.Upgrade();
        card.Upgrade();

        Assert.Equal((3, 0, 25f), (card.Level, card.CardAmount, card.GetModifier));
    }

    [Fact]
    public void A_locked_card_boosts_nothing_whatever_its_stored_level_and_the_first_copy_unlocks_it_at_level_one()
    {
        var card = Collection(1)[0];
        card.type = CardType.HealthBoost;
        Preferences.Store.SetInt("TestCard0Level", 6);
        Preferences.Store.SetInt("TestCard0Amount", 4);
        // A stored 2 does not count as unlocked. Level 6 would otherwise boost by 28 for a common
        // card.
        Preferences.Store.SetInt("TestCard0Unlocked", 2);

        card.GetModifierForType(out var type, out var modifier);
        Assert.Equal((CardType.HealthBoost, 0f), (type, modifier));
        Assert.False(card.Unlocked);

        card.Unlock();

        // The stored level 6 and 4 copies are discarded on unlocking, so the card starts like any
        // new one.
        Assert.Equal((true, 1, 0, 3f), (card.Unlocked, card.Level, card.CardAmount, card.GetModifier));
        Assert.Equal(1, Preferences.Store.GetInt("TestCard0Unlocked"));
    }
}
