namespace EpochLanes;

/// <summary>The outcome of reading the command line: options to run with, a request for the usage or the version, or what was wrong.</summary>
internal sealed record CommandLineResult(AppOptions? Options, bool HelpRequested, string? Error, bool VersionRequested = false)
{
    public static CommandLineResult Run(AppOptions options) => new(options, false, null);

    public static CommandLineResult Help() => new(null, true, null);

    public static CommandLineResult Version() => new(null, false, null, VersionRequested: true);

    public static CommandLineResult Fail(string error) => new(null, false, error);
}
