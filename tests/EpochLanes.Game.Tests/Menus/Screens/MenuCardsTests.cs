/*
 * Drives the cards screen of a headless launch from the tab click to the closed reveal: gem
 * prices, draws, the grid, the summary with its upgrade, and the back key. Tests begin with Start,
 * which seeds the profile before the interface is built, then click widgets by name or call a
 * handler directly. They check the saved card data together with what the host shows, because a
 * purchase has to change both. Gems, draw counters and the card list are static game state, so the
 * class sits in the shared collection, whose tests xUnit does not run in parallel.
 */
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Hosting;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Content.Art;
using EpochLanes.Game.Content.Ui;
using EpochLanes.Game.Data;
using EpochLanes.Game.Menus;
using EpochLanes.Game.Menus.Screens;
using EpochLanes.Game.Menus.Widgets;

namespace EpochLanes.Game.Tests.Menus.Screens;

[Collection(GameCollection.Name)]
public sealed class MenuCardsTests
{
    private static readonly Color White = new(1f, 1f, 1f, 1f);
    private static readonly Color Red = new(1f, 0f, 0f, 1f);

    /// <summary>
    /// The seeding runs inside _beforeStart, after the services have had their first frame and
    /// before the screens are built, so the interface comes up on these values. _profile runs last
    /// and can override the gems and battles set here. The list handed back is the one the game
    /// reads, so a change to an entry reaches the screens.
    /// </summary>
    private static (HeadlessHost Host, MenuManager Menus, MenuCards Cards, List<CardData.Data> List) Start(int _gems, Action? _profile = null)
    {
        var (host, menus, _) = MenuGame.Start(_beforeStart: () =>
        {
            SaveData.BattlesEnded = 7;
            SaveData.Gems = _gems;
            _profile?.Invoke();
        });
        return (host, menus, (MenuCards)menus.cardsMenu!, CardData.Instance!.dataList);
    }

    /// <summary>
    /// A null from TryFind counts as hidden, so the same check covers a button switched off and one
    /// that is not there.
    /// </summary>
    private static bool Shown(HeadlessHost host, string name) => host.TryFind(name) is not null;

    /// <summary>
    /// The rows sit on either side of the two prices, 200 and 1900. With 199 gems neither pack is
    /// offered, 200 and 1899 cover only the single card, and 1900 covers both.
    /// </summary>
    [Theory]
    [InlineData(199, false, false)]
    [InlineData(200, true, false)]
    [InlineData(1899, true, false)]
    [InlineData(1900, true, true)]
    public void Each_pack_s_button_shows_and_its_price_is_white_exactly_while_the_gems_cover_it(int gems, bool one, bool ten)
    {
        var (host, menus, _, _) = Start(gems);
        // The dot on the tab goes by the cheaper pack and is read before the screen is opened:
        // absent at 199, present from 200.
        Assert.Equal(one, Shown(host, "Cards Dot"));

        host.Click(BarsBuilder.CardsTabName);

        Assert.Equal(["Main Menu", "Cards"], menus.Stack());
        Assert.Equal((one, ten), (Shown(host, CardsBuilder.CollectOneName), Shown(host, CardsBuilder.CollectTenName)));
        Assert.Equal(("<sprite name=\"gem\">200", "<sprite name=\"gem\">1900"), (host.ReadText(CardsBuilder.CollectOnePriceName), host.ReadText(CardsBuilder.CollectTenPriceName)));
        // The price texts are found even when their buttons are hidden, so a player short of gems
        // still sees the price, in red.
        Assert.Equal((one ? White : Red, ten ? White : Red), (host.FindText(CardsBuilder.CollectOnePriceName).Color, host.FindText(CardsBuilder.CollectTenPriceName).Color));

        // The prices follow the gems while the screen stays open.
        SaveData.Gems = 1900;
        // No frame is stepped after the gems change, so setting them must itself refresh the open
        // screen. In the 199 row both buttons appear here; in the 1900 row nothing changes.
        Assert.Equal((true, true, White), (Shown(host, CardsBuilder.CollectOneName), Shown(host, CardsBuilder.CollectTenName), host.FindText(CardsBuilder.CollectOnePriceName).Color));
    }

