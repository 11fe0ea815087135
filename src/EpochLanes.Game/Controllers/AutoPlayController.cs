using System.Collections;
using EpochLanes.Engine.Routines;
using EpochLanes.Engine.Timing;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Menus;
using EpochLanes.Game.Menus.Screens;
using EpochLanes.Game.PluginInterface;
using EpochLanes.Game.Services;
using EpochLanes.Game.Simulation;
using EpochLanes.Game.Utility;

namespace EpochLanes.Game.Controllers;

/// <summary>
/// With --autoplay, plays battle after battle as a player would: claims a finished mission and presses play on the
/// main menu, and on the result multiplies the coins with the advert every other battle (pressing when the dial shows
/// its best) or collects them as they are; once the shop opens it takes the free gems there too. Back on the main
/// menu it spends as the campaign bot does: upgrades, unlocks, evolving and prestige. Without menus it starts the
/// battles itself.
/// </summary>
public sealed class AutoPlayController : SceneSingleton<AutoPlayController>
{
    /// <summary>Real seconds spent on the main menu and on the result before moving on, long enough to see them.</summary>
    public const float PauseBetweenBattles = 3f;

    /// <summary>The longest the bot waits for the dial to swing to its best before doubling up anyway.</summary>
    public const float DialPatience = 2f;

    private static readonly WaitForSecondsRealtime BetweenBattles = new(PauseBetweenBattles);
    /// <summary>Real seconds the bot reads a message or the consent form before answering it.</summary>
    public const float GlanceSeconds = 0.6f;

    private static readonly WaitForSecondsRealtime Glance = new(GlanceSeconds);

    /// <summary>Battles started so far.</summary>
    public int BattlesStarted { get; private set; }

    /// <summary>Results multiplied with the advert, and collected as they were.</summary>
    public int ResultsMultiplied { get; private set; }

    public int ResultsCollected { get; private set; }

    /// <summary>Free-gem adverts taken in the shop.</summary>
    public int ShopVisits { get; private set; }

    /// <summary>Upgrades, unlocks, evolutions and prestiges made between battles.</summary>
    public int Purchases { get; private set; }

    private int shopVisitedAtBattle = -1;
    private int spentAfterBattle;
    private int coinsBeforeBattle;
    private BattleOutcome lastOutcome = BattleOutcome.TimedOut;

    /// <summary>A bot is playing: nobody is at the window, so switching away from it pauses nothing.</summary>
    public static bool Running => Current is not null && !Current.IsDestroyed;

    protected override void Start() => StartRoutine(PlayBattles());

    /// <summary>Presses a button a player could press now: shown, interactable, and not under a message, the consent form or a pending advert.</summary>
    private static bool Press(Button? _button)
    {
        if (_button is not { IsInteractable: true } || Covered())
        {
            return false;
        }

        _button.OnClick.Invoke();
        return true;
    }

    private IEnumerator PlayBattles()
    {
        while (true)
        {
            if (QBConsentManagement.ConsentFormShowing)
            {
                // The consent form over the first result: read it, then agree, as most players do.
                yield return Glance;
                HouseConsent.Choose(ConsentAnswer.Accepted);
                continue;
            }

            if (QBMsgBox.IsShowingDialog())
            {
                // An advert that failed: read the message, then close it.
                yield return Glance;
                QBMsgBox.EscapePressed();
                continue;
            }

            if (TempData.currentGameState != GameState.Menus)
            {
                yield return null;
                continue;
            }

            if (MenuManager.Instance?.milestoneCelebration is { IsPlaying: true })
            {
                // A new era or unit is shown off: watch it, as a player would.
                yield return null;
                continue;
            }

            var menus = MenuManager.Instance;
            if (menus is null)
            {
                if (BattlesStarted > 0)
                {
                    yield return BetweenBattles;
                }

                if (GameController.Instance is { } game && TempData.currentGameState == GameState.Menus)
                {
                    BattlesStarted++;
                    game.StartGame();
                }

                yield return null;
                continue;
            }

            if (CampaignSpender.Prestiging)
            {
                yield return null;
                continue;
            }

            if (menus.endOfLevelMenu is { } result && menus.TopMenu == result)
            {
                lastOutcome = result.victory ? BattleOutcome.Won : BattleOutcome.Lost;
                if (result.closeButton is { IsInteractable: true })
                {
                    yield return BetweenBattles;
                    yield return Collect(result);
                }

                yield return null;
                continue;
            }

            if (menus.mainMenu is { } main && menus.TopMenu == main && main.IsMenuShowing())
            {
                if (BattlesStarted > 0)
                {
                    yield return BetweenBattles;
                }

                if (Press(main.missionClaimButton))
                {
                    yield return BetweenBattles;
                }

                if (spentAfterBattle != BattlesStarted && BattlesStarted > 0 && !Covered() && menus.upgradesMenu is not null && menus.evolutionMenu is not null)
                {
                    spentAfterBattle = BattlesStarted;
                    var move = CampaignSpender.Move(lastOutcome, Math.Max(SaveData.Coins - coinsBeforeBattle, 0), out var bought);
                    Purchases += bought + (move is CampaignMove.Evolved or CampaignMove.Prestiged ? 1 : 0);
                    continue;
                }

                CampaignSpender.PickBattle();

                if (shopVisitedAtBattle != BattlesStarted && menus.shopMenu is { } shop && menus.bottomNavigation?.shopButton is { IsInteractable: true } && shop.FreeRewardAvaiable())
                {
                    yield return VisitShop(menus, shop);
                    continue;
                }

                var coins = SaveData.Coins;
                if (menus.TopMenu == main && TempData.currentGameState == GameState.Menus && Press(main.playButton))
                {
                    coinsBeforeBattle = coins;
                    BattlesStarted++;
                }
            }

            yield return null;
        }
    }

    private IEnumerator Collect(MenuEndOfLevel _result)
    {
        if (BattlesStarted % 2 == 1 && _result.doubleUpButton is { IsInteractable: true })
        {
            var waited = 0f;
            while (_result.rewardMultiplier < 2.5f && waited < DialPatience)
            {
                waited += GameTime.UnscaledDeltaTime;
                yield return null;
            }

            if (Press(_result.doubleUpButton))
            {
                ResultsMultiplied++;
                yield break;
            }
        }

        if (Press(_result.closeButton))
        {
            ResultsCollected++;
        }
    }

    private IEnumerator VisitShop(MenuManager _menus, MenuShop _shop)
    {
        shopVisitedAtBattle = BattlesStarted;
        _menus.bottomNavigation!.ShopOnClick();
        yield return BetweenBattles;
        if (_shop.videoItem is { } offer && Press(offer.buyButton))
        {
            ShopVisits++;
            while (!_shop.animating && HouseAdvertPending())
            {
                yield return null;
            }

            while (_shop.animating)
            {
                yield return null;
            }

            yield return Glance;
        }

        _menus.bottomNavigation.MainMenuOnClick();
    }

    private static bool Covered() =>
        QBMsgBox.IsShowingDialog() || QBConsentManagement.ConsentFormShowing
        || MenuManager.Instance?.advertBlockerPanel is { ActiveSelf: true } || HouseAdvertPending();

    private static bool HouseAdvertPending() => QBAdMobManager.Rewarded.PendingPlacement is not null;
}
