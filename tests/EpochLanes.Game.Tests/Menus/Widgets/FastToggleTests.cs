/*
 * Drives a switch built on a headless canvas and compares the list of values its listener heard
 * with the state it ends in. The shared helper boots the game, adds the switch, hooks the listener
 * and runs one frame, so each test begins switched off with an empty list. From there the tests
 * cover clicks, closing after a delay and the state forced on disabling.
 */
using EpochLanes.Engine.Timing;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Content.Ui;
using EpochLanes.Game.Menus.Widgets;

namespace EpochLanes.Game.Tests.Menus.Widgets;

[Collection(GameCollection.Name)]
public sealed class FastToggleTests
{
    [Fact]
    public void A_click_flips_the_switch_and_its_graphic_and_setting_the_same_state_tells_nobody()
    {
        var (host, toggle, heard) = Start();

        host.Click("Switch");
        // Neither of these two calls changes the state, so neither may be heard. The silent set to
        // false then makes the second click turn the switch on again, which is why the list is two
        // trues with no false between them.
        toggle.SetState(true, true);
        toggle.IsOn = true;
        toggle.SetValueWithoutNotify(false);
        host.Click("Switch");

        Assert.Equal([true, true], heard);
        Assert.True(toggle.objectToToggle!.ActiveSelf);
    }

    [Fact]
    public void An_auto_closing_switch_turns_itself_off_after_its_time_of_game_time_and_a_repeat_does_not_restart_it()
    {
        var (host, toggle, heard) = Start();
        toggle.autoClose = true;
        toggle.autoCloseTimer = 2f;
        toggle.IsOn = true;

        // 1.5 of the 2 seconds pass before the repeat. The 3 seconds at time scale zero must not
        // count, and the last 0.6 bring the total to 2.1. Had the repeat restarted the timer, only
        // 0.6 would have passed and the switch would still be on.
        host.Run(1.5f);
        toggle.SetState(true, true);
        GameTime.TimeScale = 0f;
        host.Run(3f);
        Assert.True(toggle.IsOn);

        GameTime.TimeScale = 1f;
        host.Run(0.6f);

        Assert.Equal([true, false], heard);
        Assert.False(toggle.objectToToggle!.ActiveSelf);
    }

    /// <summary>
    /// The switch is on when it is disabled, so forcing true changes nothing and tells nobody,
    /// while forcing false is heard as a second value.
    /// </summary>
    [Theory]
    [InlineData(ToggleStateChange.DoNothing, true, new[] { true })]
    [InlineData(ToggleStateChange.SetFalse, false, new[] { true, false })]
    [InlineData(ToggleStateChange.SetTrue, true, new[] { true })]
    public void Disabling_the_switch_may_force_its_state(ToggleStateChange onDisable, bool after, bool[] told)
    {
        var (host, toggle, heard) = Start();
        toggle.onDisableOverrideIsOn = onDisable;
        toggle.IsOn = true;

        toggle.SceneObject.SetActive(false);
        host.Step();

        Assert.Equal(after, toggle.IsOn);
        Assert.Equal(told, heard);
    }

    private static (Engine.Hosting.HeadlessHost Host, FastToggle Toggle, List<bool> Heard) Start()
    {
        var (host, _) = TestGame.Start();
        var canvas = UiBuilder.Canvas("Canvas");
        var toggle = UiBuilder.Switch("Switch", canvas.SceneObject, new System.Numerics.Vector2(0.5f, 0.5f));
        var heard = new List<bool>();
        // Hooked before the first frame, so a notification raised while the switch starts up would
        // show in the expected lists.
        toggle.onValueChanged.AddListener(heard.Add);
        host.Step();
        Assert.False(toggle.objectToToggle!.ActiveSelf);
        return (host, toggle, heard);
    }
}
