/*
 * Turns the game's command-line arguments into an AppOptions record or an exit code. Handle is the
 * way in: it calls Parse, which runs the option table over a starting AppOptions, and each matched
 * option yields a changed copy of that record through its lambda. Handle answers a version request
 * itself and leaves help and mistakes to Report; a null result tells the caller to go on and run
 * the game. The usage text comes from the same table, and the limits and era names quoted in its
 * messages are the values the readers check against.
 */
using System.Globalization;
using EpochLanes.CommandLines;
using EpochLanes.Engine.Platform;
using EpochLanes.Game.Content.Scenes;
using EpochLanes.Game.Services;

namespace EpochLanes;

/// <summary>The game's options: one table reads them and writes their usage.</summary>
internal static class CommandLine
{
    /// <summary>The exit code for a command line that could not be understood.</summary>
    public const int UsageErrorExitCode = 2;

    /// <summary>The line under a mistake on the command line.</summary>
    public const string HelpHint = "Run with --help for all options.";

    /// <summary>
    /// Both ends are allowed. The --window message quotes these two and TryParseSize tests against
    /// them, so changing one here keeps text and check in step.
    /// </summary>
    public const int MinWindowSide = 100;
    public const int MaxWindowSide = 16384;

    /// <summary>
    /// The crowd is split half a side, so 2 stands for one unit each. The minimum also stays above
    /// 0 because AppOptions.Crowd uses 0 for leaving the number to the battle.
    /// </summary>
    public const int MinCrowd = 2;
    public const int MaxCrowd = 400;

    /// <summary>
    /// The indentation of the closing quotes is cut from each line, so the text starts at the left
    /// edge and the second line keeps the seven spaces that set it under the program's name.
    /// </summary>
    private const string Heading = """
        Usage: EpochLanes [options]
               EpochLanes simulate [options]  battles without a window (simulate --help)
        """;

    /// <summary>
    /// Plain text, tied to no key binding: a change to the keys has to be repeated here by hand.
    /// </summary>
    private const string Closing = """
        Keys: the arrows and Tab move between buttons, Enter presses one, Escape
        is the back key. In a battle 1, 2 and 3 summon, F switches the speed, Space
        or P pauses. Y and N answer a question, F3 shows the frame-rate counter
        (--dev), F11 toggles fullscreen.
        """;

    /// <summary>
    /// Has to stay above Table: static initialisers run in textual order, and Table hands this
    /// reader to --frames and --battle-frames, which would receive null if it came later. It starts
    /// at 1 because 0 in AppOptions means no frame limit.
    /// </summary>
    private static readonly ValueReader<int> FrameCount =
        ValueReaders.Whole(1, int.MaxValue, "a number of frames", text => $"needs a whole number of at least 1, not '{text}'");

