/*
 * Checks how QBSaveDateTime keeps a date as one line of text, year to second in UTC, and hands it
 * out as local time. The tests cover the round trip in zones on both sides of UTC, texts that are
 * short or invalid, and older profiles that held the date as six integer entries. Each test calls
 * TestGame.Fresh first to set the zone and an empty store, then writes entries directly and reads
 * them through a new QBSaveDateTime. ResetQBSaveClasses between a write and a read makes the
 * second read start from the store.
 */
using EpochLanes.Engine.Storage;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Data.QBSave;

namespace EpochLanes.Game.Tests.Data.QBSave;

[Collection(GameStateCollection.Name)]
public sealed class QBSaveDateTimeTests
{
    /// <summary>
    /// The text's entry is the value's key plus "Date"; the older integer entries use the same key
    /// with the suffixes listed at the end of the class.
    /// </summary>
    private const string Entry = MissionController.MissionLastRefreshKey + "Date";

    /// <summary>
    /// The same local time, 23:30:15 on 7 March, is 22:30:15 UTC one hour east and 04:30:15 on 8
    /// March five hours west, so the second case also crosses midnight. The parts are written
    /// without leading zeros.
    /// </summary>
    public static TheoryData<string, string> Zones => new()
    {
        { "Test+1", "2026:3:7:22:30:15" },
        { "Test-5", "2026:3:8:4:30:15" },
    };

    [Theory]
    [MemberData(nameof(Zones))]
    public void A_local_time_is_stored_as_utc_seconds_and_reads_back_as_local(string zone, string stored)
    {
        TestGame.Fresh(ZoneNamed(zone));
        // The 600 milliseconds have no place in the text. Their absence from the value read back
        // shows that it came from the store and not from memory.
        var local = new DateTime(2026, 3, 7, 23, 30, 15, 600);

        new QBSaveDateTime(MissionController.MissionLastRefreshKey).Value = local;
        Assert.Equal(stored, Preferences.Store.GetString(Entry));

        QBSaveUtility.ResetQBSaveClasses();
        var read = new QBSaveDateTime(MissionController.MissionLastRefreshKey).Value;
        Assert.Equal(new DateTime(2026, 3, 7, 23, 30, 15), read);
    }

    [Theory]
    [InlineData("Test+1")]
    [InlineData("Test-5")]
    public void The_absent_default_has_a_local_time_that_writes_back_unchanged(string zone)
    {
        TestGame.Fresh(ZoneNamed(zone));
        var value = new QBSaveDateTime(MissionController.MissionLastRefreshKey);

        // The default is 2 January of year 1 in UTC. Five hours west that is 19:00 on 1 January,
        // still a valid DateTime, whereas 1 January itself would fall before the earliest date.
        var read = value.Value;
        Assert.False(Preferences.Store.HasKey(Entry));
        Assert.Equal(1, read.Year);

        value.Value = read;
        Assert.Equal("1:1:2:0:0:0", Preferences.Store.GetString(Entry));
    }

    // Parts missing or not numbers come from the earliest date, 1 January of year 1 at 00:00:00; an entry that is
    // absent or no valid date reads as the default, 2 January of year 1.
    [Theory]
    [InlineData("2020:x", 2020, 1, 1, 0, 0, 0)]
    [InlineData("2030:6", 2030, 6, 1, 0, 0, 0)]
    [InlineData("2030", 2030, 1, 1, 0, 0, 0)]
    [InlineData("2030:6:15:x:30", 2030, 6, 15, 0, 30, 0)]
    [InlineData("2020:5:6:7:8:9:99", 2020, 5, 6, 7, 8, 9)]
    [InlineData("", 1, 1, 2, 0, 0, 0)]
    [InlineData("2020:13:1:0:0:0", 1, 1, 2, 0, 0, 0)]
    [InlineData("2021:2:31:0:0:0", 1, 1, 2, 0, 0, 0)]
    [InlineData("2020:1:1:0:0:60", 1, 1, 2, 0, 0, 0)]
    [InlineData("0:1:1:0:0:0", 1, 1, 2, 0, 0, 0)]
    public void A_stored_text_takes_the_default_where_it_cannot_be_used(string stored, int year, int month, int day, int hour, int minute, int second)
    {
        TestGame.Fresh();
        Preferences.Store.SetString(Entry, stored);

        // An unreadable part is replaced alone: in "2030:6:15:x:30" the hour becomes 0 and the
        // minute stays 30. A seventh part is ignored. Numbers that form no date, such as month 13,
        // discard the whole text instead.
        Assert.Equal(new DateTime(year, month, day, hour, minute, second), new QBSaveDateTime(MissionController.MissionLastRefreshKey).Value);
    }

