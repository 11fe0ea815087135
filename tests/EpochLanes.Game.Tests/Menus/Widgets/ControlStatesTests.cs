/*
 * Checks how buttons, toggles and tabs answer the pointer: by moving, by brightening and by sound.
 * Each test starts the menus, parks the pointer or waits for the screen to settle, and records a
 * resting state. It then moves or presses and compares the new rectangle, flashed quads or voice
 * count with that record, so the checks depend on the control's own settings and not on fixed
 * positions. Hover takes effect on the next step, so a Step follows each pointer move.
 */
using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Hosting;
using EpochLanes.Engine.Rendering;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Content.Scenes;
using EpochLanes.Game.Content.Sounds;
using EpochLanes.Game.Content.Ui;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Data;

namespace EpochLanes.Game.Tests.Menus.Widgets;

[Collection(GameCollection.Name)]
public sealed class ControlStatesTests
{
    /// <summary>Longer than a screen takes to fade and rise in.</summary>
    private const float Settle = 0.5f;

    /// <summary>
    /// Only Toggle changes the path of the test, as its control sits on the settings screen, which
    /// has to be opened first.
    /// </summary>
    public enum Control
    {
        Button,
        Toggle,
        Tab,
    }

    [Theory]
    [InlineData(Control.Button, MainMenuBuilder.PlayName)]
    [InlineData(Control.Toggle, SettingsBuilder.MusicName)]
    [InlineData(Control.Tab, BarsBuilder.UpgradesTabName)]
    public void A_control_lifts_and_brightens_under_the_pointer_and_is_pushed_down_while_pressed(Control control, string name)
    {
        var (host, _, _) = MenuGame.Start(_beforeStart: () => SaveData.BattlesEnded = 1);
        if (control == Control.Toggle)
        {
            host.Click(MainMenuBuilder.SettingsName);
        }

        // Away from every control (left of the settings panel), once the screen has risen into place.
        host.MovePointer(new Vector2(20f, 1000f));
        host.Run(Settle);
        // Taken only after the screen has stopped moving; a rectangle read during the rise would
        // make every later comparison wrong.
        var rest = RectOf(host, name);
        Assert.Equal(0, host.Backend.LastFlashedQuadCount);

        var selectable = host.Find(name).GetComponent<Selectable>()!;
        host.MovePointer(rest.Center);
        host.Step();
        Assert.True(selectable.IsHovered);
        // Hover changes nothing but the height: Y grows downwards, so subtracting the lift raises
        // the control.
        Assert.Equal(rest with { Y = rest.Y - selectable.HoverLift }, RectOf(host, name));
        Assert.True(host.Backend.LastFlashedQuadCount > 0);
        Assert.Equal(selectable.HoverBrighten, host.Backend.LastStrongestFlash, 4);

        host.PointerDown(rest.Center);
        // Pressing replaces the hover look instead of adding to it: the drop is measured from the
        // resting centre, without the lift, and the brightening is gone. The width shrinks by the
        // pressed scale.
        var pressed = RectOf(host, name);
        Assert.True(selectable.IsPressed);
        Assert.Equal(rest.Width * selectable.PressedScale, pressed.Width, 3);
        Assert.Equal(rest.Center.Y + selectable.PressedDrop, pressed.Center.Y, 3);
        Assert.Equal(0, host.Backend.LastFlashedQuadCount);
    }

    [Fact]
    public void A_control_that_takes_no_presses_neither_lifts_nor_brightens_and_is_drawn_dimmed()
    {
        // With the first era beaten the arrow back to it works only from the second battle.
        var (host, _, _) = MenuGame.Start(_beforeStart: () => SaveData.EvolutionsBeaten = 0);
        host.Click(MainMenuBuilder.PrevBattleName);
        host.Run(Settle);
        var arrow = host.Find(MainMenuBuilder.PrevBattleName).GetComponent<Button>()!;
        Assert.False(arrow.IsInteractable);

        // Unlike in the first test, the rectangle must be exactly the same after the pointer
        // arrives.
        var rest = RectOf(host, MainMenuBuilder.PrevBattleName);
        host.MovePointer(rest.Center);
        host.Step();

        Assert.Equal(rest, RectOf(host, MainMenuBuilder.PrevBattleName));
        Assert.Equal(0, host.Backend.LastFlashedQuadCount);
        Assert.All(QuadsIn(host, rest), q => Assert.True(q.Color.A < 0.5f, $"a quad of the arrow drawn at alpha {q.Color.A}"));
        // Assert.All passes on an empty list, so this is what proves that the arrow was drawn at
        // all.
        Assert.NotEmpty(QuadsIn(host, rest));
    }

    [Fact]
    public void Coming_onto_controls_ticks_at_most_four_times_a_second_and_every_click_clicks_once()
    {
        var (host, _, _) = MenuGame.Start(_beforeStart: () =>
        {
            SaveData.BattlesEnded = 1;
            AudioBuilder.Build(GameSounds.Instance);
        });
        // A function and not a value, so each call reads the count at that moment.
        var voices = () => host.World.Audio.VoiceCount;
        host.MovePointer(new Vector2(540f, 1000f));
        host.Run(Settle);
        var before = voices();

        host.MovePointer(host.CentreOf(MainMenuBuilder.PlayName));
        host.Step();
        Assert.Equal(before + 1, voices());

        // Straight on to the next control: too soon for another tick.
        host.MovePointer(host.CentreOf(BarsBuilder.UpgradesTabName));
        host.Step();
        Assert.Equal(before + 1, voices());

        // Waiting out the interval lets the next arrival tick again; the move before it came too
        // soon and added no voice.
        host.Run(AudioController.HoverTickInterval);
        host.MovePointer(host.CentreOf(MainMenuBuilder.SettingsName));
        host.Step();
        Assert.Equal(before + 2, voices());

        // The settings button sounds its own click, the padlock of the cards tab none: each click sounds once.
        host.Click(MainMenuBuilder.SettingsName);
        Assert.Equal(before + 3, voices());
        host.PressBack();
        host.Run(AudioController.HoverTickInterval);
        host.MovePointer(host.CentreOf(BarsBuilder.CardsLockName));
        host.Step();
        // Counted afresh, since going back and hovering the padlock may have added voices of their
        // own.
        var ticked = voices();
        host.Click(BarsBuilder.CardsLockName);
        Assert.Equal(ticked + 1, voices());
    }

    private static List<DrawCommand> QuadsIn(HeadlessHost _host, RectF _area)
    {
        var found = new List<DrawCommand>();
        foreach (var c in _host.World.DrawList.Commands)
        {
            // Keeps the quads whose middle, halfway between two opposite corners, lies in the
            // area. The width limit leaves out larger ones, such as a backdrop that happens to be
            // centred there.
            if (c.Kind == DrawKind.Quad && _area.Contains((c.P0 + c.P2) * 0.5f) && (c.P2.X - c.P0.X) <= _area.Width)
            {
                found.Add(c);
            }
        }

        return found;
    }

    /// <summary>
    /// Reads the rectangle anew on each call, and needs a UI object: the cast throws for any other
    /// kind of transform.
    /// </summary>
    private static RectF RectOf(HeadlessHost _host, string _name) => ((RectTransform)_host.Find(_name).Transform).Rect;
}
