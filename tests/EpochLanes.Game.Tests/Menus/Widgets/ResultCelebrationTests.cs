/*
 * Checks the scene shown between the end of a battle and the count-up of its coins. EndBattle
 * settles the consent form in advance, plays into a battle and ends it with 500 coins, which
 * leaves the scene at its start; the tests then run it out, skip it or read its texts. One test
 * goes without EndBattle, because it needs the consent form to be in the way.
 */
using EpochLanes.Engine.Hosting;
using EpochLanes.Engine.Input;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Content.Ui;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Data;
using EpochLanes.Game.Menus;
using EpochLanes.Game.Menus.Widgets;
using EpochLanes.Game.PluginInterface;
using EpochLanes.Game.Services;

namespace EpochLanes.Game.Tests.Menus.Widgets;

[Collection(GameCollection.Name)]
public sealed class ResultCelebrationTests
{
    /// <summary>
    /// The three inputs that must each skip the scene without reaching the result beneath.
    /// </summary>
    public enum SkipBy
    {
        Click,
        Enter,
        Escape,
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_scene_plays_out_before_the_count_up_and_leaves_the_result_as_it_was(bool victory)
    {
        var (host, menus) = EndBattle(victory);
        var scene = menus.endOfLevelMenu!.celebration!;
        var seconds = victory ? ResultCelebration.VictorySeconds : ResultCelebration.DefeatSeconds;
        Assert.InRange(seconds, 1.5f, 3f);

        // Two runs bracket the end: 0.2 seconds short of it the scene still plays and no coin
        // count exists, and 0.3 later, 0.1 past it, the stage is gone.
        host.Run(seconds - 0.2f, MenuGame.Frame);
        Assert.True(scene.IsPlaying);
        Assert.NotNull(host.TryFind(ResultCelebrationBuilder.StageName));
        Assert.Null(host.TryFind(EndOfLevelBuilder.CoinsName));

        host.Run(0.3f, MenuGame.Frame);
        Assert.False(scene.IsPlaying);
        Assert.Null(host.TryFind(ResultCelebrationBuilder.StageName));
        // What stays on the result differs: the banner after a victory, the tip after a defeat,
        // and neither on the other.
        Assert.Equal(victory, host.TryFind(ResultCelebrationBuilder.BannerName) is not null);
        Assert.Equal(!victory, host.TryFind(ResultCelebrationBuilder.TipName) is not null);
        // Enough for the count-up to reach the full 500 and for the reward holder to appear.
        host.Run(1.05f, MenuGame.Frame);
        Assert.Equal($"<sprite name=\"coin\">{500:N0}", host.ReadText(EndOfLevelBuilder.CoinsName));
        Assert.NotNull(host.TryFind(EndOfLevelBuilder.RewardHolderName));
    }

    [Theory]
    [InlineData(true, SkipBy.Click)]
    [InlineData(true, SkipBy.Enter)]
    [InlineData(true, SkipBy.Escape)]
    [InlineData(false, SkipBy.Click)]
    [InlineData(false, SkipBy.Enter)]
    [InlineData(false, SkipBy.Escape)]
    public void A_click_Enter_or_Escape_skips_the_scene_to_the_count_up_and_collects_nothing(bool victory, SkipBy skip)
    {
        var (host, menus) = EndBattle(victory);
        // Taken after the battle has ended, so the comparison at the bottom shows only what the
        // skipping press did to the wallet.
        var wallet = SaveData.Coins;
        host.Run(0.2f, MenuGame.Frame);
        switch (skip)
        {
            case SkipBy.Click:
                host.Click(ResultCelebrationBuilder.SkipName);
                break;
            case SkipBy.Enter:
                host.PressKey(Key.Enter);
                break;
            default:
                host.PressBack();
                break;
        }

        Assert.False(menus.endOfLevelMenu!.celebration!.IsPlaying);
        Assert.Null(host.TryFind(ResultCelebrationBuilder.StageName));
        host.Run(1.05f, MenuGame.Frame);
        Assert.NotNull(host.TryFind(EndOfLevelBuilder.RewardHolderName));
        // The result is still the one screen showing: had the press gone through to Collect or to
        // the back action, it would have been left.
        Assert.Equal([EndOfLevelBuilder.ScreenName], menus.Showing());
        Assert.Equal(wallet, SaveData.Coins);
    }

