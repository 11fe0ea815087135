/*
 * Checks the strip that warns the player when progress cannot be saved. The test plays both sides:
 * TroubledStore reports a trouble with its starting time, and the fake clock is moved by hand. The
 * banner follows on the next frame, so each change is followed by a step before the screen is
 * read.
 */
using EpochLanes.Engine.Storage;
using EpochLanes.Engine.Timing;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Content.Ui;
using Microsoft.Extensions.Time.Testing;

namespace EpochLanes.Game.Tests.Menus.Widgets;

[Collection(GameCollection.Name)]
public sealed class SaveTroubleBannerTests
{
    [Fact]
    public void Saves_failing_for_ten_seconds_put_up_the_banner_with_the_cause_and_a_good_save_takes_it_down()
    {
        var store = new TroubledStore();
        var (host, _, _) = MenuGame.Start(_store: store);
        // Fetched only after the start, and cast because the test needs to move the clock itself.
        var clock = (FakeTimeProvider)Clock.Provider;

        store.SaveTrouble = new SaveTrouble("the disk is full", clock.GetUtcNow());
        // A tenth short of the ten seconds; the next advance makes them up exactly, and the banner
        // must be there at that moment.
        clock.Advance(TimeSpan.FromSeconds(9.9));
        host.Step(MenuGame.Frame);
        Assert.Null(host.TryFind(SaveTroubleBuilder.StripName));

        clock.Advance(TimeSpan.FromSeconds(0.1));
        host.Step(MenuGame.Frame);
        Assert.Equal("Your progress cannot be saved: the disk is full", host.ReadText(SaveTroubleBuilder.LabelName));

        // Only the cause changes and the starting time is kept, so the new words must appear
        // without another ten seconds of waiting.
        store.SaveTrouble = store.SaveTrouble with { Cause = "the disk is read-only" };
        host.Step(MenuGame.Frame);
        Assert.Equal("Your progress cannot be saved: the disk is read-only", host.ReadText(SaveTroubleBuilder.LabelName));

        store.SaveTrouble = null;
        host.Step(MenuGame.Frame);
        Assert.Null(host.TryFind(SaveTroubleBuilder.StripName));
    }

    /// <summary>A profile in memory whose saves fail when the test says so.</summary>
    private sealed class TroubledStore : IPreferencesStore
    {
        private readonly MemoryPreferencesStore values = new();

        public SaveTrouble? SaveTrouble { get; set; }

        public int GetInt(string key, int defaultValue = 0) => values.GetInt(key, defaultValue);

        public float GetFloat(string key, float defaultValue = 0f) => values.GetFloat(key, defaultValue);

        public string GetString(string key, string defaultValue = "") => values.GetString(key, defaultValue);

        public void SetInt(string key, int value) => values.SetInt(key, value);

        public void SetFloat(string key, float value) => values.SetFloat(key, value);

        public void SetString(string key, string value) => values.SetString(key, value);

        public bool HasKey(string key) => values.HasKey(key);

        public void DeleteKey(string key) => values.DeleteKey(key);

        public void DeleteAll() => values.DeleteAll();

        /// <summary>
        /// The write still goes through to memory: a trouble exists only as what SaveTrouble
        /// reports.
        /// </summary>
        public void Save() => values.Save();
    }
}
