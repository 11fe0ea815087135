/*
 * Covers the evolution screen, where coins buy the next era and the last era offers a prestige
 * instead, and how the upgrades tab chooses between this screen and the upgrades one. Tests launch
 * through Open, which applies a profile and then goes in by the tab or straight to the screen.
 * Profile fills SaveData with levels and unlocks that are not at their reset values, so a reset
 * can be seen. A prestige runs over many frames, and its test uses Step to stop at each stage,
 * checking what has changed so far and what has not.
 */
using EpochLanes.Engine.Hosting;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Content.Scenes;
using EpochLanes.Game.Content.Sounds;
using EpochLanes.Game.Content.Ui;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Menus;
using EpochLanes.Game.Menus.Screens;

namespace EpochLanes.Game.Tests.Menus.Screens;

[Collection(GameCollection.Name)]
public sealed class MenuEvolutionTests
{
    /// <summary>
    /// One coin short, the exact price and a surplus. The 1,500 row ends at 0 coins, not 500:
    /// evolving empties the wallet instead of subtracting the price.
    /// </summary>
    [Theory]
    [InlineData(999, false)]
    [InlineData(1000, true)]
    [InlineData(1500, true)]
    public void The_evolve_button_waits_for_the_price_and_evolving_takes_every_coin(int coins, bool affordable)
    {
        var (host, menus) = Open(() =>
        {
            Profile(coins, Evolutions.StoneAge, beaten: 0);
            // The price is read from the era being evolved into, so it is set on the Farm Age and
            // not on the current Stone Age.
            EvolutionData.GetDataForId(Evolutions.FarmAge).costToEvolve = 1000;
            // The sounds have to be built for the voice count at the end to rise when evolving
            // plays one.
            AudioBuilder.Build(GameSounds.Instance);
        }, viaTab: false);
        var evolution = menus.evolutionMenu!;

        Assert.Equal(affordable, evolution.CanAffordEvolution());
        Assert.Equal(("Stone Age", "Farm Age", "<sprite name=\"coin\"> 1,000"), (host.ReadText(EvolutionBuilder.CurrentNameName), host.ReadText(EvolutionBuilder.NextNameName), host.ReadText(EvolutionBuilder.EvolveCostName)));
        var colour = affordable ? MenuUpgrades.Affordable : MenuUpgrades.Unaffordable;
        Assert.Equal((colour, colour), (host.FindText(EvolutionBuilder.EvolveCostName).Color, host.FindText(EvolutionBuilder.EvolveTitleName).Color));
        Assert.Equal(affordable, host.TryFind(EvolutionBuilder.EvolveName) is not null);
        var voices = host.World.Audio.VoiceCount;

        // Called directly because the button can't be found when the price is out of reach; the
        // method has to refuse by itself.
        evolution.EvolveOnClick();

        if (!affordable)
        {
            // FoodLevel 3 and EvolutionsBeaten 0 are the values Profile set, so a refused press
            // has reset nothing.
            Assert.Equal((coins, Evolutions.StoneAge, 3, 0), (SaveData.Coins, SaveData.PlayerEvolution, SaveData.FoodLevel, SaveData.EvolutionsBeaten));
            Assert.Equal(["Main Menu", EvolutionBuilder.ScreenName], menus.Stack());
            return;
        }

        // Evolving sets EvolutionsBeaten to -1, not 0, and leaves the gems alone.
        Assert.Equal((0, Evolutions.FarmAge, -1, 150), (SaveData.Coins, SaveData.PlayerEvolution, SaveData.EvolutionsBeaten, SaveData.Gems));
        Assert.Equal((0, 0, 0), (SaveData.FoodLevel, SaveData.GoldLevel, SaveData.SpawnHealth));
        Assert.False(SaveData.UnlockedRanged || SaveData.UnlockedTank || SaveData.UnlockedTower);
        Assert.Equal(["Main Menu"], menus.Showing());
        Assert.Equal(["Main Menu"], menus.Stack());
        Assert.True(host.World.Audio.VoiceCount > voices);

        // A second press from a stale button: the next era is now out of reach.
        evolution.EvolveOnClick();
        Assert.Equal(Evolutions.FarmAge, SaveData.PlayerEvolution);
    }

