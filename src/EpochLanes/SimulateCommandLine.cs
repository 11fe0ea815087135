using System.Globalization;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Simulation;

namespace EpochLanes;

/// <summary>Reads the options of the battle simulator, the "simulate" subcommand.</summary>
internal static class SimulateCommandLine
{
    public const string Name = "simulate";

    public const int MaxLevel = 1_000;

    /// <summary>Longer than any battle worth simulating: ten hours of battle time.</summary>
    public const float MaxBattleSeconds = 36_000f;

    private static readonly string[] Known =
        ["--era", "--player-era", "--battles", "--seed", "--frame", "--max-time", "--food-level", "--gold-level", "--health-level", "--unlock", "--max-battles"];

    /// <summary>What a campaign takes besides --campaign itself; the rest set up single battles.</summary>
    private static readonly string[] CampaignKnown = ["--seed", "--frame", "--max-time", "--max-battles", "--verbose"];

    public const string Usage = """
        Usage: EpochLanes simulate [options]

        Fights battles without a window: a bot summons the player's units against the
        opponent's waves. Prints one row per battle; the same options print the same table.
        With --campaign it plays a fresh profile from the first battle to the first
        prestige, spending the coins between battles on the upgrades and evolution screens.

          --era N             the opponent's era, 1 (Stone Age) to 5 (Modern Age); default 1
          --player-era N      the player's era, 1 to 5; default the opponent's
          --battles N         how many battles, each with the next seed; default 1
          --seed N            the first battle's seed, or the campaign's; 0 to 2147483647
                              (the last battle's seed at most that); default 1
          --frame S           real seconds per frame, 0.001 to 0.1; default 0.05
          --max-time S        call a battle off after S seconds of battle time; default 900
          --food-level N      food production upgrades bought; default 0
          --gold-level N      coin production upgrades bought; default 0
          --health-level N    base health upgrades bought; default 0
          --unlock LIST       units unlocked besides the melee unit, comma-separated:
                              ranged, tank, tower, or all; default none
          --campaign          play a whole campaign; goes with --seed, --frame, --max-time,
                              --max-battles and --verbose only
          --max-battles N     stop a campaign after N battles, 1 to 10000; default 500
          --verbose           write the game's log to stderr as it plays
          --help              print this usage
        """;

    public static SimulateCommandLineResult Parse(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        foreach (var arg in args)
        {
            if (arg is "--help" or "-h")
            {
                return SimulateCommandLineResult.Help();
            }
        }

        var campaign = false;
        foreach (var arg in args)
        {
            campaign |= arg == "--campaign";
        }

        var options = new SimulationOptions();
        int? maxBattles = null;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            if (arg == "--campaign")
            {
                continue;
            }

            if (arg == "--verbose")
            {
                options = options with { Verbose = true };
                continue;
            }

            if (Array.IndexOf(Known, arg) < 0)
            {
                return SimulateCommandLineResult.Fail($"Unknown simulate option '{arg}'");
            }

            if (campaign && Array.IndexOf(CampaignKnown, arg) < 0)
            {
                return SimulateCommandLineResult.Fail($"{arg} does not go with --campaign, which always starts from a fresh profile");
            }

            if (!campaign && arg == "--max-battles")
            {
                return SimulateCommandLineResult.Fail("--max-battles goes with --campaign only; single battles are counted with --battles");
            }

            if (!TryValue(args, ref i, out var value))
            {
                return SimulateCommandLineResult.Fail($"{arg} needs a value");
            }

            switch (arg)
            {
                case "--era":
                    if (!TryEra(value, out var era))
                    {
                        return SimulateCommandLineResult.Fail($"--era is 1 to 5, not '{value}'");
                    }

                    options = options with { Era = era };
                    break;
                case "--player-era":
                    if (!TryEra(value, out var playerEra))
                    {
                        return SimulateCommandLineResult.Fail($"--player-era is 1 to 5, not '{value}'");
                    }

                    options = options with { PlayerEra = playerEra };
                    break;
                case "--battles":
                    if (!TryWhole(value, 1, SimulationOptions.MaxBattles, out var battles))
                    {
                        return SimulateCommandLineResult.Fail($"--battles is a whole number from 1 to {SimulationOptions.MaxBattles}, not '{value}'");
                    }

                    options = options with { Battles = battles };
                    break;
                case "--seed":
                    if (!TryWhole(value, 0, int.MaxValue, out var seed))
                    {
                        return SimulateCommandLineResult.Fail($"--seed is a whole number from 0 to {int.MaxValue}, not '{value}'");
                    }

                    options = options with { Seed = seed };
                    break;
                case "--frame":
                    if (!TrySeconds(value, SimulationOptions.MinFrameSeconds, SimulationOptions.MaxFrameSeconds, out var frame))
                    {
                        return SimulateCommandLineResult.Fail($"--frame is a number of seconds from 0.001 to 0.1, not '{value}'");
                    }

                    options = options with { FrameSeconds = frame };
                    break;
                case "--max-time":
                    if (!TrySeconds(value, 1f, MaxBattleSeconds, out var maxTime))
                    {
                        return SimulateCommandLineResult.Fail($"--max-time is a number of seconds from 1 to {MaxBattleSeconds}, not '{value}'");
                    }

                    options = options with { MaxBattleSeconds = maxTime };
                    break;
                case "--food-level":
                case "--gold-level":
                case "--health-level":
                    if (!TryWhole(value, 0, MaxLevel, out var level))
                    {
                        return SimulateCommandLineResult.Fail($"{arg} is a whole number from 0 to {MaxLevel}, not '{value}'");
                    }

                    options = arg switch
                    {
                        "--food-level" => options with { FoodLevel = level },
                        "--gold-level" => options with { GoldLevel = level },
                        _ => options with { SpawnHealth = level },
                    };
                    break;
                case "--unlock":
                    if (!TryUnlocks(value, options, out var unlocked))
                    {
                        return SimulateCommandLineResult.Fail($"--unlock takes ranged, tank, tower or all, comma-separated, not '{value}'");
                    }

                    options = unlocked;
                    break;
                case "--max-battles":
                    if (!TryWhole(value, 1, SimulationOptions.MaxBattles, out var most))
                    {
                        return SimulateCommandLineResult.Fail($"--max-battles is a whole number from 1 to {SimulationOptions.MaxBattles}, not '{value}'");
                    }

                    maxBattles = most;
                    break;
            }
        }

