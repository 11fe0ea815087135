/*
 * Checks when the notification dots light up, as a product of the coins held, the prices of
 * upgrades and evolution, and whether the player has already looked at the upgrades. Saved values
 * are set before the menus start, then coins are changed through the save data and the dots read
 * without stepping a frame, so a dot must react to the change itself. The first test walks through
 * the screens and a battle's end, and the second checks each dot type one coin below its price and
 * exactly at it.
 */
using EpochLanes.Engine.Hosting;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Content.Scenes;
using EpochLanes.Game.Content.Ui;
using EpochLanes.Game.Data;
using EpochLanes.Game.Menus;
using EpochLanes.Game.Menus.Screens;
using EpochLanes.Game.Menus.Widgets;

namespace EpochLanes.Game.Tests.Menus.Widgets;

[Collection(GameCollection.Name)]
public sealed class UpgradesDotTests
{
    [Fact]
    public void Once_the_upgrades_are_seen_their_dots_stay_dark_until_the_next_battle_ends_while_the_evolution_dot_follows_the_coins()
    {
        // One battle has ended, so the dots are allowed to light; the tab's dot is dark at first
        // for lack of coins and lights at 9.
        var (host, menus, _) = MenuGame.Start(_beforeStart: () => SaveData.BattlesEnded = 1);
        Assert.False(Dot(host, MenusBuilder.UpgradesTabDotName).IsLit);
        SaveData.Coins = 9;
        Assert.True(Dot(host, MenusBuilder.UpgradesTabDotName).IsLit);

        // Opening the upgrades clears the shared flag behind the upgrades dots. The evolution dot
        // ignores that flag and lights at 5,000 coins while the screen is open.
        host.Click(BarsBuilder.UpgradesTabName);
        Assert.False(TempData.upgradesDotActivated);
        Assert.False(Dot(host, UpgradesBuilder.EvolutionDotName).IsLit);
        SaveData.Coins = 5_000;
        Assert.True(Dot(host, UpgradesBuilder.EvolutionDotName).IsLit);

        // Coins from the shop: the evolution screen's upgrades dot and the tab stay dark all the same.
        host.Click(UpgradesBuilder.EvolutionName);
        Assert.False(Dot(host, EvolutionBuilder.UpgradesDotName).IsLit);
        host.PressBack();
        // The coins rise again and would pay for an upgrade, so the dot can stay dark only because
        // the upgrades have been seen.
        SaveData.Coins = 6_000;
        Assert.False(Dot(host, MenusBuilder.UpgradesTabDotName).IsLit);

        // The battle's end sets the flag again with 6,000 coins still held, so the tab lights with
        // no further change of coins. Taking the coins away then shows that the flag alone is not
        // enough.
        EndABattle(menus);
        Assert.True(Dot(host, MenusBuilder.UpgradesTabDotName).IsLit);
        SaveData.Coins = 0;
        Assert.False(Dot(host, MenusBuilder.UpgradesTabDotName).IsLit);
    }

    /// <summary>
    /// The next era costs 5,000 and the cheapest upgrade 10,408. A dot for everything therefore
    /// follows the lower of the two prices, while the other kinds follow their own.
    /// </summary>
    [Theory]
    [InlineData(UpgradesDot.UpgradeType.All, 4_999, false)]
    [InlineData(UpgradesDot.UpgradeType.All, 5_000, true)]
    [InlineData(UpgradesDot.UpgradeType.Upgrades, 10_407, false)]
    [InlineData(UpgradesDot.UpgradeType.Upgrades, 10_408, true)]
    [InlineData(UpgradesDot.UpgradeType.Evolution, 4_999, false)]
    [InlineData(UpgradesDot.UpgradeType.Evolution, 5_000, true)]
    public void Each_kind_of_dot_lights_for_what_it_stands_for(UpgradesDot.UpgradeType type, int coins, bool lit)
    {
        // Every upgrade dearer than the next era, the cheapest the base's health at 10,408, and the whole army unlocked.
        var (host, menus, _) = MenuGame.Start(_beforeStart: () =>
        {
            (SaveData.BattlesEnded, SaveData.FoodLevel, SaveData.GoldLevel, SaveData.SpawnHealth) = (1, 50, 50, 100);
            (SaveData.UnlockedRanged, SaveData.UnlockedTank, SaveData.UnlockedTower) = (true, true, true);
        });
        // Hung on the play button so that it sits in the menu that is showing and is active from
        // the start.
        var dot = UpgradesDotBuilder.Add(menus.mainMenu!.playButton!.SceneObject, "Test Dot", type);
        Assert.False(dot.IsLit);
        Assert.False(dot.anims!.Enabled);

        SaveData.Coins = coins;

        // The animation is enabled together with the light, so a dark dot does not keep animating.
        Assert.Equal((lit, lit), (dot.IsLit, dot.anims.Enabled));
        Assert.Same(dot, Dot(host, "Test Dot"));
    }

    // As the game controller ends a battle: the end-of-level screen over the hidden battle screen, then its collect button.
    private static void EndABattle(MenuManager menus)
    {
        menus.HideMenuTopOfStack();
        menus.StackMenu(menus.endOfLevelMenu!, false);
        menus.ShowMenuTopOfStack();
        MenuEndOfLevel.CloseOnClick();
    }

    private static UpgradesDot Dot(HeadlessHost host, string name) => host.Find(name).GetComponent<UpgradesDot>()!;
}
