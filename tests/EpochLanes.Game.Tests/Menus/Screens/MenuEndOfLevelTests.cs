using EpochLanes.Engine.UI;
using EpochLanes.Game.Content.Ui;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Data;
using EpochLanes.Game.Services;

namespace EpochLanes.Game.Tests.Menus.Screens;

[Collection(GameCollection.Name)]
public sealed class MenuEndOfLevelTests
{
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_finished_battle_counts_up_its_coins_and_collecting_pays_them_and_returns_to_the_main_menu(bool victory, bool byBackKey)
    {
        var (host, menus, _) = MenuGame.Start();
        host.Click(MainMenuBuilder.PlayName);
        var wallet = SaveData.Coins;
        TempData.coinsCollectedThisBattle = 1234;
        GameController.Instance!.EndGame(victory);

        // The first battle's end asks for consent over the result.
        Assert.True(HouseConsent.FormShowing);
        HouseConsent.Choose(ConsentAnswer.Accepted);

        Assert.Equal([EndOfLevelBuilder.ScreenName], menus.Showing());
        Assert.True(menus.endOfLevelMenu!.victory == victory);
        Assert.Equal("<sprite name=\"coin\">0", host.ReadText(EndOfLevelBuilder.CoinsName));
        host.Step(MenuGame.Frame);
        Assert.Null(host.TryFind(EndOfLevelBuilder.CollectName));

        // Neither the back key nor anything else collects before the button is offered.
        host.PressBack();
        host.Step(70, MenuGame.Frame);
        Assert.Equal($"<sprite name=\"coin\">{1234:N0}", host.ReadText(EndOfLevelBuilder.CoinsName));
        Assert.Equal(wallet, SaveData.Coins);
        host.Step(130, MenuGame.Frame);

        if (byBackKey)
        {
            host.PressBack();
        }
        else
        {
            host.Click(EndOfLevelBuilder.CollectName);
        }

        Assert.Equal((wallet + 1234, 0), (SaveData.Coins, TempData.coinsCollectedThisBattle));
        Assert.Equal(["Main Menu"], menus.Stack());
        Assert.Equal(["Main Menu"], menus.Showing());
    }
}
