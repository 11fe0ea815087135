/*
 * Runs rewarded adverts from request to callback on a headless host, with the house advert card as
 * the advert. Launch boots the game, answers consent if asked to, creates the advert units and
 * registers listeners. These listeners and the two callbacks passed by Show write to the shared
 * told list, so its order is the order of events. The tests step frames by hand and then compare
 * that list, the card and the game clock.
 */
using System.Numerics;
using EpochLanes.Engine.Hosting;
using EpochLanes.Engine.Timing;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Content.Ui;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Data;
using EpochLanes.Game.PluginInterface;
using EpochLanes.Game.Services;

namespace EpochLanes.Game.Tests.PluginInterface;

[Collection(GameCollection.Name)]
public sealed class QBRewardedTests
{
    private readonly List<string> told = [];

    private static HouseAdvertCard Card => DesktopServices.Runner.Card;

    private HeadlessHost Launch(HouseAdvertMode mode = HouseAdvertMode.Countdown, bool consent = true)
    {
        var host = TestGame.Boot(_adverts: mode);
        if (consent)
        {
            QBConsentManagement.ShowConsentForm();
            host.Click(ServiceViewsBuilder.ConsentAcceptName);
        }

        QBAdMobManager.Create([]);
        QBAdMobManager.AddListenerAdvertBlocker(b => told.Add($"blocker {b}"));
        QBAdMobManager.AddListenerAdvertOpening(() => told.Add("opening"));
        QBAdMobManager.AddListenerAdvertClosing(() => told.Add("closing"));
        QBAdMobManager.AddListenerRewardedEarnedReward(p => told.Add($"earned {p}"));
        // The units are created one a frame, so three frames are needed before an advert can be
        // shown.
        host.Step(3, 1f / 60f);
        return host;
    }

    private void Show(string placement) =>
        QBAdMobManager.Rewarded.Show(placement, () => told.Add($"complete {placement}"), () => told.Add($"fail {placement}"));

