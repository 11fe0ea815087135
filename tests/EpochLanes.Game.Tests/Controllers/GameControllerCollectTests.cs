/*
 * Checks how the coins of a battle reach the wallet, through the static counts in SaveData and
 * TempData. The theory covers a payment of a limited share, the fact a doubled result that is
 * collected.
 */
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;
using static EpochLanes.Game.Tests.TestBattle;

namespace EpochLanes.Game.Tests.Controllers;

[Collection(GameCollection.Name)]
public sealed class GameControllerCollectTests
{
    /// <summary>
    /// The payment is the smaller of the two numbers: 123 out of 1234 leaves 1111, but 123 asked of
    /// 5 pays 5 and leaves 0, so the count cannot go negative.
    /// </summary>
    [Theory]
    [InlineData(1234, 123, 123, 1111)]
    [InlineData(5, 123, 5, 0)]
    [InlineData(1234, int.MaxValue, 1234, 0)]
    [InlineData(0, 10, 0, 0)]
    public void Paying_a_battles_coins_moves_at_most_the_share_asked_from_the_battle_into_the_wallet(int count, int most, int paid, int left)
    {
        TestGame.Boot();
        (SaveData.Coins, TempData.coinsCollectedThisBattle) = (100, count);

        var moved = GameController.PayBattleCoins(most);

        Assert.Equal((paid, 100 + paid, left), (moved, SaveData.Coins, TempData.coinsCollectedThisBattle));
    }

    [Fact]
    public void Collecting_a_doubled_result_with_no_result_screen_clears_the_field_and_pays_twice_the_coins()
    {
        var battle = Build();
        battle.Play();
        Lifecycle.EndGame(true);
        // Summoned after the end of the battle, because ending it already empties the field and
        // would hide whether collecting does so.
        Summon(CharacterIds.StoneChar1, true, 0f);
        var wallet = SaveData.Coins;
        TempData.coinsCollectedThisBattle = 40;

        GameController.DoubleBattleCoins();
        GameController.CollectBattleCoins();
        // Asks for whatever is still unpaid, so the total must be 40 × 2 = 80 however much the
        // collection has already moved; a coin paid twice would show here.
        GameController.PayBattleCoins(int.MaxValue);

        Assert.Empty(Field.playerUnits);
        Assert.Equal((wallet + 80, 0), (SaveData.Coins, TempData.coinsCollectedThisBattle));
    }
}
