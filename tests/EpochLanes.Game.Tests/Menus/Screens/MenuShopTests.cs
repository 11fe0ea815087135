/*
 * Plays the shop's free-gems offer: a rewarded advert, gems that fly to the counter, and a daily
 * allowance of two. OpenShop starts the game with a chosen advert outcome and walks to the shop;
 * Watch takes the offer once and waits until the gems have landed. Tests that act in mid-flight
 * repeat Watch's first half themselves and go on once the shop is animating. Payments are checked
 * against the save, the allowance mostly against the text on screen.
 */
using System.Reflection;
using EpochLanes.Engine.Hosting;
using EpochLanes.Engine.Storage;
using EpochLanes.Engine.Timing;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Content.Ui;
using EpochLanes.Game.Data;
using EpochLanes.Game.Menus;
using EpochLanes.Game.Menus.Screens;
using EpochLanes.Game.PluginInterface;
using EpochLanes.Game.Services;
using Microsoft.Extensions.Time.Testing;

namespace EpochLanes.Game.Tests.Menus.Screens;

[Collection(GameCollection.Name)]
public sealed class MenuShopTests
{
    [Fact]
    public void The_free_gems_read_two_then_one_then_hide_and_are_back_at_two_the_next_day_without_a_visit()
    {
        var (host, menus) = OpenShop(HouseAdvertMode.Instant);
        var gems = SaveData.Gems;
        Assert.Equal("2/2", host.ReadText(ShopBuilder.CountName));
        Assert.Equal("<sprite name=\"gem\"> 200", host.ReadText(ShopBuilder.AmountName));

        Watch(host, menus.shopMenu!);
        Assert.Equal(("1/2", gems + 200), (host.ReadText(ShopBuilder.CountName), SaveData.Gems));
        Watch(host, menus.shopMenu!);
        Assert.Equal(("0/2", gems + 400), (host.ReadText(ShopBuilder.CountName), SaveData.Gems));
        Assert.Null(host.TryFind(ShopBuilder.WatchName));

        // The tab's dot is out; tomorrow the main menu's bar refills the allowance and lights it before the shop is opened.
        host.PressBack();
        Assert.Null(host.TryFind("Shop Dot"));
        ((FakeTimeProvider)Clock.Provider).Advance(TimeSpan.FromDays(1));
        // A day passing refills nothing by itself: the count is still 0 until the main menu is
        // shown again, and then it reads 2.
        Assert.Equal(0, MenuShop.dailyVideosLeft);
        menus.ShowMenuTopOfStack();
        Assert.NotNull(host.TryFind("Shop Dot"));
        Assert.Equal(2, MenuShop.dailyVideosLeft);
        host.Click(BarsBuilder.ShopTabName);
        Assert.Equal("2/2", host.ReadText(ShopBuilder.CountName));
        Assert.NotNull(host.TryFind(ShopBuilder.WatchName));
    }

    [Fact]
    public void The_free_gems_stop_at_the_largest_count_instead_of_wrapping_round()
    {
        var (host, menus) = OpenShop(HouseAdvertMode.Instant);
        // Only 47 below int.MaxValue, 2,147,483,647, so adding the reward of 200 would overflow;
        // the result must stop at the maximum, in the save and in the store alike.
        SaveData.Gems = 2_147_483_600;

        Watch(host, menus.shopMenu!);

        Assert.Equal(int.MaxValue, SaveData.Gems);
        Assert.Equal(int.MaxValue, Preferences.Store.GetInt("Gems"));
    }

    [Fact]
    public void While_gems_fly_the_back_key_the_offer_and_the_tabs_wait()
    {
        var (host, menus) = OpenShop(HouseAdvertMode.Instant);
        var shop = menus.shopMenu!;
        host.Click(ShopBuilder.WatchName);
        // Up to 40 steps of 0.05 s, 2 s in all; the loop ends as soon as gems fly, so the actions
        // below come in mid-flight.
        for (var i = 0; i < 40 && !shop.animating; i++)
        {
            host.Step(0.05f);
        }

        Assert.True(shop.animating);
        host.PressBack();
        host.Click(BarsBuilder.MainMenuTabName);
        // Calls the handler directly, so that the handler itself has to refuse during the
        // animation, whatever the button does with clicks. No advert may be pending afterwards.
        shop.GemsVideoOnClick();
        host.Step();
        Assert.Equal(["Main Menu", ShopBuilder.ScreenName], menus.Stack());
        Assert.Null(QBAdMobManager.Rewarded.PendingPlacement);
        host.Run(3f, MenuGame.Frame);
        Assert.False(shop.animating);
        host.PressBack();
        Assert.Equal(["Main Menu"], menus.Stack());
    }

