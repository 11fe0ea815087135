using EpochLanes.Engine.Platform;
using EpochLanes.Game.Simulation;

namespace EpochLanes;

/// <summary>Runs the battle simulator or a campaign and prints its table, a row as each battle ends.</summary>
internal static class SimulateRun
{
    /// <summary>Simulates what the command line asked for and returns the exit code.</summary>
    public static int Run(SimulateRequest request, TextWriter output, TextWriter error)
    {
        ArgumentNullException.ThrowIfNull(request);
        return request.IsCampaign ? RunCampaign(request.Campaign, output, error) : RunBattles(request.Battles, output, error);
    }

    private static int RunBattles(SimulationOptions options, TextWriter output, TextWriter error)
    {
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(error);
        if (options.Verbose)
        {
            Log.Configure(null, toConsole: true);
        }

        output.WriteLine(SimulationTable.Heading);
        List<BattleReport> battles;
        try
        {
            battles = SimulationRunner.RunBattles(options, battle =>
            {
                output.WriteLine(SimulationTable.Row(battle));
                output.Flush();
            });
        }
        catch (Exception e)
        {
            error.WriteLine($"The simulation stopped after an error: {e}");
            return 70;
        }

        output.WriteLine(SimulationTable.Summary(battles));
        return 0;
    }

    private static int RunCampaign(CampaignOptions options, TextWriter output, TextWriter error)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(error);
        if (options.Verbose)
        {
            Log.Configure(null, toConsole: true);
        }

        output.WriteLine(CampaignTable.Heading);
        List<CampaignBattle> battles;
        try
        {
            battles = CampaignRunner.Run(options, battle =>
            {
                output.WriteLine(CampaignTable.Row(battle));
                output.Flush();
            });
        }
        catch (Exception e)
        {
            error.WriteLine($"The campaign stopped after an error: {e}");
            return 70;
        }

        output.WriteLine();
        output.WriteLine(CampaignTable.Summary(battles));
        return 0;
    }
}