    /// <summary>
    /// The checks lean on one another: --crowd, --push and --battle-frames ask only for a battle
    /// era, and --battle in turn asks for a developer run. Developer may come from --dev or from
    /// the starting options, so the environment switch satisfies these checks too. For
    /// --battle-frames the missing battle is tested first, so without --battle that is the message
    /// given even when --frames is present as well.
    /// </summary>
    public static OptionTable<AppOptions> Table { get; } = new(Heading, Closing, arg => $"Unknown option '{arg}'",
    [
        OptionDefinition<AppOptions>.Value(
            "--profile", "DIR", "keep the profile, settings, logs and cache under DIR",
            ValueReaders.Text("a folder"), (o, folder) => o with { ProfileDirectory = folder }),
        OptionDefinition<AppOptions>.Flag(
            "--dev",
            $"developer run: log to the console too, the developer cheats in Settings, F3's frame-rate counter and the "
            + $"developer options below; {DeveloperSwitch.EnvironmentVariable}=1 in the environment does the same",
            o => o with { Developer = true }),
        OptionDefinition<AppOptions>.Value("--frames", "N", "quit after N frames", FrameCount, (o, frames) => o with { Frames = frames }),
        OptionDefinition<AppOptions>.Value(
            "--screenshot", "PATH", "save the last frame as a PNG picture",
            new ValueReader<string>("a file name", text => $"saves a PNG picture: '{text}' should end in .png", TryPng),
            (o, path) => o with { ScreenshotPath = path }),
        OptionDefinition<AppOptions>.Value(
            "--window", "WxH", "open the window at this size, e.g. 540x960, for this run only (otherwise it reopens as it was left)",
            new ValueReader<(int, int)>(
                "a size such as 540x960",
                text => $"needs WIDTHxHEIGHT with each side from {MinWindowSide} to {MaxWindowSide}, such as 540x960, not '{text}'",
                TryParseSize),
            (o, size) => o with { Window = size }),
        OptionDefinition<AppOptions>.Flag("--mute", "play no sound", o => o with { Mute = true }),
        OptionDefinition<AppOptions>.Value(
            "--adverts", "MODE", "house adverts, for tests and demos:",
            ValueReaders.Choice(
                [("countdown", HouseAdvertMode.Countdown), ("instant", HouseAdvertMode.Instant), ("fail", HouseAdvertMode.Fail)],
                "a mode: countdown, instant or fail",
                text => $"is countdown, instant or fail, not '{text}'"),
            (o, mode) => o with { Adverts = mode },
            choices: [("countdown", "a short countdown, then the reward (the default)"), ("instant", "watched at once"), ("fail", "never load")]),
        OptionDefinition<AppOptions>.Flag("--autoplay", "a bot plays the player's side, for demos and smoke runs", o => o with { Autoplay = true }),
        OptionDefinition<AppOptions>.Value(
            "--route", "NAME",
            "developer runs only: once the game is up, set the profile up and open a screen, for screenshots; it writes to the profile. NAME is one of:",
            ValueReaders.Choice(
                [.. DeveloperRoutes.Names.Keys.Select(name => (name, name))],
                "a route name",
                text => $"is one of {string.Join(", ", DeveloperRoutes.Names.Keys)}, not '{text}'"),
            (o, route) => o with { Route = route },
            check: o => o.Developer ? null : $"--route is for developer runs: add --dev (or set {DeveloperSwitch.EnvironmentVariable}=1)",
            choices: [.. DeveloperRoutes.Names.Select(route => (route.Key, route.Value))]),
        OptionDefinition<AppOptions>.Value(
            "--battle", "ERA",
            $"developer runs only: start a battle in this era at once, both sides in it: {EraValue.Range}, or {EraValue.NameList}; "
            + "sets the profile's era, its units and upgrades to match",
            EraValue.Reader($"an era, {EraValue.Range}, or its name", WrongBattleEra),
            (o, era) => o with { BattleEra = era },
            check: o => o.Developer ? null : $"--battle is a developer option: add --dev (or set {DeveloperSwitch.EnvironmentVariable}=1)"),
        OptionDefinition<AppOptions>.Value(
            "--crowd", "N", $"with --battle: keep about N units on the field, half a side, {MinCrowd} to {MaxCrowd} (for measuring the frame rate)",
            ValueReaders.Whole(MinCrowd, MaxCrowd, "a number of units", text => $"is a number of units from {MinCrowd} to {MaxCrowd}, not '{text}'"),
            (o, crowd) => o with { Crowd = crowd },
            check: o => o.BattleEra is null ? "--crowd fills a developer battle: add --dev --battle ERA" : null),
        OptionDefinition<AppOptions>.Flag(
            "--push", "with --battle: start with the front inside the opponent tower's reach, a squad a side, so the tower fires (for screenshots)",
            o => o with { Push = true },
            check: o => o.BattleEra is null ? "--push sets up a developer battle: add --dev --battle ERA" : null),
        OptionDefinition<AppOptions>.Value(
            "--battle-frames", "N",
            "with --battle, in place of --frames: quit N frames after the battle's first frame, however long loading took, so a screenshot catches the same moment every run",
            FrameCount,
            (o, frames) => o with { BattleFrames = frames },
            check: o => o.BattleEra is null ? "--battle-frames counts the frames of a developer battle: add --dev --battle ERA"
                : o.Frames > 0 ? "--frames and --battle-frames both say when to quit: give one of them"
                : null),
        OptionDefinition<AppOptions>.Asking("--version", "print the game's version", OptionRequest.Version),
        OptionDefinition<AppOptions>.Asking("--help", "print this usage", OptionRequest.Help, "-h"),
    ],
    [SimulateCommandLine.Name]);

