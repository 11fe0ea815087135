using System.Runtime.CompilerServices;

namespace EpochLanes.Engine.UI;

/// <summary>A list of listeners a control calls with a value, e.g. when it changes.</summary>
/// <remarks>A record only so that a copy of an object gets its own list rather than sharing the original's.</remarks>
public sealed record UiEvent<T>
{
    private Action<T>? listeners;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners += listener;
    }

    public void RemoveListener(Action<T> listener) => listeners -= listener;

    public void RemoveAllListeners() => listeners = null;

    /// <summary>Calls every listener in the order they were added; a listener added or removed meanwhile counts from the next call.</summary>
    public void Invoke(T value) => listeners?.Invoke(value);

    public bool Equals(UiEvent<T>? other) => ReferenceEquals(this, other);

    public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);
}
