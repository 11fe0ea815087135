/*
 * Turns the words after "simulate" into a SimulateRequest, which carries settings for single
 * battles and for a campaign side by side. Handle calls Parse, which runs the words through Table;
 * each option's setter returns a changed copy of the request, and the checks of the options given
 * run on the finished request, so the order on the line does not decide which combinations are
 * refused. The Battles and Both helpers lift setters for one kind of settings to setters for the
 * whole request. TrySeeds and TryUnlocks read the two values that have a format of their own.
 */
using EpochLanes.CommandLines;
using EpochLanes.Game.Simulation;

namespace EpochLanes;

/// <summary>The options of the battle simulator, the "simulate" subcommand: one table reads them and writes their usage.</summary>
internal static class SimulateCommandLine
{
    /// <summary>
    /// Program compares this with the first argument exactly, case included, and strips it before
    /// calling Handle, so the table never sees it. Written as "Simulate", or after another option,
    /// it goes to the desktop game's command line instead.
    /// </summary>
    public const string Name = "simulate";

    /// <summary>
    /// The highest level accepted, itself included: --food-level 1000 is read and 1001 is refused.
    /// Both the range test and the message in Level use it, so they change together.
    /// </summary>
    public const int MaxLevel = 1_000;

    /// <summary>Longer than any battle worth simulating: ten hours of battle time.</summary>
    public const float MaxBattleSeconds = 36_000f;

    /// <summary>
    /// The usage prints these lines as they are, with only the end trimmed. OptionTable wraps the
    /// options' help at its width but not this text, so its line breaks have to be kept within 80
    /// columns by hand. The indentation up to the closing quotes is not part of the string.
    /// </summary>
    private const string Heading = """
        Usage: EpochLanes simulate [options]

        Fights battles without a window: a bot summons the player's units against the
        opponent's waves. Prints one row per battle; the same options print the same
        table. With --campaign it plays a fresh profile from the first battle to the
        first prestige, spending the coins between battles on the upgrades and
        evolution screens.
        """;

    /// <summary>
    /// Battles adds this to the help of each option it builds, so the usage states the same limit
    /// that its check enforces. Help text passed to Battles should therefore not end in a full stop
    /// or repeat the limit.
    /// </summary>
    private const string ForBattles = "; single battles only";

    /// <summary>
    /// Has to stay above Table: static initializers run in textual order, and Table passes this
    /// reader on while it is being built. Below it, the reader would still be null,
    /// OptionDefinition.Value would throw, and the class could not be initialized. The message
    /// leaves out the option's name, which Value puts in front: "--gold-level is a whole number
    /// from 0 to 1000, not '-1'".
    /// </summary>
    private static readonly ValueReader<int> Level =
        ValueReaders.Whole(0, MaxLevel, "a value", text => $"is a whole number from 0 to {MaxLevel}, not '{text}'");

