/*
 * Runs a named shortcut to a battle-loop screen as a coroutine, driving the same menu and
 * controller methods that the game's buttons call. Run first lifts the saved count of ended
 * battles if the screen needs it, then returns to the main menu, waits half a second and branches
 * on the name. Routes that need a battle start one and let it run before pausing or ending it. The
 * raised count stays in the save data afterwards.
 */
using System.Collections;
using EpochLanes.Engine.Platform;
using EpochLanes.Engine.Routines;
using EpochLanes.Game.Data;
using EpochLanes.Game.Menus;

namespace EpochLanes.Game.Controllers;

/// <summary>
/// The developer routes to the screens of the battle loop: each takes the player there as a player would get
/// there, the battles ended raised to what unlocks the screen.
/// </summary>
public static class ScreenRoutes
{
    /// <summary>
    /// A new route needs a constant, an entry in Names and a case in Run; names match
    /// case-sensitively.
    /// </summary>
    public const string Shop = "shop";
    public const string Pause = "pause";
    public const string Message = "message";
    public const string Result = "result";
    public const string Mission = "mission";
    public const string Defeat = "defeat";
    public const string Advert = "advert";

    /// <summary>Real seconds of battle before the pause menu or the result is opened.</summary>
    public const float BattleSeconds = 4f;

    private static readonly WaitForSecondsRealtime Settle = new(0.5f);
    private static readonly WaitForSecondsRealtime InBattle = new(BattleSeconds);

    /// <summary>Each route by name, with what it shows.</summary>
    public static readonly IReadOnlyDictionary<string, string> Names = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        [Shop] = "the shop with its free gems",
        [Pause] = "the pause menu four seconds into a battle",
        [Message] = "the quit question over the main menu",
        [Result] = "a won battle's result with its multiplier dial",
        [Mission] = "a finished mission's gems flying to the counter",
        [Defeat] = "a lost battle's result, its tip first",
        [Advert] = "the house advert of the shop's free gems",
    };

    /// <summary>
    /// As an iterator it does nothing until first advanced, so even the null check throws then and
    /// not at the call.
    /// </summary>
    public static IEnumerator Run(string _route, MenuManager _menus)
    {
        ArgumentNullException.ThrowIfNull(_menus);
        if (_route is Shop or Advert && SaveData.BattlesEnded <= Menus.Widgets.BottomNavigation.CardsAndShopAfterBattles)
        {
            // The threshold itself still counts as too few, hence the + 1: with a threshold of 3,
            // counts 0 to 3 become 4, and 4 or more stay.
            SaveData.BattlesEnded = Menus.Widgets.BottomNavigation.CardsAndShopAfterBattles + 1;
        }
        else if (_route == Mission && SaveData.BattlesEnded < MissionController.BattlesBeforeMissions)
        {
            SaveData.BattlesEnded = MissionController.BattlesBeforeMissions;
        }

        _menus.ClearToMainMenu();
        yield return Settle;
        // An unknown name throws KeyNotFoundException here, after the menus have already been
        // cleared.
        Log.Info($"Route '{_route}': {Names[_route]}");
        switch (_route)
        {
            case Shop:
                _menus.bottomNavigation?.ShopOnClick();
                break;
            case Message:
                // Relies on the main menu being the open screen, which ClearToMainMenu saw to.
                _menus.BackButtonPressed();
                break;
            case Pause:
                _menus.mainMenu?.PlayOnClick();
                yield return InBattle;
                GameController.Instance?.PauseGame();
                break;
            case Result:
                _menus.mainMenu?.PlayOnClick();
                yield return InBattle;
                // A floor, set before the battle ends: 40 coins become 125, 300 stay 300.
                TempData.coinsCollectedThisBattle = Math.Max(TempData.coinsCollectedThisBattle, 125);
                GameController.Instance?.EndGame(true);
                break;
            case Advert:
                _menus.bottomNavigation?.ShopOnClick();
                yield return Settle;
                _menus.shopMenu?.GemsVideoOnClick();
                break;
            case Defeat:
                _menus.mainMenu?.PlayOnClick();
                yield return InBattle;
                TempData.coinsCollectedThisBattle = Math.Max(TempData.coinsCollectedThisBattle, 125);
                GameController.Instance?.EndGame(false);
                break;
            // Without a mission controller the case does not match and the route ends at the main
            // menu.
            case Mission when MissionController.Instance is { } missions:
                missions.TryGenerateNewMission();
                // Type and goal are read after the generation step, and progress equal to the
                // whole goal is added before claiming.
                missions.AddProgressToMission(MissionController.CurrentMissionType, MissionController.CurrentMissionGoal);
                missions.ClaimRewardFromMission();
                break;
        }
    }
}
