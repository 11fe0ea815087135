using System.Globalization;
using EpochLanes.Engine.Platform;
using EpochLanes.Game.Content.Scenes;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Services;

namespace EpochLanes;

/// <summary>Reads the executable's options.</summary>
internal static class CommandLine
{
    /// <summary>The exit code for a command line that could not be understood.</summary>
    public const int UsageErrorExitCode = 2;

    public const int MinWindowSide = 100;
    public const int MaxWindowSide = 16384;

    public const int MinCrowd = 2;
    public const int MaxCrowd = 400;

    public const string Usage = """
        Usage: EpochLanes [options]
               EpochLanes simulate [options]   fight battles without a window (simulate --help)

          --profile DIR       keep the profile, settings, logs and cache under DIR
          --dev               developer run: log to the console too, developer menu;
                              EPOCH_LANES_DEV=1 in the environment does the same
          --frames N          quit after N frames
          --screenshot PATH   save the last frame as a PNG picture
          --window WxH        open the window at this size, e.g. 540x960, for this
                              run only (otherwise it reopens as it was left)
          --mute              play no sound
          --adverts MODE      house adverts: countdown (the default), instant (watched
                              at once) or fail (never load), for tests and demos
          --autoplay          a bot plays the player's side, for demos and smoke runs
          --route NAME        with --dev: set the profile up and open a screen once
                              the game is up, for screenshots (cards, cards-pack,
                              cards-summary, upgrades, evolution, prestige,
                              prestige-sequence, settings); it writes to the
                              profile
          --battle N          with --dev: start a battle in era N at once, both sides
                              in it, 0 (Stone Age) to 4 (Modern Age); sets the
                              profile's era, its units and upgrades to match
          --crowd N           with --battle: keep about N units on the field, half a
                              side, 2 to 400 (for measuring the frame rate)
          --push              with --battle: start with the front inside the
                              opponent tower's reach, a squad a side, so the tower
                              fires (for screenshots)
          --battle-frames N   with --battle: quit N frames after the battle's first
                              frame, however long loading took, so a screenshot
                              catches the same moment every run
          --version           print the game's version
          --help              print this usage

        Keys: Escape is the back key, Enter answers an OK message, Y and N a
        question, F3 shows the frame-rate counter (--dev), F11 toggles fullscreen.
        """;

