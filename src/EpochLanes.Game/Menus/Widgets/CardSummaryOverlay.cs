using System.Globalization;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Data;
using EpochLanes.Game.Menus.Screens;

namespace EpochLanes.Game.Menus.Widgets;

/// <summary>A card's page over the cards screen: its large picture, name and boost, and the upgrade when enough copies are held.</summary>
public sealed class CardSummaryOverlay : Component
{
    /// <summary>In a card's description this stands for its current boost.</summary>
    public const string ModifierPlaceholder = "@";

    public SceneObject? panel;
    public Button? closeButton;
    public Button? upgradeButton;
    public CardGridCard? card;
    public Text? nameText;
    public Text? infoText;
    public CardData.Data? cardData;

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

        upgradeButton?.SceneObject.SetActive(_cardData.CardAmount >= _cardData.Level + 1);
        panel?.SetActive(true);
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

        data.Upgrade();
        Show(data);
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