    [Fact]
    public void A_given_default_fills_the_missing_parts_of_a_short_text()
    {
        TestGame.Fresh();
        Preferences.Store.SetString(Entry, "2030:6");
        var given = new DateTime(2024, 3, 9, 8, 15, 0, DateTimeKind.Utc);

        // Year and month come from the text, while day 9 and 08:15:00 come from the given default.
        Assert.Equal(new DateTime(2030, 6, 9, 8, 15, 0), new QBSaveDateTime(MissionController.MissionLastRefreshKey, given).Value);
    }

    [Theory]
    [InlineData("2030:6", "gives only 2 of the 6 parts", "not numbers")]
    [InlineData("2030:x:1:0:0:0", "some parts are not numbers", "of the 6 parts")]
    public void A_text_it_cannot_read_whole_is_logged_as_what_it_is(string stored, string said, string notSaid)
    {
        TestGame.Fresh();
        Preferences.Store.SetString(Entry, stored);

        var lines = LogCapture.During(() => _ = new QBSaveDateTime(MissionController.MissionLastRefreshKey).Value);

        // The entry is named once and only the fitting reason appears: the first text is short but
        // numeric, the second has all six parts with one unreadable.
        Assert.Equal(1, LogCapture.Count(lines, Entry));
        Assert.Equal(1, LogCapture.Count(lines, said));
        Assert.Equal(0, LogCapture.Count(lines, notSaid));
    }

    [Fact]
    public void An_older_profile_with_only_its_year_reads_as_the_first_of_january_of_that_year()
    {
        TestGame.Fresh();
        Preferences.Store.SetInt(MissionController.MissionLastRefreshKey + "Year", 2025);

        // The missing month and day become 1 and the time 0. This read also does the conversion,
        // which is why the new text exists and the older entries are gone right after it.
        Assert.Equal(new DateTime(2025, 1, 1, 0, 0, 0), new QBSaveDateTime(MissionController.MissionLastRefreshKey).Value);
        Assert.Equal("2025:1:1:0:0:0", Preferences.Store.GetString(Entry));
        AssertOlderEntriesGone();
    }

    [Fact]
    public void An_older_profile_is_converted_on_first_read()
    {
        TestGame.Fresh(TestGame.OneHourEast);
        StoreOlder(2025, 12, 31, 23, 59, 58);

        var read = new QBSaveDateTime(MissionController.MissionLastRefreshKey).Value;

        // The older parts are UTC as well: 23:59:58 on 31 December is 00:59:58 on 1 January one
        // hour east. The text keeps the UTC value, so nothing shifts in the conversion.
        Assert.Equal(new DateTime(2026, 1, 1, 0, 59, 58), read);
        Assert.Equal("2025:12:31:23:59:58", Preferences.Store.GetString(Entry));
        AssertOlderEntriesGone();
        QBSaveUtility.ResetQBSaveClasses();
        // The older entries are gone by now, so this second read can rely only on the converted
        // text.
        Assert.Equal(read, new QBSaveDateTime(MissionController.MissionLastRefreshKey).Value);
    }

    [Fact]
    public void A_damaged_older_profile_reads_as_the_default_with_a_log_line()
    {
        TestGame.Fresh();
        // Month 13 makes the older date impossible, so the given default is used and stored in its
        // place. The damaged entries are removed, and the next read finds a valid text.
        StoreOlder(2025, 13, 1, 0, 0, 0);
        var given = new DateTime(2024, 6, 1, 8, 0, 0, DateTimeKind.Utc);

        DateTime read = default;
        var lines = LogCapture.During(() => read = new QBSaveDateTime(MissionController.MissionLastRefreshKey, given).Value);

        Assert.Equal(given, read);
        Assert.Equal("2024:6:1:8:0:0", Preferences.Store.GetString(Entry));
        AssertOlderEntriesGone();
        Assert.Equal(1, LogCapture.Count(lines, MissionController.MissionLastRefreshKey));
    }

    /// <summary>
    /// Theory data names a zone by its id. Any id but that of OneHourEast gives FiveHoursWest.
    /// </summary>
    private static TimeZoneInfo ZoneNamed(string id) => id == TestGame.OneHourEast.Id ? TestGame.OneHourEast : TestGame.FiveHoursWest;

    private static void StoreOlder(int year, int month, int day, int hour, int minute, int second)
    {
        // The parts are matched to OlderSuffixes by index, so both must keep the order year to
        // second.
        int[] parts = [year, month, day, hour, minute, second];
        for (var i = 0; i < parts.Length; i++)
        {
            Preferences.Store.SetInt(MissionController.MissionLastRefreshKey + OlderSuffixes[i], parts[i]);
        }
    }

    private static void AssertOlderEntriesGone()
    {
        foreach (var suffix in OlderSuffixes)
        {
            // The suffix is passed as the message, so a failure tells which entry was left behind.
            Assert.False(Preferences.Store.HasKey(MissionController.MissionLastRefreshKey + suffix), suffix);
        }
    }

    private static readonly string[] OlderSuffixes = ["Year", "Month", "Day", "Hour", "Minute", "Second"];
}
