using EpochLanes.Game.Content.Battle;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Gameplay;
using EpochLanes.Game.Menus;
using EpochLanes.Game.Menus.Screens;

namespace EpochLanes.Game.Simulation;

/// <summary>
/// The campaign bot between battles. It works the screens a player would: the upgrades tab of the bottom bar (which
/// opens the evolution screen while evolving or prestige is open), the buy handlers of the upgrades screen, the
/// evolve and prestige handlers, and the main menu's battle arrows.
/// </summary>
/// <remarks>
/// The policy, in order:
/// <list type="number">
/// <item>Prestige as soon as the last era's opponent is beaten.</item>
/// <item>Evolve once the era's own opponent is beaten and the coins cover the next era.</item>
/// <item>Once the era's own opponent is beaten, replay the era's own battle (the main menu's previous arrow) and save
/// for the evolution: after a win every coin; after a loss the bot spends what that battle paid, as below.</item>
/// <item>Otherwise spend: unlock the unit rows in the screen's order (ranged, tank, tower) as soon as the next one is
/// affordable; meanwhile buy the cheapest of food, coin production (once the screen shows its row) and base health,
/// but only upgrades that cost at most a tenth of the next unlock, so the coins for it pile up.</item>
/// </list>
/// That is the rush policy. The player policy differs in that it unlocks the tank first, puts at most a tenth of the
/// next row's price into upgrades in one move, and evolves only with every unit row of the era unlocked (in the last
/// era, before it prestiges, when the rows cost at most <see cref="PrestigeUnlockWins"/> wins), so it spends on the
/// rows while the era is beaten; melee-only never unlocks a row
/// and spends on upgrades alone; the newcomer first buys what the tutorial's pointers show, then plays as rush.
/// </remarks>
public static class CampaignSpender
{
    /// <summary>While a unit row is still locked, an upgrade may cost at most this share of its price.</summary>
    public const int UnlockPriceShare = 10;

    /// <summary>In the last era the player policy unlocks the rest before it prestiges only if that costs at most this many wins.</summary>
    public const int PrestigeUnlockWins = 12;

    /// <summary>Losses in a row after which the player policy plays an easier battle for its coins.</summary>
    public const int RetreatAfterLosses = 2;

    /// <summary>The prestige sequence is playing out.</summary>
    public static bool Prestiging => MenuManager.Instance?.evolutionMenu is { animating: true };

    /// <summary>Whether the opponent of the player's own era has been beaten since arriving in it.</summary>
    private static bool EraBeaten => SaveData.EvolutionsBeaten >= (int)SaveData.PlayerEvolution;

    /// <summary>On the main menu: steps back to the era's own battle while saving for the next era; otherwise keeps the menu's choice.</summary>
    public static void PickBattle() => PickBattle(BotPolicy.Rush, 0);

    /// <summary>
    /// As <see cref="PickBattle()"/>; besides, the player policy, after <see cref="RetreatAfterLosses"/> losses in a
    /// row against its own era's opponent, plays the era before once for its coins, then goes back to its own; in the
    /// last era it does so also once that era's opponent is beaten, while it plays on for the era's unlocks.
    /// </summary>
    public static void PickBattle(BotPolicy _policy, int _lossesInARow)
    {
        var main = Menus().mainMenu ?? throw new InvalidOperationException("The main scene has no main menu.");
        if (_policy == BotPolicy.Player && (!EraBeaten || MenuEvolution.InLastEra))
        {
            if (_lossesInARow >= RetreatAfterLosses && TempData.opponentEvolution == SaveData.PlayerEvolution && SaveData.PlayerEvolution > Evolutions.StoneAge)
            {
                main.PrevBattleOnClick();
                return;
            }

            while (TempData.opponentEvolution < SaveData.PlayerEvolution && (int)TempData.opponentEvolution <= SaveData.EvolutionsBeaten)
            {
                main.NextBattleOnClick();
            }

            return;
        }

        if (!EraBeaten || MenuEvolution.InLastEra)
        {
            return;
        }

        while (TempData.opponentEvolution > SaveData.PlayerEvolution)
        {
            main.PrevBattleOnClick();
        }
    }

    /// <summary>
    /// Makes the bot's move after a battle, from the main menu back to the main menu. <paramref name="_last"/> is the
    /// battle's outcome and <paramref name="_earned"/> what it paid; <paramref name="_purchases"/> counts what the bot bought.
    /// </summary>
    public static CampaignMove Move(BattleOutcome _last, int _earned, out int _purchases) => Move(BotPolicy.Rush, _last, _earned, out _purchases);

