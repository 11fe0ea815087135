using EpochLanes.Engine.Platform;
using EpochLanes.Game.Simulation;

namespace EpochLanes;

/// <summary>Runs the battle simulator and prints its table, a row as each battle ends.</summary>
internal static class SimulateRun
{
    public static int Run(SimulationOptions options, TextWriter output, TextWriter error)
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
}
