/*
 * Covers the simulator's command line through its two entry points. Parse turns arguments into
 * Options or an Error, and its tests compare whole option objects. Handle gives an exit code when
 * there is nothing to simulate, 0 for help and 2 for bad input, and null with a filled request
 * when the caller should go on. The tables of rows hold the rules: what each option sets, which
 * values are in range and which options go together.
 */
using EpochLanes.Game.Enums;
using EpochLanes.Game.Gameplay;
using EpochLanes.Game.Simulation;

namespace EpochLanes.Tests;

public sealed class SimulateCommandLineTests
{
    // Options are internal to the executable, so the table carries them as objects.
    public static TheoryData<string[], object> Accepted => new()
    {
        { [], new SimulationOptions() },
        { ["--era", "3"], new SimulationOptions { Era = Evolutions.MedievalAge } },
        { ["--era", "5", "--player-era", "4"], new SimulationOptions { Era = Evolutions.ModernAge, PlayerEra = Evolutions.RenaissanceAge } },
        { ["--era", "farm", "--player-era", "stone"], new SimulationOptions { Era = Evolutions.FarmAge, PlayerEra = Evolutions.StoneAge } },
        { ["--unlock", "tank", "--unlock", "tower"], new SimulationOptions { UnlockedTank = true, UnlockedTower = true } },
        { ["--verbose", "--battles", "2"], new SimulationOptions { Verbose = true, Battles = 2 } },
        { ["--battles", "20", "--seed", "0"], new SimulationOptions { Battles = 20, Seed = 0 } },
        { ["--battles", "2", "--seed", "2147483646"], new SimulationOptions { Battles = 2, Seed = int.MaxValue - 1 } },
        { ["--frame", "0.1", "--max-time", "300.5"], new SimulationOptions { FrameSeconds = 0.1f, MaxBattleSeconds = 300.5f } },
        { ["--food-level", "7", "--gold-level", "2", "--health-level", "30"], new SimulationOptions { FoodLevel = 7, GoldLevel = 2, SpawnHealth = 30 } },
        { ["--unlock", "tank,ranged"], new SimulationOptions { UnlockedRanged = true, UnlockedTank = true } },
        { ["--unlock", "all"], new SimulationOptions { UnlockedRanged = true, UnlockedTank = true, UnlockedTower = true } },
        { ["--policy", "newcomer"], new SimulationOptions { Policy = BotPolicy.Newcomer } },
    };

    /// <summary>
    /// A repeated --unlock adds to the earlier one: tank and then tower leaves both set, just as a
    /// comma-separated list does. The row with seed 2147483646 and 2 battles sits right at the
    /// limit, since its second battle takes seed 2147483647, the largest there is.
    /// </summary>
    [Theory]
    [MemberData(nameof(Accepted))]
    public void Each_option_sets_its_value(string[] args, object expected)
    {
        var result = SimulateCommandLine.Parse(args);

        Assert.Null(result.Error);
        Assert.False(result.Options!.IsCampaign);
        // The expected object starts from the defaults and changes only what the row names, so an
        // option that also altered some other value would fail here.
        Assert.Equal(expected, result.Options.Battles);
    }

    public static TheoryData<string[], object> Campaigns => new()
    {
        { ["--campaign"], new CampaignOptions() },
        { ["--seed", "7", "--campaign"], new CampaignOptions { Seed = 7 } },
        { ["--campaign", "--max-battles", "3", "--frame", "0.1", "--max-time", "60"], new CampaignOptions { MaxBattles = 3, FrameSeconds = 0.1f, MaxBattleSeconds = 60f } },
        { ["--campaign", "--verbose"], new CampaignOptions { Verbose = true } },
        { ["--campaign", "--policy", "melee-only"], new CampaignOptions { Policy = BotPolicy.MeleeOnly } },
    };

    /// <summary>
    /// One row puts --seed before --campaign and still expects the seed in the campaign's options.
    /// Where a shared option such as --seed, --frame or --verbose belongs therefore cannot depend
    /// on whether --campaign has been read yet.
    /// </summary>
    [Theory]
    [MemberData(nameof(Campaigns))]
    public void Campaign_takes_a_seed_a_battle_limit_and_the_frame_options(string[] args, object expected)
    {
        var result = SimulateCommandLine.Parse(args);

        Assert.Null(result.Error);
        Assert.True(result.Options!.IsCampaign);
        Assert.Equal(expected, result.Options.Campaign);
    }

