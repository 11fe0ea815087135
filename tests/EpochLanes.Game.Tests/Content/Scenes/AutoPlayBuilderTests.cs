using EpochLanes.Engine.UI;
using EpochLanes.Game.Content.Scenes;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Menus;
using EpochLanes.Game.Menus.Screens;
using EpochLanes.Game.Menus.Widgets;
using EpochLanes.Game.PluginInterface;
using EpochLanes.Game.Services;

namespace EpochLanes.Game.Tests.Content.Scenes;

[Collection(GameCollection.Name)]
public sealed class AutoPlayBuilderTests
{
    private const float Frame = 0.05f;

    [Fact]
    public void With_autoplay_the_bot_presses_play_collects_the_result_and_plays_again()
    {
        var host = TestGame.Boot(_adverts: HouseAdvertMode.Instant, _withGame: false);
        QBConsentManagement.AddListenerOnConsentDismissed(PluginController.InitialiseAdverts);
        var load = host.World.Scenes.LoadAsync(SceneIds.MainGame, PreloaderController.MainSceneName, AutoPlayBuilder.Build);
        while (!load.IsDone)
        {
            host.Step(Frame);
        }

        host.Step(Frame);
        var menus = MenuManager.Instance!;
        Assert.Equal(GameState.Playing, TempData.currentGameState);
        Assert.Same(menus.hudMenu, menus.TopMenu);

        // The player answered the consent form long ago, so the result's advert is there to watch.
        HouseConsent.Choose(ConsentAnswer.Accepted);
        var wallet = SaveData.Coins;
        TempData.coinsCollectedThisBattle = 25;
        GameController.Instance!.EndGame(false);
        Assert.Same(menus.endOfLevelMenu, menus.TopMenu);

        // The consent form asks again over the result, and the result's scene waits until the bot has answered it;
        // then the coins count up, the offers follow a second apart, and the bot looks at them before choosing.
        var waitForCollect = AutoPlayController.GlanceSeconds + ResultCelebration.DefeatSeconds + MenuEndOfLevel.CountSeconds + 2f + AutoPlayController.PauseBetweenBattles;
        host.Run(waitForCollect - 0.2f, Frame);
        Assert.Same(menus.endOfLevelMenu, menus.TopMenu);

        // After the first battle it doubles up: the dial freezes at its best or when the bot tires of waiting.
        host.Run(0.4f + AutoPlayController.DialPatience + 0.5f, Frame);
        var bot = host.Find(AutoPlayBuilder.ObjectName).GetComponent<AutoPlayController>()!;
        Assert.Equal((1, 0), (bot.ResultsMultiplied, bot.ResultsCollected));
        host.Run(10f, Frame);
        Assert.Equal(GameState.Playing, TempData.currentGameState);

        // Back on the main menu it spent the doubled 50 coins on the lost era's upgrades before playing on.
        Assert.True(bot.Purchases > 0);
        Assert.True(SaveData.FoodLevel + SaveData.SpawnHealth > 0);
        Assert.InRange(SaveData.Coins, 0, wallet + 49);
        Assert.Equal(2, SaveData.BattlesStarted);

        // The second result is collected as it is.
        GameController.Instance!.EndGame(true);
        host.Run(20f, Frame);
        Assert.Equal((1, 1), (bot.ResultsMultiplied, bot.ResultsCollected));
        Assert.Equal(3, SaveData.BattlesStarted);
    }
}