    [Fact]
    public void A_click_that_comes_without_the_gems_buys_nothing()
    {
        // 1899 is one gem short of ten cards. The handlers are called directly since the hidden
        // buttons cannot be clicked, which makes each handler check the price for itself.
        var (host, menus, cards, list) = Start(1899);
        host.Click(BarsBuilder.CardsTabName);

        cards.CollectTenOnClick();
        SaveData.Gems = 199;
        cards.CollectOneOnClick();

        Assert.Equal(199, SaveData.Gems);
        Assert.Equal(["Main Menu", "Cards"], menus.Stack());
        Assert.Equal(0, CardData.CardsOpened);
        Assert.False(list[0].Unlocked);
    }

    [Fact]
    public void A_first_card_is_saved_and_shown_in_the_grid_before_it_is_revealed_as_new()
    {
        // Exactly one card's price, so the purchase leaves zero gems and the last assertion can
        // expect the button gone and the price red.
        var (host, menus, cards, list) = Start(200);
        host.Click(BarsBuilder.CardsTabName);
        Assert.True(Shown(host, CardsBuilder.EmptyHintName));
        Assert.Equal(($"0/{list.Count}", "Your first card"), (host.ReadText(CardsBuilder.CountName), host.ReadText(CardsBuilder.NextCardName)));

        host.Click(CardsBuilder.CollectOneName);

        Assert.Equal(0, SaveData.Gems);
        Assert.Equal(["Main Menu", "Cards", "Card Unlock"], menus.Stack());
        Assert.Equal(["Card Unlock"], menus.Showing());
        // The first copy is spent on unlocking: the card stands at level 1 with no spare copies.
        Assert.Equal((true, 1, 0), (list[0].Unlocked, list[0].Level, list[0].CardAmount));
        // The grid is already up to date while the reveal still covers it, so nothing depends on
        // the reveal being closed properly.
        Assert.True(cards.gridCards[0].SceneObject.ActiveSelf);
        Assert.False(cards.gridCards[1].SceneObject.ActiveSelf);
        Assert.Equal("NEW!", host.ReadText(CardWidgetBuilder.BadgeName));
        Assert.Equal("Sharp Flint", host.ReadText(CardUnlockBuilder.CaptionName));
        Assert.Equal("<color=#C9D3EE>Common</color>  +3 % attack", host.ReadText(CardUnlockBuilder.EffectName));

        // The close button is not offered at once, so time has to pass before it can be clicked.
        host.Run(1.1f);
        host.Click(CardUnlockBuilder.CloseName);

        Assert.Equal(["Main Menu", "Cards"], menus.Stack());
        Assert.Null(host.TryFind(CardUnlockBuilder.TemplateName));
        // Closing removes the revealed copies, so the next opening starts from an empty grid.
        Assert.Empty(((MenuCardUnlock)menus.cardUnlockMenu!).gridCards);
        Assert.False(Shown(host, CardsBuilder.EmptyHintName));
        // Level 1 asks for two copies; the upgrade test shows three at level 2 and four at level
        // 3.
        Assert.Equal(("Lv1", "0/2"), (host.ReadText(CardWidgetBuilder.LevelName), host.ReadText("Card Progress Text")));
        // One draw is made and eight remain, so the second card is due on the ninth, as the
        // ten-card test below expects.
        Assert.Equal(($"1/{list.Count}", "New card in 8 draws"), (host.ReadText(CardsBuilder.CountName), host.ReadText(CardsBuilder.NextCardName)));
        Assert.Equal((false, Red), (Shown(host, CardsBuilder.CollectOneName), host.FindText(CardsBuilder.CollectOnePriceName).Color));
    }

    [Theory]
    [InlineData(0, 1, "+3 % attack")]
    [InlineData(1, 2, "+8 % health")]
    [InlineData(4, 1, "+7 % attack")]
    public void A_card_s_effect_reads_as_its_boost_at_its_level(int index, int level, string effect)
    {
        var (_, _, _, list) = Start(0);
        var card = list[index];
        // The level is set after Unlock so that the row's value is the one that stands.
        card.Unlock();
        card.Level = level;

        Assert.Equal(effect, CardGridCard.Effect(card));
    }

