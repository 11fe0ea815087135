namespace EpochLanes;

/// <summary>The outcome of reading the command line: options to run with, a request for the usage, or what was wrong.</summary>
internal sealed record CommandLineResult(AppOptions? Options, bool HelpRequested, string? Error)
{
    public static CommandLineResult Run(AppOptions options) => new(options, false, null);

    public static CommandLineResult Help() => new(null, true, null);

    public static CommandLineResult Fail(string error) => new(null, false, error);
}
