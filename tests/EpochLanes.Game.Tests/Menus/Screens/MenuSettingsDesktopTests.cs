/*
 * Checks the desktop side of the settings: volume sliders, fullscreen, pausing on lost focus, and
 * how adverts silence the sound. Launch starts a game on a given preferences store, attaches the
 * window and builds the audio, so a second Launch on the same store acts as a restart. The tests
 * then work the controls by name or by canvas point and compare the widgets, the stored settings
 * and the audio sources. A source's volume is the square of its slider fraction, so a slider at
 * 0.5 gives 0.25.
 */
using System.Numerics;
using EpochLanes.Engine.Audio;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Hosting;
using EpochLanes.Engine.Input;
using EpochLanes.Engine.Platform;
using EpochLanes.Engine.Storage;
using EpochLanes.Engine.Timing;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Content.Scenes;
using EpochLanes.Game.Content.Sounds;
using EpochLanes.Game.Content.Ui;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Menus;
using EpochLanes.Game.Menus.Screens;
using EpochLanes.Game.Menus.Widgets;
using EpochLanes.Game.PluginInterface;
using EpochLanes.Game.Services;

namespace EpochLanes.Game.Tests.Menus.Screens;

/// <summary>
/// Window, audio and save state are static, so these tests share the collection that keeps them
/// from running beside other game tests.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class MenuSettingsDesktopTests
{
    /// <summary>
    /// The states in which the window can lose focus; PlayingWithHud is the case that must pause,
    /// and the others each break one condition for it.
    /// </summary>
    public enum Situation
    {
        PlayingWithHud,
        PlayingWithTheSwitchOff,
        MainMenu,
        AlreadyPaused,
        AdvertUp,
        MessageUp,
        BotPlaying,
    }

    [Fact]
    public void Volumes_and_switches_apply_at_once_and_hold_after_a_restart_on_the_same_profile()
    {
        // This one store outlives both launches and carries the settings from the first to the
        // second.
        var store = new MemoryPreferencesStore();
        var (host, _, audio) = Launch(store);
        host.Click(MainMenuBuilder.SettingsName);

        // Dragged from the knob at 100 % to a quarter, and pressed at 60 %.
        host.Drag(SliderPoint(host, SettingsBuilder.MusicVolumeName, 1f), SliderPoint(host, SettingsBuilder.MusicVolumeName, 0.25f));
        host.Click(SliderPoint(host, SettingsBuilder.SfxVolumeName, 0.6f));
        // Both switches are flipped from their starting values: fullscreen goes on and pausing on
        // focus loss goes off.
        host.Click(SettingsBuilder.FullscreenName);
        host.Click(SettingsBuilder.PauseOnFocusLossName);

        AssertApplied(host, audio);

        var (again, _, audioAgain) = Launch(store);
        Assert.True(AppWindow.Fullscreen);
        // Read before the settings screen is opened, which shows that the saved volume reaches the
        // source at launch and not through the slider. 0.25 squared is 0.0625, compared to four
        // decimals.
        Assert.Equal(0.25f * 0.25f, audioAgain.musicSource!.Volume, 4);
        again.Click(MainMenuBuilder.SettingsName);
        AssertApplied(again, audioAgain);
    }

    [Fact]
    public void A_sound_switched_off_fades_its_slider_which_still_sets_the_volume_for_when_it_is_back()
    {
        var (host, _, audio) = Launch(new MemoryPreferencesStore(), () => SaveData.SfxEnabled = false);
        host.Click(MainMenuBuilder.SettingsName);
        Assert.Equal((1f, MenuSettings.MutedSliderAlpha), (Fade(host, SettingsBuilder.MusicVolumeName), Fade(host, SettingsBuilder.SfxVolumeName)));

        // The slider is faded but still takes the click. The effects are then switched on, and the
        // volume set meanwhile, 0.5 squared, is already on the source.
        host.Click(SliderPoint(host, SettingsBuilder.SfxVolumeName, 0.5f));
        host.Click(SettingsBuilder.SfxName);

        Assert.Equal((1f, 0.25f, false), (Fade(host, SettingsBuilder.SfxVolumeName), audio.sfxSources[0].Volume, audio.sfxSources[0].Mute));
        host.Click(SettingsBuilder.MusicName);
        Assert.Equal(MenuSettings.MutedSliderAlpha, Fade(host, SettingsBuilder.MusicVolumeName));
    }

    [Fact]
    public void F11_switches_the_window_anywhere_and_the_settings_switch_follows_it_and_drives_it_back()
    {
        var store = new MemoryPreferencesStore();
        var (host, _, _) = Launch(store);

        // Pressed on the main menu, before the settings screen has been opened, so the key cannot
        // depend on that screen. The choice is stored as 1 at once.
        host.PressKey(Key.F11);
        Assert.Equal((true, 1), (AppWindow.Fullscreen, store.GetInt(ProfileKeys.DesktopFullscreen)));
        host.Click(MainMenuBuilder.SettingsName);
        Assert.True(Switch(host, SettingsBuilder.FullscreenName).IsOn);

        // Now the screen is open, and its switch has to follow the key without being shown again.
        host.PressKey(Key.F11);
        Assert.False(Switch(host, SettingsBuilder.FullscreenName).IsOn);
        host.Click(SettingsBuilder.FullscreenName);
        Assert.Equal((true, true, 1), (AppWindow.Fullscreen, Switch(host, SettingsBuilder.FullscreenName).IsOn, store.GetInt(ProfileKeys.DesktopFullscreen)));
        // Switching back off must store 0 and not merely leave the window changed.
        host.Click(SettingsBuilder.FullscreenName);
        Assert.Equal((false, 0), (AppWindow.Fullscreen, store.GetInt(ProfileKeys.DesktopFullscreen)));
    }

    [Theory]
    [InlineData(Situation.PlayingWithHud, true)]
    [InlineData(Situation.PlayingWithTheSwitchOff, false)]
    [InlineData(Situation.MainMenu, false)]
    [InlineData(Situation.AlreadyPaused, false)]
    [InlineData(Situation.AdvertUp, false)]
    [InlineData(Situation.MessageUp, false)]
    [InlineData(Situation.BotPlaying, false)]
    public void Losing_the_focus_pauses_only_a_battle_under_way_with_its_screen_on_top_and_resumes_nothing(Situation situation, bool pauses)
    {
        // The option is on in all situations but the one that tests it, so no other case can pass
        // just because pausing was disabled.
        var (host, menus, _) = Launch(new MemoryPreferencesStore(), () => DesktopSettings.PauseOnFocusLoss = situation != Situation.PlayingWithTheSwitchOff);
        if (situation != Situation.MainMenu)
        {
            host.Click(MainMenuBuilder.PlayName);
            host.Step();
        }

        // The situations without a case need nothing beyond the steps above.
        switch (situation)
        {
            case Situation.AlreadyPaused:
                host.Click(HudBuilder.PauseName);
                break;
            case Situation.AdvertUp:
                // Raises the blocking panel directly, so the case depends on the panel and not on
                // a running advert.
                menus.advertBlockerPanel!.SetActive(true);
                break;
            case Situation.MessageUp:
                QBMsgBox.Show("Note", "Something happened.", QBMsgBoxType.Ok, null);
                host.Step();
                break;
            case Situation.BotPlaying:
                // A scene object with the auto-play component marks the battle as played by the
                // bot; the step lets the component take effect.
                new SceneObject("Bot").AddComponent<AutoPlayController>();
                host.Step();
                break;
        }

        // Taken just before the focus is lost, because the expected values differ by situation: an
        // already paused battle, for example, has its own state, time scale and stack.
        var stack = menus.Stack();
        var state = TempData.currentGameState;
        var scale = GameTime.TimeScale;

        host.LoseFocus();
        // Three seconds leave room for a delayed pause or an unwanted resume to show up.
        host.Run(3f);

        if (pauses)
        {
            Assert.Equal((GameState.Paused, 0f), (TempData.currentGameState, GameTime.TimeScale));
            Assert.Equal(["Main Menu", HudBuilder.ScreenName, "Settings"], menus.Stack());
            // The end-game holder belongs to the pause form of the settings, so this tells it from
            // the ordinary screen.
            Assert.NotNull(host.TryFind(SettingsBuilder.EndGameHolderName));
        }
        else
        {
            Assert.Equal((state, scale), (TempData.currentGameState, GameTime.TimeScale));
            Assert.Equal(stack, menus.Stack());
        }
    }

    [Fact]
    public void The_sliders_set_the_players_own_volumes_and_an_advert_silences_only_the_listener()
    {
        var (host, _, audio) = Launch(new MemoryPreferencesStore(), () =>
        {
            // Consent is asked for and answered before the adverts are initialised, all ahead of
            // the game's start.
            QBConsentManagement.ShowConsentForm();
            HouseConsent.Choose(ConsentAnswer.Accepted);
            PluginController.InitialiseAdverts();
            SaveData.BattlesStarted = 2;
        });
        host.Click(MainMenuBuilder.SettingsName);
        host.Click(SliderPoint(host, SettingsBuilder.MusicVolumeName, 0.5f));
        // Two separate levels: the source carries the player's volume, 0.5 squared, while the
        // listener stays at full.
        Assert.Equal((0.25f, 1f), (audio.musicSource!.Volume, AudioListener.Volume));

        // The listener's silence leaves the slider's volume alone, and the slider leaves the silence alone.
        AudioController.TempPauseAudio(true);
        host.Click(SliderPoint(host, SettingsBuilder.SfxVolumeName, 0.5f));
        Assert.Equal((0.25f, 0f), (audio.sfxSources[0].Volume, AudioListener.Volume));
        AudioController.TempPauseAudio(false);
        // Closes the settings so that Play on the main menu can be clicked.
        host.PressBack();

        // A real advert: silent while its card is up, and the player's volumes are still there after it.
        host.Click(MainMenuBuilder.PlayName);
        host.Step();
        host.Click(HudBuilder.FoodAdvertName);
        host.Run(1f);
        Assert.True(HouseAdverts.IsFullScreenOpen);
        Assert.Equal((0f, 0.25f, 0.25f), (AudioListener.Volume, audio.musicSource.Volume, audio.sfxSources[0].Volume));
        // Runs one second past the countdown, after which the card has closed without a click.
        host.Run(HouseAdverts.CountdownSeconds + 1f);
        Assert.False(HouseAdverts.IsFullScreenOpen);
        Assert.Equal((1f, 0.25f, 0.25f), (AudioListener.Volume, audio.musicSource.Volume, audio.sfxSources[0].Volume));
        // The settings keep the slider fraction 0.5, not the squared 0.25 the sources play at.
        Assert.Equal((0.5f, 0.5f), (DesktopSettings.MusicVolume, DesktopSettings.SfxVolume));
    }

    /// <summary>
    /// Starts a game on the given store and returns it with its menus and audio. The caller's
    /// callback runs after the window is attached, so values it sets, such as PauseOnFocusLoss, are
    /// not overwritten by that step.
    /// </summary>
    private static (HeadlessHost Host, MenuManager Menus, AudioController Audio) Launch(IPreferencesStore _store, Action? _beforeStart = null)
    {
        var (host, menus, _) = MenuGame.Start(_store: _store, _beforeStart: () =>
        {
            // As the desktop host does once its window is open.
            DesktopSettings.AttachWindow(true);
            _beforeStart?.Invoke();
        });
        // Built after the start, when the store is in use, so the sources pick up the saved
        // volumes; the step then lets the new objects settle before a test reads them.
        var audio = AudioBuilder.Build(GameSounds.Instance);
        host.Step();
        return (host, menus, audio);
    }

    /// <summary>
    /// The full result of the changes in the restart test, checked once right after them and once
    /// on the second launch, so both must agree on every value.
    /// </summary>
    private static void AssertApplied(HeadlessHost _host, AudioController _audio)
    {
        Assert.Equal(0.25f * 0.25f, _audio.musicSource!.Volume, 4);
        Assert.All(_audio.sfxSources, s => Assert.Equal(0.6f * 0.6f, s.Volume, 4));
        // Slider values run in percent, so the fraction 0.25 reads as 25.
        Assert.Equal((25f, 60f), (Slider(_host, SettingsBuilder.MusicVolumeName).Value, Slider(_host, SettingsBuilder.SfxVolumeName).Value));
        Assert.Equal(("25%", "60%"), (_host.ReadText(SettingsBuilder.MusicVolumeName + " Value"), _host.ReadText(SettingsBuilder.SfxVolumeName + " Value")));
        Assert.Equal((true, false), (Switch(_host, SettingsBuilder.FullscreenName).IsOn, Switch(_host, SettingsBuilder.PauseOnFocusLossName).IsOn));
        // The music and effects switches were not touched, so moving the volumes must leave both
        // enabled.
        Assert.Equal((true, false, true, true), (AppWindow.Fullscreen, DesktopSettings.PauseOnFocusLoss, SaveData.MusicEnabled, SaveData.SfxEnabled));
        Assert.Equal(1f, AudioListener.Volume);
    }

    /// <summary>The canvas point a fraction of the way along a slider's travel.</summary>
    private static Vector2 SliderPoint(HeadlessHost _host, string _name, float _fraction)
    {
        var centre = _host.CentreOf(_name);
        var area = ((RectTransform)_host.Find(_name).Transform).Rect;
        // Measures from the left edge and takes the height from the centre. With a left edge at
        // 100 and a width of 200, a fraction of 0.25 gives x = 150.
        return new Vector2(area.X + (area.Width * _fraction), centre.Y);
    }

    /// <summary>
    /// The opacity of the slider's group, which drops to MutedSliderAlpha while its sound is
    /// switched off.
    /// </summary>
    private static float Fade(HeadlessHost _host, string _name) => _host.Find(_name).GetComponent<UiGroup>()!.Alpha;

    private static Slider Slider(HeadlessHost _host, string _name) => _host.Find(_name).GetComponent<Slider>()!;

    private static FastToggle Switch(HeadlessHost _host, string _name) => _host.Find(_name).GetComponent<FastToggle>()!;
}
