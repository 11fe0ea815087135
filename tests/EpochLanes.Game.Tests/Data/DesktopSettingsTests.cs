/*
 * Checks the desktop settings for volume, window size, full screen and focus loss: their defaults,
 * what is stored and what is made of bad stored values. The tests write through DesktopSettings,
 * through reports from AppWindow or straight into the store, then call TestGame.Fresh on the same
 * store to read the values as the next start would. The last test uses reflection to compare the
 * store keys of the settings and the save data.
 */
using System.Reflection;
using EpochLanes.Engine.Platform;
using EpochLanes.Engine.Storage;
using EpochLanes.Game.Data;

namespace EpochLanes.Game.Tests.Data;

[Collection(GameCollection.Name)]
public sealed class DesktopSettingsTests
{
    private readonly MemoryPreferencesStore store = new();

    /// <summary>
    /// Runs before each test, so a test that needs entries present at the start writes them and
    /// calls Fresh once more.
    /// </summary>
    public DesktopSettingsTests() => TestGame.Fresh(store: store);

    [Fact]
    public void A_fresh_profile_plays_at_full_volume_in_a_window_of_its_own_choosing_and_pauses_on_focus_loss()
    {
        Assert.Equal((1f, 1f, false, true), (DesktopSettings.MusicVolume, DesktopSettings.SfxVolume, DesktopSettings.Fullscreen, DesktopSettings.PauseOnFocusLoss));
        Assert.Null(DesktopSettings.WindowSize);
    }

    [Fact]
    public void Each_size_the_window_takes_while_windowed_is_kept_for_the_next_start_and_a_full_screen_is_not()
    {
        // With true, the window's sizes and mode are written to the profile. The last windowed
        // size wins, 630 by 1120 over 600 by 1000, and 2560 by 1440 is passed over because full
        // screen is already on when it arrives.
        DesktopSettings.AttachWindow(true);
        AppWindow.ReportSize(600, 1000);
        AppWindow.ReportSize(630, 1120);
        AppWindow.Fullscreen = true;
        AppWindow.ReportSize(2560, 1440);

        Assert.Equal((630, 1120), (store.GetInt(ProfileKeys.DesktopWindowWidth), store.GetInt(ProfileKeys.DesktopWindowHeight)));
        Assert.Equal(1, store.GetInt(ProfileKeys.DesktopFullscreen));
        TestGame.Fresh(store: store);
        Assert.Equal((630, 1120), DesktopSettings.WindowSize);
        Assert.True(DesktopSettings.Fullscreen);
    }

    [Fact]
    public void A_run_whose_size_came_from_the_command_line_opens_windowed_and_leaves_the_kept_size_and_mode_alone()
    {
        // The profile holds full screen and a size of its own, both unlike what this run uses, so
        // any overwriting would show.
        DesktopSettings.SetFullscreen(true);
        DesktopSettings.RememberWindowSize(630, 1120);
        AppWindow.Reset();

        DesktopSettings.AttachWindow(false);
        AppWindow.ReportSize(540, 960);

        Assert.False(AppWindow.Fullscreen);
        Assert.Equal(((630, 1120), true), (DesktopSettings.WindowSize, DesktopSettings.Fullscreen));

        // What the player switches in that run is kept all the same.
        AppWindow.ToggleFullscreen();
        // The first toggle enters full screen, which the profile already holds; only the second,
        // back to a window, changes the stored mode and proves that toggles are kept.
        AppWindow.ToggleFullscreen();
        Assert.False(DesktopSettings.Fullscreen);
    }

    [Theory]
    [InlineData(0, 960)]
    [InlineData(540, -1)]
    [InlineData(540, DesktopSettings.MaxWindowSide + 1)]
    public void A_damaged_stored_size_is_no_size_and_no_window_can_store_one(int width, int height)
    {
        // Each case has one good side and one bad one: zero, negative, or one above the maximum. A
        // single bad side is enough to discard the pair.
        store.SetInt(ProfileKeys.DesktopWindowWidth, width);
        store.SetInt(ProfileKeys.DesktopWindowHeight, height);
        TestGame.Fresh(store: store);
        Assert.Null(DesktopSettings.WindowSize);

        DesktopSettings.RememberWindowSize(width, height);
        Assert.Equal((width, height), (store.GetInt(ProfileKeys.DesktopWindowWidth), store.GetInt(ProfileKeys.DesktopWindowHeight)));
    }

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.4f, 0.4f)]
    [InlineData(7f, 1f)]
    [InlineData(float.NaN, 1f)]
    public void Volumes_stay_within_nothing_and_full_whatever_the_profile_holds(float stored, float read)
    {
        store.SetFloat(ProfileKeys.DesktopMusicVolume, stored);
        store.SetFloat(ProfileKeys.DesktopSfxVolume, stored);
        TestGame.Fresh(store: store);

        // Values below 0 read as 0 and values above 1 as 1. NaN needs a case of its own, because
        // comparisons with it are false and a plain clamp would let it through; it reads as full
        // volume.
        Assert.Equal((read, read), (DesktopSettings.MusicVolume, DesktopSettings.SfxVolume));
    }

    [Fact]
    public void No_two_profile_values_share_a_key_and_the_desktop_settings_keep_theirs_in_the_shared_list()
    {
        var shared = typeof(ProfileKeys).GetFields().Select(f => (string)f.GetValue(null)!).ToList();
        var keys = KeysOf(typeof(SaveData)).Concat(shared).ToList();

        // Selects the repeated keys themselves, so a failure names the entries that would
        // overwrite each other.
        Assert.Empty(keys.GroupBy(k => k).Where(g => g.Count() > 1).Select(g => g.Key));
        // The count has to change with the number of settings stored under shared keys.
        Assert.Equal(10, KeysOf(typeof(DesktopSettings)).Intersect(shared).Count());
    }

    /// <summary>
    /// Takes the value of each private static field and reads the private "key" field inside it.
    /// Fields whose value has none give null, which OfType drops. The lookup goes by that name, so
    /// renaming the field would leave the result empty.
    /// </summary>
    private static IEnumerable<string> KeysOf(Type _owner) =>
        _owner.GetFields(BindingFlags.NonPublic | BindingFlags.Static)
            .Select(f => f.GetValue(null))
            .Select(v => v?.GetType().GetField("key", BindingFlags.NonPublic | BindingFlags.Instance)?.GetValue(v) as string)
            .OfType<string>();
}
