/*
 * Checks that stored counts and currencies stay between zero and int.MaxValue. One test calls
 * StoredCount.Add directly, and the others reach the limits through a battle start, the facts of a
 * result and a profile read. SaveData and TempData are static, so the class belongs to the
 * collection that runs its tests one after another.
 */
using EpochLanes.Engine.Storage;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Content.Ui;
using EpochLanes.Game.Data;
using EpochLanes.Game.Menus.Widgets;
using EpochLanes.Game.Tests.Menus;
using EpochLanes.Game.Utility;

namespace EpochLanes.Game.Tests.Data;

[Collection(GameCollection.Name)]
public sealed class StoredCountTests
{
    /// <summary>
    /// The first int.MaxValue - 2 row lands exactly on the limit; the next passes it by one, where
    /// plain int addition would wrap to a negative number.
    /// </summary>
    [Theory]
    [InlineData(5, 7, 12)]
    [InlineData(int.MaxValue - 2, 2, int.MaxValue)]
    [InlineData(int.MaxValue - 2, 3, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(2_147_483_600, 400, int.MaxValue)]
    public void An_addition_stops_at_the_largest_count(int current, int amount, int expected) =>
        Assert.Equal(expected, StoredCount.Add(current, amount));

    [Fact]
    public void Starting_a_battle_with_the_largest_count_of_battles_keeps_it()
    {
        var (host, _, _) = MenuGame.Start(_beforeStart: static () => SaveData.BattlesStarted = int.MaxValue);

        host.Click(MainMenuBuilder.PlayName);

        Assert.Equal(int.MaxValue, SaveData.BattlesStarted);
    }

    [Fact]
    public void A_defeat_counts_the_wallet_after_the_collect_at_most_the_largest_count()
    {
        // The wallet is 10 short of the limit, so adding the 100 collected would pass it by 90.
        MenuGame.Start(_beforeStart: static () => SaveData.Coins = int.MaxValue - 10);
        TempData.coinsCollectedThisBattle = 100;

        Assert.Equal(int.MaxValue, ResultCelebration.GatherFacts(0).Coins);
    }

    [Theory]
    [InlineData("Coins")]
    [InlineData("Gems")]
    public void A_negative_currency_in_the_profile_is_taken_as_none_with_one_log_line(string key)
    {
        var store = new MemoryPreferencesStore();
        store.SetInt(key, -250);
        TestGame.Fresh(store: store);

        // Both reads belong inside the capture: the second must return 0 again without logging a
        // second line.
        var lines = LogCapture.During(() =>
        {
            Assert.Equal(0, key == "Coins" ? SaveData.Coins : SaveData.Gems);
            Assert.Equal(0, key == "Coins" ? SaveData.Coins : SaveData.Gems);
        });

        Assert.Equal(1, LogCapture.Count(lines, $"Profile value {key} is -250"));
    }
}
