/*
 * Starts the launch clock, then sends the command line to the battle simulator or to the windowed
 * game; either reader may end the run early by returning an exit code.
 */
using System.Diagnostics;
using EpochLanes.Engine.Platform;

namespace EpochLanes;

internal static class Program
{
    private static int Main(string[] args)
    {
        using (var self = Process.GetCurrentProcess())
        {
            // Passes in the time already gone since the process began, so what ran before Main
            // counts too.
            LaunchClock.Start(TimeProvider.System.GetUtcNow() - self.StartTime.ToUniversalTime());
        }

        if (args.Length > 0 && args[0] == SimulateCommandLine.Name)
        {
            var done = SimulateCommandLine.Handle(args[1..], Console.Out, Console.Error, out var request);
            return done ?? SimulateRun.Run(request, Console.Out, Console.Error);
        }

        var developer = DeveloperSwitch.FromEnvironment(Environment.GetEnvironmentVariable);
        var stop = CommandLine.Handle(args, Console.Out, Console.Error, out var options, developer);
        return stop ?? DesktopRun.Run(options, Console.Error);
    }
}
