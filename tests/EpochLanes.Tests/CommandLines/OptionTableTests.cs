/*
 * Checks that the OptionTable constructor itself throws when two definitions share a long name or
 * a short alias; each row repeats just one of the two, so both kinds of clash are tested
 * separately.
 */
using EpochLanes.CommandLines;

namespace EpochLanes.Tests.CommandLines;

public sealed class OptionTableTests
{
    [Theory]
    [InlineData("--help", "-q")]
    [InlineData("--quiet", "-h")]
    public void A_name_written_twice_in_a_table_is_refused_when_the_table_is_made(string name, string alias)
    {
        var error = Assert.Throws<ArgumentException>(() => new OptionTable<AppOptions>("Usage: test", "", arg => arg,
        [
            OptionDefinition<AppOptions>.Asking("--help", "print this usage", OptionRequest.Help, "-h"),
            OptionDefinition<AppOptions>.Asking(name, "print it again", OptionRequest.Help, alias),
        ]));

        Assert.Contains("in the table twice", error.Message, StringComparison.Ordinal);
    }
}