    /// <summary>
    /// The order here is the order of the usage; checks run in the order the options were first
    /// given, and the first problem is the one reported. An option given twice keeps its last
    /// value, except --unlock, which adds up: --unlock ranged --unlock tank unlocks both. The
    /// choices under --policy only feed the usage, while BotPolicyNames.All decides what is
    /// accepted, so a new policy needs an entry in both. A near miss gets a hint: --sed is one
    /// letter from --seed, within the two its length allows, so the message ends with "did you mean
    /// --seed?".
    /// </summary>
    public static OptionTable<SimulateRequest> Table { get; } = new(Heading, "", arg => $"Unknown simulate option '{arg}'",
    [
        Battles(
            "--era", "ERA", $"the opponent's era, {EraValue.Range}, or {EraValue.NameList}; default 1",
            EraValue.Reader("a value", text => $"is {EraValue.Range}, or {EraValue.NameList}, not '{text}'"),
            (o, era) => o with { Era = era }),
        Battles(
            "--player-era", "ERA", "the player's era, in the same numbering; default the opponent's",
            EraValue.Reader("a value", text => $"is {EraValue.Range}, or {EraValue.NameList}, not '{text}'"),
            (o, era) => o with { PlayerEra = era }),
        Battles(
            "--battles", "N", "how many battles, each with the next seed; default 1",
            ValueReaders.Whole(1, SimulationOptions.MaxBattles, "a value", text => $"is a whole number from 1 to {SimulationOptions.MaxBattles}, not '{text}'"),
            (o, battles) => o with { Battles = battles }),
        Both(
            "--seed", "N", $"the first battle's seed, or the campaign's, 0 to {int.MaxValue}, the last battle's at most that; default 1",
            ValueReaders.Whole(0, int.MaxValue, "a value", text => $"is a whole number from 0 to {int.MaxValue}, not '{text}'"),
            (o, seed) => o with { Seed = seed },
            (o, seed) => o with { Seed = seed },
            check: r => r.SeedsGiven ? "--seed does not go with --seeds, which names every seed to play"
                : r.IsCampaign || r.Battles.Seed <= SimulationOptions.HighestFirstSeed(r.Battles.Battles) ? null
                : $"--seed {r.Battles.Seed} with --battles {r.Battles.Battles} runs past the largest seed, {int.MaxValue}: "
                + $"start at {SimulationOptions.HighestFirstSeed(r.Battles.Battles)} at most"),
        Both(
            "--frame", "S", $"real seconds per frame, {SimulationOptions.MinFrameSeconds} to {SimulationOptions.MaxFrameSeconds}; default {SimulationOptions.DefaultFrameSeconds}",
            ValueReaders.Seconds(
                SimulationOptions.MinFrameSeconds, SimulationOptions.MaxFrameSeconds, "a value",
                text => $"is a number of seconds from {SimulationOptions.MinFrameSeconds} to {SimulationOptions.MaxFrameSeconds}, not '{text}'"),
            (o, frame) => o with { FrameSeconds = frame },
            (o, frame) => o with { FrameSeconds = frame }),
        Battles(
            "--speed", "N", "the battle speed the player chose, 1 or 2 (2 doubles the battle's time scale); default 1",
            ValueReaders.Whole(1, 2, "a value", text => $"is 1 or 2, not '{text}'"),
            (o, speed) => o with { FastBattles = speed == 2 }),
        Both(
            "--max-time", "S", "call a battle off after S seconds of battle time (a campaign gives it up from the pause menu); default 900",
            ValueReaders.Seconds(1f, MaxBattleSeconds, "a value", text => $"is a number of seconds from 1 to {MaxBattleSeconds}, not '{text}'"),
            (o, seconds) => o with { MaxBattleSeconds = seconds },
            (o, seconds) => o with { MaxBattleSeconds = seconds }),
        Battles("--food-level", "N", "food production upgrades bought; default 0", Level, (o, level) => o with { FoodLevel = level }),
        Battles("--gold-level", "N", "coin production upgrades bought; default 0", Level, (o, level) => o with { GoldLevel = level }),
        Battles("--health-level", "N", "base health upgrades bought; default 0", Level, (o, level) => o with { SpawnHealth = level }),
        Battles(
            "--unlock", "LIST", "units unlocked besides the melee unit, comma-separated: ranged, tank, tower, or all; default none",
            new ValueReader<SimulationOptions>("a value", text => $"takes ranged, tank, tower or all, comma-separated, not '{text}'", TryUnlocks),
            (o, unlocked) => o with
            {
                UnlockedRanged = o.UnlockedRanged || unlocked.UnlockedRanged,
                UnlockedTank = o.UnlockedTank || unlocked.UnlockedTank,
                UnlockedTower = o.UnlockedTower || unlocked.UnlockedTower,
            }),
        OptionDefinition<SimulateRequest>.Flag(
            "--campaign", "play a whole campaign from a fresh profile; it takes none of the options for single battles only",
            r => r with { IsCampaign = true }),
        OptionDefinition<SimulateRequest>.Value(
            "--max-battles", "N", $"stop a campaign after N battles, 1 to {SimulationOptions.MaxBattles}; default {CampaignOptions.DefaultMaxBattles}; with --campaign only",
            ValueReaders.Whole(1, SimulationOptions.MaxBattles, "a value", text => $"is a whole number from 1 to {SimulationOptions.MaxBattles}, not '{text}'"),
            (r, most) => r with { Campaign = r.Campaign with { MaxBattles = most } },
            check: r => r.IsCampaign ? null : "--max-battles goes with --campaign only; single battles are counted with --battles"),
        OptionDefinition<SimulateRequest>.Value(
            "--policy", "NAME", "how the bot fights and, in a campaign, spends; default player for --campaign, rush for single battles:",
            ValueReaders.Choice(BotPolicyNames.All, "a policy name", text => $"is one of {string.Join(", ", BotPolicyNames.All.Select(p => p.Name))}, not '{text}'"),
            (r, policy) => r with { Battles = r.Battles with { Policy = policy }, Campaign = r.Campaign with { Policy = policy } },
            choices:
            [
                ("player", "unlocks units as they become affordable, keeps a reserve for evolving, fields a mix"),
                ("rush", "saves up a squad of its strongest unit; evolves as soon as it can"),
                ("melee-only", "as player, but never unlocks a unit"),
                ("newcomer", "taps each unit button as soon as the food allows and follows the tutorial's pointers"),
            ]),
        OptionDefinition<SimulateRequest>.Flag(
            "--check", "with --campaign: play the player, melee-only and newcomer bots over --seeds and print the balance criteria as a pass/fail table",
            r => r with { Check = true },
            check: r => r.IsCampaign ? null : "--check goes with --campaign"),
        OptionDefinition<SimulateRequest>.Value(
            "--seeds", "RANGE", $"with --campaign: play one campaign for each seed of FIRST-LAST, 0 to {MaxSeed}, at most {MaxSeeds} of them, and print a row a seed and a summary; the seeds --check plays, default 1-10",
            new ValueReader<(int, int)>("a range such as 1-10", text => $"needs FIRST-LAST, at most {MaxSeeds} seeds from 0 to {MaxSeed}, such as 1-10, not '{text}'", TrySeeds),
            (r, seeds) => r with { Seeds = seeds, SeedsGiven = true },
            check: r => r.IsCampaign ? null : "--seeds goes with --campaign"),
        OptionDefinition<SimulateRequest>.Value(
            "--jobs", "N", $"with --seeds: play N campaigns at once, each in a process of its own, 1 to {SimulateSweep.MaxJobs}; the table is the same for any N; default the number of cores",
            ValueReaders.Whole(1, SimulateSweep.MaxJobs, "a value", text => $"is a whole number from 1 to {SimulateSweep.MaxJobs}, not '{text}'"),
            (r, jobs) => r with { Jobs = jobs },
            check: r => r.IsSweep ? null : "--jobs goes with --campaign --seeds"),
        OptionDefinition<SimulateRequest>.Flag(
            "--figures", "with --campaign: print only the campaign's figures on one line, as the processes of --jobs hand them back",
            r => r with { Figures = true },
            check: r => r.IsCampaign && !r.SeedsGiven && !r.Check ? null : "--figures goes with --campaign and one --seed"),
        OptionDefinition<SimulateRequest>.Flag(
            "--stats", "after the table, print every battle's numbers (summons, kills, coins by source, empty field) and their sums per era",
            r => r with { Statistics = true },
            check: r => r.IsSweep || r.Figures ? "--stats does not go with --seeds or --figures, which print a row a campaign" : null),
        OptionDefinition<SimulateRequest>.Value(
            "--json", "FILE", "write every battle's numbers to FILE as JSON lines, one object a battle",
            ValueReaders.Text("a file name"),
            (r, path) => r with { JsonPath = path },
            check: r => r.IsSweep || r.Figures ? "--json does not go with --seeds or --figures, which print a row a campaign" : null),
        OptionDefinition<SimulateRequest>.Value(
            "--plot", "FILE", "draw the results as a PNG picture: coins and battle time per battle; a campaign also "
            + "draws FILE-levels.png (upgrade levels) and FILE-policies.png (win rate and median time per era of every policy, "
            + "which plays the campaign once with each)",
            ValueReaders.Text("a file name"),
            (r, path) => r with { PlotPath = path },
            check: r => r.IsSweep || r.Figures ? "--plot does not go with --seeds or --figures, which print a row a campaign"
                : r.PlotPath is { } p && !p.EndsWith(".png", StringComparison.OrdinalIgnoreCase) ? "--plot needs a file name ending in .png" : null),
        OptionDefinition<SimulateRequest>.Value(
            "--trace", "FILE", $"write what happens in each battle to FILE: every summon and fall with its time and place along the lane (x), and every {BattleTrace.SnapshotSeconds:0} s where the units stand, their health and the bases'; single battles only",
            ValueReaders.Text("a file name"),
            (r, path) => r with { TracePath = path },
            check: r => r.IsCampaign ? "--trace does not go with --campaign: trace one of its battles with --era and --policy" : null),
        Both(
            "--balance", "FILE", "play with the balance values of FILE, a balance.json as the game reads from its config folder, "
            + "in place of the built-in ones; a value it cannot use keeps its built-in one, which --verbose tells",
            ValueReaders.Text("a file name"),
            (o, path) => o with { BalancePath = path },
            (o, path) => o with { BalancePath = path },
            r => r.Battles.BalancePath is { } path && !File.Exists(path) ? $"--balance: there is no file at {path}" : null),
        OptionDefinition<SimulateRequest>.Flag(
            "--verbose", "write the game's log to stderr as it plays",
            r => r with { Battles = r.Battles with { Verbose = true }, Campaign = r.Campaign with { Verbose = true } }),
        OptionDefinition<SimulateRequest>.Asking("--help", "print this usage", OptionRequest.Help, "-h"),
    ]);

