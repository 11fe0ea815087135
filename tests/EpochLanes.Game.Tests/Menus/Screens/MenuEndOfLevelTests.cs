/*
 * Follows a battle's coins from the result screen to the wallet: the timed reveal of the count,
 * dial and buttons, the optional advert, and the burst of icons that pays as it lands. Most tests
 * start from ShowResult, which settles consent and runs the reveal to its end; the first two walk
 * that path themselves. Collecting returns the stack to the main menu, which stays hidden until
 * the burst is over. Wallet and battle coins are static and time passes only as the host is
 * stepped, so wallet values are read before collecting and compared after enough frames have run.
 */
using EpochLanes.Engine.Hosting;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Content.Ui;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Data;
using EpochLanes.Game.Menus;
using EpochLanes.Game.Menus.Screens;
using EpochLanes.Game.Menus.Widgets;
using EpochLanes.Game.PluginInterface;
using EpochLanes.Game.Services;

namespace EpochLanes.Game.Tests.Menus.Screens;

[Collection(GameCollection.Name)]
public sealed class MenuEndOfLevelTests
{
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_finished_battle_counts_up_its_coins_offers_the_dial_then_collect_and_the_coins_fly_into_the_wallet(bool victory, bool byBackKey)
    {
        var (host, menus, _) = MenuGame.Start();
        host.Click(MainMenuBuilder.PlayName);
        var wallet = SaveData.Coins;
        // Set once the battle is under way and before EndGame, so the result screen has this
        // amount to count up.
        TempData.coinsCollectedThisBattle = 1234;
        GameController.Instance!.EndGame(victory);

        // The first battle's end asks for consent over the result.
        Assert.True(HouseConsent.FormShowing);
        HouseConsent.Choose(ConsentAnswer.Accepted);

        Assert.Equal([EndOfLevelBuilder.ScreenName], menus.Showing());
        Assert.Equal((victory, !victory), (host.TryFind(EndOfLevelBuilder.VictoryName) is not null, host.TryFind(EndOfLevelBuilder.DefeatName) is not null));
        Assert.True(TempData.upgradesDotActivated);
        Assert.Null(host.TryFind(EndOfLevelBuilder.RewardHolderName));

        // Neither the back key nor anything else collects before the button is offered.
        host.PressBack();
        // The reveal runs in stages: the full count and the dial after about one second, the
        // advert button a second later, and collect a second after that. Each later Run moves on
        // by one stage.
        host.Run(1.05f, MenuGame.Frame);
        Assert.Equal($"<sprite name=\"coin\">{1234:N0}", host.ReadText(EndOfLevelBuilder.CoinsName));
        Assert.NotNull(host.TryFind(EndOfLevelBuilder.RewardHolderName));
        // The pin is swinging, so only the shape of the text is checked here; the angle table
        // below covers the values.
        Assert.Matches(@"^x[12]\.\d$", host.ReadText(EndOfLevelBuilder.MultiplierName));
        Assert.Null(host.TryFind(EndOfLevelBuilder.DoubleUpName));
        host.Run(1f, MenuGame.Frame);
        Assert.NotNull(host.TryFind(EndOfLevelBuilder.DoubleUpName));
        Assert.Null(host.TryFind(EndOfLevelBuilder.CollectName));
        host.Run(1f, MenuGame.Frame);
        Assert.Equal(QBRemoteConfigData.LevelEndCollectText, host.ReadText(EndOfLevelBuilder.CollectName));
        // Nothing is paid during the reveal; the wallet moves only after collecting.
        Assert.Equal(wallet, SaveData.Coins);

        if (byBackKey)
        {
            host.PressBack();
        }
        else
        {
            host.Click(EndOfLevelBuilder.CollectName);
        }

        // The main menu waits in the stack, hidden, while the coins fly.
        Assert.Equal(["Main Menu"], menus.Stack());
        Assert.Empty(menus.Showing());
        host.Run(3f, MenuGame.Frame);
        Assert.Equal((wallet + 1234, 0), (SaveData.Coins, TempData.coinsCollectedThisBattle));
        Assert.Equal(["Main Menu"], menus.Showing());
    }

