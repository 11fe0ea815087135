/*
 * Checks what a watched food advert pays: the theory pauses a battle, calls the reward directly,
 * and then reads the food, the advert count and the game state.
 */
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;
using static EpochLanes.Game.Tests.TestBattle;

namespace EpochLanes.Game.Tests.Controllers;

[Collection(GameCollection.Name)]
public sealed class GameControllerAdvertTests
{
    /// <summary>
    /// Both rows come to fifty times the rate: 0.5 × 50 is 25, while 0.18000002 × 50 lands a hair
    /// above 9 and must still grant 9, not 10.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 25)]
    [InlineData(0.18000002f, 9)]
    public void A_watched_food_advert_grants_its_food_counts_for_the_day_and_the_battle_goes_on_with_no_battle_screen(float perSecond, int granted)
    {
        var battle = Build();
        battle.Play();
        TempData.foodPerSecond = perSecond;
        TempData.currentGameState = GameState.Paused;
        var food = TempData.currentFood;

        GameController.RewardFoodAdvert();
        battle.Run(1);

        Assert.Equal((food + granted, 1, GameState.Playing), (TempData.currentFood, SaveData.FoodAdvertsWatched, TempData.currentGameState));
        // A timer above zero shows that food production ran again in the frame after the reward.
        Assert.True(TempData.foodTimer > 0f);
    }
}