    /// <summary>Reads the options; <paramref name="developer"/> says the environment asked for a developer run, as --dev does.</summary>
    public static CommandLineResult Parse(IReadOnlyList<string> args, bool developer = false)
    {
        ArgumentNullException.ThrowIfNull(args);
        // Asking for help wins over anything else on the line, mistakes included.
        foreach (var arg in args)
        {
            if (arg is "--help" or "-h")
            {
                return CommandLineResult.Help();
            }
        }

        foreach (var arg in args)
        {
            if (arg == "--version")
            {
                return CommandLineResult.Version();
            }
        }

        var options = new AppOptions { Developer = developer };
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            switch (arg)
            {
                case "--dev":
                    options = options with { Developer = true };
                    break;
                case "--mute":
                    options = options with { Mute = true };
                    break;
                case "--autoplay":
                    options = options with { Autoplay = true };
                    break;
                case "--push":
                    options = options with { Push = true };
                    break;
                case "--route":
                    if (!TryValue(args, ref i, out var route))
                    {
                        return Missing(arg, "a route name");
                    }

                    if (!DeveloperRoutes.Names.ContainsKey(route))
                    {
                        return CommandLineResult.Fail($"--route is one of {string.Join(", ", DeveloperRoutes.Names.Keys)}, not '{route}'");
                    }

                    options = options with { Route = route };
                    break;
                case "--profile":
                    if (!TryValue(args, ref i, out var folder))
                    {
                        return Missing(arg, "a folder");
                    }

                    options = options with { ProfileDirectory = folder };
                    break;
                case "--screenshot":
                    if (!TryValue(args, ref i, out var path))
                    {
                        return Missing(arg, "a file name");
                    }

                    if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                    {
                        return CommandLineResult.Fail($"--screenshot saves a PNG picture: '{path}' should end in .png");
                    }

                    options = options with { ScreenshotPath = path };
                    break;
                case "--frames" or "--battle-frames":
                    if (!TryValue(args, ref i, out var count))
                    {
                        return Missing(arg, "a number of frames");
                    }

                    if (!int.TryParse(count, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames < 1)
                    {
                        return CommandLineResult.Fail($"{arg} needs a whole number of at least 1, not '{count}'");
                    }

                    options = arg == "--frames" ? options with { Frames = frames } : options with { BattleFrames = frames };
                    break;
                case "--adverts":
                    if (!TryValue(args, ref i, out var mode))
                    {
                        return Missing(arg, "a mode: countdown, instant or fail");
                    }

                    if (!TryParseAdverts(mode, out var adverts))
                    {
                        return CommandLineResult.Fail($"--adverts is countdown, instant or fail, not '{mode}'");
                    }

                    options = options with { Adverts = adverts };
                    break;
                case "--window":
                    if (!TryValue(args, ref i, out var size))
                    {
                        return Missing(arg, "a size such as 540x960");
                    }

                    if (!TryParseSize(size, out var window))
                    {
                        return CommandLineResult.Fail(
                            $"--window needs WIDTHxHEIGHT with each side from {MinWindowSide} to {MaxWindowSide}, such as 540x960, not '{size}'");
                    }

                    options = options with { Window = window };
                    break;
                case "--battle":
                    if (!TryValue(args, ref i, out var eraText))
                    {
                        return Missing(arg, "an era from 0 (Stone Age) to 4 (Modern Age)");
                    }

                    if (!int.TryParse(eraText, NumberStyles.None, CultureInfo.InvariantCulture, out var era) || !Enum.IsDefined((Evolutions)era))
                    {
                        return CommandLineResult.Fail($"--battle is an era from 0 (Stone Age) to 4 (Modern Age), not '{eraText}'");
                    }

                    options = options with { BattleEra = (Evolutions)era };
                    break;
                case "--crowd":
                    if (!TryValue(args, ref i, out var crowdText))
                    {
                        return Missing(arg, "a number of units");
                    }

                    if (!int.TryParse(crowdText, NumberStyles.None, CultureInfo.InvariantCulture, out var crowd) || crowd < MinCrowd || crowd > MaxCrowd)
                    {
                        return CommandLineResult.Fail($"--crowd is a number of units from {MinCrowd} to {MaxCrowd}, not '{crowdText}'");
                    }

                    options = options with { Crowd = crowd };
                    break;
                default:
                    return CommandLineResult.Fail($"Unknown option '{arg}'");
            }
        }

        if (options.Route is not null && !options.Developer)
        {
            return CommandLineResult.Fail("--route is for developer runs: add --dev (or set EPOCH_LANES_DEV=1)");
        }

        // Developer battles change the profile, so they are asked for as such.
        if (options.BattleEra is not null && !options.Developer)
        {
            return CommandLineResult.Fail("--battle is a developer option: add --dev (or set EPOCH_LANES_DEV=1)");
        }

        if (options.Crowd > 0 && options.BattleEra is null)
        {
            return CommandLineResult.Fail("--crowd fills a developer battle: add --dev --battle N");
        }

        if (options.Push && options.BattleEra is null)
        {
            return CommandLineResult.Fail("--push sets up a developer battle: add --dev --battle N");
        }

        if (options.BattleFrames > 0 && options.BattleEra is null)
        {
            return CommandLineResult.Fail("--battle-frames counts the frames of a developer battle: add --dev --battle N");
        }

        if (options.BattleFrames > 0 && options.Frames > 0)
        {
            return CommandLineResult.Fail("--frames and --battle-frames both say when to quit: give one of them");
        }

        return CommandLineResult.Run(options);
    }

    /// <summary>Reads the command line; prints the usage when asked or when it is wrong and returns the exit code, else null to run.</summary>
    public static int? Handle(IReadOnlyList<string> args, TextWriter output, TextWriter error, out AppOptions options, bool developer = false)
    {
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(error);
        var result = Parse(args, developer);
        options = result.Options ?? new AppOptions();
        if (result.VersionRequested)
        {
            output.WriteLine($"{Device.AppName} {Device.Version}");
            return 0;
        }

        return Report(result.HelpRequested, result.Error, Usage, output, error);
    }

    /// <summary>Prints the usage for help (exit 0) or an error with the usage (exit 2); null when there is nothing to report.</summary>
    internal static int? Report(bool helpRequested, string? problem, string usage, TextWriter output, TextWriter error)
    {
        if (helpRequested)
        {
            output.WriteLine(usage);
            return 0;
        }

        if (problem is not null)
        {
            error.WriteLine(problem);
            error.WriteLine();
            error.WriteLine(usage);
            return UsageErrorExitCode;
        }

        return null;
    }

    private static bool TryValue(IReadOnlyList<string> args, ref int i, out string value)
    {
        // An option name in the value's place means the value was left out.
        if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            value = args[++i];
            return value.Length > 0;
        }

        value = "";
        return false;
    }

    private static CommandLineResult Missing(string option, string what) => CommandLineResult.Fail($"{option} needs {what}");

    private static bool TryParseAdverts(string text, out HouseAdvertMode mode)
    {
        mode = text switch
        {
            "countdown" => HouseAdvertMode.Countdown,
            "instant" => HouseAdvertMode.Instant,
            "fail" => HouseAdvertMode.Fail,
            _ => (HouseAdvertMode)(-1),
        };
        return Enum.IsDefined(mode);
    }

    private static bool TryParseSize(string text, out (int Width, int Height) size)
    {
        size = default;
        var x = text.IndexOfAny(['x', 'X']);
        if (x <= 0
            || !int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            || !int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var height))
        {
            return false;
        }

        if (width < MinWindowSide || height < MinWindowSide || width > MaxWindowSide || height > MaxWindowSide)
        {
            return false;
        }

        size = (width, height);
        return true;
    }
}
