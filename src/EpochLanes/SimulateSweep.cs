using System.Diagnostics;
using System.Globalization;
using EpochLanes.Game.Simulation;

namespace EpochLanes;

/// <summary>
/// Plays one campaign a seed over a range of seeds, each in a child process of its own (the game's state is one per
/// process), as many at once as asked, and prints their rows in seed order and a summary.
/// </summary>
internal static class SimulateSweep
{
    /// <summary>The most child processes at once.</summary>
    public const int MaxJobs = 256;

    /// <summary>Plays the sweep <paramref name="request"/> asks for and returns the exit code.</summary>
    public static int Run(SimulateRequest request, TextWriter output, TextWriter error)
    {
        var (first, last) = request.Seeds;
        var count = last - first + 1;
        var rows = new SweepRow?[count];
        var failures = new string?[count];
        var printed = 0;
        var next = -1;
        var gate = new Lock();
        output.WriteLine(SweepTable.Heading);
        output.Flush();

        void Work()
        {
            int i;
            while ((i = Interlocked.Increment(ref next)) < count)
            {
                var seed = first + i;
                var row = PlayInChild(request.Campaign with { Seed = seed }, out var failure);
                lock (gate)
                {
                    rows[i] = row;
                    failures[i] = failure;

                    // Rows go out in seed order: each as soon as every seed before it is done.
                    while (printed < count && (rows[printed] is not null || failures[printed] is not null))
                    {
                        if (rows[printed] is { } done)
                        {
                            output.WriteLine(SweepTable.Row(done));
                        }

                        printed++;
                    }

                    output.Flush();
                }
            }
        }

        var workers = new Thread[Math.Min(request.Jobs ?? Environment.ProcessorCount, count)];
        for (var w = 0; w < workers.Length; w++)
        {
            workers[w] = new Thread(Work) { IsBackground = true, Name = $"sweep worker {w + 1}" };
            workers[w].Start();
        }

        foreach (var worker in workers)
        {
            worker.Join();
        }

        var failed = false;
        foreach (var failure in failures)
        {
            if (failure is not null)
            {
                error.WriteLine(failure);
                failed = true;
            }
        }

        if (failed)
        {
            return 70;
        }

        output.WriteLine();
        output.WriteLine(SweepTable.Summary([.. rows.Select(r => r!.Value)]));
        return 0;
    }

    private static SweepRow? PlayInChild(CampaignOptions options, out string? failure)
    {
        var start = ChildStart();
        foreach (var arg in ChildArguments(options))
        {
            start.ArgumentList.Add(arg);
        }

        // A campaign's process lives two seconds: profiling its code for later costs more than it brings (measured
        // 1.66× faster without). The results are the same either way.
        start.Environment["DOTNET_TieredPGO"] = "0";
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.UseShellExecute = false;
        using var child = Process.Start(start) ?? throw new InvalidOperationException("A sweep worker did not start.");
        var errors = child.StandardError.ReadToEndAsync();
        var figures = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        if (child.ExitCode == 0 && SweepRow.TryParse(figures, out var row) && row.Seed == options.Seed)
        {
            failure = null;
            return row;
        }

        var said = errors.GetAwaiter().GetResult().Trim();
        failure = $"seed {options.Seed}: the campaign stopped (exit code {child.ExitCode}){(said.Length > 0 ? ": " + said : "")}";
        return null;
    }

    /// <summary>The options a child needs to play the same campaign as this process would.</summary>
    internal static IEnumerable<string> ChildArguments(CampaignOptions options)
    {
        yield return SimulateCommandLine.Name;
        yield return "--campaign";
        yield return "--figures";
        yield return "--seed";
        yield return options.Seed.ToString(CultureInfo.InvariantCulture);
        yield return "--policy";
        yield return BotPolicyNames.Name(options.Policy);
        yield return "--frame";
        yield return options.FrameSeconds.ToString("R", CultureInfo.InvariantCulture);
        yield return "--max-time";
        yield return options.MaxBattleSeconds.ToString("R", CultureInfo.InvariantCulture);
        yield return "--max-battles";
        yield return options.MaxBattles.ToString(CultureInfo.InvariantCulture);
        if (options.BalancePath is { } balance)
        {
            yield return "--balance";
            yield return Path.GetFullPath(balance);
        }
    }

    // Run as "dotnet EpochLanes.dll", the child needs the assembly named; an apphost or a published build runs itself.
    private static ProcessStartInfo ChildStart()
    {
        var host = Environment.ProcessPath ?? throw new InvalidOperationException("This process cannot tell where its executable is.");
        var start = new ProcessStartInfo(host);
        if (string.Equals(Path.GetFileNameWithoutExtension(host), "dotnet", StringComparison.OrdinalIgnoreCase))
        {
            // Under the dotnet host the first argument is the assembly it was asked to run.
            start.ArgumentList.Add(Environment.GetCommandLineArgs()[0]);
        }

        return start;
    }
}
