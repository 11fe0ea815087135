using System.Globalization;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Menus.Screens;

namespace EpochLanes.Game.Menus.Widgets;

/// <summary>A card's page over the cards screen: its large picture, name and boost, and the upgrade when enough copies are held.</summary>
public sealed class CardSummaryOverlay : Component
{
    /// <summary>In a card's description this stands for its current boost.</summary>
    public const string ModifierPlaceholder = "@";

    public const string NextLevelFormat = "Lv{0}: {1}% for {2} copies";

    public static readonly Color RareColour = Color.FromRgba(0xF5, 0xB8, 0x2E);
    public static readonly Color CommonColour = Color.FromRgba(0xC9, 0xD3, 0xEE);

    public SceneObject? panel;
    public Button? closeButton;
    public Button? upgradeButton;
    public CardGridCard? card;
    public Text? nameText;
    public Text? infoText;

    /// <summary>The card's rarity and what it boosts.</summary>
    public Text? kindText;

    /// <summary>What the next level gives and what it takes.</summary>
    public Text? nextLevelText;

    public CardData.Data? cardData;

    /// <summary>Pops the large card in when the summary opens and again at each upgrade.</summary>
    public ScreenTransition? cardPop;

    private bool wired;

    public void Show(CardData.Data _cardData)
    {
        ArgumentNullException.ThrowIfNull(_cardData);
        WireUp();
        cardData = _cardData;
        card?.SetUp(_cardData, false);
        if (nameText is not null)
        {
            nameText.Value = _cardData.name;
        }

        if (infoText is not null)
        {
            infoText.Value = Describe(_cardData);
        }

        if (kindText is not null)
        {
            kindText.Value = Kind(_cardData);
            kindText.Color = _cardData.rarity == CardRarity.Rare ? RareColour : CommonColour;
        }

        if (nextLevelText is not null)
        {
            var next = _cardData.Level + 1;
            nextLevelText.Value = string.Format(CultureInfo.CurrentCulture, NextLevelFormat, next, _cardData.ModifierAt(next), _cardData.Level + 1);
        }

        upgradeButton?.SceneObject.SetActive(_cardData.CardAmount >= _cardData.Level + 1);
        panel?.SetActive(true);
    }

    public static string Kind(CardData.Data _cardData)
    {
        ArgumentNullException.ThrowIfNull(_cardData);
        var rarity = _cardData.rarity == CardRarity.Rare ? "RARE" : "COMMON";
        var boost = _cardData.type == CardType.HealthBoost ? "HEALTH BOOST" : "ATTACK BOOST";
        return string.Concat(rarity, " ", boost);
    }

    /// <summary>The card's description with its current boost in every placeholder.</summary>
    public static string Describe(CardData.Data _cardData)
    {
        ArgumentNullException.ThrowIfNull(_cardData);
        var modifier = _cardData.GetModifier.ToString(CultureInfo.CurrentCulture);
        return _cardData.description.Replace(ModifierPlaceholder, modifier, StringComparison.Ordinal);
    }

    public void CloseOnClick() => panel?.SetActive(false);

    public bool IsPanelShowing() => panel is { ActiveSelf: true };

    public void UpgradeOnClick()
    {
        if (cardData is not { } data)
        {
            return;
        }

        var level = data.Level;
        data.Upgrade();
        Show(data);
        if (data.Level != level)
        {
            cardPop?.Play();
        }

        (MenuManager.Instance?.cardsMenu as MenuCards)?.UpdateUI();
    }

    protected override void Start() => WireUp();

    private void WireUp()
    {
        if (wired)
        {
            return;
        }

        wired = true;
        closeButton?.OnClick.AddListener(CloseOnClick);
        upgradeButton?.OnClick.AddListener(UpgradeOnClick);
    }
}