    [Fact]
    public void Coins_collected_at_the_end_of_a_battle_stop_at_the_largest_count_instead_of_wrapping_round()
    {
        var (host, _, _) = MenuGame.Start();
        host.Click(MainMenuBuilder.PlayName);
        // The wallet is 1000 short of the largest int and 1234 coins come in, so a plain sum would
        // pass the limit by 234 and turn negative.
        SaveData.Coins = int.MaxValue - 1000;
        TempData.coinsCollectedThisBattle = 1234;
        GameController.Instance!.EndGame(true);
        HouseConsent.Choose(ConsentAnswer.Accepted);
        host.Click(ResultCelebrationBuilder.SkipName);
        // The three reveal stages add up to 3.05 seconds, after which collect can be clicked.
        host.Run(3.05f, MenuGame.Frame);

        host.Click(EndOfLevelBuilder.CollectName);
        host.Run(3f, MenuGame.Frame);

        Assert.Equal((int.MaxValue, 0), (SaveData.Coins, TempData.coinsCollectedThisBattle));
    }

    /// <summary>
    /// An icon carries a tenth of the coins, rounded down but at least 1, and there are as many
    /// icons as fit, up to eleven. 40 coins give ten icons of 4. 25 coins give a share of 2 and
    /// would need twelve icons, so eleven carry 22 and 3 are left over. 7 coins fly as seven single
    /// ones, and 0 coins send no icon at all.
    /// </summary>
    [Theory]
    [InlineData(7, false, 7, 1, 7)]
    [InlineData(40, false, 10, 4, 40)]
    [InlineData(25, false, 11, 2, 25)]
    [InlineData(19, false, 11, 1, 19)]
    [InlineData(25, true, 10, 5, 50)]
    [InlineData(0, false, 0, 1, 0)]
    public void The_coins_fly_as_up_to_eleven_icons_of_a_tenth_each_and_what_is_left_lands_with_the_last(int coins, bool doubled, int icons, int share, int paid)
    {
        var (host, menus) = ShowResult(coins, doubled ? HouseAdvertMode.Instant : HouseAdvertMode.Countdown);
        var wallet = SaveData.Coins;
        var burst = menus.endOfLevelMenu!.coinParticles!;
        if (doubled)
        {
            host.Click(EndOfLevelBuilder.DoubleUpName);
            // The advert ends some frames after the click, so this polls for up to 4 seconds and
            // stops at the first icons, in time for the listener below to hear each landing.
            for (var i = 0; i < 40 && burst.particleList.Count == 0 && coins > 0; i++)
            {
                host.Step(0.1f);
            }
        }
        else
        {
            host.Click(EndOfLevelBuilder.CollectName);
        }

        // Each landing is heard after the screen's own listener has paid for it.
        var steps = new List<int>();
        var before = wallet;
        burst.onParticleFinished.AddListener(() =>
        {
            steps.Add(SaveData.Coins - before);
            before = SaveData.Coins;
        });
        Assert.Equal((icons, share), (burst.particleCount, menus.endOfLevelMenu.coinsSubtractor));
        host.Run(3f, MenuGame.Frame);

        Assert.Equal(icons, steps.Count);
        // Even the last landing adds just one share when it is heard; the remainder, 3 for 25
        // coins, reaches the wallet after that, and the total below includes it.
        Assert.All(steps, s => Assert.Equal(share, s));
        Assert.Equal(wallet + paid, SaveData.Coins);
        Assert.Equal(["Main Menu"], menus.Showing());
    }

