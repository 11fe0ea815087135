using EpochLanes.Game.Utility;

namespace EpochLanes.Game.PluginInterface;

/// <summary>Where fetched remote values come from; without an answer for a key its built-in default is used.</summary>
public static class RemoteConfigSource
{
    /// <summary>Answers a remote key with the fetched text, or null when nothing was fetched for it; null until the service is set up.</summary>
    public static Func<string, string?>? FetchedValue { get; set; }

    static RemoteConfigSource() => RunStatics.Register(static () => FetchedValue = null);
}
