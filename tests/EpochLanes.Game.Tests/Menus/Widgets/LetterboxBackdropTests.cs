/*
 * Checks what fills the bars beside the picture: the blurred field of the era on screen, dimmed.
 * The backend's last bars are compared with the art built from the same name and dim, first in the
 * Stone Age, then after the main menu has moved on.
 */
using EpochLanes.Engine.Rendering;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Content.Art;
using EpochLanes.Game.Content.Ui;
using EpochLanes.Game.Data;
using EpochLanes.Game.Menus.Widgets;

namespace EpochLanes.Game.Tests.Menus.Widgets;

[Collection(GameCollection.Name)]
public sealed class LetterboxBackdropTests
{
    [Fact]
    public void The_bars_show_the_soft_dimmed_battlefield_of_the_era_on_screen_and_follow_the_main_menu_to_the_next()
    {
        var (host, _) = TestGame.Start();
        TestGame.LoadMainScene(host);

        host.Step(2, 0.2f);
        Assert.Equal(LetterboxArt.Of(GameArt.Field.Get(BlurredBackdropArt.Name("stone")), LetterboxBackdrop.Dim), host.Backend.LastBars);
        // The comparison above uses the same constant on both sides, so only this line proves that
        // it darkens.
        Assert.True(LetterboxBackdrop.Dim.R < 0.5f);

        // The Stone Age's opponent beaten, the main menu's arrow leads on to the Farm Age.
        SaveData.EvolutionsBeaten = 0;
        Game.Menus.MenuManager.Instance!.ShowMenuTopOfStack();
        host.Step(0.2f);

        host.Click(MainMenuBuilder.NextBattleName);
        host.Step(0.2f);
        Assert.Equal(LetterboxArt.Of(GameArt.Field.Get(BlurredBackdropArt.Name("farm")), LetterboxBackdrop.Dim), host.Backend.LastBars);
    }
}