    /// <summary>
    /// The angle counts by its distance from zero in either direction: below 23 degrees gives 2.5,
    /// below 68 gives 2.0, anything further 1.5. Full turns are folded first, so 330 reads as -30
    /// and gives 2.0, and 337.5 reads as -22.5 and gives 2.5.
    /// </summary>
    [Theory]
    [InlineData(0f, "x2.5")]
    [InlineData(22.9f, "x2.5")]
    [InlineData(23f, "x2.0")]
    [InlineData(67.9f, "x2.0")]
    [InlineData(68f, "x1.5")]
    [InlineData(-30f, "x2.0")]
    [InlineData(330f, "x2.0")]
    [InlineData(-22.9f, "x2.5")]
    [InlineData(337.5f, "x2.5")]
    [InlineData(180f, "x1.5")]
    public void The_pin_angle_picks_the_multiplier_the_dial_shows(float angle, string shown)
    {
        var (host, menus) = ShowResult(100);
        var screen = menus.endOfLevelMenu!;

        screen.rewardRadialPin!.Transform.LocalRotation = angle;
        // The screen is updated directly, without stepping the host, because in a running frame
        // the pin swings on from the angle just set.
        screen.OnUpdate();

        Assert.Equal(shown, host.ReadText(EndOfLevelBuilder.MultiplierName));
        // The leading x is cut off and the rest parsed with the invariant culture, as the table
        // writes its decimals with a point.
        Assert.Equal(float.Parse(shown[1..], System.Globalization.CultureInfo.InvariantCulture), screen.rewardMultiplier);
    }

    [Fact]
    public void With_the_pin_on_x2_5_the_advert_hint_promises_a_multiplied_reward_not_a_doubled_one()
    {
        var (host, menus) = ShowResult(100);
        var screen = menus.endOfLevelMenu!;

        screen.rewardRadialPin!.Transform.LocalRotation = 0f;
        screen.OnUpdate();

        Assert.Equal(("x2.5", "Watch an advert to multiply your coins"), (host.ReadText(EndOfLevelBuilder.MultiplierName), host.ReadText(EndOfLevelBuilder.RewardHintName)));
    }

    [Fact]
    public void Wherever_the_pin_stops_the_advert_button_promises_no_doubling()
    {
        var (host, _) = ShowResult(100);
        host.Run(3f, MenuGame.Frame);
        var button = host.Find(EndOfLevelBuilder.DoubleUpName).Find("Label")!.GetComponent<Text>()!.Value;

        Assert.DoesNotContain("DOUBLE", button, StringComparison.OrdinalIgnoreCase);
        // The label must also be among the texts drawn in the last frame, in one piece, not merely
        // be set on the component.
        Assert.Contains(button, host.Backend.LastTexts);
    }

    [Fact]
    public void While_the_pin_swings_the_multiplier_shown_is_the_one_under_the_pin_drawn_that_frame()
    {
        var (host, menus) = ShowResult(100);
        var pin = menus.endOfLevelMenu!.rewardRadialPin!;
        var seen = new HashSet<string>();
        // 120 frames are two seconds of swing, enough for the pin to cross all three bands, which
        // the final count of distinct texts confirms.
        for (var i = 0; i < 120; i++)
        {
            host.Step(MenuGame.Frame);
            var shown = host.ReadText(EndOfLevelBuilder.MultiplierName);
            // The expected text is worked out from the pin's angle after the frame. A text
            // computed before the pin moved would lag by a frame and differ wherever the pin
            // crosses a band.
            Assert.Equal(string.Format(System.Globalization.CultureInfo.CurrentCulture, MenuEndOfLevel.MultiplierFormat, MenuEndOfLevel.MultiplierAt(pin.Transform.LocalRotation)), shown);
            seen.Add(shown);
        }

        Assert.Equal(3, seen.Count);
    }