    [Fact]
    public void The_first_result_waits_under_the_consent_form_and_plays_once_it_is_answered()
    {
        var (host, menus, _) = MenuGame.Start();
        host.Click(MainMenuBuilder.PlayName);
        host.Step();
        GameController.Instance!.EndGame(true);
        var scene = menus.endOfLevelMenu!.celebration!;
        Assert.True(HouseConsent.FormShowing);

        // Enter and Escape are the form's while it is up; the scene neither runs on nor skips beneath it.
        host.PressKey(Key.Enter);
        host.PressBack();
        // Longer than the 3 seconds a scene may last, so one that ran on under the form would be
        // over by now.
        host.Run(4f, MenuGame.Frame);
        Assert.True(scene.IsPlaying);

        host.Click(ServiceViewsBuilder.ConsentAcceptName);
        // Nearly the whole length is still to come after the answer, which shows that none of it
        // was used up during the wait.
        host.Run(ResultCelebration.VictorySeconds - 0.2f, MenuGame.Frame);
        Assert.True(scene.IsPlaying);
        host.Run(0.3f, MenuGame.Frame);
        Assert.False(scene.IsPlaying);
    }

    [Fact]
    public void A_lost_battle_names_the_unit_its_coins_now_unlock_in_the_scene_and_under_the_result()
    {
        var (host, _) = EndBattle(false, _walletBefore: 100);
        var rockThrower = CharacterData.GetDataForEvolution(Enums.CharacterType.Ranged);
        // Guards the premise: 100 coins in the wallet and 500 from the battle make 600. Should the
        // unit ever cost more, the test stops here and not at a puzzling tip.
        Assert.True(100 + 500 >= rockThrower.unlockCost);
        var tip = $"Unlock the {rockThrower.name}";

        host.Run(1.2f, MenuGame.Frame);
        Assert.Equal(tip, host.ReadText(ResultCelebrationBuilder.HintName));
        // Skipping brings up the result, which repeats the scene's hint with "Tip: " before it.
        host.Click(ResultCelebrationBuilder.SkipName);
        Assert.Equal($"Tip: {tip}", host.ReadText(ResultCelebrationBuilder.TipName));
    }

    [Fact]
    public void With_reduced_motion_the_victory_banner_fades_in_where_it_rests_under_still_rays_and_nothing_flies()
    {
        var (host, menus) = EndBattle(true, _beforeStart: () => DesktopSettings.ReduceMotion = true);
        var scene = menus.endOfLevelMenu!.celebration!;
        var banner = host.Find(ResultCelebrationBuilder.BannerName);
        // Read before any time has run: with reduced motion the banner starts where it will stay.
        var rest = scene.banner!.AnchoredPosition;

        for (var t = 0f; t < ResultCelebration.VictorySeconds - 0.1f; t += 0.1f)
        {
            host.Run(0.1f, MenuGame.Frame);
            Assert.Equal(rest, scene.banner.AnchoredPosition);
            Assert.Equal(0f, scene.rays!.Angle);
            // Disabled pieces are not drawn, so nothing can be seen flying at any sample.
            Assert.All(scene.pieces, p => Assert.False(p.Enabled));
        }

        Assert.True(scene.IsPlaying);
        // The fade must be complete while the scene still plays; three decimals leave room for
        // rounding in the easing.
        Assert.Equal(1f, banner.GetComponent<UiGroup>()!.Alpha, 3);
    }

    /// <summary>
    /// Ends a battle with 500 coins and returns before the scene has been given time to run, so
    /// each test starts its clock at zero.
    /// </summary>
    private static (HeadlessHost Host, MenuManager Menus) EndBattle(bool _victory, int _walletBefore = 0, Action? _beforeStart = null)
    {
        var (host, menus, _) = MenuGame.Start(_beforeStart: () =>
        {
            _beforeStart?.Invoke();
            // Shown and answered before the game starts, so that the form does not open over the
            // first result and hold the scene back.
            QBConsentManagement.ShowConsentForm();
            HouseConsent.Choose(ConsentAnswer.Accepted);
            SaveData.Coins = _walletBefore;
        });
        host.Click(MainMenuBuilder.PlayName);
        host.Step();
        TempData.coinsCollectedThisBattle = 500;
        GameController.Instance!.EndGame(_victory);
        return (host, menus);
    }
}
