/*
 * Takes the main scene straight to one chosen screen by matching a route name once, in Start. Most
 * of the named routes first write the profile their screen is to show into SaveData, through
 * StageEra or StageCollection, then open the screen through MenuManager, and some go on to press a
 * button on it. A name outside the switch is looked up in ScreenRoutes and run as a routine. The
 * staged values replace the profile's own, and nothing here puts the earlier ones back.
 */
using EpochLanes.Engine.Core;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Menus;
using EpochLanes.Game.Menus.Screens;

namespace EpochLanes.Game.Controllers;

/// <summary>Runs one developer route on the first frame of the main scene, after the menus have started.</summary>
public sealed class DeveloperRoute : Component
{
    public const string Cards = "cards";
    public const string CardsPack = "cards-pack";
    public const string CardsSummary = "cards-summary";
    public const string Upgrades = "upgrades";
    public const string Evolution = "evolution";
    public const string Prestige = "prestige";
    public const string PrestigeSequence = "prestige-sequence";
    public const string Settings = "settings";
    public const string Evolving = "evolving";
    public const string Unlocking = "unlocking";

    /// <summary>Cards drawn into the collection before the cards routes open their screen.</summary>
    public const int CollectionDraws = 60;

    /// <summary>
    /// Set it before Start runs: the name is read there only, so a later change has no effect.
    /// </summary>
    public string route = string.Empty;

    protected override void Start()
    {
        // Checked before any staging, so a scene without menus leaves the profile untouched.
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
                // With no unlocked card ready to upgrade there is no summary to open, and the
                // route ends on the cards screen.
                if (menus.cardsMenu is MenuCards cards && FirstUpgradable() is { } card)
                {
                    cards.OpenCardSummary(card);
                }

                break;
            case Upgrades:
                StageEra(Evolutions.FarmAge, 60, _beaten: 0);
                SaveData.UnlockedRanged = true;
                menus.DisplayUpgradesMenu();
                break;
            case Evolution:
                // Coins are the price of the next era plus 5,000, so the evolution stays
                // affordable if the content changes its price.
                StageEra(Evolutions.MedievalAge, CostOfEraAfter(Evolutions.MedievalAge) + 5_000, _beaten: 2);
                menus.DisplayEvolutionMenu();
                break;
            case Prestige:
                StageEra(Evolutions.ModernAge, 60_000, _beaten: 4);
                menus.DisplayEvolutionMenu();
                break;
            case Evolving:
                // Exactly the price, as the button is pressed at once: coins have to be staged
                // before EvolveOnClick.
                StageEra(Evolutions.MedievalAge, CostOfEraAfter(Evolutions.MedievalAge), _beaten: 2);
                menus.DisplayEvolutionMenu();
                menus.evolutionMenu?.EvolveOnClick();
                break;
            case Unlocking:
                StageEra(Evolutions.FarmAge, 25_000, _beaten: 0);
                // StageEra leaves the unlocks alone, so a profile that already has the ranged unit
                // must lose it here for the purchase to have something to buy.
                SaveData.UnlockedRanged = false;
                menus.DisplayUpgradesMenu();
                menus.upgradesMenu?.rangedUnitPurchase?.PurchaseOnClick();
                break;
            case PrestigeSequence:
                StageEra(Evolutions.ModernAge, 60_000, _beaten: 4);
                menus.DisplayEvolutionMenu();
                menus.evolutionMenu?.PrestigeOnClick();
                break;
            case Settings:
                menus.DisplaySettingsMenu();
                break;
            default:
                if (ScreenRoutes.Names.ContainsKey(route))
                {
                    StartRoutine(ScreenRoutes.Run(route, menus));
                }

                break;
        }
    }

    /// <summary>The coins evolving out of an era takes, as the content prices it.</summary>
    private static int CostOfEraAfter(Evolutions _era) => Math.Max(EvolutionData.GetDataForId(_era + 1).costToEvolve, 0);

    /// <summary>A player some way into an era, with a few upgrades bought and coins to spend.</summary>
    private static void StageEra(Evolutions _era, int _coins, int _beaten)
    {
        // The battle count is only ever raised, while era, coins and levels are overwritten even
        // when the profile had more. _beaten is the number of the highest era beaten, counted from
        // 0: passing 0 means the first era is beaten, whereas StartOverInEra stores -1 for none.
        SaveData.BattlesEnded = Math.Max(SaveData.BattlesEnded, 12);
        (SaveData.PlayerEvolution, SaveData.EvolutionsBeaten, SaveData.Coins) = (_era, _beaten, _coins);
        (SaveData.FoodLevel, SaveData.GoldLevel, SaveData.SpawnHealth) = (6, 5, 4);
        (SaveData.TutorialPurchasedFoodUpgrade, SaveData.TutorialPurchasedMinerUpgrade, SaveData.TutorialSeenEvolutionMenu) = (true, true, true);
    }

    /// <summary>A player a few weeks in: the tabs open, gems for both packs and a collection drawn as packs draw it.</summary>
    private static void StageCollection()
    {
        SaveData.BattlesEnded = Math.Max(SaveData.BattlesEnded, 9);
        SaveData.Gems = Math.Max(SaveData.Gems, 2450);
        // A collection that has reached the target is left as it is, levels included, so repeated
        // runs draw nothing more.
        if (MenuManager.Instance?.cardUnlockMenu is not MenuCardUnlock opening || CardData.CardsOpened >= CollectionDraws)
        {
            return;
        }

        // Only the shortfall is drawn: with 20 cards opened already, 40 more are asked for.
        opening.amountToOpen = CollectionDraws - CardData.CardsOpened;
        opening.GenerateOpenList();

        // Most cards levelled as far as their copies go; every third left waiting for its upgrade.
        var cards = CardData.Instance?.dataList ?? [];
        for (var i = 0; i < cards.Count; i++)
        {
            // Positions 1, 4, 7 and so on in the list are skipped, which leaves FirstUpgradable
            // something to find. The loop relies on Upgrade using up what CanUpgrade checks.
            while (i % 3 != 1 && cards[i].CanUpgrade)
            {
                cards[i].Upgrade();
            }
        }
    }

    /// <summary>
    /// Picks the rarest unlocked card that can be upgraded, not simply the first: the strict
    /// comparison lets the earlier card win among equals. Null when none qualifies or no card data
    /// is loaded.
    /// </summary>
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
