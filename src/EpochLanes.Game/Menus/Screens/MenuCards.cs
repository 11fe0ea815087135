using System.Globalization;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Data;
using EpochLanes.Game.Menus.Widgets;

namespace EpochLanes.Game.Menus.Screens;

/// <summary>The cards tab: every unlocked card in a grid, and packs of one or ten cards for gems.</summary>
public sealed class MenuCards : MenuBase
{
    public const int CardPurchaseCost = 200;
    public const int TenCardPurchaseCost = 1900;
    public const string PriceFormat = "<sprite name=\"gem\">{0}";

    public static readonly Color AffordableColor = new(1f, 1f, 1f, 1f);
    public static readonly Color UnaffordableColor = new(1f, 0f, 0f, 1f);

    public Button? collectOneButton;
    public Button? collectTenButton;
    public Text? collectOneText;
    public Text? collectTenText;

    /// <summary>The grid's own first card, placed in the layout; the other cards are copies of it beside it.</summary>
    public CardGridCard? cardTemplate;

    public CardSummaryOverlay? cardSummary;
    public List<CardGridCard> gridCards = [];

    /// <summary>Shown while no card is unlocked yet, where the grid would be.</summary>
    public SceneObject? emptyCollectionHint;

    /// <summary>How many cards of the collection are unlocked.</summary>
    public Text? collectionCountText;

    /// <summary>How many draws until the next card comes into reach.</summary>
    public Text? nextCardText;

    public const string CollectionCountFormat = "{0}/{1}";
    public const string NextCardFormat = "New card in {0} draws";
    public const string NextCardNow = "Next draw brings a new card";

    /// <summary>While the collection is empty: the first draw always brings its first card.</summary>
    public const string FirstCard = "Your first card";

    private bool wired;

    public override void Show()
    {
        WireUp();
        base.Show();
        UpdateUI();
    }

    /// <remarks>A summary left open by a tab of the bottom bar does not wait for the screen's return.</remarks>
    public override void Hide()
    {
        base.Hide();
        cardSummary?.CloseOnClick();
    }

    public void UpdateUI()
    {
        var gems = SaveData.Gems;
        Paint(collectOneText, gems >= CardPurchaseCost);
        Paint(collectTenText, gems >= TenCardPurchaseCost);
        collectOneButton?.SceneObject.SetActive(gems >= CardPurchaseCost);
        collectTenButton?.SceneObject.SetActive(gems >= TenCardPurchaseCost);
        var unlocked = 0;
        foreach (var card in gridCards)
        {
            card.UpdateUI();
            unlocked += card.cardData is { Unlocked: true } ? 1 : 0;
        }

        emptyCollectionHint?.SetActive(unlocked == 0);
        if (collectionCountText is not null)
        {
            collectionCountText.Value = string.Format(CultureInfo.CurrentCulture, CollectionCountFormat, unlocked, gridCards.Count);
        }

        if (nextCardText is not null)
        {
            var draws = CardData.DrawsToNextCard();
            nextCardText.SceneObject.SetActive(unlocked == 0 || draws > 0);
            nextCardText.Value = unlocked == 0 ? FirstCard
                : draws == 1 ? NextCardNow
                : string.Format(CultureInfo.CurrentCulture, NextCardFormat, draws);
        }
    }

    /// <summary>The back key closes the card's summary when it is open, and only that.</summary>
    public override void OnBackButtonPressed()
    {
        if (cardSummary is not null && cardSummary.IsPanelShowing())
        {
            cardSummary.CloseOnClick();
            return;
        }

        base.OnBackButtonPressed();
    }

    /// <remarks>The button only shows while the gems cover the price; a click that comes anyway buys nothing.</remarks>
    public void CollectOneOnClick() => Collect(CardPurchaseCost, 1);

    public void CollectTenOnClick() => Collect(TenCardPurchaseCost, 10);

    public void OpenCardSummary(CardData.Data _data) => cardSummary?.Show(_data);

    /// <summary>Whether one card is affordable: the bottom bar's cards dot.</summary>
    public static bool CanAffordPurchase() => SaveData.Gems >= CardPurchaseCost;

    protected override void Start() => WireUp();

    protected override void OnDestroy() => SaveData.currencyUpdated -= UpdateUI;

    private void WireUp()
    {
        if (wired)
        {
            return;
        }

        wired = true;
        collectOneButton?.OnClick.AddListener(CollectOneOnClick);
        collectTenButton?.OnClick.AddListener(CollectTenOnClick);
        WritePrice(collectOneText, CardPurchaseCost);
        WritePrice(collectTenText, TenCardPurchaseCost);
        SaveData.currencyUpdated += UpdateUI;
        BuildGrid();
    }

    private void BuildGrid()
    {
        var cards = CardData.Instance?.dataList;
        if (cardTemplate is null || cards is null || cards.Count == 0)
        {
            cardTemplate?.SceneObject.SetActive(false);
            return;
        }

        gridCards.Clear();
        cardTemplate.SetUp(cards[0], true);
        gridCards.Add(cardTemplate);
        var parent = cardTemplate.SceneObject.Parent;
        for (var i = 1; i < cards.Count; i++)
        {
            var copy = SceneObject.Instantiate(cardTemplate, parent);
            copy.SetUp(cards[i], true);
            gridCards.Add(copy);
        }
    }

    private void Collect(int _price, int _cards)
    {
        if (MenuManager.Instance is not { cardUnlockMenu: MenuCardUnlock opening } menus)
        {
            return;
        }

        if (SaveData.Gems < _price)
        {
            UpdateUI();
            return;
        }

        SaveData.Gems -= _price;
        opening.amountToOpen = _cards;
        menus.PushMenu(opening);
    }

    private static void WritePrice(Text? _text, int _price)
    {
        if (_text is not null)
        {
            _text.Value = string.Format(CultureInfo.CurrentCulture, PriceFormat, _price);
        }
    }

    private static void Paint(Text? _text, bool _affordable)
    {
        if (_text is not null)
        {
            _text.Color = _affordable ? AffordableColor : UnaffordableColor;
        }
    }
}
