using System.Runtime.CompilerServices;

namespace EpochLanes.Engine.UI;

/// <summary>A list of listeners a control calls, e.g. when clicked.</summary>
/// <remarks>A record only so that a copy of an object gets its own list rather than sharing the original's.</remarks>
public sealed record UiEvent
{
    private Action? listeners;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners += listener;
    }

    public void RemoveListener(Action listener) => listeners -= listener;

    public void RemoveAllListeners() => listeners = null;

    /// <summary>Calls every listener in the order they were added; a listener added or removed meanwhile counts from the next call.</summary>
    public void Invoke() => listeners?.Invoke();

    public bool Equals(UiEvent? other) => ReferenceEquals(this, other);

    public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);
}
