/*
 * Checks the battle speed: the switch between 1× and 2×, and how the clock stops for a pause or an
 * advert and returns to the chosen speed. StartBattle opens a battle through the play button, and
 * the tests then send clicks and keys and read GameTime.TimeScale. The choice itself lives in
 * DesktopSettings.FastBattles, which is why it outlasts a battle.
 */
using EpochLanes.Engine.Hosting;
using EpochLanes.Engine.Input;
using EpochLanes.Engine.Timing;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Content.Ui;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;
using EpochLanes.Game.PluginInterface;
using EpochLanes.Game.Services;
using EpochLanes.Game.Tests.Menus;

namespace EpochLanes.Game.Tests.Controllers;

[Collection(GameCollection.Name)]
public sealed class GameControllerSpeedTests
{
    [Fact]
    public void The_speed_button_and_F_switch_between_1x_and_2x_and_the_choice_is_kept_for_the_next_battle()
    {
        var host = StartBattle();
        // The label is relative to the normal battle speed: 1× is a time scale of 1.5, and 2× is
        // twice that, 3.
        Assert.Equal((1.5f, "1×"), (GameTime.TimeScale, host.ReadText(HudBuilder.SpeedName)));

        host.Click(HudBuilder.SpeedName);
        Assert.Equal((3f, "2×", true), (GameTime.TimeScale, host.ReadText(HudBuilder.SpeedName), DesktopSettings.FastBattles));

        host.PressKey(Key.F);
        Assert.Equal((1.5f, "1×", false), (GameTime.TimeScale, host.ReadText(HudBuilder.SpeedName), DesktopSettings.FastBattles));

        // Fast is chosen again before the end, so the next battle has to take it from the setting
        // after the clock has gone back to 1 for the menus.
        host.PressKey(Key.F);
        TestBattle.Lifecycle.EndGame(true);
        Assert.Equal(1f, GameTime.TimeScale);
        TestBattle.Lifecycle.StartGame();
        host.Step();
        Assert.Equal((3f, "2×"), (GameTime.TimeScale, host.ReadText(HudBuilder.SpeedName)));
    }

    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.Back)]
    public void At_2x_a_pause_holds_the_clock_at_0_and_resuming_brings_2x_back(Key pause)
    {
        var host = StartBattle();
        host.PressKey(Key.F);

        host.PressKey(pause);
        Assert.Equal((0f, GameState.Paused), (GameTime.TimeScale, TempData.currentGameState));
        // Ten more frames show that no per-frame code sets the clock going again while the pause
        // lasts.
        host.Step(10, MenuGame.Frame);
        Assert.Equal(0f, GameTime.TimeScale);

        host.PressBack();
        Assert.Equal((3f, GameState.Playing), (GameTime.TimeScale, TempData.currentGameState));
    }

    [Fact]
    public void At_2x_an_advert_holds_the_clock_at_0_and_2x_comes_back_after_it()
    {
        // Consent is answered and the advert manager exists before the battle begins; the status
        // check keeps it from being created twice. FastBattles is set here too, so the battle
        // opens at 3 without a key press.
        var host = StartBattle(HouseAdvertMode.Countdown, () =>
        {
            QBConsentManagement.ShowConsentForm();
            HouseConsent.Choose(ConsentAnswer.Accepted);
            if (QBAdMobManager.CreationStatus == QBAdMobCreationStatus.NotCreated)
            {
                QBAdMobManager.Create([]);
            }

            SaveData.BattlesStarted = 2;
            DesktopSettings.FastBattles = true;
        });
        Assert.Equal(3f, GameTime.TimeScale);

        host.Click(HudBuilder.FoodAdvertName);
        var held = 0;
        // Ends as soon as the reward is counted. The limit of 60 steps of 0.25 s, 15 s in all,
        // makes an advert that never pays fail the test instead of hanging it.
        for (var i = 0; i < 60 && SaveData.FoodAdvertsWatched == 0; i++)
        {
            held += GameTime.TimeScale == 0f ? 1 : 0;
            Assert.Equal(0f, GameTime.TimeScale);
            host.Step(0.25f);
        }

        // At least five checked frames prove that the advert was really up for a while; a reward
        // given at once would skip the loop and its checks.
        Assert.True(held > 4, $"the advert held the clock for {held} frames");
        host.Step();
        Assert.Equal((1, 3f, GameState.Playing), (SaveData.FoodAdvertsWatched, GameTime.TimeScale, TempData.currentGameState));
    }

    /// <summary>
    /// Adverts are instant unless a test asks for a countdown, and the optional action prepares the
    /// profile before the game starts.
    /// </summary>
    private static HeadlessHost StartBattle(HouseAdvertMode _adverts = HouseAdvertMode.Instant, Action? _profile = null)
    {
        var (host, _, _) = MenuGame.Start(_adverts: _adverts, _beforeStart: _profile);
        host.Click(MainMenuBuilder.PlayName);
        host.Step();
        return host;
    }
}
