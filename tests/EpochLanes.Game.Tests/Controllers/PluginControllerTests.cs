/*
 * Checks how PluginController ties adverts to the rest of the game: the reward counts, the
 * analytics, the sound and the panel that blocks the screens. Launch brings up the game and its
 * menus, answers the consent form and makes watching adverts the current mission. Watch then shows
 * a rewarded advert and notes in a list which callback came and what had been counted by then.
 * Analytics are read back from the test's own profile folder.
 */
using EpochLanes.Engine.Audio;
using EpochLanes.Engine.Hosting;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Content.Scenes;
using EpochLanes.Game.Content.Ui;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Data;
using EpochLanes.Game.Menus;
using EpochLanes.Game.PluginInterface;
using EpochLanes.Game.Services;

namespace EpochLanes.Game.Tests.Controllers;

[Collection(GameCollection.Name)]
public sealed class PluginControllerTests : IDisposable
{
    private readonly TempFolder profile = new();
    /// <summary>
    /// What the reward callbacks reported, in the order they were called.
    /// </summary>
    private readonly List<string> told = [];
    private HeadlessHost host = null!;
    private MenuManager menus = null!;

    public void Dispose() => profile.Dispose();

    /// <summary>A boot with missions available and the screens up, the adverts started as the game starts them, and the consent form answered.</summary>
    private void Launch(HouseAdvertMode mode = HouseAdvertMode.Instant, int answers = 1)
    {
        host = TestGame.Boot(profile, mode);
        SaveData.BattlesEnded = MissionController.BattlesBeforeMissions;
        host.Step(1f / 60f);
        menus = MenusBuilder.Build();
        // The listener goes on before the form is shown, so each answer below calls
        // InitialiseAdverts again. With two answers it runs at least twice, which is how a doubled
        // listener would come to light.
        QBConsentManagement.AddListenerOnConsentDismissed(PluginController.InitialiseAdverts);
        if (QBConsentManagement.CanRequestAds())
        {
            PluginController.InitialiseAdverts();
        }
        for (var i = 0; i < answers; i++)
        {
            QBConsentManagement.ShowConsentForm();
            host.Click(ServiceViewsBuilder.ConsentAcceptName);
        }

        host.Step(3, 1f / 60f);
        // Comes last, because it replaces the mission that started on the first frame. From here
        // each counted advert shows up as mission progress.
        MissionController.Instance!.GenerateNewMission(MissionController.MissionType.WatchRewardedAdverts);
    }

    /// <summary>
    /// The counts are read inside the paid callback, so the text proves that mission and save data
    /// were updated before the screen was told to pay. Reading them afterwards could not show that
    /// order.
    /// </summary>
    private void Watch(string placement) =>
        QBAdMobManager.Rewarded.Show(
            placement,
            () => told.Add($"paid with {MissionController.CurrentMissionProgress} watched, {SaveData.RewardedVideosWatched} in all"),
            () => told.Add("failed"));

    /// <summary>
    /// Matches by prefix, because the placement and count follow the event name on the same line.
    /// </summary>
    private List<string> Rewarded() => AnalyticsFile.Events(profile).Where(e => e.StartsWith(PluginController.RewardedVideoEvent, StringComparison.Ordinal)).ToList();

    [Fact]
    public void Answering_consent_twice_leaves_one_of_each_listener_and_a_reward_is_counted_once_before_the_screen_pays()
    {
        Launch(answers: 2);

        var lines = LogCapture.During(() =>
        {
            Watch("ShopGems");
            host.Step(10, 1f / 60f);
        });

        // A listener registered twice would show here as a count of 2, a second log line or a
        // second event.
        Assert.Equal(["paid with 1 watched, 1 in all"], told);
        Assert.Equal(1, LogCapture.Count(lines, "Earned reward at placement \"ShopGems\""));
        Assert.Equal(["RewardedVideo value=ShopGems count=1"], Rewarded());

        Watch("FoodStockpile");
        host.Step(10, 1f / 60f);
        // The count in the event is a running total over placements, so the second advert reports
        // 2 and the first event stays as it was.
        Assert.Equal(["RewardedVideo value=ShopGems count=1", "RewardedVideo value=FoodStockpile count=2"], Rewarded());
    }

    public static TheoryData<string, string, int> Endings => new()
    {
        { "watched", "paid with 1 watched, 1 in all", 1 },
        { "closed early", "failed", 0 },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void The_screens_are_blocked_and_the_sound_silent_while_an_advert_is_up_and_back_after_whatever_the_settings(string ending, string callback, int counted)
    {
        Launch(HouseAdvertMode.Countdown);
        // With the music switched off beforehand, the checks at the end can tell the listener's
        // volume, which returns to 1, from the player's settings, which must stay as they were.
        AudioController.SetMusicEnabled(false);
        Assert.False(menus.advertBlockerPanel!.ActiveSelf);

        Watch("EndOfLevelDouble");
        host.Step(0.5f);
        Assert.Equal((0f, true), (AudioListener.Volume, menus.advertBlockerPanel.ActiveSelf));
        if (ending == "closed early")
        {
            host.Click(ServiceViewsBuilder.CardCloseName);
        }

        // Eight seconds let the countdown run out and the advert end without a click. An advert
        // that was closed early is already over.
        host.Run(8f, 0.5f);

        Assert.Equal((1f, false), (AudioListener.Volume, menus.advertBlockerPanel.ActiveSelf));
        Assert.False(SaveData.MusicEnabled);
        Assert.True(SaveData.SfxEnabled);
        Assert.Equal([callback], told);
        // Closing early pays nothing and also leaves the mission, the saved total and the
        // analytics at zero.
        Assert.Equal((counted, counted), (SaveData.RewardedVideosWatched, MissionController.CurrentMissionProgress));
        Assert.Equal(counted, Rewarded().Count);
    }

    [Fact]
    public void A_paid_impression_is_forwarded_field_for_field()
    {
        Launch();

        // Each argument has a value that can be recognised in the event line, with 1,234,567
        // micros and 1.234567 being the same amount in two units. Swapped or rounded fields would
        // change the text.
        QBAdMobManager.RaisePaidAdImpression(new QBPaidAdImpressionData(3, 1_234_567, 1.234567, "EUR", "house-rewarded", "house"));
        host.Step(1f / 60f);

        Assert.Contains(
            "paid_ad_impression valuemicros=1234567 value=1.234567 currency=EUR precision=3 adunitid=house-rewarded network=house",
            AnalyticsFile.Events(profile));
    }
}