    [Fact]
    public void Doubling_up_freezes_the_pin_blocks_collect_while_the_advert_runs_and_a_failed_advert_pays_undoubled_once_its_message_closes()
    {
        var (host, menus) = ShowResult(30, HouseAdvertMode.Fail);
        var screen = menus.endOfLevelMenu!;
        var wallet = SaveData.Coins;

        host.Click(EndOfLevelBuilder.DoubleUpName);
        var frozen = screen.rewardRadialPin!.Transform.LocalRotation;
        var shown = host.ReadText(EndOfLevelBuilder.MultiplierName);
        Assert.True(screen.showingAd);
        // Collect is called directly while the advert runs and must do nothing; otherwise the
        // result screen would be gone below.
        screen.CloseOnClick();
        host.Step(0.2f);
        Assert.Equal((frozen, shown), (screen.rewardRadialPin.Transform.LocalRotation, host.ReadText(EndOfLevelBuilder.MultiplierName)));
        Assert.Equal([EndOfLevelBuilder.ScreenName], menus.Showing());

        // Waits up to 4 seconds for the failure message, since the advert needs some frames to
        // end.
        for (var i = 0; i < 40 && !QBMsgBox.IsShowingDialog(); i++)
        {
            host.Step(0.1f);
        }

        Assert.Equal(QBMsgBox.AdFailedTitle.ToUpperInvariant(), host.ReadText(MsgBoxBuilder.TitleName));
        host.Click(MsgBoxBuilder.CloseName);
        host.Run(3f, MenuGame.Frame);
        Assert.Equal(wallet + 30, SaveData.Coins);
        Assert.Equal(["Main Menu"], menus.Showing());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Coins_still_flying_when_their_layer_is_hidden_or_the_game_closes_are_paid_at_once(bool quitting)
    {
        var (host, menus) = ShowResult(40);
        var wallet = SaveData.Coins;
        var burst = menus.endOfLevelMenu!.coinParticles!;
        host.Click(EndOfLevelBuilder.CollectName);
        host.Run(0.6f, MenuGame.Frame);
        // Makes sure the cut-off meets a burst in flight; after a finished one the test would
        // prove nothing.
        Assert.True(burst.IsPlaying);

        if (quitting)
        {
            UIBurstParticles.CutOffAll(host.World.ActiveScene);
        }
        else
        {
            burst.SceneObject.Parent!.SetActive(false);
        }

        // No frame is stepped after the cut-off, so the unpaid coins must arrive within that call.
        Assert.Equal((wallet + 40, 0), (SaveData.Coins, TempData.coinsCollectedThisBattle));
        Assert.Equal(["Main Menu"], menus.Showing());
        host.Run(3f, MenuGame.Frame);
        // Running on shows that the icons cut off do not pay a second time.
        Assert.Equal(wallet + 40, SaveData.Coins);
    }

    /// <summary>A battle ended with these coins, its result fully revealed, the consent form long answered.</summary>
    internal static (HeadlessHost Host, MenuManager Menus) ShowResult(int _coins, HouseAdvertMode _adverts = HouseAdvertMode.Countdown)
    {
        // Consent is answered before the battle, because otherwise the first battle's end would
        // put the form over the result. The advert manager is created only if the consent answer
        // has not already done so.
        var (host, menus, _) = MenuGame.Start(_adverts: _adverts, _beforeStart: () =>
        {
            QBConsentManagement.ShowConsentForm();
            HouseConsent.Choose(ConsentAnswer.Accepted);
            if (QBAdMobManager.CreationStatus == QBAdMobCreationStatus.NotCreated)
            {
                QBAdMobManager.Create([]);
            }
        });
        host.Click(MainMenuBuilder.PlayName);
        host.Step();
        TempData.coinsCollectedThisBattle = _coins;
        GameController.Instance!.EndGame(true);

        // The player clicks through the victory scene to the count-up.
        host.Click(ResultCelebrationBuilder.SkipName);
        // Just past the 3.05 seconds of the reveal, so the advert and collect buttons are both on
        // offer.
        host.Run(3.1f, MenuGame.Frame);
        return (host, menus);
    }
}