    /// <summary>
    /// The last battle's seed is seed + battles - 1 and may not pass 2147483647. With 10000 battles
    /// the latest start is 2147483647 - 9999 = 2147473648, so 2147473649 is refused. A --seeds
    /// range counts both ends, so 1-101 is 101 seeds, one over the limit. In '--era --seed 3' the
    /// second option is not taken as the value of the first, yet the -1 in '--seed -1' is, and
    /// fails on its range. Decimals take a point, so '0,05' is refused.
    /// </summary>
    [Theory]
    [InlineData("Unknown simulate option '--fast'", "--fast")]
    [InlineData("Unknown simulate option '--mute'", "--mute")]
    [InlineData("Unknown simulate option '7'", "7")]
    [InlineData("--era is 1 (Stone Age) to 5 (Modern Age), or stone, farm, medieval, renaissance or modern, not '0'", "--era", "0")]
    [InlineData("--era is 1 (Stone Age) to 5 (Modern Age), or stone, farm, medieval, renaissance or modern, not '6'", "--era", "6")]
    [InlineData("--era is 1 (Stone Age) to 5 (Modern Age), or stone, farm, medieval, renaissance or modern, not 'StoneAge'", "--era", "StoneAge")]
    [InlineData("--player-era is 1 (Stone Age) to 5 (Modern Age), or stone, farm, medieval, renaissance or modern, not 'iron'", "--player-era", "iron")]
    [InlineData("--era needs a value", "--era")]
    [InlineData("--era needs a value", "--era", "--seed", "3")]
    [InlineData("--battles is a whole number from 1 to 10000, not '0'", "--battles", "0")]
    [InlineData("--seed is a whole number from 0 to 2147483647, not '-1'", "--seed", "-1")]
    [InlineData("--seed is a whole number from 0 to 2147483647, not '2147483648'", "--seed", "2147483648")]
    [InlineData("--seed 2147483647 with --battles 2 runs past the largest seed, 2147483647: start at 2147483646 at most", "--seed", "2147483647", "--battles", "2")]
    [InlineData("--seed 2147473649 with --battles 10000 runs past the largest seed, 2147483647: start at 2147473648 at most", "--battles", "10000", "--seed", "2147473649")]
    [InlineData("--frame is a number of seconds from 0.001 to 0.1, not '0.2'", "--frame", "0.2")]
    [InlineData("--frame is a number of seconds from 0.001 to 0.1, not '0,05'", "--frame", "0,05")]
    [InlineData("--max-time is a number of seconds from 1 to 36000, not '0'", "--max-time", "0")]
    [InlineData("--food-level is a whole number from 0 to 1000, not 'x'", "--food-level", "x")]
    [InlineData("--unlock takes ranged, tank, tower or all, comma-separated, not 'ranged,'", "--unlock", "ranged,")]
    [InlineData("--era does not go with --campaign, which always starts from a fresh profile", "--era", "2", "--campaign")]
    [InlineData("--battles does not go with --campaign, which always starts from a fresh profile", "--campaign", "--battles", "2")]
    [InlineData("--unlock does not go with --campaign, which always starts from a fresh profile", "--campaign", "--unlock", "all")]
    [InlineData("--max-battles goes with --campaign only; single battles are counted with --battles", "--max-battles", "5")]
    [InlineData("--max-battles is a whole number from 1 to 10000, not '0'", "--campaign", "--max-battles", "0")]
    [InlineData("--max-battles needs a value", "--campaign", "--max-battles")]
    [InlineData("--policy is one of player, rush, melee-only, newcomer, not 'greedy'", "--policy", "greedy")]
    [InlineData("--check goes with --campaign", "--check")]
    [InlineData("--seeds goes with --campaign", "--seeds", "1-3")]
    [InlineData("--seeds needs FIRST-LAST, at most 100 seeds from 0 to 1000000, such as 1-10, not '5-2'", "--campaign", "--check", "--seeds", "5-2")]
    [InlineData("--seeds needs FIRST-LAST, at most 100 seeds from 0 to 1000000, such as 1-10, not '1-101'", "--campaign", "--check", "--seeds", "1-101")]
    [InlineData("--plot needs a file name ending in .png", "--plot", "out.jpg")]
    [InlineData("--trace does not go with --campaign: trace one of its battles with --era and --policy", "--campaign", "--trace", "t.txt")]
    [InlineData("--seed does not go with --seeds, which names every seed to play", "--campaign", "--seeds", "1-5", "--seed", "3")]
    [InlineData("--jobs goes with --campaign --seeds", "--campaign", "--jobs", "4")]
    [InlineData("--jobs is a whole number from 1 to 256, not '0'", "--campaign", "--seeds", "1-5", "--jobs", "0")]
    [InlineData("--figures goes with --campaign and one --seed", "--campaign", "--seeds", "1-5", "--figures")]
    [InlineData("--stats does not go with --seeds or --figures, which print a row a campaign", "--campaign", "--seeds", "1-5", "--stats")]
    [InlineData("--json does not go with --seeds or --figures, which print a row a campaign", "--campaign", "--figures", "--json", "x.json")]
    [InlineData("--plot does not go with --seeds or --figures, which print a row a campaign", "--campaign", "--seeds", "1-5", "--plot", "x.png")]
    [InlineData("Unknown simulate option '--battels'; did you mean --battles?", "--battels", "3")]
    [InlineData("Unknown simulate option '--polcy'; did you mean --policy?", "--polcy", "rush")]
    public void Bad_input_prints_what_is_wrong_and_where_to_read_more_to_stderr_and_exits_with_2(string message, params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();

        // Goes through Handle rather than Parse, because the exit code and the choice of stream
        // are part of what is checked.
        var exit = SimulateCommandLine.Handle(args, output, error, out _);

        Assert.Equal(2, exit);
        // The whole text is compared, so a second complaint or a missing hint fails as well.
        // Changing the wording of a message means changing its row.
        Assert.Equal(message + Environment.NewLine + SimulateCommandLine.HelpHint + Environment.NewLine, error.ToString());
        // Nothing goes to standard output, so a script that reads results from there does not take
        // an error for one.
        Assert.Empty(output.ToString());
    }