    /// <summary>The move of <paramref name="_policy"/>; see the remarks.</summary>
    public static CampaignMove Move(BotPolicy _policy, BattleOutcome _last, int _earned, out int _purchases)
    {
        _purchases = 0;
        var menus = Menus();
        var tabs = menus.bottomNavigation ?? throw new InvalidOperationException("The main scene has no bottom bar.");
        var evolution = menus.evolutionMenu ?? throw new InvalidOperationException("The main scene has no evolution screen.");
        var upgrades = menus.upgradesMenu ?? throw new InvalidOperationException("The main scene has no upgrades screen.");
        tabs.UpgradesOnClick();
        if (_policy == BotPolicy.Newcomer && menus.TopMenu == upgrades)
        {
            _purchases += BuyPointed(upgrades);
        }

        var unlocking = _policy == BotPolicy.Player && NextLocked(upgrades) is not null && (!MenuEvolution.InLastEra || WithinReach(upgrades));
        if (menus.TopMenu == evolution)
        {
            if (MenuEvolution.InLastEra && !unlocking)
            {
                evolution.PrestigeOnClick();
                return CampaignMove.Prestiged;
            }

            if (EraBeaten && !unlocking)
            {
                evolution.EvolveOnClick();
                return CampaignMove.Evolved;
            }

            evolution.UpgradesOnClick();
        }

        var saving = EraBeaten && !MenuEvolution.InLastEra && !unlocking;
        if (saving && _last == BattleOutcome.Won)
        {
            menus.ClearToMainMenu();
            return CampaignMove.Saved;
        }

        // The savings stay; only the lost battle's pay goes on upgrades.
        var floor = saving ? Math.Max(SaveData.Coins - _earned, 0) : 0;
        var budget = int.MaxValue;
        while (BuyOne(upgrades, floor, _policy, ref budget))
        {
            _purchases++;
        }

        menus.ClearToMainMenu();
        return CampaignMove.Spent;
    }

    /// <summary>Buys the next thing the policy wants, if the coins above <paramref name="_floor"/> allow; false when there is nothing to buy.</summary>
    /// <remarks>
    /// While a unit row is locked the player policy puts at most a tenth of its price into upgrades in one move
    /// (<paramref name="_budget"/> holds what is left of it), so the coins for the row pile up however cheap the
    /// upgrades are next to it.
    /// </remarks>
    private static bool BuyOne(MenuUpgrades _screen, int _floor, BotPolicy _policy, ref int _budget)
    {
        var coins = SaveData.Coins - _floor;
        var row = _policy switch
        {
            BotPolicy.MeleeOnly => null,
            BotPolicy.Player => NextLocked(_screen, _tankFirst: true),
            _ => NextLocked(_screen),
        };
        if (row is not null && row.CanAfford() && row.characterData is { } price && price.unlockCost <= coins)
        {
            row.PurchaseOnClick();
            return true;
        }

        var cap = row?.characterData is { } locked ? locked.unlockCost / UnlockPriceShare : int.MaxValue;
        if (_policy == BotPolicy.Player && row is not null)
        {
            _budget = Math.Min(_budget, cap);
            cap = _budget;
        }

        var food = _screen.FoodCost;
        var gold = _screen.goldHolder is { ActiveSelf: true } ? _screen.GoldCost : int.MaxValue;
        var health = _screen.HealthCost;
        var cheapest = Math.Min(food, Math.Min(gold, health));
        if (cheapest > coins || cheapest > cap)
        {
            return false;
        }

        if (_budget != int.MaxValue)
        {
            _budget -= cheapest;
        }

        if (cheapest == food)
        {
            _screen.BuyFoodProductionOnClick();
        }
        else if (cheapest == gold)
        {
            _screen.BuyGoldOnClick();
        }
        else
        {
            _screen.BuyHealthOnClick();
        }

        return SaveData.Coins - _floor < coins;
    }

    /// <summary>Whether the rows still locked cost at most <see cref="PrestigeUnlockWins"/> wins of the era's own battle.</summary>
    private static bool WithinReach(MenuUpgrades _screen)
    {
        var locked = 0L;
        foreach (var row in (ReadOnlySpan<UpgradesUnitPurchase?>)[_screen.rangedUnitPurchase, _screen.tankUnitPurchase, _screen.towerUnitPurchase])
        {
            if (row is { IsUnlocked: false, characterData: { } data })
            {
                locked += data.unlockCost;
            }
        }

        return locked <= (long)PrestigeUnlockWins * BaseDesigns.For(SaveData.PlayerEvolution).BattleWinAmount;
    }

    /// <summary>Buys what the tutorial's pointers on the upgrades screen show, food first; the number bought.</summary>
    private static int BuyPointed(MenuUpgrades _screen)
    {
        var bought = 0;
        if (_screen.tutorialPointerFoodPurchase is { ActiveSelf: true } && SaveData.Coins >= _screen.FoodCost)
        {
            _screen.BuyFoodProductionOnClick();
            bought++;
        }

        if (_screen.tutorialPointerMinerPurchase is { ActiveSelf: true } && _screen.goldHolder is { ActiveSelf: true } && SaveData.Coins >= _screen.GoldCost)
        {
            _screen.BuyGoldOnClick();
            bought++;
        }

        return bought;
    }

    /// <summary>The first locked unit row in the screen's order, or with the tank first: the one that holds the opponent's tanks.</summary>
    private static UpgradesUnitPurchase? NextLocked(MenuUpgrades _screen, bool _tankFirst = false)
    {
        ReadOnlySpan<UpgradesUnitPurchase?> rows = _tankFirst
            ? [_screen.tankUnitPurchase, _screen.rangedUnitPurchase, _screen.towerUnitPurchase]
            : [_screen.rangedUnitPurchase, _screen.tankUnitPurchase, _screen.towerUnitPurchase];
        foreach (var row in rows)
        {
            if (row is { IsUnlocked: false })
            {
                return row;
            }
        }

        return null;
    }

    private static MenuManager Menus() => MenuManager.Instance ?? throw new InvalidOperationException("The main scene has no menus.");
}
