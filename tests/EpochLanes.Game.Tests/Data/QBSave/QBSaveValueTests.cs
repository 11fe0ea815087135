/*
 * Checks the typed profile values: flags, numbers, enumerations, lists and whole objects. Each
 * test starts on a fresh profile, writes through a value or puts raw content into the store, and
 * reads back from the other side. Reading an absent entry gives the default without creating it,
 * and a value keeps what it has read until ResetQBSaveClasses.
 */
using EpochLanes.Engine.Storage;
using EpochLanes.Game.Data.QBSave;
using EpochLanes.Game.Enums;

namespace EpochLanes.Game.Tests.Data.QBSave;

[Collection(GameStateCollection.Name)]
public sealed class QBSaveValueTests
{
    /// <summary>
    /// The default passed below is true, so a false for 2 or -1 comes from the stored number and
    /// not from the default.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void A_stored_flag_is_true_only_for_1(int stored, bool expected)
    {
        TestGame.Fresh();
        Preferences.Store.SetInt("Flag", stored);

        Assert.Equal(expected, new QBSaveBool("Flag", true).Value);
    }

    [Fact]
    public void A_flag_is_written_as_1_or_0_and_its_absent_default_creates_no_entry()
    {
        TestGame.Fresh();
        var flag = new QBSaveBool("Flag", true);
        Assert.True(flag.Value);
        Assert.False(Preferences.Store.HasKey("Flag"));

        // Assigning the value it already has still creates the entry. The fallback of 7 in the
        // next read would show up if it were missing.
        flag.Value = true;
        Assert.Equal(1, Preferences.Store.GetInt("Flag", 7));
        flag.Value = false;
        Assert.Equal(0, Preferences.Store.GetInt("Flag", 7));
    }

    [Fact]
    public void A_value_reads_the_store_once_until_reset()
    {
        TestGame.Fresh();
        var coins = new QBSaveInt("Count", 5);
        Assert.Equal(5, coins.Value);

        // This write goes past the value object, which therefore keeps answering 5 until the reset
        // makes it read the store again.
        Preferences.Store.SetInt("Count", 9);
        Assert.Equal(5, coins.Value);

        QBSaveUtility.ResetQBSaveClasses();
        Assert.Equal(9, coins.Value);
    }

    /// <summary>
    /// Text that cannot be used gives StoneAge, not the ModernAge default passed below, which is
    /// only for an absent entry. Enum.TryParse alone would be too generous: it accepts a leading
    /// space, a plus sign and undefined numbers such as 7.
    /// </summary>
    [Theory]
    [InlineData("FarmAge", Evolutions.FarmAge)]
    [InlineData("2", Evolutions.MedievalAge)]
    [InlineData("Farm", Evolutions.StoneAge)]
    [InlineData("farmage", Evolutions.StoneAge)]
    [InlineData(" FarmAge", Evolutions.StoneAge)]
    [InlineData("7", Evolutions.StoneAge)]
    [InlineData("-1", Evolutions.StoneAge)]
    [InlineData("1, 2", Evolutions.StoneAge)]
    [InlineData("+2", Evolutions.StoneAge)]
    [InlineData("", Evolutions.StoneAge)]
    public void An_era_reads_only_from_an_exact_name_or_a_defined_number(string stored, Evolutions expected)
    {
        TestGame.Fresh();
        Preferences.Store.SetString("Era", stored);

        Assert.Equal(expected, new QBSaveEnum<Evolutions>("Era", Evolutions.ModernAge).Value);
    }

    [Fact]
    public void An_enumeration_is_written_as_its_name_and_an_absent_one_reads_as_its_default()
    {
        TestGame.Fresh();
        Assert.Equal(Evolutions.RenaissanceAge, new QBSaveEnum<Evolutions>("Era", Evolutions.RenaissanceAge).Value);
        // With no default given, an absent entry reads as the enumeration's zero value.
        Assert.Equal(Evolutions.StoneAge, new QBSaveEnum<Evolutions>("Era").Value);
        Assert.False(Preferences.Store.HasKey("Era"));

        new QBSaveEnum<Evolutions>("Era").Value = Evolutions.ModernAge;
        Assert.Equal("ModernAge", Preferences.Store.GetString("Era"));
    }

    /// <summary>
    /// Elements are joined with commas, and an empty one takes a single space. The change is one
    /// way: the caller gets the space back, not the empty text. Arrays and lists share this format.
    /// </summary>
    [Fact]
    public void An_empty_text_element_is_stored_as_a_space_and_reads_back_as_one()
    {
        TestGame.Fresh();
        new QBSaveArray<string>("Texts").Value = ["a", "", "b"];
        new QBSaveList<string>("TextList").Value = ["a", "", "b"];

        Assert.Equal("a, ,b", Preferences.Store.GetString("Texts"));
        Assert.Equal("a, ,b", Preferences.Store.GetString("TextList"));
        Assert.Equal(["a", " ", "b"], new QBSaveArray<string>("Texts").Value);
        Assert.Equal(["a", " ", "b"], new QBSaveList<string>("TextList").Value);
    }

    [Fact]
    public void Number_elements_round_trip_and_an_unreadable_one_reads_as_0_with_a_log_line()
    {
        TestGame.Fresh();
        Assert.Empty(new QBSaveArray<int>("Numbers").Value);

        new QBSaveArray<int>("Numbers").Value = [3, -1, 40];
        Assert.Equal([3, -1, 40], new QBSaveArray<int>("Numbers").Value);

        // Only the bad element is replaced: 3,x,5 keeps its length and the positions of its
        // neighbours. The log line names the key.
        Preferences.Store.SetString("Numbers", "3,x,5");
        List<int>? read = null;
        var lines = LogCapture.During(() => read = new QBSaveList<int>("Numbers").Value);
        Assert.Equal([3, 0, 5], read);
        Assert.Equal(1, LogCapture.Count(lines, "Numbers"));
    }

    [Fact]
    public void An_object_round_trips_and_an_unreadable_one_keeps_the_current_instance()
    {
        TestGame.Fresh();
        new QBSaveClass<Sample>("Object").Value = new Sample { name = "stone", count = 3 };
        var read = new QBSaveClass<Sample>("Object").Value;
        Assert.Equal(("stone", 3), (read.name, read.count));

        Preferences.Store.SetString("Object", "{broken");
        Sample? kept = null;
        // The value made here has never held the stone sample, so its current instance is a new
        // Sample with empty name and count 0, and that is what remains after the failed read.
        var lines = LogCapture.During(() => kept = new QBSaveClass<Sample>("Object").Value);
        Assert.Equal(("", 0), (kept!.name, kept.count));
        Assert.Equal(1, LogCapture.Count(lines, "Object"));
    }

    /// <summary>
    /// Its field defaults are what the test of the unreadable object expects, so changing them
    /// changes that result.
    /// </summary>
    public sealed class Sample
    {
        public string name = "";
        public int count;
    }
}
