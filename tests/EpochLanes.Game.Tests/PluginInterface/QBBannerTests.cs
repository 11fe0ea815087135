/*
 * Follows the banner from a request that cannot be met to one that is shown and hidden, checking
 * the flag, the label listener and the heights it reports. Consent and the creation of the adverts
 * come before the second request, and an open rewarded advert then holds the banner back until its
 * card is closed.
 */
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Platform;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Content.Ui;
using EpochLanes.Game.PluginInterface;
using EpochLanes.Game.Services;

namespace EpochLanes.Game.Tests.PluginInterface;

[Collection(GameCollection.Name)]
public sealed class QBBannerTests
{
    [Fact]
    public void The_banner_shows_at_the_end_of_the_frame_once_loaded_and_waits_for_a_full_screen_advert()
    {
        var host = TestGame.Boot();
        Device.Services = new FakeDevice { ScreenHeight = 960 };
        var labels = new List<bool>();
        QBAdMobManager.AddListenerBannerLabel(labels.Add);
        var banner = QBAdMobManager.Banner;
        var canvas = new RectF(0f, 0f, 1080f, 1920f);

        banner.Show();
        // Without an answer about consent and before the adverts are created, the request shows
        // nothing and the height stays zero.
        host.Step(1f / 60f);
        Assert.Equal((false, 0f), (banner.IsBannerShowing, banner.GetNonPaddedHeight(canvas)));

        QBConsentManagement.ShowConsentForm();
        host.Click(ServiceViewsBuilder.ConsentAcceptName);
        QBAdMobManager.Create([]);
        host.Step(3, 1f / 60f);
        // Opened before the banner is requested, so the three frames that follow prove that the
        // banner waits and is not just slow to load.
        QBAdMobManager.Rewarded.Show("ShopGems", () => { }, () => { });
        host.Step(1f / 60f);
        banner.Show();
        host.Step(3, 1f / 60f);
        Assert.False(banner.IsBannerShowing);
        host.Click(ServiceViewsBuilder.CardCloseName);
        host.Step(1f / 60f);

        Assert.True(banner.IsBannerShowing && DesktopServices.Runner.Banner.IsShown);
        Assert.Equal([true], labels);
        // The banner is 75 pixels high plus one, and the canvas of 1920 is twice the screen's 960,
        // which gives 152. The padded height adds the 40 of the label's rectangle.
        Assert.Equal((75f + 1f) * 2f, banner.GetNonPaddedHeight(canvas));
        Assert.Equal(152f + 40f, banner.GetPaddedHeight(canvas, new RectF(0f, 0f, 1080f, 40f)));

        banner.Hide();
        Assert.Equal([true, false], labels);
        Assert.False(banner.IsBannerShowing || DesktopServices.Runner.Banner.IsShown);
    }
}