        if (!campaign)
        {
            if (options.Seed > SimulationOptions.HighestFirstSeed(options.Battles))
            {
                return SimulateCommandLineResult.Fail(
                    $"--seed {options.Seed} with --battles {options.Battles} runs past the largest seed, {int.MaxValue}: start at {SimulationOptions.HighestFirstSeed(options.Battles)} at most");
            }

            return SimulateCommandLineResult.Run(options);
        }

        return SimulateCommandLineResult.Play(new CampaignOptions
        {
            Seed = options.Seed,
            MaxBattles = maxBattles ?? CampaignOptions.DefaultMaxBattles,
            FrameSeconds = options.FrameSeconds,
            MaxBattleSeconds = options.MaxBattleSeconds,
            Verbose = options.Verbose,
        });
    }

    /// <summary>
    /// Reads the options; prints the usage when asked or when they are wrong and returns the exit code, else null to
    /// simulate: the battles of <paramref name="options"/>, or the campaign when <paramref name="campaign"/> is set.
    /// </summary>
    public static int? Handle(IReadOnlyList<string> args, TextWriter output, TextWriter error, out SimulationOptions options, out CampaignOptions? campaign)
    {
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(error);
        var result = Parse(args);
        options = result.Options ?? new SimulationOptions();
        campaign = result.Campaign;
        return CommandLine.Report(result.HelpRequested, result.Error, Usage, output, error);
    }

    /// <summary>Every option takes a value; an option name in the value's place means it was left out.</summary>
    private static bool TryValue(IReadOnlyList<string> args, ref int i, out string value)
    {
        if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal) && args[i + 1].Length > 0)
        {
            value = args[++i];
            return true;
        }

        value = "";
        return false;
    }

    private static bool TryEra(string text, out Evolutions era)
    {
        era = default;
        if (!TryWhole(text, 1, Enum.GetValues<Evolutions>().Length, out var number))
        {
            return false;
        }

        era = (Evolutions)(number - 1);
        return true;
    }

    private static bool TryWhole(string text, int min, int max, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value >= min && value <= max;

    private static bool TrySeconds(string text, float min, float max, out float value) =>
        float.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out value) && value >= min && value <= max;

    private static bool TryUnlocks(string text, SimulationOptions options, out SimulationOptions unlocked)
    {
        unlocked = options;
        foreach (var part in text.Split(','))
        {
            switch (part)
            {
                case "ranged":
                    unlocked = unlocked with { UnlockedRanged = true };
                    break;
                case "tank":
                    unlocked = unlocked with { UnlockedTank = true };
                    break;
                case "tower":
                    unlocked = unlocked with { UnlockedTower = true };
                    break;
                case "all":
                    unlocked = unlocked with { UnlockedRanged = true, UnlockedTank = true, UnlockedTower = true };
                    break;
                default:
                    return false;
            }
        }

        return true;
    }
}