    /// <summary>
    /// Written once, when Table is built; reading it again costs nothing and gives the same text.
    /// </summary>
    public static string Usage => Table.Usage;

    /// <summary>The line under a mistake in the simulator's options.</summary>
    public const string HelpHint = "Run simulate --help for all options.";

    /// <summary>
    /// Starts from a new request on every call, so an option left out keeps the request's own
    /// default and nothing carries over between calls. It prints nothing: mistakes and --help come
    /// back in the outcome, which lets a caller read a line without any output.
    /// </summary>
    public static ParseOutcome<SimulateRequest> Parse(IReadOnlyList<string> args) => Table.Parse(args, new SimulateRequest());

    /// <summary>Reads the options; prints the usage when asked or when they are wrong and returns the exit code, else null to simulate what <paramref name="request"/> asks.</summary>
    public static int? Handle(IReadOnlyList<string> args, TextWriter output, TextWriter error, out SimulateRequest request)
    {
        // Just one of the outcome's three parts is set: the options, a request or an error.
        var result = Parse(args);
        // After --help or a mistake there are no options, so a default request fills the out
        // parameter and it is never null. It is only meant to be used when the return value is
        // null; Program runs the simulator in that case alone.
        request = result.Options ?? new SimulateRequest();
        // Help is the only request this table can produce, so comparing with it is enough. If an
        // option asking for the version were added to the table, it would reach this call as
        // neither help nor an error and would need handling of its own.
        return CommandLine.Report(result.Request == OptionRequest.Help, result.Error, Usage, HelpHint, output, error);
    }

