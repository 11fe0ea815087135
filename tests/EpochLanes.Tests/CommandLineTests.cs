/*
 * Checks the command line at two levels: CommandLine.Parse, which returns options or an error, and
 * CommandLine.Handle, which also writes to the two writers and gives an exit code. Handle returns
 * null when the game should go on, 0 after help and 2 after bad input; help goes to the output
 * writer and errors to the error writer. Developer options are accepted only with --dev or with
 * Handle's developer argument. The expected options are compared as whole objects, so a value set
 * by mistake fails a case as surely as one left out.
 */
using EpochLanes.Game.Enums;
using EpochLanes.Game.Services;

namespace EpochLanes.Tests;

public sealed class CommandLineTests
{
    [Fact]
    public void No_options_run_with_the_defaults()
    {
        var result = CommandLine.Parse([]);

        Assert.Null(result.Error);
        // Compared with a newly made AppOptions, so this shows that an empty command line leaves
        // the defaults alone, not what those defaults are.
        Assert.Equal(new AppOptions(), result.Options);
    }

    // Options are internal to the executable, so the table carries them as objects.
    public static TheoryData<string[], object> Accepted => new()
    {
        { ["--profile", "/tmp/p"], new AppOptions { ProfileDirectory = "/tmp/p" } },
        { ["--dev"], new AppOptions { Developer = true } },
        { ["--frames", "300"], new AppOptions { Frames = 300 } },
        { ["--screenshot", "out/shot.PNG"], new AppOptions { ScreenshotPath = "out/shot.PNG" } },
        { ["--window", "1280x720"], new AppOptions { Window = (1280, 720) } },
        { ["--window", "600X1200"], new AppOptions { Window = (600, 1200) } },
        { ["--mute"], new AppOptions { Mute = true } },
        { ["--autoplay"], new AppOptions { Autoplay = true } },
        { ["--adverts", "instant"], new AppOptions { Adverts = HouseAdvertMode.Instant } },
        { ["--adverts", "fail"], new AppOptions { Adverts = HouseAdvertMode.Fail } },
        { ["--adverts", "countdown"], new AppOptions { Adverts = HouseAdvertMode.Countdown } },
        { ["--dev", "--route", "cards-pack"], new AppOptions { Developer = true, Route = "cards-pack" } },
        { ["--dev", "--route", "result"], new AppOptions { Developer = true, Route = "result" } },
        { ["--dev", "--battle", "1"], new AppOptions { Developer = true, BattleEra = Evolutions.StoneAge } },
        { ["--battle", "5", "--dev"], new AppOptions { Developer = true, BattleEra = Evolutions.ModernAge } },
        { ["--dev", "--battle", "stone"], new AppOptions { Developer = true, BattleEra = Evolutions.StoneAge } },
        { ["--dev", "--battle", "modern"], new AppOptions { Developer = true, BattleEra = Evolutions.ModernAge } },
        { ["--dev", "--battle", "3", "--crowd", "200"], new AppOptions { Developer = true, BattleEra = Evolutions.MedievalAge, Crowd = 200 } },
        { ["--push", "--dev", "--battle", "renaissance"], new AppOptions { Developer = true, BattleEra = Evolutions.RenaissanceAge, Push = true } },
        { ["--dev", "--battle", "2", "--crowd", "30", "--push"], new AppOptions { Developer = true, BattleEra = Evolutions.FarmAge, Crowd = 30, Push = true } },
        { ["--dev", "--battle", "medieval", "--battle-frames", "240"], new AppOptions { Developer = true, BattleEra = Evolutions.MedievalAge, BattleFrames = 240 } },
        {
            ["--mute", "--frames", "5", "--window", "540x960", "--dev"],
            new AppOptions { Mute = true, Frames = 5, Window = (540, 960), Developer = true }
        },
    };

    /// <summary>
    /// The table also fixes some rules of reading: the x in a window size may be either case, the
    /// .png ending too, and eras count from 1, so 5 is the Modern Age. The --dev switch may follow
    /// the option that needs it, so that check cannot be made until the whole line has been read.
    /// </summary>
    [Theory]
    [MemberData(nameof(Accepted))]
    public void Each_option_sets_its_value(string[] args, object expected)
    {
        var result = CommandLine.Parse(args);

        Assert.Null(result.Error);
        // Equality covers the other properties as well, so an option that changed something
        // besides its own value would fail.
        Assert.Equal(expected, result.Options);
    }

