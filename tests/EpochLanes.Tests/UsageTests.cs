/*
 * Holds the usage texts of the game and simulate commands to what their parsers accept. Regular
 * expressions pick options and choices out of the text by its layout, so indentation and spacing
 * matter here as much as wording. Phrases that may cross a line break are looked up in an
 * unwrapped copy of the text.
 */
using System.Text.RegularExpressions;
using EpochLanes.Game.Content.Scenes;

namespace EpochLanes.Tests;

public sealed partial class UsageTests
{
    public static TheoryData<string> Commands => ["game", "simulate"];

    [Theory]
    [MemberData(nameof(Commands))]
    public void The_usage_documents_every_option_accepted_and_names_no_other(string command)
    {
        var (usage, accepted, parse) = Command(command);
        var documented = OptionLine().Matches(usage).SelectMany(m => m.Groups["names"].Value.Split(", ")).ToHashSet();

        // The documented names are a set but the accepted ones are not, so a name occurring twice
        // in the option table fails here too.
        Assert.Equal(accepted.Order(StringComparer.Ordinal), documented.Order(StringComparer.Ordinal));
        // Every option the text mentions anywhere, in prose as well, is one the parser takes.
        Assert.All(Mentioned().Matches(usage).Select(m => m.Value).Distinct(), option =>
            Assert.DoesNotContain("Unknown", parse(option) ?? "", StringComparison.Ordinal));
        // Each option is parsed alone, so one that needs a value may still report an error; only
        // an "Unknown" error counts.
        Assert.All(documented, option => Assert.DoesNotContain("Unknown", parse(option) ?? "", StringComparison.Ordinal));
        // Proves that the parser does report "Unknown", without which the checks above would pass
        // on any text.
        Assert.StartsWith("Unknown", parse("--no-such-option"), StringComparison.Ordinal);
    }

    [Fact]
    public void The_game_s_usage_lists_every_route_and_every_era_by_name()
    {
        var choices = ChoiceLine().Matches(CommandLine.Usage).Select(m => m.Groups["name"].Value).ToList();

        Assert.All(DeveloperRoutes.Names.Keys, route => Assert.Contains(route, choices));
        Assert.Contains("1 (Stone Age) to 5 (Modern Age), or stone, farm, medieval, renaissance or modern", Unwrapped(CommandLine.Usage), StringComparison.Ordinal);
        Assert.Contains("1 (Stone Age) to 5 (Modern Age), or stone, farm, medieval, renaissance or modern", Unwrapped(SimulateCommandLine.Usage), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("In a battle 1, 2 and 3 summon")]
    [InlineData("F switches the speed")]
    [InlineData("Space or P pauses")]
    [InlineData("the arrows and Tab move between buttons, Enter presses one")]
    public void The_game_s_usage_names_the_keys_a_battle_and_the_menus_answer(string keys)
    {
        Assert.Contains(keys, Unwrapped(CommandLine.Usage), StringComparison.Ordinal);
    }

    [Fact]
    public void Every_usage_line_fits_an_eighty_column_terminal()
    {
        foreach (var usage in (string[])[CommandLine.Usage, SimulateCommandLine.Usage])
        {
            Assert.All(usage.Split('\n'), line => Assert.True(line.TrimEnd('\r').Length <= 80, line));
        }
    }

    /// <summary>
    /// Pairs a command's usage with its names and aliases and a parser returning the error, or null
    /// if there is none. Any string but "game" selects simulate.
    /// </summary>
    private static (string Usage, IEnumerable<string> Accepted, Func<string, string?> Parse) Command(string command) => command == "game"
        ? (CommandLine.Usage, CommandLine.Table.Options.SelectMany(o => o.Aliases.Prepend(o.Name)), arg => CommandLine.Parse([arg], developer: true).Error)
        : (SimulateCommandLine.Usage, SimulateCommandLine.Table.Options.SelectMany(o => o.Aliases.Prepend(o.Name)), arg => SimulateCommandLine.Parse([arg]).Error);

    private static string Unwrapped(string usage) => WrappedSpace().Replace(usage, " ");

    /// <summary>
    /// Takes lines indented by exactly two spaces: "  -a, --abc N  Text" yields "-a, --abc". The
    /// description must follow at least two spaces, or the line must end.
    /// </summary>
    [GeneratedRegex(@"^  (?<names>-[\w-]+(, -[\w-]+)*)( [A-Zx]+)?( {2,}|$)", RegexOptions.Multiline)]
    private static partial Regex OptionLine();

    /// <summary>
    /// A choice starts after exactly 24 spaces; deeper continuation lines do not match.
    /// </summary>
    [GeneratedRegex(@"^ {24}(?<name>[\w-]+)  ", RegexOptions.Multiline)]
    private static partial Regex ChoiceLine();

    /// <summary>
    /// The lookbehind stops a match from starting inside a longer word or run of dashes.
    /// </summary>
    [GeneratedRegex(@"(?<![\w-])--[a-z][\w-]*")]
    private static partial Regex Mentioned();

    /// <summary>
    /// Swallows the indentation after a break too, so a wrapped phrase reads with single spaces.
    /// </summary>
    [GeneratedRegex(@"\s*\n\s*")]
    private static partial Regex WrappedSpace();
}
