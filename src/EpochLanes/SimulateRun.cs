/*
 * Plays one request of the simulator's command line and turns its outcome into an exit code. Run
 * picks a mode in a fixed order: the balance check, a sweep, the bare figures, and otherwise a
 * campaign or single battles, which share an optional JSON writer that Run owns. Those last two
 * print each row from a callback while the runner is still playing, then keep the returned list
 * for the summary, the plot and the statistics. Exit code 0 means done, 1 a check with a row that
 * did not pass, 70 an error while playing, and 73 a result file that could not be written.
 */
using EpochLanes.Engine.Platform;
using EpochLanes.Game.Content;
using EpochLanes.Game.Gameplay;
using EpochLanes.Game.Simulation;

namespace EpochLanes;

/// <summary>Runs the battle simulator or a campaign and prints its table, a row as each battle ends.</summary>
internal static class SimulateRun
{
    /// <summary>Simulates what the command line asked for and returns the exit code.</summary>
    public static int Run(SimulateRequest request, TextWriter output, TextWriter error)
    {
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(error);

        // Nothing of a simulated battle is ever seen or heard.
        ContentMode.ShowNothing();
        // The request carries options for both kinds of run whichever one is asked for, so either
        // flag turns the log on.
        if (request.Battles.Verbose || request.Campaign.Verbose)
        {
            Log.Configure(null, toConsole: true);
        }

        if (request.Check)
        {
            return RunCheck(request, output, error);
        }

        // This test comes before Figures. A sweep's child is started with --seed and --figures but
        // without --seeds, so it passes by here and plays its one campaign instead of starting
        // another sweep.
        if (request.IsSweep)
        {
            return SimulateSweep.Run(request, output, error);
        }

        if (request.Figures)
        {
            return RunFigures(request, output, error);
        }

        // The file is opened before the first battle, so a path that cannot be written ends the
        // run with 73 at once and not after a long simulation. Whatever the file held before is
        // replaced, and the fixed newline gives the same line ends on every platform.
        StreamWriter? json = null;
        if (request.JsonPath is { } path)
        {
            try
            {
                json = new StreamWriter(path, append: false) { NewLine = "\n" };
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                error.WriteLine($"--json cannot write '{path}': {e.Message}");
                return 73;
            }
        }

        // A using on null does nothing, so no --json needs no branch of its own. Disposal also
        // flushes on the early returns, so the lines of battles finished before an error still
        // reach the file.
        using (json)
        {
            return request.IsCampaign ? RunCampaign(request, json, output, error) : RunBattles(request, json, output, error);
        }
    }

