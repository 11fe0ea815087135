using System.Collections;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Routines;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;

namespace EpochLanes.Game.Controllers;

/// <summary>With --autoplay, starts a battle as soon as the main scene is up and the next one a few seconds after each ends.</summary>
public sealed class AutoPlayController : Component
{
    /// <summary>Real seconds between one battle's end and the next one's start, long enough to see how it ended.</summary>
    public const float PauseBetweenBattles = 3f;

    private static readonly WaitForSecondsRealtime BetweenBattles = new(PauseBetweenBattles);

    /// <summary>Battles started so far.</summary>
    public int BattlesStarted { get; private set; }

    protected override void Start() => StartRoutine(PlayBattles());

    private IEnumerator PlayBattles()
    {
        while (true)
        {
            if (TempData.currentGameState == GameState.Menus && GameController.Instance is { } game)
            {
                BattlesStarted++;
                game.StartGame();
            }

            while (TempData.currentGameState != GameState.Menus)
            {
                yield return null;
            }

            yield return BetweenBattles;
        }
    }
}
