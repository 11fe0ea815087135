/*
 * Fills one card widget from a CardData.Data record and opens that card's summary when the widget
 * is clicked. SetUp is the way in: it stores the record, has UpdateUI draw it, then rewires the
 * button and hides the extra info. UpdateUI reads the stored record anew on each call, so it can
 * be called alone after the card's level or copies change. The widget parts are optional, and a
 * missing one is skipped. Effect is static and needs no widget.
 */
using System.Globalization;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Rendering;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;

namespace EpochLanes.Game.Menus.Widgets;

/// <summary>One boost card as the card screens show it: art, level, progress towards the next level and an optional badge.</summary>
/// <remarks>A locked card hides its widget.</remarks>
public sealed class CardGridCard : Component
{
    public const string LevelFormat = "Lv{0}";
    public const string ProgressFormat = "{0}/{1}";
    public const string AttackEffectFormat = "+{0} % attack";
    public const string HealthEffectFormat = "+{0} % health";
    /// <summary>
    /// The hex values here and in the common tag equal RareColour and CommonColour in
    /// CardSummaryOverlay; change them together to keep the two views alike.
    /// </summary>
    public const string RareColourTag = "<color=#F5B82E>Rare</color>";
    public const string CommonColourTag = "<color=#C9D3EE>Common</color>";

    public Button? thisButton;
    public Text? levelText;
    public Text? progressText;
    public Text? extraInfoText;
    public Image? cardIcon;
    public Image? backgroundImage;
    public Image? levelHolderImage;
    public Image? glowImage;
    public Sprite? commonBackgroundSprite;
    public Sprite? commonLevelHolderSprite;
    public Sprite? commonGlowSprite;
    public Sprite? rareBackgroundSprite;
    public Sprite? rareLevelHolderSprite;
    public Sprite? rareGlowSprite;
    public Slider? progressSlider;
    public SceneObject? extraInfoHolder;

    /// <summary>Shown while the card has the copies for its next level.</summary>
    public SceneObject? upgradeReadyObject;

    /// <summary>Under a revealed card: its name, and its rarity with what it does now; optional.</summary>
    public Text? nameCaption;

    public Text? effectCaption;

    public CardData.Data? cardData;

    public void SetUp(CardData.Data _data, bool _clickable)
    {
        ArgumentNullException.ThrowIfNull(_data);
        cardData = _data;
        UpdateUI();
        if (thisButton is not null)
        {
            // Without this, setting the same widget up twice would open the summary twice per
            // click, and a card now set as not clickable would still respond. It also drops
            // listeners added from elsewhere.
            thisButton.OnClick.RemoveAllListeners();
            if (_clickable)
            {
                thisButton.OnClick.AddListener(CardOnClick);
            }
        }

        // A reused widget must not keep the former card's badge, so call SetActiveExtraInfo after
        // SetUp, not before.
        extraInfoHolder?.SetActive(false);
    }

    public void UpdateUI()
    {
        if (cardData is not { } data)
        {
            return;
        }

        if (!data.Unlocked)
        {
            // Texts and sprites keep their old values while hidden; a later call with the card
            // unlocked refills them and shows the widget again.
            SceneObject.SetActive(false);
            return;
        }

        var level = data.Level;
        var amount = data.CardAmount;
        if (levelText is not null)
        {
            levelText.Value = string.Format(CultureInfo.CurrentCulture, LevelFormat, level);
        }

        if (progressText is not null)
        {
            progressText.Value = string.Format(CultureInfo.CurrentCulture, ProgressFormat, amount, level + 1);
        }

        if (cardIcon is not null)
        {
            cardIcon.Sprite = data.sprite;
        }

        // The next level takes level + 1 copies: at level 3 with 2 copies the text reads 2/4 and
        // the bar gets 0.5. The cast avoids integer division, and spare copies give a value above
        // 1.
        progressSlider?.NormalizedValue = amount / (float)(level + 1);
        if (nameCaption is not null)
        {
            nameCaption.Value = data.name;
        }

        if (effectCaption is not null)
        {
            effectCaption.Value = string.Concat(data.rarity == CardRarity.Rare ? RareColourTag : CommonColourTag, "  ", Effect(data));
        }

        upgradeReadyObject?.SetActive(data.CanUpgrade);

        var rare = data.rarity == CardRarity.Rare;
        SetSprite(backgroundImage, rare ? rareBackgroundSprite : commonBackgroundSprite);
        SetSprite(levelHolderImage, rare ? rareLevelHolderSprite : commonLevelHolderSprite);
        SetSprite(glowImage, rare ? rareGlowSprite : commonGlowSprite);
        SceneObject.SetActive(true);
    }

    /// <summary>What the card does at its level, as "+8 % attack".</summary>
    public static string Effect(CardData.Data _data)
    {
        ArgumentNullException.ThrowIfNull(_data);
        // Any type other than HealthBoost reads as attack.
        var format = _data.type == CardType.HealthBoost ? HealthEffectFormat : AttackEffectFormat;
        // The modifier is printed unscaled with at most one decimal, so 8 gives "8" and 7.5 gives
        // "7.5" in a culture with a decimal point.
        return string.Format(CultureInfo.CurrentCulture, format, _data.GetModifier.ToString("0.#", CultureInfo.CurrentCulture));
    }

    /// <remarks>Plays its own click: setting a card up again drops every listener of its button.</remarks>
    public void CardOnClick()
    {
        // With no card set or no cards screen present, a click does nothing and makes no sound.
        if (cardData is { } data && MenuManager.Instance?.cardsMenu is Screens.MenuCards cards)
        {
            AudioController.PlayButtonClick();
            cards.OpenCardSummary(data);
        }
    }

    public void SetActiveExtraInfo(bool _activate, string _info)
    {
        extraInfoHolder?.SetActive(_activate);
        if (extraInfoText is not null)
        {
            extraInfoText.Value = _info;
        }
    }

    private static void SetSprite(Image? _image, Sprite? _sprite)
    {
        if (_image is not null)
        {
            // A null sprite is assigned too, so a reused widget does not keep the other rarity's
            // picture.
            _image.Sprite = _sprite;
        }
    }
}
