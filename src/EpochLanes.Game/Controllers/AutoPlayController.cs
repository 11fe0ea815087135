using System.Collections;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Routines;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Menus;

namespace EpochLanes.Game.Controllers;

/// <summary>
/// With --autoplay, plays battle after battle as a player would: presses play on the main menu, and collects the
/// coins on the end-of-level screen a moment after it offers them. Without menus it starts the battles itself.
/// </summary>
public sealed class AutoPlayController : Component
{
    /// <summary>Real seconds spent on the main menu and on the result before moving on, long enough to see them.</summary>
    public const float PauseBetweenBattles = 3f;

    private static readonly WaitForSecondsRealtime BetweenBattles = new(PauseBetweenBattles);

    /// <summary>Battles started so far.</summary>
    public int BattlesStarted { get; private set; }

    protected override void Start() => StartRoutine(PlayBattles());

    private static bool Press(Button? _button)
    {
        if (_button is not { IsInteractable: true })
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
            if (TempData.currentGameState != GameState.Menus)
            {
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

            if (menus.endOfLevelMenu is { } result && menus.TopMenu == result)
            {
                if (result.closeButton is { IsInteractable: true })
                {
                    yield return BetweenBattles;
                    Press(result.closeButton);
                }

                yield return null;
                continue;
            }

            if (menus.mainMenu is { } main && menus.TopMenu == main)
            {
                if (BattlesStarted > 0)
                {
                    yield return BetweenBattles;
                }

                if (menus.TopMenu == main && TempData.currentGameState == GameState.Menus && Press(main.playButton))
                {
                    BattlesStarted++;
                }
            }

            yield return null;
        }
    }
}
