/*
 * Checks that pausing and resuming does not change the attack and health boosts that cards give a
 * battle. The theory runs once for each way into the pause and goes through three rounds, with
 * Pause choosing the input and Resume taking a different way out each round. The multipliers noted
 * at the start are compared with those at the end.
 */
using EpochLanes.Engine.Hosting;
using EpochLanes.Engine.Input;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Content.Ui;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Tests.Menus;

namespace EpochLanes.Game.Tests.Controllers;

[Collection(GameCollection.Name)]
public sealed class GameControllerPauseTests
{
    /// <summary>
    /// The ways into a pause, each turned into an input by Pause. A new value needs a case there,
    /// or nothing is pressed and the Paused check fails.
    /// </summary>
    public enum PauseWay
    {
        Button,
        Space,
        P,
        FocusLoss,
    }

    [Theory]
    [InlineData(PauseWay.Button)]
    [InlineData(PauseWay.Space)]
    [InlineData(PauseWay.P)]
    [InlineData(PauseWay.FocusLoss)]
    public void Pausing_and_resuming_leaves_the_card_boosts_as_the_battle_started_with_them(PauseWay way)
    {
        var (host, _, _) = MenuGame.Start(_beforeStart: static () =>
        {
            // The FocusLoss row depends on this setting being on.
            DesktopSettings.PauseOnFocusLoss = true;
            var cards = CardData.Instance!.dataList;
            cards.Find(c => c is { rarity: CardRarity.Common, type: CardType.AttackBoost })!.Unlock();
            cards.Find(c => c is { rarity: CardRarity.Rare, type: CardType.HealthBoost })!.Unlock();
        });
        host.Click(MainMenuBuilder.PlayName);
        host.Step();
        var started = (TempData.attackMultiplier, TempData.healthMultiplier);
        // Both boosts must be above 1, as applying a factor of 1 a second time would change
        // nothing and the test could not fail.
        Assert.True(started.attackMultiplier > 1f && started.healthMultiplier > 1f);

        // Three rounds use each way of resuming once and let an error that grows with every resume
        // add up.
        for (var i = 0; i < 3; i++)
        {
            Pause(host, way);
            Assert.Equal(GameState.Paused, TempData.currentGameState);
            Resume(host, i);
            Assert.Equal(GameState.Playing, TempData.currentGameState);
        }

        Assert.Equal(started, (TempData.attackMultiplier, TempData.healthMultiplier));
    }

    // Each resume a different way: the resume button, the close button, the back key.
    private static void Resume(HeadlessHost host, int way)
    {
        // The number is the round of the loop, 0 to 2, so the default case is the third round.
        switch (way)
        {
            case 0:
                host.Click(SettingsBuilder.ResumeName);
                break;
            case 1:
                host.Click(SettingsBuilder.CloseName);
                break;
            default:
                host.PressBack();
                break;
        }
    }

    private static void Pause(HeadlessHost host, PauseWay way)
    {
        switch (way)
        {
            case PauseWay.Button:
                host.Click(HudBuilder.PauseName);
                break;
            case PauseWay.Space:
                host.PressKey(Key.Space);
                break;
            case PauseWay.P:
                host.PressKey(Key.P);
                break;
            case PauseWay.FocusLoss:
                host.LoseFocus();
                break;
        }
    }
}