    /// <summary>
    /// Both ends of the range are included: 1-100 is exactly the 100 seeds allowed, and 5-5 is a
    /// sweep of a single seed.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--campaign", "--seeds", "1-100" }, 1, 100, null)]
    [InlineData(new[] { "--campaign", "--seeds", "5-5", "--jobs", "3", "--policy", "rush" }, 5, 5, 3)]
    public void A_campaign_over_seeds_is_a_sweep_with_one_job_a_core_unless_told(string[] args, int first, int last, int? jobs)
    {
        var result = SimulateCommandLine.Parse(args);

        Assert.Null(result.Error);
        Assert.True(result.Options!.IsSweep);
        Assert.Equal((first, last), result.Options.Seeds);
        // Without --jobs the value stays null and is not filled in with a number of cores, so the
        // expected result is the same on any machine.
        Assert.Equal(jobs, result.Options.Jobs);
    }

    [Fact]
    public void Help_prints_the_simulator_s_usage_and_good_options_go_on_to_simulate()
    {
        var output = new StringWriter();

        // On its own '--era x' is bad input and would give 2. A --help later in the line still
        // wins and gives 0.
        Assert.Equal(0, SimulateCommandLine.Handle(["--era", "x", "--help"], output, TextWriter.Null, out _));
        Assert.Contains("--battles N", output.ToString(), StringComparison.Ordinal);
        Assert.Contains("--campaign", output.ToString(), StringComparison.Ordinal);

        // Null means that there is no exit code yet: the caller is to run the simulation described
        // by the request.
        Assert.Null(SimulateCommandLine.Handle(["--battles", "3"], TextWriter.Null, TextWriter.Null, out var request));
        // The first Battles is the set of options for single battles, the second the number of
        // them.
        Assert.Equal(3, request.Battles.Battles);
    }
}
