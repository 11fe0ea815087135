/*
 * Checks the battle report that opens over the end-of-level screen, and the helpers that format
 * its time and size its coin bars. The two battle tests load the main scene, play a real battle,
 * end it through GameController and skip the celebration before opening the report. The expected
 * figures are taken from the battle's own statistics object, so they hold whatever course the
 * fight took. The theories call BattleReport's static helpers and need no game.
 */
using System.Globalization;
using EpochLanes.Engine.Hosting;
using EpochLanes.Engine.Input;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Content.Ui;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Menus;
using EpochLanes.Game.Menus.Widgets;
using EpochLanes.Game.Services;

namespace EpochLanes.Game.Tests.Menus.Widgets;

[Collection(GameCollection.Name)]
public sealed class BattleReportTests
{
    [Fact]
    public void After_a_won_battle_r_and_the_report_button_open_the_battles_own_numbers_and_r_back_and_close_shut_them()
    {
        var host = MainScene();
        var menus = MenuManager.Instance!;
        // Set before the battle starts, so that the second summon key has a ranged unit to send.
        SaveData.UnlockedRanged = true;
        host.Click(MainMenuBuilder.PlayName);
        host.Step();
        TempData.currentFood = 500;
        // The food was written straight into the static field, so the HUD has to be refreshed
        // before the summon keys are pressed.
        menus.hudMenu!.UpdateUI();
        host.PressKey(Key.Digit1);
        host.Run(2f, MenuGame.Frame);
        host.PressKey(Key.Digit2);
        host.Run(30f, MenuGame.Frame);
        GameController.Instance!.EndGame(true);
        HouseConsent.Choose(ConsentAnswer.Accepted);
        host.Click(ResultCelebrationBuilder.SkipName);

        // Not offered while the coins count up.
        host.PressKey(Key.R);
        Assert.Null(host.TryFind(BattleReportBuilder.Name));
        host.Run(3.05f, MenuGame.Frame);
        // Read once the count-up is over, so the later comparison shows whether opening and
        // closing the report changed the wallet.
        var wallet = SaveData.Coins;

        host.PressKey(Key.R);

        var stats = GameController.Instance.statistics;
        Assert.Equal((1, 1), (stats.Summoned(true, CharacterType.Melee), stats.Summoned(true, CharacterType.Ranged)));
        // Without this, a report of 0 / 0 for the base would match statistics that were never
        // filled in.
        Assert.True(stats.PlayerBaseStartingHealth > 0f);
        Assert.Equal(BattleReport.FormatTime(stats.BattleSeconds), host.ReadText(BattleReportBuilder.TimeName));
        Assert.Equal(N(stats.Kills), host.ReadText(BattleReportBuilder.KillsName));
        Assert.Equal(string.Format(CultureInfo.CurrentCulture, "{0:N0} / {1:N0}", stats.PlayerBaseHealth, stats.PlayerBaseStartingHealth), host.ReadText(BattleReportBuilder.PlayerBaseName));
        for (var r = 0; r < BattleReport.Roles.Length; r++)
        {
            var role = BattleReport.Roles[r];
            // The order is that of the table's columns: the player's summoned and fallen, then the
            // opponent's summoned and fallen.
            int[] expected = [stats.Summoned(true, role), stats.Fallen(true, role), stats.Summoned(false, role), stats.Fallen(false, role)];
            for (var c = 0; c < expected.Length; c++)
            {
                Assert.Equal(N(expected[c]), host.ReadText(BattleReportBuilder.RoleCellName(r, c)));
            }
        }

        for (var s = 0; s < BattleReport.Sources.Length; s++)
        {
            Assert.Equal(N(stats.Coins(BattleReport.Sources[s])), host.ReadText(BattleReportBuilder.CoinTextName(s)));
        }

        Assert.Equal(N(stats.TotalCoins), host.ReadText(BattleReportBuilder.TotalName));

        host.PressKey(Key.R);
        Assert.Null(host.TryFind(BattleReportBuilder.Name));
        host.Click(EndOfLevelBuilder.ReportName);
        Assert.NotNull(host.TryFind(BattleReportBuilder.Name));

        // Back shuts the report and leaves the result waiting for its collect.
        host.PressBack();
        Assert.Null(host.TryFind(BattleReportBuilder.Name));
        Assert.Equal([EndOfLevelBuilder.ScreenName], menus.Showing());
        Assert.Equal(wallet, SaveData.Coins);

        host.Click(EndOfLevelBuilder.ReportName);
        host.Click(BattleReportBuilder.CloseName);
        Assert.Null(host.TryFind(BattleReportBuilder.Name));
        Assert.Equal([EndOfLevelBuilder.ScreenName], menus.Showing());
    }

    [Fact]
    public void After_a_lost_battle_the_report_opens_over_the_defeat_s_tip()
    {
        var host = MainScene();
        host.Click(MainMenuBuilder.PlayName);
        host.Run(2f, MenuGame.Frame);
        GameController.Instance!.EndGame(false);
        HouseConsent.Choose(ConsentAnswer.Accepted);
        host.Click(ResultCelebrationBuilder.SkipName);
        host.Run(8f, MenuGame.Frame);
        var tip = host.ReadText(ResultCelebrationBuilder.TipName);
        // Makes sure the tip really is drawn before the report opens; otherwise the order check
        // further down would pass with nothing to compare.
        Assert.Contains(tip, host.Backend.LastTexts);

        host.Click(EndOfLevelBuilder.ReportName);
        host.Step(MenuGame.Frame);

        // The texts are listed in the order they were drawn, and what is drawn later lies on top.
        var texts = host.Backend.LastTexts.ToList();
        var heading = texts.IndexOf("BATTLE REPORT");
        // IndexOf gives -1 for a missing heading, which would make the next check fail with a
        // misleading message about the tip.
        Assert.True(heading >= 0, "the report is not drawn");
        // The last occurrence is used, so every drawing of the tip has to come before the heading.
        Assert.True(texts.LastIndexOf(tip) < heading, $"\"{tip}\" is drawn over the report");
    }

    /// <summary>
    /// Fractions are cut, not rounded: 59.9 stays 0:59. Hours appear once there is one: 3725 = 3600
    /// + 2 x 60 + 5 reads 1:02:05.
    /// </summary>
    [Theory]
    [InlineData(0f, "0:00")]
    [InlineData(59.9f, "0:59")]
    [InlineData(125.5f, "2:05")]
    [InlineData(3725f, "1:02:05")]
    public void Battle_time_reads_as_minutes_and_seconds(float seconds, string shown) =>
        Assert.Equal(shown, BattleReport.FormatTime(seconds));

    /// <summary>
    /// With no coins at all the largest source is 0, and the share must be 0 and not the NaN that a
    /// float 0 / 0 gives.
    /// </summary>
    [Theory]
    [InlineData(50, 200, 0.25f)]
    [InlineData(200, 200, 1f)]
    [InlineData(0, 0, 0f)]
    public void Each_coin_bar_is_its_share_of_the_largest_source(int coins, int largest, float share) =>
        Assert.Equal(share, BattleReport.BarShare(coins, largest));

    // The whole game, field and all, so the battle's own code counts what the report shows.
    private static HeadlessHost MainScene()
    {
        var (host, _) = TestGame.Start();
        TestGame.LoadMainScene(host);

        host.Step(2, 0.2f);
        return host;
    }

    /// <summary>
    /// Formats in the current culture, like the base health text above, so the grouping follows the
    /// machine's settings.
    /// </summary>
    private static string N(int _value) => _value.ToString("N0", CultureInfo.CurrentCulture);
}