    /// <summary>
    /// Returns false for the listed file errors, which the callers turn into 73; other exceptions
    /// pass through to them.
    /// </summary>
    private static bool Draw(Action draw, string path, TextWriter output, TextWriter error)
    {
        try
        {
            draw();
            output.WriteLine($"Drew {path}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error.WriteLine($"--plot cannot write '{path}': {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// The trace is gathered in memory and written in one go after the last battle, replacing an
    /// existing file.
    /// </summary>
    private static bool WriteTrace(BattleTrace trace, string path, TextWriter error)
    {
        try
        {
            File.WriteAllText(path, string.Join('\n', trace.Lines) + "\n");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error.WriteLine($"--trace cannot write '{path}': {e.Message}");
            return false;
        }
    }

    private static int RunCheck(SimulateRequest request, TextWriter output, TextWriter error)
    {
        List<CheckRow> rows;
        try
        {
            // Progress goes to the error writer, which leaves the output with nothing but the
            // final table.
            rows = CampaignCheck.Run(request.Seeds.First, request.Seeds.Last, request.Campaign, line =>
            {
                error.WriteLine(line);
                error.Flush();
            });
        }
        catch (Exception e)
        {
            error.WriteLine($"The check stopped after an error: {e}");
            return 70;
        }

        output.Write(CampaignCheck.Format(rows));
        // A single row that did not pass is enough for 1; an empty list counts as passed.
        return rows.TrueForAll(r => r.Passed) ? 0 : 1;
    }

    /// <summary>
    /// The output is read back by SimulateSweep.PlayInChild, which parses it as one row and
    /// compares its seed. Print nothing else to it here; what goes to the error writer ends up in
    /// the sweep's failure message.
    /// </summary>
    private static int RunFigures(SimulateRequest request, TextWriter output, TextWriter error)
    {
        try
        {
            var battles = CampaignRunner.Run(request.Campaign);
            output.WriteLine(SweepRow.Of(request.Campaign.Seed, battles).ToFigures());
            return 0;
        }
        catch (Exception e)
        {
            error.WriteLine($"The campaign stopped after an error: {e}");
            return 70;
        }
    }

    private static int RunBattles(SimulateRequest request, StreamWriter? json, TextWriter output, TextWriter error)
    {
        var options = request.Battles;
        var policy = BotPolicyNames.Name(options.Policy);
        output.WriteLine(SimulationTable.Heading);
        List<BattleReport> battles;
        // Stays null without a trace path, and the runner is then handed no trace to fill.
        var trace = request.TracePath is null ? null : new BattleTrace();
        try
        {
            battles = SimulationRunner.RunBattles(options, battle =>
            {
                output.WriteLine(SimulationTable.Row(battle));
                output.Flush();
                // A battle without statistics still gets its table row but no JSON line. The
                // player's era falls back to the battle's own era when PlayerEra is null.
                if (battle.Statistics is { } stats)
                {
                    json?.WriteLine(StatisticsJson.Line(policy, battle.Seed, options.PlayerEra ?? options.Era, battle.Era, battle.Outcome, stats, null));
                }
            }, trace);
        }
        catch (Exception e)
        {
            error.WriteLine($"The simulation stopped after an error: {e}");
            return 70;
        }

        output.WriteLine(SimulationTable.Summary(battles));
        // The files come after the summary, so a failed write costs no table. It does end the run:
        // a failed trace skips the plot and the statistics, and a failed plot skips the
        // statistics.
        if (trace is not null && request.TracePath is { } tracePath && !WriteTrace(trace, tracePath, error))
        {
            return 73;
        }

        if (request.PlotPath is { } plot && !Draw(() => SimulationPlots.Battles(plot, battles), plot, output, error))
        {
            return 73;
        }

        if (request.Statistics)
        {
            var rows = new List<(int, Game.Enums.Evolutions, BattleOutcome, BattleStatistics?)>();
            foreach (var battle in battles)
            {
                rows.Add((battle.Seed, battle.Era, battle.Outcome, battle.Statistics));
            }

            WriteStatistics(rows, output);
        }

        return 0;
    }

    private static int RunCampaign(SimulateRequest request, StreamWriter? json, TextWriter output, TextWriter error)
    {
        var options = request.Campaign;
        var policy = BotPolicyNames.Name(options.Policy);
        output.WriteLine(CampaignTable.Heading);
        List<CampaignBattle> battles;
        try
        {
            battles = CampaignRunner.Run(options, battle =>
            {
                output.WriteLine(CampaignTable.Row(battle));
                output.Flush();
                // Campaign lines are labelled by battle number, where single battles use the seed,
                // and the battle itself goes along as the last argument.
                if (battle.Statistics is { } stats)
                {
                    json?.WriteLine(StatisticsJson.Line(policy, battle.Number, battle.PlayerEra, battle.OpponentEra, battle.Outcome, stats, battle));
                }
            });
        }
        catch (Exception e)
        {
            error.WriteLine($"The campaign stopped after an error: {e}");
            return 70;
        }

        output.WriteLine();
        output.WriteLine(CampaignTable.Summary(battles));
        if (request.PlotPath is { } plot)
        {
            var policies = new List<(string, List<CampaignBattle>)>();
            // The picture compares all the policies, so --plot plays one more campaign for each
            // policy other than the chosen one, whose battles are reused. The copies differ in
            // Policy alone, and they run without a callback, so they add no rows to the table.
            foreach (var (name, other) in BotPolicyNames.All)
            {
                policies.Add((name, other == options.Policy ? battles : CampaignRunner.Run(options with { Policy = other })));
            }

            if (!Draw(() => SimulationPlots.Campaign(plot, battles, policies), plot, output, error))
            {
                return 73;
            }
        }

        if (request.Statistics)
        {
            var rows = new List<(int, Game.Enums.Evolutions, BattleOutcome, BattleStatistics?)>();
            foreach (var battle in battles)
            {
                // Campaign sums are grouped by the player's era, not the opponent's.
                rows.Add((battle.Number, battle.PlayerEra, battle.Outcome, battle.Statistics));
            }

            WriteStatistics(rows, output);
        }

        return 0;
    }

    // One row a battle that kept its numbers (labelled by seed or by battle number), then the sums per era.
    private static void WriteStatistics(List<(int Label, Game.Enums.Evolutions Era, BattleOutcome Outcome, BattleStatistics? Stats)> rows, TextWriter output)
    {
        output.WriteLine();
        output.Write(StatisticsTable.Heading + "\n");
        var eras = new List<(Game.Enums.Evolutions, BattleStatistics)>();
        foreach (var (label, era, outcome, kept) in rows)
        {
            // Battles without statistics are left out of both the rows and the sums.
            if (kept is { } stats)
            {
                output.Write(StatisticsTable.Row(label, era, outcome, stats) + "\n");
                eras.Add((era, stats));
            }
        }

        output.WriteLine();
        output.Write(StatisticsTable.Summary(eras));
    }
}
