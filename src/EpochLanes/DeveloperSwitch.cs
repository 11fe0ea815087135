namespace EpochLanes;

/// <summary>A developer run is asked for by --dev or by this environment variable set to 1, never by the build configuration.</summary>
internal static class DeveloperSwitch
{
    public const string EnvironmentVariable = "EPOCH_LANES_DEV";

    /// <summary>Whether the environment asks for a developer run; only "1" does, so "0" or an empty value is a player's run.</summary>
    public static bool FromEnvironment(Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        return environment(EnvironmentVariable) == "1";
    }
}
