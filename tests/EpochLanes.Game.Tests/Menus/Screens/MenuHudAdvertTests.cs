/*
 * Checks the battle screen's offer of food for watching an advert: how much it grants, when it
 * appears, its limit of two a day and what a failed advert leaves behind. StartBattle answers
 * consent and sets up the advert manager before the launch, then enters a battle. The offer is
 * worked out when the battle screen is shown, so tests that change its conditions mid-battle call
 * Reshow before looking for it again.
 */
using EpochLanes.Engine.Hosting;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Content.Ui;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Menus;
using EpochLanes.Game.Menus.Screens;
using EpochLanes.Game.PluginInterface;
using EpochLanes.Game.Services;

namespace EpochLanes.Game.Tests.Menus.Screens;

[Collection(GameCollection.Name)]
public sealed class MenuHudAdvertTests
{
    /// <summary>
    /// The grant is the food of fifty seconds in whole units: 0.5 × 50 = 25, while 0.33 × 50 = 16.5
    /// is granted as 16.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 25)]
    [InlineData(0.33f, 16)]
    public void The_advert_offers_and_grants_fifty_seconds_of_food_and_comes_back_after_a_pause_until_two_a_day(float perSecond, int granted)
    {
        var (host, menus) = StartBattle(HouseAdvertMode.Instant, 2);
        TempData.foodPerSecond = perSecond;
        Reshow(host);
        Assert.Equal($"<sprite=0>{granted}", host.ReadText(HudBuilder.FoodAdvertName));

        // Restarting the timer keeps the battle's own production from adding a unit between this
        // reading and the comparison.
        TempData.foodTimer = 0f;
        var food = TempData.currentFood;
        WatchAdvert(host);

        Assert.Equal((food + granted, 1, GameState.Playing), (TempData.currentFood, SaveData.FoodAdvertsWatched, TempData.currentGameState));
        Assert.Null(host.TryFind(HudBuilder.FoodAdvertName));

        Reshow(host);
        WatchAdvert(host);
        Assert.Equal(2, SaveData.FoodAdvertsWatched);
        Reshow(host);
        Assert.Null(host.TryFind(HudBuilder.FoodAdvertName));
        Assert.Equal([HudBuilder.ScreenName], menus.Showing());
    }

    /// <summary>
    /// With two earlier battles, one advert watched today leaves the offer open and two close it.
    /// Two watched yesterday don't count, because the new day sets the count back to 0.
    /// </summary>
    [Theory]
    [InlineData(1, 2, false, false)]
    [InlineData(2, 1, false, true)]
    [InlineData(2, 2, false, false)]
    [InlineData(2, 2, true, true)]
    public void The_offer_needs_two_earlier_battles_and_a_new_day_resets_the_count(int battlesBefore, int watched, bool yesterday, bool offered)
    {
        var (host, _) = StartBattle(HouseAdvertMode.Instant, battlesBefore, () =>
        {
            SaveData.FoodAdvertsWatched = watched;
            SaveData.FoodAdvertsLastDate = TempData.DateTimeNow.AddDays(yesterday ? -1 : 0);
        });

        Assert.Equal(offered, host.TryFind(HudBuilder.FoodAdvertName) is not null);
        Assert.Equal(yesterday ? 0 : watched, SaveData.FoodAdvertsWatched);
    }

    [Fact]
    public void A_failed_advert_grants_nothing_and_the_battle_resumes_once_the_message_is_closed()
    {
        var (host, _) = StartBattle(HouseAdvertMode.Fail, 2);
        var food = TempData.currentFood;

        host.Click(HudBuilder.FoodAdvertName);
        host.Step(10, MenuGame.Frame);
        Assert.True(QBMsgBox.IsShowingDialog());
        Assert.Equal(GameState.Paused, TempData.currentGameState);

        host.Click(MsgBoxBuilder.CloseName);
        host.Step();
        // Nothing was granted and the count is still 0, so the same offer stays available.
        Assert.Equal((food, 0, GameState.Playing), (TempData.currentFood, SaveData.FoodAdvertsWatched, TempData.currentGameState));
        Assert.NotNull(host.TryFind(HudBuilder.FoodAdvertName));
    }

    private static (HeadlessHost Host, MenuManager Menus) StartBattle(HouseAdvertMode _adverts, int _battlesBefore, Action? _profile = null)
    {
        var (host, menus, _) = MenuGame.Start(_adverts: _adverts, _beforeStart: () =>
        {
            QBConsentManagement.ShowConsentForm();
            HouseConsent.Choose(ConsentAnswer.Accepted);
            if (QBAdMobManager.CreationStatus == QBAdMobCreationStatus.NotCreated)
            {
                QBAdMobManager.Create([]);
            }

            SaveData.BattlesStarted = _battlesBefore;
            // Runs last, so a test's own profile can override the values set above.
            _profile?.Invoke();
        });
        host.Click(MainMenuBuilder.PlayName);
        host.Step();
        return (host, menus);
    }

    /// <summary>Pausing and resuming shows the battle screen afresh.</summary>
    private static void Reshow(HeadlessHost _host)
    {
        GameController.Instance!.PauseGame();
        _host.PressBack();
        _host.Step();
    }

    private static void WatchAdvert(HeadlessHost _host)
    {
        var before = SaveData.FoodAdvertsWatched;
        _host.Click(HudBuilder.FoodAdvertName);
        // Waits up to 60 steps of 0.25 s for the count to rise. It doesn't fail when time runs
        // out, so the callers check the count themselves.
        for (var i = 0; i < 60 && SaveData.FoodAdvertsWatched == before; i++)
        {
            _host.Step(0.25f);
        }
    }
}
