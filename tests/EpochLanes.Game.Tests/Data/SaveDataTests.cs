/*
 * Checks each property of SaveData against one table of store entries, fresh values and samples:
 * what an empty profile reads, what survives a restart, and that the table itself is complete. Get
 * and Set reach the static properties by name through reflection, so one loop serves them all. The
 * remaining tests cover the currency event and the moment at which writes reach the store.
 * TestGame.Fresh stands for a new run and comes before SaveData is used, since its state is
 * static.
 */
using System.Reflection;
using EpochLanes.Engine.Storage;
using EpochLanes.Game.Data;
using EpochLanes.Game.Data.QBSave;
using EpochLanes.Game.Enums;

namespace EpochLanes.Game.Tests.Data;

[Collection(GameStateCollection.Name)]
public sealed class SaveDataTests
{
    /// <summary>
    /// Whole seconds only, because dates are stored to the second and a fraction would not survive
    /// the restart test.
    /// </summary>
    private static readonly DateTime SampleDay = new(2026, 3, 7, 23, 30, 15);

    // Property, store entry, fresh value, a value unlike it.
    private static readonly (string Name, string Entry, object Fresh, object Sample)[] Profile =
    [
        ("RewardedVideosWatched", "RewardedVideosWatched", 0, 4),
        ("MusicEnabled", "MusicEnabled", true, false),
        ("SfxEnabled", "SfxEnabled", true, false),
        ("Coins", "Coins", 0, 1_234_567),
        ("Gems", "Gems", 0, 89),
        ("FoodLevel", "FoodLevel", 0, 3),
        ("GoldLevel", "GoldLevel", 0, 5),
        ("SpawnHealth", "SpawnHealth", 0, 2),
        ("UnlockedRanged", "UnlockedRanged", false, true),
        ("UnlockedTank", "UnlockedTank", false, true),
        ("UnlockedTower", "UnlockedTower", false, true),
        ("EvolutionsBeaten", "EvolutionsBeaten", -1, 2),
        ("BattlesStarted", "BattlesStarted", 0, 12),
        ("BattlesEnded", "BattlesEnded", 0, 11),
        ("PlayerEvolution", "PlayerEvolution", Evolutions.StoneAge, Evolutions.RenaissanceAge),
        ("Prestige", "Prestige", 1, 3),
        ("FoodAdvertsWatched", "FoodAdvertsWatched", 0, 2),
        ("FoodAdvertsLastDate", "FoodAdvertsLastDateDate", DateTime.MinValue, SampleDay),
        ("AnalyticsOnboardingEventFiredOpen", "AnalyticsOnboardingEventFiredOpen", false, true),
        ("AnalyticsOnboardingEventFiredLoading", "AnalyticsOnboardingEventFiredLoading", false, true),
        ("AnalyticsOnboardingEventFiredLoaded", "AnalyticsOnboardingEventFiredLoaded", false, true),
        ("TutorialFirstUnitSpawned", "TutorialFirstUnitSpawned", false, true),
        ("TutorialPurchasedFoodUpgrade", "TutorialPurchasedFoodUpgrade", false, true),
        ("TutorialPurchasedMinerUpgrade", "TutorialPurchasedMinerUpgrade", false, true),
        ("TutorialSeenEvolutionMenu", "TutorialSeenEvolutionMenu", false, true),
        ("TutorialClaimedMissionReward", "TutorialClaimedMissionReward", false, true),
        ("TutorialGatheredArmy", "TutorialGatheredArmy", false, true),
    ];

    [Fact]
    public void The_table_covers_every_profile_property()
    {
        // Both lists are sorted, so the order of rows is free, but a public static property
        // without a row fails here and cannot slip past the loops below.
        var names = typeof(SaveData).GetProperties(BindingFlags.Public | BindingFlags.Static).Select(p => p.Name);

        Assert.Equal(Profile.Select(p => p.Name).Order(), names.Order());
    }

