/*
 * Opens and closes the settings screen with game time stopped, so the easing has to run on
 * unscaled time. The first click must leave the screen active but partly transparent and
 * displaced, and closing it in that state must work at once.
 */
using EpochLanes.Engine.Timing;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Content.Ui;

namespace EpochLanes.Game.Tests.Menus.Widgets;

[Collection(GameCollection.Name)]
public sealed class ScreenTransitionTests
{
    [Fact]
    public void A_screen_is_showing_and_clickable_at_once_and_eases_in_within_its_time_even_with_time_stopped()
    {
        var (host, menus, _) = MenuGame.Start();
        GameTime.TimeScale = 0f;

        host.Click(MainMenuBuilder.SettingsName);
        var root = menus.settingsMenu!.menuRootObject!;
        var group = root.GetComponent<UiGroup>()!;
        Assert.True(root.ActiveSelf);
        Assert.InRange(group.Alpha, 0.01f, 0.99f);
        Assert.True(root.Transform.LocalPosition.Y > 0f);

        host.Click(SettingsBuilder.CloseName);
        Assert.Equal(["Main Menu"], menus.Showing());

        // Reopening reuses the same root and group, so the checks after the full fade also show
        // that the interrupted first opening left no lasting offset or transparency.
        host.Click(MainMenuBuilder.SettingsName);
        host.Run(ScreenBuilder.FadeSeconds);
        Assert.Equal((1f, 0f), (group.Alpha, root.Transform.LocalPosition.Y));
    }
}
