/*
 * Covers the choice of the next opponent on the main menu. One test sets the beaten count and the
 * chosen era directly and calls ChooseBattle, to check the limits. The other loads the main scene
 * and clicks the menu's own buttons, to check that the field follows the choice and that play
 * keeps it.
 */
using EpochLanes.Engine.UI;
using EpochLanes.Game.Content.Ui;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Menus;

namespace EpochLanes.Game.Tests.Controllers;

[Collection(GameCollection.Name)]
public sealed class GameControllerBattleChoiceTests
{
    /// <summary>
    /// EvolutionsBeaten is the index of the highest era beaten, with -1 for none. With 1 (FarmAge)
    /// the last choice is MedievalAge, with -1 only StoneAge is left, and with 4 there is no era
    /// after ModernAge to move to.
    /// </summary>
    [Theory]
    [InlineData(Evolutions.FarmAge, 1, -1, Evolutions.StoneAge)]
    [InlineData(Evolutions.StoneAge, 1, -1, Evolutions.StoneAge)]
    [InlineData(Evolutions.StoneAge, 1, 1, Evolutions.FarmAge)]
    [InlineData(Evolutions.MedievalAge, 1, 1, Evolutions.MedievalAge)]
    [InlineData(Evolutions.ModernAge, 4, 1, Evolutions.ModernAge)]
    [InlineData(Evolutions.StoneAge, -1, 1, Evolutions.StoneAge)]

    // A choice beyond the reach of the arrows (a developer battle) comes back within it going forwards, not backwards.
    [InlineData(Evolutions.ModernAge, 0, 1, Evolutions.FarmAge)]
    [InlineData(Evolutions.ModernAge, 0, -1, Evolutions.RenaissanceAge)]
    public void The_choice_steps_within_the_first_era_and_the_one_after_the_highest_beaten(Evolutions chosen, int beaten, int steps, Evolutions after)
    {
        TestGame.Boot();
        (SaveData.EvolutionsBeaten, TempData.opponentEvolution) = (beaten, chosen);

        GameController.ChooseBattle(steps);

        Assert.Equal(after, TempData.opponentEvolution);
    }

    [Fact]
    public void The_arrows_rebuild_the_field_with_the_base_of_the_chosen_opponent_and_play_fights_it()
    {
        var (host, _) = TestGame.Start();
        TestGame.LoadMainScene(host);

        // One beaten era puts FarmAge at the end of the reach, which leaves the arrow a step back
        // to StoneAge.
        SaveData.EvolutionsBeaten = 0;
        MenuManager.Instance!.ShowMenuTopOfStack();
        host.Step(0.2f);
        Assert.Equal(Evolutions.FarmAge, TempData.opponentEvolution);
        var farmBase = BattleController.Instance!.opponentSpawn!;

        host.Click(MainMenuBuilder.PrevBattleName);
        host.Step(0.2f);
        var stoneBase = BattleController.Instance.opponentSpawn!;

        // The reference was taken before the click, so this shows that the rebuild destroyed the
        // old base and did not just add another.
        Assert.True(farmBase.IsDestroyed);
        Assert.Equal(Evolutions.StoneAge, TempData.opponentEvolution);
        Assert.Equal(Template(Evolutions.StoneAge), stoneBase.SceneObject.Name);
        // Guards the check above, which would prove nothing if both eras used the same template
        // name.
        Assert.NotEqual(Template(Evolutions.FarmAge), stoneBase.SceneObject.Name);

        host.Click(MainMenuBuilder.PlayName);
        Assert.Equal((GameState.Playing, Evolutions.StoneAge), (TempData.currentGameState, TempData.opponentEvolution));
        Assert.Equal(Template(Evolutions.StoneAge), BattleController.Instance.opponentSpawn!.SceneObject.Name);
    }

    private static string Template(Evolutions _era) => SpawnData.GetDataForEvolution(_era, false).spawnTemplate!.Name;
}
