using System.Globalization;

namespace EpochLanes.Game.PluginInterface;

/// <summary>Remote values by key number: the data instance's defaults until set-up, then the fetched value where there is one.</summary>
public sealed class QBFirebaseRemoteConfig
{
    private readonly Dictionary<string, string> fetched = new(StringComparer.Ordinal);
    private readonly Func<string, string?> lookup;

    internal QBFirebaseRemoteConfig()
    {
        lookup = key => fetched.TryGetValue(key, out var text) ? text : null;
    }

    /// <summary>The value of a key number of the data instance; empty text for a number it does not know.</summary>
    public RemoteConfigDataFile GetValue(int _type)
    {
        var data = QBFirebaseManager.DataInstance;
        if (data is null || !data.ConfigKeys.TryGetValue(_type, out var key))
        {
            return new RemoteConfigDataFile(string.Empty);
        }

        if (QBFirebaseManager.SetUp && fetched.TryGetValue(key, out var text))
        {
            return new RemoteConfigDataFile(text);
        }

        return data.ConfigDefaults.TryGetValue(key, out var value)
            ? new RemoteConfigDataFile(Convert.ToString(value, CultureInfo.InvariantCulture) ?? string.Empty)
            : new RemoteConfigDataFile(string.Empty);
    }

    /// <summary>From set-up on, the balance values read what was fetched.</summary>
    internal void Attach() => RemoteConfigSource.FetchedValue = lookup;

    /// <summary>A completed fetch: these values replace every earlier one.</summary>
    internal void Activate(Dictionary<string, string> _values)
    {
        fetched.Clear();
        foreach (var (key, text) in _values)
        {
            fetched[key] = text;
        }
    }

    internal void ResetForNewRun() => fetched.Clear();
}