    /// <summary>
    /// A million coins rules out money as the reason: in the last era CanAffordEvolution follows
    /// CanPrestige, which needs EvolutionsBeaten at 4.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void In_the_last_era_prestige_opens_only_once_its_opponent_is_beaten(int beaten, bool open)
    {
        var (host, menus) = Open(() => Profile(1_000_000, Evolutions.ModernAge, beaten), viaTab: false);
        var evolution = menus.evolutionMenu!;

        Assert.Equal((open, open), (evolution.CanAffordEvolution(), MenuEvolution.CanPrestige));
        Assert.NotNull(host.TryFind(EvolutionBuilder.PrestigeHolderName));
        Assert.Null(host.TryFind(EvolutionBuilder.EvolveHolderName));
        Assert.Equal("Dimension 1", host.ReadText(EvolutionBuilder.PrestigeTitleName));
        Assert.Equal(open, host.TryFind(EvolutionBuilder.PrestigeName) is not null);

        // Nothing evolves past the last era, whatever presses the button.
        evolution.EvolveOnClick();
        evolution.PrestigeOnClick();
        // Even an accepted prestige leaves era and coins as they were at first; the press only
        // starts the sequence, which animating reports.
        Assert.Equal((Evolutions.ModernAge, 1_000_000), (SaveData.PlayerEvolution, SaveData.Coins));
        Assert.Equal(open, evolution.animating);
    }

    /// <summary>
    /// The last era shows the prestige view and earlier ones the evolve view, so one era of each
    /// kind is enough.
    /// </summary>
    [Theory]
    [InlineData(Evolutions.StoneAge)]
    [InlineData(Evolutions.ModernAge)]
    public void Both_views_write_the_dimension_title(Evolutions era)
    {
        var (_, menus) = Open(() => (SaveData.Prestige, SaveData.Coins, SaveData.PlayerEvolution) = (3, 0, era), viaTab: false);

        // Read from the text object, so the check doesn't depend on which view is on screen.
        Assert.Equal("Dimension 3", menus.evolutionMenu!.prestigeNameText!.Value);
    }

    [Fact]
    public void A_prestige_pays_its_gems_resets_the_profile_under_its_picture_and_ignores_every_press_meanwhile()
    {
        var (host, menus) = Open(() => Profile(777, Evolutions.ModernAge, beaten: 4), viaTab: false);
        var evolution = menus.evolutionMenu!;

        host.Click(EvolutionBuilder.PrestigeName);
        Assert.True(evolution.animating);
        // Each way out is tried while the sequence runs: the back key, the upgrades button, a
        // second prestige and both tabs. If one got through, the stack would change or the reward
        // could be started twice.
        host.PressBack();
        host.Click(EvolutionBuilder.UpgradesName);
        evolution.PrestigeOnClick();
        menus.bottomNavigation!.MainMenuOnClick();
        menus.bottomNavigation.UpgradesOnClick();
        Assert.Equal(["Main Menu", EvolutionBuilder.ScreenName], menus.Stack());
        Assert.Equal((1, Evolutions.ModernAge), (SaveData.Prestige, SaveData.PlayerEvolution));

        // The gems land first, before anything else changes.
        Step(host, () => SaveData.Gems == 2_150);
        Assert.Equal((1, 777), (SaveData.Prestige, SaveData.Coins));
        // The evolution screen leaves the stack while the picture still covers everything, so the
        // main menu is already underneath but must not react to a press on play.
        Step(host, () => menus.Stack().Length == 1);
        Assert.True(evolution.animating);
        Assert.NotNull(host.TryFind(EvolutionBuilder.PictureName));
        host.Click(MainMenuBuilder.PlayName);
        Assert.Equal(GameState.Menus, TempData.currentGameState);

        Step(host, () => !evolution.animating);
        // The reset takes the 777 coins and the era but keeps the gems just paid, and the
        // dimension goes up by one.
        Assert.Equal((2, 2_150, Evolutions.StoneAge, -1, 0), (SaveData.Prestige, SaveData.Gems, SaveData.PlayerEvolution, SaveData.EvolutionsBeaten, SaveData.Coins));
        Assert.Equal((0, 0, 0), (SaveData.FoodLevel, SaveData.GoldLevel, SaveData.SpawnHealth));
        Assert.False(SaveData.UnlockedRanged || SaveData.UnlockedTank || SaveData.UnlockedTower);
        Assert.Equal(["Main Menu"], menus.Showing());
        Assert.Null(host.TryFind(EvolutionBuilder.PictureName));

        // The tabs work again at once.
        menus.bottomNavigation.UpgradesOnClick();
        Assert.Equal(["Main Menu", UpgradesBuilder.ScreenName], menus.Stack());
    }

