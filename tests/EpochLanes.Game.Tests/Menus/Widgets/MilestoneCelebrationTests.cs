/*
 * Checks the scene that celebrates a new era or a newly unlocked unit. Start prepares a save rich
 * enough to buy, the test buys through the real screen, and the scene then plays over that screen
 * until End lets it run out or skips it. The purchase is asserted while the scene is still
 * playing, so it does not depend on how the scene ends.
 */
using EpochLanes.Engine.Hosting;
using EpochLanes.Engine.Input;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Content.Ui;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Menus;
using EpochLanes.Game.Menus.Screens;
using EpochLanes.Game.Menus.Widgets;

namespace EpochLanes.Game.Tests.Menus.Widgets;

[Collection(GameCollection.Name)]
public sealed class MilestoneCelebrationTests
{
    /// <summary>
    /// The ways a scene can end: by its own time, or by one of three inputs that skip it.
    /// </summary>
    public enum Ending
    {
        PlaysOut,
        Click,
        Enter,
        Escape,
    }

    [Theory]
    [InlineData(Ending.PlaysOut)]
    [InlineData(Ending.Click)]
    [InlineData(Ending.Enter)]
    [InlineData(Ending.Escape)]
    public void Evolving_shows_the_new_era_over_the_main_menu_until_it_plays_out_or_is_skipped(Ending ending)
    {
        // Exactly the price that Start sets for the Farm Age, so the purchase also shows that
        // having just enough is enough.
        var (host, menus) = Start(1000);
        menus.DisplayEvolutionMenu();
        host.Click(EvolutionBuilder.EvolveName);

        var scene = menus.milestoneCelebration!;
        Assert.True(scene.IsPlaying);
        Assert.Equal(Evolutions.FarmAge, SaveData.PlayerEvolution);
        Assert.Equal((MilestoneCelebration.EvolutionHeading, "Farm Age"), (host.ReadText(MilestoneCelebrationBuilder.HeadingName), host.ReadText(MilestoneCelebrationBuilder.NameName)));
        Assert.Equal(["Main Menu"], menus.Showing());
        // Keeps the length within reason: long enough to be seen, short enough not to hold the
        // player up.
        Assert.InRange(MilestoneCelebration.EvolutionSeconds, 1.5f, 3f);

        host.Run(0.5f, MenuGame.Frame);
        Assert.True(scene.IsPlaying);
        // Half a second has been played already, so only the rest is handed over.
        End(host, ending, MilestoneCelebration.EvolutionSeconds - 0.5f);

        // Escape skips the scene and nothing more: the main menu's quit question stays away.
        Assert.False(scene.IsPlaying);
        Assert.Null(host.TryFind(MilestoneCelebrationBuilder.StageName));
        Assert.False(QBMsgBox.IsShowingDialog());
        Assert.Equal(["Main Menu"], menus.Showing());
    }

    [Theory]
    [InlineData(Ending.PlaysOut)]
    [InlineData(Ending.Escape)]
    public void Unlocking_a_unit_brings_it_forward_by_name_over_the_upgrades_screen(Ending ending)
    {
        var (host, menus) = Start(5000);
        menus.DisplayUpgradesMenu();
        var ranged = CharacterData.GetDataForEvolution(CharacterType.Ranged);
        host.Click("Ranged Unlock Button");

        var scene = menus.milestoneCelebration!;
        Assert.True(SaveData.UnlockedRanged);
        Assert.True(scene.IsPlaying);
        Assert.Equal((MilestoneCelebration.UnlockHeading, ranged.name, ranged.description), (host.ReadText(MilestoneCelebrationBuilder.HeadingName), host.ReadText(MilestoneCelebrationBuilder.NameName), host.ReadText(MilestoneCelebrationBuilder.DetailName)));
        Assert.InRange(MilestoneCelebration.UnlockSeconds, 1.5f, 3f);

        End(host, ending, MilestoneCelebration.UnlockSeconds);
        Assert.False(scene.IsPlaying);
        // The main menu is filtered out because the point here is only that the upgrades screen is
        // still up and nothing else has joined it.
        Assert.Equal([UpgradesBuilder.ScreenName], menus.Showing().Where(s => s != "Main Menu").ToArray());
    }

    [Fact]
    public void With_reduced_motion_the_new_eras_base_and_fighters_stand_in_place_and_fade_in_under_still_rays()
    {
        var (host, menus) = Start(1000, () => DesktopSettings.ReduceMotion = true);
        menus.DisplayEvolutionMenu();
        host.Click(EvolutionBuilder.EvolveName);
        var scene = menus.milestoneCelebration!;
        var pieces = scene.figures.Append(scene.baseImage!).ToList();
        // The resting places are noted before any time has run, so every later frame is held
        // against the very first one.
        var rests = pieces.Select(p => p.RectTransform!.AnchoredPosition).ToList();
        var alphas = new List<float>();

        // Stops 0.2 seconds before the end, so the scene is still playing when its state is
        // asserted after the loop.
        for (var t = 0f; t < MilestoneCelebration.EvolutionSeconds - 0.2f; t += 0.1f)
        {
            host.Run(0.1f, MenuGame.Frame);
            Assert.Equal(rests, pieces.Select(p => p.RectTransform!.AnchoredPosition));
            Assert.All(pieces, p => Assert.Equal(1f, p.RectTransform!.LocalScale.X));
            Assert.Equal(0f, scene.rays!.Angle);
            alphas.Add(scene.figures[^1].Color.A);
        }

        Assert.True(scene.IsPlaying);
        // The last fighter is still invisible after the first 0.1 seconds and fully opaque by the
        // last sample, so the fade takes the place of the movement instead of being dropped with
        // it.
        Assert.Equal((0f, 1f), (alphas[0], alphas[^1]));
    }

    private static void End(HeadlessHost _host, Ending _ending, float _secondsLeft)
    {
        switch (_ending)
        {
            case Ending.Click:
                _host.Click(MilestoneCelebrationBuilder.SkipName);
                break;
            case Ending.Enter:
                _host.PressKey(Key.Enter);
                break;
            case Ending.Escape:
                _host.PressBack();
                break;
            // PlaysOut: a tenth of a second beyond what is left, so that rounding in the frame
            // times cannot leave the scene just short of its end.
            default:
                _host.Run(_secondsLeft + 0.1f, MenuGame.Frame);
                break;
        }
    }

    private static (HeadlessHost Host, MenuManager Menus) Start(int _coins, Action? _alsoBeforeStart = null)
    {
        var (host, menus, _) = MenuGame.Start(_beforeStart: () =>
        {
            // The caller's changes come first, so the save fields below win if both set the same
            // one.
            _alsoBeforeStart?.Invoke();
            (SaveData.BattlesEnded, SaveData.Coins, SaveData.PlayerEvolution, SaveData.EvolutionsBeaten) = (9, _coins, Evolutions.StoneAge, 0);
            // Pins the price, so that a change of balance does not alter what 1000 coins can buy
            // here.
            EvolutionData.GetDataForId(Evolutions.FarmAge).costToEvolve = 1000;
        });
        return (host, menus);
    }
}
