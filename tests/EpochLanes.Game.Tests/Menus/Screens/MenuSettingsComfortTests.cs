/*
 * Checks that the reduced-motion and larger-text switches take effect at once and are kept in the
 * preferences store. Settings starts the game on a given store and opens the settings screen;
 * Switch and LabelSize then read a toggle and a label's font size there. Starting twice on one
 * store plays the part of a restart.
 */
using EpochLanes.Engine.Hosting;
using EpochLanes.Engine.Storage;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Content.Ui;
using EpochLanes.Game.Data;
using EpochLanes.Game.Menus.Widgets;

namespace EpochLanes.Game.Tests.Menus.Screens;

[Collection(GameCollection.Name)]
public sealed class MenuSettingsComfortTests
{
    [Fact]
    public void Reduce_motion_and_larger_text_start_off_apply_at_once_and_hold_after_a_restart_on_the_same_profile()
    {
        var store = new MemoryPreferencesStore();
        var host = Settings(store);
        Assert.Equal((false, false), (Switch(host, SettingsBuilder.ReduceMotionName).IsOn, Switch(host, SettingsBuilder.LargerTextName).IsOn));
        // Neither key exists until a switch is used, so off is the default and not a stored value.
        Assert.False(store.HasKey(ProfileKeys.DesktopReduceMotion) || store.HasKey(ProfileKeys.DesktopLargerText));
        Assert.Equal(UiBuilder.BodySize, LabelSize(host));

        host.Click(SettingsBuilder.LargerTextName);
        host.Click(SettingsBuilder.ReduceMotionName);

        Assert.Equal(UiBuilder.BodySize * DesktopSettings.LargerTextScale, LabelSize(host));
        Assert.Equal((1, 1), (store.GetInt(ProfileKeys.DesktopReduceMotion), store.GetInt(ProfileKeys.DesktopLargerText)));

        var again = Settings(store);
        Assert.Equal((true, true), (Switch(again, SettingsBuilder.ReduceMotionName).IsOn, Switch(again, SettingsBuilder.LargerTextName).IsOn));
        Assert.True(DesktopSettings.ReduceMotion);
        // Turning it off stores 0 rather than removing the key, and the text scale goes back to 1.
        again.Click(SettingsBuilder.LargerTextName);
        Assert.Equal((1f, UiBuilder.BodySize), (UiFonts.TextScale, LabelSize(again)));
        Assert.Equal(0, store.GetInt(ProfileKeys.DesktopLargerText));
    }

    private static HeadlessHost Settings(IPreferencesStore _store)
    {
        var (host, _, _) = MenuGame.Start(_store: _store, _beforeStart: DesktopSettings.ApplyTextSize);
        host.Click(MainMenuBuilder.SettingsName);
        return host;
    }

    private static float LabelSize(HeadlessHost _host)
    {
        // Runs a frame first, so that the label's layout reflects a click made just before.
        _host.Step();
        return _host.FindText(SettingsBuilder.LargerTextName + " Label")!.Layout.FontSize;
    }

    private static FastToggle Switch(HeadlessHost _host, string _name) => _host.Find(_name).GetComponent<FastToggle>()!;
}