    /// <summary>
    /// Only the first row meets every condition. Each of the others breaks one: two battles ended
    /// instead of three, no miner bought, or the last era, which shows the prestige view.
    /// </summary>
    [Theory]
    [InlineData(3, true, Evolutions.StoneAge, true)]
    [InlineData(2, true, Evolutions.StoneAge, false)]
    [InlineData(3, false, Evolutions.StoneAge, false)]
    [InlineData(3, true, Evolutions.ModernAge, false)]
    public void Showing_the_evolve_view_after_the_miner_tutorial_marks_the_evolution_tutorial_seen(int ended, bool minerBought, Evolutions era, bool seen)
    {
        var (_, menus) = Open(() => (SaveData.BattlesEnded, SaveData.TutorialPurchasedMinerUpgrade, SaveData.PlayerEvolution) = (ended, minerBought, era), viaTab: false);

        Assert.Equal(seen, SaveData.TutorialSeenEvolutionMenu);
        // The flag is set on showing the screen, so leaving it must make no difference either way.
        menus.PopMenu();
        Assert.Equal(seen, SaveData.TutorialSeenEvolutionMenu);
    }

    /// <summary>
    /// The next era costs 5,000 here, so one coin decides which screen the tab opens.
    /// </summary>
    [Theory]
    [InlineData(4_999, UpgradesBuilder.ScreenName)]
    [InlineData(5_000, EvolutionBuilder.ScreenName)]
    public void The_upgrades_tab_opens_evolution_while_it_is_affordable(int coins, string screen)
    {
        var (_, menus) = Open(() => Profile(coins, Evolutions.StoneAge, beaten: 0));

        Assert.Equal(["Main Menu", screen], menus.Stack());
    }

    [Fact]
    public void The_two_screens_swap_for_each_other_and_back_returns_to_the_main_menu()
    {
        // Ten coins can't pay for the next era, so the tab opens the upgrades screen first.
        var (host, menus) = Open(() => Profile(10, Evolutions.StoneAge, beaten: 0));

        host.Click(UpgradesBuilder.EvolutionName);
        Assert.Equal(["Main Menu", EvolutionBuilder.ScreenName], menus.Stack());
        Assert.Equal([EvolutionBuilder.ScreenName], menus.Showing());
        host.Click(EvolutionBuilder.UpgradesName);
        // Each screen replaces the other instead of piling up on it, which is why a single back
        // press is enough to reach the main menu.
        Assert.Equal(["Main Menu", UpgradesBuilder.ScreenName], menus.Stack());
        host.PressBack();
        Assert.Equal(["Main Menu"], menus.Showing());
    }

    /// <summary>
    /// The three levels differ from each other and from zero, so a reset to (0, 0, 0) can't pass by
    /// chance.
    /// </summary>
    private static void Profile(int coins, Evolutions era, int beaten)
    {
        (SaveData.BattlesEnded, SaveData.Coins, SaveData.Gems, SaveData.PlayerEvolution, SaveData.EvolutionsBeaten) = (9, coins, 150, era, beaten);
        (SaveData.FoodLevel, SaveData.GoldLevel, SaveData.SpawnHealth) = (3, 2, 1);
        (SaveData.UnlockedRanged, SaveData.UnlockedTank, SaveData.UnlockedTower) = (true, true, false);
    }

    /// <summary>Steps frames until the condition holds, failing after a generous while.</summary>
    private static void Step(HeadlessHost host, Func<bool> until)
    {
        // The condition is tested before each frame, so one that already holds runs no frame, and
        // the loop stops at the first frame where it becomes true.
        for (var i = 0; i < 600 && !until(); i++)
        {
            host.Step(MenuGame.Frame);
        }

        Assert.True(until(), "The prestige sequence did not get there within ten seconds.");
    }

    /// <summary>A launch on the given profile values, opened through the tab bar or straight on the evolution screen.</summary>
    private static (HeadlessHost Host, MenuManager Menus) Open(Action setUp, bool viaTab = true)
    {
        var (host, menus, _) = MenuGame.Start(null, setUp);
        // The tab makes its own choice between upgrades and evolution, depending on the coins.
        // Going straight to the screen avoids that choice, so a test can show it with any profile.
        if (viaTab)
        {
            host.Click(BarsBuilder.UpgradesTabName);
        }
        else
        {
            menus.DisplayEvolutionMenu();
        }

        return (host, menus);
    }
}
