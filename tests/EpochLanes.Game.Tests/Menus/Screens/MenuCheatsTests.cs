/*
 * Drives the cheats screen in a started game, reaching it from the main menu through settings, and
 * compares what its buttons write to the static SaveData with the amounts in the top bar. Starting
 * balances are set in the _beforeStart callback, so they are in place before the first screen
 * opens.
 */
using EpochLanes.Engine.UI;
using EpochLanes.Game.Content.Ui;
using EpochLanes.Game.Data;
using EpochLanes.Game.Menus.Widgets;

namespace EpochLanes.Game.Tests.Menus.Screens;

/// <summary>
/// Tests of one xUnit collection don't run in parallel, which these need because they share the
/// static SaveData and FPS.instance.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class MenuCheatsTests
{
    /// <summary>
    /// Both balances start at 500, so a row expects 500 plus its label's amount in one currency and
    /// an untouched 500 in the other: 500 + 10,000 = 10,500.
    /// </summary>
    [Theory]
    [InlineData(CheatsBuilder.AddCoinsSmallName, "+ <sprite name=\"coin\">10,000", 10_500, 500)]
    [InlineData(CheatsBuilder.AddCoinsMediumName, "+ <sprite name=\"coin\">100,000", 100_500, 500)]
    [InlineData(CheatsBuilder.AddCoinsLargeName, "+ <sprite name=\"coin\">1,000,000", 1_000_500, 500)]
    [InlineData(CheatsBuilder.ClearCoinsName, "Clear Coins", 0, 500)]
    [InlineData(CheatsBuilder.AddGemsSmallName, "+ <sprite name=\"gem\">100", 500, 600)]
    [InlineData(CheatsBuilder.AddGemsMediumName, "+ <sprite name=\"gem\">1,000", 500, 1_500)]
    [InlineData(CheatsBuilder.AddGemsLargeName, "+ <sprite name=\"gem\">10,000", 500, 10_500)]
    [InlineData(CheatsBuilder.ClearGemsName, "Clear Gems", 500, 0)]
    public void Each_button_adds_its_amount_or_clears_and_the_top_bar_follows_at_once(string button, string label, int coins, int gems)
    {
        var (host, _, _) = MenuGame.Start(_beforeStart: () => (SaveData.BattlesEnded, SaveData.Coins, SaveData.Gems) = (9, 500, 500));
        host.Click(MainMenuBuilder.SettingsName);
        host.Click(SettingsBuilder.CheatsName);
        Assert.Equal("Cheats", host.ReadText(BarsBuilder.TitleName));

        Assert.Equal(label, host.ReadText(button));
        host.Click(button);

        Assert.Equal((coins, gems), (SaveData.Coins, SaveData.Gems));
        Assert.Equal($"<sprite name=\"coin\"> {coins:N0}", host.ReadText(BarsBuilder.CoinsAmountName));
        Assert.Equal($"<sprite name=\"gem\"> {gems:N0}", host.ReadText(BarsBuilder.GemsAmountName));
    }

    [Fact]
    public void Adding_stops_at_the_largest_count_and_the_frame_rate_button_switches_the_overlay()
    {
        // Five below the limit, a plain int addition of 1,000,000 would wrap to a negative number;
        // the total has to stop at int.MaxValue.
        var (host, _, _) = MenuGame.Start(_beforeStart: () => SaveData.Coins = int.MaxValue - 5);
        host.Click(MainMenuBuilder.SettingsName);
        host.Click(SettingsBuilder.CheatsName);

        host.Click(CheatsBuilder.AddCoinsLargeName);
        host.Click(CheatsBuilder.ToggleFpsName);

        Assert.Equal(int.MaxValue, SaveData.Coins);
        Assert.True(FPS.instance!.panel!.ActiveSelf);
        host.Click(CheatsBuilder.ToggleFpsName);
        Assert.False(FPS.instance.panel.ActiveSelf);
    }
}