    /// <summary>
    /// The expected message comes first because the params array must be last. The cases fix the
    /// limits: zero and negative frames are refused like text, a crowd of 1 or 401 lies just
    /// outside 2 to 400, and a window side of 50 or 99999 is refused. An option name is not taken
    /// as a value, so "--frames --mute" reports a missing number. Modes, routes and era names must
    /// be in lower case.
    /// </summary>
    [Theory]
    [InlineData("Unknown option '--fast'", "--fast")]
    [InlineData("Unknown option 'play'", "play")]
    [InlineData("--frames needs a whole number", "--frames", "x")]
    [InlineData("--frames needs a whole number", "--frames", "0")]
    [InlineData("--frames needs a whole number", "--frames", "-3")]
    [InlineData("--frames needs a number of frames", "--frames")]
    [InlineData("--frames needs a number of frames", "--frames", "--mute")]
    [InlineData("--window needs WIDTHxHEIGHT", "--window", "10")]
    [InlineData("--window needs WIDTHxHEIGHT", "--window", "x960")]
    [InlineData("--window needs WIDTHxHEIGHT", "--window", "540x")]
    [InlineData("--window needs WIDTHxHEIGHT", "--window", "50x960")]
    [InlineData("--window needs WIDTHxHEIGHT", "--window", "540x99999")]
    [InlineData("--profile needs a folder", "--profile")]
    [InlineData("--adverts is countdown, instant or fail, not 'Instant'", "--adverts", "Instant")]
    [InlineData("--adverts needs a mode", "--adverts")]
    [InlineData("--screenshot saves a PNG picture", "--screenshot", "shot.jpg")]
    [InlineData("--route is for developer runs", "--route", "cards")]
    [InlineData("--route is one of cards, cards-pack, cards-summary, upgrades, evolution, prestige, prestige-sequence, settings, evolving, unlocking, shop, pause, message, result, mission, defeat, advert, not 'Shop'", "--dev", "--route", "Shop")]
    [InlineData("--route needs a route name", "--route")]
    [InlineData("--battle is a developer option: add --dev", "--battle", "1")]
    [InlineData("--battle counts eras from 1 now, not 0: 1 (Stone Age) to 5 (Modern Age), or stone, farm, medieval, renaissance or modern; for the Stone Age give 1 or stone", "--dev", "--battle", "0")]
    [InlineData("--battle is an era, 1 (Stone Age) to 5 (Modern Age), or stone, farm, medieval, renaissance or modern, not '6'", "--dev", "--battle", "6")]
    [InlineData("--battle is an era, 1 (Stone Age) to 5 (Modern Age), or stone, farm, medieval, renaissance or modern, not 'x'", "--dev", "--battle", "x")]
    [InlineData("--battle is an era, 1 (Stone Age) to 5 (Modern Age), or stone, farm, medieval, renaissance or modern, not 'Stone'", "--dev", "--battle", "Stone")]
    [InlineData("--battle needs an era", "--dev", "--battle")]
    [InlineData("--crowd fills a developer battle", "--dev", "--crowd", "20")]
    [InlineData("--push sets up a developer battle: add --dev --battle ERA", "--dev", "--push")]
    [InlineData("--battle-frames needs a whole number of at least 1, not '0'", "--dev", "--battle", "1", "--battle-frames", "0")]
    [InlineData("--battle-frames counts the frames of a developer battle: add --dev --battle ERA", "--dev", "--battle-frames", "60")]
    [InlineData("--frames and --battle-frames both say when to quit", "--dev", "--battle", "1", "--frames", "9", "--battle-frames", "60")]
    [InlineData("--crowd is a number of units from 2 to 400, not '401'", "--dev", "--battle", "1", "--crowd", "401")]
    [InlineData("--crowd is a number of units from 2 to 400, not '1'", "--dev", "--battle", "1", "--crowd", "1")]
    public void Bad_input_prints_what_is_wrong_and_where_to_read_more_to_stderr_and_exits_with_2(string message, params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();

        var exit = CommandLine.Handle(args, output, error, out _);

        Assert.Equal(2, exit);
        // The message and the hint each end with a line break, so splitting gives three parts, the
        // last of them empty.
        var lines = error.ToString().Split(Environment.NewLine);
        Assert.Equal(3, lines.Length);
        // Only the start is compared, since a message may go on with advice or the limits allowed.
        Assert.StartsWith(message, lines[0], StringComparison.Ordinal);
        Assert.Equal([CommandLine.HelpHint, ""], lines[1..]);
        // Errors must leave standard output empty, so that a caller reading it does not take them
        // for a result.
        Assert.Empty(output.ToString());
    }

