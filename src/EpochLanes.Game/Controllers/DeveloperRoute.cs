using EpochLanes.Engine.Core;
using EpochLanes.Game.Data;
using EpochLanes.Game.Menus;
using EpochLanes.Game.Menus.Screens;

namespace EpochLanes.Game.Controllers;

/// <summary>Runs one developer route on the first frame of the main scene, after the menus have started.</summary>
public sealed class DeveloperRoute : Component
{
    public const string Cards = "cards";
    public const string CardsPack = "cards-pack";
    public const string CardsSummary = "cards-summary";

    /// <summary>Cards drawn into the collection before the cards routes open their screen.</summary>
    public const int CollectionDraws = 60;

    public string route = string.Empty;

    protected override void Start()
    {
        if (MenuManager.Instance is not { } menus)
        {
            return;
        }

        switch (route)
        {
            case Cards:
                StageCollection();
                menus.DisplayCardsMenu();
                break;
            case CardsPack:
                StageCollection();
                menus.DisplayCardsMenu();
                (menus.cardsMenu as MenuCards)?.CollectTenOnClick();
                break;
            case CardsSummary:
                StageCollection();
                menus.DisplayCardsMenu();
                if (menus.cardsMenu is MenuCards cards && FirstUpgradable() is { } card)
                {
                    cards.OpenCardSummary(card);
                }

                break;
        }
    }

    /// <summary>A player a few weeks in: the tabs open, gems for both packs and a collection drawn as packs draw it.</summary>
    private static void StageCollection()
    {
        SaveData.BattlesEnded = Math.Max(SaveData.BattlesEnded, 9);
        SaveData.Gems = Math.Max(SaveData.Gems, 2450);
        if (MenuManager.Instance?.cardUnlockMenu is not MenuCardUnlock opening || CardData.CardsOpened >= CollectionDraws)
        {
            return;
        }

        opening.amountToOpen = CollectionDraws - CardData.CardsOpened;
        opening.GenerateOpenList();

        // Most cards levelled as far as their copies go; every third left waiting for its upgrade.
        var cards = CardData.Instance?.dataList ?? [];
        for (var i = 0; i < cards.Count; i++)
        {
            while (i % 3 != 1 && cards[i].CanUpgrade)
            {
                cards[i].Upgrade();
            }
        }
    }

    private static CardData.Data? FirstUpgradable()
    {
        var cards = CardData.Instance?.dataList;
        if (cards is null)
        {
            return null;
        }

        CardData.Data? best = null;
        foreach (var card in cards)
        {
            if (card.Unlocked && card.CanUpgrade && (best is null || card.rarity > best.rarity))
            {
                best = card;
            }
        }

        return best;
    }
}
