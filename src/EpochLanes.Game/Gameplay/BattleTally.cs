using EpochLanes.Engine.Core;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;

namespace EpochLanes.Game.Gameplay;

/// <summary>Keeps a few facts of the battle under way that the result's tips draw on; it changes nothing in the battle.</summary>
public sealed class BattleTally : Component
{
    public const string ObjectName = "Battle Tally";

    private int battle = -1;

    /// <summary>The most of the player's units on the field at one time in the last battle.</summary>
    public int LargestArmy { get; private set; }

    protected override void Update()
    {
        if (TempData.currentGameState != GameState.Playing || BattleController.Instance is not { } field)
        {
            return;
        }

        // The count of ended battles moves on at each end, so a new number is a new battle.
        var ended = SaveData.BattlesEnded;
        if (ended != battle)
        {
            battle = ended;
            LargestArmy = 0;
        }

        LargestArmy = Math.Max(LargestArmy, field.playerUnits.Count);
    }
}