    /// <summary>
    /// Each list is the complete sequence. The reward is told after closing and before complete,
    /// and the blocker is released last. An advert that cannot load or lacks consent fails without
    /// opening or closing. When asked twice, B fails at once while A stays pending and still
    /// completes.
    /// </summary>
    public static TheoryData<string, HouseAdvertMode, bool, string[]> Outcomes => new()
    {
        { "watched", HouseAdvertMode.Countdown, true, ["blocker True", "opening", "closing", "earned A", "complete A", "blocker False"] },
        { "closed early", HouseAdvertMode.Countdown, true, ["blocker True", "opening", "closing", "fail A", "blocker False"] },
        { "instant", HouseAdvertMode.Instant, true, ["blocker True", "opening", "closing", "earned A", "complete A", "blocker False"] },
        { "fails to load", HouseAdvertMode.Fail, true, ["blocker True", "fail A", "blocker False"] },
        { "no consent yet", HouseAdvertMode.Countdown, false, ["blocker True", "fail A", "blocker False"] },
        { "asked twice", HouseAdvertMode.Countdown, true, ["blocker True", "fail B", "opening", "closing", "earned A", "complete A", "blocker False"] },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void Every_request_ends_in_exactly_one_of_its_callbacks(string outcome, HouseAdvertMode mode, bool consent, string[] expected)
    {
        var host = Launch(mode, consent);

        Show("A");
        if (outcome == "asked twice")
        {
            Show("B");
        }

        host.Step(0.5f);
        if (outcome == "closed early")
        {
            Assert.True(Card.IsOpen);
            host.Click(ServiceViewsBuilder.CardCloseName);
        }

        // Fifteen seconds outlast both the five-second countdown and the ten-second watchdog, so a
        // second callback would show up in the list.
        host.Step(30, 0.5f);

        Assert.Equal(expected, told);
        Assert.False(Card.IsOpen);
        Assert.Null(QBAdMobManager.Rewarded.PendingPlacement);
    }

    [Fact]
    public void The_card_counts_down_in_real_time_while_the_battle_stands_still()
    {
        var host = Launch();
        var game = GameController.Instance!;
        game.StartGame();
        TempData.foodPerSecond = 1f;
        host.Step(0.5f);
        game.PauseGame();
        var food = TempData.currentFood;

        // Something in the game asks for battle time while the card is up: it gets it once the card has gone.
        QBAdMobManager.AddListenerAdvertOpening(game.ResumeGame);
        Show("FoodStockpile");
        host.Step(0.5f);
        Assert.Equal("Your reward in 5", host.ReadText(ServiceViewsBuilder.CardCountdownName));
        // Eight half-second steps take the countdown from 5 to 1 while the time scale, the
        // battle's delta and the food stay as they were.
        for (var i = 0; i < 8; i++)
        {
            host.Step(0.5f);
            Assert.Equal((0f, 0f, food), (GameTime.TimeScale, TempData.deltaTime, TempData.currentFood));
        }

        Assert.Equal("Your reward in 1", host.ReadText(ServiceViewsBuilder.CardCountdownName));
        host.Step(2, 0.5f);

        Assert.Contains("complete FoodStockpile", told);
        // The resume asked for during the advert takes effect only now, at a scale of 1.5, so the
        // next half-second step counts as 0.75 s of battle.
        Assert.Equal(1.5f, GameTime.TimeScale);
        host.Step(0.5f);
        Assert.Equal(0.75f, TempData.deltaTime);
        Assert.True(TempData.currentFood > food);
    }

    [Fact]
    public void The_card_covers_everything_and_takes_every_press_meant_for_what_lies_below()
    {
        var host = Launch();
        var below = UiBuilder.Canvas("Screen Below");
        var rect = UiBuilder.Placed("Button Below", below.SceneObject, new Vector2(0.5f, 0.5f), new Vector2(400f, 200f));
        UiBuilder.Image(rect, null, raycast: true);
        var pressed = 0;
        rect.Owner.AddComponent<Button>().OnClick.AddListener(() => pressed++);

        Show("A");
        host.Step(0.5f);
        host.Click(new Vector2(540f, 960f));
        Assert.Equal(0, pressed);

        host.Click(ServiceViewsBuilder.CardCloseName);
        // The same point now presses the button, which proves that the earlier click was stopped
        // by the card and did not simply miss.
        host.Click(new Vector2(540f, 960f));
        Assert.Equal(1, pressed);
    }

    [Fact]
    public void A_card_that_never_reports_fails_after_the_watchdog_and_a_late_report_is_ignored()
    {
        var host = Launch();
        Show("A");
        host.Step(0.5f);
        // A disabled card no longer counts down or reports, which leaves the watchdog as the only
        // way for the request to end.
        Card.Enabled = false;

        // Nineteen steps make 9.5 s since the card opened, just short of the limit; the next one
        // reaches 10 s and fails the request.
        host.Step(19, 0.5f);
        Assert.DoesNotContain("fail A", told);
        host.Step(0.5f);
        Assert.Contains("fail A", told);
        Assert.Equal(1f, GameTime.TimeScale);

        Card.Enabled = true;
        Show("B");
        host.Step(0.5f);
        // This report carries the number of the first showing while B's card is open, so it must
        // neither complete nor close B.
        HouseAdverts.CardFinished(1, true);
        host.Step(0.5f);

        Assert.Equal(["blocker True", "opening", "closing", "fail A", "blocker False", "blocker True", "opening"], told);
        Assert.True(Card.IsOpen);
    }

    [Fact]
    public void The_units_are_created_one_a_frame_and_creating_again_changes_nothing()
    {
        var host = TestGame.Boot();

        QBAdMobManager.Create([]);
        Assert.Equal(QBAdMobCreationStatus.InProgress, QBAdMobManager.CreationStatus);
        host.Step(2, 1f / 60f);
        // Asking again midway must not start over: the third frame still finishes the work.
        QBAdMobManager.Create([]);
        Assert.Equal(QBAdMobCreationStatus.InProgress, QBAdMobManager.CreationStatus);
        host.Step(1f / 60f);
        QBAdMobManager.Create([]);

        Assert.Equal(QBAdMobCreationStatus.Created, QBAdMobManager.CreationStatus);
    }
}
