using EpochLanes.Engine.Core;

namespace EpochLanes.Game.PluginInterface;

/// <summary>The data instance handed to the remote-configuration service: its keys, their defaults, and a reload after each fetch.</summary>
public abstract class QBRemoteConfigDataBase : Component
{
    /// <summary>Key number to remote key.</summary>
    public abstract IReadOnlyDictionary<int, string> ConfigKeys { get; }

    /// <summary>Remote key to its built-in value.</summary>
    public abstract IReadOnlyDictionary<string, object> ConfigDefaults { get; }

    /// <summary>Called after each completed fetch: forget whatever was read before it.</summary>
    public abstract void ReloadData();
}
