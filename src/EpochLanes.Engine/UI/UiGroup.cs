using EpochLanes.Engine.Core;

namespace EpochLanes.Engine.UI;

/// <summary>Settings for an object and everything below it: an alpha that multiplies theirs, and whether they take input.</summary>
/// <remarks>A group at alpha 0 still blocks the pointer; turn <see cref="BlocksInput"/> off while it is faded out.</remarks>
public sealed class UiGroup : Component
{
    private float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>False lets the pointer pass through every graphic below, as if they were not there.</summary>
    public bool BlocksInput { get; set; } = true;

    /// <summary>False makes every control below ignore presses (they still block the pointer).</summary>
    public bool Interactable { get; set; } = true;
}