    /// <summary>An option for single battles, refused with --campaign, which always starts from a fresh profile.</summary>
    private static OptionDefinition<SimulateRequest> Battles<T>(
        string name, string valueName, string help, ValueReader<T> reader, Func<SimulationOptions, T, SimulationOptions> set) =>
        OptionDefinition<SimulateRequest>.Value(
            name, valueName, help + ForBattles, reader,
            (r, value) => r with { Battles = set(r.Battles, value) },
            check: r => r.IsCampaign ? $"{name} does not go with --campaign, which always starts from a fresh profile" : null);

    /// <summary>An option for single battles and campaigns alike.</summary>
    private static OptionDefinition<SimulateRequest> Both<T>(
        string name,
        string valueName,
        string help,
        ValueReader<T> reader,
        Func<SimulationOptions, T, SimulationOptions> setBattles,
        Func<CampaignOptions, T, CampaignOptions> setCampaign,
        Func<SimulateRequest, string?>? check = null) =>
        OptionDefinition<SimulateRequest>.Value(
            name, valueName, help, reader,
            (r, value) => r with { Battles = setBattles(r.Battles, value), Campaign = setCampaign(r.Campaign, value) },
            check);

    /// <summary>The most seeds a check plays: each is three whole campaigns.</summary>
    public const int MaxSeeds = 100;