    [Fact]
    public void A_fresh_profile_s_first_ten_cards_are_eight_of_the_first_then_the_second_both_new()
    {
        var (host, menus, _, list) = Start(1900);
        var opening = (MenuCardUnlock)menus.cardUnlockMenu!;
        host.Click(BarsBuilder.CardsTabName);

        host.Click(CardsBuilder.CollectTenName);

        Assert.Equal(0, SaveData.Gems);
        // UnlockIndex has moved on to the second card, while CardsOpened counts all ten draws and
        // not the two kinds.
        Assert.Equal((1, 10), (CardData.UnlockIndex, CardData.CardsOpened));
        // The opening list holds one entry per kind, in order of first appearance, with the copies
        // gathered in amountToOpen.
        Assert.Equal([list[0], list[1]], opening.openingList.Select(e => e.cardData));
        Assert.All(opening.openingList, e => Assert.True(e.isNewCard));
        // The tenth draw may fall on either unlocked card, so the expected numbers follow from it.
        // If it was the first card, the split is 9 and 1, leaving 8 and 0 spare copies; otherwise
        // it is 8 and 2, leaving 7 and 1.
        var tenthWasFirst = opening.openingList[0].amountToOpen == 9;
        Assert.Equal(tenthWasFirst ? 9 : 8, opening.openingList[0].amountToOpen);
        Assert.Equal((1, tenthWasFirst ? 8 : 7), (list[0].Level, list[0].CardAmount));
        Assert.Equal((true, 1, tenthWasFirst ? 0 : 1), (list[1].Unlocked, list[1].Level, list[1].CardAmount));
        Assert.False(list[2].Unlocked);

        host.Run(0.3f);
        Assert.Equal(["NEW!", "NEW!"], opening.gridCards.Select(c => c.extraInfoText!.Value));
    }

    [Fact]
    public void Ten_cards_of_two_kinds_reveal_a_quarter_second_apart_with_their_badges_and_only_then_can_close()
    {
        var (host, menus, _, list) = Start(1900, () =>
        {
            // Two cards, both reachable: every draw picks one of them.
            CardData.Instance!.dataList.RemoveRange(2, CardData.Instance.dataList.Count - 2);
            // With the first card owned beforehand its draws are plain copies, so one reveal shows
            // both kinds of badge.
            CardData.Instance.dataList[0].Unlock();
            CardData.UnlockIndex = 1;
        });
        var opening = (MenuCardUnlock)menus.cardUnlockMenu!;
        host.Click(BarsBuilder.CardsTabName);

        host.Click(CardsBuilder.CollectTenName);

        Assert.Equal(10, CardData.CardsOpened);
        // All ten draws are settled at the purchase, although only the first kind is on screen
        // yet; the delay belongs to the reveal alone.
        Assert.Equal(0, opening.amountToOpen);
        Assert.Equal(2, opening.openingList.Count);
        var (first, second) = (opening.openingList[0], opening.openingList[1]);
        Assert.Equal(10, first.amountToOpen + second.amountToOpen);
        Assert.Single(opening.gridCards);

        // 0.2 seconds is short of the quarter second between cards, and the next 0.1 brings the
        // total to 0.3, just past it.
        host.Run(0.2f);
        Assert.Single(opening.gridCards);
        host.Run(0.1f);
        Assert.Equal(2, opening.gridCards.Count);
        Assert.All(opening.gridCards, c => Assert.True(c.SceneObject.ActiveSelf));

        foreach (var (entry, shown) in opening.openingList.Zip(opening.gridCards))
        {
            Assert.Same(entry.cardData, shown.cardData);
            // The owned card keeps every drawn copy, while the new one spent a copy on unlocking,
            // hence the 1 added back. With a split of six and four, the saved amounts are 6 and 3
            // and the badges read "+6" and "NEW!".
            var copies = entry.cardData == list[0] ? list[0].CardAmount : 1 + list[1].CardAmount;
            Assert.Equal(copies, entry.amountToOpen);
            Assert.Equal(entry.cardData == list[1] ? "NEW!" : $"+{copies}", shown.extraInfoText!.Value);
        }

        // This makes 1.15 seconds since the purchase: both cards are out, yet there is no close
        // button and the back key is swallowed. At 1.3 seconds both work.
        host.Run(0.85f);
        Assert.False(Shown(host, CardUnlockBuilder.CloseName));
        host.PressBack();
        Assert.Equal(["Main Menu", "Cards", "Card Unlock"], menus.Stack());

        host.Run(0.15f);
        Assert.True(Shown(host, CardUnlockBuilder.CloseName));
        host.PressBack();
        Assert.Equal(["Main Menu", "Cards"], menus.Stack());
    }

