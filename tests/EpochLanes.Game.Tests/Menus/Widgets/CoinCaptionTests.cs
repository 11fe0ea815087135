using EpochLanes.Engine.UI;
using EpochLanes.Game.Content.Ui;
using EpochLanes.Game.Data;

namespace EpochLanes.Game.Tests.Menus.Widgets;

[Collection(GameCollection.Name)]
public sealed class CoinCaptionTests
{
    [Fact]
    public void The_wallet_and_the_battle_takings_are_each_named_on_their_own_counter()
    {
        var (host, _, _) = MenuGame.Start(_beforeStart: static () => SaveData.BattlesEnded = 3);
        host.Step(MenuGame.Frame);
        Assert.Contains(CounterCaptionBuilder.Wallet, host.Backend.LastTexts);
        Assert.DoesNotContain(CounterCaptionBuilder.ThisBattle, host.Backend.LastTexts);

        host.Click(MainMenuBuilder.PlayName);
        host.Run(0.5f, MenuGame.Frame);

        // In a battle both coin counters are up: the top bar's wallet and the battle screen's takings, one caption each.
        Assert.Equal(1, host.Backend.LastTexts.Count(t => t == CounterCaptionBuilder.Wallet));
        Assert.Equal(1, host.Backend.LastTexts.Count(t => t == CounterCaptionBuilder.ThisBattle));
    }
}