    /// <summary>
    /// A near miss gets a suggestion: a name cut short, missing dashes, the wrong case, or a letter
    /// dropped or doubled. The word simulate is offered without dashes. Names close to nothing,
    /// such as -x and --speed, get the plain message.
    /// </summary>
    [Theory]
    [InlineData("--fram", "Unknown option '--fram'; did you mean --frames?")]
    [InlineData("frames", "Unknown option 'frames'; did you mean --frames?")]
    [InlineData("--Mute", "Unknown option '--Mute'; did you mean --mute?")]
    [InlineData("--screenshoot", "Unknown option '--screenshoot'; did you mean --screenshot?")]
    [InlineData("--batle-frames", "Unknown option '--batle-frames'; did you mean --battle-frames?")]
    [InlineData("simulat", "Unknown option 'simulat'; did you mean simulate?")]
    [InlineData("-x", "Unknown option '-x'")]
    [InlineData("--speed", "Unknown option '--speed'")]
    public void A_slip_in_an_option_s_name_names_the_option_meant(string arg, string message)
    {
        var error = new StringWriter();
        CommandLine.Handle([arg], new StringWriter(), error, out _);
        // Compared in full, not by its start, so the last two cases also prove that no suggestion
        // was added.
        Assert.Equal(message + Environment.NewLine + CommandLine.HelpHint + Environment.NewLine, error.ToString());
    }

    /// <summary>
    /// Help wins over a mistake elsewhere on the line: "--frames x --help" exits with 0, although x
    /// alone would give 2.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("--frames", "x", "--help")]
    [InlineData("--mute", "-h")]
    public void Help_prints_the_usage_to_stdout_and_exits_with_0(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();

        var exit = CommandLine.Handle(args, output, error, out _);

        Assert.Equal(0, exit);
        // One option's line is enough to show that the usage text was printed, without tying the
        // test to its wording.
        Assert.Contains("--screenshot PATH", output.ToString(), StringComparison.Ordinal);
        Assert.Empty(error.ToString());
    }

    [Fact]
    public void Good_options_continue_to_the_game()
    {
        var exit = CommandLine.Handle(["--frames", "3"], TextWriter.Null, TextWriter.Null, out var options);

        // Null, not 0, means carry on: 0 would tell the caller that the work is done and the
        // process should end.
        Assert.Null(exit);
        Assert.Equal(3, options.Frames);
    }

    /// <summary>
    /// Only the exact text "1" counts; null is what an unset variable gives.
    /// </summary>
    [Theory]
    [InlineData("1", true)]
    [InlineData("0", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void The_environment_asks_for_a_developer_run_with_a_1_only(string? value, bool developer)
    {
        // The lookup answers "1" for any other name, so reading the wrong variable would turn the
        // three false cases true and fail them.
        Assert.Equal(developer, DeveloperSwitch.FromEnvironment(name => name == "EPOCH_LANES_DEV" ? value : "1"));
    }

    [Fact]
    public void A_developer_run_from_the_environment_takes_the_developer_options_without_dev()
    {
        // The developer argument takes the place of --dev; without either, --route and --battle
        // are refused, as the bad-input table shows.
        var exit = CommandLine.Handle(["--route", "cards", "--battle", "2"], TextWriter.Null, TextWriter.Null, out var options, developer: true);

        Assert.Null(exit);
        // Developer is true in the result even though --dev was not typed, so later code need not
        // know where the switch came from. Era 2 is the Farm Age.
        Assert.Equal(new AppOptions { Developer = true, Route = "cards", BattleEra = Evolutions.FarmAge }, options);
    }
}