    public static string Usage => Table.Usage;

    /// <summary>Reads the options; <paramref name="developer"/> says the environment asked for a developer run, as --dev does.</summary>
    public static ParseOutcome<AppOptions> Parse(IReadOnlyList<string> args, bool developer = false) =>
        Table.Parse(args, new AppOptions { Developer = developer });

    /// <summary>Reads the command line; prints the usage or the version when asked, or what is wrong, and returns the exit code, else null to run.</summary>
    public static int? Handle(IReadOnlyList<string> args, TextWriter output, TextWriter error, out AppOptions options, bool developer = false)
    {
        // Checked here because the version branch writes to it without passing through Report,
        // which checks both writers itself.
        ArgumentNullException.ThrowIfNull(output);
        var result = Parse(args, developer);
        // The out parameter needs a value on every path, so a parse without options gives plain
        // defaults, which do not carry the developer argument. Callers should use them only when
        // the returned code is null.
        options = result.Options ?? new AppOptions();
        if (result.Request == OptionRequest.Version)
        {
            output.WriteLine($"{Device.AppName} {Device.Version}");
            return 0;
        }

        // Report takes its usage and hint as arguments instead of reading Table, so it is bound to
        // no particular set of options.
        return Report(result.Request == OptionRequest.Help, result.Error, Usage, HelpHint, output, error);
    }

    /// <summary>Prints the usage for help (exit 0), or what is wrong and where to read more, in two lines that stay in sight (exit 2); null when there is nothing to report.</summary>
    internal static int? Report(bool helpRequested, string? problem, string usage, string helpHint, TextWriter output, TextWriter error)
    {
        // Both are checked before any branch, so a null writer shows up on every call and not just
        // when there is a message for it.
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(error);
        // Help wins over a mistake: with both present the usage is printed, the problem is not,
        // and the code is 0.
        if (helpRequested)
        {
            output.WriteLine(usage);
            return 0;
        }

        // Only null means no problem; an empty string would still print the hint and return 2. The
        // text goes to the error writer, which keeps it out of redirected output.
        if (problem is not null)
        {
            error.WriteLine(problem);
            error.WriteLine(helpHint);
            return UsageErrorExitCode;
        }

        // Not the same as 0, which means the request was answered and the program should end
        // successfully.
        return null;
    }

    /// <summary>Eras used to be counted from 0, so a 0 is someone's old command line rather than a slip.</summary>
    private static string WrongBattleEra(string text) => text == "0"
        ? $"counts eras from 1 now, not 0: {EraValue.Range}, or {EraValue.NameList}; for the Stone Age give 1 or {EraValue.Names[0]}"
        : $"is an era, {EraValue.Range}, or {EraValue.NameList}, not '{text}'";

    /// <summary>
    /// Looks at the ending alone, in either case, and never at the disk: "shot.PNG" passes and
    /// "shot.jpg" does not. The path is handed on unchanged.
    /// </summary>
    private static bool TryPng(string text, out string path)
    {
        path = text;
        return text.EndsWith(".png", StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>
    /// For "540x960" the separator is at index 3, so "540" and "960" are read and the result is
    /// (540, 960). Only the first x splits: "540x960x2" leaves "960x2" as the height, which is no
    /// number.
    /// </summary>
    private static bool TryParseSize(string text, out (int Width, int Height) size)
    {
        size = default;
        var x = text.IndexOfAny(['x', 'X']);
        // The index test has to come first: it catches a missing separator (-1), which would make
        // the slice throw, and an empty width (0). An empty height, as in "540x", gives an empty
        // span that fails to parse. NumberStyles.None takes digits only, so signs and spaces are
        // refused, and a number too large for an int returns false instead of throwing.
        if (x <= 0
            || !int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            || !int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var height))
        {
            return false;
        }

        // The limits themselves pass: 100x16384 is accepted, 99x960 is not. Malformed and
        // out-of-range sizes both return false, so the option's single message has to explain
        // both.
        if (width < MinWindowSide || height < MinWindowSide || width > MaxWindowSide || height > MaxWindowSide)
        {
            return false;
        }

        size = (width, height);
        return true;
    }
}