    [Fact]
    public void A_fresh_profile_reads_its_defaults_and_creates_no_entry()
    {
        TestGame.Fresh(TestGame.FiveHoursWest);

        // For the date row the fresh value serves only to mark the type. The stored default is 2
        // January of year 1 in UTC, which reads as 19:00 on 1 January in this zone.
        foreach (var (name, entry, fresh, _) in Profile)
        {
            // The earliest date, seen from five hours west of UTC.
            var expected = fresh is DateTime ? new DateTime(1, 1, 1, 19, 0, 0) : fresh;
            // Equals on boxed values compares the type too, so an int 0 in the table would not
            // match a bool or an enum property.
            Assert.True(Equals(expected, Get(name)), $"{name} reads {Get(name)}, not {expected}");
            // Looked up after the read, so a getter that writes its default into the store is
            // caught.
            Assert.False(Preferences.Store.HasKey(entry), $"reading {name} created {entry}");
        }
    }

    [Fact]
    public void Every_value_survives_a_restart_on_the_file_store()
    {
        using var folder = new TempFolder();
        // The first Fresh supplies the clock that the file store needs; the second, inside the
        // block, starts the game on that store.
        var clock = TestGame.Fresh(TestGame.OneHourEast);
        using (var store = new FilePreferencesStore(folder.Path, clock, Timeout.InfiniteTimeSpan))
        {
            TestGame.Fresh(TestGame.OneHourEast, store);
            foreach (var (name, _, _, sample) in Profile)
            {
                Set(name, sample);
            }
        }

        // The first store was disposed at the end of its block, so this one can know the values
        // only from the files in the folder.
        using var reopened = new FilePreferencesStore(folder.Path, clock, Timeout.InfiniteTimeSpan);
        TestGame.Fresh(TestGame.OneHourEast, reopened);
        foreach (var (name, entry, _, sample) in Profile)
        {
            // The entry must exist and the sample differs from the fresh value, so a default
            // cannot pass for a restored value.
            Assert.True(reopened.HasKey(entry), entry);
            Assert.True(Equals(sample, Get(name)), $"{name} reads {Get(name)}, not {sample}");
        }
    }

    [Theory]
    [InlineData("Coins")]
    [InlineData("Gems")]
    public void Assigning_a_currency_its_own_value_still_notifies_every_subscriber_once(string currency)
    {
        TestGame.Fresh();
        var first = 0;
        var second = 0;
        SaveData.currencyUpdated += () => first++;
        SaveData.currencyUpdated += () => second++;

        // Writes back what was just read, so the event must follow the assignment itself and not a
        // change of value.
        Set(currency, Get(currency));

        Assert.Equal((1, 1), (first, second));
    }

    [Fact]
    public void A_fresh_run_drops_the_currency_subscribers()
    {
        TestGame.Fresh();
        var calls = 0;
        // The handler is attached before the second Fresh. The event is static and would otherwise
        // carry it into the next run, where setting the coins would call it.
        SaveData.currencyUpdated += () => calls++;

        TestGame.Fresh();
        SaveData.Coins = 5;

        Assert.Equal(0, calls);
    }

    [Fact]
    public void Writes_reach_the_store_at_once_and_save_all_flushes_it()
    {
        var store = new MemoryPreferencesStore();
        TestGame.Fresh(store: store);

        SaveData.Prestige = 4;
        // The value is in the store before SaveAll is called. The save count of 1 afterwards shows
        // that the assignment itself did not trigger a save.
        Assert.Equal(4, store.GetInt("Prestige"));

        QBSaveUtility.SaveAll();
        Assert.Equal(1, store.SaveCount);
    }

    private static object Get(string name) => Property(name).GetValue(null)!;

    private static void Set(string name, object value) => Property(name).SetValue(null, value);

    /// <summary>
    /// GetProperty returns null for an unknown name, so a misspelt row ends in a null reference in
    /// Get or Set; the table test reports it by name.
    /// </summary>
    private static PropertyInfo Property(string name) =>
        typeof(SaveData).GetProperty(name, BindingFlags.Public | BindingFlags.Static)!;
}
