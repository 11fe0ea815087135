/*
 * Plays one battle from StartGame to the fall of a base, then checks the result, the saved
 * progress and the cleared field. The loop summons a unit when one is due, moves the fake clock
 * and runs one frame. It runs at a short and a long frame, so the rules may not depend on frame
 * length.
 */
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Timing;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;
using Microsoft.Extensions.Time.Testing;
using static EpochLanes.Game.Tests.TestBattle;

namespace EpochLanes.Game.Tests.Controllers;

[Collection(GameCollection.Name)]
public sealed class WholeBattleTests
{
    private static readonly CharacterIds[] Army = [CharacterIds.StoneChar1, CharacterIds.StoneChar1, CharacterIds.StoneChar2];

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.5f)]
    public void A_battle_with_a_unit_summoned_every_few_seconds_is_fought_until_a_base_falls_and_is_recorded(float frame)
    {
        var battle = Build(_realRigs: true);
        var clock = (FakeTimeProvider)Clock.Provider;
        SaveData.UnlockedRanged = true;
        Lifecycle.StartGame();
        var seconds = 0f;
        var summoned = 0;
        // The cap of 900 seconds ends a battle that nobody wins; the Menus check then fails
        // instead of the test hanging.
        while (TempData.currentGameState == GameState.Playing && seconds < 900f)
        {
            // Units fall due at 0, 4, 8 seconds and so on, at most one per frame.
            if (seconds >= summoned * 4f)
            {
                Assert.NotNull(Field.Spawn(Army[summoned % Army.Length], true));
                summoned++;
            }

            clock.Advance(TimeSpan.FromSeconds(frame / GameController.BattleTimeScale));
            battle.Run(1, frame);
            seconds += TempData.deltaTime;
        }

        battle.Run(1, frame);
        var won = !Component.Exists(Field.opponentSpawn);
        Assert.Equal(GameState.Menus, TempData.currentGameState);
        // Exactly one base must be gone: two fallen or two standing bases would make both sides
        // equal.
        Assert.NotEqual(won, !Component.Exists(Field.playerSpawn));
        Assert.Equal(1, SaveData.BattlesEnded);
        // Minus 1 means no era beaten, so a first win gives 0.
        Assert.Equal(won ? 0 : -1, SaveData.EvolutionsBeaten);
        Assert.True(!won || TempData.coinsCollectedThisBattle >= 1000);
        Assert.Equal(1f, GameTime.TimeScale);

        // The field is cleared for the next battle: only the surviving base still stands.
        Assert.Empty(Field.playerUnits);
        Assert.Empty(Field.opponentUnits);
        Assert.Equal(0, Field.ProjectilesInFlight);
        Assert.Null(Field.spawnedMiner);
        Assert.Null(Field.opponentTower);
        Assert.Null(OpponentWaveController.Instance!.waveRoutine);
    }
}