    [Fact]
    public void A_failed_advert_says_so_and_keeps_the_count()
    {
        var (host, menus) = OpenShop(HouseAdvertMode.Fail);
        var gems = SaveData.Gems;
        host.Click(ShopBuilder.WatchName);
        host.Run(1f, MenuGame.Frame);
        Assert.True(QBMsgBox.IsShowingDialog());
        host.Click(MsgBoxBuilder.CloseName);
        Assert.Equal(("2/2", gems), (host.ReadText(ShopBuilder.CountName), SaveData.Gems));
        Assert.Equal(["Main Menu", ShopBuilder.ScreenName], menus.Stack());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Gems_still_flying_when_their_layer_is_hidden_or_the_game_closes_are_paid_in_full(bool quitting)
    {
        var (host, menus) = OpenShop(HouseAdvertMode.Instant);
        var shop = menus.shopMenu!;
        var gems = SaveData.Gems;
        host.Click(ShopBuilder.WatchName);
        for (var i = 0; i < 40 && !shop.animating; i++)
        {
            host.Step(0.05f);
        }

        // Lets part of the flight pass; the check that the particles still play makes sure there
        // is something left to cut off.
        host.Run(0.8f, MenuGame.Frame);
        Assert.True(shop.shopGemsParticles!.IsPlaying);
        if (quitting)
        {
            Game.Menus.Widgets.UIBurstParticles.CutOffAll(host.World.ActiveScene);
        }
        else
        {
            shop.shopGemsParticles.SceneObject.Parent!.SetActive(false);
        }

        Assert.Equal((gems + 200, false), (SaveData.Gems, shop.animating));
        host.Run(3f, MenuGame.Frame);
        // Runs on past the normal end of the flight to show that gems paid out early are not paid
        // a second time.
        Assert.Equal(gems + 200, SaveData.Gems);
    }

    /// <summary>Seven battles ended, the consent form answered, and the shop opened from its tab.</summary>
    [Theory]
    [InlineData("dailyVideosLeft", MenuShop.DailyVideosLeftKey)]
    [InlineData("dailyVideosLastDate", MenuShop.DailyVideosLastDateKey + "Date")]
    public void The_shop_s_daily_allowance_is_held_by_statics_named_as_the_rules_name_them(string name, string key)
    {
        TestGame.Fresh();
        var property = typeof(MenuShop).GetProperty(name, BindingFlags.Public | BindingFlags.Static);

        Assert.NotNull(property);
        // The property's type picks a value it accepts, 1 or a date. Setting it has to write the
        // key to the store, where the date's key carries an extra Date suffix.
        property.SetValue(null, property.PropertyType == typeof(int) ? 1 : new DateTime(2030, 6, 1, 0, 0, 0, DateTimeKind.Local));
        Assert.True(Preferences.Store.HasKey(key));
    }

    private static (HeadlessHost Host, MenuManager Menus) OpenShop(HouseAdvertMode _adverts)
    {
        var (host, menus, _) = MenuGame.Start(_adverts: _adverts, _beforeStart: () =>
        {
            QBConsentManagement.ShowConsentForm();
            HouseConsent.Choose(ConsentAnswer.Accepted);
            // The manager's status is static and may outlast an earlier test, so it is created
            // only if that has not happened yet.
            if (QBAdMobManager.CreationStatus == QBAdMobCreationStatus.NotCreated)
            {
                QBAdMobManager.Create([]);
            }

            SaveData.BattlesEnded = 7;
        });
        host.Step(3, MenuGame.Frame);
        menus.ShowMenuTopOfStack();
        Assert.NotNull(host.TryFind("Shop Dot"));
        host.Click(BarsBuilder.ShopTabName);
        Assert.Equal(["Main Menu", ShopBuilder.ScreenName], menus.Stack());
        return (host, menus);
    }

    /// <summary>
    /// Clicks the offer, steps until the gems take off, at most 2 s, then runs 3 s more so that the
    /// full reward is in the save. A flight that does not start raises no error here; the caller's
    /// checks have to catch it.
    /// </summary>
    private static void Watch(HeadlessHost _host, MenuShop _shop)
    {
        _host.Click(ShopBuilder.WatchName);
        for (var i = 0; i < 40 && !_shop.animating; i++)
        {
            _host.Step(0.05f);
        }

        _host.Run(3f, MenuGame.Frame);
    }
}
