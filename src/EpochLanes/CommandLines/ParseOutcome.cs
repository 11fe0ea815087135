namespace EpochLanes.CommandLines;

/// <summary>What reading a command line came to: options to run with, a request such as --help, or what was wrong.</summary>
internal sealed record ParseOutcome<TOptions>(TOptions? Options, OptionRequest? Request, string? Error)
    where TOptions : class
{
    public static ParseOutcome<TOptions> Run(TOptions options) => new(options, null, null);

    public static ParseOutcome<TOptions> Asked(OptionRequest request) => new(null, request, null);

    public static ParseOutcome<TOptions> Fail(string error) => new(null, null, error);
}
