/*
 * Plays the game's own rewarded adverts in a headless host and checks what the card shows, how its
 * bar follows the countdown and that the card closes unaided. Launch boots the game and accepts
 * the consent form before it creates the advert manager. Time moves only when a test steps the
 * host, so the expected bar values follow from the frames run.
 */
using EpochLanes.Engine.Hosting;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Content.Ui;
using EpochLanes.Game.PluginInterface;
using EpochLanes.Game.Services;

namespace EpochLanes.Game.Tests.Services;

[Collection(GameCollection.Name)]
public sealed class HouseAdvertReelTests
{
    [Fact]
    public void Each_advert_names_the_game_as_its_own_with_a_line_about_it_and_a_bar_that_fills_with_the_countdown()
    {
        var host = Launch();
        var lines = new List<string>();
        for (var advert = 0; advert < 2; advert++)
        {
            QBAdMobManager.Rewarded.Show("Reel", static () => { }, static () => { });
            host.Step(1f / 60f);
            Assert.Equal("Epoch Lanes", host.ReadText("Advert Title"));
            Assert.Equal("An advert for this game, from this game", host.ReadText("Advert Tag"));
            lines.Add(host.ReadText(ServiceViewsBuilder.CardFeatureName));
            Assert.NotNull(host.TryFind(ServiceViewsBuilder.CardSceneName));

            var bar = host.Find("Advert Progress").GetComponent<Slider>()!;
            Assert.InRange(bar.Value, 0f, 0.05f);
            // Two and a half seconds fill about half the bar, which puts the countdown near five
            // seconds. The three seconds run further down bring the total to about 5.5, past its
            // end.
            host.Run(2.5f, 1f / 60f);
            Assert.InRange(bar.Value, 0.45f, 0.55f);
            Assert.NotNull(host.TryFind(ServiceViewsBuilder.CardCloseName));
            host.Run(3f, 1f / 60f);
            Assert.Null(host.TryFind(ServiceViewsBuilder.CardName));
        }

        Assert.Equal([HouseAdvertReel.Features[0], HouseAdvertReel.Features[1]], lines);
    }

    /// <summary>
    /// Requests count from 1 and the five eras repeat: request 5 gives the Modern Age and request 6
    /// starts again at the Stone Age.
    /// </summary>
    [Theory]
    [InlineData(1, Enums.Evolutions.StoneAge)]
    [InlineData(5, Enums.Evolutions.ModernAge)]
    [InlineData(6, Enums.Evolutions.StoneAge)]
    public void The_adverts_show_the_eras_in_turn(int request, Enums.Evolutions era) => Assert.Equal(era, HouseAdvertReel.EraFor(request));

    private static HeadlessHost Launch()
    {
        var host = TestGame.Boot();
        QBConsentManagement.ShowConsentForm();
        host.Click(ServiceViewsBuilder.ConsentAcceptName);
        QBAdMobManager.Create([]);
        host.Step(3, 1f / 60f);
        return host;
    }
}
