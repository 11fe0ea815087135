using System.Globalization;

namespace EpochLanes;

internal static class Program
{
    private static int Main(string[] args)
    {
        // Numbers and dates read the same on every machine, whatever its locale.
        var culture = CultureInfo.GetCultureInfo("en-GB");
        CultureInfo.DefaultThreadCurrentCulture = culture;
        CultureInfo.DefaultThreadCurrentUICulture = culture;
        CultureInfo.CurrentCulture = culture;
        CultureInfo.CurrentUICulture = culture;

        var stop = CommandLine.Handle(args, Console.Out, Console.Error, out var options);
        return stop ?? DesktopRun.Run(options, Console.Error);
    }
}
