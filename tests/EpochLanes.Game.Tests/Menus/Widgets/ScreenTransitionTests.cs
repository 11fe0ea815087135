/*
 * Checks how a screen comes in: it can be used from the first moment while its opacity and
 * position are still easing. Game time is stopped in both tests, so the easing has to run on real
 * time. The settings screen serves as the example, opened and closed through its own buttons.
 */
using EpochLanes.Engine.Timing;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Content.Ui;
using EpochLanes.Game.Data;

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
        // Strictly between the ends: already visible, but not yet fully in.
        Assert.InRange(group.Alpha, 0.01f, 0.99f);
        Assert.True(root.Transform.LocalPosition.Y > 0f);

        // The close button is pressed in the middle of the easing, which proves that the screen
        // takes clicks before it has settled.
        host.Click(SettingsBuilder.CloseName);
        Assert.Equal(["Main Menu"], menus.Showing());

        host.Click(MainMenuBuilder.SettingsName);
        host.Run(ScreenBuilder.FadeSeconds);
        Assert.Equal((1f, 0f), (group.Alpha, root.Transform.LocalPosition.Y));
    }

    [Fact]
    public void With_reduced_motion_a_screen_only_fades_in_where_it_rests_and_the_switch_brings_its_rise_back_at_once()
    {
        var (host, menus, _) = MenuGame.Start(_beforeStart: () => DesktopSettings.ReduceMotion = true);
        GameTime.TimeScale = 0f;

        host.Click(MainMenuBuilder.SettingsName);
        var root = menus.settingsMenu!.menuRootObject!;
        var group = root.GetComponent<UiGroup>()!;
        Assert.InRange(group.Alpha, 0.01f, 0.99f);
        // Only the opacity moves: height and scale already have their resting values.
        Assert.Equal((0f, 1f), (root.Transform.LocalPosition.Y, root.Transform.LocalScale.X));

        host.Click(SettingsBuilder.ReduceMotionName);
        Assert.False(DesktopSettings.ReduceMotion);
        host.Click(SettingsBuilder.CloseName);
        // Opened again because the switch shows in the next entrance, without a restart.
        host.Click(MainMenuBuilder.SettingsName);
        Assert.True(root.Transform.LocalPosition.Y > 0f);
    }
}
