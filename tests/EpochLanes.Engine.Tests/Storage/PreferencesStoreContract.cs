/*
 * Holds tests written only against IPreferencesStore, covering typed reads, defaults, overwriting,
 * deletion and refused input. A derived class supplies the store and xUnit runs the inherited
 * tests for it, so a rule added here binds each such store.
 */
using EpochLanes.Engine.Storage;

namespace EpochLanes.Engine.Tests.Storage;

/// <summary>What every store must do, run against each kind of store.</summary>
public abstract class PreferencesStoreContract
{
    /// <summary>
    /// The tests rely on starting with an empty store; xUnit creates a new instance of the class
    /// for each test, so a store made with the instance is fresh.
    /// </summary>
    protected abstract IPreferencesStore Store { get; }

    [Fact]
    public void Values_of_each_kind_read_back_at_once()
    {
        Store.SetInt("coins", -42);
        Store.SetFloat("volume", 0.75f);
        Store.SetString("name", "Ann \"Stone\" 石");

        Assert.Equal(-42, Store.GetInt("coins"));
        Assert.Equal(0.75f, Store.GetFloat("volume"));
        Assert.Equal("Ann \"Stone\" 石", Store.GetString("name"));
    }

    [Fact]
    public void Missing_keys_and_keys_of_another_kind_give_the_default()
    {
        Store.SetInt("i", 1);
        Store.SetFloat("f", 1f);
        Store.SetString("s", "1");

        Assert.Equal(7, Store.GetInt("missing", 7));
        // No conversion between kinds: the stored values are 1, 1f and "1", so any attempt to
        // convert would return 1 instead of the default.
        Assert.Equal(7, Store.GetInt("f", 7));
        Assert.Equal(7, Store.GetInt("s", 7));
        Assert.Equal(7f, Store.GetFloat("i", 7f));
        Assert.Equal(7f, Store.GetFloat("s", 7f));
        Assert.Equal("d", Store.GetString("i", "d"));
        Assert.Equal("d", Store.GetString("f", "d"));
        // With no default given, a missing int reads as 0 and a missing string as empty, not null.
        Assert.Equal(0, Store.GetInt("missing"));
        Assert.Equal("", Store.GetString("missing"));
    }

    [Fact]
    public void A_key_holds_one_value_whatever_its_kind()
    {
        Store.SetInt("k", 5);
        Store.SetString("k", "five");

        Assert.Equal("five", Store.GetString("k"));
        // Writing the string replaced the int, so asking for an int finds another kind and gives
        // the default.
        Assert.Equal(-1, Store.GetInt("k", -1));
    }

    [Fact]
    public void Deleting_removes_one_key_or_all()
    {
        Store.SetInt("a", 1);
        Store.SetInt("b", 2);

        Store.DeleteKey("a");
        // Deleting an unknown key is allowed and does nothing.
        Store.DeleteKey("never-there");
        Assert.False(Store.HasKey("a"));
        Assert.True(Store.HasKey("b"));

        Store.DeleteAll();
        Assert.False(Store.HasKey("b"));
        Assert.Equal(-1, Store.GetInt("b", -1));
    }

    [Fact]
    public void Bad_keys_and_texts_are_refused_and_change_nothing()
    {
        Store.SetString("k", "kept");

        Assert.Throws<ArgumentNullException>(() => Store.SetInt(null!, 1));
        Assert.Throws<ArgumentNullException>(() => Store.SetString("k", null!));
        // Half of a surrogate pair alone is not valid Unicode and has no UTF-8 form, so it is
        // refused in values and, below, in keys.
        Assert.Throws<ArgumentException>(() => Store.SetString("k", "broken \uD800 text"));
        Assert.Throws<ArgumentException>(() => Store.SetInt("\uDC00", 1));

        // The key had a value before the refused writes, so a write that failed halfway would show
        // here.
        Assert.Equal("kept", Store.GetString("k"));
    }
}