    /// <summary>
    /// The highest seed of a --seeds range, itself included. A single --seed is not bound by it and
    /// may go up to int.MaxValue.
    /// </summary>
    public const int MaxSeed = 1_000_000;

    /// <summary>
    /// Reads FIRST-LAST, both ends included, for --seeds. A single seed has to be written as a
    /// range too: 5-5 is accepted, 5 is not.
    /// </summary>
    private static bool TrySeeds(string text, out (int, int) seeds)
    {
        // Set before anything can fail, because an out parameter needs a value on every return.
        // Value ignores it when the result is false.
        seeds = default;
        // Cuts at every hyphen, so only text with exactly one gives two parts. A negative number
        // cannot slip through: -5-10 falls into three parts, the first of them empty.
        var parts = text.Split('-');
        // The order matters: the comparisons run only once both numbers are parsed.
        // NumberStyles.None takes digits alone, without sign or spaces, so neither number is
        // negative and the subtraction cannot overflow. As both ends are played, a range holds
        // last - first + 1 seeds: 1-100 differs by 99 and passes with 100 seeds, while 1-101
        // differs by 100 and is refused. Testing last against MaxSeed covers first as well, which
        // is no larger by then.
        if (parts.Length != 2
            || !int.TryParse(parts[0], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var first)
            || !int.TryParse(parts[1], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var last)
            || first > last || last > MaxSeed || last - first >= MaxSeeds)
        {
            // Value then builds the message from the whole text, so a reversed range such as 10-1
            // and one that is too long get the same wording.
            return false;
        }

        // The tuple's elements have no names, so their order is the contract: 3-7 becomes (3, 7),
        // first seed and then last.
        seeds = (first, last);
        return true;
    }

    /// <summary>Reads the units to unlock as options with just those set.</summary>
    private static bool TryUnlocks(string text, out SimulationOptions unlocked)
    {
        // Only the three unlock flags of this object are used: the setter of --unlock merges them
        // into the real options with "or" and ignores the rest. A further kind of unit would need
        // an arm in the switch below and a line in that setter.
        unlocked = new SimulationOptions();
        // Split neither trims nor drops empty parts, so "ranged, tank" in quotes fails on " tank",
        // and "ranged,,tank" fails on the empty part.
        foreach (var part in text.Split(','))
        {
            // Each arm copies what the earlier words have set and adds its own, so order and
            // repeats make no difference: "tank,ranged" and "ranged,tank,tank" end the same. Words
            // match exactly, case included. An unknown word gives null as a marker for the test
            // that follows.
            unlocked = part switch
            {
                "ranged" => unlocked with { UnlockedRanged = true },
                "tank" => unlocked with { UnlockedTank = true },
                "tower" => unlocked with { UnlockedTower = true },
                "all" => unlocked with { UnlockedRanged = true, UnlockedTank = true, UnlockedTower = true },
                _ => null!,
            };
            // Has to come before the next word is read, since a "with" on null would throw: in
            // "foo,tank" the second word would fail with an exception instead of a message.
            if (unlocked is null)
            {
                // One unknown word refuses the whole list: "tank,foo" unlocks nothing, and the
                // message quotes all of it. The out value is null here, so it may only be used
                // after a true result.
                return false;
            }
        }

        // Reached with at least one flag set, because Split returns at least one part and each
        // part has matched a name.
        return true;
    }
}