    [Fact]
    public void The_summary_upgrades_a_level_two_card_with_three_copies_to_level_three()
    {
        // No gems are needed, because an upgrade is paid for in copies.
        var (host, menus, cards, list) = Start(0, () =>
        {
            var card = CardData.Instance!.dataList[0];
            card.Unlock();
            (card.Level, card.CardAmount) = (2, 3);
        });
        host.Click(BarsBuilder.CardsTabName);

        host.Click(CardsBuilder.TemplateName);

        var summary = cards.cardSummary!;
        Assert.True(summary.IsPanelShowing());
        Assert.Equal(list[0].name, host.ReadText(CardsBuilder.SummaryNameTextName));
        Assert.Contains("8%", host.ReadText(CardsBuilder.SummaryInfoName), StringComparison.Ordinal);
        Assert.Equal(("Lv2", "3/3"), (summary.card!.levelText!.Value, summary.card.progressText!.Value));

        host.Click(CardsBuilder.SummaryUpgradeName);

        // The upgrade uses up all three copies, and the boost of this card grows by 5 a level: 3,
        // 8, then 13.
        Assert.Equal((3, 0, 13f), (list[0].Level, list[0].CardAmount, list[0].GetModifier));
        Assert.Equal(("Lv3", "0/4"), (summary.card.levelText.Value, summary.card.progressText.Value));
        Assert.Contains("13%", host.ReadText(CardsBuilder.SummaryInfoName), StringComparison.Ordinal);
        // With 0 of 4 copies the next upgrade is out of reach, so its button goes.
        Assert.False(Shown(host, CardsBuilder.SummaryUpgradeName));
        // The grid card behind the summary must be refreshed as well, not just the summary's own
        // widget.
        Assert.Equal("Lv3", cards.gridCards[0].levelText!.Value);

        host.Click(CardsBuilder.SummaryCloseName);
        Assert.False(summary.IsPanelShowing());
        Assert.Equal(["Main Menu", "Cards"], menus.Stack());
    }

    [Fact]
    public void Every_placeholder_of_a_description_gets_the_boost()
    {
        var (host, _, cards, list) = Start(0, () => CardData.Instance!.dataList[4].Unlock());
        // Two placeholders, so replacing only the first would fail. The text is changed before the
        // summary opens, since that is when it is filled in.
        list[4].description = "@% now, @% at every blow.";
        host.Click(BarsBuilder.CardsTabName);

        cards.OpenCardSummary(list[4]);

        Assert.Equal("7% now, 7% at every blow.", host.ReadText(CardsBuilder.SummaryInfoName));
        Assert.False(Shown(host, CardsBuilder.SummaryUpgradeName));

        // A rare card wears the rare frame, level holder and glow, in the grid and in the summary.
        foreach (var widget in new[] { cards.gridCards[4], cards.cardSummary!.card! })
        {
            Assert.Equal(
                (CardArt.RareBackground, CardArt.RareLevelHolder, CardArt.RareGlow, CardArt.Picture(list[4].unlockKey)),
                (widget.backgroundImage!.Sprite!.Name, widget.levelHolderImage!.Sprite!.Name, widget.glowImage!.Sprite!.Name, widget.cardIcon!.Sprite!.Name));
        }
    }

    [Fact]
    public void The_back_key_closes_only_the_summary_then_the_screen()
    {
        var (host, menus, cards, list) = Start(0, () =>
        {
            CardData.Instance!.dataList[0].Unlock();
            CardData.Instance.dataList[1].Unlock();
        });
        host.Click(BarsBuilder.CardsTabName);

        // Each copy of the grid's template opens its own card.
        host.Click(((RectTransform)cards.gridCards[1].Transform).Rect.Center);
        Assert.Equal(list[1].name, host.ReadText(CardsBuilder.SummaryNameTextName));

        // The open summary uses up the first press, so the cards screen stays in the stack and
        // only the second press leaves it.
        host.PressBack();

        Assert.False(cards.cardSummary!.IsPanelShowing());
        Assert.Equal(["Main Menu", "Cards"], menus.Stack());
        Assert.Equal(["Cards"], menus.Showing());

        host.PressBack();
        Assert.Equal(["Main Menu"], menus.Stack());

        // Leaving by a tab with the summary open closes it too.
        host.Click(BarsBuilder.CardsTabName);
        host.Click(CardsBuilder.TemplateName);
        host.Click(BarsBuilder.MainMenuTabName);
        host.Click(BarsBuilder.CardsTabName);
        // Read after coming back to the tab, so a summary left open by the departure would be
        // caught here.
        Assert.False(cards.cardSummary.IsPanelShowing());
    }
}
